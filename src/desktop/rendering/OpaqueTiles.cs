using Silk.NET.OpenGL;

namespace Runtime.Desktop;

/// <summary>
/// Parts a screen into the tiles where the scenery's picture over it is opaque all over and the rest, so that the
/// water is composed only where it can show. A processor that draws every pixel itself pays for each read, and the
/// ripples are read softened, four times a pixel; at rest on a large screen, much of the window is land, stalls and
/// sky. The picture is measured again only once it has changed, a tile a pixel, on the graphics card.
/// </summary>
internal sealed class OpaqueTiles(Painter painter) : IDisposable
{
    /// <summary>In pixels: a block of opaque.frag.glsl's, squared.</summary>
    public const int Tile = Block * Block;

    private const int Block = 8;

    // A tile is measured in two steps of blocks: one fragment for each whole tile would leave a software renderer's
    // threads but one to do it all. The tiles come back to the processor, which waits for them once a change.
    private readonly RenderTarget _blocks = new(hasDepth: false);
    private readonly RenderTarget _measure = new(hasDepth: false);
    private readonly VertexArray<Vector2> _covered = new(2);
    private readonly VertexArray<Vector2> _open = new(2);
    private readonly List<Vector2> _corners = [];
    private readonly List<(int First, int End)> _runs = [];
    private readonly List<(int First, int End, int FirstRow)> _growing = [];
    private byte[] _pixels = [];
    private (uint Picture, Vector2 Size) _measured;
    private bool _isStale = true;
    private int _coveredVertices;
    private int _openVertices;

    /// <summary>The share of the screen's tiles that the picture covers, as last measured.</summary>
    public float CoveredShare { get; private set; }

    /// <summary>Whether some of the screen is covered and some open, so that it is composed in two parts.</summary>
    public bool IsParted => _coveredVertices > 0 && _openVertices > 0;

    /// <summary>Whether all of the screen is covered.</summary>
    public bool IsCovered => _coveredVertices > 0 && _openVertices == 0;

    /// <summary>The picture has been drawn anew, in part or whole, and is to be measured before it is next used.</summary>
    public void Forget() => _isStale = true;

    /// <summary>Measures <paramref name="picture"/>, which is laid pixel for pixel over the screen, where it is new.</summary>
    public void Measure(RenderTarget picture)
    {
        var size = picture.Viewport.Size;
        if (!_isStale && _measured == (picture.Color, size))
        {
            return;
        }

        (_isStale, _measured) = (false, (picture.Color, size));
        var (columns, rows) = ((picture.Viewport.Width + Tile - 1) / Tile, (picture.Viewport.Height + Tile - 1) / Tile);
        Gl.Configure(testsDepth: false, writesDepth: false, blends: false);
        Reduce(picture.Color, _blocks, new Vector2(columns, rows) * Block, Bottom(picture.Viewport.Height));
        Reduce(_blocks.Color, _measure, new Vector2(columns, rows), bottom: 0);
        if (_pixels.Length != columns * rows * 4)
        {
            _pixels = new byte[columns * rows * 4];
        }

        ReadMeasure();
        Part(columns, rows, size);
    }

    /// <summary>Draws the screen's covered tiles with the program in use.</summary>
    public void DrawCovered() => _covered.Draw(0, _coveredVertices);

    /// <summary>Draws the screen's other tiles with the program in use.</summary>
    public void DrawOpen() => _open.Draw(0, _openVertices);

    public void Dispose()
    {
        _open.Dispose();
        _covered.Dispose();
        _measure.Dispose();
        _blocks.Dispose();
    }

    private void Reduce(uint picture, RenderTarget into, Vector2 size, int bottom)
    {
        into.Use(size);
        Gl.Bind(Sampler.SceneryColor, picture);
        painter.Shaders.Use(ShaderKind.Opaque).Set(Uniform.PixelOrigin, new Vector2(0, bottom));
        painter.FillTarget();
    }

    private unsafe void ReadMeasure()
    {
        Gl.Calls.BindTexture(TextureTarget.Texture2D, _measure.Color);
        fixed (byte* pixels = _pixels)
        {
            Gl.Calls.GetTexImage(TextureTarget.Texture2D, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }
    }

    // Runs of tiles alike in a row go as one rectangle, and so do rectangles alike in the rows that follow, in the
    // screen's own coordinates from 0 to 1.
    private void Part(int columns, int rows, Vector2 size)
    {
        var covered = 0;
        for (var isCovered = 0; isCovered < 2; isCovered++)
        {
            _corners.Clear();
            _growing.Clear();
            for (var row = 0; row <= rows; row++)
            {
                _runs.Clear();
                for (var column = 0; row < rows && column < columns; )
                {
                    var end = column;
                    while (end < columns && IsCoveredAt(end, row, columns) == (isCovered == 1))
                    {
                        end++;
                    }

                    if (end > column)
                    {
                        _runs.Add((column, end));
                        covered += isCovered * (end - column);
                    }

                    column = Math.Max(end, column + 1);
                }

                // A rectangle that this row does not carry on is finished.
                for (var index = _growing.Count - 1; index >= 0; index--)
                {
                    var (first, end, firstRow) = _growing[index];
                    if (!_runs.Remove((first, end)))
                    {
                        AddRectangle(first, end, firstRow, row, size);
                        _growing.RemoveAt(index);
                    }
                }

                foreach (var (first, end) in _runs)
                {
                    _growing.Add((first, end, row));
                }
            }

            var vertices = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_corners);
            (isCovered == 1 ? _covered : _open).Upload(vertices);
            if (isCovered == 1)
            {
                _coveredVertices = vertices.Length;
            }
            else
            {
                _openVertices = vertices.Length;
            }
        }

        CoveredShare = (float)covered / (columns * rows);
    }

    // Where the bottom row of tiles starts, so that the top row starts at the picture's top.
    private static int Bottom(int height) => height - (height + Tile - 1) / Tile * Tile;

    private bool IsCoveredAt(int column, int row, int columns) =>
        _pixels[(row * columns + column) * 4] == byte.MaxValue;

    private void AddRectangle(int first, int end, int firstRow, int endRow, Vector2 size)
    {
        var bottom = Bottom((int)size.Y);
        var low = Vector2.Max(new Vector2(first * Tile, bottom + firstRow * Tile) / size, Vector2.Zero);
        var high = Vector2.Min(new Vector2(end * Tile, bottom + endRow * Tile) / size, Vector2.One);
        _corners.AddRange([low, new(high.X, low.Y), high, low, high, new(low.X, high.Y)]);
    }
}
