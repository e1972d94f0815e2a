namespace Runtime.Engine;

/// <summary>
/// How round a model need be built to look round at the size it stands on the screen. A curve drawn with some sides
/// strays from the true one by its radius over the square of their number, so the sides that keep an outline true to
/// the same fraction of a pixel grow with the root of its size there: a model that stands small is built with fewer.
/// The detail comes in a few fixed steps, so that each model is built at only a few and each of them once.
/// </summary>
public readonly struct Roundness
{
    /// <summary>
    /// Pixels of the screen across one unit of a model at which its recipe's own roundness holds no more than is
    /// seen: the head of a person 130 pixels tall. Larger, it is built as it is; smaller, with fewer sides.
    /// </summary>
    public const float FullPixelsPerUnit = 64;

    // Each takes a sixth of the sides away, down to a third of them, which a person 16 pixels tall wants. Below that
    // the shapes' own least sides hold anyway.
    private const float Step = 0.84f;
    private static readonly float[] Steps = [.. Enumerable.Range(0, 7).Select(step => MathF.Pow(Step, step))];
    private static readonly float LogStep = MathF.Log(Step);

    private readonly Vector4 _depth;
    private readonly float _pixelsPerUnit;
    private readonly int _stepsFewer;

    /// <param name="viewProjection">The camera's.</param>
    /// <param name="pixelsHigh">The height of the screen's picture that the camera fills, in pixels.</param>
    /// <param name="isUnsmoothed">
    /// Whether the picture's edges step a whole pixel at a time, unsmoothed, where a smoothed picture shows a stray of a
    /// fraction of one: a model that already stands too small for its whole roundness is then built a step coarser,
    /// its outline straying no more than a pixel's step hides. One that stands large keeps all it is built with, since
    /// its facets show in its shading too.
    /// </param>
    public Roundness(in Matrix4x4 viewProjection, float pixelsHigh, bool isUnsmoothed = false)
    {
        _stepsFewer = isUnsmoothed ? 1 : 0;
        var columns = Matrix4x4.Transpose(viewProjection);
        _depth = columns.W;

        // Up the picture, one unit at depth one covers the row's length of its two halves.
        _pixelsPerUnit = pixelsHigh / 2 * columns.Y.AsVector3().Length();
    }

    /// <summary>What every model is built with, whatever its size: a picture that only shows models, made to be looked at.</summary>
    public static Roundness Whole => default;

    /// <summary>The share of the picture's detail that a model drawn with this transform is built with, from 1 down.</summary>
    public float Of(in Matrix4x4 transform)
    {
        var depth = Vector4.Dot(_depth, new Vector4(transform.Translation, 1));
        if (_pixelsPerUnit <= 0 || !(depth > 1e-4f))
        {
            return 1;
        }

        var scale = MathF.Max(
            transform.X.AsVector3().LengthSquared(),
            MathF.Max(transform.Y.AsVector3().LengthSquared(), transform.Z.AsVector3().LengthSquared())
        );
        var pixels = _pixelsPerUnit * MathF.Sqrt(scale) / depth;
        var wanted = MathF.Sqrt(pixels / FullPixelsPerUnit);
        if (!(wanted < 1))
        {
            return 1;
        }

        // The step at or above what is wanted, so that none is drawn rounder than it was built to show.
        var step = wanted > 0 ? (int)MathF.Floor(MathF.Log(wanted) / LogStep) + _stepsFewer : Steps.Length;
        return Steps[Scalar.Clamp(step, 0, Steps.Length - 1)];
    }
}
