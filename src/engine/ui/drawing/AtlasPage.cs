using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Runtime.Engine.UI;

/// <summary>
/// A sheet of premultiplied RGBA pixels that sprites and glyphs are painted on, shelf by shelf. Areas are painted on
/// spare cores; reading the pixels waits for them.
/// </summary>
public sealed class AtlasPage
{
    // Keeps bilinear sampling from picking up the neighbours.
    internal const int Gutter = 1;

    private readonly SKBitmap _bitmap;
    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private readonly List<Task> _painting = [];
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

    /// <exception cref="Exception">A painter failed: the first failure since the pixels were last read.</exception>
    public ReadOnlySpan<byte> Pixels
    {
        get
        {
            FinishPainting();
            return _bitmap.GetPixelSpan();
        }
    }

    internal long LastUsedFrame { get; set; }

    /// <summary>The rows painted since the last call: at first all of them, and usually none.</summary>
    /// <exception cref="Exception">A painter failed: the first failure since the pixels were last read.</exception>
    public (int Top, int Count) TakeChangedRows()
    {
        FinishPainting();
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

    /// <summary>Starts painting a reserved area on a spare core, with the area's top left corner as the origin.</summary>
    /// <param name="paint">Runs on any thread, and so reads nothing but what it was given.</param>
    internal void Paint(SKRectI area, Action<SKCanvas> paint)
    {
        _changedRows = (Math.Min(_changedRows.Top, area.Top), Math.Max(_changedRows.Bottom, area.Bottom));

        // A page that is drawn but never read, as off screen, would otherwise keep every task it ever started. A
        // failed one stays, to be reported when the pixels are read.
        _painting.RemoveAll(IsPainted);
        _painting.Add(Task.Run(() => PaintApart(area, paint)));
    }

    /// <summary>Waits until every area started so far is on the page.</summary>
    /// <exception cref="Exception">A painter failed: the first failure since the last wait.</exception>
    internal void FinishPainting()
    {
        if (_painting.Count == 0)
        {
            return;
        }

        try
        {
            Task.WaitAll(CollectionsMarshal.AsSpan(_painting));
        }
        catch (AggregateException failure)
        {
            ExceptionDispatchInfo.Throw(failure.InnerExceptions[0]);
        }
        finally
        {
            _painting.Clear();
        }
    }

    /// <summary>How many painting tasks the page still holds: none that finished well before the last one started.</summary>
    public int Unfinished => _painting.Count;

    private static bool IsPainted(Task task) => task.IsCompletedSuccessfully;

    internal void Release()
    {
        try
        {
            FinishPainting();
        }
        catch (Exception)
        {
            // Nobody reads these pixels any more: what matters is that no painter still writes to them.
        }

        _bitmap.Dispose();
    }

    // Each area gets a canvas of its own and is then copied into its place, so painters share nothing but the
    // page's memory, and each their own part of it.
    private void PaintApart(SKRectI area, Action<SKCanvas> paint)
    {
        using var piece = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        piece.Erase(SKColors.Empty);
        using (var canvas = new SKCanvas(piece))
        {
            paint(canvas);
        }

        var from = piece.GetPixelSpan();
        var into = _bitmap.GetPixelSpan();
        var rowBytes = area.Width * 4;
        for (var row = 0; row < area.Height; row++)
        {
            from.Slice(row * piece.RowBytes, rowBytes).CopyTo(into[(((area.Top + row) * Width + area.Left) * 4)..]);
        }
    }
}
