/*
 * Puts together the guests from skin, hair and outfit pieces and registers them as assets. The
 * named looks go in one by one through AddGuest, while Commoners share a single template that
 * holds the parts of them all. The investor has a template of his own because he carries a bag.
 * Looks are static and make their meshes on first use, so every figure with the same look shares
 * them.
 */
using static Runtime.Art.Complexions;
using static Runtime.Art.HairColors;
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;

namespace Runtime.Art;

/// <summary>The guests who can be met on any coast.</summary>
public sealed class Townsfolk : IAssetPack
{
    /// <summary>
    /// Hair is drawn before the hat, in the order of the sum. Colours not set here keep the
    /// defaults in Look.
    /// </summary>
    public static readonly Look Tourist = new(
        Peach,
        Cropped(Brown) + BrimmedHat(0xF7D98B, Palette.Pink),
        Shirt(Palette.Coral) + Print(Palette.Cream)
    )
    {
        Trousers = Palette.Rope,
    };
    public static readonly Look Surfer = new(Tan, Curls(Blond), Shirt(Palette.Teal) + Stripes(Palette.Yellow))
    {
        Trousers = Palette.Orange,
    };
    public static readonly Look Sailor = new(
        Bronze,
        Short(Black) + SailorHat(Palette.Navy),
        Shirt(Palette.White) + Stripes(Palette.Navy, 3) + Collar(Palette.Red)
    );
    /// <summary>
    /// Trousers in the skin colour make the legs bare below the dress.
    /// </summary>
    public static readonly Look Granny = new(
        Fair,
        Bun(Silver, Palette.Plum) + Glasses(Palette.Plum),
        Dress(Palette.Plum) + Collar(Palette.Cream)
    )
    {
        Trousers = Fair,
    };
    /// <summary>
    /// Person multiplies Scale by its own 1.05, so the kid stands at 0.903. Trousers match the skin
    /// here too.
    /// </summary>
    public static readonly Look Kid = new(
        Peach,
        Pigtails(Chestnut, Palette.Pink),
        Shirt(Palette.Pink) + SwimRing(Palette.Yellow)
    )
    {
        Scale = 0.86f,
        Trousers = Peach,
    };
    public static readonly Look Lifeguard = new(
        Deep,
        Cropped(Black) + Cap(Palette.Red),
        Shirt(Palette.Yellow) + Stripes(Palette.Red)
    )
    {
        Trousers = Palette.Red,
    };
    /// <summary>
    /// Sleeves in the colour of the shirt make its short sleeves long.
    /// </summary>
    public static readonly Look Diver = new(
        Tan,
        Bob(Ginger) + Snorkel(Palette.Yellow),
        Shirt(Palette.Indigo) + Stripes(Palette.Shallows)
    )
    {
        Sleeves = Palette.Indigo,
        Shoes = Palette.Yellow,
    };
    public static readonly Look Captain = new(
        Peach,
        Cropped(Silver) + Beard(Palette.White) + CaptainHat(Palette.Navy),
        Shirt(Palette.Navy) + Buttons(Palette.Gold)
    )
    {
        Sleeves = Palette.Navy,
    };

    private static readonly Look Vip = new(
        Tan,
        Short(Black) + Crown(Palette.Red) + Glasses(Palette.Gold, Palette.Charcoal),
        Shirt(Palette.Gold) + Cape(Palette.Red) + Collar(Palette.White)
    )
    {
        Sleeves = Palette.Gold,
        Trousers = Palette.White,
        Scale = 1.08f,
    };

    /// <summary>
    /// The sleeves match the vest, not the shirt, so that the two read as one jacket.
    /// </summary>
    private static readonly Look Investor = new(
        Fair,
        Cropped(Silver) + TopHat(Palette.Charcoal, Palette.Gold) + Moustache(Palette.White),
        Shirt(Palette.White) + Vest(Palette.Plum) + BowTie(Palette.Gold)
    )
    {
        Sleeves = Palette.Plum,
        Trousers = Palette.Charcoal,
        Shoes = Palette.DarkWood,
    };

    /// <summary>
    /// The place in this array goes into the part names: "skin#0" is the first look's head and
    /// arms, "body#0" its torso and legs. Reordering therefore changes what a number shows. Sleeves
    /// would go with the head rather than the outfit, and Scale would have no effect, since
    /// MixAndMatch passes 1.
    /// </summary>
    private static readonly Look[] Commoners =
    [
        new(Peach, Short(Ginger), Shirt(Palette.Green) + Stripes(Palette.Cream) + Collar(Palette.Cream)),
        new(Deep, Curls(Black), Shirt(Palette.Yellow) + Stripes(Palette.Cream, 2)),
        new(Fair, Bun(Blond, Palette.Red), Dress(Palette.Red) + Print(Palette.White)),
        new(Bronze, Cropped(Black) + Cap(Palette.Blue), Shirt(Palette.Blue) + Collar(Palette.Cream))
        {
            Trousers = Palette.Rope,
        },
        new(Tan, Bob(Brown) + Glasses(Palette.Pink, Palette.Charcoal), Shirt(Palette.Cream) + Vest(Palette.Orange)),
    ];

    /// <summary>
    /// Modelled with its origin near the neck, so that it hangs down from wherever it is attached.
    /// </summary>
    private static readonly Mesh MoneyBag = new(mesh =>
    {
        // From the bottom up: the belly is widest at 0.27, the neck closes to 0.07 and the mouth
        // flares to 0.13.
        mesh.Lathe(
            Palette.Rope,
            [(0, -0.52f), (0.2f, -0.5f), (0.27f, -0.34f), (0.2f, -0.16f), (0.07f, -0.07f), (0.13f, 0.04f), (0, 0.02f)]
        );
        // A flattened coin, 0.048 deep each way, that reaches z = 0.288 and so stands out from the
        // bag's side at about 0.26.
        mesh.Ball(Palette.Gold, 0.12f, new(0, -0.32f, 0.24f), scaleZ: 0.4f);
    });

    public void Register(AssetCatalog assets)
    {
        (string Name, Look Look)[] guests =
        [
            ("tourist", Tourist),
            ("surfer", Surfer),
            ("sailor", Sailor),
            ("granny", Granny),
            ("kid", Kid),
            ("lifeguard", Lifeguard),
            ("diver", Diver),
            ("captain", Captain),
            ("vip", Vip),
        ];
        foreach (var (name, look) in guests)
        {
            assets.AddGuest(name, look);
        }

        // Only factories are handed over here; no figure is built while registering.
        assets.AddTemplate("art/guest_common", () => Person.Animate(Person.MixAndMatch(Commoners)));
        assets.AddTemplate("art/investor", BuildInvestor);
    }

    private static Node BuildInvestor()
    {
        var investor = Person.Build(Investor);
        // A child of the arm, so the bag follows each clip that moves it. The offset comes to
        // (0.08, -0.18, 0.16) from the shoulder joint.
        investor.GetChild(Person.RightArm).Add(MoneyBag.AsPart(at: Person.Hand + new Vector3(0.08f, 0.14f, 0.16f)));
        return investor;
    }
}
