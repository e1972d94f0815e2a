using Silk.NET.OpenGL;

namespace Runtime.Desktop;

/// <summary>
/// Triangles on the graphics card. A vertex is some vectors of floats, with the sizes given, and then four bytes of
/// colour if there is room left for them.
/// </summary>
internal sealed unsafe class VertexArray<T>(params int[] vectorSizes) : IDisposable
    where T : unmanaged
{
    private readonly uint _array = Gl.Calls.GenVertexArray();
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
                Gl.Calls.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
                Gl.Calls.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(vertices.Length * sizeof(T)), data);
            }
        }
    }

    /// <summary>
    /// Replaces vertices and indices that change from one frame to the next. The driver is given new storage each
    /// time, so that a draw still to be made from the old never holds the new up.
    /// </summary>
    public void Stream(ReadOnlySpan<T> vertices, ReadOnlySpan<ushort> indices)
    {
        if (vertices.Length > _capacity)
        {
            Allocate(Math.Max(vertices.Length, 2 * _capacity));
        }

        Gl.Calls.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        Gl.Calls.BufferData(
            BufferTargetARB.ArrayBuffer,
            (nuint)(_capacity * sizeof(T)),
            null,
            BufferUsageARB.StreamDraw
        );
        Upload(vertices);
        UploadIndices(indices);
    }

    public void UploadIndices(ReadOnlySpan<ushort> indices)
    {
        Gl.Calls.BindVertexArray(_array);
        if (_indices == 0)
        {
            _indices = Gl.Calls.GenBuffer();
        }

        Gl.Calls.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        fixed (ushort* data = indices)
        {
            var size = (nuint)(indices.Length * sizeof(ushort));
            Gl.Calls.BufferData(BufferTargetARB.ElementArrayBuffer, size, data, BufferUsageARB.StaticDraw);
        }

        _indexCount = indices.Length;
    }

    public void Draw(int start, int count)
    {
        Gl.Calls.BindVertexArray(_array);
        Gl.Calls.DrawArrays(PrimitiveType.Triangles, start, (uint)count);
        Gl.Counted();
    }

    public void DrawIndexed()
    {
        Gl.Calls.BindVertexArray(_array);
        Gl.Calls.DrawElements(PrimitiveType.Triangles, (uint)_indexCount, DrawElementsType.UnsignedShort, null);
        Gl.Counted();
    }

    /// <summary>Draws <paramref name="count"/> of the indices from <paramref name="first"/> on.</summary>
    public void DrawIndexed(int first, int count)
    {
        Gl.Calls.BindVertexArray(_array);
        var offset = (void*)(first * sizeof(ushort));
        Gl.Calls.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedShort, offset);
        Gl.Counted();
    }

    public void Dispose()
    {
        Gl.Calls.DeleteVertexArray(_array);
        Gl.Calls.DeleteBuffer(_vertices);
        Gl.Calls.DeleteBuffer(_indices);
    }

    private void Allocate(int capacity)
    {
        var gl = Gl.Calls;
        gl.BindVertexArray(_array);
        gl.DeleteBuffer(_vertices);

        // A buffer that has had to grow is one that changes.
        _vertices = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        var usage = _capacity > 0 ? BufferUsageARB.DynamicDraw : BufferUsageARB.StaticDraw;
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(capacity * sizeof(T)), null, usage);
        _capacity = capacity;

        var (location, offset) = (0u, 0);
        foreach (var size in vectorSizes)
        {
            gl.VertexAttribPointer(
                location,
                size,
                VertexAttribPointerType.Float,
                false,
                (uint)sizeof(T),
                (void*)offset
            );
            gl.EnableVertexAttribArray(location++);
            offset += size * sizeof(float);
        }

        if (offset < sizeof(T))
        {
            gl.VertexAttribPointer(
                location,
                4,
                VertexAttribPointerType.UnsignedByte,
                true,
                (uint)sizeof(T),
                (void*)offset
            );
            gl.EnableVertexAttribArray(location);
        }
    }
}
