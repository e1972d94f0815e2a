/*
 * Writes out three tunes as data, each built from three themes, some shared backings and a list of
 * sections that combines them. A theme pairs eight chords with eight bars of melody; a section
 * picks a theme, a lead instrument or none, and a set of backings. The fuller sets are spread from
 * smaller ones or share their parts, so one edit reaches several sections. Bars hold eight
 * entries, except in Shanty, where melody, patterns and EighthsPerBar all go by six.
 */
using static Runtime.Art.Band;

namespace Runtime.Art;

/// <summary>The music of the markets and the seaport.</summary>
internal static class SeasideTunes
{
    /// <summary>A calypso for steel pan and ukulele.</summary>
    public static Tune Boardwalk()
    {
        // Three whole bars shared by two themes. Both set them over C, F and G, so a change to the
        // first three chords of either theme must still suit this melody. The closing bar line and
        // space keep the third bar apart from the fourth.
        const string opening = "E5 - G5 E5 - C5 D5 E5 | F5 - A5 F5 - C5 - . | D5 - G5 D5 - B4 C5 D5 | ";
        Theme call = new(
            "C F G C Am Dm G G7",
            opening
                + "E5 - - C5 - - . . | E5 - A5 E5 - C5 D5 E5 | F5 - E5 D5 - A4 - . | "
                + "B4 - D5 G5 - F5 E5 - | D5 - - - . . . ."
        );
        // The last bar is all dots, yet it has to stay: the chord line has eight entries and the
        // melody needs as many bars.
        Theme answer = new(
            "C F G Am F G C C",
            opening
                + "E5 - - A5 - - . G5 | A5 - F5 C5 - F5 A5 - | G5 - D5 B4 - D5 F5 - | "
                + "E5 - D5 C5 - - - - | . . . . . . . ."
        );
        // Closes on G7, which leads back to the C that opens the next section.
        Theme bridge = new(
            "F G Em Am Dm7 G C G7",
            "A4 - - C5 - - F5 - | D5 - - - . B4 C5 D5 | G4 - - B4 - - E5 - | C5 - - - . A4 B4 C5 | "
                + "F5 - - E5 - - D5 - | G5 - - F5 - - D5 - | E5 - G5 - C5 - E5 - | D5 - - - - - . ."
        );
        // The two halves of the bass pattern differ only in their seventh place, a 1 and then a 3,
        // which keeps the sixteen characters from sounding like eight played twice.
        Backing[] rhythm =
        [
            new(Bass, "E2", "1--5-.1.1--5-.3.", 0.7f),
            new(Ukulele, "G3", "x-xx.xx.", 0.17f, -0.45f),
            new(Shaker, "C4", "oo!ooo!o", 0.12f, 0.5f),
        ];
        Backing[] full =
        [
            .. rhythm,
            new(Kick, "A1", "!...!...", 0.45f),
            new(Conga, "A3", "...!..!o...!.o!.", 0.22f, 0.35f),
        ];
        Backing ripple = new(Marimba, "G3", "1.58.53.", 0.3f, 0.4f);
        return new(
            112,
            [
                new(call, SteelPan, rhythm),
                new(answer, SteelPan, full),
                new(bridge, Flute, [.. full, new(Pad, "G3", "x-------", 0.09f)]),
                new(call, null, [.. rhythm, ripple]),
                new(answer, Marimba, [.. full, new(Vibes, "C4", "3-----5-", 0.2f, 0.3f)]),
            ],
            Swing: 0.06f
        );
    }

