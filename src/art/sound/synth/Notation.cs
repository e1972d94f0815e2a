namespace Runtime.Art;

/// <summary>Reads the names of notes ("F#4", "Bb5") and chords ("G", "Am", "D7", "Fmaj7").</summary>
internal static class Notation
{
    public const int Octave = 12;

    public static int Pitch(string note) => PitchClass(note, out var octave) + Octave * (octave[0] - '0' + 1);

    /// <summary>The chord's tones in semitones above C, root first.</summary>
    public static int[] Chord(string name)
    {
        var root = PitchClass(name, out var quality);
        int[] intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            _ => throw new FormatException($"\"{name}\" is not a chord."),
        };
        return [.. intervals.Select(interval => root + interval)];
    }

    /// <summary>Moves a tone into the octave that starts at <paramref name="lowest"/>.</summary>
    public static int Above(int lowest, int tone) => lowest + ((tone - lowest) % Octave + Octave) % Octave;

    private static int PitchClass(string name, out string rest)
    {
        var accidental =
            name.Length < 2
                ? 0
                : name[1] switch
                {
                    '#' => 1,
                    'b' => -1,
                    _ => 0,
                };
        rest = name[(accidental == 0 ? 1 : 2)..];
        return "C D EF G A B".IndexOf(name[0]) + accidental;
    }
}
