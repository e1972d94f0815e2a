/*
 * Models the boats and registers each under the asset name it is loaded by. The meshes are static
 * and shared, while each factory makes a fresh node tree by passing a mesh to Chassis.Floating
 * with whatever rides aboard. The bow points along positive z, and the length given to Floating
 * repeats the hull's, because it decides how far astern the wake starts.
 */
using static Runtime.Art.Chassis;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Everything that comes by water. Decks are at 0.42 above the surface.</summary>
public sealed class Boats : IAssetPack
{
    private static readonly Mesh Skiff = new(mesh =>
    {
        HarbourProps.Hull(mesh, Palette.Green, beam: 1.3f, length: 2.6f);
        // The stern lies at -1.3, half the length of 2.6, so this box straddles the hull's rear
        // edge.
        mesh.Box(Palette.Red, new(0.34f, 0.42f, 0.34f), new(0, 0.35f, -1.3f), bevel: 0.1f);
        mesh.Box(Palette.Blue, new(0.5f, 0.26f, 0.36f), new(0, 0.42f, 0.6f));
    });

    private static readonly Mesh Speedboat = new(mesh =>
    {
        HarbourProps.Hull(mesh, Palette.Red, beam: 1.35f, length: 2.9f);
        mesh.Slab(
            Palette.White,
            [new(-0.6f, 0.3f), new(0.6f, 0.3f), new(0, 1.5f)],
            0.12f,
            Up(0.4f),
            rounding: 0.25f,
            bevel: 0.05f
        );
        Windscreen(mesh, 1, new(0, 0.45f, 0.38f));
    });

    private static readonly Mesh TourBoat = new(mesh =>
    {
        HarbourProps.Hull(mesh, Palette.Coral, beam: 1.7f, length: 4.8f);
        mesh.Cylinder(Palette.Cream, 0.04f, 1.3f, new(0, 0.4f, -2.15f));
        // The placement lasts until the builder ends, so anything added after it would turn with
        // the flag. The pennant spans 0.2 either way from 1.5, which brings its top level with the
        // mast's at 0.4 + 1.3 = 1.7.
        using var flag = mesh.Place(new(0, 1.5f, -2.15f), yaw: 90);
        mesh.Cutout(Palette.Yellow, [new(0, 0.2f), new(0.65f, 0), new(0, -0.2f)], 0.04f, bevel: 0.01f);
    });

    private static readonly Mesh Ferry = new(mesh =>
    {
        HarbourProps.Hull(mesh, Palette.Navy, beam: 2.1f, length: 5.6f);
        mesh.Box(Palette.White, new(1.5f, 0.5f, 1.3f), new(0, 0.4f, -1.85f), bevel: 0.1f);
        Cabin(mesh, Palette.White, new(1.45f, 0.7f, 1.25f), new(0, 0.85f, -1.85f));
        // The cabin's roof ends at 0.85 + 0.7 + 0.02 = 1.57, so the funnel starts slightly inside
        // it. The dark band is wider by 0.02 and starts below the funnel's top at 2.1, which lets
        // it wrap the rim.
        mesh.Cylinder(Palette.Red, 0.27f, 0.55f, new(0, 1.55f, -1.85f));
        mesh.Cylinder(Palette.Charcoal, 0.29f, 0.14f, new(0, 2.05f, -1.85f));
    });

    private static readonly Mesh Raft = new(mesh =>
    {
        // Logs lie 0.27 apart but are 0.3 thick, so neighbours overlap and no water shows between
        // them. The remainder is compared with 0 because -1 % 2 is -1 in C#, and a test for 1
        // would miss the odd log on the negative side.
        for (var log = -2; log <= 2; log++)
        {
            mesh.Capsule(
                Palette.Wood.Darker(log % 2 == 0 ? 0 : 0.1f),
                0.15f,
                new(log * 0.27f, 0.08f, -0.7f),
                new(log * 0.27f, 0.08f, 0.7f)
            );
        }

        // The lashings run from 0.18 to 0.26, biting into the logs, whose tops are at 0.23, and
        // standing just proud of them.
        mesh.Box(Palette.Rope, new(1.4f, 0.08f, 0.1f), new(0, 0.18f, 0.5f));
        mesh.Box(Palette.Rope, new(1.4f, 0.08f, 0.1f), new(0, 0.18f, -0.5f));
    });

    private static readonly Mesh Ring = new(mesh => mesh.Torus(Palette.Yellow, 0.36f, 0.15f, Up(0.08f)));

    public void Register(AssetCatalog assets)
    {
        // The driver's place at 0.16 is well under the deck at 0.42, so the hull hides where
        // Driver took the legs off.
        assets.AddTemplate(
            "art/boat_skiff",
            () => Floating(Skiff, 2.6f, Driver(Townsfolk.Sailor, new(0, 0.16f, -0.5f)), Bubble(1.9f))
        );
        assets.AddTemplate(
            "art/boat_speedboat",
            () => Floating(Speedboat, 2.9f, Driver(Townsfolk.Surfer, new(0, 0.16f, -0.4f)), Bubble(1.9f))
        );
        // The seats fall at z 1.15, -0.1 and -1.35, all ahead of the mast at -2.15.
        assets.AddTemplate(
            "art/vehicle_tour_boat",
            () => Floating(TourBoat, 4.8f, Seats(3, new(0, 0.42f, 1.15f), 1.25f))
        );
        // The last seat is at z -0.5, clear of the deckhouse, whose front is at -1.2.
        assets.AddTemplate("art/vehicle_ferry", () => Floating(Ferry, 5.6f, Seats(3, new(0, 0.42f, 1.6f), 1.05f)));
        assets.AddTemplate("art/travel_raft", () => Floating(Raft, 1.5f, new Node("seat").At(Up(0.23f))));
        assets.AddTemplate("art/travel_pet_ring", () => Floating(Ring, 0.8f, new Node("seat").At(Up(0.1f))));
    }
}
