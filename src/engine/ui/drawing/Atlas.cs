using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Runtime.Engine.UI;

/// <summary>Names one rasterisation: what was painted, which variant of it, and how large.</summary>
internal readonly record struct AtlasKey(object Source, int Variant, int Width, int Height);

/// <param name="Page">Null for something without ink, such as a space.</param>
/// <param name="Uv">Where on the page it is.</param>
/// <param name="Box">What it covers, in the units that it was painted in.</param>
/// <param name="Ink">Where in it anything was painted, once it has been.</param>
internal readonly record struct AtlasEntry(AtlasPage? Page, Rect Uv, Rect Box, PaintedInk? Ink = null)
{
    /// <summary>
    /// The part of a quad over <paramref name="box"/> that can show anything, and where on the page it is: the clear
    /// pixels around an icon's ink cost a blend each and change nothing. Until the painting is done, the whole quad.
    /// </summary>
    public (Rect Box, Rect Uv) Inked(Rect box) =>
        Ink?.Share is { } share ? (Part(box, share), Part(Uv, share)) : (box, Uv);

    /// <summary>Where on the page the ink and a pixel round it lie, once the painting is done.</summary>
    public Rect? InkUv => Ink?.Share is { } share ? Part(Uv, share) : null;

    private static Rect Part(Rect whole, Rect share) =>
        new(Vector2.Lerp(whole.Min, whole.Max, share.Min), Vector2.Lerp(whole.Min, whole.Max, share.Max));
}

/// <summary>
/// Where a painted area holds anything but clear pixels, as a share of the area, found by its painter on its own core.
/// It takes a pixel more on each side, where a smoothed read of the ink still picks some up.
/// </summary>
internal sealed class PaintedInk
{
    private StrongBox<Rect>? _share;

    /// <summary>Unknown until the painter is done; empty where it painted nothing.</summary>
    public Rect? Share => Volatile.Read(ref _share)?.Value;

    internal void Find(ReadOnlySpan<uint> pixels, int width, int height, int stride)
    {
        var (top, bottom) = (0, height - 1);
        while (top < height && !pixels.Slice(top * stride, width).ContainsAnyExcept(0u))
        {
            top++;
        }

        if (top == height)
        {
            Volatile.Write(ref _share, new StrongBox<Rect>(default));
            return;
        }

        while (!pixels.Slice(bottom * stride, width).ContainsAnyExcept(0u))
        {
            bottom--;
        }

        var (left, right) = (width - 1, 0);
        for (var row = top; row <= bottom; row++)
        {
            var line = pixels.Slice(row * stride, width);
            var first = line.IndexOfAnyExcept(0u);
            if (first >= 0)
            {
                left = Math.Min(left, first);
                right = Math.Max(right, line.LastIndexOfAnyExcept(0u));
            }
        }

        var min = new Vector2(Math.Max(left - 1, 0), Math.Max(top - 1, 0));
        var max = new Vector2(Math.Min(right + 2, width), Math.Min(bottom + 2, height));
        var size = new Vector2(width, height);
        Volatile.Write(ref _share, new StrongBox<Rect>(new Rect(min / size, max / size)));
    }
}

/// <summary>
/// Paints each sprite and glyph once per size; from then on it costs one quad. A page's pixels are held on the graphics
/// card, and here only until they are put there. The pages are held to what the frames draw: past a budget, the page
/// drawn least lately goes unless the last frame drew it, and within the budget, one that no frame has drawn for ten
/// seconds, or two for a page of one large picture. What was on it is painted again if it is drawn again.
/// </summary>
internal sealed class Atlas : IDisposable
{
    private const int PageSide = 1024;
    private const long PixelBudget = 10L * PageSide * PageSide;

    // The interface is drawn in one run of triangles for each change of page along it, so a screen of more pixels than
    // one page, whose pictures are painted larger, has pages to match: at a page the size of a small screen's, a wide
    // one's would be spread over four, and its text would pass from one to another at nearly every word.
    private const int LargePageSide = 2 * PageSide;

    // Ten seconds at the monitor's rate: a window that the player opens and closes keeps its text and pictures painted,
    // while those of a window shape left behind, whose sizes none of the new shape's shares, go.
    private const int IdleFrames = 600;

    // A page of its own holds one large picture, such as a backdrop shown while the stage changes: it costs as much as a
    // shared page of a small screen, and painting it again costs only that one picture, so it goes after two seconds.
    private const int OwnPageIdleFrames = 120;
    private const float SizeStepsPerOctave = 3;

    // What was painted for small screens and for large ones apart: the two share many sizes, and a window that comes back
    // to the shape it had finds what it painted there still in place, not painted over on the other shape's pages.
    private readonly Dictionary<AtlasKey, AtlasEntry> _smallEntries = [];
    private readonly Dictionary<AtlasKey, AtlasEntry> _largeEntries = [];
    private readonly List<AtlasPage> _pages = [];
    private readonly List<AtlasPage> _retired = [];

    // The pages that many pictures share, whose size follows the screen's.
    private readonly HashSet<AtlasPage> _shared = [];
    private long _pixels;
    private long _frame;
    private int _pageSide = PageSide;

    public IModelPhotographer Photographer { get; private set; } = null!;
    public ReadOnlySpan<AtlasPage> Retired => CollectionsMarshal.AsSpan(_retired);

    /// <summary>Rounds a size in pixels up to one of a few steps, so that near sizes share a rasterisation.</summary>
    public static int Step(float pixels) =>
        (int)
            MathF.Round(
                float.Exp2(MathF.Ceiling(MathF.Log2(Math.Max(pixels, 4)) * SizeStepsPerOctave) / SizeStepsPerOctave)
            );

