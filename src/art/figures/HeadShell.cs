namespace Runtime.Art;

/// <summary>
/// One of the round shells a head is made of, as its ball is turned and placed on the head: the skull, or the hair
/// cropped over it. What is fitted to the head is fitted to these, so it follows them wherever they are changed.
/// </summary>
/// <param name="Pitch">How far the ball is turned about the ear-to-ear axis, in degrees.</param>
/// <param name="Coverage">How far down from its pole the ball is kept, as <see cref="Shapes.Ball"/> takes it.</param>
internal sealed record HeadShell(Vector3 At, float Pitch, float Radius, float ScaleY, float ScaleZ, float Coverage = 1)
{
    public static readonly HeadShell Skull = new(Vector3.Zero, Pitch: 0, Radius: 0.43f, ScaleY: 0.9f, ScaleZ: 0.94f);

    /// <summary>Tipped back, it comes down the back of the head to the neck and leaves the brow bare.</summary>
    public static readonly HeadShell CroppedHair = new(new(0, 0.015f, -0.02f), -47, 0.46f, 0.96f, 0.94f, 0.54f);

    /// <summary>The skull and the cropped hair: what is worn close round the head lies on the outer of them.</summary>
    public static readonly HeadShell[] UnderAnyHat = [Skull, CroppedHair];

    public void Build(MeshBuilder mesh, Rgb color)
    {
        using var placed = mesh.Place(At, pitch: Pitch);
        mesh.Ball(color, Radius, scaleY: ScaleY, scaleZ: ScaleZ, coverage: Coverage);
    }

    /// <summary>
    /// How far a ray from a point inside the shell goes before it comes out through it; 0 where it leaves through the
    /// part that is not kept, or misses.
    /// </summary>
    public float Reach(Vector3 from, Vector3 direction)
    {
        Matrix4x4.Invert(Geometry.Transform(At, pitch: Pitch), out var toShell);
        var radii = new Vector3(Radius, Radius * ScaleY, Radius * ScaleZ);
        var start = Vector3.Transform(from, toShell) / radii;
        var way = Vector3.TransformNormal(direction, toShell) / radii;
        var (square, half, rest) = (way.LengthSquared(), Vector3.Dot(start, way), start.LengthSquared() - 1);
        var discriminant = half * half - square * rest;
        if (discriminant < 0)
        {
            return 0;
        }

        var along = (-half + MathF.Sqrt(discriminant)) / square;
        var kept = (start + way * along).Y >= MathF.Cos(Coverage * MathF.PI);
        return along > 0 && kept ? along : 0;
    }

    /// <summary>How far a ray goes before it comes out of the outermost of the shells.</summary>
    public static float Reach(IEnumerable<HeadShell> shells, Vector3 from, Vector3 direction) =>
        shells.Max(shell => shell.Reach(from, direction));
}
