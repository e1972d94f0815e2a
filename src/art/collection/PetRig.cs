/*
 * Collects named meshes through chained calls and turns them into node trees. Limbs, Tail and Feet
 * append to one list of parts; Pose hangs those parts under the body, and Build puts a shadow, an
 * animator and a twinkle around a pose. The clips address parts by name, so a part renamed here
 * must be renamed in the clips too. Add the parts before calling Pose or Build, which read the
 * list as it stands.
 */
using static Runtime.Engine.Curves;

namespace Runtime.Art;

/// <summary>
/// The one rig that every pet has: a body, a pair of limbs that flap, a tail that wags and two feet. Each part is built
/// where it belongs on the pet, and turns about its joint.
/// </summary>
internal sealed class PetRig(Action<MeshBuilder> body)
{
    private const string Figure = "figure";
    private const string Body = "body";

    /// <summary>
    /// Present spins the figure once: at t = 0.25 the smooth step gives 180 degrees, and from t =
    /// 0.5 the remainder turns 360 into 0, so Idle takes over from an unturned figure.
    /// </summary>
    private static readonly Clip[] Clips =
    [
        Flapping(new Clip("Idle", 1.8f) { Loops = true }, 8, 1)
            .Scale(Body, t => new(1 - 0.015f * Wave(t, 2), 1 + 0.03f * Wave(t, 2), 1))
            .Turn(Body, t => new(0, 7 * Wave(t), 0)),
        Flapping(new Clip("Walk", 0.9f) { Loops = true }, 22, 2)
            .Move(Figure, t => Vector3.UnitY * 0.1f * Hop(t, 2))
            .Turn(Body, t => new(4, 0, 7 * Wave(t)))
            .Move("foot-right", t => Vector3.UnitZ * 0.09f * Wave(t))
            .Move("foot-left", t => Vector3.UnitZ * -0.09f * Wave(t)),
        Flapping(new Clip("Fly", 0.9f) { Loops = true }, 38, 3)
            .Move(Figure, t => Vector3.UnitY * (0.25f + 0.06f * Wave(t)))
            .Turn(Figure, _ => new(14, 0, 0)),
        Flapping(new Clip("Present", 1.1f) { Next = "Idle" }, 40, 4)
            .Move(Figure, t => Vector3.UnitY * 0.3f * Hop(t, 2))
            .Turn(Figure, t => new(0, 360 * Scalar.SmoothStep(0, 0.5f, t) % 360, 0)),
    ];

    private readonly Mesh _body = new(body);
    private readonly List<(string Name, Mesh Mesh, Vector3 Joint, bool IsMirrored)> _parts = [];

    /// <summary>The right wing, flipper or claw; the left one mirrors it.</summary>
    public PetRig Limbs(Vector3 joint, Action<MeshBuilder> right) => Pair("limb", joint, right);

    public PetRig Tail(Vector3 joint, Action<MeshBuilder> tail)
    {
        _parts.Add(("tail", About(joint, tail), joint, false));
        return this;
    }

    /// <summary>A foot on each side for every distance forward that is given.</summary>
    public PetRig Feet(Rgb color, params float[] forward) =>
        Pair(
            "foot",
            default,
            mesh =>
            {
                // The feet of one side share a mesh, so with 0.14 and -0.2 the front and back foot
                // swing together when walking.
                foreach (var z in forward)
                {
                    mesh.Ball(color, 0.085f, new(0.13f, 0.055f, z), scaleY: 0.7f, scaleZ: 1.35f);
                }
            }
        );

    /// <summary>The parts alone, for a picture.</summary>
    public Node Pose()
    {
        var trunk = _body.AsPart(Body);
        foreach (var (name, mesh, joint, isMirrored) in _parts)
        {
            // Both sides share one mesh; a scale of -1 in x flips the left one, and a joint at
            // (0.22, 0.42, 0) moves to (-0.22, 0.42, 0).
            var side = new Vector3(isMirrored ? -1 : 1, 1, 1);
            trunk.Add(mesh.AsPart(name, joint * side)).LocalScale = side;
        }

        return new Node(Figure).With(trunk);
    }

    /// <summary>
    /// The shadow is a sibling of the figure, so hops and flight don't lift it, while the food
    /// point moves with the figure.
    /// </summary>
    public Node Build(int rarity) =>
        new Node()
            .With(
                Pose().With(new Node("food-point").At(new Vector3(0, 0.95f, 0))),
                new BlobShadow(0.38f),
                new Animator(Clips)
            )
            .Twinkling(rarity, Vector3.UnitY * 0.5f);

    /// <summary>
    /// Shifts a part drawn in pet coordinates so that its joint lies at the mesh origin, where
    /// turns pivot; Pose then moves it back to the joint.
    /// </summary>
    private static Mesh About(Vector3 joint, Action<MeshBuilder> part) =>
        new(mesh =>
        {
            using var centred = mesh.Place(-joint);
            part(mesh);
        });

    /// <summary>
    /// The two limbs get opposite angles about z, so they rise and fall together.
    /// </summary>
    private static Clip Flapping(Clip clip, float degrees, int beats) =>
        clip.Turn("limb-right", t => new(0, 0, degrees * Wave(t, beats)))
            .Turn("limb-left", t => new(0, 0, -degrees * Wave(t, beats)))
            .Turn("tail", t => new(0, 22 * Wave(t, 3), 0));

    private PetRig Pair(string name, Vector3 joint, Action<MeshBuilder> right)
    {
        var mesh = About(joint, right);
        _parts.Add(($"{name}-right", mesh, joint, false));
        _parts.Add(($"{name}-left", mesh, joint, true));
        return this;
    }
}