    /// <param name="screenPixels">How many pixels the frame covers.</param>
    public void BeginFrame(IModelPhotographer photographer, float screenPixels)
    {
        Photographer = photographer;
        _pageSide = screenPixels > PageSide * PageSide ? LargePageSide : PageSide;
        _retired.Clear();
        RetireIdlePage(isOverBudget: _pixels > PixelBudget);
        for (var i = _pages.Count - 1; i >= 0; i--)
        {
            if (_pages[i].IsLost)
            {
                Retire(_pages[i]);
            }
        }

        _frame++;
    }

    public bool TryGet(AtlasKey key, out AtlasEntry entry)
    {
        // What was painted on a page of another screen's size is painted again on one of this screen's, so that the
        // pages of the last shape fall out of use and go; a picture on a page of its own suits any screen.
        var others = Entries == _smallEntries ? _largeEntries : _smallEntries;
        if (
            !Entries.TryGetValue(key, out entry)
            && !(others.TryGetValue(key, out entry) && !IsOfAnotherScreen(entry.Page))
        )
        {
            return false;
        }

        entry.Page?.LastUsedFrame = _frame;
        return true;
    }

    /// <summary>
    /// Places what lies inside <paramref name="box"/>, at so many pixels to its unit, and starts painting it on a spare
    /// core. The entry can be drawn at once: its pixels are there by the time the page is read.
    /// </summary>
    /// <param name="paint">Runs on any thread, and so reads nothing but what it was given.</param>
    /// <param name="findsInk">Whether the painter also finds where the picture has ink, for a quad to be cut to it.</param>
    public AtlasEntry Add(AtlasKey key, Rect box, float scale, Action<SKCanvas> paint, bool findsInk = false)
    {
        if (box.IsEmpty)
        {
            return Entries[key] = default;
        }

        var pixels = new Rect(
            Vector2.Round(box.Min * scale, MidpointRounding.ToNegativeInfinity),
            Vector2.Round(box.Max * scale, MidpointRounding.ToPositiveInfinity)
        );
        var (page, area) = Reserve((int)pixels.Width, (int)pixels.Height);
        page.LastUsedFrame = _frame;
        var ink = findsInk ? new PaintedInk() : null;
        page.Paint(
            area,
            canvas =>
            {
                canvas.Translate(-pixels.Min.X, -pixels.Min.Y);
                canvas.Scale(scale);
                paint(canvas);
            },
            ink
        );
        var pageSize = new Vector2(page.Width, page.Height);
        var uv = new Rect(new Vector2(area.Left, area.Top) / pageSize, new Vector2(area.Right, area.Bottom) / pageSize);
        return Entries[key] = new AtlasEntry(page, uv, new Rect(pixels.Min / scale, pixels.Max / scale), ink);
    }

    /// <exception cref="Exception">A painter failed.</exception>
    public void FinishPainting() => _pages.ForEach(page => page.FinishPainting());

    public void Dispose() => _pages.ForEach(page => page.Release());

    private (AtlasPage Page, SKRectI Area) Reserve(int width, int height)
    {
        var side = _pageSide;
        var isLarge = width * height > side * side / 8 || Math.Max(width, height) > side * 3 / 4;
        for (var i = _pages.Count - 1; i >= 0 && !isLarge; i--)
        {
            if (!IsOfAnotherScreen(_pages[i]) && _pages[i].Reserve(width, height) is { } area)
            {
                return (_pages[i], area);
            }
        }

        var page = isLarge
            ? new AtlasPage(width + 2 * AtlasPage.Gutter, height + 2 * AtlasPage.Gutter)
            : new AtlasPage(side, side);
        _pages.Add(page);
        if (!isLarge)
        {
            _shared.Add(page);
        }

        _pixels += page.Width * page.Height;
        return (page, page.Reserve(width, height)!.Value);
    }

    private Dictionary<AtlasKey, AtlasEntry> Entries => _pageSide == LargePageSide ? _largeEntries : _smallEntries;

    // A page of its own, for one large picture, suits any screen.
    private bool IsOfAnotherScreen(AtlasPage? page) =>
        page is not null && _shared.Contains(page) && page.Width != _pageSide;

    // One page a frame at most: the one drawn least lately, or else a page of its own idle for long enough.
    private void RetireIdlePage(bool isOverBudget)
    {
        // Every frame, so it walks the pages without a query, which would allocate.
        AtlasPage? oldest = null;
        AtlasPage? idleOwn = null;
        foreach (var page in _pages)
        {
            oldest = page.LastUsedFrame < (oldest?.LastUsedFrame ?? long.MaxValue) ? page : oldest;
            if (idleOwn is null && _frame - page.LastUsedFrame >= OwnPageIdleFrames && !_shared.Contains(page))
            {
                idleOwn = page;
            }
        }

        if (oldest is not null && _frame - oldest.LastUsedFrame >= (isOverBudget ? 1 : IdleFrames))
        {
            Retire(oldest);
        }
        else if (idleOwn is not null)
        {
            Retire(idleOwn);
        }
    }

    private void Retire(AtlasPage page)
    {
        Forget(page, _smallEntries);
        Forget(page, _largeEntries);

        _pages.Remove(page);
        _shared.Remove(page);
        _pixels -= page.Width * page.Height;
        _retired.Add(page);
        page.Release();
    }

    private static void Forget(AtlasPage page, Dictionary<AtlasKey, AtlasEntry> entries)
    {
        foreach (var (key, entry) in entries)
        {
            if (entry.Page == page)
            {
                entries.Remove(key);
            }
        }
    }
}
