/*
 * Supplies the look of a harbour coast: its colours, what is strewn over each zone, and the models
 * and figures that belong to it. Register is the way in and hands the catalog recipes, not
 * finished meshes. A recipe runs only when its lambda is invoked, and then draws into the
 * MeshBuilder it is given. The setting refers to props by name, so a name in its scatter lists has
 * to match a registered one. The drawing methods keep no state, and the container stack serves
 * both as a prop and as the freighter's cargo.
 */
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>A working port: concrete, cranes and stacks of containers.</summary>
public sealed class SeaportSetting : IAssetPack
{
    /// <summary>
    /// Builds a new Setting on each read, so nothing is shared between two reads.
    /// </summary>
    private static Setting Seaport =>
        new()
        {
            Sand = 0xC4C4D0,
            WetSand = 0x8C94A8,
            Lawn = 0x9CA4BC,
            Shallows = 0x5CB8C0,
            Sea = 0x2C7CA0,
            Planks = 0xD0B090,
            Timber = 0x58688C,
            Tiles = (0xF4F8FC, 0xC0DCEC),
            Paving = 0xDCDCE4,
            Accent = Palette.Navy,
            Canopies = [Canopies.FishSign, Canopies.Awning, Canopies.Bunting],
            Guests = ["guest_docker", "guest_sailor", "guest_captain", "guest_clerk", "guest_deckhand"],
            Scatters =
            [
                new(Zone.Sea, Spacing: 12, Range: 66, "freighter", "squid-boat", "buoy"),
                new(
                    Zone.Lawn,
                    Spacing: 4.8f,
                    Range: 62,
                    "containers-red",
                    "containers-blue",
                    "containers-red",
                    "containers-blue",
                    "crane",
                    "warehouse"
                ),
                new(Zone.Verge, Spacing: 1.7f, Range: 24, "barrel", "crate-floats", "traffic-cone", "lifebuoy"),
                new(Zone.Sand, Spacing: 3, Range: 36, "barrel", "anchor", "traffic-cone", "lamp"),
                new(Zone.Lawn, Spacing: 3, Range: 30, "crate-oranges", "barrel", "traffic-cone"),
            ],
        };

    /// <summary>
    /// The second number of a prop stays close to the height its recipe reaches, so change both
    /// together. Two stacked containers reach 2.36 and are entered as 2.4; the crane's jib ends at
    /// 5.4 plus its 0.12 radius and is entered as 5.5.
    /// </summary>
    public void Register(AssetCatalog assets)
    {
        assets.Add("seaport", () => Seaport);
        assets.AddProp(
            "containers-red",
            1.9f,
            2.4f,
            mesh => Stack(mesh, Palette.Red, Palette.Teal, Palette.Yellow),
            hasFront: true
        );
        assets.AddProp(
            "containers-blue",
            1.9f,
            2.4f,
            mesh => Stack(mesh, Palette.Blue, Palette.Orange, Palette.Green),
            hasFront: true
        );
        assets.AddProp(
            "warehouse",
            2.5f,
            3.6f,
            mesh => Buildings.Cottage(mesh, 0xC87A5C, Palette.Navy),
            hasFront: true
        );
        assets.AddProp("crane", 1.4f, 5.5f, Crane);
        assets.AddProp("freighter", 3, 3, Freighter);
        assets.AddProp("traffic-cone", 0.25f, 0.55f, TrafficCone);

        assets.AddGuest(
            "docker",
            new(
                Complexions.Bronze,
                Cropped(HairColors.Black) + HardHat(Palette.Yellow),
                Shirt(Palette.Navy) + Vest(Palette.Orange)
            )
        );
        // Hat and apron take the colour passed in, while hair, shirt, stripes and shoes stay
        // fixed.
        assets.AddEventStaff(
            "seaport",
            (skin, color) =>
                new(
                    skin,
                    Short(HairColors.Brown) + SailorHat(color),
                    Shirt(Palette.White) + Stripes(Palette.Navy, 3) + Apron(color)
                )
                {
                    Shoes = Palette.Yellow,
                }
        );
    }

