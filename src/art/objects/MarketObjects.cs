/*
 * Models crates, coins, a tip, a plot with a sign and round machine slots out of simple solids,
 * and registers all but the coins under art addresses. Register pairs the private drawing methods
 * with colours and sizes; its templates add sparkles, a shadow or an animation to a mesh, while
 * its models are a drawing recipe alone. A drawing method writes into the builder it is given, and
 * a frame opened there with using holds for whatever is drawn until it is disposed. Disc serves
 * both the public coins and the tip.
 */
using static Runtime.Engine.Curves;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The things on a stage that ask to be tapped: crates, tips and plots for sale.</summary>
public sealed class MarketObjects : IAssetPack
{
    public static readonly Mesh Coin = new(mesh => Disc(mesh, Palette.Gold));
    public static readonly Mesh EventCoin = new(mesh => Disc(mesh, Palette.Glass));

    /// <summary>
    /// Moves the part named "box", so the name has to match the one that AddCrate gives its mesh.
    /// The squash keys pair a time with a strength: at 0.1 the strength is 1 and the scale (1.08,
    /// 0.88, 1.08), at 0.2 it is -0.6 and the box stretches to a height of 1.072. The keys start
    /// and end at 0, which lets the loop repeat without a jump in size.
    /// </summary>
    private static readonly Clip Wiggle = new Clip("Idle", 1.5f) { Loops = true }
        .Move("box", t => Up(0.2f * Hop(Scalar.InverseLerp(0.1f, 0.35f, t))))
        .Turn("box", t => new(0, 0, 7 * Wave(t, 7) * Hop(Scalar.InverseLerp(0.1f, 0.6f, t))))
        .Scale(
            "box",
            t =>
                Vector3.One
                + new Vector3(0.08f, -0.12f, 0.08f)
                    * Keys(t, (0, 0), (0.1f, 1), (0.2f, -0.6f), (0.36f, 0.8f), (0.5f, 0))
        );

    private static readonly ParticleStyle Glitter = new()
    {
        Shape = ParticleShape.Sparkle,
        Colors = [Palette.White, Palette.PaleGold],
        Count = 3,
        Loops = true,
        Lifetime = 0.9f,
        Area = new(0.3f, 0.2f, 0.3f),
        Speed = (0.2f, 0.5f),
        Size = (0.2f, 0.32f),
    };

    /// <summary>
    /// The crate and tip meshes are made here, outside the template factories, so the nodes made
    /// from one template share a mesh.
    /// </summary>
    public void Register(AssetCatalog assets)
    {
        AddCrate("art/new-box", Palette.Wood, Palette.Red, width: 0.95f);
        AddCrate("art/new-box-human", Palette.Blue, Palette.Yellow, width: 0.95f);
        AddCrate("art/new-box-custom", Palette.Plum, Palette.Gold, width: 0.75f);
        var tip = new Mesh(Tip);
        assets.AddTemplate("art/tip", () => new Node().With(tip.AsPart(), Glitter.AsEffect(at: Up(0.3f))));
        assets.AddModel("art/stall-plot", Plot);
        assets.AddModel("art/machine-slot-open", mesh => Slot(mesh, Palette.Green));
        assets.AddModel("art/machine-slot-locked", mesh => Slot(mesh, Palette.Stone));
        // The with expression copies the ripple style, so the changes here leave Effects.Ripple as
        // it was.
        var aura = Effects.Ripple with
        {
            Colors = [Palette.PaleGold],
            Count = 2,
            Loops = true,
            Lifetime = 1.4f,
            Size = (0.9f, 0.9f),
            Growth = 2.2f,
        };
        assets.AddTemplate("art/helper-aura", () => new Node().With(aura.AsEffect(at: Up(0.06f))));

        void AddCrate(string address, Rgb color, Rgb ribbon, float width)
        {
            // Made once per call, so each address keeps its own colours and width while the
            // sparkle style and the clip are shared by the crates.
            var box = new Mesh(mesh => Crate(mesh, color, ribbon, width));
            assets.AddTemplate(
                address,
                () =>
                    new Node().With(
                        box.AsPart("box"),
                        new BlobShadow(0.75f),
                        Glitter.AsEffect(at: Up(1)),
                        new Animator(Wiggle)
                    )
            );
        }
    }

    /// <summary>A coin one unit across, lying flat.</summary>
    private static void Disc(MeshBuilder mesh, Rgb metal)
    {
        // Stays in force until the method returns, so both solids of the coin get the lower
        // detail.
        using var coarse = mesh.Detailed(0.55f);
        mesh.Cylinder(metal, 0.5f, 0.16f, Up(-0.08f), bevel: 0.04f);
        // The star is 0.2 thick against the coin's 0.16 and is centred on it too, so it stands out
        // by 0.02 on both faces.
        mesh.Slab(metal.Lighter(0.55f), Outline.Star(5, 0.32f, 0.15f), 0.2f, Up(-0.1f), bevel: 0.01f);
    }

