namespace Runtime.Engine.UI;

/// <summary>
/// Enough of the bidirectional algorithm for labels: Arabic with numbers and Latin phrases in it, and the reverse.
/// Odd levels run from right to left. A text between an isolate mark (U+2066 left to right, U+2067 right to left,
/// U+2068 by its first letter) and U+2069 is laid out on its own, a level up, and counts as one neutral sign to the
/// text around it: a file's path keeps its order in an Arabic sentence, and the sentence its order around the path.
/// </summary>
internal static class Bidi
{
    public const char LeftToRightIsolate = '\u2066';
    public const char RightToLeftIsolate = '\u2067';
    public const char FirstStrongIsolate = '\u2068';
    public const char PopIsolate = '\u2069';

    private enum Kind
    {
        Neutral,
        LeftToRight,
        RightToLeft,
    }

    public static bool IsArabic(char character) =>
        character is (>= '\u0600' and <= '\u077F') or (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC');

    public static bool IsIsolateMark(char character) => character is >= LeftToRightIsolate and <= PopIsolate;

    /// <summary>Fills in a level for each character and returns whether the text as a whole reads from the right.</summary>
    public static bool Resolve(ReadOnlySpan<char> text, bool prefersRightToLeft, Span<byte> levels)
    {
        levels.Clear();
        if (!ContainsArabic(text))
        {
            return false;
        }

        var isRightToLeft = prefersRightToLeft || FirstLetter(text, 0, text.Length) != Kind.LeftToRight;
        ResolveSequence(text, 0, text.Length, isRightToLeft ? 1 : 0, levels);
        return isRightToLeft;
    }

    /// <summary>Turns one line from reading order into left-to-right order.</summary>
    public static void Reorder(Span<Glyph> line)
    {
        var highest = 0;
        foreach (var glyph in line)
        {
            highest = Math.Max(highest, glyph.Level);
        }

        for (var level = highest; level >= 1; level--)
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

    private static bool ContainsArabic(ReadOnlySpan<char> text)
    {
        foreach (var character in text)
        {
            if (IsArabic(character))
            {
                return true;
            }
        }

        return false;
    }

    // One isolating run: the text from start to end at the given level, with every isolate in it resolved by itself.
    private static void ResolveSequence(ReadOnlySpan<char> text, int start, int end, int level, Span<byte> levels)
    {
        for (var i = start; i < end; i++)
        {
            if (IsOpening(text[i]))
            {
                var close = Math.Min(CloseOf(text, i), end);
                var isInnerRightToLeft =
                    text[i] == RightToLeftIsolate
                    || (text[i] == FirstStrongIsolate && FirstLetter(text, i + 1, close) == Kind.RightToLeft);
                var inner = isInnerRightToLeft ? (level + 1) | 1 : (level + 2) & ~1;
                ResolveSequence(text, i + 1, close, inner, levels);
                levels[i] = LevelOf(NeutralKind(text, i, start, end), level);
                if (close < end)
                {
                    levels[close] = LevelOf(NeutralKind(text, close, start, end), level);
                }

                i = close;
                continue;
            }

            var kind = KindAt(text, i);
            levels[i] = LevelOf(kind == Kind.Neutral ? NeutralKind(text, i, start, end) : kind, level);
        }
    }

    private static byte LevelOf(Kind kind, int level) =>
        (byte)(
            kind switch
            {
                Kind.RightToLeft => level | 1,
                Kind.LeftToRight => (level + 1) & ~1,
                _ => level,
            }
        );

    // Separate numbers keep the order of the sentence; only words bind what lies between them.
    private static Kind NeutralKind(ReadOnlySpan<char> text, int index, int start, int end)
    {
        var before = NearestKind(text, index, -1, start, end);
        var isEnclosed = before == NearestKind(text, index, 1, start, end);
        return isEnclosed && (before != Kind.LeftToRight || FollowsLatinWord(text, index, start))
            ? before
            : Kind.Neutral;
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

    private static Kind NearestKind(ReadOnlySpan<char> text, int index, int step, int start, int end)
    {
        for (var i = Next(text, index, step); i >= start && i < end; i = Next(text, i, step))
        {
            if (!IsIsolateMark(text[i]) && KindAt(text, i) is not Kind.Neutral and var kind)
            {
                return kind;
            }
        }

        return Kind.Neutral;
    }

    private static Kind FirstLetter(ReadOnlySpan<char> text, int start, int end)
    {
        for (var i = start; i < end; i = Next(text, i, 1))
        {
            if (char.IsLetter(text[i]))
            {
                return IsArabic(text[i]) ? Kind.RightToLeft : Kind.LeftToRight;
            }
        }

        return Kind.Neutral;
    }

    private static bool FollowsLatinWord(ReadOnlySpan<char> text, int index, int start)
    {
        for (var i = index; i >= start; i = Next(text, i, -1))
        {
            if (char.IsLetter(text[i]))
            {
                return !IsArabic(text[i]);
            }
        }

        return false;
    }

    // The next character of the same isolating run: an isolate is stepped over whole, from either side.
    private static int Next(ReadOnlySpan<char> text, int index, int step)
    {
        if (step > 0 && IsOpening(text[index]))
        {
            index = CloseOf(text, index);
        }
        else if (step < 0 && text[index] == PopIsolate)
        {
            index = OpeningOf(text, index);
        }

        return index + step;
    }

    private static bool IsOpening(char character) => character is >= LeftToRightIsolate and <= FirstStrongIsolate;

    // Where the isolate opened at index ends: its own closing mark, or the end of the text when it has none.
    private static int CloseOf(ReadOnlySpan<char> text, int index)
    {
        for (int i = index + 1, depth = 0; i < text.Length; i++)
        {
            if (IsOpening(text[i]))
            {
                depth++;
            }
            else if (text[i] == PopIsolate && depth-- == 0)
            {
                return i;
            }
        }

        return text.Length;
    }

    // A closing mark with nothing opened before it closes nothing, and stands for itself.
    private static int OpeningOf(ReadOnlySpan<char> text, int index)
    {
        for (int i = index - 1, depth = 0; i >= 0; i--)
        {
            if (text[i] == PopIsolate)
            {
                depth++;
            }
            else if (IsOpening(text[i]) && depth-- == 0)
            {
                return i;
            }
        }

        return index;
    }
}
