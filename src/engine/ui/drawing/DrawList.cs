using System.Runtime.InteropServices;

namespace Runtime.Engine.UI;

/// <summary>
/// One frame of the interface as textured triangles, to be blended premultiplied in order. Clipping, greying and glints
/// are already worked in, so a renderer needs neither a shader nor a scissor.
/// </summary>
public sealed partial class DrawList : IDisposable
{
    internal Pen Pen;

    // Small details are rasterised finer than a coarse screen, so that they stay even between pixels.
    private const float CoarseScreenOversampling = 1.6f;
    private const float GlintPeriod = 2.8f;
    private const float GlintShare = 0.28f;

    private readonly List<UiVertex> _vertices = [];
    private readonly List<DrawBatch> _batches = [];
    private Vector2 _pixels;

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Pages that were dropped since the last frame; their textures can be freed.</summary>
    public ReadOnlySpan<AtlasPage> RetiredPages => Atlas.Retired;

    public float PixelsPerUnit { get; private set; }

    /// <summary>
    /// How many of the canvas's rows of pixels, up from its bottom, the interface hides across all their width under
    /// paint that lets nothing through: what lies behind them need not be drawn.
    /// </summary>
    public int HiddenRows { get; private set; }

    /// <summary>Unscaled time, for motion that exists only in the picture.</summary>
    public double Seconds { get; private set; }

    internal Atlas Atlas { get; } = new();
    internal float FinePixelsPerUnit => PixelsPerUnit * (PixelsPerUnit < 1 ? CoarseScreenOversampling : 1);

    /// <summary>Draws a sprite over a rectangle of the current widget's space.</summary>
    public void Add(Sprite sprite, Rect box) => Add(sprite, box, Rgb.White);

    /// <inheritdoc cref="Add(Sprite, Rect)"/>
    public void Add(Sprite sprite, Rect box, Rgb tint, float alpha = 1)
    {
        if (box.IsEmpty)
        {
            return;
        }

        var outer = Pen;
        Pen.Color *= new Vector4(tint.ToVector(), alpha);
        sprite.Draw(this, box, Pen.IsGrey ? SpriteLook.Grey : SpriteLook.Plain);
        if (Pen.Shines && !Pen.IsGrey)
        {
            AddGlint(sprite, box);
        }

        Pen = outer;
    }

    /// <summary>Draws a sprite scaled and turned about its middle, without rasterising it anew for each scale.</summary>
    public void AddPosed(Sprite sprite, Rect box, float scale, float radians, Rgb tint, float alpha = 1)
    {
        var outer = Pen.Transform;
        Pen.Transform =
            Matrix3x2.CreateScale(scale, box.Center) * Matrix3x2.CreateRotation(radians, box.Center) * outer;
        Add(sprite, box, tint, alpha);
        Pen.Transform = outer;
    }

    /// <summary>
    /// Waits until everything rasterised so far is on its page. Reading a page waits for that page by itself; this is
    /// for those who only want to know that every picture could be painted.
    /// </summary>
    /// <exception cref="Exception">A painter failed.</exception>
    public void FinishPainting() => Atlas.FinishPainting();

    public void Dispose() => Atlas.Dispose();

    internal void Begin(Vector2 size, float pixelsPerUnit, double seconds, IModelPhotographer photographer)
    {
        _vertices.Clear();
        _batches.Clear();
        (PixelsPerUnit, Seconds, HiddenRows) = (pixelsPerUnit, seconds, 0);
        Atlas.BeginFrame(photographer, size.X * size.Y * pixelsPerUnit * pixelsPerUnit);
        _pixels = size * pixelsPerUnit;
        Pen = new Pen
        {
            Transform = Matrix3x2.CreateScale(pixelsPerUnit),
            Color = Vector4.One,
            Clip = Rect.OfSize(size * pixelsPerUnit),
        };
    }

    /// <summary>
    /// Tells that a box of the current widget's space has just been painted over with nothing let through. Only a box
    /// as wide as the canvas, down to its bottom, painted fully opaque and upright, hides rows.
    /// </summary>
    internal void Hide(Rect box)
    {
        var transform = Pen.Transform;
        if (Pen.Color.W < 1 || Pen.FirstCut.Normal != Vector2.Zero || transform.M12 != 0 || transform.M21 != 0)
        {
            return;
        }

        var whole = Rect.OfSize(_pixels);
        var hidden = box.Transformed(transform).Intersect(Pen.Clip);
        if (hidden.Min.X > whole.Min.X || hidden.Max.X < whole.Max.X || hidden.Max.Y < whole.Max.Y)
        {
            return;
        }

        // The row that the top edge crosses is only partly covered, and the one under it is smoothed with it.
        var rows = (int)MathF.Floor(whole.Max.Y - hidden.Min.Y) - 1;
        HiddenRows = Math.Max(HiddenRows, Scalar.Clamp(rows, 0, (int)whole.Max.Y));
    }

    internal bool CanSee(Rect box) => !box.Transformed(Pen.Transform).Intersect(Pen.Clip).IsEmpty;

    internal void ClipTo(Rect box) => Pen.Clip = Pen.Clip.Intersect(box.Transformed(Pen.Transform));

    internal void Cut(HalfPlane first, HalfPlane second = default) =>
        (Pen.FirstCut, Pen.SecondCut) = (first.Transformed(Pen.Transform), second.Transformed(Pen.Transform));

    private void AddGlint(Sprite sprite, Rect box)
    {
        var progress = (float)(Seconds / GlintPeriod % 1) / GlintShare;
        if (progress >= 1)
        {
            return;
        }

        var across = Vector2.Normalize(new Vector2(1, 0.45f));
        var reach = Vector2.Dot(box.Size, across);
        var width = reach * 0.16f;
        var front = box.Min + across * (progress * (reach + width));
        Cut(new HalfPlane(front, -across), new HalfPlane(front - across * width, across));
        Pen.Color.W *= 0.45f;
        sprite.Draw(this, box, SpriteLook.Silhouette);
    }
}
