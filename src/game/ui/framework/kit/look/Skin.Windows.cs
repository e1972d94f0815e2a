/*
 * Draws the large surfaces that dialogs, pages and titles stand on, each as a painter handed to
 * Sprite. A painter with several layers works from back to front, shadow, outline, lip, face and
 * then lights, and each layer leaves a rim of the one beneath it in view. A surface that varies
 * with a tone is a method with that tone in its key; one with a single look is a property, made
 * once. Many coordinates are plain numbers, so the painters count on a box whose top left corner
 * is the origin.
 */
using SkiaSharp;

namespace Runtime.UI;

public static partial class Skin
{
    /// <summary>
    /// Panel and Paper share these two, so that a dialog's sheet matches a page. Keep them above
    /// Paper: static initialisers in a file run from top to bottom, and a painter that ran while
    /// Paper was being made would find them unset.
    /// </summary>
    private static readonly Rgb PaperTop = 0xFFF5E0;
    private static readonly Rgb PaperBottom = 0xFCE8C6;

    /// <summary>A sheet of paper sunk into a frame.</summary>
    public static Sprite Panel(Tone frame) =>
        Sprite.Sliced(
            (nameof(Panel), frame),
            border: 96,
            margin: 60,
            (canvas, box) =>
            {
                // The gradients run between the borders of 96, in the part of a sliced picture
                // that stretches, and not across its corners. In a box 400 tall they go from 96 to
                // 304.
                var (from, to) = (box.Top + 96, box.Bottom - 96);
                canvas.PaintBox(box.Lowered(16), 64, Brush.Blurred(0x140A22, alpha: 120, blur: 14));
                canvas.PaintBox(box, 64, Brush.Solid(UiColors.Ink));
                canvas.PaintBox(box.Inset(6), 58, Brush.Solid(frame.Lip));
                // The face ends 16 above the lip beneath it, 22 against 6 from the bottom, and
                // that strip gives the frame its thickness.
                canvas.PaintBox(box.Inset(sides: 6, top: 6, bottom: 22), 58, frame.Face(from, to));
                canvas.PaintBox(box.Inset(sides: 24, top: 24, bottom: 40), 42, Brush.Solid(frame.Lip));
                // The paper leaves 6 of the inner lip bare at the top but 4 at the sides and 3 at
                // the bottom, like a shade that the frame casts on a deeper sheet.
                canvas.PaintBox(
                    box.Inset(sides: 28, top: 30, bottom: 43),
                    39,
                    Brush.Gradient(PaperTop, PaperBottom, from, to)
                );
            }
        );

    /// <summary>The ground of a full-screen page.</summary>
    public static Sprite Paper { get; } =
        Sprite.Sliced(
            nameof(Paper),
            border: 4,
            margin: 0,
            (canvas, box) => canvas.PaintBox(box.Inset(-4), 0, Brush.Gradient(PaperTop, PaperBottom, 0, box.Bottom))
        );

    /// <summary>The shelf behind a bottom row of buttons. It overhangs the screen, so only its top edge shows.</summary>
    public static Sprite Dock { get; } =
        Sprite.Surface(
            nameof(Dock),
            ShadowMargin,
            (canvas, box) =>
            {
                // Negative insets grow the box, by 80 at each side and 90 below, which takes those
                // edges out of sight.
                var shelf = box.Inset(sides: -80, top: 0, bottom: -90);
                // The shadow goes up, not down: the top is the edge in view, and the shelf would
                // cover a shadow beneath it.
                canvas.PaintBox(shelf.Lowered(-8), 0, Brush.Blurred(UiColors.Shadow, alpha: 70, blur: 8));
                canvas.PaintBox(shelf, 0, Brush.Solid(UiColors.Ink));
                canvas.PaintBox(shelf.Lowered(6), 0, Brush.Solid(Rgb.White));
                // Each layer starts lower than the last, so 6 of ink and 7 of white stay bare
                // above this gradient, which begins at the same 13.
                canvas.PaintBox(shelf.Lowered(13), 0, Brush.Gradient(0xFFF3DC, 0xF5D9AE, 13, box.Height));
            }
        );

