using System.Runtime.InteropServices;

namespace Runtime.Engine.UI;

/// <summary>Shaped text broken into lines. Lengths are in ems, so trying another size needs no new shaping.</summary>
internal sealed class TextBlock
{
    private const float LineHeight = 1.25f;

    // Arabic and Thai stack marks above and below their letters.
    private const float TallLinePitch = 1.5f;
    private const float BaselineBelowMiddle = 0.355f;
    private const float Tolerance = 0.002f;

    private readonly List<Glyph> _glyphs = [];
    private readonly List<Line> _lines = [];
    private readonly List<Glyph> _placed = [];
    private float _lineGap;

    public bool IsRightToLeft { get; private set; }
    public int LineCount => _lines.Count;
    public Vector2 Size { get; private set; }

    /// <summary>After <see cref="Place"/>: each glyph with its pen position, from the block's top left, as its offset.</summary>
    public ReadOnlySpan<Glyph> Placed => CollectionsMarshal.AsSpan(_placed);

    public void Shape(TextShaper shaper, string text, TextStyle style, bool isLiteral)
    {
        IsRightToLeft = shaper.Shape(text, style, isLiteral, _glyphs);
        var isTall = _glyphs.Exists(static glyph => glyph.Character is >= '\u0600' and <= '\u0E7F');
        _lineGap = isTall ? TallLinePitch - LineHeight : 0;
    }

    /// <summary>A word longer than the limit is left whole, so <see cref="Size"/> can come out wider.</summary>
    public void BreakLines(float widthLimit)
    {
        _lines.Clear();
        Size = new Vector2(0, -_lineGap);
        var (start, lastBreak, width) = (0, 0, 0f);
        for (var i = 0; i < _glyphs.Count; i++)
        {
            var glyph = _glyphs[i];
            lastBreak = glyph.CanStartLine ? i : lastBreak;
            width += glyph.Advance;
            var isFull = !glyph.IsSpace && width > widthLimit + Tolerance && lastBreak > start;
            if (isFull || glyph.Character == '\n')
            {
                var end = isFull ? lastBreak : i + 1;
                AddLine(start, end);
                (start, i, width) = (end, end - 1, 0);
            }
        }

        AddLine(start, _glyphs.Count);
    }

    /// <summary>Positions the lines within a width: 0 is flush left and 1 flush right.</summary>
    public void Place(float width, float alignment)
    {
        _placed.Clear();
        var top = 0f;
        foreach (var line in _lines)
        {
            _placed.AddRange(CollectionsMarshal.AsSpan(_glyphs)[line.Start..line.End]);
            var glyphs = CollectionsMarshal.AsSpan(_placed)[^(line.End - line.Start)..];
            Bidi.Reorder(glyphs);
            var pen = new Vector2(
                (width - line.Width) * alignment,
                top + line.Scale * (LineHeight / 2 + BaselineBelowMiddle)
            );
            foreach (ref var glyph in glyphs)
            {
                glyph = glyph with { Offset = pen + glyph.Offset };
                pen.X += glyph.Advance;
            }

            top += line.Scale * LineHeight + _lineGap;
        }
    }

    private void AddLine(int start, int end)
    {
        while (end < _glyphs.Count && end > start && _glyphs[end - 1].IsSpace)
        {
            end--;
        }

        var (width, scale) = (0f, end > start ? 0f : 1);
        for (var i = start; i < end; i++)
        {
            (width, scale) = (width + _glyphs[i].Advance, Math.Max(scale, _glyphs[i].Format.Scale));
        }

        _lines.Add(new Line(start, end, width, scale));
        Size = new Vector2(Math.Max(Size.X, width), Size.Y + scale * LineHeight + _lineGap);
    }

    private readonly record struct Line(int Start, int End, float Width, float Scale);
}
