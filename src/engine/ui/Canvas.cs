using Runtime.Engine.Modeling;

namespace Runtime.Engine.UI;

/// <summary>
/// The surface that all widgets share, with its origin at the top left and Y down. A portrait screen is
/// <see cref="Width"/> units across; one wider than 9:16 is <see cref="DesignHeight"/> units down and as wide as its
/// shape makes it, so that nothing is drawn smaller than in a 9:16 screen of the same height. Its
/// <see cref="Sizing"/> may give a short wide window a shorter canvas, so that what is drawn is larger in its pixels.
/// </summary>
public sealed partial class Canvas : IDisposable
{
    /// <summary>The width that windows are designed at, and the canvas's width in portrait.</summary>
    public const float Width = 1080;

    public const float DesignHeight = 1920;

    /// <summary>
    /// The widest shape that the game fills, width over height: the monitors sold as 21:9 are a little wider than
    /// that (2560x1080 and 3440x1440), and this holds them whole. A window wider still keeps bars at its sides.
    /// </summary>
    public const float WidestAspect = 12f / 5;

    /// <summary>The narrowest shape that the game fills, the widest on its side: a narrower window keeps bars above and below.</summary>
    public const float NarrowestAspect = 1 / WidestAspect;

    private readonly GameHost _host;
    private readonly List<Widget> _lifted = [];
    private readonly List<WorldPanel> _worldPanels = [];
    private readonly List<(int Order, float Nearness, WorldPanel Panel)> _panelOrder = [];
    private DrawList? _drawList;

    internal Canvas(GameHost host)
    {
        _host = host;
        Shaper = new TextShaper(new FontSet(host.Assets));
        Root = host.Scene.Add(new Widget("canvas") { Width = Width, Height = DesignHeight });
    }

    public static Canvas Current => GameHost.Current.Canvas;

    /// <summary>Covers the canvas. Later children are drawn over earlier ones.</summary>
    public Widget Root { get; }

    public Vector2 Size { get; private set; } = new(Width, DesignHeight);

    /// <summary>
    /// How the canvas takes its window's size, and how small a world panel's text may be drawn on it. Given before the
    /// canvas is first fitted to a window.
    /// </summary>
    public CanvasSizing Sizing { get; set; } = CanvasSizing.Tall;

    /// <summary>The least size of text in a world panel, however far it is: see <see cref="CanvasSizing.LeastTextSize"/>.</summary>
    public float LeastTextSize => Sizing.LeastTextSize(this);

    /// <summary>
    /// The least size of a label's text, in units, that is drawn at its sizing's <see cref="CanvasSizing.LeastTextPixels"/>
    /// in the window: zero before the canvas has been fitted to a window's pixels.
    /// </summary>
    public float LeastLabelSize => PixelsPerUnit > 0 ? Sizing.LeastTextPixels / PixelsPerUnit : 0;

    /// <summary>
    /// The least scale at which what is drawn smaller as a whole keeps text of a size at <see cref="LeastLabelSize"/>;
    /// never over 1, since a label of its own keeps to that size.
    /// </summary>
    public float LeastScaleFor(float textSize) => textSize > 0 ? Math.Min(1, LeastLabelSize / textSize) : 1;

    /// <summary>
    /// The least scale at which a widget drawn smaller as a whole keeps the smallest text that it holds at
    /// <see cref="LeastLabelSize"/>: what would shrink further takes more room, or scrolls, instead. Text in a world
    /// panel keeps to the panel's own least size and is not counted; nor is what is hidden. Zero for a widget
    /// without text; never over 1, the size it was made for.
    /// </summary>
    public float LeastScaleOf(Widget content)
    {
        // A part that shrinks within a shrinking column shrinks with it, which is set before the part is laid out.
        var within = 1f;
        for (var above = content.Parent; above is not null; above = above.Parent)
        {
            within *= above is Shrinkable { Scale: > 0 and < 1 } column ? column.Scale : 1;
        }

        var least = 0f;
        if (LeastLabelSize > 0)
        {
            foreach (var child in content.Children)
            {
                Walk(child, 1);
            }
        }

        return Math.Min(1, least / within);

        // What is drawn larger within the content, as a tile zoomed on a wide page, needs less of it. What is drawn
        // smaller within it counts at its own size: that is mostly a part on its way in or out, which a layout must not
        // depend on, and a part that shrinks to fit keeps to its own least.
        void Walk(Node node, float scale)
        {
            if (node is not Widget { IsActive: true, Scale: > 0 } widget || widget is WorldPanel)
            {
                return;
            }

            scale *= Math.Max(1, widget.Scale);
            if (widget is Label label && label.Style.Size > 0 && label.Text.Length > 0)
            {
                least = Math.Max(least, LeastLabelSize / (Math.Max(label.Style.Size, LeastLabelSize) * scale));
            }

            foreach (var child in widget.Children)
            {
                Walk(child, scale);
            }
        }
    }