    /// <summary>A title banner, 160 tall.</summary>
    public static Sprite Ribbon(Tone tone) =>
        Sprite.Surface(
            (nameof(Ribbon), tone),
            margin: 16,
            (canvas, box) =>
            {
                var outline = Brush.Stroke(tone.Outline, width: 12);
                // Each pass paints the left tail and then mirrors the canvas about the middle, so
                // the second pass paints the right one. Two mirrorings cancel out, which leaves
                // the canvas unflipped for the banner.
                for (var side = 0; side < 2; side++)
                {
                    canvas.PaintPath($"M0 46H130V152H0L32 99Z", outline);
                    canvas.PaintPath($"M0 46H130V152H0L32 99Z", Brush.Solid(tone.Bottom.MixedWith(tone.Lip, 0.45f)));
                    canvas.PaintPath($"M76 120H130V152Z", Brush.Solid(tone.Lip.MixedWith(tone.Outline, 0.65f)));
                    canvas.Scale(-1, 1, box.MidX, 0);
                }

                var (middle, right) = (box.MidX, box.Right - 76);
                // A curve like this passes halfway between its ends' height and its control
                // point's, so the top edge rises to (12 - 18) / 2 = -3 in the middle. Half the
                // outline takes that to -9, inside the margin of 16. With var this would be a
                // plain string, its numbers already formatted by the current culture.
                FormattableString banner = $"M76 12Q{middle} -18 {right} 12V124Q{middle} 100 76 124Z";
                canvas.PaintPath(banner, outline, drop: 10);
                canvas.PaintPath(banner, outline);
                // Both outlines go down before the lip. Painted after it, the upper one would draw
                // a dark line between lip and face.
                canvas.PaintPath(banner, Brush.Solid(tone.Lip), drop: 10);
                canvas.PaintPath(banner, tone.Face(fromY: 0, toY: 120));
                canvas.PaintPath(
                    $"M92 24Q{middle} -5 {right - 16} 24",
                    Brush.Stroke(tone.Top.Lighter(0.42f), width: 5)
                );
            }
        );

    /// <summary>The striped, scalloped awning over a full-screen page.</summary>
    public static Sprite Awning(Tone tone) =>
        Sprite.Surface(
            (nameof(Awning), tone),
            ShadowMargin,
            (canvas, box) =>
            {
                // Nine stripes on a phone's width; a wider page has more, of the same width.
                var stripes = Math.Max(9, (int)MathF.Round(box.Width / 120) | 1);
                // The "| 1" makes the count odd, so that both outer stripes are in the tone. A
                // width of 1200 rounds to 10 and becomes 11 stripes, each about 109 wide.
                var width = box.Width / stripes;
                // A stripe starts a whole width above the box, which keeps its round upper end off
                // the page and leaves only the scallop below.
                SKRect Stripe(int index) => new(index * width, -width, (index + 1) * width, box.Bottom);

                // Shadows, outlines and cloth each take a pass over all the stripes. In a single
                // pass, a stripe's shadow and outline would fall on the cloth of its neighbour.
                for (var i = 0; i < stripes; i++)
                {
                    canvas.PaintBox(
                        Stripe(i).Lowered(12),
                        width / 2,
                        Brush.Blurred(UiColors.Shadow, alpha: 60, blur: 6)
                    );
                }

                for (var i = 0; i < stripes; i++)
                {
                    canvas.PaintBox(Stripe(i).Inset(-6), width / 2 + 6, Brush.Solid(tone.Outline));
                }

                for (var i = 0; i < stripes; i++)
                {
                    var cloth = i % 2 == 0 ? tone : Tone.Cream;
                    // Half a unit more at each side makes neighbours overlap, so no outline shows
                    // through the seams.
                    var stripe = Stripe(i).Inset(sides: -0.5f, top: 0, bottom: 0);
                    canvas.PaintBox(stripe, width / 2, Brush.Solid(cloth.Lip));
                    canvas.PaintBox(stripe.Lowered(-11), width / 2, cloth.Face(box.Top, box.Bottom));
                }
            }
        );

    /// <summary>A nailed plank for a title.</summary>
    public static Sprite Signboard { get; } =
        Sprite.Surface(
            nameof(Signboard),
            ShadowMargin,
            (canvas, box) =>
            {
                var wood = Tone.Wood;
                var face = box.Inset(sides: 6, top: 6, bottom: 16);
                canvas.PaintBox(box.Lowered(10), 26, Brush.Blurred(UiColors.Shadow, alpha: 90, blur: 6));
                canvas.PaintBox(box, 26, Brush.Solid(wood.Outline));
                canvas.PaintBox(box.Inset(6), 20, Brush.Solid(wood.Lip));
                canvas.PaintBox(face, 20, wood.Face(face.Top, face.Bottom));
                // The grain's inner ends are shares of the width and its outer ends keep to the
                // edges, so it lengthens with the board: the first stroke ends at 180 on a board
                // 600 wide.
                canvas.PaintPath(
                    $"M7 32H{box.Width * 0.3f}M{box.Width * 0.62f} 24H{face.Right - 50}M60 {face.Bottom - 16}H{box.Width * 0.45f}M{box.Width * 0.74f} {face.Bottom - 26}H{face.Right - 2}",
                    Brush.Stroke(wood.Lip, 4, alpha: 90)
                );
                foreach (var x in (ReadOnlySpan<float>)[36, box.Right - 36])
                {
                    canvas.PaintCircle(new(x, face.MidY + 1), 11, Brush.Solid(wood.Outline));
                    canvas.PaintCircle(new(x, face.MidY), 7, Brush.Solid(Palette.Steel));
                }
            }
        );

