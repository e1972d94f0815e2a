/*
 * Dresses a cashier, a chef and a waiter in each costume of one table and adds the results to the
 * asset catalog as templates and icons. A costume holds three heads and a function that turns a
 * role's colour into an outfit; Worn makes three heads with full looks from it. Register and
 * WornHeads both number costumes by table position plus one, so a head from WornHeads carries the
 * address of its template. Parts are combined by adding delegates, which run left to right on one
 * mesh.
 */
using Runtime.Engine.UI;
using static Runtime.Art.Cloths;
using static Runtime.Art.Complexions;
using static Runtime.Art.HairColors;
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The staff's costumes, each for a cashier, a chef and a waiter.</summary>
public sealed class StaffCostumes : IAssetPack
{
    /// <summary>
    /// The position of a costume gives its number: the first entry becomes 1 and the sixth 6, so
    /// inserting or reordering entries changes which addresses and icons they get. The role's
    /// colour need not dye the shirt: the second costume keeps a yellow shirt and gives the colour
    /// to the swim ring.
    /// </summary>
    private static readonly Costume[] All =
    [
        new(
            (Bun(Black, Palette.Pink) + Glasses(Palette.Pink, Palette.Charcoal), Garland),
            (Cropped(Brown), BrimmedHat(0xF7D98B, Palette.Teal)),
            (Short(Black), Snorkel(Palette.Orange)),
            color => Shirt(color) + Print(Palette.White) + Collar(Palette.Pink),
            Palette.Rope
        ),
        new(
            (Bun(Black, Palette.Red, fringe: false), Visor(Palette.Red)),
            (Cropped(Brown) + Glasses(Palette.White, Palette.Navy), Cap(Palette.Red)),
            (Curls(Blond, fringe: false), Visor(Palette.Yellow)),
            color => Shirt(Palette.Yellow) + Vest(Palette.Red) + SwimRing(color),
            Palette.Red
        ),
        new(
            (Bob(Black, fringe: false), MinersHelmet(Palette.Teal)),
            (Cropped(Brown) + Beard(Brown), MinersHelmet(Palette.Yellow)),
            (Cropped(Black), MinersHelmet(Palette.Plum)),
            color => Shirt(color) + Apron(Palette.Navy) + GemSack,
            Palette.Navy
        ),
        new(
            (Bob(Black, fringe: false), SailorHat(Palette.Teal)),
            (Cropped(Silver) + Beard(Silver), CaptainHat(Palette.Navy)),
            (Short(Black), SailorHat(Palette.Navy)),
            color =>
                Shirt(Palette.White)
                + Stripes(Palette.Navy, 3)
                + Vest(Palette.Navy)
                + Neckerchief(color)
                + Belt(Palette.Gold),
            Palette.White
        ),
        new(
            (Short(Black), SpaceHelmet(Palette.Teal)),
            (Short(Brown), SpaceHelmet(Palette.Orange)),
            (Short(Black), SpaceHelmet(Palette.Plum)),
            color => Shirt(Palette.White) + Belt(color) + AirTanks(color) + Buttons(color),
            Palette.White
        ),
        new(
            (Pigtails(Black, Palette.Red), Stetson(Palette.Cream)),
            (Cropped(Brown) + Moustache(Brown), Stetson(Palette.DarkWood)),
            (Short(Black), Stetson(Palette.Charcoal)),
            color => Shirt(color) + Vest(Palette.DarkWood) + Neckerchief(Palette.Red) + Belt(Palette.Charcoal),
            Palette.Indigo
        ),
    ];

    /// <summary>Each role's head in each costume, with the headgear apart from the hair.</summary>
    internal static IEnumerable<WornHead> WornHeads =>
        All.SelectMany((costume, index) => costume.Worn(index + 1)).Select(worn => worn.Head);

    public void Register(AssetCatalog assets)
    {
        foreach (var (index, costume) in All.Index())
        {
            foreach (var (head, look) in costume.Worn(index + 1))
            {
                assets.AddTemplate(head.Address, () => Person.Build(look));
            }
        }

        // Runs from 0 to 6 for the six costumes. Number 0 has no entry in the table, so its icon
        // relies on a staff-costume-chef-0 template that this method does not add.
        foreach (var id in Enumerable.Range(0, All.Length + 1))
        {
            assets.Add(
                Wardrobe.Icon($"staff-costume-{id}"),
                () => Sprite.FromModel(() => assets.Create($"staff-costume-chef-{id}"), yaw: 14, pitch: 16)
            );
        }
    }

