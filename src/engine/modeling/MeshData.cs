using System.Runtime.InteropServices;

namespace Runtime.Engine.Modeling;

/// <summary>The triangles of a built <see cref="Mesh"/>.</summary>
public sealed class MeshData(IReadOnlyList<MeshChunk> chunks)
{
    public IReadOnlyList<MeshChunk> Chunks { get; } = chunks;

    public Extent Extent { get; } = chunks.Aggregate(Extent.Empty, (all, chunk) => all.Including(chunk.Extent));

    public int TriangleCount => Chunks.Sum(chunk => chunk.Indices.Length / 3);
}

/// <summary>Neighbouring triangles that are culled and drawn together. Glowing ones ride in solid chunks.</summary>
public sealed record MeshChunk(Finish Finish, Vertex[] Vertices, ushort[] Indices, Extent Extent);

/// <param name="Amount">Glow on solids, opacity on glass and veils, nearness to the shore on water.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Rgb Color, byte Amount);
