namespace Runtime.Engine.UI;

public enum ImageMode
{
    /// <summary>Keeps the sprite's shape and shows all of it.</summary>
    Fit,

    /// <summary>Keeps the sprite's shape and covers the whole widget, cropping the rest.</summary>
    Cover,
    Stretch,

    /// <summary>Repeats the sprite at its natural size.</summary>
    Tile,
}

/// <summary>The way in which an image appears as its fill goes from 0 to 1.</summary>
public enum FillDirection
{
    Right,
    Up,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
}

/// <summary>Shows a sprite, or nothing while it has none.</summary>
public class Image(Sprite? sprite = null) : Widget
{
    public Image(string address)
        : this(Sprite.Load(address)) => PointsAWay = PointsAWayAt(address);

    /// <summary>
    /// Whether the picture points one way, as an arrow does, and so turns round where the layout is mirrored. Loading
    /// a sprite whose address ends in "-left" or "-right" sets it.
    /// </summary>
    public bool PointsAWay { get; set; }

    public Sprite? Sprite
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = sprite;

    public ImageMode Mode { get; set; }
    public float FillAmount { get; set; } = 1;
    public FillDirection FillDirection { get; set; }

    /// <summary>Shows the sprite at an address.</summary>
    public void Load(string address) => (Sprite, PointsAWay) = (Sprite.Load(address), PointsAWayAt(address));

    protected override Vector2 MeasureContent(float widthLimit) =>
        Vector2.Max(Sprite?.NaturalSize ?? Vector2.Zero, base.MeasureContent(widthLimit));

    public override bool PaintsItself => Background is not null || Sprite is not null && FillAmount > 0;

    protected override void DrawContent(DrawList list)
    {
        if (Sprite is not { } shown || FillAmount <= 0)
        {
            return;
        }

        var outer = list.Pen;
        var area = LocalBounds.Inset(Padding);
        if (Mode is ImageMode.Cover or ImageMode.Tile)
        {
            list.ClipTo(area);
        }

        if (FillAmount < 1)
        {
            CutToFill(list, shown, area);
        }

        if (PointsAWay && IsMirrored)
        {
            list.Pen.Transform = Matrix3x2.CreateScale(-1, 1, area.Center) * list.Pen.Transform;
        }

        DrawSprite(list, shown, area);
        list.Pen = outer;
    }

    private static bool PointsAWayAt(string address) => address.EndsWith("-left") || address.EndsWith("-right");

    private void CutToFill(DrawList list, Sprite shown, Rect area)
    {
        if (FillDirection != FillDirection.Clockwise)
        {
            var isUp = FillDirection == FillDirection.Up;
            var fromRight = !isUp && IsMirrored;
            var edge = area.PointAt(new Anchor(fromRight ? 1 - FillAmount : FillAmount, 1 - FillAmount));
            list.Cut(
                new HalfPlane(
                    edge,
                    isUp ? Vector2.UnitY
                        : fromRight ? Vector2.UnitX
                        : -Vector2.UnitX
                )
            );
            return;
        }

        // Two cuts can only leave a wedge of up to half a turn, so a fuller one is drawn in two goes.
        var rightHalf = new HalfPlane(area.Center, Vector2.UnitX);
        var (sin, cos) = float.SinCosPi(2 * FillAmount);
        var behindHand = new HalfPlane(area.Center, new Vector2(-cos, -sin));
        if (FillAmount > 0.5f)
        {
            list.Cut(rightHalf);
            DrawSprite(list, shown, area);
        }

        list.Cut(FillAmount > 0.5f ? rightHalf with { Normal = -Vector2.UnitX } : rightHalf, behindHand);
    }

    private void DrawSprite(DrawList list, Sprite shown, Rect area)
    {
        var natural = shown.NaturalSize;
        if (Mode == ImageMode.Stretch || natural == Vector2.Zero)
        {
            list.Add(shown, area);
        }
        else if (Mode == ImageMode.Tile)
        {
            for (var y = area.Min.Y; y < area.Max.Y; y += natural.Y)
            {
                for (var x = area.Min.X; x < area.Max.X; x += natural.X)
                {
                    list.Add(shown, new Rect(x, y, natural.X, natural.Y));
                }
            }
        }
        else
        {
            var ratio = area.Size / natural;
            var scale = Mode == ImageMode.Fit ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y);
            list.Add(shown, Rect.Around(area.Center, natural * scale));
        }
    }
}