    private static void Crate(MeshBuilder mesh, Rgb color, Rgb ribbon, float width)
    {
        // Scales the whole crate, height included: the lid, 1.06 across, comes out at about 1.01
        // for a width of 0.95.
        using var sized = mesh.Place(scale: width);
        mesh.Box(color, new(0.94f, 0.74f, 0.94f), bevel: 0.07f);
        mesh.Box(color.Lighter(0.25f), new(1.06f, 0.22f, 1.06f), Up(0.68f), bevel: 0.07f);
        // The ribbons end at 0.93, just above the lid's top at 0.9, and are 0.03 longer than the
        // lid, which keeps them visible on all sides of it.
        mesh.Box(ribbon, new(0.22f, 0.93f, 1.09f), bevel: 0.03f);
        mesh.Box(ribbon, new(1.09f, 0.93f, 0.22f), bevel: 0.03f);
        mesh.Ball(ribbon, 0.11f, Up(0.98f));
        foreach (var side in BothSides)
        {
            using var loop = mesh.Place(new(side * 0.2f, 1.06f, 0), pitch: 70, roll: side * 15);
            mesh.Torus(ribbon.Lighter(0.15f), 0.14f, 0.065f);
        }
    }

    private static void Tip(MeshBuilder mesh)
    {
        mesh.Cylinder(Palette.White, 0.34f, 0.04f, topRadius: 0.38f);
        // Index gives the position first, so stack runs from 0 to 2 and height takes 4, 2 and 3. A
        // step of 2.1 radians puts the stacks about a third of a turn apart.
        foreach (var (stack, height) in new[] { 4, 2, 3 }.Index())
        {
            for (var coin = 0; coin < height; coin++)
            {
                // At a scale of 0.36 a coin with its star is 0.072 thick, so steps of 0.07 leave
                // no gap in the stack. The small shift of odd coins and the yaw make it look
                // stacked by hand.
                using var placed = mesh.Place(
                    OnRing(0.17f + coin % 2 * 0.015f, stack * 2.1f, 0.08f + coin * 0.07f),
                    yaw: coin * 40,
                    scale: 0.36f
                );
                Disc(mesh, Palette.Gold);
            }
        }
    }

    private static void Plot(MeshBuilder mesh)
    {
        mesh.Slab(Palette.PaleGold.Lighter(0.4f), Outline.Rectangle(1.7f, 1.5f), 0.02f, rounding: 0.25f, bevel: 0.005f);
        foreach (var side in BothSides)
        {
            // One loop draws two edges: dash counts along X for the edge at side * 0.66 and along
            // Z for the edge at side * 0.76, which gives twelve dashes in all.
            for (var dash = -1; dash <= 1; dash++)
            {
                mesh.Box(Palette.Orange, new(0.34f, 0.04f, 0.09f), new(dash * 0.52f, 0, side * 0.66f), bevel: 0.02f);
                mesh.Box(Palette.Orange, new(0.09f, 0.04f, 0.26f), new(side * 0.76f, 0, dash * 0.4f), bevel: 0.02f);
            }
        }

        mesh.Box(Palette.DarkWood, new(0.12f, 0.8f, 0.12f), new(0, 0, -0.15f));
        // Tilts everything drawn after it, so the post has to come first. The boards grow thicker
        // from 0.12 to 0.22 so that each shows in front of the one before.
        using var sign = mesh.Place(new(0, 0.85f, -0.08f), pitch: -28);
        mesh.Cutout(Palette.Wood, Outline.Rectangle(1.1f, 0.8f), 0.12f, rounding: 0.14f);
        mesh.Cutout(Palette.Cream, Outline.Rectangle(0.94f, 0.64f), 0.15f, rounding: 0.09f);
        mesh.Cutout(Palette.Green, Outline.Rectangle(0.46f, 0.15f), 0.22f, rounding: 0.04f);
        mesh.Cutout(Palette.Green, Outline.Rectangle(0.15f, 0.46f), 0.22f, rounding: 0.04f);
    }

    private static void Slot(MeshBuilder mesh, Rgb color)
    {
        mesh.Cylinder(color, 0.45f, 0.03f, bevel: 0.01f);
        // Rises 0.008 above the outer disc, so the two tops don't coincide, and leaves a darker
        // rim 0.11 wide.
        mesh.Cylinder(color.Lighter(0.6f), 0.34f, 0.038f, bevel: 0.01f);
    }
}
