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
                Append(text[i], style);
            }
        }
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
