/*
 * Draws the line as flat bars turned to the camera, rebuilt from the end points at each
 * submission. A straight line is one bar; a sagging one is a chain of short bars along a parabola,
 * each starting where the last ended.
 */
namespace Runtime.Engine;

/// <summary>A line between two points of the world, wherever its node is.</summary>
public sealed class LineView : Visual
{
    private const int SaggingSegments = 14;

    public Vector3 From { get; set; }
    public Vector3 To { get; set; }
    public float Width { get; set; } = 0.03f;
    public Rgb Color { get; set; } = Rgb.White;
    public float Opacity { get; set; } = 1;

    /// <summary>How far the middle hangs below the straight line.</summary>
    public float Sag { get; set; }

    protected internal override void Submit(RenderQueue queue)
    {
        var viewDirection = Vector3.Transform(Vector3.UnitZ, queue.ViewRotation);
        var segments = Sag == 0 ? 1 : SaggingSegments;
        for (var segment = 0; segment < segments; segment++)
        {
            var (start, end) = (PointAt((float)segment / segments), PointAt((segment + 1f) / segments));
            // A bar seen end on has no sideways direction; the zero fallback then gives it no
            // width.
            var across = Modeling.Geometry.DirectionOr(Vector3.Cross(end - start, viewDirection), Vector3.Zero);
            queue.AddShape(ParticleShape.Bar, (start + end) / 2, (end - start) / 2, across * Width / 2, Color, Opacity);
        }
    }

    /// <summary>
    /// The factor 4 makes the drop equal Sag at the middle and 0 at both ends: with Sag 0.5, a
    /// quarter of the way along drops 0.375.
    /// </summary>
    private Vector3 PointAt(float along) =>
        Vector3.Lerp(From, To, along) - Vector3.UnitY * 4 * Sag * along * (1 - along);
}
