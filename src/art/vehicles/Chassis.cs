/*
 * Turns a body mesh and its riders into a vehicle that rocks, and offers the parts from which such
 * bodies are modelled. Rolling and Floating put the mesh and everything aboard under one part,
 * which the clips move, while the shadow or wake hangs on the outer node and stays level. Both
 * sets of clips use the names Idle and Walk, so a caller can play either without knowing the kind
 * of vehicle. The modelling helpers only add to the builder they are given, with y up and the
 * front along positive z.
 */
using static Runtime.Engine.Curves;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>What vehicles have in common: wheels, lamps, a driver, and a way of rocking.</summary>
public static class Chassis
{
    /// <summary>
    /// Clips find their target by this name, so the part in Rolling and Floating and the tracks
    /// below have to share it.
    /// </summary>
    private const string Body = "body";

    /// <summary>
    /// Standing still is a quick, tiny shake of the engine; driving is a hop with a slight roll. A
    /// negative pitch lifts the nose.
    /// </summary>
    private static readonly Clip[] OnWheels =
    [
        new Clip("Idle", 0.35f) { Loops = true }.Move(Body, t => Up(0.008f * Wave(t))),
        new Clip("Walk", 1.6f) { Loops = true }
            .Move(Body, t => Up(0.04f * Hop(t)))
            .Turn(Body, t => new(-1, 0, 1.2f * Wave(t))),
    ];

    /// <summary>
    /// Different phases keep the idle pitch and roll from peaking together, so the boat wallows
    /// instead of nodding in step. Under way, the constant -4 holds the bow up and the wave swings
    /// around it.
    /// </summary>
    private static readonly Clip[] OnWater =
    [
        new Clip("Idle", 2.6f) { Loops = true }
            .Move(Body, t => Up(0.04f * Wave(t)))
            .Turn(Body, t => new(Wave(t, phase: 0.2f), 0, 2 * Wave(t, phase: 0.4f))),
        new Clip("Walk", 4) { Loops = true }
            .Move(Body, t => Up(0.05f * Hop(t)))
            .Turn(Body, t => new(-4 + Wave(t), 0, 1.5f * Wave(t))),
    ];

    /// <summary>
    /// A copy made by with, so the shared ripple keeps its own settings.
    /// </summary>
    private static readonly ParticleStyle Wake = Effects.Ripple with
    {
        Count = 5,
        Loops = true,
        Trails = true,
        Lifetime = 1.3f,
        Opacity = 0.7f,
        Size = (0.9f, 1.1f),
        Growth = 2.6f,
    };

    /// <param name="aboard">Drivers, seats and markers, which rock with the body.</param>
    public static Node Rolling(Mesh body, float shadow, params ReadOnlySpan<SceneObject> aboard) =>
        new Node().With(body.AsPart(Body).With(aboard), new BlobShadow(shadow), new Animator(OnWheels));

    /// <summary>Roads run at the height of the land, so a boat lowers itself to the water.</summary>
    public static Node Floating(Mesh hull, float length, params ReadOnlySpan<SceneObject> aboard) =>
        new Node().With(
            hull.AsPart(Body, Up(Terrain.WaterLevel)).With(aboard),
            Wake.AsEffect(at: new(0, Terrain.WaterLevel + 0.03f, -length * 0.45f)),
            new Animator(OnWater)
        );

    /// <summary>A person at the wheel, sunk to the waist in whatever is at that place.</summary>
    public static Node Driver(Look look, Vector3 seat)
    {
        // The legs are removed since they would otherwise stick through the low bodies. The scale
        // is multiplied, not set, to keep whatever scale the rig came with. The rig is altered in
        // place, so each driver needs one of its own.
        var driver = Person.Rig(look).At(seat);
        driver.LocalScale *= 0.85f;
        driver.GetChild(Person.LeftLeg).Destroy();
        driver.GetChild(Person.RightLeg).Destroy();
        // The chained assignment gives both arms the same turn, swinging them forward until they
        // are nearly level, as if on a wheel.
        driver.GetChild(Person.LeftArm).LocalRotation = driver.GetChild(Person.RightArm).LocalRotation =
            Rotations.FromAngles(pitch: -75);
        return driver;
    }

    /// <summary>Where the order bubble floats.</summary>
    public static Node Bubble(float height) => new Node("bubble").At(Up(height));

