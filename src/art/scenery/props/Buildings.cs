/*
 * Registers the buildings of the town and shapes them from a few shared pieces. GabledHouse gives
 * cottages, beach huts and the lifeguard's cabin their walls and roof, and Window serves both
 * cottage and cabin. Positions of doors, windows and trims are worked out from the size of the
 * walls, so a change to one calls for a change to the other. Placements and finishes last until
 * the end of their scope, which is why glowing or shifted parts tend to come last.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The seaside town behind the market. Fronts face +Z.</summary>
public sealed class Buildings : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        assets.AddProp("cottage-pink", 2.5f, 3.6f, mesh => Cottage(mesh, 0xFFB8C6, Palette.Teal), hasFront: true);
        assets.AddProp("cottage-mint", 2.5f, 3.6f, mesh => Cottage(mesh, 0xA9EBD3, Palette.Coral), hasFront: true);
        assets.AddProp("cottage-lemon", 2.5f, 3.6f, mesh => Cottage(mesh, 0xFFE596, Palette.Blue), hasFront: true);
        assets.AddProp("beach-hut-red", 1.1f, 2.3f, mesh => BeachHut(mesh, Palette.Red), hasFront: true);
        assets.AddProp("beach-hut-blue", 1.1f, 2.3f, mesh => BeachHut(mesh, Palette.Blue), hasFront: true);
        assets.AddProp("beach-hut-yellow", 1.1f, 2.3f, mesh => BeachHut(mesh, Palette.Yellow), hasFront: true);
        assets.AddProp("lighthouse", 1.7f, 6.5f, Lighthouse, hasFront: true);
        assets.AddProp("lifeguard-tower", 1.2f, 3.2f, LifeguardTower, hasFront: true);
    }

    /// <summary>Walls with a gable to the front, under two slopes of ribbed roof.</summary>
    public static void GabledHouse(MeshBuilder mesh, Rgb walls, Rgb roof, Vector3 size, float rise)
    {
        var half = size.X / 2;
        mesh.Cutout(
            walls,
            [new(-half, 0), new(half, 0), new(half, size.Y), new(0, size.Y + rise), new(-half, size.Y)],
            size.Z,
            bevel: 0.06f
        );
        // The slabs start at the ridge, so the extra 0.3 hangs over the eaves. For a cottage, half
        // the width is 1.75 and the rise 1.15, which gives 2.09 + 0.3.
        var slope = new Vector2(half, rise).Length() + 0.3f;
        // Ribs are at most about 0.45 of wall depth each, and the added one keeps the count above
        // zero. A cottage 2.9 deep gets 6 + 1 = 7 ribs, which share 3.3 and so are 0.47 deep, with
        // 0.2 of overhang at front and back.
        var ribs = (int)(size.Z / 0.45f) + 1;
        var ribDepth = (size.Z + 0.4f) / ribs;
        foreach (var side in BothSides)
        {
            // The origin moves to the ridge, and the roll tips each slab down along the gable's
            // edge, by about 33 degrees on a cottage.
            using var placed = mesh.Place(
                Up(size.Y + rise),
                roll: -side * float.RadiansToDegrees(MathF.Atan2(rise, half))
            );
            // Offsets are centred on the house: seven ribs run from -3 to 3 steps, four from -1.5
            // to 1.5. Dividing by 2f keeps that half.
            for (var rib = 0; rib < ribs; rib++)
            {
                mesh.Box(
                    roof.Lighter(rib % 2 * 0.14f),
                    new(slope, 0.14f, ribDepth),
                    new(side * slope / 2, 0, (rib - (ribs - 1) / 2f) * ribDepth)
                );
            }
        }

        mesh.Capsule(
            Palette.Cream,
            0.11f,
            new(0, size.Y + rise + 0.12f, -size.Z / 2 - 0.15f),
            new(0, size.Y + rise + 0.12f, size.Z / 2 + 0.15f)
        );
    }

    /// <summary>Four slopes that rise in a hollow curve from eaves at <paramref name="at"/>.</summary>
    public static void HippedRoof(MeshBuilder mesh, Rgb color, Vector2 size, float rise, Vector3 at)
    {
        using var placed = mesh.Place(at);
        mesh.Box(color.Darker(0.15f), new(size.X, 0.1f, size.Y), Up(-0.08f), bevel: 0.04f);
        // The slopes are shaped in a unit space, from -1 to 1 across and 0 to 1 up, and stretched
        // to the real size. The quarter turns happen inside the stretch, so the four sides meet at
        // the corners even on an oblong roof. The eaves board above is already in real size and
        // must stay outside.
        using var stretched = mesh.Stretch(size.X / 2, rise, size.Y / 2);
        for (var side = 0; side < 4; side++)
        {
            using var turned = mesh.Place(yaw: side * 90);
            // The height lags behind the way inwards, which makes the hollow: halfway up in v it
            // is 0.375, not 0.5. At the top 0.02 of the width is left, so the sides do not shrink
            // to a single point.
            mesh.Cloth(
                Dye.Gradient(color, color.Lighter(0.2f)),
                2,
                4,
                (u, v) => new((2 * u - 1) * (1 - 0.98f * v), v * (0.5f + v / 2), 1 - 0.98f * v)
            );
        }
    }

    /// <summary>A framed, softly lit pane with its sill at <paramref name="at"/>.</summary>
    public static void Window(MeshBuilder mesh, Vector3 at, Rgb shutters)
    {
        using var placed = mesh.Place(at);
        mesh.Box(Palette.White, new(0.66f, 0.76f, 0.1f), bevel: 0.03f);
        foreach (var side in BothSides)
        {
            mesh.Box(shutters, new(0.2f, 0.72f, 0.08f), new(side * 0.44f, 0.02f, 0), bevel: 0.02f);
        }

        // Opened after the frame and shutters, so that only the pane glows. The pane is thicker
        // than the frame, 0.13 against 0.1, and so shows in front of it.
        using var glow = mesh.With(Finish.Glow, 0.5f);
        mesh.Box(Palette.Glass, new(0.5f, 0.6f, 0.13f), Up(0.08f), bevel: 0.02f);
    }

    public static void Cottage(MeshBuilder mesh, Rgb walls, Rgb roof)
    {
        // Half the depth of the house, hence the z of its front wall. Door, window and awning hang
        // on it.
        const float Front = 1.45f;
        mesh.BlobShadow(Up(0.05f), softness: 0.7f, width: 3.6f, depth: 3.2f);
        // The plinth is shifted forward and ends at z = 2.15, which leaves a step of 0.7 before
        // the front wall. The door starts at its top, 0.25.
        mesh.Box(Palette.Cream, new(3.8f, 0.25f, 3.7f), new(0, 0, 0.3f));
        GabledHouse(mesh, walls, roof, new(3.5f, 2.1f, 2 * Front), rise: 1.15f);
        mesh.Box(roof.Darker(0.1f), new(0.75f, 1.3f, 0.12f), new(0.85f, 0.25f, Front), bevel: 0.05f);
        mesh.Ball(Palette.Gold, 0.06f, new(0.65f, 0.9f, Front + 0.08f));
        Window(mesh, new(-0.7f, 0.8f, Front), roof);
        mesh.Ball(Palette.White, 0.28f, new(0, 2.45f, Front), scaleZ: 0.25f);
        mesh.Ball(Palette.Glass, 0.19f, new(0, 2.45f, Front + 0.04f), scaleZ: 0.3f);
        // Turned by 90 degrees either way, z points out of a side wall, which is 1.75 away: half
        // the width of 3.5.
        foreach (var side in BothSides)
        {
            using var turned = mesh.Place(yaw: side * 90);
            Window(mesh, new(0, 0.8f, 1.75f), roof);
        }

        using var porch = mesh.Place(new(0.85f, 1.62f, Front));
        Canopies.StripedAwning(mesh, roof, width: 1.3f, depth: 0.6f);
    }

    private static void BeachHut(MeshBuilder mesh, Rgb color)
    {
        mesh.BlobShadow(Up(0.05f), softness: 0.5f, width: 1.5f, depth: 1.5f);
        GabledHouse(mesh, Palette.White, color, new(1.5f, 1.5f, 1.5f), rise: 0.6f);
        for (var stripe = 0; stripe < 3; stripe++)
        {
            // The bands are 1.54 wide around walls of 1.5, so they stand out by 0.02 on every
            // side.
            mesh.Box(color.Lighter(0.2f), new(1.54f, 0.24f, 1.54f), Up(0.1f + stripe * 0.48f), bevel: 0.04f);
        }

        mesh.Box(Palette.Wood, new(0.62f, 1.2f, 0.1f), new(0, 0.05f, 0.76f));
        mesh.Ball(Palette.Glass, 0.14f, new(0, 0.92f, 0.81f), scaleZ: 0.3f);
    }

    private static void Lighthouse(MeshBuilder mesh)
    {
        const int Bands = 5;
        // A band's top radius is the next one's bottom radius, so the tower tapers without steps,
        // from 1.15 to 0.7. Bands are 0.9 tall but 0.88 apart, which hides the seams.
        static float RadiusAt(int band) => 1.15f - band * 0.09f;

        mesh.Cylinder(Palette.Stone, 1.7f, 1, Up(-0.65f), topRadius: 1.5f, bevel: 0.2f);
        for (var band = 0; band < Bands; band++)
        {
            mesh.Cylinder(
                band % 2 == 0 ? Palette.Red : Palette.White,
                RadiusAt(band),
                0.9f,
                Up(0.3f + band * 0.88f),
                RadiusAt(band + 1)
            );
        }

        mesh.Box(Palette.Navy, new(0.55f, 0.9f, 0.3f), new(0, 0.35f, 1.02f), bevel: 0.12f);
        mesh.Cylinder(Palette.Navy, 1.05f, 0.16f, Up(4.7f), bevel: 0.06f);
        mesh.Torus(Palette.White, 0.98f, 0.04f, Up(5.15f));
        mesh.Cone(Palette.Red, 0.85f, 0.75f, Up(5.6f));
        mesh.Ball(Palette.Gold, 0.14f, Up(6.4f));
        using var glow = mesh.With(Finish.Glow);
        mesh.Cylinder(0xFFF0A0, 0.55f, 0.78f, Up(4.85f));
    }

    private static void LifeguardTower(MeshBuilder mesh)
    {
        // One loop makes both the legs and the steps, four of each. The legs lean inwards from 1.1
        // to 0.8 under the corners of the platform, while the steps climb from 0.25 to 1.09 and
        // draw closer to it.
        for (var leg = 0; leg < 4; leg++)
        {
            var angle = (leg + 0.5f) * MathF.PI / 2;
            mesh.Capsule(Palette.White, 0.08f, OnRing(1.1f, angle), OnRing(0.8f, angle, 1.3f));
            mesh.Box(
                Palette.Wood,
                new(0.6f, 0.06f, 0.22f),
                new(0, 0.25f + leg * 0.28f, 1.5f - leg * 0.18f),
                bevel: 0.02f
            );
        }

        mesh.Box(Palette.Wood, new(1.8f, 0.14f, 1.8f), Up(1.25f));
        // The cabin's floor sits 0.01 inside the platform, whose top is at 1.39. House and window
        // share this placement.
        using var cabin = mesh.Place(Up(1.38f));
        GabledHouse(mesh, Palette.Yellow, Palette.Red, new(1.4f, 1.15f, 1.3f), rise: 0.45f);
        Window(mesh, new(0, 0.3f, 0.65f), Palette.Red);
    }
}
