namespace Runtime.Playtest;

// Getting a tap to where it is meant to go. Nothing here fails: what did not work is tried again on the next turn.
public sealed partial class Bot
{
    private const float TapSeconds = 0.15f;

    private readonly RandomSource _random = new(1);
    private string _lastObstacle = "";

    private Canvas Canvas => player.Host.Canvas;

    /// <summary>The label or the marker that floats over something on the stage and takes taps for it.</summary>
    private static Widget? HandleOf(Node node) => node.FindAllBelow<Widget>().Find(widget => widget.BlocksPointer);

    private static bool IsLifted(Widget? widget) =>
        widget is not null && (widget.LiftOrder > 0 || IsLifted(widget.Parent as Widget));

    /// <summary>A tutorial lifts the one button that it wants tapped above a mask that covers everything else.</summary>
    private bool FollowFocus() => TutorialManager.Instance.Overlay.Target is not null && TapLiftedButton();

    private bool TapLiftedButton() => player.OnStage<Button>().Where(IsLifted).Any(TryTap);

    private bool TryTap(string path) => TryTap(Canvas.Find(path));

    private bool TryTap(Widget? widget)
    {
        if (widget is null)
        {
            return false;
        }

        var reach = Canvas.Reach(widget);
        if (reach.IsReachable)
        {
            player.TapAt(reach.Point, TapSeconds);
        }
        else
        {
            _lastObstacle = $"{widget.Path} {reach.Obstacle}.";
        }

        return reach.IsReachable;
    }

    private void Tap(string path)
    {
        _lastObstacle = $"Nothing is shown at {path}.";
        if (!TryTap(path))
        {
            ClearTheWay();
        }
    }

    private void Dismiss(Window modal)
    {
        if (!(modal is NewStageModal ? TryTap("new-stage/start") : TryTap($"{modal.Key}/close")))
        {
            player.Escape();
            if (UIManager.Instance.Modals.Top == modal)
            {
                ClearTheWay();
            }
        }
    }

    private void TapOnStage(Node target, Widget? handle)
    {
        if (TryTap(handle))
        {
            return;
        }

        var point = Canvas.FromWorld(target.FindBelow<Collider>()?.WorldCenter ?? target.Position);
        var cover = Canvas.WidgetAt(point);
        if (!Rect.OfSize(Canvas.Size).Contains(point) || (cover is not null && cover.FindAbove<WorldPanel>() is null))
        {
            BringToMiddle(point);
        }
        else if (cover is null)
        {
            player.TapAt(point, TapSeconds);
        }
        else
        {
            ClearTheWay();
        }
    }

    /// <summary>Drags the stage so that a point of the canvas moves towards the middle.</summary>
    private void BringToMiddle(Vector2 point)
    {
        var from = AnyPointOnStage();
        if (Canvas.WidgetAt(from) is not null)
        {
            ClearTheWay();
            return;
        }

        var longest = Canvas.Size / 4;
        player.Drag(from, from + Vector2.Clamp(Canvas.Size / 2 - point, -longest, longest));
    }

    /// <summary>Does what an overlay asks for or, failing that, taps the ground, which shuts a stall's panel.</summary>
    private void ClearTheWay()
    {
        if (!TapLiftedButton() && !TryTap("close"))
        {
            player.TapAt(AnyPointOnStage());
        }
    }

    /// <summary>A point with no widget over it, if a few tries find one.</summary>
    private Vector2 AnyPointOnStage()
    {
        var points = Enumerable
            .Range(0, 20)
            .Select(_ => Canvas.Size * new Vector2(_random.Range(0.25f, 0.75f), _random.Range(0.28f, 0.72f)))
            .ToArray();
        return points.FirstOrDefault(point => Canvas.WidgetAt(point) is null, points[0]);
    }
}
