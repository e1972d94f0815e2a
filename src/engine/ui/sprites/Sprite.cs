using SkiaSharp;

namespace Runtime.Engine.UI;

/// <summary>
/// A recipe for a picture. It never changes and holds no pixels: it is rasterised when it is first drawn, as sharp as
/// the screen needs, so a game without a window never pays for it.
/// </summary>
public abstract class Sprite
{
    private protected Sprite(Vector2 naturalSize) => NaturalSize = naturalSize;

    /// <summary>
    /// Paints into a box whose top left corner is the origin, in canvas units. It runs on any thread, several at once,
    /// and so reads nothing but its arguments and what never changes.
    /// </summary>
    public delegate void Painter(SKCanvas canvas, SKRect box);

    /// <summary>Plain white, for tinting.</summary>
    public static Sprite Solid { get; } = new SolidSprite();

    /// <summary>The size and shape that an image takes by default; zero for a sprite that suits any.</summary>
    public Vector2 NaturalSize { get; }

    public static Sprite Load(string address) => AssetCatalog.Current.Load<Sprite>(address);

    /// <summary>A picture that is scaled as a whole.</summary>
    public static Sprite Picture(float width, float height, Painter paint) =>
        new PictureSprite(new Vector2(width, height), margin: 0, shot: null, (canvas, box, _) => paint(canvas, box));

    /// <summary>A skin that is painted anew for each size, so that corners and gradients are never stretched.</summary>
    /// <param name="key">Everything besides the size that affects the painting: sprites with equal keys share pixels.</param>
    /// <param name="margin">Room around the box for outlines and shadows.</param>
    /// <param name="paint">Paints the skin.</param>
    public static Sprite Surface(object key, float margin, Painter paint) =>
        new SurfaceSprite(key, margin, null, paint);

    /// <summary>
    /// A nine-slice skin: <paramref name="border"/> stays as painted and the rest is stretched, so its size can change
    /// every frame. An axis without borders is painted at its real length.
    /// </summary>
    public static Sprite Sliced(object key, Edges border, float margin, Painter paint) =>
        new SurfaceSprite(key, margin, border, paint);

    /// <summary>A square painting with the outline that makes all icons one family. The box is 100 by 100.</summary>
    public static Sprite Icon(Painter paint) => IconPainter.Outlined((canvas, box, _) => paint(canvas, box));

    /// <summary>What an icon that cannot be read is drawn as: a plain tile in the outline of every icon.</summary>
    public static Sprite StandIn { get; } = Icon(IconPainter.PaintStandIn);

    /// <summary>An outlined icon from SVG text. Text that draws nothing is drawn as <see cref="StandIn"/>.</summary>
    public static Sprite FromSvg(string svg)
    {
        var read = IconPainter.ReadSvg(svg);
        return Icon((canvas, box) => IconPainter.PaintSvg(canvas, box, read.Value));
    }

    /// <summary>An outlined icon from SVG text, read at once: null where the text draws nothing or cannot be read.</summary>
    public static Sprite? FromReadableSvg(string svg)
    {
        var read = IconPainter.ReadSvg(svg);
        return read.Value is null ? null : Icon((canvas, box) => IconPainter.PaintSvg(canvas, box, read.Value));
    }

    /// <summary>An outlined icon that is a photograph of a model, so that it always matches the thing itself.</summary>
    public static Sprite FromModel(Func<Node> build, float yaw = 20, float pitch = 20) =>
        IconPainter.Outlined(
            (canvas, box, photograph) => IconPainter.PaintModel(canvas, box, photograph!),
            new ModelShot(build, yaw, pitch)
        );

    /// <summary>A square photograph of a model with no outline, for pictures much larger than an icon.</summary>
    public static Sprite Photograph(Func<Node> build, float yaw = 20, float pitch = 20) =>
        new PictureSprite(
            new Vector2(IconPainter.Side),
            margin: 0,
            new ModelShot(build, yaw, pitch),
            (canvas, box, photograph) => IconPainter.PaintModel(canvas, box, photograph!)
        );

    /// <summary>Several sprites as one, the first at the back. Each box is in fractions of the whole.</summary>
    public static Sprite Layered(params (Sprite Sprite, Rect Box)[] layers) => new LayeredSprite(layers);

    internal abstract void Draw(DrawList list, Rect box, SpriteLook look);
}
