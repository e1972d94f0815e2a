/*
 * Builds six small scenes out of basic shapes and registers each as a sprite under a fixed
 * address. Register pairs every address with a recipe, wraps the recipe in a mesh and hands the
 * catalog a function that pictures it. Coin and Gift are shared props that the scenes place where
 * they need them. A placement affects all that is built after it until its scope ends, so the
 * scenes build their upright parts first and open a tilt for the rest.
 */
using Runtime.Engine.UI;
using static Runtime.Art.Palette;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The pictures on the posters of the daily rewards.</summary>
public sealed class DailyArt : IAssetPack
{
    /// <summary>
    /// These addresses are how other code loads the pictures; QuestIcons, for one, uses Gifts and
    /// Barrow as quest subjects.
    /// </summary>
    public const string Gifts = "daily-gifts";
    public const string Hoard = "daily-hoard";
    public const string PrizeMachine = "daily-prize-machine";
    public const string Capsule = "daily-capsule";
    public const string Barrow = "daily-barrow";
    public const string Logbook = "daily-logbook";

    private static readonly Rgb Violet = 0xA66CF5;
    private static readonly Rgb Aqua = 0x35C9BA;
    /// <summary>
    /// Must stay below Violet: static fields are initialised from top to bottom, so placed above it
    /// this array would hold a default colour in its place.
    /// </summary>
    private static readonly Rgb[] Sweets = [Red, Yellow, Blue, Leaf, Violet, Orange];

    public void Register(AssetCatalog assets)
    {
        Add(Gifts, GiftPile);
        Add(Hoard, OpenChest);
        Add(PrizeMachine, CapsuleMachine);
        Add(Capsule, PrizeCapsule);
        Add(Barrow, MarketBarrow);
        Add(Logbook, CaptainsLog);

        void Add(string address, Action<MeshBuilder> recipe)
        {
            // Made once per picture and captured, so repeated calls of the sprite function share
            // one mesh.
            var mesh = new Mesh(recipe);
            assets.Add(address, () => Sprite.FromModel(() => mesh.AsPart()));
        }
    }

    private static void Coin(MeshBuilder mesh, Vector3 at, float pitch, float yaw = 0)
    {
        using var placed = mesh.Place(at, yaw, pitch);
        // Starting half the thickness below the origin makes the coin tilt about its own middle.
        // The inner disc is 0.064 thick against 0.05, so it stands out by 0.007 on both faces.
        mesh.Cylinder(Gold, 0.15f, 0.05f, Up(-0.025f), bevel: 0.02f);
        mesh.Cylinder(PaleGold, 0.1f, 0.064f, Up(-0.032f), bevel: 0.01f);
    }

    private static void Gift(MeshBuilder mesh, Rgb paper, Rgb ribbon, Vector3 at, float scale, float yaw)
    {
        using var placed = mesh.Place(at, yaw, scale: scale);
        mesh.Box(paper, new(1, 0.8f, 1));
        mesh.Box(paper.Lighter(0.2f), new(1.12f, 0.24f, 1.12f), Up(0.72f));
        // The ribbons wrap body and lid in one piece: they rise to 0.99 over a lid that ends at
        // 0.72 + 0.24 = 0.96, and at 1.15 they are wider than its 1.12.
        mesh.Box(ribbon, new(0.22f, 0.99f, 1.15f), bevel: 0.02f);
        mesh.Box(ribbon, new(1.15f, 0.99f, 0.22f), bevel: 0.02f);
        mesh.Ball(ribbon, 0.13f, Up(1.06f));
        foreach (var side in BothSides)
        {
            using var loop = mesh.Place(new(side * 0.24f, 1.18f, 0), pitch: 75);
            mesh.Torus(ribbon, 0.18f, 0.075f);
        }
    }

    private static void GiftPile(MeshBuilder mesh)
    {
        Gift(mesh, Aqua, Yellow, new(0, 0, -0.2f), 1.15f, 8);
        Gift(mesh, Violet, White, new(0.72f, 0, 0.55f), 0.58f, -24);
        Gift(mesh, Yellow, Red, new(-0.52f, 0, 0.75f), 0.46f, 28);
        // Tilted by 70 degrees, a coin of radius 0.15 reaches about 0.14 below its middle, so at
        // this height its edge rests on the ground.
        Coin(mesh, new(0.08f, 0.14f, 0.85f), 70);
    }

