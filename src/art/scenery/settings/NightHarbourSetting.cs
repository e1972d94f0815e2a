/*
 * Defines a night market on a quay: its colours and scatter lists, the lit props around it and
 * three of its guests. Register passes the Harbour setting, the prop builders and the looks to the
 * catalogue, and Harbour refers to them by name, guests with a "guest_" prefix. The builders share
 * one habit: unlit parts and ground patches come first, then a Glow finish is opened that lasts
 * until its scope ends. Moving a call across that point changes whether the part glows. Lantern is
 * the common piece of the gate and the pole.
 */
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>A night market on a quay, lit by red lanterns, shop signs and the lamps of the squid boats.</summary>
public sealed class NightHarbourSetting : IAssetPack
{
    /// <summary>The auntie's curls, gathered inside her visor's band.</summary>
    internal static readonly WornHead AuntieHead = new(
        "guest-auntie",
        Complexions.Peach,
        Curls(HairColors.Brown, fringe: false),
        Visor(Palette.Pink)
    );

    /// <summary>
    /// An expression body, so a read makes a new Setting. Lanterns holds two of the four canopy
    /// places, and NeonSign is a method of this class whose parameters must keep the shape the list
    /// expects.
    /// </summary>
    private static Setting Harbour =>
        new()
        {
            Lighting = Lighting.Night with { Sun = 0x645434, SkyLight = 0xA8A4D4, GroundLight = 0xB08498 },
            Sand = 0x747098,
            WetSand = 0x68648C,
            Lawn = 0x347868,
            Shallows = 0x4A7CC8,
            Sea = 0x232E80,
            Planks = 0xE8A070,
            Timber = 0x9C3A3A,
            Tiles = (0xFFE0B8, 0xF0A088),
            Paving = 0xE0C4B8,
            Road = 0x58587E,
            Accent = Palette.Red,
            StallColors = [Palette.Red, Palette.Yellow, Palette.Teal, Palette.Pink, Palette.Orange, Palette.Blue],
            Canopies = [Canopies.Lanterns, NeonSign, Canopies.Lanterns, Canopies.Awning],
            Guests = ["guest_student", "guest_clerk", "guest_auntie", "guest_sailor", "guest_kid", "guest_farmer"],
            Scatters =
            [
                new(
                    Zone.Lawn,
                    Spacing: 5.6f,
                    Range: 64,
                    "shophouse-pink",
                    "shophouse-teal",
                    "shophouse-gold",
                    "harbour-gate"
                ),
                new(Zone.Sea, Spacing: 8, Range: 64, "squid-boat", "squid-boat", "buoy"),
                new(Zone.Lawn, Spacing: 4.5f, Range: 50, "blossom-tree", "bamboo", "blossom-tree"),
                new(Zone.Verge, Spacing: 1.8f, Range: 24, "shrine", "planter", "crate-oranges", "barrel"),
                new(Zone.Sand, Spacing: 3.2f, Range: 40, "lantern-pole", "lantern-pole", "bench", "crate-floats"),
                new(Zone.Shallows, Spacing: 2.4f, Range: 34, "water-lantern"),
                new(Zone.Sea, Spacing: 3.6f, Range: 28, "water-lantern"),
                new(Zone.Lawn, Spacing: 2.6f, Range: 30, "bush", "bush-pink"),
                .. Undergrowth.Stony,
            ],
        };

