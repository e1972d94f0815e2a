using Runtime.Engine.Modeling;

namespace Runtime.Tutorial;

public sealed partial class HandGuide
{
    // How many times a button's size the group may be that makes a label beside it one of its figures.
    private const float GroupShare = 4;

    // Panels and backdrops that reach over much of the screen are the ground that texts stand on.
    private const float GroundShare = 0.2f;

    // A counter, an awning or a parasol is better left in sight, but a text near its glove may lie over one where
    // nothing near is free: far from the glove it would read as no one's.
    private const float FurnitureWeight = 0.3f;

    // How low a model lies that is only something drawn on the ground, and how high a stall's machines stand over
    // theirs, in world units.
    private const float FlatHeight = 0.1f;
    private const float StallHeight = 1.2f;

    // What stands in the target's own row or card is what a text names, as a counter is what a step that spends or
    // earns talks about; what stands in its list or near it, what it talks about. What the screens behind a window
    // show beside it, dimmed, is nothing the text names; but a text over their buttons reads as theirs, and weighs
    // as the lightest tier of what it names.
    private const float NamedWeight = 8;
    private const float ListWeight = 4;
    private const float BehindWeight = 1;
    private const float NearWeight = 2;
    private const float NearDistance = 400;

    // What the stage shows, which the words give up only where no place leaves it and every control on the screen in
    // sight, beyond what they give up of themselves: words over a tag hide what it says for a moment, but words over
    // a button hide what the player is about to press; a note gives none of it up.
    private const float StageWeight = 2000;

    private static readonly Rect NoBox = new(new Vector2(float.NaN), new Vector2(float.NaN));

    // What the words must leave in sight, each with its weight: the target first, then every control and tag, which
    // are given up last if at all, and what the words talk about, the lightest first. And what the glove must leave
    // in sight: every control but its target's and the amounts on the stage, and where it may, every caption.
    private readonly List<InSight> _sights = [];
    private readonly List<InSight> _gloveSights = [];
    private readonly List<InSight> _captions = [];
    private readonly List<Rect> _grounds = [];
    private readonly List<Widget> _widgets = [];
    private readonly List<MeshView> _views = [];
    private readonly HashSet<Node> _furniture = [];

    // The cell of a list that the target stands in, whole, where it does.
    private Rect? _ownCell;

    // Where a tap at the fingertip lands on the target, and where the fingertip rests for it.
    private readonly Fingertip _fingertip = new();
    private Vector2 _rest;

    /// <summary>
    /// Where the fingertip rests on the target for a tap to land, looking through the guide's own paint: its words are
    /// placed after the glove and give way to the point it shows.
    /// </summary>
    private Vector2 Landing(Node target, Vector2 tip, Vector2 away) =>
        target is Widget widget ? _fingertip.Land(widget, tip, away, _scene, _sceneNow, this) : tip;