    /// <summary>A poster: sun rays over the sea, in one tone.</summary>
    public static Sprite Banner(Tone tone) =>
        Sprite.Surface(
            (nameof(Banner), tone),
            margin: 16,
            (canvas, box) =>
            {
                const float Radius = 40;
                const float WaveLength = 150;
                var face = box.Inset(sides: Outline, top: Outline, bottom: Outline + 8);
                canvas.PaintBox(box.Lowered(5), Radius, Brush.Blurred(UiColors.Shadow, alpha: 56, blur: 4));
                canvas.PaintBox(box, Radius, Brush.Solid(tone.Outline));
                canvas.PaintBox(box.Inset(Outline), Radius - Outline, Brush.Solid(tone.Lip));
                // From here on nothing leaves the rounded face, so rays and waves may be drawn far
                // past it. Shadow, outline and lip reach outside it and have to come first.
                canvas.ClipToBox(face, Radius - Outline);
                canvas.PaintBox(face, 0, Brush.Gradient(tone.Bottom, tone.Top, face.Top, face.Bottom));

                // On a wide poster the sun moves to the left. 1000 by 400 is wider than 640, which
                // puts it at 220, 180; 600 by 400 is not, and has it in the middle, at 300, 180.
                var sun = new SKPoint(
                    box.Width > box.Height * 1.6f ? box.Height * 0.55f : box.MidX,
                    box.Height * 0.45f
                );
                PaintRays(canvas, sun, box.Width + box.Height, Brush.Solid(Rgb.White, alpha: 30));
                canvas.PaintBox(face, 0, Brush.Glow(Rgb.White, 150, sun, Math.Min(box.Width, box.Height) * 0.62f));
                // Each t is half a wave that mirrors the one before, so crests and troughs
                // alternate after the q below. A width of 600 gives 8 + 3 = 11 here, so 12 halves
                // or 900 units in all, which from -60 still ends past the right edge.
                var swell = string.Concat(
                    Enumerable.Repeat($"t{WaveLength / 2} 0", (int)(2 * box.Width / WaveLength) + 3)
                );
                // The waves start 50 apart, a third of a wavelength, so their crests do not line
                // up. Both are translucent, and the sea is deeper in tone where they overlap.
                foreach (var (left, rise) in (ReadOnlySpan<(float, float)>)[(-60, 66), (-10, 42)])
                {
                    canvas.PaintPath(
                        $"M{left} {box.Bottom - rise}q{WaveLength / 4} -16 {WaveLength / 2} 0{swell}V{box.Bottom}H{left}Z",
                        Brush.Solid(tone.Lip, alpha: 70)
                    );
                }

                canvas.PaintBox(face.Inset(3), Radius - 8, Brush.Stroke(Rgb.White, width: 5, alpha: 70));
            }
        );

    /// <summary>A speech bubble without its tail, for hints and small pop-ups.</summary>
    public static Sprite Bubble { get; } =
        Sprite.Sliced(
            nameof(Bubble),
            border: 52,
            ShadowMargin,
            (canvas, box) =>
            {
                canvas.PaintBox(box.Lowered(8), 40, Brush.Blurred(UiColors.Shadow, alpha: 70, blur: 6));
                canvas.PaintBox(box, 40, Brush.Solid(UiColors.Ink));
                // The radius shrinks with the inset, 40 - 5 = 35, which keeps the outline even
                // round the corners.
                canvas.PaintBox(box.Inset(Outline), 35, Brush.Solid(Rgb.White));
            }
        );

    /// <summary>Points down, and covers the outline of the <see cref="Bubble"/> that its top overlaps.</summary>
    public static Sprite BubbleTail { get; } =
        Sprite.Picture(
            60,
            40,
            (canvas, _) =>
            {
                // The middle of this stroke runs along the slanted edges of the white shape, which
                // then covers its inner half. About 5 stays in view, as thick as the bubble's own
                // outline.
                canvas.PaintPath($"M7 9 30 33 53 9", Brush.Stroke(UiColors.Ink, width: 10));
                canvas.PaintPath($"M0 0H60V2L30 33 0 2Z", Brush.Solid(Rgb.White));
            }
        );
}
