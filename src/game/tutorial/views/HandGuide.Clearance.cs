using System.Runtime.InteropServices;
using Runtime.Engine.Modeling;

namespace Runtime.Tutorial;

public sealed partial class HandGuide
{
    private const int ClearShifts = 6;
    private const int ClearDistances = 3;

    // How far a bubble beside a window keeps from its frame.
    private const float FrameGap = 12;

    // Panels and backdrops that reach over much of the screen are the ground that texts stand on.
    private const float GroundShare = 0.2f;

    // A counter, an awning or a parasol is better left in sight, but a text near its glove may lie over one where
    // nothing near is free: far from the glove it would read as no one's.
    private const float FurnitureWeight = 0.3f;

    // How low a model lies that is only something drawn on the ground, in world units.
    private const float FlatHeight = 0.1f;

    // How high over its ground a stall's machines stand, in world units.
    private const float StallHeight = 1.2f;

    // What stands in the target's own row or card is what a text names; what stands near it, what it talks about.
    private const float NamedWeight = 8;

    // A counter is what a step that spends or earns talks about, wherever in the window it stands.
    private const float CounterWeight = 8;

    // What the screens behind a window show beside it, dimmed, is nothing the text names; but a text over their
    // buttons reads as theirs, not as the window's.
    private const float BehindWeight = 2;

    private const float ListWeight = 4;
    private const float NearWeight = 2;
    private const float NearDistance = 400;

    private readonly List<Widget> _widgets = [];
    private readonly List<(Rect Bounds, float Weight)> _content = [];

    // The stalls' tags in view, which a text on the stage may not lie on even at its edge.
    private readonly List<Rect> _tags = [];
    private readonly List<MeshView> _views = [];
    private readonly HashSet<Node> _counters = [];

    // The cells of the list that the target stands in, whole: a text over a card's edge or its bare middle still lies
    // on that card, and reads as part of it, where over the window's own ground it would not.
    private readonly List<(Rect Bounds, float Weight)> _cells = [];
    private Rect? _ownCell;

    // What the words' place clear of a window's content was found for: their place, their size, the hole, the glove
    // and the scene.
    private (Vector2, Vector2, Rect, Rect?, int) _clearFor = (new(float.NaN), default, default, null, 0);
    private Vector2 _clearShift;

    // What the words must leave in sight, each with its weight: a control, a tag, the glove and the hole are never
    // given up; what a text talks about is, the lightest first, where nothing else leaves it a place.
    private readonly List<InSight> _sights = [];

    /// <summary>The screen less its margins, where the words stay as they spring up.</summary>
    private Rect WordsRoom =>
        Rect.OfSize(Size).Inset((ScreenMargin - SwellReach.X, ScreenMargin - SwellReach.Y)) is { IsEmpty: false } room
            ? room
            : Rect.OfSize(Size);

    /// <summary>How far the words may move along an axis, both ways, in steps of the old grid.</summary>
    private static Edges Along(Vector2 axis, int steps) =>
        new(
            axis.X * steps * BubbleStep,
            axis.Y * steps * BubbleStep,
            axis.X * steps * BubbleStep,
            axis.Y * steps * BubbleStep
        );

    /// <summary>
    /// The nearest place for the words, as they spring up, that leaves <see cref="_sights"/> in sight: within
    /// <paramref name="near"/>, the clearest; as far as <paramref name="far"/>, only where that leaves more in sight.
    /// Words that must stay by their glove, where far from it they read as no one's, stay near wherever they lie over
    /// no control.
    /// </summary>
    private Placed PlaceWords(Rect wish, Edges near, Edges? far, ReadOnlySpan<Rect> rooms, bool staysNear = false)
    {
        var sights = CollectionsMarshal.AsSpan(_sights);
        var rules = new PlacementRules { Reach = near, DownCost = 1.05f };
        var placed = Placement.Clearest(wish, rooms, sights, rules);
        if (placed.IsClear || far is not { } further || staysNear && float.IsFinite(placed.Cost))
        {
            return placed;
        }

        var wide = Placement.Clearest(wish, rooms, sights, rules with { Reach = further });
        return wide.IsBetterThan(placed) ? wide : placed;
    }

