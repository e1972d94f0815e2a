namespace Runtime.Engine.UI;

/// <summary>
/// What an input method is composing, before it commits it. Offsets count the text's UTF-16 units: the caret stands
/// where the input method puts it, and the clause is the part it is converting now, which a choice of candidate replaces.
/// </summary>
public readonly record struct Composition(string Text, int Caret, int ClauseStart, int ClauseLength)
{
    public static readonly Composition None = new("", 0, 0, 0);

    /// <summary>A composition with the caret at its end and no clause marked, as simple input methods send.</summary>
    public static Composition Of(string text) => new(text, text.Length, text.Length, 0);

    /// <summary>
    /// From what an input method gives, in characters (code points): where its caret is, which starts the clause it
    /// converts, and that clause's length; a caret of -1 for none, which puts it at the end. Offsets past the text end
    /// at its end.
    /// </summary>
    public static Composition FromCodePoints(string text, int start, int length)
    {
        if (start < 0)
        {
            return Of(text);
        }

        var from = Units(text, start);
        var to = Units(text, start + Math.Max(length, 0));
        return new Composition(text, from, from, to - from);
    }

    // Where the code point of this number starts, in UTF-16 units; the end of the text past its last.
    private static int Units(string text, int codePoints)
    {
        var index = 0;
        for (var counted = 0; counted < codePoints && index < text.Length; counted++)
        {
            index += char.IsSurrogatePair(text, index) ? 2 : 1;
        }

        return index;
    }
}
