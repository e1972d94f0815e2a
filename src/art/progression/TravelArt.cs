/*
 * Draws the pictures shown while travelling: a ship photographed from a mesh, and two painted
 * backgrounds, a postcard of sky and sea and a night sky seen from the moon. The painters work
 * from back to front, so the order of their calls decides what covers what. They place things by
 * fractions of the box's width and height, counted from zero, and scatter waves, stars and craters
 * with fixed seeds, so that a box of the same size gives the same picture.
 */
using Runtime.Engine.UI;
using SkiaSharp;

namespace Runtime.Art;

/// <summary>The pictures of the way from one stage to the next.</summary>
public static class TravelArt
{
    /// <summary>
    /// Has to stay above Ship: static initialisers run from top to bottom, and a lambda run while
    /// Ship was being set would otherwise find null here.
    /// </summary>
    private static readonly Mesh ShipMesh = new(BuildShip);

    /// <summary>Steams towards the right.</summary>
    public static Sprite Ship { get; } = Sprite.Photograph(() => ShipMesh.AsPart(), yaw: 62, pitch: 14);

    /// <summary>Sky and sea with round corners, as the ground for an island in a window.</summary>
    public static Sprite Postcard { get; } = Sprite.Surface(nameof(Postcard), margin: 0, PaintPostcard);

    public static Sprite NightSky { get; } = Sprite.Surface(nameof(NightSky), margin: 0, PaintNightSky);

    private static void PaintPostcard(SKCanvas canvas, SKRect box)
    {
        var horizon = box.Height * 0.5f;
        // Comes before any painting, so that the square-cornered boxes below are cut to the round
        // corners.
        canvas.ClipToBox(box, 36);
        canvas.PaintBox(box, 0, Brush.Gradient(0x5FBDF7, 0xE2F8FF, 0, horizon));
        // The sea is painted later and covers the sun's foot: with a horizon at 200 the centre is
        // at 172, and the lowest 34 of its radius of 62 disappear.
        canvas.PaintCircle(new SKPoint(box.Width * 0.2f, horizon * 0.86f), 62, Brush.Solid(0xFFEB8A));
        foreach (var (across, down) in new[] { (0.1f, 0.36f), (0.8f, 0.66f) })
        {
            var (x, y) = (box.Width * across, horizon * down);
            canvas.PaintBox(new SKRect(x - 70, y, x + 80, y + 34), 30, Brush.Solid(Palette.White));
            canvas.PaintCircle(new SKPoint(x - 12, y), 32, Brush.Solid(Palette.White));
            canvas.PaintCircle(new SKPoint(x + 32, y + 6), 24, Brush.Solid(Palette.White));
        }

        canvas.PaintBox(box with { Top = horizon }, 0, Brush.Gradient(0x7BE8DD, 0x2F96E0, horizon, box.Height));
        var random = new RandomSource(3);
        // Dividing by 15 with 14 waves keeps the rows evenly spaced and clear of both the horizon
        // and the lower edge.
        for (var wave = 1; wave <= 14; wave++)
        {
            var (x, y) = (random.Range(-20, box.Width), horizon + wave / 15f * (box.Height - horizon));
            canvas.PaintPath($"M{x} {y} q16 10 32 0 q16 10 32 0", Brush.Stroke(Palette.Foam, 5, 120));
        }
    }

    private static void PaintNightSky(SKCanvas canvas, SKRect box)
    {
        canvas.PaintBox(box, 0, Brush.Gradient(0x141238, 0x4A3A96, 0, box.Height));
        var random = new RandomSource(11);
        // Each star draws three numbers in turn, across, down and radius, so an extra draw in the
        // loop would rearrange the whole sky.
        for (var star = 0; star < 140; star++)
        {
            var at = new SKPoint(random.Range(0, box.Width), random.Range(0, box.Height));
            canvas.PaintCircle(at, random.Range(2f, 6f), Brush.Solid(Palette.PaleGold, 200));
        }

        var earth = new SKPoint(box.Width * 0.8f, box.Height * 0.16f);
        // The glow goes under the globe. Both patches of land stay inside its radius of 110, as
        // the farther one reaches about 94 from the centre.
        canvas.PaintCircle(earth, 240, Brush.Glow(Palette.Shallows, 140, earth, 240));
        canvas.PaintCircle(earth, 110, Brush.Solid(Palette.Sea));
        canvas.PaintCircle(earth + new SKPoint(-30, -24), 52, Brush.Solid(Palette.Grass));
        canvas.PaintCircle(earth + new SKPoint(44, 44), 32, Brush.Solid(Palette.Grass));
        PaintMoonGround(canvas, box);
    }