    /// <summary>
    /// Every control that takes the pointer over the ground, but <paramref name="except"/>, as one that the words never
    /// hide: what covers a fifth of the screen, or all of <paramref name="ground"/>, is the ground they stand on, and
    /// hides what stands behind it.
    /// </summary>
    private void AddControls(Rect ground, Node? except)
    {
        var (screen, grounds) = (Rect.OfSize(Size), 0);
        var largest = Size.X * Size.Y * GroundShare;
        _hiding.Clear();
        foreach (var taken in Canvas.Current.Pointers.Taken)
        {
            var shown = taken.Bounds.Intersect(screen);
            if (shown.IsEmpty || IsBehind(shown))
            {
                continue;
            }

            // What is larger than the words each way, as a list that scrolls, is ground too: they hide none of it.
            var words = _bubble.Size * Swell;
            if (
                taken.Whole.Contains(ground)
                || taken.Whole.Width * taken.Whole.Height > largest
                || taken.Whole.Width >= words.X && taken.Whole.Height >= words.Y
            )
            {
                _hiding.Add(shown);
                grounds++;
            }
            else if (except is null || !taken.Widget.IsWithin(except))
            {
                _sights.Add(new InSight(shown));
            }
        }

        bool IsBehind(Rect shown)
        {
            for (var i = 0; i < grounds; i++)
            {
                if (_hiding[i].Contains(shown))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Gathers what the words must leave in sight around a target: the glove, kept first and set for each try, the
    /// target itself, every other control, and what the screen shows that the words talk about.
    /// </summary>
    private void CollectSights(Node target, Rect bounds, Node window)
    {
        CollectContent(bounds, window, withBehind: true);
        _sights.Clear();
        _sights.Add(default);
        _sights.Add(new InSight(bounds));
        AddControls(Rect.OfSize(Size), except: target);
        AddContent();
    }

    /// <summary>
    /// The nearest place for the words, round <paramref name="center"/> and no further than its reach, that leaves the
    /// glove and <see cref="CollectSights"/> in sight.
    /// </summary>
    private Placed TryWords(Rect glove, Vector2 center, (Edges Near, Edges? Far) reach)
    {
        _sights[0] = new InSight(glove);
        var wish = Swollen(Rect.Around(center, _bubble.Size));
        var staysNear = WindowOf(Target!) == Canvas.Current.Root;
        var placed = PlaceWords(wish, reach.Near, reach.Far, WordsRooms(), staysNear);

        // A window that leaves them no place wholly on its panel or beside it has them across its frame.
        return float.IsFinite(placed.Cost) ? placed : PlaceWords(wish, reach.Near, reach.Far, [WordsRoom], staysNear);
    }

    private readonly List<Rect> _rooms = [];

    /// <summary>
    /// Where words may stand: on the screen within its margins; with a window open, wholly on its panel or wholly
    /// beside it, for words across its frame read as neither the window's nor what is behind it.
    /// </summary>
    private ReadOnlySpan<Rect> WordsRooms()
    {
        _rooms.Clear();
        var screen = WordsRoom;
        if (UIManager.Instance.Modals.Top is not { } window || Target?.IsWithin(window) != true)
        {
            _rooms.Add(screen);
            return CollectionsMarshal.AsSpan(_rooms);
        }

        // As they spring up they may reach a little over the frame, resting clear of it.
        var (x, y) = (SwellReach.X, SwellReach.Y);
        var panel = PanelOf(window).Inset(new Edges(x - FrameGap, y - FrameGap, x - FrameGap, y - FrameGap));
        _rooms.Add(PanelOf(window).Inset(new Edges(-x, -y, -x, -y)).Intersect(screen));
        _rooms.Add(new Rect(screen.Min, new Vector2(panel.Min.X, screen.Max.Y)));
        _rooms.Add(new Rect(new Vector2(panel.Max.X, screen.Min.Y), screen.Max));
        _rooms.Add(new Rect(screen.Min, new Vector2(screen.Max.X, panel.Min.Y)));
        _rooms.Add(new Rect(new Vector2(screen.Min.X, panel.Max.Y), screen.Max));
        _rooms.RemoveAll(room => room.IsEmpty);
        return CollectionsMarshal.AsSpan(_rooms);
    }

    /// <summary>
    /// What <see cref="CollectContent"/> found, each weighing as much as it does there, rounded to a power of two, and
    /// the stalls' tags, which are never hidden.
    /// </summary>
    private void AddContent()
    {
        foreach (var (bounds, weight) in _content)
        {
            // What is larger than the words each way may be the ground under them, as a picture is.
            if (bounds.Width >= _bubble.Size.X * Swell && bounds.Height >= _bubble.Size.Y * Swell)
            {
                continue;
            }

            _sights.Add(new InSight(bounds, MathF.Ceiling(MathF.Log2(MathF.Max(weight, 1)))));
        }

        foreach (var (bounds, weight) in _cells)
        {
            _sights.Add(new InSight(bounds, MathF.Ceiling(MathF.Log2(MathF.Max(weight, 1)))));
        }

        foreach (var tag in _tags)
        {
            _sights.Add(new InSight(tag));
        }
    }

    /// <summary>
    /// Moves a text that stands beside a focus in a window off the window's rows, icons, tabs and buttons, which are
    /// what it talks about: first along its own side, then further out, then to the other sides, and never over the
    /// hole or the glove. Where nothing is clear it takes the place where it hides least, and least of the target's
    /// own row and of the list that holds it. As with <see cref="FindRoom"/>, what is found holds while the hole and the
    /// scene do.
    /// </summary>
    private Vector2 ClearOfContent(Vector2 center, Rect hole, PositionType side, FocusStyle style)
    {
        if (UIManager.Instance.Modals.Top is not { } window || Target?.IsWithin(window) != true)
        {
            return center;
        }

        if ((center, _bubble.Size, hole, GloveBox, _scene) == _clearFor)
        {
            return center + _clearShift;
        }

        _clearFor = (center, _bubble.Size, hole, GloveBox, _scene);
        CollectContent(hole, window, about: style.About);
        _sights.Clear();
        _sights.Add(new InSight(hole));
        if (GloveBox is { } glove)
        {
            _sights.Add(new InSight(glove));
        }

        AddContent();
        var best = new Placed(Rect.Around(center, _bubble.Size), false);
        foreach (var (each, origin) in Places(center, hole, side, style))
        {
            // Further out from the hole, and along its side, a little way.
            var (beyond, along) = ((ClearDistances - 1) * BubbleStep, ClearShifts * BubbleStep);
            var reach = Away(each) switch
            {
                { X: < 0 } => new Edges(beyond, along, 0, along),
                { X: > 0 } => new Edges(0, along, beyond, along),
                { Y: < 0 } => new Edges(along, beyond, along, 0),
                _ => new Edges(along, 0, along, beyond),
            };
            // Wholly on the window or beside it, unless words across its frame leave more in sight.
            var wish = Swollen(Rect.Around(origin, _bubble.Size));
            var (whole, across) = (
                PlaceWords(wish, reach, null, WordsRooms()),
                PlaceWords(wish, reach, null, [WordsRoom])
            );
            var isNear = float.IsFinite(whole.Cost) && Gap(whole.Box, hole) <= Gap(across.Box, hole) + 3 * BubbleStep;
            var placed = isNear || !across.IsBetterThan(whole) ? whole : across;
            best = placed.IsBetterThan(best) ? placed : best;
            if (placed.IsClear)
            {
                break;
            }
        }

        _clearShift = best.Box.Center - center;
        return center + _clearShift;
    }

    /// <summary>The window that a target is in, or the whole canvas for one on the home screen or the stage.</summary>
    private static Node WindowOf(Node target) =>
        UIManager.Instance.Modals.Top is { } window && target.IsWithin(window) ? window : Canvas.Current.Root;

    /// <summary>
    /// What the bubble hides of rows, bars and pictures that take no taps, which a hit test passes through, in the
    /// squares that <see cref="Covered"/> counts.
    /// </summary>
    private int ContentPoints(Rect bubble)
    {
        const float PointArea = 40 * 40;
        return (int)MathF.Ceiling(CoveredArea(bubble) / PointArea);
    }

    /// <summary>
    /// The places to try, nearest the style's own first, each with the side of the hole it stands on: around the
    /// hole, and then, for a target in a cell of a list, beyond the edges of its cell, where a large cell leaves no
    /// room nearer.
    /// </summary>
    private IEnumerable<(PositionType Side, Vector2 Origin)> Places(
        Vector2 center,
        Rect hole,
        PositionType side,
        FocusStyle style
    )
    {
        PositionType[] sides = [side, Opposite(side), PositionType.Right, PositionType.Left, PositionType.Bottom];
        var around = sides
            .Distinct()
            .Select((each, index) => (each, index == 0 ? center : BubbleCenter(hole, each, style)));

        // Over and under a row, where a glove or a text beside the hole would lie on the rows next to it.
        PositionType[] outOfCell = [side, Opposite(side), PositionType.Top, PositionType.Bottom];
        var beyondCell = _ownCell is { } cell
            ? outOfCell.Distinct().Select(each => (each, BubbleCenter(Beyond(hole, cell, each), each, style)))
            : [];
        return around.Concat(beyondCell);
    }

    /// <summary>The hole reaching out to the edge of its cell on one side, as wide across as the hole itself.</summary>
    private static Rect Beyond(Rect hole, Rect cell, PositionType side) =>
        IsAcross(side)
            ? new Rect(
                new(MathF.Min(hole.Min.X, cell.Min.X), hole.Min.Y),
                new(MathF.Max(hole.Max.X, cell.Max.X), hole.Max.Y)
            )
            : new Rect(
                new(hole.Min.X, MathF.Min(hole.Min.Y, cell.Min.Y)),
                new(hole.Max.X, MathF.Max(hole.Max.Y, cell.Max.Y))
            );

    /// <param name="withBehind">Whether the buttons of the screens behind a window count, for a hand's text.</param>
    /// <param name="about">The names of what the text talks about, besides its target's own row or card.</param>
    private void CollectContent(Rect hole, Node window, bool withBehind = false, IReadOnlyList<string>? about = null)
    {
        _content.Clear();
        _tags.Clear();
        window.CollectBelow(_widgets);
        var ground = Size.X * Size.Y * GroundShare;
        var named = NamedBy(Target as Widget, ground);
        var list = ListOf(named);
        foreach (var widget in _widgets)
        {
            var isContent = widget is Label { Text.Length: > 0 } or Image or Button or ProgressBar;
            if (
                !isContent
                || !widget.IsActiveInScene
                || widget.IsWithin(this)
                || widget.IsWithin(_tutorial.Overlay)
                || Target is { } target && widget.IsWithin(target)
                || widget.Bounds is var bounds && bounds.Width * bounds.Height > ground
            )
            {
                continue;
            }

            var weight =
                Nearness(hole, bounds)
                * (
                    named is { } card && widget.IsWithin(card) ? NamedWeight
                    : about is not null && IsAbout(widget, about) ? NamedWeight
                    : IsCounter(widget) ? CounterWeight
                    : list is not null && widget.IsWithin(list) ? ListWeight
                    : 1
                );
            _content.Add((bounds, weight));
        }

        _widgets.Clear();
        CollectCells(hole, named, list);
        if (window == Canvas.Current.Root)
        {
            CollectStalls(hole);
        }
        else if (withBehind)
        {
            CollectBehind(window);
        }
    }

    /// <summary>The target's own cell and the other cells of its list, each as the whole rectangle that it covers.</summary>
    private void CollectCells(Rect hole, Widget? named, Widget? list)
    {
        _cells.Clear();
        _ownCell = null;
        if (named is null || list is null)
        {
            return;
        }

        foreach (var child in list.Children)
        {
            if (child is ICell and Widget { IsActiveInScene: true } cell && cell.Bounds is { IsEmpty: false } bounds)
            {
                var isOwn = named.IsWithin(cell) || cell.IsWithin(named);
                _ownCell = isOwn ? bounds : _ownCell;
                _cells.Add((bounds, Nearness(hole, bounds) * (isOwn ? NamedWeight : ListWeight)));
            }
        }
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

    private static bool IsCounter(Widget widget) =>
        widget.FindAbove<Pill>() is not null || widget.FindAbove<MoneyDisplayControl>() is not null;

    /// <summary>
    /// The buttons of the screens behind a window, as far as they show beside its panel: the dock under a dialog,
    /// the tabs of the page that it opened from.
    /// </summary>
    private void CollectBehind(Node window)
    {
        var panel = PanelOf(window);
        var ground = Size.X * Size.Y * GroundShare;
        Canvas.Current.Root.CollectBelow(_widgets);
        foreach (var widget in _widgets)
        {
            if (
                widget is not Button
                || !widget.IsActiveInScene
                || widget.IsWithin(window)
                || widget.IsWithin(this)
                || widget.IsWithin(_tutorial.Overlay)
                || Target is { } target && (widget.IsWithin(target) || target.IsWithin(widget))
                || widget.Bounds is var bounds && bounds.Width * bounds.Height > ground
            )
            {
                continue;
            }

            foreach (var part in Outside(bounds, panel))
            {
                _content.Add((part, BehindWeight));
            }
        }

        _widgets.Clear();
    }

    /// <summary>The window's dialog or page: what it draws over the dimmed screens behind it.</summary>
    private static Rect PanelOf(Node window) =>
        (window.FindBelow<Dialog>() as Widget ?? window.FindBelow<Page>())?.Bounds ?? ((Widget)window).Bounds;

    /// <summary>What of a rectangle lies outside another, in up to four pieces.</summary>
    private static IEnumerable<Rect> Outside(Rect rect, Rect cut)
    {
        var inside = rect.Intersect(cut);
        if (inside.IsEmpty)
        {
            yield return rect;
            yield break;
        }

        Rect[] pieces =
        [
            new(rect.Min, new Vector2(rect.Max.X, inside.Min.Y)),
            new(new Vector2(rect.Min.X, inside.Max.Y), rect.Max),
            new(new Vector2(rect.Min.X, inside.Min.Y), new Vector2(inside.Min.X, inside.Max.Y)),
            new(new Vector2(inside.Max.X, inside.Min.Y), new Vector2(rect.Max.X, inside.Max.Y)),
        ];
        foreach (var piece in pieces)
        {
            if (piece.Width > 0 && piece.Height > 0)
            {
                yield return piece;
            }
        }
    }

    /// <summary>
    /// The stalls in view, bought or on offer, and the counters where their dishes are served, which a hit test passes
    /// through as it does the rest of the stage: each is where guests are served, and what most texts on the stage
    /// talk about. Their tags too, which the words keep off: a tag shows a stall's level and whether it can be raised, which
    /// is what most words on the stage are about.
    /// </summary>
    private void CollectStalls(Rect hole)
    {
        foreach (var stall in GameplayManager.Instance.CurrentStalls)
        {
            if (stall.Node.IsActiveInScene && (stall.IsUnlocked || stall.IsForSale))
            {
                AddStall(stall, hole);
            }

            if (
                stall.Tag is { IsActiveInScene: true } tag
                && (Target is not { } target || !target.IsWithin(tag) && !tag.IsWithin(target))
            )
            {
                _tags.Add(TagPlace(tag));
            }
        }

        // What a guest asks for is what the player serves next: the words leave it in sight as they do a tag.
        foreach (var bubble in CarriedPrices.Current.Bubbles)
        {
            if (bubble.IsActiveInScene && BubblePlace(bubble).Intersect(Rect.OfSize(Size)) is { IsEmpty: false } shown)
            {
                _tags.Add(shown);
            }
        }

        _counters.Clear();
        if (GameplayManager.Instance.StageContainer is { } stage)
        {
            CollectCounters(stage, _counters);
        }

        foreach (var counter in _counters)
        {
            AddDrawn(counter, hole, FurnitureWeight);
        }
    }

    /// <summary>
    /// Builds, while the stage loads, the models whose boxes the words keep off: every stall's, the machine that it
    /// opens later and the marks of its machines' places among them, and the counters'. A frame then only measures
    /// them, and never runs a recipe to.
    /// </summary>
    public static void BuildModelsAhead(StageContainer stage, IEnumerable<Stall> stalls)
    {
        var models = new List<MeshView>();
        foreach (var stall in stalls)
        {
            Build(stall.Node);
            var machine = PoolManager.Instance.Rent(PrefabKeys.GetMachine(stall.FoodType), isActive: false);
            Build(machine);
            PoolManager.Instance.Return(machine);
            foreach (var slot in stall.IsCustom ? [StageArt.OpenMachineSlot, StageArt.LockedMachineSlot] : (string[])[])
            {
                var art = StageArt.Create(slot);
                Build(art);
                art.Destroy();
            }
        }

        var counters = new HashSet<Node>();
        CollectCounters(stage, counters);
        foreach (var counter in counters)
        {
            Build(counter);
        }

        void Build(Node node)
        {
            node.CollectBelow(models, includeInactive: true);
            foreach (var model in models)
            {
                if (model.Mesh is { IsBuilt: false } mesh)
                {
                    mesh.Build();
                }
            }

            models.Clear();
        }
    }

    /// <summary>Where a stall's tag stands once it has glided to its place.</summary>
    private static Rect TagPlace(StallTag tag) =>
        GameplayManager.Instance.StageContainer?.Node.Find<StallTagLayout>() is { } layout
            ? layout.PlaceOf(tag)
            : tag.Bounds;

    /// <summary>Where a guest's bubble stands once it has sprung up, rather than as it springs.</summary>
    private static Rect BubblePlace(Widget bubble) =>
        GameplayManager.Instance.StageContainer?.Node.Find<StallTagLayout>() is { } layout
            ? layout.PlaceOf(bubble)
            : bubble.Bounds;

    /// <summary>The pieces of furniture that hold the places where orders are taken.</summary>
    private static void CollectCounters(StageContainer stage, HashSet<Node> counters)
    {
        foreach (var till in stage.Node.FindAllBelow<ProcessOrderPoint>())
        {
            for (var node = till.Node.Parent; node is not null && node != stage.Node; node = node.Parent)
            {
                if (HoldsFurniture(node))
                {
                    counters.Add(node);
                    break;
                }
            }
        }
    }

    private static bool HoldsFurniture(Node node)
    {
        foreach (var child in node.Children)
        {
            if (child.Find<Obstacle>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// What a stall covers on the canvas: the ground it stands on to the height of its machines, and each machine's
    /// model, however high it reaches, as an awning over a cooler. A text over an awning lies over the stall as much
    /// as one over its counter. The rug and the parasols round it are scenery that a text may stand on.
    /// </summary>
    private void AddStall(Stall stall, Rect hole)
    {
        var ground = Empty;
        for (var corner = 0; corner < 8; corner++)
        {
            var side = new Vector3((corner >> 2) - 0.5f, (corner >> 1) & 1, (corner & 1) - 0.5f);
            ground = Including(ground, stall.Node.ToWorld(side * new Vector3(stall.Size.X, StallHeight, stall.Size.Y)));
        }

        AddShown(ground, hole, 1);
        foreach (var machine in stall.Machines)
        {
            if (machine.Node.IsActiveInScene)
            {
                AddDrawn(machine.Node, hole, 1, beyond: ground);
            }
        }
    }

    /// <summary>Each model below a node, as the boxes on the canvas around the parts that it draws.</summary>
    /// <param name="beyond">What is counted already: only what a model draws outside it is added.</param>
    private void AddDrawn(Node node, Rect hole, float weight, Rect? beyond = null)
    {
        node.CollectBelow(_views);
        foreach (var view in _views)
        {
            foreach (var part in view.Mesh is { } mesh ? mesh.Parts : [])
            {
                // A rug or a mat lies flat, as the floor does, and is ground that a text may stand on.
                var (box, drawn) = (part.Transformed(view.Node.WorldMatrix), Empty);
                if (box.Size.Y < FlatHeight)
                {
                    continue;
                }

                for (var corner = 0; corner < 8; corner++)
                {
                    drawn = Including(
                        drawn,
                        new Vector3(
                            (corner & 4) == 0 ? box.Min.X : box.Max.X,
                            (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                            (corner & 1) == 0 ? box.Min.Z : box.Max.Z
                        )
                    );
                }

                foreach (var piece in beyond is { IsEmpty: false } counted ? Outside(drawn, counted) : [drawn])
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
        if (bounds.Intersect(Rect.OfSize(Size)) is { IsEmpty: false } shown)
        {
            _content.Add((shown, weight * Nearness(hole, shown)));
        }
    }

    private static Rect Empty => new(Vector2.PositiveInfinity, Vector2.NegativeInfinity);

    /// <summary>The box grown to take in a point of the world, where the camera sees it.</summary>
    private static Rect Including(Rect box, Vector3 point)
    {
        if (!(Camera.Main?.DepthOf(point) > 0))
        {
            return box;
        }

        var onCanvas = Canvas.Current.FromWorld(point);
        return new Rect(Vector2.Min(box.Min, onCanvas), Vector2.Max(box.Max, onCanvas));
    }

    /// <summary>What stands near the hole weighs more: it is what the text talks about.</summary>
    private static float Nearness(Rect hole, Rect bounds)
    {
        var gap = Vector2.Max(Vector2.Max(hole.Min - bounds.Max, bounds.Min - hole.Max), Vector2.Zero).Length();
        return 1 + NearWeight * MathF.Max(0, 1 - gap / NearDistance);
    }

    /// <summary>
    /// The list that a row or card stands in: the nearest container above it that holds more than it, for a row may
    /// come wrapped in a control of its own.
    /// </summary>
    private static Widget? ListOf(Widget? named)
    {
        for (var parent = named?.Parent as Widget; parent is not null; parent = parent.Parent as Widget)
        {
            var shown = 0;
            foreach (var child in parent.Children)
            {
                shown += child is Widget { IsActive: true } ? 1 : 0;
            }

            if (shown > 1)
            {
                return parent;
            }
        }

        return null;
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

    /// <summary>How much of what is shown the bubble would hide; what lies under all of it is its ground.</summary>
    private float CoveredArea(Rect bubble)
    {
        var covered = 0f;
        foreach (var (content, weight) in _content)
        {
            var overlap = content.Intersect(bubble);
            if (!overlap.IsEmpty && overlap != bubble)
            {
                covered += overlap.Width * overlap.Height * weight;
            }
        }

        foreach (var (cell, weight) in _cells)
        {
            var overlap = cell.Intersect(bubble);
            covered += overlap.IsEmpty ? 0 : overlap.Width * overlap.Height * weight;
        }

        return covered;
    }
}
