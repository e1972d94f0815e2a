namespace Runtime.Art;

/// <summary>The one rig that every person has: six rigid parts on joints, so that animating takes only matrices.</summary>
public static class Person
{
    public const string Figure = "figure";
    public const string Torso = "torso";
    public const string Head = "head";
    public const string LeftArm = "arm-left";
    public const string RightArm = "arm-right";
    public const string LeftLeg = "leg-left";
    public const string RightLeg = "leg-right";

    /// <summary>Where a hand is, on an arm.</summary>
    public static readonly Vector3 Hand = new(0, -0.32f, 0);

    /// <summary>How far the head is tipped back, in degrees, which shows the face to the high camera.</summary>
    public const float HeadPitch = -15;

    private const float Size = 1.05f;

    /// <summary>A person who stands on the ground, with the usual clips and any others.</summary>
    public static Node Build(Look look, params Clip[] moreClips) => Animate(Rig(look), moreClips);

    public static Node Animate(Node rig, params Clip[] moreClips) =>
        new Node().With(rig, new BlobShadow(0.5f), new Animator([.. PersonClips.All, .. moreClips]));

    /// <summary>The parts alone, for one who sits in something.</summary>
    public static Node Rig(Look look) => Rig(_ => look, [""], look.Scale);

    /// <summary>A rig that holds every look's parts, named so that the game can pick a head and a body apart.</summary>
    public static Node MixAndMatch(IReadOnlyList<Look> looks) =>
        Rig(index => looks[index], [.. looks.Select((_, index) => $"#{index}")], scale: 1);

    private static Node Rig(Func<int, Look> lookAt, string[] marks, float scale)
    {
        var torso = Joint(Torso, default, "body", look => look.Body).With(Arm(LeftArm, -1), Arm(RightArm, 1));

        torso.Add(Joint(Head, new(0, 1.17f, 0), "skin", look => look.Head)).LocalRotation = Rotations.FromAngles(
            pitch: HeadPitch
        );
        return new Node(Figure) { LocalScale = new Vector3(Size * scale) }.With(
            torso,
            Leg(LeftLeg, -1),
            Leg(RightLeg, 1)
        );

        Node Leg(string name, int side) => Joint(name, new(side * 0.125f, 0.34f, 0), "body", look => look.Leg);

        Node Arm(string name, int side)
        {
            var arm = Joint(name, new(side * 0.26f, 0.73f, 0), "skin", look => look.Arm);
            arm.LocalRotation = Rotations.FromAngles(roll: side * 24);
            return arm;
        }

        Node Joint(string name, Vector3 at, string kind, Func<Look, Mesh> meshOf) =>
            marks.Length == 1
                ? meshOf(lookAt(0)).AsPart(name, at)
                : new Node(name)
                    .At(at)
                    .With([.. marks.Select((mark, index) => meshOf(lookAt(index)).AsPart(kind + mark))]);
    }
}