    private static void Garland(MeshBuilder mesh)
    {
        // The negative pitch lifts the front of the ring. Eleven beads on a radius of 0.39 are
        // about 0.22 apart, more than their diameter of 0.15, so they do not touch.
        using var tilted = mesh.Place(new(0, 0.26f, -0.03f), pitch: -18);
        mesh.Beads(Palette.Yellow, 11, 0.39f, 0.075f, default);
    }

    private static void GemSack(MeshBuilder mesh)
    {
        // Forward is +Z, so the negative depth hangs the sack behind the wearer.
        mesh.Ball(Palette.Rope, 0.22f, new(0, 0.52f, -0.36f));
        mesh.Lamp(Trimmings.Aqua, 0.09f, new(0.1f, 0.74f, -0.42f));
        mesh.Lamp(Palette.Pink, 0.08f, new(-0.1f, 0.73f, -0.42f));
    }

    private static Action<MeshBuilder> MinersHelmet(Rgb color) =>
        BrimmedHat(color, color.Darker(0.2f), 0.48f)
        + (
            mesh =>
            {
                // The lamp reaches 0.25 + 0.09 = 0.34 forward and this housing only 0.18 + 0.12 =
                // 0.30, so the glow stands clear of it.
                mesh.Ball(Palette.Charcoal, 0.12f, new(0, 0.48f, 0.18f));
                mesh.Lamp(Palette.PaleGold, 0.09f, new(0, 0.49f, 0.25f));
            }
        );

    private static Action<MeshBuilder> SpaceHelmet(Rgb trim) =>
        mesh =>
        {
            mesh.Mirrored(() =>
            {
                // The roll lays the ear's Y axis sideways, so halving scaleY flattens it against
                // the helmet.
                using var ear = mesh.Place(new(0.6f, 0, 0), roll: 90);
                mesh.Ball(trim, 0.14f, scaleY: 0.5f);
            });
            // The aerial is outside the mirrored half and so stands on one side only.
            mesh.Rod(Palette.Steel, 0.02f, new(0.6f, 0, 0), new(0.6f, 0.6f, 0));
            mesh.Lamp(Palette.Red, 0.06f, new(0.6f, 0.62f, 0));
            // The visor ring is set back to the cheeks and as wide as the face, which it frames from every side.
            using var dome = mesh.Place(pitch: -90);
            // The pitch turns the shell's opening forward and holds to the end of the lambda, so
            // upright parts must be built before it.
            mesh.LinedShell(Palette.White, 0.54f, coverage: 0.64f);
            mesh.Torus(trim, 0.47f, 0.05f, Up(-0.22f));
        };

    private static Action<MeshBuilder> Stetson(Rgb color) =>
        mesh =>
        {
            // Tips the brim, crown, band and star back together.
            using var hat = mesh.Place(new(0, 0.25f, -0.06f), pitch: -20);
            mesh.Ball(color, 0.56f, scaleY: 0.08f);
            mesh.Cylinder(color, 0.34f, 0.32f, topRadius: 0.27f, bevel: 0.1f);
            mesh.Torus(Palette.Red, 0.33f, 0.04f, Up(0.07f));
            mesh.Star(Palette.Gold, 0.1f, new(0, 0.16f, 0.33f));
            mesh.Mirrored(() => mesh.Capsule(color, 0.08f, new(0.52f, 0.06f, -0.2f), new(0.52f, 0.06f, 0.2f)));
        };

    /// <summary>Three heads, each its hair (with whatever sits on the face) and its headgear, over one outfit, which takes each role's colour.</summary>
    private sealed record Costume(
        (Action<MeshBuilder> Hair, Action<MeshBuilder> Gear) Cashier,
        (Action<MeshBuilder> Hair, Action<MeshBuilder> Gear) Chef,
        (Action<MeshBuilder> Hair, Action<MeshBuilder> Gear) Waiter,
        Func<Rgb, Action<MeshBuilder>> Outfit,
        Rgb Trousers
    )
    {
        /// <summary>
        /// Skin and colour are fixed here per role, so a role keeps both whatever it wears.
        /// </summary>
        public (WornHead Head, Look Look)[] Worn(int id) =>
            [
                Dress(new($"staff-costume-cashier-{id}", Bronze, Cashier.Hair, Cashier.Gear), Palette.Teal),
                Dress(new($"staff-costume-chef-{id}", Tan, Chef.Hair, Chef.Gear), Palette.Orange),
                Dress(new($"staff-costume-waiter-{id}", Fair, Waiter.Hair, Waiter.Gear), Palette.Plum),
            ];

        /// <summary>
        /// The head keeps hair and gear apart for WornHeads, while the look joins them, hair first.
        /// </summary>
        private (WornHead, Look) Dress(WornHead head, Rgb color) =>
            (head, new(head.Skin, head.Hair + head.Gear, Outfit(color)) { Trousers = Trousers });
    }
}
