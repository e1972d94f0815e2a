using System.Runtime.InteropServices;

namespace Runtime.UI;

/// <summary>
/// What the screen shows that a thing placed over it leaves in sight, as the player reads it before pressing: the
/// controls that take the pointer, told apart from the panels and backdrops that are the ground things stand on; the
/// figures that go with a control (a count or a time on a pill, a label beside a button in the small group they make);
/// all that a window in front shows; and a control's own figures in its row, as the reward and its count beside a
/// claim, each as a sight of the kind it is made for. It keeps its lists from one look to the next, so a look makes no
/// garbage.
/// </summary>
public sealed class ScreenSights(Kind kind)
{
    // How many times a button's size the group may be that makes a label beside it one of its figures.
    private const float GroupShare = 4;

    /// <summary>How much of the screen a control or a panel may spread over before it is the ground that others stand on.</summary>
    public const float GroundShare = 0.2f;

    private readonly List<PlacedWidget> _widgets = [];
    private readonly List<Control> _controls = [];
    private readonly List<Rect> _grounds = [];

    /// <summary>
    /// A control as much of it as the screen shows; whether it is ground, spreading over a fifth of the screen or as
    /// wide and as tall as the thing to be placed, which stands on it rather than hides it; and whether it spreads
    /// over the whole screen.
    /// </summary>
    public readonly record struct Control(Widget Widget, Rect Shown, bool IsGround, bool IsWhole);

    /// <summary>The controls of the last <see cref="GatherControls"/>, in front first.</summary>
    public ReadOnlySpan<Control> Controls => CollectionsMarshal.AsSpan(_controls);

    /// <summary>
    /// Gathers the controls that take the pointer on the screen, other than the target and what stands in it, for a
    /// thing of <paramref name="size"/> placed over them: what lies wholly on a ground in front of it is hidden.
    /// </summary>
    public void GatherControls(Node? target, Vector2 size)
    {
        _controls.Clear();
        _grounds.Clear();
        var (screen, pointers) = (Rect.OfSize(Canvas.Current.Size), Canvas.Current.Pointers.Taken);
        var ground = screen.Width * screen.Height * GroundShare;
        for (var i = 0; i < pointers.Count; i++)
        {
            var (widget, shown, whole) = (pointers[i].Widget, pointers[i].Bounds.Intersect(screen), pointers[i].Whole);
            if (shown.IsEmpty || IsOnGround(shown) || target is not null && widget.IsWithin(target))
            {
                continue;
            }

            var isGround = whole.Width * whole.Height > ground || whole.Width >= size.X && whole.Height >= size.Y;
            _controls.Add(new Control(widget, shown, isGround, whole.Contains(screen)));
            if (isGround)
            {
                _grounds.Add(shown);
            }
        }
    }

    /// <summary>
    /// The widgets shown below a node, in the order drawn, other than those within the target or what is left out: the
    /// one walk that every look at what a screen shows takes, each with its place on the canvas. The span holds until
    /// the next walk.
    /// </summary>
    public ReadOnlySpan<PlacedWidget> Below(Widget below, Node? target, params ReadOnlySpan<Node> except)
    {
        _widgets.Clear();
        below.CollectPlacedBelow(_widgets);
        var count = 0;
        for (var i = 0; i < _widgets.Count; i++)
        {
            var widget = _widgets[i].Widget;
            if (widget.IsActiveInScene && (target is null || !widget.IsWithin(target)) && !IsWithinAny(widget, except))
            {
                _widgets[count++] = _widgets[i];
            }
        }

        CollectionsMarshal.SetCount(_widgets, count);
        return CollectionsMarshal.AsSpan(_widgets);
    }

    /// <summary>The figures below a node, other than those within the target or what is left out, at a weight.</summary>
    public void AddFigures(Widget below, Node? target, float weight, List<Sight> into, params ReadOnlySpan<Node> except)
    {
        foreach (var shown in Below(below, target, except))
        {
            if (shown.Widget is Label { Text.Length: > 0 } label && IsFigure(label))
            {
                into.Add(new Sight(shown.TextBounds, kind, weight));
            }
        }
    }

    /// <summary>
    /// All that a window in front shows below a node, other than within the target or what is left out, at a weight:
    /// its title, its figures, its texts and its pictures, which a player reads before pressing anything on it.
    /// </summary>
    public void AddShown(Widget below, Node? target, float weight, List<Sight> into, params ReadOnlySpan<Node> except)
    {
        foreach (var shown in Below(below, target, except))
        {
            var box = shown.Widget switch
            {
                Label { Text.Length: > 0 } => shown.TextBounds,
                Image => shown.Bounds,
                _ => default,
            };
            if (box is { Width: > 0, Height: > 0 })
            {
                into.Add(new Sight(box, kind, weight));
            }
        }
    }

    /// <summary>
    /// What a control's own row shows beside it, its texts and the icons beside them, never to be hidden; what stands
    /// on another control in the row is that control's.
    /// </summary>
    public void AddOwnFigures(Node control, Widget row, List<Sight> into)
    {
        foreach (var shown in Below(row, control))
        {
            var widget = shown.Widget;
            if (
                (widget is Label { Text.Length: > 0 } || widget is Image && IsBesideText(widget))
                && (widget.FindAbove<Button>() is not { } other || control.IsWithin(other))
            )
            {
                into.Add(new Sight(shown.TextBounds, kind));
            }
        }
    }

    /// <summary>The row or card that a control is part of: its nearest container of twice its size, if no ground.</summary>
    /// <param name="ground">The area from which a container is a screen or a layer rather than a row.</param>
    public static Widget? RowOf(Widget? control, float ground)
    {
        var area = control is null ? 0 : control.Bounds.Width * control.Bounds.Height;
        for (var parent = control?.Parent as Widget; parent is not null; parent = parent.Parent as Widget)
        {
            var bounds = parent.Bounds;
            if (bounds.Width * bounds.Height >= 2 * area)
            {
                return bounds.Width * bounds.Height <= ground ? parent : null;
            }
        }

        return null;
    }

    /// <summary>Whether a label is a figure that goes with a control, read before the control is pressed.</summary>
    public static bool IsFigure(Label label)
    {
        if (label.FindAbove<Pill>() is not null || label.FindAbove<MoneyDisplayControl>() is not null)
        {
            return true;
        }

        // The group is the nearest container that holds more than the label's own line.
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

    private static int Shown(Widget parent)
    {
        var shown = 0;
        foreach (var child in parent.Children)
        {
            shown += child is Widget { IsActive: true } ? 1 : 0;
        }

        return shown;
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

    private static bool IsWithinAny(Node node, ReadOnlySpan<Node> others)
    {
        foreach (var other in others)
        {
            if (node.IsWithin(other))
            {
                return true;
            }
        }

        return false;
    }
}