    /// <summary>The window's pixels to a unit, once the canvas has been fitted to a window; zero before.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>
    /// Whether the canvas is wide and at its least height for its shape in a window too short for it to follow, so that
    /// a unit is less than <see cref="CanvasSizing.MostUnitsPerPixel"/> to a pixel: there what has the least type is
    /// drawn larger. A canvas that has not been fitted to a window's pixels is judged by its height alone.
    /// </summary>
    public bool IsAtShortest =>
        Size.X > Width
        && Size.Y <= Sizing.LeastHeight(Size.X / Size.Y) + 0.5f
        && (PixelsPerUnit == 0 || PixelsPerUnit * Sizing.MostUnitsPerPixel < 0.999f);

    /// <summary>
    /// Whether the canvas is wide and shorter than its sizing's <see cref="CanvasSizing.ShortestHeight"/>, as in a
    /// laptop's first window: what is laid out for a wide canvas's least height has less room down.
    /// </summary>
    public bool IsShort => Size.X > Width && Size.Y < Sizing.ShortestHeight - 0.5f;

    /// <summary>A language tag such as "ar" or "zh-Hant". Changing it re-reads bound texts and shapes all text anew.</summary>
    public string Locale
    {
        get => Shaper.Locale;
        set
        {
            Shaper.Locale = value;
            IsRightToLeft = value.Split('-')[0] is "ar" or "fa" or "he" or "ur";
            TextVersion++;
            LayoutVersion++;
        }
    }

    /// <summary>
    /// Whether the language reads from the right, so that layouts are mirrored: what leads a row comes at its right, a
    /// badge on a top right corner moves to the top left, bars fill from the right and arrows turn.
    /// </summary>
    public bool IsRightToLeft { get; private set; }

    /// <summary>
    /// Raising it makes every layout stale at once, even those of widgets that wait in a pool: a change of language or
    /// of the canvas's size raises it, so that every open window is laid out again for the room it now has.
    /// </summary>
    internal int LayoutVersion { get; private set; }

    /// <summary>Raised by a change of language alone: texts are read and shaped anew, not at every resize.</summary>
    internal int TextVersion { get; private set; }

    /// <summary>Raised by a change of the canvas's size or of a unit's pixels: see <see cref="Widget.LayOut"/>.</summary>
    internal int SizeVersion { get; private set; }

    internal TextShaper Shaper { get; }

    /// <summary>Puts a widget on the canvas, over those that are there.</summary>
    public T Add<T>(T widget)
        where T : Widget => Root.Add(widget);

    /// <summary>The size of a canvas that fills a screen of this shape.</summary>
    public static Vector2 Fitting(float aspect) =>
        aspect > Width / DesignHeight
            ? new Vector2(DesignHeight * aspect, DesignHeight)
            : new Vector2(Width, Width / aspect);

    /// <summary>Gives the canvas the shape of a screen, width over height, as a tall window would have it.</summary>
    public void Fit(float aspect) => Resize(Fitting(aspect));

    /// <summary>Gives the canvas the size that fills a window of so many pixels.</summary>
    public void Fit(Vector2 pixels)
    {
        var size = Sizing.Fitting(pixels);
        Resize(size, pixels.X / size.X);
    }

    public void Resize(float height) => Resize(new Vector2(Width, height));

    public void Resize(Vector2 size) => Resize(size, 0);

    // A window that is laid out by the canvas's shape is laid out again: what it chose by the shape at its last layout
    // (columns, panes, what stands beside what) may not suit the new one.
    private void Resize(Vector2 size, float pixelsPerUnit)
    {
        if (size == Size && pixelsPerUnit == PixelsPerUnit)
        {
            return;
        }

        (Size, PixelsPerUnit) = (size, pixelsPerUnit);
        (Root.Width, Root.Height) = (size.X, size.Y);
        SizeVersion++;
        LayoutVersion++;
    }

    /// <summary>To the cameras' screen space: 0 to 1 from the bottom left.</summary>
    public Vector2 ToViewport(Vector2 point) => new(point.X / Size.X, 1 - point.Y / Size.Y);

