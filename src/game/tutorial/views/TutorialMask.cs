namespace Runtime.Tutorial;

/// <summary>A dark sheet over the whole screen with one framed hole in it. Taps stop at it, even in the hole.</summary>
internal sealed class TutorialMask : Widget, IHoldsBackKey
{
    /// <summary>How far the frame's strokes, centred on the hole's edge, reach to either side of it.</summary>
    internal const float FrameReach = (OuterStroke + 1) / 2;

    private const float OuterStroke = 17;

    /// <summary>How much of the light behind it the sheet takes away.</summary>
    internal const float Darkness = 0.56f;
    private const float Radius = 30;

    // The hole itself is square: its corners lie under the frame.
    private const float FrameOverlap = 5;

    private static readonly Rgb Dusk = 0x1B1030;

    private static readonly Sprite Frame = Sprite.Sliced(
        nameof(TutorialMask),
        border: Radius + 6,
        margin: 40,
        (canvas, box) =>
        {
            canvas.PaintBox(box, Radius, Brush.Stroke(Tone.Orange.Bottom, OuterStroke));
            canvas.PaintBox(box, Radius, Brush.Stroke(UiColors.Gold, 11));
            canvas.PaintBox(box, Radius, Brush.Stroke(UiColors.PaleGold, 4));
        }
    );

    private readonly Button _hole = new("hole") { Squashes = false, KeepsPlace = true };

    public TutorialMask()
        : base("mask") => this.Fill().Blocking().With(_hole.On(Frame).At(Anchor.TopLeft));

    /// <summary>The hole was tapped.</summary>
    public event Action? Tapped
    {
        add => _hole.Clicked += value;
        remove => _hole.Clicked -= value;
    }

    public Rect Hole
    {
        get;
        set => (field, _hole.Offset, _hole.Width, _hole.Height) = (value, value.Min, value.Width, value.Height);
    }

    protected override void DrawContent(DrawList list)
    {
        var (all, hole) = (LocalBounds, Hole.Inset(FrameOverlap));
        Shade(new Rect(all.Min, new Vector2(all.Max.X, hole.Min.Y)));
        Shade(new Rect(new Vector2(all.Min.X, hole.Max.Y), all.Max));
        Shade(new Rect(all.Min.X, hole.Min.Y, hole.Min.X - all.Min.X, hole.Height));
        Shade(new Rect(hole.Max.X, hole.Min.Y, all.Max.X - hole.Max.X, hole.Height));

        void Shade(Rect strip)
        {
            if (!strip.IsEmpty)
            {
                list.Add(Sprite.Solid, strip, Dusk, Darkness);
            }
        }
    }
}
