using SkiaSharp;

namespace Runtime.Engine.UI;

/// <summary>
/// Draws text glyph by glyph from the atlas. Glyphs are white there and coloured by their vertices, so a counter that
/// changes every frame rasterises nothing.
/// </summary>
internal static class GlyphPainter
{
    // In ems. Half of the stroke is hidden under the letters; the drop gives them the same lip as the buttons.
    private const float OutlineStroke = 0.2f;
    private const float OutlineDrop = 0.07f;
    private const float SpriteMiddleAboveBaseline = 0.36f;

    public static void Draw(DrawList list, ReadOnlySpan<Glyph> glyphs, Vector2 origin, float size, TextStyle style)
    {
        // Every outline goes down before any letter, or each would bite into its neighbour.
        if (style.Outline is { } outline)
        {
            foreach (ref readonly var glyph in glyphs)
            {
                DrawGlyph(list, glyph, origin, size, outline, isOutline: true);
            }
        }

        foreach (ref readonly var glyph in glyphs)
        {
            DrawGlyph(list, glyph, origin, size, glyph.Format.Color ?? style.Color, isOutline: false);
            if (glyph.Format.Sprite is { } sprite)
            {
                var middle =
                    glyph.Offset + new Vector2(glyph.Advance / 2, -SpriteMiddleAboveBaseline * glyph.Format.Scale);
                list.Add(sprite, Rect.Around(origin + middle * size, new Vector2(0.9f * glyph.Advance * size)));
            }
        }
    }

    private static void DrawGlyph(DrawList list, in Glyph glyph, Vector2 origin, float size, Rgb color, bool isOutline)
    {
        if (glyph.IsSpace || glyph.Format.Sprite is not null)
        {
            return;
        }

        var em = size * glyph.Format.Scale * glyph.Face.Scale;
        var key = new AtlasKey(glyph.Face, glyph.Id, Atlas.Step(em * list.FinePixelsPerUnit), isOutline ? 1 : 0);
        if (!list.Atlas.TryGet(key, out var entry))
        {
            entry = Rasterise(list.Atlas, key, glyph.Face, isOutline);
        }

        if (entry.Page is not null)
        {
            var scale = em / FontFace.Units;
            var box = new Rect(entry.Box.Min * scale, entry.Box.Max * scale).Moved(origin + glyph.Offset * size);
            list.AddQuad(box, entry.Uv, entry.Page, new Vector4(color.ToVector(), 1));
        }
    }

    private static AtlasEntry Rasterise(Atlas atlas, AtlasKey key, FontFace face, bool isOutline)
    {
        // The outline is read here, as its bounds place the entry, and is painted on a spare core.
        var path = face.OutlineOf((ushort)key.Variant) ?? new SKPath();
        var scale = (float)key.Width / FontFace.Units;
        var (stroke, drop) = (OutlineStroke * FontFace.Units, OutlineDrop * FontFace.Units);
        var ink = new Rect(path.Bounds.Left, path.Bounds.Top, path.Bounds.Width, path.Bounds.Height);
        var room = (isOutline ? stroke / 2 + drop : 0) + 1 / scale;
        if (ink.IsEmpty)
        {
            path.Dispose();
            return atlas.Add(key, default, scale, static _ => { });
        }

        return atlas.Add(
            key,
            ink.Inset(-room),
            scale,
            canvas =>
            {
                using (path)
                {
                    if (isOutline)
                    {
                        canvas.PaintPath(path, Brush.Stroke(Rgb.White, stroke), drop);
                        canvas.PaintPath(path, Brush.Stroke(Rgb.White, stroke));
                    }

                    canvas.PaintPath(path, Brush.Solid(Rgb.White));
                }
            }
        );
    }
}
