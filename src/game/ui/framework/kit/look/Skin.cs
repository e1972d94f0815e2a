/*
 * Draws the small pieces that screens are put together from: flat boxes, buttons, cards, hollows,
 * item frames, dots and gauges. Each member hands Sprite a key, a margin for what is painted
 * outside the box, and a painter that works from back to front. The key holds every argument that
 * the painter uses, so a new parameter belongs in it too, or two looks would share one key. Sliced
 * pieces have corners of a fixed size and can stretch; where corners or lights follow the size of
 * the box, the piece is a surface.
 */
using SkiaSharp;

namespace Runtime.UI;

/// <summary>The surfaces of the interface. All are lit from above, and whatever can be pressed has a thick lip.</summary>
public static partial class Skin
{
    /// <summary>
    /// Corners inside this rim take the outer radius less this width, which keeps the rim even, so
    /// an outer radius has to be larger than 5.
    /// </summary>
    public const float Outline = 5;
    public const float Lip = 12;

    /// <summary>
    /// Room outside the box for a soft shadow. A surface that lowers or blurs its shadow much
    /// further needs a larger margin, or the shadow would end in a hard edge.
    /// </summary>
    private const float ShadowMargin = 28;

    /// <summary>A flat rounded box.</summary>
    public static Sprite Plate(Rgb color, float radius = 28, byte alpha = byte.MaxValue) =>
        Sprite.Sliced(
            (nameof(Plate), color, radius, alpha),
            radius,
            margin: 2,
            (canvas, box) => canvas.PaintBox(box, radius, Brush.Solid(color, alpha))
        );

    /// <summary>A flat box with fully round ends.</summary>
    public static Sprite Pill(Rgb color, byte alpha = byte.MaxValue) =>
        Sprite.Surface(
            (nameof(Pill), color, alpha),
            margin: 2,
            (canvas, box) => canvas.PaintBox(box, Math.Min(box.Width, box.Height) / 2, Brush.Solid(color, alpha))
        );

    /// <summary>A flat box with fully round ends, inside a rim of another colour.</summary>
    public static Sprite Pill(Rgb color, Rgb rim, float rimWidth) =>
        Sprite.Surface(
            (nameof(Pill), color, rim, rimWidth),
            margin: 2,
            (canvas, box) =>
            {
                canvas.PaintBox(box, Math.Min(box.Width, box.Height) / 2, Brush.Solid(rim));
                var inner = box.Inset(rimWidth);
                // The radius comes from the inner box, so the rim is as wide round the ends as
                // along the sides: 80 tall with a rim of 6 gives 40 outside and 68 / 2 = 34
                // inside.
                canvas.PaintBox(inner, Math.Min(inner.Width, inner.Height) / 2, Brush.Solid(color));
            }
        );

    /// <summary>
    /// The lip is taken out of the box's own height, not added below it, so a thicker lip makes a
    /// shorter face. At 120 tall with the usual lip, the raised part runs from 5 to 103 and the
    /// face from 10 to 103.
    /// </summary>
    public static Sprite Button(Tone tone, float radius = 32, float lip = Lip) =>
        Sprite.Surface(
            (nameof(Button), tone, radius, lip),
            ShadowMargin,
            (canvas, box) =>
            {
                // A low or narrow button gets fully round ends instead of a radius that it has no
                // room for: at 50 tall, 32 becomes 25.
                var corner = Math.Min(radius, Math.Min(box.Width, box.Height) / 2);
                var inner = corner - Outline;
                var raised = box.Inset(sides: Outline, top: Outline, bottom: Outline + lip);
                var face = raised.Inset(sides: 0, top: 5, bottom: 0);
                canvas.PaintBox(box.Lowered(8), corner, Brush.Blurred(UiColors.Shadow, alpha: 64, blur: 6));
                canvas.PaintBox(box, corner, Brush.Solid(tone.Outline));
                canvas.PaintBox(box.Inset(Outline), inner, Brush.Solid(tone.Lip));
                // The face starts 5 lower than this lighter box, which leaves a bright edge along
                // the top.
                canvas.PaintBox(raised, inner, Brush.Solid(tone.Top.Lighter(0.55f)));
                canvas.PaintBox(face, inner, tone.Face(face.Top, face.Bottom));

                // The gloss and the glint are cut to the face's round corners. The clip and the
                // rotation below also hold for whatever is painted after them, so new layers
                // belong above this line.
                canvas.ClipToBox(face, inner);
                var gloss = SKRect.Create(x: 14, y: 15, width: box.Width - 28, height: raised.Height * 0.4f);
                canvas.PaintBox(gloss, inner * 0.7f, Brush.Solid(Rgb.White, alpha: 36));
                // The glint moves with the corner, so that it sits in the curve at any radius: a
                // corner of 32 puts it near 26, 24.
                var glint = new SKPoint(corner * 0.72f + 3, corner * 0.62f + 4);
                using var paint = Brush.Solid(Rgb.White, alpha: 190).CreatePaint();
                // Turning about the glint's own centre tilts the oval without moving it.
                canvas.RotateDegrees(-35, glint.X, glint.Y);
                canvas.DrawOval(glint, new SKSize(9, 5), paint);
            }
        );

