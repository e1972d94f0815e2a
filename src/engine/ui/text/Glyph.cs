namespace Runtime.Engine.UI;

/// <summary>One shaped glyph or inline sprite. Lengths are in ems of the label's size.</summary>
internal readonly record struct Glyph(FontFace Face, ushort Id, Format Format, float Advance, Vector2 Offset)
{
    /// <summary>The index of the character that the glyph came from, tags not counted.</summary>
    public int Cluster { get; init; }
    public char Character { get; init; }
    public byte Level { get; init; }
    public bool CanStartLine { get; init; }

    public bool IsSpace => Character is ' ' or '\n' or '\u200B';
}
