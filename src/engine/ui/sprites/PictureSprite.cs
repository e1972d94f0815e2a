using SkiaSharp;

namespace Runtime.Engine.UI;

internal sealed class PictureSprite(Vector2 size, float margin, Action<SKCanvas, SKRect, IModelPhotographer> paint)
    : Sprite(size)
{
    private const int MostPixels = 2048;

    // Only small pictures gain from being finer than the screen.
    private const float SmallSide = 320;

    internal override void Draw(DrawList list, Rect box, SpriteLook look)
    {
        var side = Math.Max(box.Width, box.Height);
        var pixels = Math.Min(
            MostPixels,
            Atlas.Step(side * (side < SmallSide ? list.FinePixelsPerUnit : list.PixelsPerUnit))
        );
        var key = new AtlasKey(this, (int)look, pixels, 0);
        if (!list.Atlas.TryGet(key, out var entry))
        {
            entry = Rasterise(list.Atlas, key, look);
        }

        var scale = box.Size / NaturalSize;
        list.AddQuad(
            new Rect(entry.Box.Min * scale, entry.Box.Max * scale).Moved(box.Min),
            entry.Uv,
            entry.Page,
            Vector4.One
        );
    }

    private AtlasEntry Rasterise(Atlas atlas, AtlasKey key, SpriteLook look) =>
        atlas.Add(
            key,
            Rect.OfSize(NaturalSize).Inset(-margin),
            key.Width / Math.Max(NaturalSize.X, NaturalSize.Y),
            canvas =>
            {
                look.Begin(canvas);
                paint(canvas, SKRect.Create(NaturalSize.X, NaturalSize.Y), atlas.Photographer);
                canvas.RestoreToCount(1);
            }
        );
}