    /// <summary>Places for passengers, one behind the other.</summary>
    public static Node Seats(int count, Vector3 first, float spacing) =>
        new Node().With([
            .. Enumerable
                .Range(0, count)
                .Select(seat => new Node($"seat-{seat + 1}").At(first - Vector3.UnitZ * seat * spacing)),
        ]);

    /// <summary>
    /// Track and wheelbase are measured between wheel centres, across and along. The centres sit
    /// one radius up, so the tyres touch the ground at height 0.
    /// </summary>
    public static void Wheels(MeshBuilder mesh, float track, float wheelbase, float radius)
    {
        foreach (var side in BothSides)
        {
            foreach (var end in BothSides)
            {
                // The roll lays the upright cylinders on their side with their local up pointing
                // outwards, whichever side they are on. The hub therefore always faces out: it
                // ends at 0.42 of the radius and the tyre at 0.35.
                using var wheel = mesh.Place(new(side * track / 2, radius, end * wheelbase / 2), roll: -side * 90);
                mesh.Cylinder(Palette.Charcoal, radius, radius * 0.75f, Up(-radius * 0.4f), bevel: radius * 0.25f);
                mesh.Cylinder(Palette.Cream, radius * 0.52f, radius * 0.42f);
            }
        }
    }

    /// <summary>The lower half of a road vehicle, with its wheels, bumpers and lamps. Its top is at 0.85.</summary>
    public static void Tub(MeshBuilder mesh, Rgb color, float width, float length)
    {
        // From 0.23, a height of 0.62 gives the top at 0.85 on which cabins and floors rely.
        mesh.Box(color, new(width, 0.62f, length), Up(0.23f), bevel: 0.22f);
        Wheels(mesh, width - 0.12f, length - 1.1f, 0.3f);
        // The loop variable has two meanings: it picks front or rear for the bumper, but left or
        // right for the lamps. One pass thus adds one bumper, and a headlamp and a tail lamp on
        // one side.
        foreach (var end in BothSides)
        {
            mesh.Box(Palette.Cream, new(width - 0.1f, 0.15f, 0.2f), new(0, 0.25f, end * length / 2), bevel: 0.07f);
            // Opened after the bumper and closed at the end of the pass, so only the lamps glow.
            using var glow = mesh.With(Finish.Glow, 0.7f);
            mesh.Ball(0xFFF3B8, 0.14f, new(end * (width / 2 - 0.3f), 0.6f, length / 2 - 0.05f), scaleZ: 0.6f);
            mesh.Ball(Palette.Coral, 0.1f, new(end * (width / 2 - 0.3f), 0.6f, 0.04f - length / 2), scaleZ: 0.6f);
        }
    }

    /// <summary>A roof over a band of windows, with a pillar at about every 0.8.</summary>
    public static void Cabin(MeshBuilder mesh, Rgb color, Vector3 size, Vector3 at)
    {
        // The glass is 0.04 smaller on each side, which leaves the roof and pillars standing out
        // from it.
        mesh.Box(Palette.Glass, size - new Vector3(0.08f), at, bevel: 0.14f);
        mesh.Box(color, new(size.X + 0.04f, 0.2f, size.Z + 0.04f), at + Up(size.Y - 0.18f), bevel: 0.1f);
        // At least one bay, as the count is a divisor below. A length of 4.3 gives 5 bays and so 6
        // pillars a side, 0.83 apart; a length of 1.1 gives 1 bay and a pillar at each end.
        var bays = Math.Max(1, (int)(size.Z / 0.8f));
        for (var pillar = 0; pillar <= bays; pillar++)
        {
            foreach (var side in BothSides)
            {
                // Without the cast, the integer division would put all pillars but the last at the
                // rear.
                var place = new Vector3(
                    side * (size.X / 2 - 0.08f),
                    0,
                    ((float)pillar / bays - 0.5f) * (size.Z - 0.16f)
                );
                mesh.Box(color, new(0.13f, size.Y - 0.1f, 0.13f), at + place, bevel: 0.04f);
            }
        }
    }

    public static void Windscreen(MeshBuilder mesh, float width, Vector3 at)
    {
        // Leans the top backwards, and holds for both boxes. The pane is thicker than the frame,
        // 0.08 against 0.06, so it shows on both faces, with a border of 0.06 above and below.
        using var leaning = mesh.Place(at, pitch: -24);
        mesh.Box(Palette.Cream, new(width, 0.42f, 0.06f), bevel: 0.03f);
        mesh.Box(Palette.Glass, new(width - 0.14f, 0.3f, 0.08f), Up(0.06f), bevel: 0.02f);
    }
}