    public void Register(AssetCatalog assets)
    {
        assets.Add("night-harbour", () => Harbour);
        // The shophouses share one builder and differ only in wall and sign colour. Their common
        // height of 4.2 leaves a little room over the roof, which ends at 3.35 + 0.8 = 4.15.
        assets.AddProp("shophouse-pink", 2.1f, 4.2f, mesh => Shophouse(mesh, 0xC8A0B8, 0xFF6FC0), hasFront: true);
        assets.AddProp("shophouse-teal", 2.1f, 4.2f, mesh => Shophouse(mesh, 0x98B0C8, 0x4FF0E0), hasFront: true);
        assets.AddProp(
            "shophouse-gold",
            2.1f,
            4.2f,
            mesh => Shophouse(mesh, 0xD0A888, Palette.PaleGold),
            hasFront: true
        );
        assets.AddProp("harbour-gate", 2.1f, 3.8f, Gate, hasFront: true);
        assets.AddProp("lantern-pole", 0.3f, 2.4f, LanternPole, hasFront: true);
        assets.AddProp("squid-boat", 2, 2.2f, SquidBoat);
        assets.AddProp("water-lantern", 0.3f, 0.28f, WaterLantern);

        assets.AddGuest(
            "student",
            new(
                Complexions.Fair,
                Bob(HairColors.Black) + Glasses(Palette.Red),
                Shirt(Palette.White) + BowTie(Palette.Red) + Vest(Palette.Navy)
            )
        );
        assets.AddGuest(
            "clerk",
            new(Complexions.Peach, Short(HairColors.Black), Shirt(Palette.Glass) + Buttons(Palette.White))
            {
                Trousers = Palette.Charcoal,
            }
        );
        // Takes skin, hair and gear from AuntieHead, so a change there also reaches this guest.
        // Hair goes before gear because the combined delegates run in that order.
        assets.AddGuest(
            "auntie",
            new(AuntieHead.Skin, AuntieHead.Hair + AuntieHead.Gear, Dress(Palette.Red) + Print(Palette.Gold))
        );
    }

    /// <summary>
    /// The stall colour appears only in the neon tube; posts and board stay charcoal. The board's
    /// placement is open when the tube is drawn, so the tube tilts with it.
    /// </summary>
    private static void NeonSign(MeshBuilder mesh, Rgb color, float width)
    {
        Canopies.Posts(mesh, Palette.Charcoal, width, 2.3f);
        using var board = mesh.Place(new(0, 2.15f, Canopies.Back + 0.08f), pitch: -25);
        mesh.Cutout(Palette.Charcoal, Outline.Rectangle(width, 0.55f), 0.1f, rounding: 0.15f);
        using var glow = mesh.With(Finish.Glow);
        // Nineteen points draw a zigzag wave: heights go 0, 0.13, 0, -0.13 and repeat every four
        // steps, which makes four and a half waves. A width of 2.5 spans x from -1 to 1, a margin
        // of 0.25 at either end. The float divisors matter: with whole numbers, step / 2 would
        // give SinPi only integers and flatten the wave.
        mesh.Tube(
            color.Lighter(0.3f),
            0.05f,
            [
                .. Enumerable
                    .Range(0, 19)
                    .Select(step => new Vector3(
                        (step / 18f - 0.5f) * (width - 0.5f),
                        0.13f * float.SinPi(step / 2f),
                        0.08f
                    )),
            ]
        );
    }

    private static void Shophouse(MeshBuilder mesh, Rgb walls, Rgb neon)
    {
        mesh.Box(walls, new(3, 3.4f, 2.6f), bevel: 0.08f);
        // The roof starts at 3.35, just under the wall top at 3.4, so no gap shows between them.
        Buildings.HippedRoof(mesh, 0x4A7888, new Vector2(3.7f, 3.3f), 0.8f, Up(3.35f));
        // A block rather than a using declaration, so the awning's placement ends here and the
        // windows below are measured from the house again.
        using (mesh.Place(new(0, 1.35f, 1.3f)))
        {
            Canopies.StripedAwning(mesh, Palette.Red, width: 2.9f, depth: 0.6f);
        }

        using var glow = mesh.With(Finish.Glow);
        // Centred on the front wall at z 1.3, so half of its 0.1 depth stands out. The windows
        // below straddle their walls in the same way.
        mesh.Box(0xFFD88A, new(2.3f, 1, 0.1f), new(0, 0.2f, 1.3f));
        mesh.Box(neon, new(0.45f, 1.5f, 0.3f), new(1.35f, 1.85f, 1.5f), bevel: 0.1f);
        foreach (var side in BothSides)
        {
            // The shift of -0.3 puts the pair at x -0.8 and 0.2, away from the neon sign at 1.35.
            // The next call lights the side walls, so the house also looks lived in from an angle.
            mesh.Box(0xFFE9A8, new(0.6f, 0.7f, 0.1f), new(side * 0.5f - 0.3f, 2.2f, 1.3f));
            mesh.Box(0xFFE9A8, new(0.1f, 0.7f, 1.1f), new(side * 1.5f, 2.2f, 0));
        }
    }

