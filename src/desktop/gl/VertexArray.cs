using Raylib_cs;

namespace Runtime.Desktop;

/// <summary>
/// Triangles on the graphics card. A vertex is some vectors of floats, with the sizes given, and then four bytes of
/// colour if there is room left for them.
/// </summary>
internal sealed unsafe class VertexArray<T>(params int[] vectorSizes) : IDisposable
    where T : unmanaged
{
    private readonly uint _array = Rlgl.LoadVertexArray();
    private uint _vertices;
    private uint _indices;
    private int _capacity;
    private int _indexCount;

    public int TriangleCount => _indexCount / 3;

    public void Upload(ReadOnlySpan<T> vertices)
    {
        if (vertices.Length > _capacity)
        {
            Allocate(Math.Max(vertices.Length, 2 * _capacity));
        }

        fixed (T* data = vertices)
        {
            if (data is not null)
            {
                Rlgl.UpdateVertexBuffer(_vertices, data, vertices.Length * sizeof(T), offset: 0);
            }
        }
    }

    public void UploadIndices(ReadOnlySpan<ushort> indices)
    {
        Rlgl.EnableVertexArray(_array);
        fixed (ushort* data = indices)
        {
            _indices = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        }

        _indexCount = indices.Length;
    }

    public void Draw(int start, int count)
    {
        Rlgl.EnableVertexArray(_array);
        Rlgl.DrawVertexArray(start, count);
    }

    public void DrawIndexed()
    {
        Rlgl.EnableVertexArray(_array);
        Rlgl.DrawVertexArrayElements(0, _indexCount, buffer: null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexBuffer(_indices);
    }

    private void Allocate(int capacity)
    {
        Rlgl.EnableVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertices);

        // A buffer that has had to grow is one that changes.
        _vertices = Rlgl.LoadVertexBuffer(buffer: null, capacity * sizeof(T), _capacity > 0);
        _capacity = capacity;

        var (location, offset) = (0u, 0);
        foreach (var size in vectorSizes)
        {
            Rlgl.SetVertexAttribute(location, size, Rlgl.FLOAT, false, sizeof(T), offset);
            Rlgl.EnableVertexAttribute(location++);
            offset += size * sizeof(float);
        }

        if (offset < sizeof(T))
        {
            Rlgl.SetVertexAttribute(location, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(T), offset);
            Rlgl.EnableVertexAttribute(location);
        }
    }
}
