using Runtime.Engine.Modeling;

namespace Runtime.Tutorial;

public sealed partial class HandGuide
{
    // What the words talk about is what stands near the hole, up to three times as weighty within the distance, and
    // most what a focus's words name and the cells of the target's list; a counter or a parasol least, which a text
    // near its glove may lie over where nothing near is free. How high a stall's machines stand over theirs, in world
    // units.
    private const float NearWeight = 2;
    private const float NearDistance = 400;
    private const float NamedWeight = 8;
    private const float FurnitureWeight = 0.3f;
    private const float StallHeight = 1.2f;

    // What a glove gives up that lies over a ground that takes the pointer, as a list's sheet or a picture of the
    // chef: more than anything a window shows, less than a control, so that where every pose lies over a control
    // the glove takes one that lies over ground only.
    private const float GroundWeight = 1000;

    // What the stage shows besides its controls and tags, as a guest's bubble or a figure on a stall's panel, which
    // the words give up only where no place leaves it and every control in sight, beyond what they give up of
    // themselves; a note gives none of it up. A control on the stage, as a stall's tag or a button on its panel, the
    // words never lie over, as they never lie over one on the screen: where nothing near their glove is clear of
    // them, they take the nearest place on the screen that is.
    private const float StageWeight = 2000;

    // What the words leave in sight, each with its weight: the target first, then every control and tag, and what
    // they talk about. What the glove leaves in sight: every control but its target's, its target's own figures and
    // the amounts on the stage, and where it may, every caption.
    private readonly List<Sight> _sights = [];
    private readonly List<Sight> _gloveSights = [];
    private readonly List<Sight> _captions = [];
    private readonly List<Sight> _figures = [];
    private readonly StandingBoxes _standing = new();
    private readonly HashSet<Node> _furniture = [];
    private readonly ScreenSights _screen = new(Kind.Talked);
    private readonly Fingertip _fingertip;
    private readonly ModelTip _modelTip;
    private Vector2 _rest;

    // The cell of a list that the target stands in, whole, where it does.
    private Rect? _ownCell;

    /// <summary>Where the fingertip rests on the target for a tap to land there, through the guide's own paint.</summary>
    private Vector2 Landing(Node target, Vector2 tip, Vector2 away) =>
        target is Widget widget
            ? _modelTip.Inward(
                widget,
                _fingertip.Land(widget, tip, away, _scene, _sceneNow, this, Spread),
                away,
                _scene,
                this,
                Spread
            )
            : tip;

