namespace Runtime.Engine.UI;

/// <summary>
/// Enough of the bidirectional algorithm for labels: Arabic with numbers and Latin phrases in it, and the reverse.
/// Odd levels run from right to left.
/// </summary>
internal static class Bidi
{
    private enum Kind
    {
        Neutral,
        LeftToRight,
        RightToLeft,
    }

    public static bool IsArabic(char character) =>
        character is (>= '\u0600' and <= '\u077F') or (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC');

    /// <summary>Fills in a level for each character and returns whether the text as a whole reads from the right.</summary>
    public static bool Resolve(ReadOnlySpan<char> text, bool prefersRightToLeft, Span<byte> levels)
    {
        levels.Clear();
        var (firstArabic, firstOther) = (-1, -1);
        for (var i = text.Length - 1; i >= 0; i--)
        {
            if (char.IsLetter(text[i]))
            {
                (IsArabic(text[i]) ? ref firstArabic : ref firstOther) = i;
            }
        }

        if (firstArabic < 0)
        {
            return false;
        }

        var isRightToLeft = prefersRightToLeft || firstOther < 0 || firstArabic < firstOther;
        for (var i = 0; i < text.Length; i++)
        {
            var kind = KindAt(text, i);
            if (kind == Kind.Neutral)
            {
                var before = NearestKind(text, i, -1);
                var isEnclosed = before == NearestKind(text, i, 1);

                // Separate numbers keep the order of the sentence; only words bind what lies between them.
                kind = isEnclosed && (before != Kind.LeftToRight || FollowsLatinWord(text, i)) ? before : Kind.Neutral;
            }

            levels[i] = kind switch
            {
                Kind.RightToLeft => 1,
                Kind.LeftToRight => (byte)(isRightToLeft ? 2 : 0),
                _ => (byte)(isRightToLeft ? 1 : 0),
            };
        }

        return isRightToLeft;
    }

    /// <summary>Turns one line from reading order into left-to-right order.</summary>
    public static void Reorder(Span<Glyph> line)
    {
        for (var level = 2; level >= 1; level--)
        {
            for (var start = 0; start < line.Length; start++)
            {
                var end = start;
                while (end < line.Length && line[end].Level >= level)
                {
                    end++;
                }

                line[start..end].Reverse();
                start = end;
            }
        }
    }

    // Signs and separators count as part of a number, so that "+25%" and "1,250" stay whole.
    private static Kind KindAt(ReadOnlySpan<char> text, int index)
    {
        var followsDigit = index > 0 && char.IsDigit(text[index - 1]);
        var precedesDigit = index + 1 < text.Length && char.IsDigit(text[index + 1]);
        return text[index] switch
        {
            '.' or ',' or ':' or '/' when followsDigit && precedesDigit => Kind.LeftToRight,
            '%' when followsDigit => Kind.LeftToRight,
            '+' or '-' or '×' or '$' when precedesDigit => Kind.LeftToRight,
            var character when char.IsDigit(character) => Kind.LeftToRight,
            var character when IsArabic(character) => Kind.RightToLeft,
            var character => char.IsLetter(character) ? Kind.LeftToRight : Kind.Neutral,
        };
    }

    private static Kind NearestKind(ReadOnlySpan<char> text, int index, int step)
    {
        for (var i = index + step; i >= 0 && i < text.Length; i += step)
        {
            if (KindAt(text, i) is not Kind.Neutral and var kind)
            {
                return kind;
            }
        }

        return Kind.Neutral;
    }

    private static bool FollowsLatinWord(ReadOnlySpan<char> text, int index)
    {
        while (index > 0 && !char.IsLetter(text[index]))
        {
            index--;
        }

        return char.IsLetter(text[index]) && !IsArabic(text[index]);
    }
}
