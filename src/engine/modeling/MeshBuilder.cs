using System.Buffers;

namespace Runtime.Engine.Modeling;

public readonly record struct SurfacePoint(Vector3 Position, Vector3 Normal, byte Alpha = byte.MaxValue);

/// <summary>
/// Merges vertex-coloured surfaces into one mesh. <see cref="Shapes"/>, <see cref="Sweeps"/>, <see cref="Extrusions"/>
/// and <see cref="Sheets"/> have the solids to build with.
/// </summary>
/// <param name="detail">Multiplies the number of segments in round shapes.</param>
public sealed class MeshBuilder(float detail = 1)
{
    // Scenery is filed in cells of this size, so that what is off screen can be skipped.
    private const float CellSize = 8;

    private readonly List<ChunkBuilder> _chunks = [];
    private readonly Dictionary<(Finish, int, int), ChunkBuilder> _openChunks = [];

    // One surface's grid, kept for the next: a model has dozens, and its triangles are copied into a chunk at once.
    private readonly List<SurfacePoint> _gridPoints = [];
    private readonly List<int> _gridIndices = [];
    private State _state = new(Matrix4x4.Identity, Finish.Solid, Opacity: 1, detail);

    public float Detail => _state.Detail;

    /// <summary>Moves, turns and scales everything that is added until the returned scope is disposed.</summary>
    public Scope Place(Vector3 at = default, float yaw = 0, float pitch = 0, float roll = 0, float scale = 1) =>
        Place(Geometry.Transform(at, yaw, pitch, roll, scale));

    [System.Runtime.CompilerServices.OverloadResolutionPriority(-1)]
    public Scope Place(Matrix4x4 transform) => Enter(_state with { Transform = transform * _state.Transform });

    /// <summary>Scales each axis by itself; a negative factor mirrors.</summary>
    public Scope Stretch(float x = 1, float y = 1, float z = 1) => Place(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Gives a finish to everything that is added until the returned scope is disposed.</summary>
    /// <param name="opacity">For glass and veils; for <see cref="Finish.Glow"/>, how strongly it glows.</param>
    public Scope With(Finish finish, float opacity = 1) => Enter(_state with { Finish = finish, Opacity = opacity });

    /// <summary>Spends fewer (below 1) or more triangles on round shapes until the scope is disposed.</summary>
    public Scope Detailed(float factor) => Enter(_state with { Detail = _state.Detail * factor });

    /// <summary>Adds a grid of vertices; <paramref name="pointAt"/> receives a column and a row.</summary>
    public void Surface(Dye color, int columns, int rows, Func<int, int, SurfacePoint> pointAt)
    {
        var (points, indices) = (_gridPoints, _gridIndices);
        points.Clear();
        indices.Clear();
        for (var corner = 0; corner < columns * rows; corner++)
        {
            var (row, column) = Math.DivRem(corner, columns);
            points.Add(pointAt(column, row));
            if (row < rows - 1 && column < columns - 1)
            {
                indices.AddRange(corner, corner + 1, corner + columns);
                indices.AddRange(corner + 1, corner + columns + 1, corner + columns);
            }
        }

        Triangles(color, points, indices);
    }

    /// <summary>Adds triangles by index. Each faces the way its normals point, whatever its vertex order.</summary>
    public void Triangles(Dye color, IReadOnlyList<SurfacePoint> points, IReadOnlyList<int> indices)
    {
        if (points.Count > ChunkBuilder.Capacity)
        {
            throw new ArgumentException($"A surface may have {ChunkBuilder.Capacity} points, not {points.Count}.");
        }

        if (points.Count == 0 || !Matrix4x4.Invert(_state.Transform, out var inverse))
        {
            return;
        }

        var normalTransform = Matrix4x4.Transpose(inverse);
        var (start, end) = (float.MaxValue, float.MinValue);
        foreach (var point in points)
        {
            var along = Vector3.Dot(point.Position, color.Axis);
            (start, end) = (Math.Min(start, along), Math.Max(end, along));
        }

        // Copied into its chunk at once, so the buffer can serve the next surface.
        var buffer = ArrayPool<Vertex>.Shared.Rent(points.Count);
        var vertices = buffer.AsSpan(0, points.Count);
        var extent = Extent.Empty;
        for (var index = 0; index < vertices.Length; index++)
        {
            var point = points[index];
            vertices[index] = new Vertex(
                Vector3.Transform(point.Position, _state.Transform),
                Geometry.DirectionOr(Vector3.TransformNormal(point.Normal, normalTransform), Vector3.UnitY),
                color.At(point.Position, start, end),
                _state.Finish == Finish.Solid ? default : (byte)(point.Alpha * Scalar.Clamp(_state.Opacity, 0, 1))
            );
            extent = extent.Including(vertices[index].Position);
        }

        ChunkFor(extent, vertices.Length).Add(vertices, indices, extent);
        ArrayPool<Vertex>.Shared.Return(buffer);
    }

    public MeshData Build() =>
        new([.. _chunks.Select(chunk => chunk.Build()).Where(chunk => chunk.Indices.Length > 0)]);

    private ChunkBuilder ChunkFor(Extent extent, int vertexCount)
    {
        var finish = _state.Finish == Finish.Glow ? Finish.Solid : _state.Finish;
        var cell = Vector3.Round(extent.Center / CellSize);

        // Ground and other wide pieces go together, or each would keep a cell of small things from being culled.
        var isWide = extent.Size.Length() > 2 * CellSize || finish == Finish.Water;
        var key = isWide ? (finish, int.MaxValue, 0) : (finish, (int)cell.X, (int)cell.Z);
        if (!_openChunks.TryGetValue(key, out var chunk) || !chunk.HasRoomFor(vertexCount))
        {
            _openChunks[key] = chunk = new ChunkBuilder(finish);
            _chunks.Add(chunk);
        }

        return chunk;
    }

    private Scope Enter(State state)
    {
        var scope = new Scope(this, _state);
        _state = state;
        return scope;
    }

    internal readonly record struct State(Matrix4x4 Transform, Finish Finish, float Opacity, float Detail);

    public readonly struct Scope : IDisposable
    {
        private readonly MeshBuilder _builder;
        private readonly State _outer;

        internal Scope(MeshBuilder builder, State outer) => (_builder, _outer) = (builder, outer);

        public void Dispose() => _builder._state = _outer;
    }
}
