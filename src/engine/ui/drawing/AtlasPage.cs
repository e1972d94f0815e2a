using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Runtime.Engine.UI;

/// <summary>Puts painted pixels, premultiplied RGBA rows from the top, into an area of a page's copy elsewhere.</summary>
public delegate void PagePixels(SKRectI area, ReadOnlySpan<byte> pixels);

/// <summary>
/// A sheet of premultiplied RGBA pixels that sprites and glyphs are painted on, shelf by shelf. Areas are painted on
/// spare cores; reading the pixels waits for them. The page keeps its pixels only until they are handed over whole,
/// as to the graphics card: from then on it hands over each area as it is painted and keeps none of them.
/// </summary>
public sealed class AtlasPage
{
    // Keeps bilinear sampling from picking up the neighbours.
    internal const int Gutter = 1;

    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private readonly List<Task> _painting = [];

    // Areas painted since the pixels were handed over whole, each waiting to be handed over itself.
    private readonly ConcurrentQueue<(SKRectI Area, SKBitmap Pixels)> _painted = new();
    private SKBitmap? _bitmap;
    private int _shelvedHeight;

    internal AtlasPage(int width, int height)
    {
        (Width, Height) = (width, height);
        _bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _bitmap.Erase(SKColors.Empty);
    }

    public int Width { get; }
    public int Height { get; }

    /// <exception cref="Exception">A painter failed: the first failure since the pixels were last read.</exception>
    /// <exception cref="InvalidOperationException">The pixels have been handed over whole, and are kept elsewhere.</exception>
    public ReadOnlySpan<byte> Pixels
    {
        get
        {
            FinishPainting();
            return (
                _bitmap ?? throw new InvalidOperationException("The page's pixels were handed over.")
            ).GetPixelSpan();
        }
    }

    /// <summary>
    /// Whether the page's pixels were handed over whole and then asked for whole again, which it can no longer give: what
    /// was on it has to be painted again, on another page.
    /// </summary>
    internal bool IsLost { get; private set; }

    internal long LastUsedFrame { get; set; }

    /// <summary>
    /// Hands over what was painted: all of the page when <paramref name="isWhole"/>, the first time, after which the page
    /// lets go of its own pixels; then only each area painted since, once.
    /// </summary>
    /// <param name="isWhole">Whether the pixels are wanted whole, for a copy that has none of them yet.</param>
    /// <returns>Whether anything was handed over.</returns>
    /// <exception cref="Exception">A painter failed: the first failure since the pixels were last read.</exception>
    public bool TakePainted(PagePixels into, bool isWhole)
    {
        FinishPainting();
        if (isWhole && _bitmap is { } bitmap)
        {
            into(SKRectI.Create(Width, Height), bitmap.GetPixelSpan());
            bitmap.Dispose();
            _bitmap = null;
            return true;
        }

        // Another copy made from nothing would have holes: it starts empty, and the page goes.
        IsLost |= isWhole;
        var isAny = false;
        while (_painted.TryDequeue(out var piece))
        {
            if (!IsLost)
            {
                into(piece.Area, piece.Pixels.GetPixelSpan());
            }

            piece.Pixels.Dispose();
            isAny = true;
        }

        return isAny;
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
    /// <param name="ink">Told where the area has ink, once it is painted.</param>
    internal void Paint(SKRectI area, Action<SKCanvas> paint, PaintedInk? ink = null)
    {
        // A page that is drawn but never read, as off screen, would otherwise keep every task it ever started. A
        // failed one stays, to be reported when the pixels are read.
        _painting.RemoveAll(IsPainted);
        _painting.Add(Task.Run(() => PaintApart(area, paint, ink)));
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

        _bitmap?.Dispose();
        _bitmap = null;
        while (_painted.TryDequeue(out var piece))
        {
            piece.Pixels.Dispose();
        }
    }

    // Each area gets a canvas of its own and is then copied into its place, so painters share nothing but the
    // page's memory, and each their own part of it; once the page's pixels have been handed over, the area waits to be
    // handed over itself. Which of the two is settled before any painter starts: the hand-over waits for them all.
    private void PaintApart(SKRectI area, Action<SKCanvas> paint, PaintedInk? ink)
    {
        var piece = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        try
        {
            piece.Erase(SKColors.Empty);
            using (var canvas = new SKCanvas(piece))
            {
                paint(canvas);
            }

            ink?.Find(
                MemoryMarshal.Cast<byte, uint>(piece.GetPixelSpan()),
                area.Width,
                area.Height,
                piece.RowBytes / 4
            );

            if (_bitmap is null)
            {
                _painted.Enqueue((area, piece));
                piece = null;
                return;
            }

            CopyInto(_bitmap, area, piece);
        }
        finally
        {
            piece?.Dispose();
        }
    }

    private void CopyInto(SKBitmap page, SKRectI area, SKBitmap piece)
    {
        var from = piece.GetPixelSpan();
        var into = page.GetPixelSpan();
        var rowBytes = area.Width * 4;
        for (var row = 0; row < area.Height; row++)
        {
            from.Slice(row * piece.RowBytes, rowBytes).CopyTo(into[(((area.Top + row) * Width + area.Left) * 4)..]);
        }
    }
}