    public Vector2 FromViewport(Vector2 viewport) => new(viewport.X * Size.X, (1 - viewport.Y) * Size.Y);

    /// <summary>Where the main camera shows a point of the world; the middle of the canvas while there is none.</summary>
    public Vector2 FromWorld(Vector3 point) =>
        Camera.Main is { } camera ? FromViewport(camera.WorldToViewport(point)) : Size / 2;

    /// <summary>
    /// The box around where the main camera shows the corners of a box of the world, placed by
    /// <paramref name="world"/>; of those in front of the camera only, and empty where none is.
    /// </summary>
    public Rect FromWorld(in Extent box, in Matrix4x4 world)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 8 && Camera.Main is { } camera; corner++)
        {
            var point = Vector3.Transform(
                new Vector3(
                    (corner & 4) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 1) == 0 ? box.Min.Z : box.Max.Z
                ),
                world
            );
            if (camera.DepthOf(point) > 0)
            {
                var onCanvas = FromViewport(camera.WorldToViewport(point));
                (min, max) = (Vector2.Min(min, onCanvas), Vector2.Max(max, onCanvas));
            }
        }

        return new Rect(min, max);
    }

    /// <summary>Whether some font has a glyph for the character.</summary>
    public bool CanShow(char character) => Shaper.Covers(character);

    /// <summary>
    /// This frame's triangles, valid until the next call. Only here is anything rasterised, and models may be
    /// photographed on the way, so call it before the frame is begun. What is rasterised is painted on spare cores
    /// meanwhile, and is on its page when the page is read.
    /// </summary>
    public DrawList Draw(float pixelsPerUnit, IModelPhotographer photographer)
    {
        using var scope = _host.Enter();
        var list = _drawList ??= new DrawList();
        list.Begin(Size, pixelsPerUnit, _host.Time.UnscaledElapsed, photographer);
        foreach (var panel in WorldPanelsBackToFront())
        {
            panel.DrawAlone(list);
        }

        Root.EnsureLayout();
        Root.DrawAlone(list);
        foreach (var widget in _lifted)
        {
            if (widget.IsActiveInScene)
            {
                widget.EnsureLayout();
                widget.DrawAlone(list);
            }
        }

        return list;
    }

    /// <summary>The topmost widget that blocks the pointer at a point; null where the stage shows through.</summary>
    public Widget? WidgetAt(Vector2 point)
    {
        using var scope = _host.Enter();
        // A walk of the tree visits at least every box that takes the pointer, as the frame's map last counted them.
        _host.Scene.CountHitTests(_pointers?.Count ?? 1);
        for (var i = _lifted.Count - 1; i >= 0; i--)
        {
            if (_lifted[i].IsActiveInScene && HitTest(_lifted[i], point) is { } lifted)
            {
                return lifted;
            }
        }

        if (HitTest(Root, point) is { } onScreen)
        {
            return onScreen;
        }

        var panels = WorldPanelsBackToFront();
        for (var i = panels.Count - 1; i >= 0; i--)
        {
            if (panels[i].HitTest(point) is { } inWorld)
            {
                return inWorld;
            }
        }

        return null;
    }

    public void Dispose() => _drawList?.Dispose();

    internal void SortLifted(Widget widget)
    {
        _lifted.RemoveAll(other => other == widget || other.IsDestroyed);
        if (widget.LiftOrder > 0)
        {
            _lifted.Insert(_lifted.FindLastIndex(other => other.LiftOrder <= widget.LiftOrder) + 1, widget);
        }
    }

    private static Widget? HitTest(Widget widget, Vector2 point)
    {
        widget.EnsureLayout();
        return widget.HitTest(widget.Parent is Widget parent ? parent.FromCanvas(point) : point);
    }

    private List<WorldPanel> WorldPanelsBackToFront()
    {
        // Each panel's depth is found once, as it is sorted by: it is a walk up to the world and a projection.
        _panelOrder.Clear();
        foreach (var panel in _host.Scene.Running<WorldPanel>())
        {
            if (panel.LiftOrder == 0 && panel.Depth is > 0 and var depth)
            {
                panel.EnsureLayout();
                _panelOrder.Add((panel.Order, -depth, panel));
            }
        }

        _panelOrder.Sort(static (a, b) => (a.Order, a.Nearness).CompareTo((b.Order, b.Nearness)));
        _worldPanels.Clear();
        foreach (var (_, _, panel) in _panelOrder)
        {
            _worldPanels.Add(panel);
        }

        return _worldPanels;
    }
}