    /// <summary>A lazy swing for vibes, guitar and a whistler.</summary>
    public static Tune Hammock()
    {
        // The last bar opens with dashes, carrying on from the C5 that ends the bar before it, so
        // those two bars have to be edited together.
        Theme stroll = new(
            "Fmaj7 Dm7 Gm7 C7 Am7 Dm7 Gm7 C7",
            "A4 C5 - E5 - - C5 - | D5 - - A4 - - . . | Bb4 D5 - F5 - - D5 - | E5 - - G4 - - . . | "
                + "C5 E5 - G5 - - E5 - | F5 - E5 D5 - - A4 - | Bb4 - D5 - F5 - D5 C5 | - - - - . . . ."
        );
        // Accidentals follow the chords: Eb5 belongs to F7 and Db5 to Bb minor. A changed chord
        // means checking the notes of its bar.
        Theme home = new(
            "Fmaj7 F7 Bb Bbm Am7 C7 F F",
            "A4 C5 - E5 - - C5 - | Eb5 - - C5 - - . . | D5 F5 - Bb5 - - F5 - | F5 - - Db5 - - . . | "
                + "C5 - E5 - A5 - G5 E5 | G5 - E5 - C5 - D5 E5 | F5 - - - - - - - | . . . . . . . ."
        );
        // The melody has Bb4 over G minor 7 but B4 over G7, the one note in which those chords
        // differ.
        Theme drift = new(
            "Bbmaj7 C7 Am7 D7 Gm7 Gm7 G7 C7",
            ". . D5 F5 A5 - - - | G5 - - E5 - - . . | . . C5 E5 G5 - - - | F#5 - - D5 - - . . | "
                + ". . Bb4 D5 F5 - G5 - | F5 - D5 - Bb4 - - - | B4 - D5 - G5 - F5 - | E5 - - - - - . ."
        );
        // Kept as a single part because both the easy and the walking set use it; only the bass
        // and the added percussion tell those sets apart.
        Backing comp = new(Guitar, "F3", "x--x-.x.", 0.15f, -0.4f);
        Backing brushes = new(Brush, "C4", "..!o..!.", 0.1f, 0.4f);
        Backing[] easy = [new(Bass, "E2", "1---5--.", 0.7f), comp, brushes];
        Backing[] walking =
        [
            new(Bass, "E2", "1-3-5-3-", 0.65f),
            comp,
            brushes,
            new(Kick, "A1", "!...o...", 0.35f),
            new(Shaker, "C4", "!.oo!.oo", 0.08f, -0.2f),
        ];
        // The marimba figure in the section without a lead climbs 1, 3, 5, 8 in its first eight
        // places and comes down again in the next eight. The clarinet plays its theme an octave
        // lower, at half the frequency.
        return new(
            100,
            [
                new(stroll, Vibes, easy),
                new(home, Vibes, walking),
                new(drift, Whistle, [.. walking, new(Pad, "A3", "x-------", 0.07f)]),
                new(stroll, null, [.. easy, new(Marimba, "A3", ".135.8..8.53.1..", 0.3f, 0.4f)]),
                new(home, Clarinet, walking, Octaves: -1),
            ],
            Swing: 0.28f
        );
    }

    /// <summary>A jig for accordion and pipe.</summary>
    public static Tune Shanty()
    {
        Theme haul = new(
            "D G D A Bm G A D",
            "D5 - A4 D5 E5 F#5 | G5 - D5 B4 - D5 | F#5 - D5 A4 - F#5 | E5 - - A4 - . | "
                + "D5 - B4 D5 E5 F#5 | G5 - B5 G5 F#5 E5 | A5 - E5 C#5 D5 E5 | D5 - - - . ."
        );
        // Ends on A7, the dominant of D, and both times the theme that follows starts on D.
        Theme swell = new(
            "Bm F#m G D Em Bm Em A7",
            "B4 - - F#5 - - | F#5 - E5 C#5 - - | D5 - - G5 - - | F#5 - E5 D5 - . | "
                + "E5 - F#5 G5 - E5 | F#5 - D5 B4 - D5 | E5 - B4 G4 - B4 | A4 - - - . ."
        );
        Theme reel = new(
            "G D A D G D A7 D",
            "B4 D5 G5 B5 - G5 | A5 - F#5 D5 - . | C#5 E5 A5 G5 - E5 | F#5 - D5 A4 - . | "
                + "B4 D5 G5 B5 - G5 | A5 - F#5 D5 E5 F#5 | G5 - E5 A4 B4 C#5 | D5 - - - . ."
        );
        // Six characters to a pattern, to match the six entries in a bar of melody. An
        // eight-character pattern from another tune would drift against the bar.
        Backing[] deck =
        [
            new(Bass, "D2", "1-.5-.", 0.7f),
            new(Guitar, "F#3", "..x.xx", 0.18f, -0.45f),
            new(Conga, "D3", "!.o!oo", 0.22f, 0.3f),
        ];
        Backing[] crew = [.. deck, new(Kick, "A1", "!..o..", 0.4f), new(Shaker, "C4", "o..!.o", 0.14f, 0.5f)];
        Backing bellows = new(Accordion, "A3", "x-----", 0.13f, 0.4f);
        // The first theme comes round three times and the others twice, each time with another
        // lead or other backings. EighthsPerBar has to agree with the six entries per bar above.
        return new(
            132,
            [
                new(haul, Accordion, deck),
                new(reel, Accordion, crew),
                new(swell, Flute, [.. deck, bellows]),
                new(haul, null, [.. deck, new(Banjo, "A3", "135853", 0.26f, 0.4f)]),
                new(swell, Guitar, [.. deck, bellows]),
                new(haul, Flute, crew),
                new(reel, Flute, [.. crew, bellows]),
            ],
            EighthsPerBar: 6
        );
    }
}
