/*
 * Defines a lunar base setting, its props, its suited and alien guests, and a drivable-looking
 * rover. Register gives the catalogue the Moon setting and the builders behind the names in its
 * lists; guests are listed there with a "guest_" prefix that AddGuest is not given. Suited and
 * SolarPanel are the shared pieces: one dresses astronauts, event staff and the rover's driver,
 * the other serves both a ground prop and a stall roof. Builders work in the current placement and
 * finish of the mesh, which using scopes restore, so drawing order matters.
 */
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>A base on the shore of a lunar sea, which turns out to be wet, and violet.</summary>
public sealed class MoonSetting : IAssetPack
{
    /// <summary>
    /// Colours both the sand and the craters, so that craters blend into the beach.
    /// </summary>
    private static readonly Rgb Dust = 0xC4C0DC;

    /// <summary>
    /// Held in a static field, so rovers built from the template use one Mesh object. The gold box
    /// starts at 0.8, just under the body's top at 0.82, and the red ball repeats the rod's end
    /// point; move each pair together.
    /// </summary>
    private static readonly Mesh Rover = new(mesh =>
    {
        mesh.Box(Palette.White, new(1.3f, 0.4f, 2.3f), Up(0.42f), bevel: 0.14f);
        mesh.Box(Palette.Gold, new(1, 0.4f, 0.6f), new(0, 0.8f, -0.75f), bevel: 0.08f);
        Chassis.Wheels(mesh, 1.5f, 1.5f, 0.4f);
        mesh.Rod(Palette.Steel, 0.03f, new(0.4f, 1, -0.9f), new(0.4f, 1.9f, -0.9f));
        mesh.Ball(Palette.Red, 0.09f, new(0.4f, 1.9f, -0.9f));
    });

    private static Setting Moon =>
        new()
        {
            Lighting = Lighting.Moon with { SkyLight = 0xACAAD8 },
            Sand = Dust,
            WetSand = 0x8C84B4,
            Lawn = 0xA09CC4,
            Shallows = 0xB080F0,
            Sea = 0x3C2490,
            Planks = 0xDCE4F4,
            Timber = 0x6870A0,
            Tiles = (0xF8FAFF, 0xB8D8F8),
            Paving = 0xD8DCF0,
            Road = 0x7874A4,
            Accent = Palette.Orange,
            Canopies = [SolarRoof, Canopies.Lanterns],
            Guests = ["guest_astronaut", "guest_alien", "guest_cosmonaut", "guest_alien_pink"],
            Scatters =
            [
                new(Zone.Lawn, Spacing: 8, Range: 66, "moon-dome", "moon-dome", "rocket", "radio-dish"),
                new(Zone.Lawn, Spacing: 3.8f, Range: 50, "moon-crater", "moon-crater", "rocks", "solar-panel"),
                new(Zone.Verge, Spacing: 2.2f, Range: 24, "beacon", "crystal-teal", "rocks"),
                new(Zone.Sand, Spacing: 3.2f, Range: 40, "moon-crater", "rocks", "crystal-pink"),
                new(Zone.Sea, Spacing: 7, Range: 40, "crystal-pink", "buoy"),
                .. Undergrowth.Stony,
            ],
        };

