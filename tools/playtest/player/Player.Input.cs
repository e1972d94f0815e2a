namespace Runtime.Playtest;

// Everything goes through the pointer and the keys, in canvas units. Each action then waits for windows to settle.
public sealed partial class Player
{
    // As long as a person would wait for a button to slide in.
    private const float PatienceSeconds = 2;
    private const int DragSteps = 6;

    /// <summary>Taps a widget, scrolling to it if need be. Fails if it is hidden, covered, off screen or disabled.</summary>
    public void Tap(string path, float wait = SettleSeconds) => TapAt(Reach(() => Host.Canvas.Find(path), path), wait);

    /// <summary>Taps a widget or, for a node of the world, the middle of its collider.</summary>
    public void Tap(Node node, float wait = SettleSeconds)
    {
        if (node is Widget widget)
        {
            TapAt(Reach(() => widget, widget.Path), wait);
            return;
        }

        Tap(node.FindBelow<Collider>()?.WorldCenter ?? node.Position, wait);
    }

    /// <summary>Taps where a point of the world is shown. Fails if that is off screen or under the interface.</summary>
    public void Tap(Vector3 position, float wait = SettleSeconds)
    {
        using var scope = Host.Enter();
        var point = Host.Canvas.FromWorld(position);
        if (!Rect.OfSize(Host.Canvas.Size).Contains(point))
        {
            throw Failure($"The point {position} is off screen.");
        }

        if (Host.Canvas.WidgetAt(point) is { } cover && cover.FindAbove<WorldPanel>() is null)
        {
            throw Failure($"The point {position} is covered by {cover.Path}.");
        }

        TapAt(point, wait);
    }

    /// <summary>Taps a point of the canvas, whatever is there.</summary>
    public void TapAt(Vector2 point, float wait = SettleSeconds)
    {
        Host.Input.Tap(point);
        Settle(wait);
    }

    /// <summary>Presses a widget and keeps it down until <see cref="Release"/>.</summary>
    public void Press(string path)
    {
        Host.Input.Move(Reach(() => Host.Canvas.Find(path), path));
        Host.Input.Press();
        Step();
    }

    public void Release(float wait = SettleSeconds)
    {
        Host.Input.Release();
        Settle(wait);
    }

    public void Hold(string path, float seconds)
    {
        Press(path);
        Wait(seconds);
        Release();
    }

    public void Drag(string path, Vector2 by) => Drag(Find(path).Center, Find(path).Center + by);

    public void Drag(Vector2 from, Vector2 to, PointerButton button = PointerButton.Left)
    {
        Host.Input.Move(from);
        Host.Input.Press(button);
        for (var step = 1; step <= DragSteps; step++)
        {
            Step();
            Host.Input.Move(Vector2.Lerp(from, to, (float)step / DragSteps));
        }

        Host.Input.Release(button);
        Settle(SettleSeconds);
    }

    /// <summary>Turns the wheel over a widget, or over the middle of the screen. Positive is away from the player.</summary>
    public void Wheel(float notches, string? over = null)
    {
        Host.Input.Move(over is null ? Host.Canvas.Size / 2 : Find(over).Center);
        Host.Input.Scroll(notches);
        Settle(SettleSeconds);
    }

    public void PressKey(Key key, float wait = SettleSeconds)
    {
        Host.Input.PressKey(key);
        Settle(wait);
    }

    public void Escape(float wait = SettleSeconds) => PressKey(Key.Escape, wait);

    /// <summary>Types into the text field that was tapped last.</summary>
    public void Type(string text)
    {
        if (Host.Input.Focus is null)
        {
            throw Failure($"No text field has the focus to take \"{text}\".");
        }

        foreach (var character in text)
        {
            Host.Input.Type(character);
        }

        Step();
    }

    // Input is delivered by the next step, so there is always at least one.
    private void Settle(float seconds) => Wait(Math.Max(seconds, FrameSeconds));

    private Vector2 Reach(Func<Widget?> find, string path)
    {
        TapReach? reach = null;
        TryWaitUntil(
            () => (reach = find() is { } widget ? ScrollAndReach(widget) : null)?.IsReachable == true,
            PatienceSeconds
        );
        return reach switch
        {
            null => throw NothingAt(path),
            { Obstacle: { } obstacle } => throw Failure($"\"{path}\" {obstacle}."),
            { Point: var point } => point,
        };
    }

    private TapReach ScrollAndReach(Widget widget)
    {
        var reach = Host.Canvas.Reach(widget);
        if (!reach.IsReachable && widget.Parent?.FindAbove<ScrollView>() is { IsInteractable: true } scroll)
        {
            // The list must itself be in reach: nobody can scroll what lies under a dialog.
            if (widget.IsWithin(scroll.Content) && Host.Canvas.Reach(scroll).IsReachable)
            {
                scroll.ScrollTo(widget);
            }
        }

        return reach;
    }
}
