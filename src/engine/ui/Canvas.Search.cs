namespace Runtime.Engine.UI;

public sealed partial class Canvas
{
    private static readonly Anchor[] TapCandidates =
    [
        Anchor.Center,
        new(0.5f, 0.15f),
        new(0.5f, 0.85f),
        new(0.15f, 0.5f),
        new(0.85f, 0.5f),
        new(0.03f, 0.02f),
    ];

    /// <summary>
    /// The shown widget at a path such as "settings/2/toggle": of several, one that a tap reaches, else the topmost. Each
    /// part names a node anywhere below the one before, by its whole name or by what follows a dash or a dot in it.
    /// </summary>
    public Widget? Find(string path)
    {
        var matches = FindAll(path);
        return matches.FirstOrDefault(widget => Reach(widget).IsReachable) ?? matches.FirstOrDefault();
    }

    /// <summary>Every shown widget at a path: whole-name matches first, and among equals the topmost first.</summary>
    public IReadOnlyList<Widget> FindAll(string path)
    {
        List<Node> matches = [_host.Scene.Root];
        foreach (var part in path.Split('/'))
        {
            matches =
            [
                .. matches
                    .SelectMany(node => node.FindAllBelow<Node>().Skip(1).Reverse())
                    .Where(node => AnswersTo(node.Name, part))
                    .Distinct()
                    .OrderBy(node => node.Name != part),
            ];
        }

        return [.. matches.OfType<Widget>()];
    }

    /// <summary>Where a player could tap the widget right now, or what is in the way.</summary>
    public TapReach Reach(Widget widget)
    {
        using var scope = _host.Enter();
        if (!widget.IsActiveInScene)
        {
            return new TapReach(default, "is hidden");
        }

        if (widget is IPressable { IsInteractable: false })
        {
            return new TapReach(widget.Center, "is disabled");
        }

        var obstacle = "is off screen or lets the pointer through";
        foreach (var candidate in TapCandidates)
        {
            var point = widget.Bounds.PointAt(candidate);
            if (!Rect.OfSize(Size).Contains(point) || WidgetAt(point) is not { } hit)
            {
                continue;
            }

            var receiver = PlayerInput.Nearest<IPressable>(hit);
            if (widget is IPressable ? receiver == widget : hit.IsWithin(widget) || IsInside(widget, receiver))
            {
                return new TapReach(point, null);
            }

            obstacle = $"is covered by {hit.Path}";
        }

        return new TapReach(widget.Center, obstacle);
    }

    private static bool IsInside(Widget widget, IPressable? receiver) => receiver is Node node && widget.IsWithin(node);

    private static bool AnswersTo(string name, string part) =>
        name.EndsWith(part, StringComparison.Ordinal)
        && (name.Length == part.Length || name[^(part.Length + 1)] is '-' or '.');
}

/// <param name="Point">Where to tap, on the canvas.</param>
/// <param name="Obstacle">Null, or why a tap cannot work, worded to follow the widget's name.</param>
public readonly record struct TapReach(Vector2 Point, string? Obstacle)
{
    public bool IsReachable => Obstacle is null;
}
