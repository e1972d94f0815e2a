namespace Runtime.Engine;

/// <summary>A one-way road in world space, measured by distance along it. Distances past its end wrap to its start.</summary>
public sealed class BezierPath
{
    private const int SamplesPerBend = 12;

    private readonly List<Vector3> _points = [];
    private readonly List<float> _distances = [];

    /// <summary>A road that runs straight between the corners and rounds each of them with a quadratic curve.</summary>
    /// <param name="bend">How far before a corner the road starts to turn, if the stretch is long enough.</param>
    public BezierPath(IReadOnlyList<Vector3> corners, float bend = 2)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(corners.Count, 2);
        Append(corners[0]);
        for (var i = 1; i < corners.Count - 1; i++)
        {
            var corner = corners[i];
            var entry = corner.MoveTowards((corner + corners[i - 1]) / 2, bend);
            var exit = corner.MoveTowards((corner + corners[i + 1]) / 2, bend);
            for (var sample = 0; sample <= SamplesPerBend; sample++)
            {
                var t = (float)sample / SamplesPerBend;
                Append(Vector3.Lerp(Vector3.Lerp(entry, corner, t), Vector3.Lerp(corner, exit, t), t));
            }
        }

        Append(corners[^1]);
        if (_points.Count < 2)
        {
            throw new ArgumentException("A road needs a length.", nameof(corners));
        }
    }

    public float Length => _distances[^1];

    /// <summary>The road as a line of short, straight stretches.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    public Vector3 PointAt(float distance)
    {
        var (stretch, along) = Locate(distance);
        return Vector3.Lerp(_points[stretch], _points[stretch + 1], along);
    }

    public Vector3 DirectionAt(float distance)
    {
        var (stretch, _) = Locate(distance);
        return Vector3.Normalize(_points[stretch + 1] - _points[stretch]);
    }

    public Vector3 ClosestPoint(Vector3 point) => PointAt(ClosestDistance(point));

    /// <summary>The distance along the road at which it passes nearest to a point.</summary>
    public float ClosestDistance(Vector3 point)
    {
        var (best, bestGap) = (0f, float.MaxValue);
        for (var i = 0; i < _points.Count - 1; i++)
        {
            var stretch = _points[i + 1] - _points[i];
            var along = Scalar.Clamp01(Vector3.Dot(point - _points[i], stretch) / stretch.LengthSquared());
            var gap = Vector3.DistanceSquared(point, _points[i] + stretch * along);
            if (gap < bestGap)
            {
                (best, bestGap) = (float.Lerp(_distances[i], _distances[i + 1], along), gap);
            }
        }

        return MathF.Min(best, Length);
    }

    private void Append(Vector3 point)
    {
        var step = _points.Count == 0 ? 0 : Vector3.Distance(_points[^1], point);
        if (_points.Count == 0 || step > 1e-3f)
        {
            _distances.Add(_points.Count == 0 ? 0 : Length + step);
            _points.Add(point);
        }
    }

    private (int Stretch, float Along) Locate(float distance)
    {
        if (distance < 0 || distance > Length)
        {
            distance = Scalar.Wrap(distance, Length);
        }

        var found = _distances.BinarySearch(distance);
        var stretch = Scalar.Clamp(found >= 0 ? found : ~found - 1, 0, _points.Count - 2);
        return (stretch, Scalar.InverseLerp(_distances[stretch], _distances[stretch + 1], distance));
    }
}