    /// <summary>
    /// Gathers, in one walk of what the canvas and the stage show, what the glove and the words must leave in sight.
    /// </summary>
    /// <param name="about">For words beside a focus, the names of what they talk about besides the target's row.</param>
    private void CollectSights(Node? target, Rect bounds, Rect hole, Node window, IReadOnlyList<string>? about)
    {
        _sights.Clear();
        _gloveSights.Clear();
        _captions.Clear();
        _grounds.Clear();
        _sights.Add(new InSight(target is null ? NoBox : bounds));
        var (screen, words, isFocused) = (Rect.OfSize(Size), _bubble.Size * Swell, about is not null);
        var ground = Size.X * Size.Y * GroundShare;

        // What takes the pointer is a control, but what spreads wider than the words each way or over a fifth of the
        // screen is the ground they stand on, and hides what lies behind it. The glove keeps off all but the screen's.
        var pointers = Canvas.Current.Pointers.Taken;
        Span<Rect> parts = stackalloc Rect[4];
        for (var i = 0; i < pointers.Count; i++)
        {
            var taken = pointers[i];
            var (shown, whole) = (taken.Bounds.Intersect(screen), taken.Whole);
            if (shown.IsEmpty || IsOnGround(shown) || target is not null && taken.Widget.IsWithin(target))
            {
                continue;
            }

            // A panel over the stage that holds the target, as a stall's round its button, is the ground the glove
            // points on.
            var isHolder =
                target is not null && target.IsWithin(taken.Widget) && target.FindAbove<WorldPanel>() is not null;
            if (!whole.Contains(screen) && !isHolder)
            {
                _gloveSights.Add(
                    new InSight(shown, isFocused ? Weigh(hole, shown, NamedWeight) : float.PositiveInfinity)
                );
            }

            if (whole.Width * whole.Height > ground || whole.Width >= words.X && whole.Height >= words.Y)
            {
                _grounds.Add(shown);
            }
            else
            {
                var isStage = taken.Widget.FindAbove<WorldPanel>() is not null;
                _sights.Add(new InSight(shown, isStage ? StageWeight : float.PositiveInfinity));
            }
        }

        // What the window or the screen shows: what stands near the hole, in the target's card, list or counters, or
        // what the words talk about, weighs most. The captions, which a hit test passes through, the glove keeps off.
        var named = NamedBy(target as Widget, ground);
        var list = ListOf(named);
        var panel = PanelOf(window);
        if (target is not null)
        {
            Canvas.Current.Root.CollectBelow(_widgets);
        }

        foreach (var widget in _widgets)
        {
            var box = widget.Bounds;
            if (
                widget is not (Label { Text.Length: > 0 } or Image or Button or ProgressBar)
                || !widget.IsActiveInScene
                || widget.IsWithin(this)
                || widget.IsWithin(_tutorial.Overlay)
                || target is not null && (widget.IsWithin(target) || target.IsWithin(widget) && widget is Button)
                || box.Width * box.Height > ground
            )
            {
                continue;
            }

            var inWindow = widget.IsWithin(window);
            if (widget is Label label && (!isFocused || inWindow))
            {
                var weight = isFocused ? Weigh(hole, box, NamedWeight) : float.PositiveInfinity;
                (isFocused ? _gloveSights : _captions).Add(new InSight(label.TextBounds, weight));
            }

            if (inWindow && (box.Width < words.X || box.Height < words.Y))
            {
                var weight =
                    named is { } card && widget.IsWithin(card) ? NamedWeight
                    : about is not null && IsAbout(widget, about) ? NamedWeight
                    : widget.FindAbove<Pill>() is not null || widget.FindAbove<MoneyDisplayControl>() is not null
                        ? NamedWeight
                    : list is not null && widget.IsWithin(list) ? ListWeight
                    : 1;
                _sights.Add(new InSight(box, Weigh(hole, box, weight)));
                if (window != Canvas.Current.Root && widget is not Label)
                {
                    _gloveSights.Add(new InSight(box, Weigh(hole, box, weight)));
                }
            }
            else if (!inWindow && !isFocused && widget is Button)
            {
                foreach (var part in parts[..Outside(box, panel, parts)])
                {
                    _sights.Add(new InSight(part, BehindWeight));
                }
            }
        }

        _widgets.Clear();
        if (!isFocused && target is not null && named is not null)
        {
            AddOwnFigures(target, named);
        }

        // The cells of the target's list, whole: words over a card's edge or its bare middle still lie on that card.
        _ownCell = null;
        foreach (var child in named is not null && list is not null ? list.Children : [])
        {
            if (child is ICell and Widget { IsActiveInScene: true } cell && cell.Bounds is { IsEmpty: false } box)
            {
                var isOwn = named!.IsWithin(cell) || cell.IsWithin(named);
                _ownCell = isOwn ? box : _ownCell;
                var weight = Weigh(hole, box, isOwn ? NamedWeight : ListWeight);
                _sights.Add(new InSight(box, weight));
                _gloveSights.Add(new InSight(box, weight));
            }
        }

        if (window == Canvas.Current.Root)
        {
            AddFigures(Canvas.Current.Root, target, float.PositiveInfinity);
            CollectStage(target, hole);
        }
    }