    /// <summary>A slip of card on a dialog's paper: white, or a pastel with a border to make it stand out.</summary>
    public static Sprite Card(Tone? highlight = null) =>
        Sprite.Sliced(
            (nameof(Card), highlight),
            border: 40,
            margin: 10,
            (canvas, box) =>
            {
                const float Radius = 34;
                // Unlike a button's, this lip hangs 7 below the box, within the margin of 10, so
                // the card's face keeps the whole height.
                canvas.PaintBox(box.Lowered(7), Radius, Brush.Solid(highlight?.Lip ?? 0xE8CBA0));
                canvas.PaintBox(box, Radius, Brush.Solid(highlight?.Bottom ?? Rgb.White));
                // With a highlight, the box painted above in its Bottom colour stays in view as a
                // border of 5 round the pastel. Without one, the white box is already the whole
                // face.
                if (highlight is not null)
                {
                    var face = Brush.Gradient(highlight.Top.Lighter(0.85f), highlight.Pale, box.Top, box.Bottom);
                    canvas.PaintBox(box.Inset(Outline), Radius - Outline, face);
                }
            }
        );

    /// <summary>A hollow. Its lip is on top, which makes it look sunken.</summary>
    public static Sprite Well(Rgb color, float radius = 30) =>
        Sprite.Sliced(
            (nameof(Well), color, radius),
            radius + 6,
            margin: 2,
            (canvas, box) =>
            {
                canvas.PaintBox(box, radius, Brush.Solid(color.MixedWith(UiColors.Ink, 0.14f)));
                // Only the top moves, by 6, so a strip of the darker colour shows there and
                // nowhere else. The round corners of this box then end at radius + 6, which is why
                // the sliced border is that wide.
                canvas.PaintBox(box.Inset(sides: 0, top: 6, bottom: 0), radius, Brush.Solid(color));
            }
        );

    /// <summary>A hollow with a light in it, for an icon.</summary>
    public static Sprite Tile(Rgb color) =>
        Sprite.Surface(
            (nameof(Tile), color),
            margin: 2,
            (canvas, box) =>
            {
                // The corner grows with the tile up to 44, which it reaches at a height of about
                // 244.
                var radius = Math.Min(box.Height * 0.18f, 44);
                canvas.PaintBox(box, radius, Brush.Solid(color.MixedWith(UiColors.Ink, 0.14f)));
                canvas.PaintBox(box.Inset(sides: 0, top: 5, bottom: 0), radius, Brush.Solid(color));
                // The glow reaches just past the top and bottom, 0.52 of the height from the
                // middle. On a wide tile it fades out before the sides, where the plain colour
                // remains.
                canvas.PaintBox(box, radius, Brush.Glow(Rgb.White, 210, new(box.MidX, box.MidY), box.Height * 0.52f));
            }
        );

