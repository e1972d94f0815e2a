/*
 * Builds a fishing rod as a chain of nodes, each the child of the one before, so that turning one
 * joint carries everything beyond it. The constructor makes the chain, the tip and the lure once;
 * after that, Show swaps only the meshes and Bend turns only the joints. The meshes for each entry
 * in PierTackle.Rods are made once and shared by all rods.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>A rod along +Y, made of short lengths on joints, that bows towards +Z.</summary>
public sealed class BendingRod : Node
{
    /// <summary>
    /// Eight lengths of 0.42 make a rod 3.36 long.
    /// </summary>
    private const int Joints = 8;
    private const float JointLength = 0.42f;
    private const float FullBendDegrees = 105;

    private static readonly (Mesh[] Lengths, Mesh Lure)[] Looks =
    [
        .. PierTackle.Rods.Select(colors =>
            (
                Enumerable.Range(0, Joints).Select(joint => new Mesh(mesh => Length(mesh, colors, joint))).ToArray(),
                new Mesh(mesh => HangingLure(mesh, colors))
            )
        ),
    ];

    private readonly MeshView[] _lengths = new MeshView[Joints];

    public BendingRod()
        : base("rod")
    {
        Node end = this;
        for (var joint = 0; joint < Joints; joint++)
        {
            // The first joint stays at the origin; each later one starts where the length before
            // it ends.
            end = end.Add(new Node().At(Up(joint == 0 ? 0 : JointLength)));
            _lengths[joint] = end.Add(new MeshView());
        }

        Tip = end.Add(new Node("tip").At(Up(JointLength)));
        Lure = Tip.Add(new Node("lure").With(new MeshView()));
        // Comes last because it fills the views made above.
        Show(rodId: 1);
    }

    public Node Tip { get; }

    /// <summary>The short line and the bait that hang from the tip between casts.</summary>
    public Node Lure { get; }

    /// <summary>From 0, straight, to 1, about to break. The thin end gives most.</summary>
    public float Bend
    {
        get;
        set
        {
            field = value;
            // The sum of 1 to 7, which is 28. At full bend joint 1 turns 3.75 degrees and joint 7
            // turns 26.25, and together they make 105.
            const int Shares = Joints * (Joints - 1) / 2;
            // Joint 0 would get no share, so the grip never turns.
            for (var joint = 1; joint < Joints; joint++)
            {
                _lengths[joint].Node.LocalRotation = Rotations.FromAngles(
                    pitch: value * FullBendDegrees * joint / Shares
                );
            }

            // Has to follow the loop: the lure hangs from the last joint and has just been turned
            // with it.
            Lure.Rotation = Quaternion.Identity;
        }
    }

    /// <summary>An id with no look of its own shows the first rod.</summary>
    public void Show(int rodId)
    {
        var (lengths, lure) = Looks[rodId >= 1 && rodId <= Looks.Length ? rodId - 1 : 0];
        Lure.Get<MeshView>().Mesh = lure;
        for (var joint = 0; joint < Joints; joint++)
        {
            _lengths[joint].Mesh = lengths[joint];
        }
    }

    private static void Length(MeshBuilder mesh, RodColors colors, int joint)
    {
        // Each length ends at the radius where the next begins, so the taper has no steps. It goes
        // from 0.06 down to 0.0216 at the tip.
        var radius = 0.06f - 0.0048f * joint;
        mesh.Capsule(colors.Blank, radius, default, Up(JointLength), radius - 0.0048f);
        // Wider than the rod, so it covers the kink at the joint.
        mesh.Ball(colors.Trim, radius * 1.35f, Up(JointLength));
        if (joint > 0)
        {
            return;
        }

        // The grip reaches 0.3 behind the origin, so the rod turns about a point within it.
        mesh.Capsule(colors.Grip, 0.08f, Up(-0.3f), Up(0.25f));
        using var reel = mesh.Place(new(0.16f, 0.22f, 0.1f), roll: 90);
        mesh.Cylinder(colors.Trim, 0.17f, 0.16f);
    }

    private static void HangingLure(MeshBuilder mesh, RodColors colors)
    {
        mesh.Rod(Palette.White, 0.012f, default, Up(-1.1f));
        // The scope closes before the lure is drawn, so the shift and the half size apply to the
        // float alone.
        using (mesh.Place(Up(-0.7f), scale: 0.5f))
        {
            PierTackle.Float.AddTo(mesh);
        }

        mesh.Ball(colors.Trim, 0.07f, Up(-1.2f), scaleY: 2);
    }
}
