namespace Runtime.Tests;

/// <summary>
/// What the guide's words must leave in sight on the home screen or in a window besides its buttons: the figures that
/// go with a control and are read before it is pressed. A label beside a button in the small group they make (a
/// boost's "x2 profit" over its button), and the counts and times on the pills of the screen or window and, on the
/// home screen, all that a stall's open panel shows, its title and icon too; a panel springing open is on its way, as
/// the guide takes it, and what it shows counts once it rests (and, where the caller says, has rested a while).
/// </summary>
internal static class ControlFigures
{
    public static IEnumerable<(string What, Rect Bounds)> Of(
        Widget window,
        IEnumerable<Button> buttons,
        bool withStallPanels = true,
        Func<Widget, bool>? hasSettled = null
    )
    {
        var panels = GameplayManager
            .Instance.CurrentStalls.Select(stall => stall.UI)
            .OfType<StallUI>()
            .Where(panel => withStallPanels && IsAtRest(panel) && (hasSettled?.Invoke(panel) ?? true));
        var figures =
            from label in buttons
                .SelectMany(Beside)
                .Concat(window.FindAllBelow<Pill>())
                .SelectMany(shown => shown.FindAllBelow<Label>())
            where label.IsActiveInScene && label.Text.Length > 0
            select (label.Path, label.TextBounds);

        // All that a stall's panel shows is read before anything on it is pressed: its title and icon as much as its
        // profit and time.
        var shown =
            from panel in panels
            from each in panel.FindAllBelow<Widget>()
            where each.IsActiveInScene && each is Label { Text.Length: > 0 } or Image
            select (each.Path, each is Label label ? label.TextBounds : each.Bounds);
        return figures.Concat(shown);
    }

    /// <summary>Whether a stall's panel is open and has sprung to its full size.</summary>
    public static bool IsAtRest(StallUI panel) =>
        panel.IsShowing && Vector2.DistanceSquared(panel.Bounds.Size, panel.Size) < 1;

    /// <summary>
    /// The figures that a control shows of its own beside it, which a tap on it gets or spends: each label in the
    /// group that it stands in, and the icon beside each, as the reward and its count beside a mission's claim or the
    /// price and its coin beside a buy; not those on another control in the group, which are that control's. A group
    /// as big as a fifth of the screen is a screen or a layer, not a row. Each says whether it is an icon, which reads
    /// with a corner hidden, where a digit hidden of a count does not.
    /// </summary>
    public static IEnumerable<(string What, Rect Bounds, bool IsIcon)> OwnOf(Widget control)
    {
        var parent = control.Parent as Widget;
        while (parent is not null && parent.Children.ToArray().Count(each => each is Widget { IsActive: true }) < 2)
        {
            parent = parent.Parent as Widget;
        }

        var screen = Canvas.Current.Size.X * Canvas.Current.Size.Y;
        if (parent is null || parent.Bounds.Width * parent.Bounds.Height > screen / 5)
        {
            return [];
        }

        var labels = parent
            .FindAllBelow<Label>()
            .Where(label => label.IsActiveInScene && label.Text.Length > 0 && IsOwn(label))
            .ToList();
        var icons = labels
            .Where(label => label.Parent is Widget)
            .SelectMany(label => ((Widget)label.Parent!).Children.ToArray().OfType<Image>())
            .Where(icon => icon.IsActiveInScene && IsOwn(icon))
            .Distinct();
        return labels
            .Select(label => (label.Path, label.TextBounds, false))
            .Concat(icons.Select(icon => (icon.Path, icon.Bounds, true)));

        bool IsOwn(Widget shown) =>
            !shown.IsWithin(control) && (shown.FindAbove<Button>() is not { } other || control.IsWithin(other));
    }

    // What stands beside a button in the nearest group that holds more than it, where that group is no larger than a
    // few buttons.
    private static IEnumerable<Widget> Beside(Button button)
    {
        var (child, parent) = ((Widget)button, button.Parent as Widget);
        while (parent is not null && parent.Children.ToArray().Count(each => each is Widget { IsActive: true }) < 2)
        {
            (child, parent) = (parent, parent.Parent as Widget);
        }

        var (group, own) = (parent?.Bounds ?? default, button.Bounds);
        return parent is null || group.Width * group.Height > 4 * own.Width * own.Height
            ? []
            : parent.Children.ToArray().OfType<Widget>().Where(each => each != child && each.IsActive);
    }
}
