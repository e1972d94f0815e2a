/*
 * Builds two fishing guests and the clips that move them. Register stores a factory for each, and
 * Build assembles the figure: a Person rig, a rod on its torso, and the catch, lines, float and
 * effects beside it. Clips reach their parts by node name, so Rod and Catch must match in Clips
 * and Build. Reel runs on into Cast, and Cast and Bite into Idle.
 */
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;
using static Runtime.Art.PersonClips;
using static Runtime.Engine.Curves;

namespace Runtime.Art;

/// <summary>Guests with a rod. The game moves the line and the float; the clips move the rod and the catch.</summary>
public sealed class Anglers : IAssetPack
{
    private const string Rod = "rod";
    private const string Catch = "catch";

    /// <summary>The fish that a departing angler holds up, one of each kind, all hidden.</summary>
    public const string CarriedFish = "carried-fish";

    /// <summary>
    /// Measured from the rod's grip, the point it turns about. The mesh and the rod-tip node both
    /// use it, so the node stays on the drawn end.
    /// </summary>
    private static readonly Vector3 RodTip = new(0, 1.15f, 1.55f);

    private static readonly Look OldSalt = new(
        Complexions.Tan,
        Cropped(HairColors.Silver) + Beard(HairColors.Silver) + BrimmedHat(Palette.Yellow, Palette.Orange, 0.5f),
        Shirt(Palette.Yellow) + Buttons(Palette.Navy)
    )
    {
        Sleeves = Palette.Yellow,
        Shoes = Palette.Green,
    };

    private static readonly Look Weekender = new(
        Complexions.Deep,
        Bob(HairColors.Black) + BrimmedHat(0x8FB86A, Palette.Cream, 0.5f),
        Shirt(Palette.Coral) + Vest(Palette.Rope)
    );

    private static readonly Mesh RodMesh = new(mesh =>
    {
        // The handle reaches a little behind the grip as well as in front, so the hand closes
        // round it.
        mesh.Capsule(Palette.DarkWood, 0.04f, -RodTip * 0.08f, RodTip * 0.16f);
        // The middle point is lifted 0.1 off the straight line, which bows the rod.
        mesh.Tube(
            Palette.Navy,
            0.026f,
            [Vector3.Zero, RodTip * 0.55f + new Vector3(0, 0.1f, 0), RodTip],
            endRadius: 0.014f
        );
        mesh.Ball(Palette.Steel, 0.075f, RodTip * 0.14f - new Vector3(0, 0.08f, 0));
    });

    /// <summary>
    /// One unit long from its origin along Z, so a Z scale equal to a distance makes it span that
    /// distance.
    /// </summary>
    private static readonly Mesh Line = new(mesh => mesh.Rod(Palette.White, 0.01f, Vector3.Zero, Vector3.UnitZ));
    private static readonly Mesh HangingLine = new(mesh =>
        mesh.Rod(Palette.White, 0.01f, Vector3.Zero, Vector3.UnitY * 0.8f)
    );

    private static readonly Mesh Float = new(mesh =>
    {
        mesh.Ball(Palette.White, 0.1f);
        // A radius 0.005 larger than the white ball's keeps the red half on the outside.
        mesh.Ball(Palette.Red, 0.105f, coverage: 0.5f);
    });

    /// <summary>
    /// Key and mark times are fractions of a clip's length. The rod and arm keys of Cast and Reel
    /// start and end at 0, so one clip runs into the next without a jump. In Reel, StartCatch falls
    /// at 0.45, just as the catch begins to rise.
    /// </summary>
    private static readonly Clip[] Clips =
    [
        new Clip("Cast", 1.1f) { Next = "Idle" }
            .Turn(Rod, t => Pitch(Keys(t, (0, 0), (0.4f, -85), (0.6f, 22), (1, 0))))
            .Turn(Person.RightArm, t => Pitch(Keys(t, (0, 0), (0.4f, -130), (0.6f, -50), (1, 0))))
            .Mark("ActionRelease", 0.62f),
        new Clip("Bite", 0.45f) { Next = "Idle" }.Turn(Rod, t => Pitch(9 * Hop(t, 2))),
        new Clip("Reel", 3) { Next = "Cast" }
            .Turn(Person.Torso, t => Pitch(Keys(t, (0, 0), (0.1f, -12), (0.6f, -14), (1, 0))))
            .Turn(
                Rod,
                t =>
                    Pitch(
                        Keys(t, (0, 0), (0.1f, 16), (0.45f, 14), (0.62f, -22), (0.9f, -22), (1, 0))
                            + 3 * Wave(t, 14) * (1 - t)
                    )
            )
            .Turn(Person.RightArm, t => Pitch(-55 * Keys(t, (0, 0), (0.1f, 1), (0.9f, 1), (1, 0)) + 14 * Wave(t, 9)))
            .Move(
                Catch,
                t => new(0, Keys(t, (0.45f, 0), (0.62f, 2.6f), (0.72f, 2.35f)), Keys(t, (0.45f, 0), (0.62f, -0.9f)))
            )
            .Turn(Catch, t => new(0, 40 * Wave(t, 6), 12 * Wave(t, 9)))
            .Mark("StartCatch", 0.45f)
            .Mark("EndReel", 0.6f)
            .Mark("EndCatch", 0.95f),
    ];

    public void Register(AssetCatalog assets)
    {
        assets.AddTemplate("art/guest_angler", () => Build(OldSalt));
        assets.AddTemplate("art/guest_angler_2", () => Build(Weekender));
    }

    public static Node Build(Look look)
    {
        var angler = Person.Build(look, Clips);
        // Add returns the child it was given, so rod-tip hangs from the rod, not the torso, and
        // follows its swing.
        angler
            .GetChild(Person.Torso)
            .Add(RodMesh.AsPart(Rod, new(0.3f, 0.5f, 0.2f)))
            .Add(new Node("rod-tip").At(RodTip));
        // Reel's offset lifts this from y -1.3 to 1.05 and draws z from 2.1 to 1.2, just below the
        // taut line's foot.
        var fishes = new Node(Catch).At(new Vector3(0.3f, -1.3f, 2.1f));
        foreach (var fish in Creatures.Fishes)
        {
            // Turned nose up, as a fish hangs from a line.
            fishes.Add(fish.AsPart()).LocalRotation = Rotations.FromAngles(pitch: -90);
        }

        // Being inactive, the holder hides the fish inside it, which all share one spot.
        var carried = new Node(CarriedFish) { LocalPosition = Person.Hand, IsActive = false };
        foreach (var fish in Creatures.Fishes)
        {
            carried.Add(fish.AsPart()).LocalRotation = Rotations.FromAngles(pitch: -90);
        }

        angler.GetChild(Person.LeftArm).Add(carried);
        var tautLine = HangingLine.AsPart("taut-line", new(0.3f, 1.3f, 1.2f));
        return angler.With(
            fishes,
            tautLine,
            Line.AsPart("line"),
            Float.AsPart("float"),
            Effects.Ripple.AsEffect("splash"),
            Effects.Splash.AsEffect("catch-splash")
        );
    }
}
