/*
 * Grows a box by points or other boxes, starting from Empty, and re-boxes it after a transform.
 */
namespace Runtime.Engine.Modeling;

/// <summary>The smallest axis-aligned box around some points.</summary>
public readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// Inverted bounds, so the first point included becomes both Min and Max.
    /// </summary>
    public static Extent Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    public Extent Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Extent Including(Extent other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Extent Transformed(in Matrix4x4 transform)
    {
        // An empty box's Size overflows to negative infinity, which would spoil the reach below.
        if (IsEmpty)
        {
            return this;
        }

        var center = Vector3.Transform(Center, transform);
        var half = Size / 2;
        // Absolute values stop turned axes cancelling: half-sizes of 1, yawed 45 degrees, reach
        // 1.41 along X and Z.
        var reach =
            Vector3.Abs(transform.X.AsVector3()) * half.X
            + Vector3.Abs(transform.Y.AsVector3()) * half.Y
            + Vector3.Abs(transform.Z.AsVector3()) * half.Z;
        return new Extent(center - reach, center + reach);
    }
}