    /// <summary>Gathers, in one walk of the canvas and the stage, what the glove and the words leave in sight.</summary>
    /// <param name="about">For words beside a focus, the names of what they talk about besides the target's row.</param>
    private void CollectSights(Node? target, Rect bounds, Rect hole, Node window, IReadOnlyList<string>? about)
    {
        (_ownCell, var isFocused) = (null, about is not null);
        _sights.Clear();
        _gloveSights.Clear();
        _captions.Clear();
        _figures.Clear();
        _sights.Add(new Sight(target is null ? new Rect(new(float.NaN), new(float.NaN)) : bounds, Kind.Talked));
        var (words, ground) = (WordsSize * Swell, Size.X * Size.Y * ScreenSights.GroundShare);

        // The words keep off every control but the ground they stand on, on the stage too; the glove off all but the
        // screen's and, out of a window, what holds its target, as the card or the stall's panel that it points into. A
        // window's panel is no such ground: a glove that reaches out of it points from the screen behind.
        _screen.GatherControls(target, words);
        foreach (var (widget, shown, isGround, isWhole) in _screen.Controls)
        {
            var isHolder = target is not null && target.IsWithin(widget) && window == Canvas.Current.Root;
            if (!isWhole && !isHolder)
            {
                var weight =
                    isFocused ? Weigh(hole, shown, NamedWeight)
                    : isGround ? GroundWeight
                    : float.PositiveInfinity;
                _gloveSights.Add(new Sight(shown, Kind.Talked, weight));
            }

            if (!isGround)
            {
                _sights.Add(new Sight(shown, Kind.Talked));
            }
        }

        // The board or ribbon that bears a window's name, or the header of the stall's panel that holds the target, the
        // words keep off as they keep off its controls: a player reads it before anything the window holds.
        var named = window != Canvas.Current.Root ? window : target?.FindAbove<StallUI>();
        if (named is not null && NameOf(named) is { IsActiveInScene: true } sign)
        {
            if (target is null || !target.IsWithin(sign))
            {
                _sights.Add(new Sight(sign.Bounds, Kind.Talked));
            }
        }

        // What a window shows the words talk about, weighing more near the hole, and most the figures on its pills;
        // the captions, which a tap passes through, the glove keeps off.
        foreach (var shown in target is null ? [] : _screen.Below(Canvas.Current.Root, target, this, _tutorial.Overlay))
        {
            var (widget, box) = (shown.Widget, shown.Bounds);
            // The figures that go with the screen's controls, kept in sight at the end, are found in the same walk.
            if (
                window == Canvas.Current.Root
                && widget is Label { Text.Length: > 0 } text
                && ScreenSights.IsFigure(text)
            )
            {
                _figures.Add(new Sight(shown.TextBounds, Kind.Talked));
            }

            if (
                widget is not (Label { Text.Length: > 0 } or Image or Button or ProgressBar)
                || target!.IsWithin(widget) && widget is Button
                || box.Width * box.Height > ground
            )
            {
                continue;
            }

            var inWindow = widget.IsWithin(window);
            if (widget is Label && (!isFocused || inWindow))
            {
                var weight = isFocused ? Weigh(hole, box, NamedWeight) : float.PositiveInfinity;
                (isFocused ? _gloveSights : _captions).Add(new Sight(shown.TextBounds, Kind.Talked, weight));
            }

            if (inWindow && (box.Width < words.X || box.Height < words.Y))
            {
                var isNamed =
                    about is not null && IsAbout(widget, about)
                    || widget.FindAbove<Pill>() is not null
                    || widget.FindAbove<MoneyDisplayControl>() is not null;
                var weight = Weigh(hole, box, isNamed ? NamedWeight : 1);
                _sights.Add(new Sight(box, Kind.Talked, weight));
                if (window != Canvas.Current.Root && widget is not Label)
                {
                    _gloveSights.Add(new Sight(box, Kind.Talked, weight));
                }
            }
        }

        if (!isFocused && target is not null && ScreenSights.RowOf(target as Widget, ground) is { } row)
        {
            _screen.AddOwnFigures(target, row, _gloveSights);
        }

        // The cells of the target's list, whole: words over a card's edge or its bare middle still lie on that card.
        var cell = target?.FindAbove<ICell>() as Widget;
        foreach (var child in cell?.Parent is Widget list ? list.Children : [])
        {
            if (child is ICell and Widget { IsActiveInScene: true, Bounds.IsEmpty: false } each)
            {
                _ownCell = each == cell ? each.Bounds : _ownCell;
                var weight = Weigh(hole, each.Bounds, each == cell ? NamedWeight : NamedWeight / 2);
                _sights.Add(new Sight(each.Bounds, Kind.Talked, weight));
                _gloveSights.Add(new Sight(each.Bounds, Kind.Talked, weight));
            }
        }

        if (window == Canvas.Current.Root)
        {
            if (target is null)
            {
                _screen.AddFigures(
                    Canvas.Current.Root,
                    target,
                    float.PositiveInfinity,
                    _sights,
                    this,
                    _tutorial.Overlay
                );
            }

            _sights.AddRange(_figures);
            CollectStage(target, hole);
        }
    }

    /// <summary>
    /// What the stage shows that the glove and the words keep off: the stalls' tags and the guests' bubbles, which say
    /// what is to be done next, the amounts floating up, which the glove leaves in sight, and for words the stalls in
    /// view, bought or on offer, and their counters, which a hit test passes through: what most words on the stage
    /// talk about.
    /// </summary>
    private void CollectStage(Node? target, Rect hole)
    {
        var stalls = GameplayManager.Instance.CurrentStalls;
        for (var i = 0; i < stalls.Count; i++)
        {
            var stall = stalls[i];
            // A stall whose open panel holds the target is what the words talk about through that panel, which stands
            // over it: the words may lie on what shows of it below the panel, beside their glove.
            var isAbout = target is not null && stall.UI is { } panel && target.IsWithin(panel);
            if (TextKey is not null && !isAbout && stall.Node.IsActiveInScene && (stall.IsUnlocked || stall.IsForSale))
            {
                var half = new Vector3(stall.Size.X, 0, stall.Size.Y) / 2;
                var box = Canvas.Current.FromWorld(new(-half, half with { Y = StallHeight }), stall.Node.WorldMatrix);
                for (var m = 0; m < stall.Machines.Count; m++)
                {
                    var machine = stall.Machines[m].Node;
                    var drawn = machine.IsActiveInScene ? Standing(machine, stall.Node) : default;
                    box = drawn.Width > 0 ? box.Union(drawn) : box;
                }

                AddModel(box, hole, 1);
            }

            if (
                stall.Tag is { IsActiveInScene: true } tag
                && (target is null || !target.IsWithin(tag) && !tag.IsWithin(target))
            )
            {
                _sights.Add(new Sight(Settled(tag), Kind.Talked));
            }
        }

        foreach (var bubble in CarriedPrices.Current.Bubbles)
        {
            if (bubble.IsActiveInScene && Settled(bubble).Intersect(Rect.OfSize(Size)) is { IsEmpty: false } shown)
            {
                _sights.Add(new Sight(shown, Kind.Talked, StageWeight));
            }
        }

        // What a panel over the stage shows, as a stall's profit and time, the words give up with its controls; of a
        // window over the stage other than the target's, as a stall's open panel beside the words about a mission,
        // its title and its icons too, and never: a player reads them before pressing anything on it.
        foreach (var panel in Scene.Current.Running<WorldPanel>())
        {
            var isOther = target is null || !target.IsWithin(panel) && !panel.IsWithin(target);
            if (panel.IsActiveInScene && isOther)
            {
                _gloveSights.Add(new Sight(panel.Bounds, Kind.Talked, NamedWeight));
            }

            if (panel.IsActiveInScene && isOther && panel.StaysOnScreen)
            {
                _screen.AddShown(panel, target, float.PositiveInfinity, _sights, this, _tutorial.Overlay);
            }
            else if (panel.IsActiveInScene)
            {
                // Its figures as drawn, each on its pill: words clear of a figure's letters alone still cut its pill.
                _screen.AddFigures(panel, target, StageWeight, _sights, this, _tutorial.Overlay);
                foreach (var shown in _screen.Below(panel, target, this, _tutorial.Overlay))
                {
                    if (shown.Widget is Pill)
                    {
                        _sights.Add(new Sight(shown.Bounds, Kind.Talked, StageWeight));
                    }
                }
            }
        }

        if (TextKey is not null)
        {
            GameplayManager.Instance.StageContainer?.CollectFurniture(_furniture);
        }

        foreach (var counter in _furniture)
        {
            AddModel(Standing(counter, counter), hole, FurnitureWeight);
        }

        _furniture.Clear();
        _standing.EndRound();
    }

