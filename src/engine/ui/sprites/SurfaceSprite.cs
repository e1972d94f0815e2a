/*
 * Paints a skin into the atlas on first use and draws it as one quad, or as nine when it has a
 * border. Draw chooses the painted size and sharpness, looks the result up by them and the look,
 * and rasterises it if it is missing. It then maps the painted box, margin included, onto the
 * wanted box. Sprites with equal keys count as equal, so that they find each other's pixels.
 */
using SkiaSharp;

namespace Runtime.Engine.UI;

internal sealed class SurfaceSprite(object key, float margin, Edges? border, Sprite.Painter paint)
    : Sprite(Vector2.Zero)
{
    // The part of a sliced skin that gets stretched: long enough for a gradient to stay smooth.
    private const float MiddleLength = 48;
    private const float SmallArea = 160 * 160;

    private readonly object _key = key;
    /// <summary>
    /// Taken once, so the key's hash and equality must not change afterwards.
    /// </summary>
    private readonly int _hash = key.GetHashCode();

    /// <summary>
    /// Margin, border and painter are not compared, so the key has to stand for them too.
    /// </summary>
    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj is SurfaceSprite other && _key.Equals(other._key));

    public override int GetHashCode() => _hash;

    internal override void Draw(DrawList list, Rect box, SpriteLook look)
    {
        var edges = border ?? default;
        var painted = new Vector2(PaintedLength(box.Width, edges.Total.X), PaintedLength(box.Height, edges.Total.Y));
        var scale = painted.X * painted.Y < SmallArea ? list.FinePixelsPerUnit : list.PixelsPerUnit;
        // The look takes the lowest two bits and the scale, in steps of 1/256, the rest: Grey at
        // 1.5 is 1 + (384 << 2) = 1537.
        var atlasKey = new AtlasKey(this, (int)look + ((int)(scale * 256) << 2), (int)painted.X, (int)painted.Y);
        if (!list.Atlas.TryGet(atlasKey, out var entry))
        {
            entry = Rasterise(list.Atlas, atlasKey, scale, look);
        }

        // Keeps the margin at its painted size: if 68 units were painted and the entry reaches to
        // 72, the outer edge lies 4 beyond the box.
        var outer = new Rect(box.Min + entry.Box.Min, box.Max + entry.Box.Max - painted);
        if (border is null)
        {
            var (inked, uv) = entry.Inked(outer);
            list.AddQuad(inked, uv, entry.Page, Vector4.One);
            return;
        }

        // Borders shrink when the box is smaller than both together: 20 units of border in a box
        // of 10 give 0.5. The inner Max avoids dividing by zero.
        var squeeze = Vector2.Min(Vector2.One, box.Size / Vector2.Max(edges.Total, Vector2.One));
        var uvPerUnit = entry.Uv.Size / entry.Box.Size;
        Vector2 Uv(Vector2 point) => entry.Uv.Min + (point - entry.Box.Min) * uvPerUnit;

        // Each point holds the x of one vertical cut and the y of one horizontal cut. Only these
        // lines are squeezed; the uvs keep the borders as painted.
        Span<Vector2> lines =
        [
            outer.Min,
            box.Min + edges.TopLeft * squeeze,
            box.Max - edges.BottomRight * squeeze,
            outer.Max,
        ];
        Span<Vector2> uvs = [entry.Uv.Min, Uv(edges.TopLeft), Uv(painted - edges.BottomRight), entry.Uv.Max];
        if (entry.InkUv is { } ink)
        {
            // The clear room round a skin, kept for outlines and shadows that it may not have, is cut off its outer
            // cells, which are drawn as painted, so that only the outer lines move.
            (lines[0], uvs[0]) = CutTo(ink.Min, lines[0], lines[1], uvs[0], uvs[1]);
            (lines[3], uvs[3]) = CutTo(ink.Max, lines[3], lines[2], uvs[3], uvs[2]);
        }

        for (var slice = 0; slice < 9; slice++)
        {
            list.AddQuad(Cell(lines, slice), Cell(uvs, slice), entry.Page, Vector4.One);
        }
    }

    // Moves an outer line towards the inner one, along each axis, as far as the ink begins, and at most to the inner.
    private static (Vector2 Line, Vector2 Uv) CutTo(
        Vector2 ink,
        Vector2 line,
        Vector2 inner,
        Vector2 uv,
        Vector2 innerUv
    )
    {
        // The share works in both directions: ink at 0.05 between 0 and 0.2, or at 0.95 between 1
        // and 0.8, gives 0.25. Line and uv move by the same share, so the picture is not
        // distorted.
        var share = new Vector2(Share(ink.X, uv.X, innerUv.X), Share(ink.Y, uv.Y, innerUv.Y));
        return (Vector2.Lerp(line, inner, share), Vector2.Lerp(uv, innerUv, share));

        static float Share(float ink, float from, float to) =>
            from == to ? 0 : Scalar.Clamp((ink - from) / (to - from), 0, 1);
    }

    /// <summary>
    /// Borders of 20 give 68 whatever the box's length, so resizing reuses the entry; without
    /// borders 130.4 becomes 130. At least 1 keeps the painting from being empty.
    /// </summary>
    private static float PaintedLength(float length, float borders) =>
        MathF.Max(1, MathF.Round(borders > 0 ? borders + MiddleLength : length));

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int slice)
    {
        var (row, column) = Math.DivRem(slice, 3);
        return new Rect(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));
    }

    private AtlasEntry Rasterise(Atlas atlas, AtlasKey atlasKey, float scale, SpriteLook look) =>
        atlas.Add(
            atlasKey,
            new Rect(0, 0, atlasKey.Width, atlasKey.Height).Inset(-margin),
            scale,
            canvas =>
            {
                look.Begin(canvas);
                paint(canvas, SKRect.Create(atlasKey.Width, atlasKey.Height));
                // Ends the save or layer that Begin opened, which is when a layer's colour filter
                // takes effect, along with any the painter left open.
                canvas.RestoreToCount(1);
            },
            findsInk: true
        );
}