    private static void Container(MeshBuilder mesh, Rgb color, Vector3 at)
    {
        mesh.Box(color, new(3, 1.15f, 1.2f), at);
        // Seven ribs sit at -1.14 to 1.14 along the 3 long box. They are 0.06 deeper than the box,
        // so they stand 0.03 proud on both long sides, and their tops reach 0.06 + 1.12 = 1.18.
        for (var rib = -3; rib <= 3; rib++)
        {
            mesh.Box(
                color.Lighter(0.18f),
                new(0.16f, 1.12f, 1.26f),
                at + new Vector3(rib * 0.38f, 0.06f, 0),
                bevel: 0.02f
            );
        }
    }

    private static void Stack(MeshBuilder mesh, Rgb front, Rgb back, Rgb top)
    {
        // The lower two lie 1.32 apart and are 1.26 deep with ribs, which leaves a gap of 0.06.
        // The third starts at 1.18, exactly on the rib tops, so a change to the container's height
        // must be carried over here.
        Container(mesh, front, new(0, 0, 0.66f));
        Container(mesh, back, new(0.2f, 0, -0.66f));
        Container(mesh, top, new(-0.1f, 1.18f, -0.4f));
    }

    private static void Crane(MeshBuilder mesh)
    {
        for (var leg = 0; leg < 4; leg++)
        {
            // The half step puts the legs at 45, 135, 225 and 315 degrees.
            var angle = (leg + 0.5f) * MathF.PI / 2;
            mesh.Capsule(Palette.Yellow, 0.13f, OnRing(1.3f, angle), OnRing(0.5f, angle, 3.6f));
            // Each brace runs from one leg to the next, a quarter turn on. Its radii follow the
            // lean of the legs: at height 0.9 a leg is 1.3 - 0.8 * 0.25 = 1.1 from the middle.
            mesh.Rod(Palette.Yellow, 0.07f, OnRing(1.1f, angle, 0.9f), OnRing(0.7f, angle + MathF.PI / 2, 2.6f));
        }

        Chassis.Cabin(mesh, Palette.Red, new(1.3f, 1, 1.5f), Up(3.6f));
        mesh.Capsule(Palette.Yellow, 0.2f, new(0, 4.4f, -1.2f), new(0, 5.4f, 3), endRadius: 0.12f);
        mesh.Rod(Palette.Charcoal, 0.025f, new(0, 5.4f, 2.9f), new(0, 3.6f, 2.9f));
        // The crate's top, 2.9 + 0.7, meets the lower end of the cable at 3.6.
        mesh.Box(Palette.Wood, new(0.8f, 0.7f, 0.8f), new(0, 2.9f, 2.9f));
    }

    private static void Freighter(MeshBuilder mesh)
    {
        // The stretch must end before the cabin, funnel and cargo are drawn, or they would grow
        // 1.8 times taller too.
        using (mesh.Stretch(y: 1.8f))
        {
            HarbourProps.Hull(mesh, Palette.Red, beam: 2.4f, length: 6.4f);
        }

        Chassis.Cabin(mesh, Palette.White, new(1.8f, 1.5f, 1.2f), new(0, 0.75f, -2.3f));
        mesh.Cylinder(Palette.Navy, 0.3f, 0.7f, new(0, 2.2f, -2.4f));
        // Turning by 90 degrees lays the containers along the hull. At 0.75 scale the stack is
        // about 1.94 wide, within the beam of 2.4. The placement lasts to the end of the method,
        // so only cargo may follow it.
        using var cargo = mesh.Place(new(0, 0.75f, 0.1f), yaw: 90, scale: 0.75f);
        Stack(mesh, Palette.Teal, Palette.Yellow, Palette.Blue);
    }

    private static void TrafficCone(MeshBuilder mesh)
    {
        mesh.Box(Palette.Orange, new(0.42f, 0.06f, 0.42f), bevel: 0.02f);
        mesh.Cone(Palette.Orange, 0.17f, 0.56f);
        // The band tapers with the cone but stays outside it: at height 0.22 the cone's radius is
        // about 0.103 against the band's 0.125.
        mesh.Cylinder(Palette.White, 0.125f, 0.11f, Up(0.22f), topRadius: 0.095f, bevel: 0.005f);
    }
}
