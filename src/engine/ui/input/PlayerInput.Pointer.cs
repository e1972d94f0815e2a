/*
 * Turns queued pointer input into presses, drags, clicks and hovering for widgets, or into
 * gestures on the stage. A press opens the one gesture there can be, moves may turn it into a
 * drag, and the release of the same button ends it. Whether it belongs to the stage is settled at
 * the press and holds until the release. Searches climb from the widget that was hit and stop at a
 * lifted one.
 */
namespace Runtime.Engine.UI;

public sealed partial class PlayerInput
{
    /// <summary>How far a press may wander and still be a tap: ten pixels of a window at half the design size.</summary>
    public const float DragThreshold = 20;

    private Gesture? _gesture;
    private IPressable? _hovered;
    private bool _isInWindow;

    public Vector2 Position { get; private set; }
    public bool IsPressed => _gesture is not null;

    /// <summary>Whether the pointer rests on something that can be clicked.</summary>
    public bool IsOverControl => _hovered is not null;

    /// <summary>The search stops at a lifted widget, which alone takes input while it is lifted.</summary>
    internal static T? Nearest<T>(Widget? hit)
        where T : class => hit is null ? null : hit as T ?? Nearest<T>(Above(hit));

    private static Widget? Above(Widget widget) => widget.LiftOrder > 0 ? null : widget.Parent as Widget;

    private static bool ShowsStage(Widget? hit) => hit is null || hit.FindAbove<WorldPanel>() is not null;

    private static bool IsShown(object? target) => target is Widget { IsActiveInScene: true };

    private void DeliverPress(PointerButton button)
    {
        // A second button pressed during a gesture is ignored, and so is its release, since only
        // the button that began the gesture ends it.
        if (_gesture is not null)
        {
            return;
        }

        var hit = _canvas.WidgetAt(Position);
        var pressable = button == PointerButton.Left ? Nearest<IPressable>(hit) : null;
        // Focus goes before the press is delivered, so a handler that sets it in OnPress keeps it.
        Focus = null;
        // A pressable that is not interactable leaves Pressed null but still keeps the gesture off
        // the stage.
        _gesture = new Gesture(button, Position, hit)
        {
            IsOnStage = pressable is null && ShowsStage(hit),
            Pressed = pressable is { IsInteractable: true } ? pressable : null,
        };
        _gesture.Pressed?.OnPress(Position);
        if (_gesture.IsOnStage)
        {
            Stage.Press(Position);
        }
    }

    private void DeliverMove(Vector2 to)
    {
        var from = Position;
        (Position, _isInWindow) = (to, true);
        if (_gesture is not { } gesture)
        {
            return;
        }

        // The first drag starts at the press, so no way is lost: moves from 0 to 12 and then to 25
        // give a single drag from 0 to 25.
        if (!gesture.HasMoved)
        {
            if (Vector2.Distance(gesture.Start, to) < DragThreshold)
            {
                return;
            }

            (gesture.HasMoved, from) = (true, gesture.Start);
            BeginDrag(gesture);
        }

        if (gesture.IsOnStage)
        {
            Stage.Drag(new StageDrag(from, to, gesture.Button));
        }
        else if (IsShown(gesture.Dragged))
        {
            gesture.Dragged!.OnDrag(from, to);
        }
    }

    /// <summary>
    /// Offers the drag to the widgets from the one hit upwards, once per gesture. If none takes it,
    /// Pressed stays, and a release on the same control can still click.
    /// </summary>
    private void BeginDrag(Gesture gesture)
    {
        if (gesture.IsOnStage || gesture.Button != PointerButton.Left)
        {
            return;
        }

        for (var widget = gesture.Hit; widget is not null; widget = Above(widget))
        {
            if (widget is IDraggable draggable && draggable.TryBeginDrag(Position - gesture.Start))
            {
                // Pressed is cleared as the drag takes over, so the control hears its release now
                // and gets neither a second one nor a click later.
                var pressed = gesture.Pressed;
                (gesture.Dragged, gesture.Pressed) = (draggable, null);
                pressed?.OnRelease();
                return;
            }
        }
    }

    private void DeliverRelease(PointerButton button)
    {
        if (_gesture is not { } gesture || gesture.Button != button)
        {
            return;
        }

        // The gesture is closed before any handler runs, so one that throws cannot leave it open
        // and block later presses.
        _gesture = null;
        gesture.Dragged?.OnDragEnd();
        if (gesture.Pressed is { } pressed)
        {
            // The hit is tested before OnRelease, which may move or hide widgets, while the state
            // of the control is checked after it.
            var isStillOn = Nearest<IPressable>(_canvas.WidgetAt(Position)) == pressed;
            pressed.OnRelease();
            if (isStillOn && pressed.IsInteractable && IsShown(pressed))
            {
                pressed.OnClick();
            }
        }
        else if (gesture.IsOnStage)
        {
            Stage.Release(Position);
            // A tap needs a left press that never became a drag and a stage that still shows under
            // the pointer.
            if (!gesture.HasMoved && button == PointerButton.Left && ShowsStage(_canvas.WidgetAt(Position)))
            {
                Stage.Tap(new StageTap(Position, gesture.Hit));
            }
        }
    }

    private void DeliverScroll(float notches)
    {
        var hit = _canvas.WidgetAt(Position);
        // A scroll view that declines the wheel passes it on to those around it, and the stage
        // gets it only when none took it.
        for (var widget = hit; widget is not null; widget = Above(widget))
        {
            if (widget is ScrollView view && view.TryWheel(notches))
            {
                return;
            }
        }

        if (ShowsStage(hit))
        {
            Stage.Scroll(notches);
        }
    }

    // Widgets move under a still pointer too, so this runs every step.
    private void UpdateHover()
    {
        // Once the press has become a drag nothing counts as hovered, so the old control is told
        // that the pointer left.
        var under =
            _isInWindow && _gesture is not { HasMoved: true } ? Nearest<IPressable>(_canvas.WidgetAt(Position)) : null;
        var hovered = under is { IsInteractable: true } ? under : null;
        if (hovered != _hovered)
        {
            _hovered?.OnHover(false);
            _hovered = hovered;
            hovered?.OnHover(true);
        }
    }

    private sealed record Gesture(PointerButton Button, Vector2 Start, Widget? Hit)
    {
        public bool IsOnStage { get; init; }
        public bool HasMoved { get; set; }
        public IPressable? Pressed { get; set; }
        public IDraggable? Dragged { get; set; }
    }
}
