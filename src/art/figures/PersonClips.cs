/*
 * Describes each movement as functions of the clip's progress that move or turn joints named in
 * Person. Breathing and Striding make the shared part of a clip and leave the arms alone, and All
 * adds the arms for each one. Person.Animate hands the whole list to the Animator of every figure
 * it builds, so a joint renamed there is renamed here too.
 */
using static Runtime.Art.Person;
using static Runtime.Engine.Curves;

namespace Runtime.Art;

/// <summary>How people move. A limb that hangs down swings forward with a negative pitch.</summary>
public static class PersonClips
{
    // Walks are played at the walker's speed, so this is also the ground covered by two steps.
    private const float StrideSeconds = 1.25f;

    /// <summary>
    /// Present's full turn is taken modulo 360 and its arms are back at 0 by the end, so Idle takes
    /// over without a jump.
    /// </summary>
    public static IReadOnlyList<Clip> All { get; } =
    [
        Breathing(new Clip("Idle", 2.6f) { Loops = true })
            .Turn(LeftArm, t => new(4 * Wave(t), 0, -3 * Wave(t, 2)))
            .Turn(RightArm, t => new(-4 * Wave(t), 0, 3 * Wave(t, 2))),
        Striding("Walk").Turn(LeftArm, t => Pitch(-42 * Wave(t))).Turn(RightArm, t => Pitch(42 * Wave(t))),
        Striding("WalkBringFood").Turn(LeftArm, _ => Pitch(-82)).Turn(RightArm, _ => Pitch(-82)),
        Breathing(new Clip("IdleForTravel", 1.4f) { Loops = true })
            .Turn(Figure, t => new(4, 0, 3 * Wave(t)))
            .Turn(LeftArm, t => new(0, 0, -38 - 8 * Wave(t)))
            .Turn(RightArm, t => new(0, 0, 38 - 8 * Wave(t))),
        new Clip("Present", 1.3f) { Next = "Idle" }
            .Move(Figure, t => Vector3.UnitY * 0.3f * Hop(Scalar.InverseLerp(0.05f, 0.4f, t)))
            .Turn(Figure, t => new(0, 360 * Scalar.SmoothStep(0.05f, 0.42f, t) % 360, 0))
            .Turn(LeftArm, t => new(0, 0, Keys(t, (0.3f, 0), (0.45f, -70), (0.85f, -70), (1, 0))))
            .Turn(
                RightArm,
                t => new(0, 0, Keys(t, (0.3f, 0), (0.45f, 95), (0.85f, 95), (1, 0)) + 10 * Wave(t, 5) * Hop(t))
            ),
    ];

    public static Vector3 Pitch(float degrees) => new(degrees, 0, 0);

    /// <summary>
    /// Head and arms hang from the torso and rise with it; the legs hang from the figure, so the
    /// feet stay still.
    /// </summary>
    private static Clip Breathing(Clip clip) =>
        clip.Move(Torso, t => Vector3.UnitY * 0.016f * Wave(t, 2))
            .Turn(Head, t => new(0, 7 * Wave(t), 3 * Wave(t, phase: 0.25f)));

    /// <summary>
    /// One clip is two steps, hence two hops. When Wave is 1, the left leg is back at 44 and the
    /// right leg forward at -44; Walk swings each arm against the leg on its side.
    /// </summary>
    private static Clip Striding(string name) =>
        new Clip(name, StrideSeconds) { Loops = true }
            .Move(Figure, t => Vector3.UnitY * 0.07f * Hop(t, 2))
            .Turn(Torso, t => new(4, 5 * Wave(t), 2.5f * Wave(t)))
            .Turn(LeftLeg, t => Pitch(44 * Wave(t)))
            .Turn(RightLeg, t => Pitch(-44 * Wave(t)));
}