    private static void OpenChest(MeshBuilder mesh)
    {
        mesh.Box(Wood, new(1.3f, 0.62f, 0.85f));
        mesh.Box(Gold, new(1.36f, 0.1f, 0.91f), Up(0.54f), bevel: 0.03f);
        mesh.Box(Gold, new(0.24f, 0.28f, 0.08f), new(0, 0.3f, 0.45f), bevel: 0.03f);
        mesh.Box(Gold, new(1.14f, 0.3f, 0.68f), Up(0.5f), bevel: 0.14f);
        for (var i = 0; i < 9; i++)
        {
            // Five coins lie in front and four behind, higher up; i / 5 is a whole-number division
            // that picks the row. The remainders scatter the tilt between 35 and 74 degrees and
            // the yaw between -25 and 24, the same way each time. Coin 7, for example, lies at x
            // 0, y 0.89, z 0.04 with pitch 74 and yaw -14.
            Coin(
                mesh,
                new(i % 5 * 0.22f - 0.44f, 0.76f + i / 5 * 0.13f, 0.24f - i / 5 * 0.2f),
                35 + i * 17 % 40,
                i * 23 % 50 - 25
            );
        }

        foreach (var side in BothSides)
        {
            mesh.Box(Gold, new(0.14f, 0.6f, 0.9f), new(side * 0.46f, -0.01f, 0), bevel: 0.03f);
            mesh.Cutout(
                side > 0 ? Violet : Red,
                Outline.Polygon(6, 0.16f),
                0.14f,
                new(side * 0.3f, 0.92f, 0.24f),
                bevel: 0.05f
            );
            Coin(mesh, new(side * 0.6f, 0.13f, 0.62f), 65, side * 20);
        }

        // Hinged at the chest's upper back edge and leaning backwards. It comes last because the
        // tilt would carry along anything built after it.
        using var lid = mesh.Place(new(0, 0.62f, -0.46f), pitch: -14);
        mesh.Box(Gold, new(1.36f, 0.8f, 0.2f), bevel: 0.07f);
        mesh.Box(Red, new(1.12f, 0.6f, 0.06f), new(0, 0.08f, 0.09f), bevel: 0.02f);
    }

    private static void CapsuleMachine(MeshBuilder mesh)
    {
        mesh.Box(Red, new(1, 0.72f, 0.9f), bevel: 0.12f);
        mesh.Box(Gold, new(1.12f, 0.12f, 1.02f), bevel: 0.04f);
        mesh.Cylinder(Gold, 0.48f, 0.1f, Up(0.7f), bevel: 0.03f);
        mesh.Box(Navy, new(0.3f, 0.3f, 0.08f), new(0.22f, 0.18f, 0.44f));
        mesh.Cutout(Cream, Outline.Ellipse(0.34f, 0.34f), 0.08f, new(-0.2f, 0.42f, 0.46f), bevel: 0.02f);
        mesh.Capsule(Gold, 0.05f, new(-0.3f, 0.34f, 0.54f), new(-0.1f, 0.5f, 0.54f));
        mesh.Ball(0xD4F3FB, 0.58f, Up(1.24f));
        for (var i = 0; i < 15; i++)
        {
            var isLow = i < 8;
            // Eight balls form the low ring and seven the upper one, turned by half a step. A low
            // ball's middle is about 0.475 from the globe's, so it reaches 0.645 and bulges
            // through the surface at 0.58, which is what makes it visible.
            var at = OnRing(
                isLow ? 0.41f : 0.46f,
                (i + (isLow ? 0 : 0.5f)) * MathF.Tau / (isLow ? 8 : 7),
                isLow ? 1 : 1.27f
            );
            mesh.Ball(Sweets[i % Sweets.Length], 0.17f, at);
        }

        mesh.Ball(Red, 0.34f, Up(1.7f), scaleY: 0.55f);
        mesh.Ball(Gold, 0.09f, Up(1.93f));
        mesh.Ball(Yellow, 0.17f, new(0.68f, 0.17f, 0.5f));
        mesh.Ball(Blue, 0.17f, new(-0.72f, 0.17f, 0.45f));
    }

