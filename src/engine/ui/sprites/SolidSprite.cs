/*
 * Fills any box with white from one small atlas tile, painted at the first draw and shared by all
 * sizes and looks.
 */
using SkiaSharp;

namespace Runtime.Engine.UI;

internal sealed class SolidSprite() : Sprite(Vector2.Zero)
{
    internal override void Draw(DrawList list, Rect box, SpriteLook look)
    {
        var key = new AtlasKey(this, 0, 0, 0);
        if (!list.Atlas.TryGet(key, out var entry))
        {
            entry = list.Atlas.Add(key, new Rect(0, 0, 4, 4), 1, static canvas => canvas.DrawColor(SKColors.White));
        }

        // Samples only the middle half of the tile, so that filtering stays clear of its edges.
        list.AddQuad(box, Rect.Around(entry.Uv.Center, entry.Uv.Size / 2), entry.Page, Vector4.One);
    }
}
