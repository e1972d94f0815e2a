namespace Runtime.Engine.UI;

/// <summary>
/// Text with colour, bold, size and sprite tags. It never spills out of its room: it wraps if it may, and then shrinks.
/// </summary>
public class Label(TextStyle style, string text = "") : Widget
{
    private const float ShrinkStep = 0.95f;
    private const float SmallestScale = 0.2f;
    private const float Slack = 0.5f;

    private readonly TextBlock _block = new();
    private string _text = text;
    private Func<string>? _source;
    private int _sourceVersion;
    private int? _shapedVersion;
    private float _fontSize;
    private Vector2 _origin;
    private bool _isPlaced;

    // Whether the text, held at the least size that it may shrink to, still runs out of its room.
    private bool _isSpilling;

    /// <summary>Setting the text ends a binding.</summary>
    public string Text
    {
        get
        {
            if (_source is not null && _sourceVersion != Canvas.Current.TextVersion)
            {
                (_sourceVersion, _text) = (Canvas.Current.TextVersion, _source());
            }

            return _text;
        }
        set
        {
            _source = null;
            Reshape(ref _text, value);
        }
    }

    public TextStyle Style
    {
        get;
        set => Reshape(ref field, value);
    } = style;

    public Rgb Color
    {
        get => Style.Color;
        set => Style = value == Style.Color ? Style : Style with { Color = value };
    }

    /// <summary>Shows tags as they are written: for anything that a player typed.</summary>
    public bool IsLiteral
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>How many lines the text may wrap into. With one it breaks only at line feeds.</summary>
    public int MaxLines
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = 1;

    /// <summary>
    /// Whether the text keeps to one line, shrinking, for as long as it still reads at <see cref="MinScale"/> of its
    /// size, and only then wraps into as many as <see cref="MaxLines"/>: for a title that stands on one line wherever
    /// it can.
    /// </summary>
    public bool WrapsWhenCramped
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>The smallest share of its size at which the text still counts as fitting.</summary>
    public float MinScale { get; set; } = 0.55f;

    /// <summary>Whether the text had to shrink below <see cref="MinScale"/>.</summary>
    public bool IsOverflowing
    {
        get
        {
            EnsureLayout();
            return Text.Length > 0 && (_fontSize < Largest * MinScale || _isSpilling);
        }
    }

    /// <summary>The size at which the text is drawn, after any shrinking to fit.</summary>
    public float DrawnSize
    {
        get
        {
            EnsureLayout();
            return _fontSize;
        }
    }

