using SkiaSharp;

namespace Runtime.Engine.UI;

/// <param name="shot">A model to photograph first, whose photograph the painter is given; otherwise it gets null.</param>
internal sealed class PictureSprite(
    Vector2 size,
    float margin,
    ModelShot? shot,
    Action<SKCanvas, SKRect, SKImage?> paint
) : Sprite(size)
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
        var (inked, uv) = entry.Inked(new Rect(entry.Box.Min * scale, entry.Box.Max * scale).Moved(box.Min));
        list.AddQuad(inked, uv, entry.Page, Vector4.One);
    }

    private AtlasEntry Rasterise(Atlas atlas, AtlasKey key, SpriteLook look)
    {
        var scale = key.Width / Math.Max(NaturalSize.X, NaturalSize.Y);

        // Only the photograph needs the renderer, and so this thread.
        var photograph = shot is null ? null : atlas.Photographer.Photograph(shot, IconPainter.PhotographPixels(scale));
        try
        {
            return atlas.Add(
                key,
                Rect.OfSize(NaturalSize).Inset(-margin),
                scale,
                canvas =>
                {
                    // Whoever takes the photograph first disposes of it: the painter, or the failure below.
                    var taken = Interlocked.Exchange(ref photograph, null);
                    try
                    {
                        look.Begin(canvas);
                        paint(canvas, SKRect.Create(NaturalSize.X, NaturalSize.Y), taken);
                        canvas.RestoreToCount(1);
                    }
                    finally
                    {
                        taken?.Dispose();
                    }
                },
                findsInk: true
            );
        }
        catch (Exception)
        {
            Interlocked.Exchange(ref photograph, null)?.Dispose();
            throw;
        }
    }
}
