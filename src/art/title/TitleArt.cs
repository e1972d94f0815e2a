/*
 * Paints a sky-and-sea backdrop straight onto a Skia canvas and models a small stall-topped island
 * as a mesh. Seascape hands PaintSeascape to its sprite as the painter, while Island photographs
 * the node that IslandModel builds around IslandMesh. Static initialisers run from top to bottom,
 * so IslandMesh has to stay above Island, whose initialiser passes on a method that reads it.
 */
using Runtime.Engine.UI;
using SkiaSharp;

namespace Runtime.Art;

/// <summary>The pictures behind the game's name.</summary>
public static class TitleArt
{
    /// <summary>
    /// A share of the box's height, measured from the top: a box 1000 high has its horizon at 460.
    /// </summary>
    private const float Horizon = 0.46f;

    private static readonly Mesh IslandMesh = new(BuildIsland);

    /// <summary>Sky and sea, for a box of any shape.</summary>
    public static Sprite Seascape { get; } = Sprite.Surface(nameof(Seascape), margin: 0, PaintSeascape);

    public static Sprite Island { get; } = Sprite.Photograph(IslandModel, yaw: 14, pitch: 20);

    /// <summary>The model that <see cref="Island"/> is a picture of.</summary>
    public static Node IslandModel() => new Node().With(new MeshView(IslandMesh));

    private static void PaintSeascape(SKCanvas canvas, SKRect box)
    {
        // Heights hang on the horizon and widths on the box, but the sizes of the sun and clouds
        // are fixed, so another box shape moves them without stretching them.
        var horizon = box.Height * Horizon;
        canvas.PaintBox(box, 0, Brush.Gradient(0x4FB4F5, 0xE2F8FF, 0, horizon));
        var sun = new SKPoint(box.Width * 0.84f, horizon - 130);
        canvas.PaintCircle(sun, 380, Brush.Glow(0xFFF6B8, 230, sun, 380));
        canvas.PaintCircle(sun, 96, Brush.Solid(0xFFEB8A));
        PaintCloud(canvas, 130, horizon - 190, 1.1f);
        PaintCloud(canvas, box.Width - 110, horizon * 0.13f, 0.9f);
        PaintCloud(canvas, 190, horizon * 0.1f, 0.6f);

        // The sea comes after the sun because the glow, centred 130 above the horizon with a
        // radius of 380, reaches 250 below it and has to be covered there.
        canvas.PaintBox(box with { Top = horizon }, 0, Brush.Gradient(0x7BE8DD, 0x1F86D6, horizon, box.Height));
        // Made anew with the same number on each call, so one painting does not depend on how many
        // came before.
        var random = new RandomSource(7);
        for (var wave = 0; wave < 46; wave++)
        {
            // Squaring the nearness crowds the rows towards the horizon, as perspective does. Wave
            // 22 has a nearness of 0.5, so it lies only a quarter of the way down, with a size of
            // 31 and a stroke 7 wide. Going from far to near also lets the nearer waves lie on
            // top.
            var nearness = (wave + 1) / 46f;
            var (x, y) = (random.Range(-40, box.Width), float.Lerp(horizon + 10, box.Height, nearness * nearness));
            var size = 14 + 34 * nearness;
            canvas.PaintPath(
                $"M{x} {y} q{size} {size * 0.6f} {2 * size} 0 q{size} {size * 0.6f} {2 * size} 0",
                Brush.Stroke(Palette.Foam, 4 + 6 * nearness, 110)
            );
        }
    }

    private static void PaintCloud(SKCanvas canvas, float x, float y, float scale)
    {
        var white = Brush.Solid(Palette.White);
        // The box is the cloud's flat foot, with y as its top edge. Both puffs are centred close
        // to that edge, and one solid white hides where the shapes overlap.
        canvas.PaintBox(new SKRect(x - 170 * scale, y, x + 170 * scale, y + 76 * scale), 60, white);
        canvas.PaintCircle(new SKPoint(x - 50 * scale, y - 4 * scale), 78 * scale, white);
        canvas.PaintCircle(new SKPoint(x + 62 * scale, y + 12 * scale), 58 * scale, white);
    }

    private static void BuildIsland(MeshBuilder mesh)
    {
        // The ring of foam reaches up to -0.4 and the sand starts at -0.42, so they overlap
        // without a gap. The sand ends at height 0, which is the ground for the props below.
        mesh.Lathe(Palette.Foam, [(0, -0.5f), (4.7f, -0.5f), (4.6f, -0.4f), (0, -0.4f)], ribs: 9, ribDepth: 0.04f);
        mesh.Lathe(Dye.Gradient(Palette.WetSand, Palette.Sand), [(4.3f, -0.42f), (4, -0.12f), (3.4f, 0), (0, 0)]);
        // The block ends the shift before the props are added, since their places are measured
        // from the island's centre. The crates therefore repeat the stall's 1.3 to land on its
        // counter.
        using (mesh.Place(new(0, 0, 1.3f)))
        {
            Canopies.Awning(mesh, Palette.Red, width: 3.6f);
            new Fixtures(AssetCatalog.Current.Load<Setting>("marina")).Counter(3.4f).AddTo(mesh);
        }

        Add("palm", new(-2.7f, 0, -0.9f), yaw: 150, scale: 1.25f);
        Add("lighthouse", new(2.1f, 0, -2.1f), yaw: 0, scale: 0.85f);
        Add("crate-oranges", new(-0.6f, Fixtures.CounterHeight, 1.3f), yaw: 8, scale: 0.9f);
        Add("crate-limes", new(0.5f, Fixtures.CounterHeight, 1.3f), yaw: -8, scale: 0.9f);
        Add("surfboards", new(-2.8f, 0, 1), yaw: 20, scale: 1);
        Add("barrel", new(2.5f, 0, 1.2f), yaw: 0, scale: 1.1f);
        Add("bush-pink", new(3.1f, 0, 0), yaw: 0, scale: 1.1f);
        Add("beach-ball", new(1.5f, 0, 2.8f), yaw: 0, scale: 1.1f);
        Add("starfish", new(-1.1f, 0, 2.9f), yaw: 0, scale: 1.7f);

        void Add(string prop, Vector3 at, float yaw, float scale)
        {
            // Held until Add returns, so each prop is placed from the island's origin and not from
            // the prop before it.
            using var placed = mesh.Place(at, yaw, scale: scale);
            AssetCatalog.Current.Load<Prop>(prop).Mesh.AddTo(mesh);
        }
    }
}
