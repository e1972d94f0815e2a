/*
 * Models ten treasures out of simple solids and registers a sprite of each under a numbered vault
 * address. Register takes the number from the recipe's place in its list, then wraps the recipe in
 * a mesh that the sprite is made from. Each recipe draws into the builder it is given, standing
 * roughly on the origin. Frames and finishes opened with using hold until their scope ends, so a
 * recipe that tilts or lights just its last pieces draws them at the end.
 */
using Runtime.Engine.UI;
using static Runtime.Art.Palette;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The things that the vaults hold, in the order of their ids.</summary>
public sealed class Treasures : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        // The order is the contract: TipJar becomes vault 1 and Lighthouse vault 10, so moving or
        // inserting an entry gives the later addresses other pictures.
        Action<MeshBuilder>[] recipes =
        [
            TipJar,
            BrassTill,
            DeckShoes,
            Hammock,
            ConchHorn,
            Whetstone,
            Spyglass,
            NightLantern,
            GiantClam,
            Lighthouse,
        ];
        foreach (var (index, recipe) in recipes.Index())
        {
            // Declared inside the loop, so each sprite factory captures its own mesh.
            var mesh = new Mesh(recipe);
            assets.Add(
                $"UpgradesSpriteAtlas[sprite-ui-vault-{index + 1}]",
                () => Sprite.FromModel(() => mesh.AsPart())
            );
        }
    }

    private static void Coin(MeshBuilder mesh, Vector3 at, float pitch, float yaw = 0)
    {
        // Both discs are centred on the origin of this frame, so the coin turns about its middle
        // and at is its centre.
        using var placed = mesh.Place(at, yaw, pitch);
        mesh.Cylinder(Gold, 0.17f, 0.06f, Up(-0.03f), bevel: 0.02f);
        // Thicker than the outer disc by 0.015, so the pale middle stands out on both faces.
        mesh.Cylinder(PaleGold, 0.11f, 0.075f, Up(-0.037f), bevel: 0.01f);
    }

    private static void TipJar(MeshBuilder mesh)
    {
        // The profile is made of pairs of radius and height, and starts and ends at radius 0 to
        // close the jar at both ends.
        mesh.Lathe(
            Dye.Gradient(0x7FD8E8, 0xD8F7FA),
            [(0, 0), (0.4f, 0), (0.5f, 0.12f), (0.5f, 0.7f), (0.36f, 0.88f), (0.38f, 1), (0, 1)]
        );
        mesh.Torus(Red, 0.38f, 0.06f, Up(0.88f));
        // A label 0.015 wider than the glass, kept between 0.22 and 0.62, where the jar's wall is
        // straight.
        mesh.Cylinder(Cream, 0.515f, 0.4f, Up(0.22f), bevel: 0.01f);
        mesh.Cutout(Red, Outline.Star(5, 0.18f, 0.09f), 0.06f, new(0, 0.42f, 0.51f), bevel: 0.01f);
        for (var coin = 0; coin < 6; coin++)
        {
            // The yaw of 60 degrees a coin keeps step with the sixth of a turn on the ring, so the
            // coins lean alike around the rim.
            Coin(mesh, OnRing(0.2f, coin * SixthTurn, 1.06f), 35, coin * 60);
        }

        Coin(mesh, Up(1.28f), 80);
        Coin(mesh, new(0.56f, 0.17f, 0.36f), 70, 20);
    }

    private static void BrassTill(MeshBuilder mesh)
    {
        mesh.Box(DarkWood, new(1.2f, 0.28f, 0.95f));
        // The open drawer: it reaches 0.7 forward while the base ends at 0.475, and the two coins
        // below lie in the part that sticks out.
        mesh.Box(Wood, new(1, 0.18f, 0.3f), new(0, 0.05f, 0.55f));
        mesh.Box(Dye.Gradient(Orange, Gold), new(1.04f, 0.7f, 0.5f), new(0, 0.26f, -0.2f), bevel: 0.1f);
        mesh.Box(Gold, new(0.72f, 0.34f, 0.2f), new(0, 0.94f, -0.2f));
        mesh.Box(Cream, new(0.58f, 0.22f, 0.06f), new(0, 1, -0.11f), bevel: 0.02f);
        mesh.Rod(Steel, 0.04f, new(0.5f, 0.55f, -0.15f), new(0.72f, 0.85f, -0.05f));
        mesh.Ball(Red, 0.1f, new(0.72f, 0.85f, -0.05f));
        Coin(mesh, new(-0.22f, 0.27f, 0.58f), 25);
        Coin(mesh, new(0.18f, 0.27f, 0.58f), 25);
        // Tilts the key plate and the keys together and holds to the end of the method, so the
        // upright parts come before it.
        using var keyboard = mesh.Place(new(0, 0.42f, 0.12f), pitch: 42);
        mesh.Box(Gold, new(1, 0.16f, 0.56f), Up(-0.08f));
        // The remainder picks one of four columns and the whole-number division one of two rows:
        // key 7 lands at X 0.33 and Z 0.11, the red one in the corner.
        for (var key = 0; key < 8; key++)
        {
            mesh.Cylinder(
                key == 7 ? Red : Cream,
                0.08f,
                0.09f,
                new(key % 4 * 0.22f - 0.33f, 0.07f, key / 4 * 0.22f - 0.11f)
            );
        }
    }

    private static void DeckShoes(MeshBuilder mesh)
    {
        foreach (var side in BothSides)
        {
            // The shoe on the positive side is raised by 0.34 and tipped, as if propped on the
            // other, which lies flat.
            using var placed = mesh.Place(
                new(0, side > 0 ? 0.34f : 0, side * -0.3f),
                yaw: 68,
                pitch: side > 0 ? -14 : 0
            );
            mesh.Slab(White, Outline.Ellipse(0.56f, 1.3f), 0.12f, bevel: 0.04f);
            mesh.Ball(Blue, 0.26f, new(0, 0.12f, 0.2f), scaleY: 1.05f, scaleZ: 1.6f, coverage: 0.5f);
            mesh.Cylinder(Blue, 0.245f, 0.38f, new(0, 0.1f, -0.26f), bevel: 0.06f);
            mesh.Cylinder(Navy, 0.17f, 0.02f, new(0, 0.47f, -0.26f), bevel: 0.005f);
            mesh.Torus(Cream, 0.21f, 0.05f, new(0, 0.47f, -0.26f));
            for (var lace = 0; lace < 3; lace++)
            {
                var (y, z) = (0.4f - lace * 0.008f, 0.04f + lace * 0.12f);
                mesh.Capsule(Yellow, 0.032f, new(-0.12f, y - 0.02f, z), new(0.12f, y - 0.02f, z));
            }
        }
    }

    private static void Hammock(MeshBuilder mesh)
    {
        mesh.Slab(Sand, Outline.Ellipse(2.1f, 0.9f), 0.1f, bevel: 0.05f);
        foreach (var side in BothSides)
        {
            // Shared by the end of the trunk and the start of its fronds, so the crown stays
            // attached if the palm is moved.
            var top = new Vector3(side * 0.86f, 1.4f, 0);
            mesh.Capsule(Wood, 0.1f, new(side * 0.74f, 0.1f, 0), top, endRadius: 0.07f);
            for (var frond = 0; frond < 5; frond++)
            {
                mesh.Capsule(Leaf, 0.1f, top, top + OnRing(0.36f, frond * FifthTurn, -0.08f), endRadius: 0.05f);
            }
        }

        for (var stripe = 0; stripe < 5; stripe++)
        {
            // The cloth sags in the middle and drops towards the front: the five stripes lie at
            // 0.50, 0.44, 0.38, 0.40 and 0.42 while Z goes from -0.2 to 0.32.
            var (y, z) = (0.42f + Math.Abs(stripe - 2) * 0.04f - stripe * 0.02f, stripe * 0.13f - 0.2f);
            // The radius swells from 0.03 at the ends to 0.11 halfway, so neighbouring stripes,
            // 0.13 apart, close up into cloth and still gather at the two shared end points.
            mesh.Tube(
                stripe % 2 == 0 ? Red : Cream,
                along => 0.03f + 0.08f * MathF.Sin(along * MathF.PI),
                Curve([
                    new(-0.76f, 0.95f, 0),
                    new(-0.4f, y + 0.13f, z),
                    new(0, y, z),
                    new(0.4f, y + 0.13f, z),
                    new(0.76f, 0.95f, 0),
                ])
            );
        }

        mesh.Ball(Yellow, 0.17f, new(-0.36f, 0.7f, 0.05f), scaleY: 0.7f, scaleZ: 1.3f);
    }

    private static void ConchHorn(MeshBuilder mesh)
    {
        // Lays the whole shell over, so the parts below are modelled upright along Y.
        using var placed = mesh.Place(roll: 55);
        mesh.Lathe(
            Dye.Gradient(Coral, Cream),
            [(0, -0.75f), (0.1f, -0.68f), (0.3f, -0.25f), (0.46f, 0.1f), (0.36f, 0.26f), (0, 0.3f)],
            ribs: 9
        );
        // The whorls shrink from 0.33 to 0.15 as they rise, which makes the stepped spire that the
        // mouthpiece sits on.
        for (var whorl = 0; whorl < 3; whorl++)
        {
            mesh.Ball(whorl % 2 == 0 ? Orange : Cream, 0.33f - whorl * 0.09f, Up(0.3f + whorl * 0.16f), scaleY: 0.55f);
        }

        mesh.Cylinder(Gold, 0.06f, 0.2f, Up(0.66f), topRadius: 0.11f);
        for (var spike = 0; spike < 7; spike++)
        {
            var angle = spike * MathF.Tau / 7;
            mesh.Capsule(Cream, 0.1f, OnRing(0.38f, angle, 0.12f), OnRing(0.58f, angle, 0.28f), endRadius: 0.03f);
        }

        mesh.Ball(Cream, 0.3f, new(0.16f, -0.2f, 0.26f), scaleY: 1.55f, scaleZ: 0.5f);
        // Smaller than the cream ball but reaching slightly further forward, so a cream lip is
        // left around the pink opening.
        mesh.Ball(Pink, 0.22f, new(0.16f, -0.2f, 0.34f), scaleY: 1.7f, scaleZ: 0.4f);
    }

    private static void Whetstone(MeshBuilder mesh)
    {
        mesh.Box(Wood, new(1.4f, 0.18f, 0.75f));
        // Starts 0.02 below the top of the wood, as the next layer does on this one, so no gap
        // shows between them.
        mesh.Box(Teal, new(1.16f, 0.16f, 0.55f), Up(0.16f));
        mesh.Box(Indigo, new(1.16f, 0.16f, 0.55f), Up(0.3f));
        mesh.Cutout(Yellow, Outline.Star(4, 0.22f, 0.07f), 0.05f, new(0.45f, 1.12f, 0.1f), bevel: 0.01f);
        // Opened after the star, which would otherwise tilt with the knife.
        using var knife = mesh.Place(new(0, 0.72f, 0.1f), roll: -18);
        mesh.Cutout(
            White,
            [new(-0.25f, -0.2f), new(0.45f, -0.17f), new(0.8f, 0.16f), new(-0.25f, 0.16f)],
            0.06f,
            rounding: 0.06f,
            bevel: 0.02f
        );
        mesh.Capsule(Red, 0.09f, new(-0.3f, 0.07f, 0), new(-0.75f, 0.07f, 0));
        mesh.Ball(Gold, 0.11f, new(-0.27f, 0.07f, 0));
    }

    private static void Spyglass(MeshBuilder mesh)
    {
        using var placed = mesh.Place(yaw: -25, roll: -52);
        (Rgb Color, float Radius, float Length)[] tubes =
        [
            (PaleGold, 0.15f, 0.36f),
            (Gold, 0.21f, 0.38f),
            (Red, 0.28f, 0.62f),
        ];
        // Running height of the next tube: the tubes start at 0, 0.36 and 0.74, and the sum of
        // 1.36 then places the flared end and the lens.
        var y = 0f;
        foreach (var (color, radius, length) in tubes)
        {
            mesh.Cylinder(color, radius, length, Up(y));
            mesh.Torus(Orange, radius, 0.045f, Up(y + 0.03f));
            y += length;
        }

        mesh.Cylinder(Gold, 0.3f, 0.2f, Up(y - 0.04f), topRadius: 0.37f);
        mesh.Ball(Shallows, 0.3f, Up(y + 0.14f), scaleY: 0.4f);
    }

    private static void NightLantern(MeshBuilder mesh)
    {
        mesh.Cylinder(Navy, 0.46f, 0.2f, topRadius: 0.38f);
        mesh.Cone(Navy, 0.48f, 0.36f, Up(0.9f));
        mesh.Torus(Gold, 0.42f, 0.05f, Up(0.9f));
        mesh.Torus(Gold, 0.38f, 0.05f, Up(0.2f));
        for (var bar = 0; bar < 4; bar++)
        {
            // The half step turns the bars to 45, 135, 225 and 315 degrees, so none stands
            // straight in front of the flame.
            var angle = (bar + 0.5f) * MathF.PI / 2;
            mesh.Tube(
                Navy,
                0.035f,
                Curve([OnRing(0.34f, angle, 0.2f), OnRing(0.45f, angle, 0.55f), OnRing(0.36f, angle, 0.9f)])
            );
        }

        // A block of its own, because the upright turn must end before the flame is drawn.
        using (mesh.Place(Up(1.34f), pitch: 90))
        {
            mesh.Torus(Gold, 0.16f, 0.045f);
        }

        // Affects what follows until the method returns, so the flame glows and the frame doesn't.
        using var glowing = mesh.With(Finish.Glow);
        mesh.Ball(Dye.Gradient(Orange, PaleGold), 0.4f, Up(0.55f), scaleY: 1.05f);
    }

    private static void GiantClam(MeshBuilder mesh)
    {
        Valve();
        mesh.Ball(White, 0.27f, new(0, 0.4f, 0.1f));
        // Stands the second valve up behind the first. The pearl is drawn earlier so that it stays
        // in the lower one.
        using var lid = mesh.Place(new(0, 0.8f, -0.72f), pitch: 72);
        Valve();

        void Valve()
        {
            mesh.Lathe(
                Dye.Gradient(Indigo, Plum),
                [(0, -0.05f), (0.4f, 0.02f), (0.7f, 0.26f), (0.62f, 0.28f)],
                ribs: 11,
                ribDepth: 0.1f
            );
            // The lining uses the same ribs as the shell and begins at the height of its rim, so
            // that the ridges line up and the edge looks closed.
            mesh.Lathe(
                Dye.Gradient(Pink, Blossom),
                [(0.63f, 0.28f), (0.36f, 0.16f), (0, 0.12f)],
                ribs: 11,
                ribDepth: 0.1f
            );
        }
    }

    private static void Lighthouse(MeshBuilder mesh)
    {
        mesh.Ball(Stone, 0.62f, scaleY: 0.4f, coverage: 0.5f);
        for (var band = 0; band < 4; band++)
        {
            // The top of a band is 0.04 narrower than its foot, which is the foot of the next, so
            // the tower tapers without steps.
            var radius = 0.42f - band * 0.04f;
            mesh.Cylinder(
                band % 2 == 0 ? White : Red,
                radius,
                0.25f,
                Up(0.14f + band * 0.24f),
                radius - 0.04f,
                bevel: 0.005f
            );
        }

        mesh.Box(Navy, new(0.18f, 0.26f, 0.1f), new(0, 0.16f, 0.38f));
        mesh.Cylinder(Gold, 0.4f, 0.08f, Up(1.1f));
        mesh.Cone(Red, 0.36f, 0.3f, Up(1.44f));
        // From here on everything glows: the lamp and the two beams, which widen from 0.05 to 0.16
        // as they leave it.
        using var glowing = mesh.With(Finish.Glow);
        mesh.Cylinder(PaleGold, 0.22f, 0.3f, Up(1.16f));
        foreach (var side in BothSides)
        {
            mesh.Capsule(Yellow, 0.05f, new(side * 0.3f, 1.31f, 0), new(side * 0.72f, 1.31f, 0), endRadius: 0.16f);
        }
    }
}
