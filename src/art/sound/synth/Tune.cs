namespace Runtime.Art;

/// <summary>A chord for each bar, and a melody over them in eighths: a note, "-" to hold it or "." to rest.</summary>
internal sealed record Theme(string Chords, string Melody);

/// <summary>
/// A figure that follows the chords, one character to an eighth: 1, 3, 5 and 8 are tones of the chord, x is the whole
/// chord, ! and o are a loud and a soft stroke on <paramref name="Lowest"/> itself, - holds and . rests.
/// </summary>
internal sealed record Backing(Instrument Instrument, string Lowest, string Figure, float Gain, float Pan = 0);

/// <summary>One pass through a theme. With no lead the band plays alone, which rests the ear.</summary>
internal sealed record Verse(Theme Theme, Instrument? Lead, Backing[] Backings, int Octaves = 0);

/// <summary>A piece of music that loops.</summary>
/// <param name="Swing">How late every second eighth comes, as a fraction of an eighth.</param>
internal sealed record Tune(
    float BeatsPerMinute,
    Verse[] Verses,
    int EighthsPerBar = 8,
    float Swing = 0,
    float Room = 0.4f
)
{
    private const float LeadGain = 0.7f;
    private const float StrumGap = 0.011f;
    private const float Peak = 0.8f;

    public float Seconds => Verses.Sum(verse => Words(verse.Theme.Chords).Length) * EighthsPerBar * Eighth;

    private float Eighth => 30 / BeatsPerMinute;

    public float[] Render()
    {
        var mix = new Mixdown(Seconds, loops: true);
        var start = 0;
        foreach (var verse in Verses)
        {
            var chords = Words(verse.Theme.Chords).Select(Notation.Chord).ToArray();
            PlayMelody(mix, verse, chords.Length, start);
            foreach (var backing in verse.Backings)
            {
                PlayBacking(mix, backing, chords, start);
            }
            start += chords.Length * EighthsPerBar;
        }
        return mix.Finish(Peak, Room);
    }

    private static string[] Words(string text) =>
        text.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    // No player strikes twice alike, and off-beats are lighter.
    private static float Touch(int step) => (step % 2 == 0 ? 1 : 0.86f) + 0.07f * MathF.Sin(step * 2.4f);

    private static int[] PitchesOf(char sign, int[] chord, int lowest)
    {
        var root = Notation.Above(lowest, chord[0]);
        return sign switch
        {
            '1' => [root],
            '3' => [root + chord[1] - chord[0]],
            '5' => [root + chord[2] - chord[0]],
            '8' => [root + Notation.Octave],
            'x' => [.. chord.Select(tone => Notation.Above(lowest, tone)).Order()],
            '!' or 'o' => [lowest],
            '-' or '.' => [],
            _ => throw new FormatException($"'{sign}' means nothing in a figure."),
        };
    }

    private void PlayMelody(Mixdown mix, Verse verse, int bars, int start)
    {
        var melody = Words(verse.Theme.Melody);
        if (melody.Length != bars * EighthsPerBar)
        {
            throw new FormatException($"The melody over \"{verse.Theme.Chords}\" has {melody.Length} eighths.");
        }
        for (var step = 0; step < melody.Length; step++)
        {
            if (verse.Lead is { } lead && melody[step] is not ("-" or "."))
            {
                var eighths = 1 + melody.Skip(step + 1).TakeWhile(word => word == "-").Count();
                var pitch = Notation.Pitch(melody[step]) + verse.Octaves * Notation.Octave;
                mix.Play(lead, pitch, TimeOf(start + step), Held(eighths), LeadGain * Touch(start + step));
            }
        }
    }

    private void PlayBacking(Mixdown mix, Backing backing, int[][] chords, int start)
    {
        var (figure, lowest) = (backing.Figure, Notation.Pitch(backing.Lowest));
        for (var step = 0; step < chords.Length * EighthsPerBar; step++)
        {
            var place = step % figure.Length;
            var eighths = 1 + figure.Skip(place + 1).TakeWhile(sign => sign == '-').Count();
            var gain = backing.Gain * Touch(start + step) * (figure[place] == 'o' ? 0.5f : 1);
            foreach (var (index, pitch) in PitchesOf(figure[place], chords[step / EighthsPerBar], lowest).Index())
            {
                mix.Play(
                    backing.Instrument,
                    pitch,
                    TimeOf(start + step) + index * StrumGap,
                    Held(eighths),
                    gain,
                    backing.Pan
                );
            }
        }
    }

    private float TimeOf(int step) => (step + step % 2 * Swing) * Eighth;

    private float Held(int eighths) => (eighths - 0.3f) * Eighth;
}
