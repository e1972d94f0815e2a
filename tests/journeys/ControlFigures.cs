namespace Runtime.Tests;

/// <summary>
/// What the guide's words must leave in sight on the home screen or in a window besides its buttons: the figures that
/// go with a control and are read before it is pressed. A label beside a button in the small group they make (a
/// boost's "x2 profit" over its button), and the counts and times on the pills of the screen or window and, on the
/// home screen, of a stall's open panel; a panel springing open is on its way, as the guide takes it, and its figures
/// count once it rests.
/// </summary>
internal static class ControlFigures
{
    public static IEnumerable<(string What, Rect Bounds)> Of(
        Widget window,
        IEnumerable<Button> buttons,
        bool withStallPanels = true
    )
    {
        var panels = GameplayManager
            .Instance.CurrentStalls.Select(stall => stall.UI)
            .Where(panel =>
                withStallPanels && panel.IsShowing && Vector2.DistanceSquared(panel.Bounds.Size, panel.Size) < 1
            );
        return from label in buttons
                .SelectMany(Beside)
                .Concat(panels.Prepend(window).SelectMany(shown => shown.FindAllBelow<Pill>()))
                .SelectMany(shown => shown.FindAllBelow<Label>())
            where label.IsActiveInScene && label.Text.Length > 0
            select (label.Path, label.TextBounds);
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
