namespace Runtime.Engine.Modeling;

/// <summary>
/// The opaque triangles of a model, without their colours: what a ray through the screen meets first is what the
/// player sees there. Glass, veils and water let the eye through. The triangles stand in a tree of boxes, each holding
/// the half of its parent's that lies to one side, so that a ray tries the few near its path and not a whole shore's.
/// </summary>
public sealed class MeshShape
{
    // A box holds no more triangles than this before it is split in two.
    private const int LeafTriangles = 8;

    // Deep enough for any tree that halves its triangles at each level.
    private const int MostDepth = 64;

    private readonly Vector3[] _corners;
    private readonly Box[] _boxes;

    public MeshShape(MeshData data)
    {
        // Counted first, so that a large shore's corners take one array of their exact size and leave no garbage.
        var count = 0;
        foreach (var chunk in data.Chunks)
        {
            count += IsOpaque(chunk) ? chunk.Indices.Length / 3 * 3 : 0;
        }

        _corners = new Vector3[count];
        var at = 0;
        foreach (var chunk in data.Chunks)
        {
            if (IsOpaque(chunk))
            {
                for (var i = 0; i < chunk.Indices.Length / 3 * 3; i++)
                {
                    _corners[at++] = chunk.Vertices[chunk.Indices[i]].Position;
                }
            }
        }

        // A leaf holds from one to eight triangles, most often four or more, so a tree has about a third as many boxes
        // as triangles; the list is sized for a half, and the tree kept at its exact size.
        var boxes = new List<Box>(_corners.Length / 6 + 1);
        if (_corners.Length > 0)
        {
            Split(boxes, 0, _corners.Length / 3, 0);
        }

        _boxes = [.. boxes];
    }

    private static bool IsOpaque(MeshChunk chunk) => chunk.Finish is Finish.Solid or Finish.Glow;

    /// <summary>How many triangles the shape holds.</summary>
    public int TriangleCount => _corners.Length / 3;

    /// <summary>
    /// How far along a ray in the model's own space it first meets a triangle, in lengths of the direction, if it does
    /// so sooner than <paramref name="before"/>.
    /// </summary>
    public float? Enter(Vector3 origin, Vector3 direction, float before = float.PositiveInfinity) =>
        Enter(origin, direction, before, out _);

    /// <summary>As <see cref="Enter(Vector3, Vector3, float)"/>, with how many boxes and triangles it tried.</summary>
    public float? Enter(Vector3 origin, Vector3 direction, float before, out int tried)
    {
        var nearest = before;
        tried = 0;
        if (_boxes.Length == 0)
        {
            return null;
        }

        Span<int> pending = stackalloc int[MostDepth + 1];
        var count = 1;
        pending[0] = 0;
        while (count > 0)
        {
            var box = _boxes[pending[--count]];
            tried++;
            if (!(Extents.Enter(box.Extent, origin, direction) < nearest))
            {
                continue;
            }

            if (box.Count == 0)
            {
                pending[count] = box.Second;
                pending[count + 1] = box.First;
                count += 2;
                continue;
            }

            tried += box.Count;
            for (var triangle = box.First; triangle < box.First + box.Count; triangle++)
            {
                var at = 3 * triangle;
                if (
                    Triangle(_corners[at], _corners[at + 1], _corners[at + 2], origin, direction) is { } hit
                    && hit < nearest
                )
                {
                    nearest = hit;
                }
            }
        }

        return nearest < before ? nearest : null;
    }

    // Puts the triangles from first on, so many, under one box, halved about the middle of their centres along the
    // box's longest side until few are left in each; the two halves follow their box in the list.
    private int Split(List<Box> boxes, int first, int count, int depth)
    {
        var (extent, centres) = (Extent.Empty, Extent.Empty);
        for (var triangle = first; triangle < first + count; triangle++)
        {
            var (a, b, c) = (_corners[3 * triangle], _corners[3 * triangle + 1], _corners[3 * triangle + 2]);
            extent = extent.Including(a).Including(b).Including(c);
            centres = centres.Including((a + b + c) / 3);
        }

        var index = boxes.Count;
        boxes.Add(new Box(extent, first, count, 0));
        var size = centres.Size;
        if (count <= LeafTriangles || depth >= MostDepth / 2 || size == Vector3.Zero)
        {
            return index;
        }

        var axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        var middle = centres.Center[axis];
        var (low, high) = (first, first + count - 1);
        while (low <= high)
        {
            if (Centre(low)[axis] < middle)
            {
                low++;
            }
            else
            {
                Swap(low, high--);
            }
        }

        // Centres all on one side of the middle, as many equal ones may be, are halved by their order instead.
        var taken = low - first;
        var lower = taken > 0 && taken < count ? taken : count / 2;
        var one = Split(boxes, first, lower, depth + 1);
        var other = Split(boxes, first + lower, count - lower, depth + 1);
        boxes[index] = new Box(extent, one, 0, other);
        return index;
    }

    private Vector3 Centre(int triangle) =>
        (_corners[3 * triangle] + _corners[3 * triangle + 1] + _corners[3 * triangle + 2]) / 3;

    private void Swap(int one, int other)
    {
        for (var corner = 0; corner < 3; corner++)
        {
            (_corners[3 * one + corner], _corners[3 * other + corner]) = (
                _corners[3 * other + corner],
                _corners[3 * one + corner]
            );
        }
    }

    // Where the ray crosses the triangle from either face, by its barycentric coordinates.
    private static float? Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 origin, Vector3 direction)
    {
        const float Parallel = 1e-9f;
        var (ab, ac) = (b - a, c - a);
        var across = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, across);
        if (MathF.Abs(determinant) < Parallel)
        {
            return null;
        }

        var inverse = 1 / determinant;
        var fromA = origin - a;
        var u = Vector3.Dot(fromA, across) * inverse;
        if (u is < 0 or > 1)
        {
            return null;
        }

        var up = Vector3.Cross(fromA, ab);
        var v = Vector3.Dot(direction, up) * inverse;
        if (v < 0 || u + v > 1)
        {
            return null;
        }

        var at = Vector3.Dot(ac, up) * inverse;
        return at > 0 ? at : null;
    }

    /// <summary>
    /// A box of the tree: a leaf holds <see cref="Count"/> triangles from <see cref="First"/>; a box with none holds two
    /// boxes, at <see cref="First"/> and <see cref="Second"/>.
    /// </summary>
    private readonly record struct Box(Extent Extent, int First, int Count, int Second);
}

/// <summary>Rays against boxes.</summary>
public static class Extents
{
    /// <summary>How far along a ray it enters the box, zero where it starts inside; null where it misses it.</summary>
    public static float? Enter(Extent box, Vector3 origin, Vector3 direction)
    {
        var (toLow, toHigh) = ((box.Min - origin) / direction, (box.Max - origin) / direction);
        var (near, far) = (Vector3.Min(toLow, toHigh), Vector3.Max(toLow, toHigh));
        var entry = MathF.Max(0, MathF.Max(near.X, MathF.Max(near.Y, near.Z)));
        return entry <= MathF.Min(far.X, MathF.Min(far.Y, far.Z)) ? entry : null;
    }
}
