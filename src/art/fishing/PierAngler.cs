/*
 * Puts together the animated angler: a person, a rod fixed to the torso, a shadow and an animator
 * holding the clips. Clips find the parts they turn by name, and callers pick a clip by the
 * constants here. Idle and the two reeling clips loop, while Release, Catch and CatchFailed lead
 * back to Idle.
 */
using static Runtime.Art.Heads;
using static Runtime.Art.Outfits;
using static Runtime.Art.Person;
using static Runtime.Art.PersonClips;
using static Runtime.Engine.Curves;

namespace Runtime.Art;

/// <summary>The player at the end of the pier, casting and reeling.</summary>
public static class PierAngler
{
    public const string Idle = "Idle";
    public const string Release = "Release";
    public const string ReelEasy = "ReelEasy";
    public const string ReelHard = "ReelHard";
    public const string Catch = "Catch";
    public const string CatchFailed = "CatchFailed";

    /// <summary>Marks the moment of a cast at which the float lands.</summary>
    public const string ReleaseOnWater = "ReleaseOnWater";

    /// <summary>
    /// The clips turn the rod by this name, so the node given to Build has to carry it.
    /// </summary>
    private const string Rod = "rod";

    private static readonly Look Oilskins = new(
        Complexions.Tan,
        Short(HairColors.Black) + BrimmedHat(Palette.Yellow, Palette.Red, 0.5f),
        Shirt(Palette.Red) + Vest(Palette.Navy)
    )
    {
        Sleeves = Palette.Red,
        Shoes = Palette.Yellow,
    };

    /// <summary>
    /// In Release the rod swings back to -80 at 0.35 and forward to 28 at 0.58; the mark at 0.6
    /// follows that swing, so retime them together. CatchFailed scales its rod shake by 1 - t, so
    /// it has died away by the end.
    /// </summary>
    private static readonly Clip[] Clips =
    [
        Holding(new Clip(Idle, 3) { Loops = true })
            .Turn(Rod, t => Pitch(2.5f * Wave(t)))
            .Turn(Head, t => new(0, 25 + 30 * Wave(t), 0))
            .Move(Torso, t => Vector3.UnitY * 0.016f * Wave(t, 2)),
        Holding(new Clip(Release, 0.95f) { Next = Idle })
            .Turn(Rod, t => Pitch(Keys(t, (0, 0), (0.35f, -80), (0.58f, 28), (1, 0))))
            .Turn(Torso, t => Pitch(Keys(t, (0, 0), (0.35f, -14), (0.58f, 14), (1, 0))))
            .Mark(ReleaseOnWater, 0.6f),
        Reeling(new Clip(ReelEasy, 0.9f) { Loops = true }, lean: 7, shake: 2),
        Reeling(new Clip(ReelHard, 0.4f) { Loops = true }, lean: 17, shake: 5),
        Holding(new Clip(Catch, 0.9f) { Next = Idle })
            .Turn(Rod, t => Pitch(Keys(t, (0, -10), (0.25f, -55), (0.7f, -45), (1, 0))))
            .Move(Figure, t => Vector3.UnitY * 0.35f * Hop(t, 2)),
        Holding(new Clip(CatchFailed, 1.1f) { Next = Idle })
            .Turn(Figure, t => Pitch(Keys(t, (0, 0), (0.15f, -26), (0.45f, 8), (1, 0))))
            .Turn(Rod, t => Pitch(30 * (1 - t) * Wave(t, 3)))
            .Turn(Head, t => Pitch(28 * Hop(t))),
    ];

    /// <param name="rod">Held in the right hand.</param>
    /// <param name="rig">A person's parts to cast with, such as the player's dressed chef; else one in oilskins.</param>
    public static Node Build(BendingRod rod, Node? rig = null)
    {
        var angler = new Node("angler").With(rig ?? Rig(Oilskins), new BlobShadow(0.5f));
        // The rod hangs from the torso, not a hand, so arm movement doesn't carry it. Clips have
        // to pose arms and rod to match.
        angler.GetChild(Torso).Add(rod.At(new Vector3(0.24f, 0.62f, 0.34f))).LocalRotation = Rotations.FromAngles(
            pitch: 36,
            yaw: 10
        );
        return angler.With(new Animator(Clips)).Scaled(1.15f);
    }

    private static Clip Holding(Clip clip) => clip.Turn(LeftArm, _ => new(-70, 45, 0)).Turn(RightArm, _ => Pitch(-68));

    /// <summary>
    /// Shake is halved for the body: ReelHard pitches by -17 + 2.5 × Wave. The roll is a quarter
    /// phase off the pitch, so the body sways round instead of rocking along one line.
    /// </summary>
    private static Clip Reeling(Clip clip, float lean, float shake) =>
        clip.Turn(Figure, t => new(-lean + shake * Wave(t) / 2, 0, shake * Wave(t, phase: 0.25f) / 2))
            .Turn(Rod, t => Pitch(-8 + shake * Wave(t, 2)))
            .Turn(LeftArm, _ => new(-70, 45, 0))
            .Turn(RightArm, t => Pitch(-68 + 20 * Wave(t, 2)));
}
