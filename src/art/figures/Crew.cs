using static Runtime.Art.Complexions;
using static Runtime.Art.HairColors;
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;

namespace Runtime.Art;

/// <summary>The main character, whom equipment dresses, and the staff in their everyday uniforms.</summary>
public sealed class Crew : IAssetPack
{
    public static readonly Rgb HeroHair = Chestnut;

    // The hat holder brings the hair, and the cloth holder the body.
    private static readonly Look Hero = new(Peach, _ => { }, _ => { }) { Shoes = Palette.DarkWood, Scale = 1.05f };

    private static readonly (string Role, Look Look)[] Staff =
    [
        ("cashier", Uniform(Bronze, Bun(Black, Palette.Teal) + Visor(Palette.Teal), Apron(Palette.Teal))),
        ("chef", Uniform(Tan, Cropped(Brown) + ChefHat(Palette.Orange), Apron(Palette.Orange))),
        ("waiter", Uniform(Fair, Short(Black), Vest(Palette.Navy) + BowTie(Palette.Red))),
    ];

    public void Register(AssetCatalog assets)
    {
        assets.AddTemplate("art/hero", BuildHero);
        assets.AddModel("equipment-hat-0", Short(HeroHair) + ChefHat(Palette.Red));
        assets.AddModel("equipment-cloth-0", Shirt(Palette.White) + Apron(Palette.Red));
        foreach (var (role, look) in Staff)
        {
            assets.AddTemplate($"staff-costume-{role}-0", () => Person.Build(look));
            assets.AddTemplate($"staff-costume-world-{role}-1", () => Person.Build(look));
        }
    }

    private static Look Uniform(Rgb skin, Action<MeshBuilder> hair, Action<MeshBuilder> over) =>
        new(skin, hair, Shirt(Palette.White) + over) { Trousers = Palette.Charcoal, Shoes = Palette.DarkWood };

    private static Node BuildHero()
    {
        var hero = Person.Build(Hero);
        hero.GetChild(Person.Head).Add(new Node("hat-holder"));
        var torso = hero.GetChild(Person.Torso).With(new Node("cloth-holder"));
        torso.Get<MeshView>().Mesh = null;
        hero.GetChild(Person.RightArm).Add(Grip("right-hand-holder", side: 1));
        hero.GetChild(Person.LeftArm).Add(Grip("left-hand-holder", side: -1));
        return hero;
    }

    // A tool leans forward and outward, clear of the head.
    private static Node Grip(string name, int side) =>
        new(name) { LocalPosition = Person.Hand, LocalRotation = Rotations.FromAngles(pitch: 28, roll: side * -48) };
}