    /// <summary>The grey rim of the moon along the bottom, however wide, lit from the earth and pocked with craters.</summary>
    private static void PaintMoonGround(SKCanvas canvas, SKRect box)
    {
        var (width, rim) = (box.Width, box.Height * 0.8f);
        // Taken from the shorter side, so that a very wide box doesn't get a steep hill.
        var bulge = Math.Min(width, box.Height) * 0.06f;
        // The type is spelled out because var would make a plain string at once, with the numbers
        // written in the current culture. The curve's crest lies at rim, halfway between its ends
        // and its control point: with a rim of 1600 and a bulge of 60 the edges are at 1660.
        FormattableString ground = $"M0 {rim + bulge}Q{width / 2} {rim - bulge} {width} {rim + bulge}V{box.Bottom}H0Z";
        canvas.PaintPath(ground, Brush.Gradient(0xD8D4EE, 0x8A84B8, rim - bulge, box.Bottom));
        canvas.PaintPath(ground, Brush.Stroke(Palette.White, 6, 160));
        var random = new RandomSource(5);
        var craters = (int)(width / 120);
        for (var crater = 0; crater < craters; crater++)
        {
            // Gives each crater a column of its own and keeps it to the middle of that: with a
            // width of 600 there are five, and crater 2 lies between 264 and 336. A width under
            // 120 gives no craters, so the division isn't reached.
            var x = (crater + random.Range(0.2f, 0.8f)) * width / craters;
            var y = float.Lerp(rim + bulge * 0.6f, box.Bottom, random.Range(0.15f, 0.85f));
            var size = random.Range(18f, 46f);
            var hollow = new SKRect(x - size, y - size * 0.32f, x + size, y + size * 0.32f);
            Oval(hollow, Brush.Solid(0x6E6898, 150));
            // Lowering only the top edge leaves a dark crescent of the first oval along the upper
            // rim, which reads as depth.
            Oval(hollow with { Top = hollow.Top + size * 0.12f }, Brush.Solid(0xB8B2DC));
        }

        void Oval(SKRect oval, Brush brush)
        {
            using var paint = brush.CreatePaint();
            canvas.DrawOval(oval, paint);
        }
    }

    private static void BuildShip(MeshBuilder mesh)
    {
        // The second coordinate runs along Z, so the point at 3.2 is the bow.
        Vector2[] hull = [new(-1, -2.6f), new(1, -2.6f), new(1.1f, 1.2f), new(0, 3.2f), new(-1.1f, 1.2f)];
        mesh.Slab(Palette.Foam, Outline.Ellipse(3, 6.8f), 0.14f, new(0, -0.05f, 0.1f));
        mesh.Slab(Palette.Red, hull, 0.4f, rounding: 0.6f, bevel: 0.08f);
        // Widens the upper hull without raising it, so it overhangs the red one. The block ends
        // before the cabins, which keep their own measures.
        using (mesh.Stretch(1.06f, 1, 1.06f))
        {
            mesh.Slab(Palette.Navy, hull, 0.75f, new(0, 0.36f, 0), rounding: 0.6f, bevel: 0.08f);
            mesh.Slab(Palette.White, hull, 0.16f, new(0, 1.08f, 0), rounding: 0.6f, bevel: 0.06f);
        }

        mesh.Box(Palette.White, new(1.7f, 0.7f, 3.4f), new(0, 1.2f, -0.4f), bevel: 0.16f);
        mesh.Box(Palette.Teal, new(1.9f, 0.12f, 3.7f), new(0, 1.88f, -0.4f));
        mesh.Box(Palette.White, new(1.3f, 0.6f, 1.1f), new(0, 1.98f, 0.7f), bevel: 0.16f);
        mesh.Box(Palette.Glass, new(1.36f, 0.26f, 0.9f), new(0, 2.2f, 0.84f));
        for (var funnel = 0; funnel < 2; funnel++)
        {
            var z = -0.45f - funnel * 0.95f;
            mesh.Cylinder(Palette.Red, 0.36f, 1.1f, new(0, 1.98f, z));
            mesh.Cylinder(Palette.Cream, 0.375f, 0.22f, new(0, 2.6f, z));
            // The second puff is larger and higher, and both trail behind their funnels because
            // the ship heads towards +Z.
            mesh.Ball(Palette.White, 0.3f + funnel * 0.12f, new(0, 3.45f + funnel * 0.2f, z - 0.35f));
        }

        foreach (var side in Geometry.BothSides)
        {
            for (var port = 0; port < 5; port++)
            {
                mesh.Ball(Palette.Gold, 0.14f, new(side * 1.06f, 0.74f, 0.9f - port * 0.7f));
                mesh.Ball(Palette.Blue, 0.16f, new(side * 0.79f, 1.56f, 0.8f - port * 0.6f));
            }
        }

        mesh.Rod(Palette.Wood, 0.05f, new(0, 1.2f, 2.4f), new(0, 2.3f, 2.4f));
        mesh.Box(Palette.Yellow, new(0.06f, 0.36f, 0.56f), new(0, 1.92f, 2.1f), bevel: 0.02f);
    }
}
