using static Runtime.Art.Complexions;
using static Runtime.Art.HairColors;
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;

namespace Runtime.Art;

/// <summary>The main character, whom equipment dresses, and the staff in their everyday uniforms.</summary>
public sealed class Crew : IAssetPack
{
    public static readonly Rgb HeroHair = Chestnut;
    public static readonly Rgb HeroSkin = Peach;

    /// <summary>The chef's hat that the main character wears before any other.</summary>
    internal static readonly WornHead EverydayHat = new(
        "equipment-hat-0",
        HeroSkin,
        Cropped(HeroHair),
        ChefHat(Palette.Red)
    );

    // The hat holder brings the hair, and the cloth holder the body.
    private static readonly Look Hero = new(HeroSkin, _ => { }, _ => { }) { Shoes = Palette.DarkWood, Scale = 1.05f };

    private static readonly (string Role, WornHead Head, Action<MeshBuilder> Over)[] Staff =
    [
        (
            "cashier",
            new("staff-costume-cashier-0", Bronze, Bun(Black, Palette.Teal, fringe: false), Visor(Palette.Teal)),
            Apron(Palette.Teal)
        ),
        ("chef", new("staff-costume-chef-0", Tan, Cropped(Brown), ChefHat(Palette.Orange)), Apron(Palette.Orange)),
        (
            "waiter",
            new("staff-costume-waiter-0", Fair, Short(Black), _ => { }),
            Vest(Palette.Navy) + BowTie(Palette.Red)
        ),
    ];

    /// <summary>The staff's everyday headgear, and the main character's first hat.</summary>
    internal static IEnumerable<WornHead> WornHeads => [EverydayHat, .. Staff.Select(staff => staff.Head)];

    public void Register(AssetCatalog assets)
    {
        assets.AddTemplate("art/hero", BuildHero);
        assets.AddModel(EverydayHat.Address, EverydayHat.Hair + EverydayHat.Gear);
        assets.AddModel("equipment-cloth-0", Shirt(Palette.White) + Apron(Palette.Red));
        foreach (var (role, head, over) in Staff)
        {
            var look = Uniform(head.Skin, head.Hair + head.Gear, over);
            assets.AddTemplate(head.Address, () => Person.Build(look));
            assets.AddTemplate($"staff-costume-world-{role}-1", () => Person.Build(look));
        }
    }

    private static Look Uniform(Rgb skin, Action<MeshBuilder> hair, Action<MeshBuilder> over) =>
        new(skin, hair, Shirt(Palette.White) + over) { Trousers = Palette.Charcoal, Shoes = Palette.DarkWood };

    /// <summary>The main character's rig, with a holder for each piece of equipment and nothing in them.</summary>
    internal static Node BuildHero()
    {
        var hero = Person.Build(Hero);
        hero.GetChild(Person.Head).Add(new Node("hat-holder"));
        var torso = hero.GetChild(Person.Torso).With(new Node("cloth-holder"));
        torso.Get<MeshView>().Mesh = null;
        hero.GetChild(Person.RightArm).Add(Grip("right-hand-holder", side: 1));
        hero.GetChild(Person.LeftArm).Add(Grip("left-hand-holder", side: -1));
        return hero;
    }

    // A tool leans out from the shoulder, well clear of the head, and only a little forward, since a tool that leans
    // towards the camera crosses the face as the figure turns. It is held a touch smaller than its icon shows it, so
    // that the longest stays within the figure's reach.
    private static Node Grip(string name, int side) =>
        new(name)
        {
            LocalPosition = Person.Hand,
            LocalRotation = Rotations.FromAngles(pitch: 20, roll: side * -72),
            LocalScale = new Vector3(0.9f),
        };
}
