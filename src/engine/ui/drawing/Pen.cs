namespace Runtime.Engine.UI;

/// <summary>The state that a widget inherits from its ancestors while it is drawn.</summary>
internal struct Pen
{
    public Matrix3x2 Transform;
    public Vector4 Color;
    public Rect Clip;
    public bool IsGrey;
    public bool Shines;

    /// <summary>Two cuts in pixel space that shape fills and glints; the default one cuts nothing.</summary>
    public HalfPlane FirstCut,
        SecondCut;
}

/// <summary>Keeps the points on the side that the normal points to.</summary>
internal readonly record struct HalfPlane(Vector2 Point, Vector2 Normal)
{
    public float Distance(Vector2 point) => Vector2.Dot(point - Point, Normal);

    public HalfPlane Transformed(in Matrix3x2 matrix)
    {
        var along = Vector2.TransformNormal(new Vector2(-Normal.Y, Normal.X), matrix);
        var normal = new Vector2(along.Y, -along.X) * MathF.CopySign(1, matrix.GetDeterminant());
        return new HalfPlane(Vector2.Transform(Point, matrix), normal);
    }
}