    // Whether a box lies wholly on one of the grounds gathered so far, which hide what lies behind them.
    private bool IsOnGround(Rect box)
    {
        foreach (var ground in _grounds)
        {
            if (ground.Contains(box))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The figures below a node that go with a control (see <see cref="IsFigure"/>), kept in sight as the control is:
    /// the player reads them before pressing it.
    /// </summary>
    private void AddFigures(Node below, Node? target, float weight)
    {
        below.CollectBelow(_widgets);
        foreach (var widget in _widgets)
        {
            if (
                widget is Label { IsActiveInScene: true, Text.Length: > 0 } label
                && (target is null || !label.IsWithin(target))
                && !label.IsWithin(this)
                && !label.IsWithin(_tutorial.Overlay)
                && IsFigure(label)
            )
            {
                _sights.Add(new InSight(label.TextBounds, weight));
            }
        }

        _widgets.Clear();
    }

    /// <summary>
    /// What the stage shows that the glove and the words keep off: the stalls' tags and the guests' bubbles, which say
    /// what is to be done next and are never hidden, the amounts floating up, which the glove leaves in sight, and
    /// the stalls in view, bought or on offer, and their counters, which a hit test passes through: what most words
    /// on the stage talk about.
    /// </summary>
    private void CollectStage(Node? target, Rect hole)
    {
        var stalls = GameplayManager.Instance.CurrentStalls;
        for (var i = 0; i < stalls.Count; i++)
        {
            var stall = stalls[i];
            // What the stalls and counters draw only words keep off: a glove alone points among them.
            if (TextKey is not null && stall.Node.IsActiveInScene && (stall.IsUnlocked || stall.IsForSale))
            {
                AddStall(stall, hole);
            }

            if (
                stall.Tag is { IsActiveInScene: true } tag
                && (target is null || !target.IsWithin(tag) && !tag.IsWithin(target))
            )
            {
                _sights.Add(new InSight(Settled(tag), StageWeight));
            }
        }

        foreach (var bubble in CarriedPrices.Current.Bubbles)
        {
            if (bubble.IsActiveInScene && Settled(bubble).Intersect(Rect.OfSize(Size)) is { IsEmpty: false } shown)
            {
                _sights.Add(new InSight(shown, StageWeight));
            }
        }

        // What a panel over the stage shows, as a stall's profit and time, the words give up with its controls.
        foreach (var panel in Scene.Current.Running<WorldPanel>())
        {
            if (panel.IsActiveInScene && (target is null || !target.IsWithin(panel) && !panel.IsWithin(target)))
            {
                _gloveSights.Add(new InSight(panel.Bounds, NamedWeight));
            }

            if (panel.IsActiveInScene)
            {
                AddFigures(panel, target, StageWeight);
            }
        }

        if (TextKey is not null)
        {
            GameplayManager.Instance.StageContainer?.CollectFurniture(_furniture);
        }

        foreach (var counter in _furniture)
        {
            AddDrawn(counter, hole, FurnitureWeight);
        }

        _furniture.Clear();
    }

    /// <summary>The window that a target is in, or the whole canvas for one on the home screen or the stage.</summary>
    private static Node WindowOf(Node target) =>
        UIManager.Instance.Modals.Top is { } window && target.IsWithin(window) ? window : Canvas.Current.Root;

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

    /// <summary>What of a rectangle lies outside another, in up to four pieces written to the first of four: how many.</summary>
    private static int Outside(Rect rect, Rect cut, Span<Rect> pieces)
    {
        var inside = rect.Intersect(cut);
        ReadOnlySpan<Rect> around = inside.IsEmpty
            ? [rect]
            :
            [
                new(rect.Min, new Vector2(rect.Max.X, inside.Min.Y)),
                new(new Vector2(rect.Min.X, inside.Max.Y), rect.Max),
                new(new Vector2(rect.Min.X, inside.Min.Y), new Vector2(inside.Min.X, inside.Max.Y)),
                new(new Vector2(inside.Max.X, inside.Min.Y), new Vector2(rect.Max.X, inside.Max.Y)),
            ];
        return Solid(around, pieces);
    }

    /// <summary>Writes those of the boxes that have an area to the span: how many.</summary>
    private static int Solid(ReadOnlySpan<Rect> boxes, Span<Rect> into)
    {
        var count = 0;
        foreach (var box in boxes)
        {
            if (box.Width > 0 && box.Height > 0)
            {
                into[count++] = box;
            }
        }

        return count;
    }

    /// <summary>
    /// Where a stall's tag stands once it has glided to its place, or a guest's bubble once it has sprung up, rather
    /// than on their way there.
    /// </summary>
    private static Rect Settled(Widget mark) =>
        GameplayManager.Instance.StageContainer?.Node.Find<StallTagLayout>() is not { } layout ? mark.Bounds
        : mark is StallTag tag ? layout.PlaceOf(tag)
        : layout.PlaceOf(mark);

    /// <summary>
    /// What a stall covers on the canvas: the ground it stands on to the height of its machines, and each machine's
    /// model, however high it reaches, as an awning over a cooler. A text over an awning lies over the stall as much
    /// as one over its counter. The rug and the parasols round it are scenery that a text may stand on.
    /// </summary>
    private void AddStall(Stall stall, Rect hole)
    {
        var half = new Vector3(stall.Size.X, 0, stall.Size.Y) / 2;
        var ground = Canvas.Current.FromWorld(new(-half, half with { Y = StallHeight }), stall.Node.WorldMatrix);
        AddShown(ground, hole, 1);
        var machines = stall.Machines;
        for (var i = 0; i < machines.Count; i++)
        {
            var machine = machines[i];
            if (machine.Node.IsActiveInScene)
            {
                AddDrawn(machine.Node, hole, 1, beyond: ground);
            }
        }
    }

    /// <summary>Each model below a node, as the boxes on the canvas around the parts that it draws.</summary>
    /// <param name="beyond">What is counted already: only what a model draws outside it is added.</param>
    private void AddDrawn(Node node, Rect hole, float weight, Rect beyond = default)
    {
        node.CollectBelow(_views);
        Span<Rect> pieces = stackalloc Rect[4];
        foreach (var view in _views)
        {
            foreach (var part in view.Mesh is { } mesh ? mesh.Parts : [])
            {
                // A rug or a mat lies flat, as the floor does, and is ground that a text may stand on.
                var box = part.Transformed(view.Node.WorldMatrix);
                var drawn = Canvas.Current.FromWorld(box, Matrix4x4.Identity);
                foreach (var piece in box.Size.Y < FlatHeight ? [] : pieces[..Outside(drawn, beyond, pieces)])
                {
                    AddShown(piece, hole, weight);
                }
            }
        }

        _views.Clear();
    }

    private void AddShown(Rect bounds, Rect hole, float weight)
    {
        // Taken out to a coarse grid, so that a model that bobs or sways as it works gives the words the same place
        // at any moment of its motion.
        const float Cell = 32;
        bounds = new Rect(
            new Vector2(MathF.Floor(bounds.Min.X / Cell), MathF.Floor(bounds.Min.Y / Cell)) * Cell,
            new Vector2(MathF.Ceiling(bounds.Max.X / Cell), MathF.Ceiling(bounds.Max.Y / Cell)) * Cell
        );
        var words = _bubble.Size * Swell;
        if (
            bounds.Intersect(Rect.OfSize(Size)) is { IsEmpty: false } shown
            && (shown.Width < words.X || shown.Height < words.Y)
        )
        {
            _sights.Add(new InSight(shown, Weigh(hole, shown, weight)));
        }
    }

    /// <summary>
    /// The list that a row or card stands in: the nearest container above it that holds more than it, for a row may
    /// come wrapped in a control of its own.
    /// </summary>
    private static Widget? ListOf(Widget? named)
    {
        for (var parent = named?.Parent as Widget; parent is not null; parent = parent.Parent as Widget)
        {
            if (Shown(parent) > 1)
            {
                return parent;
            }
        }

        return null;
    }

    private static int Shown(Widget parent)
    {
        var shown = 0;
        foreach (var child in parent.Children)
        {
            shown += child is Widget { IsActive: true } ? 1 : 0;
        }

        return shown;
    }

    /// <summary>The row or card that the target is part of: its nearest container of twice its size.</summary>
    private static Widget? NamedBy(Widget? target, float ground)
    {
        var area = target is null ? 0 : target.Bounds.Width * target.Bounds.Height;
        for (var parent = target?.Parent as Widget; parent is not null; parent = parent.Parent as Widget)
        {
            var bounds = parent.Bounds;
            if (bounds.Width * bounds.Height >= 2 * area)
            {
                return bounds.Width * bounds.Height <= ground ? parent : null;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether a label is a figure that goes with a control, read before it is pressed: a count or a time on a pill or
    /// a money display, as on a stall's panel, or a label beside a button in the small group that they make, as a
    /// boost's "x2 profit" over its button.
    /// </summary>
    private static bool IsFigure(Label label)
    {
        if (label.FindAbove<Pill>() is not null || label.FindAbove<MoneyDisplayControl>() is not null)
        {
            return true;
        }

        var parent = label.Parent as Widget;
        while (parent is not null && Shown(parent) <= 1)
        {
            parent = parent.Parent as Widget;
        }

        Button? button = null;
        foreach (var child in parent is null ? [] : parent.Children)
        {
            button ??= child is Widget { IsActive: true } shown ? shown.FindBelow<Button>() : null;
        }

        return parent is not null
            && button?.Bounds is { } pressed
            && parent.Bounds.Width * parent.Bounds.Height <= GroupShare * pressed.Width * pressed.Height;
    }

    /// <summary>
    /// What the target's own row shows beside it, its texts and the icons beside them, as the reward and its count
    /// beside a claim or the price beside a buy, on the screen or on a panel over the stage: read before the tap, so
    /// the glove keeps off it as it keeps off a control, whether or not it has words. What stands on another control
    /// in the row is that control's.
    /// </summary>
    private void AddOwnFigures(Node target, Widget row)
    {
        row.CollectBelow(_widgets);
        foreach (var widget in _widgets)
        {
            if (
                (widget is Label { Text.Length: > 0 } || widget is Image && IsBesideText(widget))
                && widget.IsActiveInScene
                && !widget.IsWithin(target)
                && (widget.FindAbove<Button>() is not { } control || target.IsWithin(control))
            )
            {
                _gloveSights.Add(
                    new InSight(widget is Label label ? label.TextBounds : widget.Bounds, float.PositiveInfinity)
                );
            }
        }

        _widgets.Clear();
    }

    // Whether an icon stands beside a text of its own, as a reward's star over its count: an icon that goes with a figure.
    private static bool IsBesideText(Widget icon)
    {
        foreach (var child in icon.Parent is Widget parent ? parent.Children : [])
        {
            if (child is Label { IsActive: true, Text.Length: > 0 })
            {
                return true;
            }
        }

        return false;
    }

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