    public void Register(AssetCatalog assets)
    {
        assets.Add("moon", () => Moon);
        // The profile runs from the outer edge to the centre: up to a rim at 0.28, then down to a
        // floor at 0.05. The floor stays above zero, so flat ground at that level does not cover
        // it.
        assets.AddProp(
            "moon-crater",
            1.2f,
            0.35f,
            mesh =>
                mesh.Lathe(
                    Dye.Gradient(Dust.Darker(0.3f), Dust.Lighter(0.2f)),
                    [(1.25f, 0), (0.95f, 0.28f), (0.8f, 0.28f), (0.6f, 0.07f), (0, 0.05f)]
                )
        );
        assets.AddProp("moon-dome", 2.3f, 2.5f, Dome, hasFront: true);
        assets.AddProp("rocket", 1.4f, 5.4f, Rocket, hasFront: true);
        assets.AddProp("radio-dish", 1.4f, 3, RadioDish);
        assets.AddProp("solar-panel", 1.1f, 1.2f, mesh => SolarPanel(mesh, 2, Up(0.8f)), hasFront: true);
        assets.AddProp("beacon", 0.2f, 1, Beacon);

        // Kept in a local because the same look is used for the guest and for the rover's driver.
        var astronaut = Suited(Complexions.Deep, Short(HairColors.Black), Palette.Blue);
        assets.AddGuest("astronaut", astronaut);
        assets.AddGuest("cosmonaut", Suited(Complexions.Fair, Short(HairColors.Ginger), Palette.Red));
        assets.AddGuest(
            "alien",
            new(0x9CE870, Antennae, Shirt(Palette.Plum) + Collar(Palette.Steel))
            {
                Trousers = Palette.Plum,
                Scale = 0.92f,
            }
        );
        assets.AddGuest(
            "alien_pink",
            new(0xF8A0D8, Antennae, Dress(Palette.Teal) + Collar(Palette.Steel)) { Trousers = Palette.Teal }
        );
        // The colour given for the event becomes the suit trim; the suit itself stays white.
        assets.AddEventStaff("moon", (skin, color) => Suited(skin, Short(HairColors.Brown), color));
        assets.AddTemplate(
            "art/car_rover",
            () => Chassis.Rolling(Rover, 1.4f, Chassis.Driver(astronaut, new(0, 0.55f, 0.1f)), Chassis.Bubble(2.2f))
        );
    }

    /// <summary>
    /// The trim colours the hood, stripes and shoes. The lambda added last draws a steel pack at
    /// negative z, behind the body, since fronts here face positive z.
    /// </summary>
    private static Look Suited(Rgb skin, Action<MeshBuilder> hair, Rgb trim) =>
        new(
            skin,
            hair + Hood(Palette.White, trim),
            Shirt(Palette.White)
                + Stripes(trim)
                + (mesh => mesh.Box(Palette.Steel, new(0.42f, 0.45f, 0.22f), new(0, 0.35f, -0.3f)))
        )
        {
            Sleeves = Palette.White,
            Trousers = Palette.White,
            Shoes = trim,
        };

    /// <summary>
    /// Passed where other looks give hair, so the aliens have nothing else on their heads. The ball
    /// sits on the rod's end point, and the two coordinates must stay equal.
    /// </summary>
    private static void Antennae(MeshBuilder mesh)
    {
        foreach (var side in BothSides)
        {
            mesh.Rod(Palette.Charcoal, 0.025f, new(side * 0.15f, 0.33f, 0), new(side * 0.3f, 0.68f, 0));
            mesh.Ball(Palette.Yellow, 0.09f, new(side * 0.3f, 0.68f, 0));
        }
    }

    private static void SolarPanel(MeshBuilder mesh, float width, Vector3 at)
    {
        // The post rises from the ground below the panel to the height of at, so it meets the
        // panel at whatever height the caller picks. It is drawn before the tilt and stays
        // upright.
        mesh.Cylinder(Palette.Steel, 0.07f, at.Y, at.Flat());
        using var tilted = mesh.Place(at, pitch: 28);
        mesh.Box(Palette.Steel, new(width, 0.07f, 0.8f), bevel: 0.02f);
        // Rounds down to whole cells: a width of 2 gives 4 cells, 0.5 apart, with tiles 0.42 wide
        // and centres at -0.75, -0.25, 0.25 and 0.75. A width below 0.45 gives no cells and leaves
        // a bare slab.
        var cells = (int)(width / 0.45f);
        for (var cell = 0; cell < cells; cell++)
        {
            mesh.Tile(0x3C5CD8, width / cells - 0.08f, 0.68f, new(((cell + 0.5f) / cells - 0.5f) * width, 0.08f, 0));
        }
    }

