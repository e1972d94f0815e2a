namespace Runtime.Desktop;

/// <summary>A built mesh on the graphics card.</summary>
internal sealed class GpuMesh(MeshData data) : IDisposable
{
    public Extent Extent { get; } = data.Extent;
    public Chunk[] Chunks { get; } = [.. data.Chunks.Select(Upload)];

    public void Dispose()
    {
        foreach (var chunk in Chunks)
        {
            chunk.Triangles.Dispose();
        }
    }

    private static Chunk Upload(MeshChunk chunk)
    {
        var triangles = new VertexArray<Vertex>(3, 3);
        triangles.Upload(chunk.Vertices);
        triangles.UploadIndices(chunk.Indices);
        return new Chunk(chunk.Finish, chunk.Extent, triangles) { Veil = chunk.Finish == Finish.Veil ? chunk : null };
    }

    internal sealed record Chunk(Finish Finish, Extent Extent, VertexArray<Vertex> Triangles)
    {
        /// <summary>A veil's own triangles, which are moved into place and drawn together with the others.</summary>
        public MeshChunk? Veil { get; init; }
    }
}
