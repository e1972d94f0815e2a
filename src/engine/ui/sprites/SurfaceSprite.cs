using SkiaSharp;

namespace Runtime.Engine.UI;

internal sealed class SurfaceSprite(object key, float margin, Edges? border, Sprite.Painter paint)
    : Sprite(Vector2.Zero)
{
    // The part of a sliced skin that gets stretched: long enough for a gradient to stay smooth.
    private const float MiddleLength = 48;
    private const float SmallArea = 160 * 160;

    private readonly object _key = key;
    private readonly int _hash = key.GetHashCode();

    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj is SurfaceSprite other && _key.Equals(other._key));

    public override int GetHashCode() => _hash;

    internal override void Draw(DrawList list, Rect box, SpriteLook look)
    {
        var edges = border ?? default;
        var painted = new Vector2(PaintedLength(box.Width, edges.Total.X), PaintedLength(box.Height, edges.Total.Y));
        var scale = painted.X * painted.Y < SmallArea ? list.FinePixelsPerUnit : list.PixelsPerUnit;
        var atlasKey = new AtlasKey(this, (int)look + ((int)(scale * 256) << 2), (int)painted.X, (int)painted.Y);
        if (!list.Atlas.TryGet(atlasKey, out var entry))
        {
            entry = Rasterise(list.Atlas, atlasKey, scale, look);
        }

        var outer = new Rect(box.Min + entry.Box.Min, box.Max + entry.Box.Max - painted);
        if (border is null)
        {
            var (inked, uv) = entry.Inked(outer);
            list.AddQuad(inked, uv, entry.Page, Vector4.One);
            return;
        }

        var squeeze = Vector2.Min(Vector2.One, box.Size / Vector2.Max(edges.Total, Vector2.One));
        var uvPerUnit = entry.Uv.Size / entry.Box.Size;
        Vector2 Uv(Vector2 point) => entry.Uv.Min + (point - entry.Box.Min) * uvPerUnit;

        ReadOnlySpan<Vector2> lines =
        [
            outer.Min,
            box.Min + edges.TopLeft * squeeze,
            box.Max - edges.BottomRight * squeeze,
            outer.Max,
        ];
        ReadOnlySpan<Vector2> uvs = [entry.Uv.Min, Uv(edges.TopLeft), Uv(painted - edges.BottomRight), entry.Uv.Max];
        for (var slice = 0; slice < 9; slice++)
        {
            list.AddQuad(Cell(lines, slice), Cell(uvs, slice), entry.Page, Vector4.One);
        }
    }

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
                canvas.RestoreToCount(1);
            },
            findsInk: border is null
        );
}
