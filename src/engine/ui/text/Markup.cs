using System.Globalization;

namespace Runtime.Engine.UI;

/// <summary>What the tags say about one character.</summary>
/// <param name="Color">Null is the label's own colour.</param>
/// <param name="IsBold">Whether the heavier Latin font is used.</param>
/// <param name="Scale">Relative to the label's size.</param>
/// <param name="Sprite">Set for the character that stands for an inline sprite.</param>
internal readonly record struct Format(Rgb? Color, bool IsBold, float Scale, Sprite? Sprite = null);

/// <summary>
/// Reads the tags <c>color=#RRGGBB</c>, <c>b</c>, <c>size=120%</c> or <c>size=40</c>, <c>sprite name=ADDRESS</c> and
/// <c>br</c>. Anything else in angle brackets is ordinary text.
/// </summary>
internal sealed class Markup
{
    private const char ObjectMark = '\uFFFC';

    // Nothing in the game is pure black.
    private static readonly Rgb Ink = 0x4A2C3A;

    private readonly Stack<Rgb> _colors = new();
    private readonly Stack<float> _scales = new();
    private int _boldDepth;

    public List<char> Characters { get; } = [];
    public List<Format> Formats { get; } = [];

    public void Read(ReadOnlySpan<char> text, TextStyle style, bool isLiteral)
    {
        Characters.Clear();
        Formats.Clear();
        _colors.Clear();
        _scales.Clear();
        _boldDepth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var length = text[i] == '<' && !isLiteral ? text[i..].IndexOf('>') : -1;
            if (length > 0 && TryApply(text.Slice(i + 1, length - 1), style))
            {
                i += length;
            }
            else
            {
                Append(Separated(text[i], isLiteral), style);
            }
        }
    }

    /// <summary>
    /// Every character that no font has replaced by one that shows, a surrogate pair by a single one. A space that no
    /// font has becomes the plain or the no-break space, as it breaks: the narrow one that holds an American time to
    /// its "PM" or a French number's thousands together still holds them.
    /// </summary>
    public void Replace(Func<char, bool> isUnshown, char shown)
    {
        for (var i = Characters.Count - 1; i >= 0; i--)
        {
            var isPair = char.IsLowSurrogate(Characters[i]) && i > 0 && char.IsHighSurrogate(Characters[i - 1]);
            if (isPair || (Formats[i].Sprite is null && isUnshown(Characters[i])))
            {
                i -= isPair ? 1 : 0;
                Characters[i] = isPair ? shown : SpaceOr(Characters[i], shown);
                Characters.RemoveRange(i + 1, isPair ? 1 : 0);
                Formats.RemoveRange(i + 1, isPair ? 1 : 0);
            }
        }
    }

    private static char SpaceOr(char character, char shown) =>
        character switch
        {
            '\u202F' or '\u2007' => '\u00A0',
            _ when char.GetUnicodeCategory(character) == UnicodeCategory.SpaceSeparator => ' ',
            _ => shown,
        };

    // A line or paragraph separator breaks the line in the game's own texts; in what a player typed, as a name, it is
    // a space, as are tabs and other controls.
    private static char Separated(char character, bool isLiteral) =>
        character switch
        {
            '\n' => character,
            '\u2028' or '\u2029' => isLiteral ? ' ' : '\n',
            _ when char.IsControl(character) => ' ',
            _ => character,
        };

    /// <summary>
    /// Puts the no-break spaces of French typography inside « » and before ! ? ; and :, in place of a plain space or
    /// where there is none, so that the sign never starts a line alone. A colon between digits, as in 15:04, is left.
    /// </summary>
    /// <param name="narrow">The thinner space that goes before ! ? ; and inside the quotes.</param>
    public void SpaceFrenchPunctuation(char narrow)
    {
        for (var i = 0; i < Characters.Count; i++)
        {
            var (before, after) = (
                i > 0 ? Characters[i - 1] : '\n',
                i + 1 < Characters.Count ? Characters[i + 1] : '\n'
            );
            switch (Characters[i])
            {
                case '!' or '?' or ';' when before is not ('!' or '?' or '\n'):
                case '»' when before != '\n':
                    i += SpaceAt(i - 1, i, narrow);
                    break;
                case ':' when before != '\n' && !char.IsDigit(before) && after is ' ' or '\n':
                    i += SpaceAt(i - 1, i, '\u00A0');
                    break;
                case '«' when after != '\n':
                    SpaceAt(i + 1, i + 1, narrow);
                    break;
            }
        }
    }

    // Turns the plain space at a neighbour into a no-break one, or puts one in at a position when there is no space;
    // returns how many characters were put in.
    private int SpaceAt(int neighbour, int position, char space)
    {
        if (Characters[neighbour] == ' ')
        {
            Characters[neighbour] = space;
            return 0;
        }

        if (char.IsWhiteSpace(Characters[neighbour]))
        {
            return 0;
        }

        Characters.Insert(position, space);
        Formats.Insert(position, Formats[Math.Min(position, Formats.Count - 1)]);
        return 1;
    }

    private static Rgb? ParseColor(ReadOnlySpan<char> value) =>
        value switch
        {
            "black" => Ink,
            "white" => Rgb.White,
            ['#', .. { Length: 6 or 8 } hex] when int.TryParse(hex[..6], NumberStyles.HexNumber, null, out var rgb) =>
                (Rgb)rgb,
            _ => null,
        };

    private bool TryApply(ReadOnlySpan<char> tag, TextStyle style)
    {
        var split = tag.IndexOf('=');
        var value = tag[(split + 1)..].Trim('"');
        switch (split < 0 ? tag : tag[..split])
        {
            case "b":
                _boldDepth++;
                return true;
            case "/b":
                _boldDepth = Math.Max(0, _boldDepth - 1);
                return true;
            case "br":
                Append('\n', style);
                return true;
            case "color" when ParseColor(value) is { } color:
                _colors.Push(color);
                return true;
            case "/color":
                _colors.TryPop(out _);
                return true;
            case "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size):
                _scales.Push(size / (value.EndsWith('%') ? 100 : style.Size));
                return true;
            case "/size":
                _scales.TryPop(out _);
                return true;
            case "sprite name":
                Append(ObjectMark, style, Sprite.Load(value.ToString()));
                return true;
            default:
                return false;
        }
    }

    private void Append(char character, TextStyle style, Sprite? sprite = null)
    {
        Characters.Add(character);
        Formats.Add(
            new Format(
                _colors.TryPeek(out var color) ? color : null,
                style.IsBold || _boldDepth > 0,
                _scales.TryPeek(out var scale) ? scale : 1,
                sprite
            )
        );
    }
}