    /// <summary>The setting of an item, in the tone of its rarity.</summary>
    public static Sprite Frame(Tone tone) =>
        Sprite.Surface(
            (nameof(Frame), tone),
            margin: 14,
            (canvas, box) =>
            {
                // Corner and rim both grow with the width until 200, where they reach 40 and 8. At
                // 100 wide they are 20 and 4.
                var radius = Math.Min(box.Width * 0.2f, 40);
                var rim = box.Inset(sides: Outline, top: Outline, bottom: Outline + 7);
                var window = rim.Inset(Math.Min(box.Width * 0.04f, 8));
                canvas.PaintBox(box.Lowered(5), radius, Brush.Blurred(UiColors.Shadow, alpha: 50, blur: 4));
                canvas.PaintBox(box, radius, Brush.Solid(tone.Outline));
                canvas.PaintBox(box.Inset(Outline), radius - Outline, Brush.Solid(tone.Lip));
                canvas.PaintBox(rim, radius - Outline, Brush.Gradient(tone.Pale, tone.Top, rim.Top, rim.Bottom));
                // The rays are longer than the window and rely on this clip to end at its edge.
                // Shadow, outline and rim lie outside it, so they are painted before.
                canvas.ClipToBox(window, radius - 11);
                canvas.PaintBox(window, 0, Brush.Gradient(tone.Bottom, tone.Top, window.Top, window.Bottom));
                PaintRays(canvas, new(window.MidX, window.MidY), box.Width + box.Height, Brush.Solid(Rgb.White, 30));
                canvas.PaintBox(
                    window,
                    0,
                    Brush.Glow(Rgb.White, 170, new(window.MidX, window.MidY), box.Width * 0.48f)
                );
            }
        );

    /// <summary>A small outlined label, flatter than a button so that nobody tries to press it.</summary>
    public static Sprite Tag(Tone tone) =>
        Sprite.Surface(
            (nameof(Tag), tone),
            margin: 4,
            (canvas, box) =>
            {
                canvas.PaintBox(box, 18, Brush.Solid(tone.Outline));
                // The outline is 4 wide but 6 at the bottom, a mere hint of a lip.
                canvas.PaintBox(box.Inset(sides: 4, top: 4, bottom: 6), 14, tone.Face(box.Top, box.Bottom));
            }
        );

    public static Sprite Dot { get; } =
        Sprite.Surface(
            nameof(Dot),
            margin: 8,
            (canvas, box) =>
            {
                // Half the height makes a square box a circle and a wider one a pill.
                var radius = box.Height / 2;
                // This rim lies outside the box, 3 wide but lowered by 1, so 2 of it show above
                // and 4 below.
                canvas.PaintBox(box.Inset(-3).Lowered(1), radius + 3, Brush.Solid(Tone.Red.Outline));
                canvas.PaintBox(box, radius, Brush.Solid(Rgb.White));
                canvas.PaintBox(
                    box.Inset(Outline),
                    radius - Outline,
                    Brush.Gradient(0xFF6A5C, 0xE82F3C, 0, box.Bottom)
                );
            }
        );

    public static Sprite Groove { get; } =
        Sprite.Surface(
            nameof(Groove),
            margin: 2,
            (canvas, box) =>
            {
                canvas.PaintBox(box, box.Height / 2, Brush.Solid(UiColors.Ink));
                // The hollow is 10 lower than the groove: 40 tall leaves 30 inside, with ends of
                // radius 15.
                canvas.PaintBox(box.Inset(Outline), box.Height / 2 - Outline, Brush.Solid(0x74566A));
            }
        );

    /// <summary>The filling of a <see cref="Groove"/>, which may change its length every frame.</summary>
    public static Sprite Filling(Tone tone, float height) =>
        Sprite.Sliced(
            (nameof(Filling), tone, height),
            border: (height / 2 + 2, 0f),
            margin: 2,
            (canvas, box) =>
            {
                // The gloss keeps its round ends within the fixed ends of the slice, so a change
                // of length stretches only its straight part. At a height of 50 it starts 16 in
                // and is round for 5.5 more, while the border is 27.
                var gloss = new SKRect(height * 0.32f, height * 0.14f, box.Right - height * 0.32f, height * 0.36f);
                canvas.PaintBox(box, height / 2, tone.Face(box.Top, box.Bottom));
                canvas.PaintBox(gloss, gloss.Height / 2, Brush.Solid(Rgb.White, alpha: 110));
            }
        );

    public static Sprite Field { get; } =
        Sprite.Sliced(
            nameof(Field),
            border: 36,
            margin: 2,
            (canvas, box) =>
            {
                canvas.PaintBox(box, 30, Brush.Solid(0xC9A67E));
                canvas.PaintBox(box.Inset(4), 26, Brush.Solid(0xEFE2D0));
                // The white starts 7 below the top of the tinted box, 11 against 4, and the strip
                // left bare makes the field look sunken.
                canvas.PaintBox(box.Inset(sides: 4, top: 11, bottom: 4), 26, Brush.Solid(Rgb.White));
            }
        );
}