    /// <summary>How many lines the text is broken into.</summary>
    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _block.LineCount;
        }
    }

    /// <summary>What the lines of text span on the canvas, which is often less than the label's room.</summary>
    public Rect TextBounds
    {
        get
        {
            EnsureLayout();
            return TextBoundsOn(ToCanvas);
        }
    }

    /// <summary>What the text spans where the label's own space goes to the canvas by <paramref name="toCanvas"/>.</summary>
    internal Rect TextBoundsOn(in Matrix3x2 toCanvas)
    {
        EnsureLayout();
        if (TextSpan is { } span)
        {
            return span.Transformed(toCanvas);
        }

        var center = Vector2.Transform(Size / 2, toCanvas);
        return new Rect(center, center);
    }

    // What the lines of text span in the label's own space; null where it shows no glyph.
    private Rect? TextSpan
    {
        get
        {
            var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
            foreach (var glyph in PlacedGlyphs())
            {
                if (!glyph.IsSpace)
                {
                    (left, right) = (MathF.Min(left, glyph.Offset.X), MathF.Max(right, glyph.Offset.X + glyph.Advance));
                }
            }

            if (left > right)
            {
                return null;
            }

            var height = _block.Size.Y * _fontSize;
            return new Rect(
                _origin + new Vector2(left * _fontSize, 0),
                _origin + new Vector2(right * _fontSize, height)
            );
        }
    }

    /// <summary>Shows what the source returns, now and again whenever the language changes.</summary>
    public void Bind(Func<string> source)
    {
        Text = source();
        (_source, _sourceVersion) = (source, Canvas.Current.TextVersion);
    }

    /// <summary>Where a caret before the character at an index stands, in the label's own space.</summary>
    internal float CaretX(int index)
    {
        var x = LocalBounds.Width * Alignment;
        foreach (var glyph in PlacedGlyphs())
        {
            if (glyph.Cluster == index || glyph.Cluster == index - 1)
            {
                var isOnRightEdge = glyph.Cluster < index != (glyph.Level % 2 == 1);
                x = _origin.X + (glyph.Offset.X + (isOnRightEdge ? glyph.Advance : 0)) * _fontSize;
            }
        }

        return x;
    }

    // The size the text is drawn at where it has room: its style's, or in a small window the canvas's least size for a
    // label's text. Text in a world panel is scaled with its panel, which keeps its own least size.
    private float Largest
    {
        get
        {
            var least = Canvas.Current.LeastLabelSize;
            return least > Style.Size && FindAbove<WorldPanel>() is null ? least : Style.Size;
        }
    }

    // The least size that text shrunk to fit its room keeps, which a small window's canvas makes larger; within what is
    // drawn smaller to fit, that least is kept as drawn. Only such layouts count: a part that pops in or fades out
    // scales for a moment, which its words must not be broken anew for.
    private float LeastShrunk
    {
        get
        {
            if (FindAbove<WorldPanel>() is not null)
            {
                return 0;
            }

            var scale = 1f;
            for (var above = Parent; above is not null; above = above.Parent)
            {
                scale *= above is IScaledToFit and Widget { Scale: > 0 and < 1 } fitted ? fitted.Scale : 1;
            }

            return Canvas.Current.LeastLabelSize / scale;
        }
    }

    private float Alignment =>
        Style.Align == TextAlign.Center ? 0.5f
        : Style.Align == TextAlign.End != _block.IsRightToLeft ? 1
        : 0;

    protected override Vector2 MeasureContent(float widthLimit)
    {
        var size = Fit(new Vector2(widthLimit, (Height ?? MaxSize.Y) - Padding.Total.Y));

        // A shrunken line keeps its full height, so that rows stay level whatever their texts.
        return _block.Size * new Vector2(size, _block.LineCount == 1 ? Largest : size);
    }

    protected override void ArrangeContent(Rect area)
    {
        _fontSize = Fit(area.Size + new Vector2(Slack));
        _origin = new Vector2(area.Min.X, area.Center.Y - _block.Size.Y * _fontSize / 2);
    }

    public override bool PaintsItself => Background is not null || Text.Length > 0;

    public override Rect PaintedBounds => Background is not null ? Bounds : TextBounds;

    private protected override Rect PaintedIn(in Matrix3x2 toCanvas) =>
        Background is not null ? LocalBounds.Transformed(toCanvas)
        : TextSpan is { } span ? span.Transformed(toCanvas)
        : new Rect(Vector2.Transform(Size / 2, toCanvas), Vector2.Transform(Size / 2, toCanvas));

    protected override void DrawContent(DrawList list) =>
        GlyphPainter.Draw(list, PlacedGlyphs(), _origin, _fontSize, Style);

    private ReadOnlySpan<Glyph> PlacedGlyphs()
    {
        if (!_isPlaced)
        {
            var area = LocalBounds.Inset(Padding);
            ArrangeContent(area);
            _block.Place(area.Width / _fontSize, Alignment);
            _isPlaced = true;
        }

        return _block.Placed;
    }

    /// <summary>Breaks the text into lines at the largest size that fits the room, and returns that size.</summary>
    private float Fit(Vector2 room)
    {
        var canvas = Canvas.Current;
        if (_shapedVersion != canvas.TextVersion)
        {
            _block.Shape(canvas.Shaper, Text, Style, IsLiteral);
            _shapedVersion = canvas.TextVersion;
        }

        _isPlaced = false;
        var largest = Largest;
        var smallest = MathF.Min(largest, MathF.Max(largest * SmallestScale, LeastShrunk));
        if (MaxLines == 1 || WrapsWhenCramped)
        {
            _block.BreakLines(float.PositiveInfinity);
            var fitting = room / Vector2.Max(_block.Size, new Vector2(0.001f));
            var size = Scalar.Clamp(Math.Min(fitting.X, fitting.Y), smallest, largest);
            _isSpilling = Vector2.Max(_block.Size * size - room, Vector2.Zero).Length() > Slack;
            if (MaxLines == 1 || !_isSpilling && size >= largest * MinScale)
            {
                return size;
            }
        }

        // The last step lands on the least size, never under it.
        for (var size = largest; ; size = MathF.Max(size * ShrinkStep, smallest))
        {
            _block.BreakLines(room.X / size);
            var spill = _block.Size * size - room;
            var fits = _block.LineCount <= MaxLines && spill.X <= Slack && spill.Y <= Slack;
            if (size <= smallest || fits)
            {
                _isSpilling = !fits;
                return size;
            }
        }
    }

    private void Reshape<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            (field, _shapedVersion) = (value, null);
            InvalidateLayout();
        }
    }
}