    /// <summary>
    /// The posts and the panel both use 2.15; change one without the other and the roof floats or
    /// sinks.
    /// </summary>
    private static void SolarRoof(MeshBuilder mesh, Rgb color, float width)
    {
        Canopies.Posts(mesh, color, width, 2.15f);
        SolarPanel(mesh, width, new(0, 2.15f, Canopies.Back));
    }

    private static void Dome(MeshBuilder mesh)
    {
        mesh.Cylinder(Palette.Orange, 2.1f, 0.35f, bevel: 0.08f);
        mesh.Ball(Palette.White, 2, Up(0.3f), coverage: 0.5f);
        mesh.Box(Palette.Steel, new(1.1f, 1.4f, 1), new(0, 0, 1.8f), bevel: 0.3f);
        using var glow = mesh.With(Finish.Glow);
        // The lit door spans z 2.23 to 2.33 and the airlock ends at 2.3, so 0.03 stands proud and
        // the two faces do not coincide.
        mesh.Box(0x8CF0FF, new(0.65f, 1, 0.1f), new(0, 0.1f, 2.28f));
        for (var port = 0; port < 6; port++)
        {
            // Ports are centred on a dome of 1.82, inside the shell of 2. With a radius of 0.3
            // they reach 2.12, so only shallow lenses show.
            mesh.Ball(0xFFE9A8, 0.3f, Up(0.3f) + OnDome(1.82f, 1.82f, port * SixthTurn, 0.8f));
        }
    }

    private static void Rocket(MeshBuilder mesh)
    {
        mesh.Lathe(Palette.White, [(0, 0.6f), (0.6f, 0.6f), (0.9f, 1.8f), (0.88f, 3), (0.62f, 4.1f)]);
        // The nose starts slightly lower and wider than the body's top, 0.63 at 4.08 against 0.62
        // at 4.1, which closes the joint.
        mesh.Lathe(Palette.Red, [(0.63f, 4.08f), (0.35f, 4.8f), (0, 5.4f)]);
        mesh.Ball(Palette.Glass, 0.36f, new(0, 3, 0.72f), scaleZ: 0.6f);
        for (var fin = 0; fin < 3; fin++)
        {
            // Fins stand at 90, 210 and 330 degrees. Their inner edges lie inside the hull and
            // their tips touch height 0, while the hull starts at 0.6, so the rocket rests on
            // them.
            using var turned = mesh.Place(yaw: fin * 120 + 90);
            mesh.Cutout(
                Palette.Red,
                [new(0.6f, 0.8f), new(1.4f, 0), new(1.45f, 1.1f), new(0.8f, 2.1f)],
                0.16f,
                rounding: 0.12f
            );
        }
    }

    private static void RadioDish(MeshBuilder mesh)
    {
        mesh.Cylinder(Palette.Steel, 0.6f, 1.6f, topRadius: 0.2f);
        // From here on, coordinates are relative to the tilted dish, so the feed rod and its ball
        // lean with it. The dish profile runs out along the back to the rim and returns along the
        // inside, giving it thickness.
        using var aimed = mesh.Place(Up(1.6f), pitch: 35);
        mesh.Lathe(Palette.White, [(0, -0.05f), (0.8f, 0.12f), (1.4f, 0.55f), (0.8f, 0.22f), (0, 0.08f)]);
        mesh.Rod(Palette.Steel, 0.04f, Vector3.Zero, Up(1.1f));
        mesh.Ball(Palette.Red, 0.13f, Up(1.1f));
    }

    private static void Beacon(MeshBuilder mesh)
    {
        mesh.Cylinder(Palette.White, 0.14f, 0.7f, topRadius: 0.08f);
        using var glow = mesh.With(Finish.Glow);
        // The lamp's underside is at 0.66, below the mast's top at 0.7, so it sits on the mast
        // without a gap.
        mesh.Ball(0x8CF0FF, 0.16f, Up(0.82f));
    }
}