    private static void PrizeCapsule(MeshBuilder mesh)
    {
        using var tilted = mesh.Place(roll: 14);
        mesh.Ball(Cream, 0.49f);
        // Slightly larger than the cream ball, so that the two surfaces do not coincide and
        // flicker where they overlap. The gold ring covers the seam.
        mesh.Ball(Red, 0.5f, coverage: 0.5f);
        mesh.Torus(Gold, 0.5f, 0.045f);
        mesh.Cutout(Yellow, Outline.Star(5, 0.27f, 0.14f), 0.12f, new(0, 0.03f, 0.55f), bevel: 0.03f);
    }

    private static void MarketBarrow(MeshBuilder mesh)
    {
        mesh.Box(Wood, new(1.4f, 0.42f, 0.8f), Up(0.28f));
        mesh.Box(Cream, new(1.5f, 0.08f, 0.9f), Up(0.68f), bevel: 0.03f);
        Gift(mesh, Violet, Yellow, new(-0.36f, 0.75f, 0.1f), 0.36f, 10);
        mesh.Ball(Orange, 0.15f, new(0.08f, 0.9f, 0.22f));
        mesh.Cutout(Blue, Outline.Polygon(6, 0.19f), 0.16f, new(0.42f, 0.94f, 0.16f), bevel: 0.06f);
        foreach (var side in BothSides)
        {
            mesh.Rod(DarkWood, 0.04f, new(side * 0.66f, 0.7f, -0.2f), new(side * 0.66f, 1.6f, -0.2f));
            // The pitch stands the wheel up to face forward. It is opened after the post, which
            // has to stay upright, and ends with each pass.
            using var wheel = mesh.Place(new(side * 0.42f, 0.26f, 0.44f), pitch: 90);
            mesh.Torus(Red, 0.22f, 0.06f);
            mesh.Cylinder(Cream, 0.2f, 0.04f, Up(-0.02f), bevel: 0.01f);
            mesh.Ball(Gold, 0.08f);
        }

        using var awning = mesh.Place(new(0, 1.6f, -0.1f), pitch: 16);
        for (var stripe = 0; stripe < 7; stripe++)
        {
            // Seven stripes run from -0.69 to 0.69, starting and ending in red. Each is 0.235 wide
            // at a spacing of 0.23, so neighbours overlap and leave no gap.
            var (color, x) = (stripe % 2 == 0 ? Red : White, stripe * 0.23f - 0.69f);
            mesh.Box(color, new(0.235f, 0.1f, 0.8f), new(x, 0, 0), bevel: 0.02f);
            mesh.Ball(color, 0.118f, new(x, 0, 0.39f), scaleZ: 0.5f);
        }
    }

    private static void CaptainsLog(MeshBuilder mesh)
    {
        Coin(mesh, new(-0.55f, 0.15f, 0.45f), 70, 20);
        Coin(mesh, new(0.6f, 0.15f, 0.45f), 70, -20);
        // The coins come before this lean, so they do not tilt with the book.
        using var leaning = mesh.Place(pitch: -10, roll: 6);
        mesh.Box(Cream, new(1.06f, 1.2f, 0.24f), Up(0.05f), bevel: 0.02f);
        mesh.Box(Red, new(0.16f, 1.3f, 0.38f), new(-0.52f, 0, 0), bevel: 0.06f);
        foreach (var side in BothSides)
        {
            mesh.Box(Red, new(1.14f, 1.3f, 0.08f), new(0, 0, side * 0.15f), bevel: 0.03f);
            // Here side sets the height and not the depth: both bands are on the front cover, at
            // 0.11 and 1.11.
            mesh.Box(Gold, new(1.17f, 0.08f, 0.1f), new(0, 0.61f + side * 0.5f, 0.16f), bevel: 0.02f);
        }

        mesh.Cutout(Navy, Outline.Ellipse(0.72f, 0.72f), 0.05f, new(0, 0.65f, 0.2f), bevel: 0.02f);
        mesh.Cutout(Yellow, Outline.Star(5, 0.31f, 0.15f), 0.1f, new(0, 0.65f, 0.24f), bevel: 0.03f);
        mesh.Cylinder(Gold, 0.3f, 0.16f, Up(1.3f), bevel: 0.03f);
        for (var tip = 0; tip < 5; tip++)
        {
            // The points are 0.26 high from 1.44, which puts their tips at 1.7, where the pearls
            // sit.
            mesh.Cone(Gold, 0.11f, 0.26f, OnRing(0.21f, tip * FifthTurn, 1.44f));
            mesh.Ball(White, 0.05f, OnRing(0.21f, tip * FifthTurn, 1.7f));
        }
    }
}
