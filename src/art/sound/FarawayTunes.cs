/*
 * Writes out three tunes as data: themes, which pair a chord line with a melody, and backings,
 * which give an instrument a repeating pattern. Each method builds its themes first, then a basic
 * set of backings and fuller sets spread from it, and last lists the sections in playing order.
 * Nothing is synthesized here; the returned Tune carries the whole score. In each theme the eight
 * chords match eight bars of melody, split by bars and spaces, with eight entries to a bar.
 */
using static Runtime.Art.Band;

namespace Runtime.Art;

/// <summary>The music of the event worlds far from the sea.</summary>
internal static class FarawayTunes
{
    /// <summary>A tiptoe march with a pick on the off-beat.</summary>
    public static Tune Mine()
    {
        // The first literal has to end with a bar line and a space, or the fourth and fifth bars
        // would run together where the strings join.
        Theme dig = new(
            "Am Am Dm Am F C E7 Am",
            "A4 . C5 . E5 . C5 E5 | A5 . E5 . C5 B4 A4 . | D5 . F5 . A5 . F5 D5 | E5 - C5 - A4 - . . | "
                + "F5 . F5 E5 F5 . A5 . | E5 . E5 D5 E5 . G5 . | B4 . D5 . E5 D5 B4 G#4 | A4 - - - . . . ."
        );
        // Ends on E7, the dominant of the A minor that opens the other theme, which follows it in
        // the section list.
        Theme seam = new(
            "C G Am Em F C Dm E7",
            "G4 - C5 - E5 - - D5 | D5 - B4 - G4 - - . | A4 - C5 - E5 - A5 - | G5 - - E5 - - . . | "
                + "A5 - G5 F5 C5 - F5 - | G5 - F5 E5 C5 - E5 - | F5 - E5 D5 A4 - D5 - | B4 - - - E5 - . ."
        );
        // The tuba and anvil patterns have sixteen characters against the ukulele's eight. Their
        // halves differ only near the end: the tuba adds a 3, the anvil one more stroke.
        Backing[] trudge =
        [
            new(Tuba, "D2", "1-..5-..1-..5.3.", 0.5f),
            new(Ukulele, "A3", "..x...x.", 0.22f, -0.4f),
            new(Anvil, "E6", "......!.......!o", 0.1f, 0.55f),
        ];
        // The spread copies the entries into a new array, so the plain set stays as it was for the
        // sections that use it alone.
        Backing[] shift = [.. trudge, new(Kick, "A1", "!...!...", 0.45f), new(Brush, "C4", "..!...!o", 0.12f, -0.2f)];
        Backing glint = new(Bell, "A4", "8..5..3.", 0.17f, 0.4f);
        // The fourth section names no lead instrument and brings in the bell figure instead; the
        // last one has both.
        return new(
            108,
            [
                new(dig, Marimba, trudge),
                new(dig, Clarinet, shift, Octaves: -1),
                new(seam, Flute, [.. shift, new(Pad, "G3", "x-------", 0.09f)]),
                new(dig, null, [.. trudge, glint]),
                new(seam, Marimba, [.. shift, glint]),
            ],
            Swing: 0.18f,
            Room: 0.6f
        );
    }

    /// <summary>Slow bells over weightless chords.</summary>
    public static Tune Moon()
    {
        Theme orbit = new(
            "Ebmaj7 F Ebmaj7 F Gm7 Cm7 Abmaj7 Bb",
            "G4 - Bb4 - D5 - - - | C5 - - A4 - - . . | G4 - Bb4 - D5 - G5 - | F5 - - - - - . . | "
                + "F5 - D5 - Bb4 - D5 - | Eb5 - - G5 - - . . | G5 - Eb5 - C5 - Eb5 - | D5 - - - - - . ."
        );
        // Ends on Bb7, which leads back to the Eb chord that opens the other theme.
        Theme earthrise = new(
            "Abmaj7 Bb Gm7 Cm7 Fm7 Gm7 Abmaj7 Bb7",
            "C5 - - - Eb5 - G5 - | F5 - - - D5 - - - | Bb4 - - - D5 - F5 - | Eb5 - - - - - . . | "
                + "Ab5 - - G5 F5 - C5 - | D5 - - F5 Bb5 - - - | G5 - - - Eb5 - C5 - | F5 - - - - - . ."
        );
        Backing[] afloat =
        [
            new(Pad, "G3", "x-------", 0.15f, -0.25f),
            new(Bass, "Eb2", "1-----5-", 0.6f),
            new(Marimba, "Bb3", "15853585", 0.16f, 0.5f),
        ];
        // Keeps the three floating parts and adds percussion, so a change to the basic set is
        // heard in all four sections.
        Backing[] bounding =
        [
            .. afloat,
            new(Kick, "G1", "!..o....", 0.4f),
            new(Shaker, "C4", "..o.!.oo", 0.09f, -0.5f),
            new(Bubble, "Bb5", ".......!......o.", 0.12f, -0.6f),
        ];
        return new(
            88,
            [
                new(orbit, Bell, afloat),
                new(earthrise, Whistle, bounding),
                new(orbit, null, [.. bounding, new(Bell, "Bb4", "..5...8.....3...", 0.25f, -0.4f)]),
                new(earthrise, Vibes, bounding),
            ],
            Room: 0.9f
        );
    }

    /// <summary>A trot for harmonica, banjo and hooves.</summary>
    public static Tune OldWest()
    {
        Theme trail = new(
            "G G C G G Em D7 G",
            "D5 - - B4 D5 - E5 - | D5 - B4 - G4 - - . | E5 - - C5 E5 - G5 - | D5 - - - - - . . | "
                + "D5 - - B4 D5 - G5 - | E5 - D5 B4 G4 - B4 - | A4 - - C5 B4 - A4 - | G4 - - - - - . ."
        );
        Theme sundown = new(
            "Em D C B7 Em C A7 D7",
            "B4 - E5 - G5 - - - | F#5 - - D5 A4 - - - | G4 - C5 - E5 - G5 - | F#5 - - - - - . . | "
                + "G5 - F#5 E5 B4 - - - | C5 - E5 - G5 - - - | A5 - - G5 E5 - C#5 - | D5 - - - - - . ."
        );
        // The two woodblocks interleave without meeting: the higher one strikes at places 1, 4, 5
        // and 8, the lower one at 3 and 7.
        Backing[] trot =
        [
            new(Bass, "D2", "1-..5-..", 0.7f),
            new(Guitar, "G3", "..x-..xx", 0.17f, -0.45f),
            new(Woodblock, "D5", "!..o!..o", 0.16f, 0.45f),
            new(Woodblock, "A4", "..!...!.", 0.16f, 0.3f),
        ];
        Backing[] canter = [.. trot, new(Kick, "A1", "!...!...", 0.4f), new(Brush, "C4", "..!o..!o", 0.1f, -0.2f)];
        // Fills all eight places of its pattern, so it is held back for the last two sections,
        // over the fuller percussion.
        Backing roll = new(Banjo, "G3", "15815835", 0.2f, 0.35f);
        return new(
            116,
            [
                new(trail, Harmonica, trot),
                new(trail, Banjo, canter),
                new(sundown, Whistle, [.. trot, new(Pad, "G3", "x-------", 0.09f)]),
                new(trail, null, [.. canter, roll]),
                new(sundown, Harmonica, [.. canter, roll]),
            ],
            Swing: 0.2f
        );
    }
}
