namespace Runtime.Engine.Modeling;

/// <summary>Collects the triangles of one <see cref="MeshChunk"/>.</summary>
internal sealed class ChunkBuilder(Finish finish)
{
    /// <summary>As many vertices as 16-bit indices reach.</summary>
    public const int Capacity = ushort.MaxValue;

    private const float DegenerateAreaSquared = 1e-15f;

    private readonly BorrowedList<Vertex> _vertices = new();
    private readonly BorrowedList<ushort> _indices = new();
    private Extent _extent = Extent.Empty;

    public bool HasRoomFor(int vertexCount) => _vertices.Count + vertexCount <= Capacity;

    public void Add(ReadOnlySpan<Vertex> vertices, IReadOnlyList<int> indices, Extent extent)
    {
        var offset = _vertices.Count;
        _vertices.Add(vertices);
        _extent = _extent.Including(extent);
        for (var index = 0; index < indices.Count; index += 3)
        {
            var (first, second, third) = (indices[index], indices[index + 1], indices[index + 2]);
            var (a, b, c) = (vertices[first], vertices[second], vertices[third]);
            var faceNormal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            if (faceNormal.LengthSquared() < DegenerateAreaSquared)
            {
                continue;
            }

            // The winding follows the normals, so no shape has to think about vertex order.
            if (Vector3.Dot(faceNormal, a.Normal + b.Normal + c.Normal) < 0)
            {
                (second, third) = (third, second);
            }

            _indices.Add((ushort)(offset + first), (ushort)(offset + second), (ushort)(offset + third));
        }
    }

    /// <summary>The chunk, once: the builder is empty afterwards.</summary>
    public MeshChunk Build() => new(finish, _vertices.ToArrayAndReturn(), _indices.ToArrayAndReturn(), _extent);
}
