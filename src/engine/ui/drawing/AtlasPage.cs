using SkiaSharp;

namespace Runtime.Engine.UI;

/// <summary>A sheet of premultiplied RGBA pixels that sprites and glyphs are painted on, shelf by shelf.</summary>
public sealed class AtlasPage
{
    // Keeps bilinear sampling from picking up the neighbours.
    internal const int Gutter = 1;

    private readonly SKBitmap _bitmap;
    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private int _shelvedHeight;
    private (int Top, int Bottom) _changedRows;

    internal AtlasPage(int width, int height)
    {
        (Width, Height) = (width, height);
        _bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _bitmap.Erase(SKColors.Empty);
        _changedRows = (0, height);
    }

    public int Width { get; }
    public int Height { get; }
    public ReadOnlySpan<byte> Pixels => _bitmap.GetPixelSpan();

    internal long LastUsedFrame { get; set; }

    /// <summary>The rows painted since the last call: at first all of them, and usually none.</summary>
    public (int Top, int Count) TakeChangedRows()
    {
        var (top, bottom) = _changedRows;
        _changedRows = (Height, 0);
        return bottom > top ? (top, bottom - top) : (0, 0);
    }

    internal SKRectI? Reserve(int width, int height)
    {
        var (outerWidth, outerHeight) = (width + 2 * Gutter, height + 2 * Gutter);
        var index = _shelves.FindIndex(shelf =>
            shelf.Height >= outerHeight && shelf.Height <= outerHeight * 1.5f && shelf.Used + outerWidth <= Width
        );
        if (index < 0)
        {
            if (_shelvedHeight + outerHeight > Height || outerWidth > Width)
            {
                return null;
            }

            index = _shelves.Count;
            _shelves.Add((_shelvedHeight, outerHeight, 0));
            _shelvedHeight += outerHeight;
        }

        var (top, shelfHeight, used) = _shelves[index];
        _shelves[index] = (top, shelfHeight, used + outerWidth);
        return SKRectI.Create(used + Gutter, top + Gutter, width, height);
    }

    internal void Paint(SKRectI area, Action<SKCanvas> paint)
    {
        using var canvas = new SKCanvas(_bitmap);
        canvas.ClipRect(area);
        canvas.Translate(area.Left, area.Top);
        paint(canvas);
        _changedRows = (Math.Min(_changedRows.Top, area.Top), Math.Max(_changedRows.Bottom, area.Bottom));
    }

    internal void Release() => _bitmap.Dispose();
}