    /// <summary>The box on the canvas round what the models below a node draw standing up (<see cref="StandingBoxes"/>).</summary>
    private Rect Standing(Node node, Node root) =>
        _standing.Of(node, root) is { IsEmpty: false } box
            ? Canvas.Current.FromWorld(box, Matrix4x4.Identity)
            : default;

    private void AddModel(Rect bounds, Rect hole, float weight)
    {
        // Taken out to a coarse grid, so that a model that sways as it works gives the words the same place throughout.
        const float Cell = 32;
        bounds = new Rect(
            new Vector2(MathF.Floor(bounds.Min.X / Cell), MathF.Floor(bounds.Min.Y / Cell)) * Cell,
            new Vector2(MathF.Ceiling(bounds.Max.X / Cell), MathF.Ceiling(bounds.Max.Y / Cell)) * Cell
        );
        if (bounds.Intersect(Rect.OfSize(Size)) is { Width: > 0, Height: > 0 } shown)
        {
            _sights.Add(new Sight(shown, Kind.Talked, Weigh(hole, shown, weight)));
        }
    }

    private static bool IsOnStage(Node node) => node.FindAbove<WorldPanel>() is not null;

    /// <summary>The window that a target is in, or the whole canvas for one on the home screen or the stage.</summary>
    private static Node WindowOf(Node target) =>
        UIManager.Instance.Modals.Top is { } window && target.IsWithin(window) ? window : Canvas.Current.Root;

    /// <summary>The board of a window's page, the ribbon of its dialog or the header of a stall's panel: its name.</summary>
    private static Widget? NameOf(Node window) =>
        window is StallUI stall ? stall.Header : window.FindBelow<Dialog>()?.Ribbon ?? window.FindBelow<Page>()?.Sign;

    /// <summary>The window's dialog or page: what it draws over the dimmed screens behind it.</summary>
    private static Rect PanelOf(Node window) =>
        (window.FindBelow<Dialog>() as Widget ?? window.FindBelow<Page>())?.Bounds ?? ((Widget)window).Bounds;

    /// <summary>
    /// What something weighs, more near the hole, where it is what the text talks about, and rounded up to a power of
    /// two, so that what weighs about as much is given up together.
    /// </summary>
    private static float Weigh(Rect hole, Rect bounds, float weight)
    {
        var gap = Vector2.Max(Vector2.Max(hole.Min - bounds.Max, bounds.Min - hole.Max), Vector2.Zero).Length();
        var nearness = 1 + NearWeight * MathF.Max(0, 1 - gap / NearDistance);
        return MathF.Ceiling(MathF.Log2(MathF.Max(weight * nearness, 1)));
    }

    /// <summary>Where a stall's tag stands once it has glided to its place, or a guest's bubble once it has sprung up.</summary>
    private static Rect Settled(Widget mark) =>
        GameplayManager.Instance.StageContainer?.Node.Find<StallTagLayout>() is not { } layout ? mark.Bounds
        : mark is StallTag tag ? layout.PlaceOf(tag)
        : layout.PlaceOf(mark);

    private static bool IsAbout(Widget widget, IReadOnlyList<string> about)
    {
        for (Node? node = widget; node is Widget; node = node.Parent)
        {
            if (about.Contains(node.Name))
            {
                return true;
            }
        }

        return false;
    }
}