    /// <summary>
    /// The posts are 2.6 tall and end inside the beam, which spans 2.4 to 2.95; the roof starts
    /// exactly at the beam's top.
    /// </summary>
    private static void Gate(MeshBuilder mesh)
    {
        mesh.Box(Palette.Teal, new(3.2f, 0.55f, 0.4f), Up(2.4f));
        Buildings.HippedRoof(mesh, Palette.Orange, new Vector2(4.2f, 1.5f), 0.7f, Up(2.95f));
        foreach (var side in BothSides)
        {
            mesh.Cylinder(Palette.Red, 0.2f, 2.6f, new(side * 1.4f, 0, 0));
            Lantern(mesh, new(side * 0.65f, 2.05f, 0.15f));
        }
    }

    /// <summary>
    /// The given point is the lantern's centre, so the gold core starts 0.28 below it. The ball
    /// reaches only 0.27 * 0.85 = 0.23 up and down, leaving 0.05 of gold showing as caps. The glow
    /// ends on return, so parts the caller draws next, such as the gate's second post, stay unlit.
    /// </summary>
    private static void Lantern(MeshBuilder mesh, Vector3 at)
    {
        mesh.Cylinder(Palette.Gold, 0.1f, 0.56f, at - Up(0.28f));
        using var glow = mesh.With(Finish.Glow);
        mesh.Ball(Dye.Gradient(0xFF9A4A, 0xFF4A3C), 0.27f, at, scaleY: 0.85f);
    }

    private static void LanternPole(MeshBuilder mesh)
    {
        mesh.Blob(0xFFB070, Up(0.06f), softness: 1.7f, alpha: 90);
        mesh.Cylinder(Palette.Charcoal, 0.06f, 2.4f);
        mesh.Capsule(Palette.Charcoal, 0.04f, new(-0.5f, 2.3f, 0), new(0.5f, 2.3f, 0));
        // A lantern's core reaches 0.28 above its centre, to 2.26, which is the underside of the
        // crossbar (2.3 less its radius of 0.04). Move the bar and both lanterns together.
        Lantern(mesh, new(-0.42f, 1.98f, 0));
        Lantern(mesh, new(0.42f, 1.98f, 0));
    }

    private static void SquidBoat(MeshBuilder mesh)
    {
        mesh.Blob(0x9CF0E0, Up(0.04f), softness: 2, width: 0.6f, depth: 2, alpha: 80);
        HarbourProps.Hull(mesh, Palette.Blue, beam: 1.4f, length: 3.6f);
        Chassis.Cabin(mesh, Palette.White, new(1, 0.9f, 1), new(0, 0.4f, -0.9f));
        mesh.Tube(
            Palette.Steel,
            0.035f,
            [new(0, 1.3f, -1), new(0, 1.9f, -0.9f), new(0, 1.8f, 1.3f), new(0, 0.4f, 1.4f)]
        );
        using var glow = mesh.With(Finish.Glow);
        for (var lamp = 0; lamp < 4; lamp++)
        {
            // Lamps sit at z -0.5, 0, 0.5 and 1, under the stretch of cable that runs from z -0.9
            // to 1.3. Their tops at 1.84 meet the cable, which falls from 1.9 to 1.8 there.
            mesh.Ball(0xE8FFF0, 0.14f, new(0, 1.7f, lamp * 0.5f - 0.5f));
        }
    }

    /// <summary>
    /// The patch of light is drawn before the glow scope, so only the box glows. The box is 0.28
    /// high, the same as the height registered for the prop.
    /// </summary>
    private static void WaterLantern(MeshBuilder mesh)
    {
        mesh.Blob(0xFFB860, Up(0.03f), softness: 0.75f, alpha: 110);
        using var glow = mesh.With(Finish.Glow);
        mesh.Box(Dye.Gradient(0xFF9A4A, 0xFFE9A8), new(0.26f, 0.28f, 0.26f), bevel: 0.03f);
    }
}
