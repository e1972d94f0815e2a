namespace Runtime.Desktop;

/// <summary>
/// Where the scenery's picture on screen is opaque square by square, so that laying the layers together reads the
/// water only where it can show. The water is drawn whole every frame, and stretched under every pixel it would cost
/// a read of four of its own; the scenery changes seldom, so its squares are measured once each time it does.
/// </summary>
internal sealed class SceneryCover(Painter painter) : IDisposable
{
    /// <summary>The side of a square in the picture's pixels, as the shader that measures them has it.</summary>
    public const int Side = 32;

    private const int CornersPerRun = 6;

    private readonly RenderTarget _squares = new(hasDepth: false);
    private readonly VertexArray<Vector2> _open = new(2);
    private readonly VertexArray<Vector2> _covered = new(2);
    private byte[] _alphas = [];
    private Vector2[] _corners = [];
    private int _openCorners;
    private int _coveredCorners;
    private RenderTarget? _measured;
    private Vector2 _measuredSize;
    private bool _isStale = true;

    /// <summary>How many times a picture has been measured.</summary>
    public int Measures { get; private set; }

    /// <summary>The scenery's picture has been drawn on, so it is measured again before it is next laid down.</summary>
    public void Invalidate() => _isStale = true;

    /// <summary>
    /// Measures <paramref name="scenery"/>, a picture of the screen's own size, if it is not the one last measured or
    /// has been drawn on since. It is read as the layers are laid, pixel for pixel.
    /// </summary>
    public void Measure(RenderTarget scenery)
    {
        if (!_isStale && scenery == _measured && scenery.Viewport.Size == _measuredSize)
        {
            return;
        }

        (_isStale, _measured, _measuredSize) = (false, scenery, scenery.Viewport.Size);
        Measures++;
        var (width, height) = (scenery.Viewport.Width, scenery.Viewport.Height);
        var (across, down) = ((width + Side - 1) / Side, (height + Side - 1) / Side);
        _squares.Use(new Vector2(across, down));
        Gl.Configure(testsDepth: false, writesDepth: false, blends: false);
        Gl.Bind(Sampler.SceneryColor, scenery.Color);
        painter.Shaders.Use(ShaderKind.Cover);
        painter.FillTarget();
        if (_alphas.Length < across * down * 4)
        {
            _alphas = new byte[across * down * 4];
        }

        Gl.ReadPixels(_squares.Viewport, _alphas);
        Outline(across, down, width, height);
    }

    /// <summary>
    /// Lays the layers together with the shader of <paramref name="composing"/>, the water's layer among them, over the
    /// squares that are not wholly opaque, and without the water over the rest: there it would add nothing.
    /// </summary>
    /// <param name="backdrop">The colour laid under all, where the shader lays them on one.</param>
    public void Compose(ShaderFeatures composing, Vector3 backdrop)
    {
        Gl.Cull(Culling.None);
        if (_coveredCorners > 0)
        {
            var program = painter.Shaders.Use(ShaderKind.Compose, composing & ~ShaderFeatures.WaterLayer);
            program.Set(Uniform.Backdrop, backdrop);
            _covered.Draw(0, _coveredCorners);
        }

        if (_openCorners > 0)
        {
            painter.Shaders.Use(ShaderKind.Compose, composing).Set(Uniform.Backdrop, backdrop);
            _open.Draw(0, _openCorners);
        }
    }

    public void Dispose()
    {
        _squares.Dispose();
        _open.Dispose();
        _covered.Dispose();
    }

    // Each row of squares becomes runs of alike ones, covered or open, each run a rectangle of two triangles in the
    // screen's own span of 0 to 1; edges that the rectangles share are whole pixels, so each pixel is laid once.
    private void Outline(int across, int down, int width, int height)
    {
        if (_corners.Length < 2 * across * down * CornersPerRun)
        {
            _corners = new Vector2[2 * across * down * CornersPerRun];
        }

        var half = across * down * CornersPerRun;
        var (open, covered) = (0, 0);
        for (var row = 0; row < down; row++)
        {
            var bottom = (float)row * Side / height;
            var top = (float)Math.Min((row + 1) * Side, height) / height;
            var start = 0;
            while (start < across)
            {
                var isCovered = IsCovered(start + row * across);
                var end = start + 1;
                while (end < across && IsCovered(end + row * across) == isCovered)
                {
                    end++;
                }

                var left = (float)start * Side / width;
                var right = (float)Math.Min(end * Side, width) / width;
                var at = isCovered ? half + covered : open;
                var corners = _corners.AsSpan(at, CornersPerRun);
                corners[0] = new(left, bottom);
                corners[1] = new(right, bottom);
                corners[2] = new(right, top);
                corners[3] = new(left, bottom);
                corners[4] = new(right, top);
                corners[5] = new(left, top);
                (open, covered) = isCovered ? (open, covered + CornersPerRun) : (open + CornersPerRun, covered);
                start = end;
            }
        }

        (_openCorners, _coveredCorners) = (open, covered);
        _open.Upload(_corners.AsSpan(0, open));
        _covered.Upload(_corners.AsSpan(half, covered));
    }

    private bool IsCovered(int square) => _alphas[square * 4 + 3] == byte.MaxValue;
}
