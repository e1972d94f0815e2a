/*
 * Builds the meshes of market pieces from simple solids whose sizes are fixed or follow a length
 * or width. The methods wrap a recipe in a new Mesh, while the till uses only fixed colours and so
 * can be one static mesh for all settings. Counter, Pass and Booth start from Bar, whose worktop
 * ends exactly at CounterHeight, and what stands on them is placed from that constant. Boxes and
 * cylinders are positioned by their underside and balls by their middle. Flat layers that share a
 * base differ slightly in thickness, so the smaller one shows on top.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The furniture of a working market, in a setting's colours. Guests are on the +Z side of each piece.</summary>
public sealed class Fixtures(Setting setting)
{
    public const float CounterHeight = 0.72f;
    public const float CounterDepth = 0.85f;

    public static Mesh Till { get; } =
        new(mesh =>
        {
            mesh.Box(Palette.Red, new(0.34f, 0.16f, 0.3f));
            mesh.Box(Palette.Cream, new(0.24f, 0.03f, 0.12f), new(0, 0.15f, -0.06f), bevel: 0.01f);
            // The tilt lasts until the recipe ends, so both boxes below lean together and anything
            // added after them would lean too.
            using var screen = mesh.Place(new(0, 0.14f, 0.08f), pitch: 20);
            mesh.Box(Palette.Charcoal, new(0.28f, 0.19f, 0.06f), bevel: 0.02f);
            // It is 0.01 deeper than the casing, so it stands out 0.005 at front and back instead
            // of sharing a face with it.
            mesh.Box(0xA8F0C8, new(0.21f, 0.11f, 0.07f), Up(0.04f), bevel: 0.01f);
        });

    /// <summary>The rug and the canopy of the stall with that number.</summary>
    public Mesh Stall(int number, float width) =>
        new(mesh =>
        {
            // Numbers past the end wrap round: with five colours, stall 7 gets colour 2. The list
            // must not be empty and the number must not be negative. Canopies wrap by their own
            // count, so the pairing of colour and canopy can vary.
            var color = setting.StallColors[number % setting.StallColors.Count];
            var center = new Vector3(0, 0, -0.5f);
            // This slab is 0.24 larger each way than the paler one on it, which leaves a border
            // 0.12 wide.
            mesh.Slab(color, Outline.Rectangle(width + 0.2f, 2.3f), 0.012f, center, rounding: 0.35f, bevel: 0.004f);
            mesh.Slab(
                color.Lighter(0.62f),
                Outline.Rectangle(width - 0.04f, 2.06f),
                0.018f,
                center,
                rounding: 0.26f,
                bevel: 0.004f
            );
            setting.Canopies[number % setting.Canopies.Count](mesh, color, width);
        });

    public Mesh Counter(float length) =>
        new(mesh =>
        {
            Bar(mesh, setting.Accent, length);
            // Keeps the pot and the bottles 0.24 in from the ends. A length under 0.48 would turn
            // this negative and swap their sides.
            var end = length / 2 - 0.24f;
            mesh.Cylinder(0xE58A5C, 0.12f, 0.16f, new(end, CounterHeight, 0), topRadius: 0.15f);
            mesh.Ball(Palette.Leaf, 0.19f, new(end, CounterHeight + 0.26f, 0));
            mesh.Ball(Palette.Pink, 0.06f, new(end - 0.06f, CounterHeight + 0.42f, -0.06f));
            mesh.Cylinder(Palette.Red, 0.06f, 0.24f, new(-end, CounterHeight, 0.12f), topRadius: 0.035f);
            mesh.Cylinder(Palette.Yellow, 0.06f, 0.24f, new(-end, CounterHeight, -0.08f), topRadius: 0.035f);
        });

    /// <summary>Marks an open place at a counter.</summary>
    public Mesh PlaceMat() =>
        new(mesh =>
            mesh.Slab(
                setting.StallColors[0].Lighter(0.45f),
                Outline.Rectangle(0.95f, 0.58f),
                0.015f,
                Up(CounterHeight),
                rounding: 0.12f,
                bevel: 0.005f
            )
        );

    /// <summary>Marks the ground where a guest stands.</summary>
    public Mesh Spot() =>
        new(mesh =>
        {
            mesh.Cylinder(Palette.Cream, 0.46f, 0.012f, bevel: 0.004f);
            mesh.Cylinder(setting.Accent.Lighter(0.45f), 0.38f, 0.018f, bevel: 0.004f);
        });

    /// <summary>Where cooks leave dishes for the waiters.</summary>
    public Mesh Pass(float length) =>
        new(mesh =>
        {
            Bar(mesh, setting.StallColors[0], length);
            mesh.Cylinder(Palette.Steel, 0.36f, 0.03f, Up(CounterHeight));
            mesh.Ball(Palette.Gold, 0.11f, new(length / 2 - 0.22f, CounterHeight, 0), coverage: 0.5f);
        });

    /// <summary>A short counter by the roadside, under a sign that drivers can see.</summary>
    public Mesh Booth() =>
        new(mesh =>
        {
            Bar(mesh, setting.Accent, 1.6f);
            // Moves only what follows, so the bar stays at the origin. The bar ends at 0.8, which
            // puts the pole 0.15 beyond it.
            using var placed = mesh.Place(new(0.95f, 0, 0));
            mesh.Cylinder(Palette.Cream, 0.06f, 1.9f);
            // Set after the pole is built, so only the ball and its ring glow.
            using var glow = mesh.With(Finish.Glow, 0.4f);
            mesh.Ball(Palette.Yellow, 0.22f, Up(2));
            mesh.Torus(setting.Accent, 0.22f, 0.05f, Up(2));
        });

    /// <summary>An angler's bucket and tackle box, which also serves as a table for tips.</summary>
    public Mesh TackleBox() =>
        new(mesh =>
        {
            mesh.Box(setting.Accent, new(0.42f, 0.3f, 0.34f));
            mesh.Box(Palette.Cream, new(0.46f, 0.07f, 0.38f), Up(0.28f), bevel: 0.03f);
        });

    public Mesh Wall(float length) =>
        new(mesh =>
        {
            mesh.Box(setting.Paving.Lighter(0.3f), new(length, 0.85f, 0.4f));
            mesh.Box(setting.Accent, new(length + 0.1f, 0.14f, 0.52f), Up(0.82f));
        });

    /// <summary>Where workers board a vehicle.</summary>
    public Mesh Landing() =>
        new(mesh =>
        {
            mesh.Cylinder(Palette.Yellow, 0.62f, 0.014f, bevel: 0.004f);
            mesh.Slab(
                Palette.White,
                [new(0, 0.42f), new(0.36f, -0.24f), new(0, -0.08f), new(-0.36f, -0.24f)],
                0.022f,
                rounding: 0.05f,
                bevel: 0.004f
            );
        });

    public Mesh Helipad() =>
        new(mesh =>
        {
            // The drum reaches from -0.89 to 0.01, so only a sliver rises above the ground and the
            // rest fills any drop beneath.
            mesh.Cylinder(Palette.Cream, 1.9f, 0.9f, Up(-0.89f), bevel: 0.05f);
            mesh.Cylinder(Palette.Yellow, 1.65f, 0.018f, bevel: 0.004f);
            mesh.Cylinder(setting.Road, 1.5f, 0.026f, bevel: 0.004f);
            mesh.Box(Palette.White, new(0.8f, 0.036f, 0.24f), bevel: 0.01f);
            foreach (var side in BothSides)
            {
                // The uprights begin at 0.33 from the middle and the crossbar ends at 0.4, so they
                // overlap and the H has no gaps.
                mesh.Box(Palette.White, new(0.24f, 0.036f, 1.4f), new(side * 0.45f, 0, 0), bevel: 0.01f);
            }

            using var glow = mesh.With(Finish.Glow);
            for (var lamp = 0; lamp < 6; lamp++)
            {
                // Radius 1.77 puts the lamps on the cream rim, between the yellow disc at 1.65 and
                // the edge at 1.9.
                mesh.Ball(Palette.Coral, 0.09f, OnRing(1.77f, lamp * SixthTurn, 0.04f));
            }
        });

    private static void Bar(MeshBuilder mesh, Rgb color, float length)
    {
        mesh.BlobShadow(Up(0.03f), softness: 0.35f, length - 0.1f, CounterDepth - 0.1f);
        // The count is odd, so both end boards take the main colour. A length of 1.6 gives 5
        // boards, each 0.292 wide; anything under 0.8 gives one.
        var boards = (int)(length / 0.8f) * 2 + 1;
        var boardWidth = (length - 0.14f) / boards;
        for (var board = 0; board < boards; board++)
        {
            // Centres the row on zero: of 5 boards, the first lies at -2 board widths and the last
            // at +2.
            var x = (board - (boards - 1) / 2f) * boardWidth;
            mesh.Box(
                board % 2 == 0 ? color : Palette.Cream,
                new(boardWidth, CounterHeight - 0.1f, CounterDepth - 0.16f),
                new(x, 0, 0),
                bevel: 0.025f
            );
        }

        // The worktop overhangs the boards by 0.07 at the ends and 0.08 at front and back, and
        // sinks 0.03 over their tops so no slit shows.
        mesh.Box(
            Palette.Cream.Lighter(0.3f),
            new(length, 0.13f, CounterDepth),
            Up(CounterHeight - 0.13f),
            bevel: 0.06f
        );
    }
}
