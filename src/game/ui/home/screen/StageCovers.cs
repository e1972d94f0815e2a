namespace Runtime.UI;

/// <summary>
/// Tells the camera, a few times a second, which boxes of the canvas the home screen covers with what takes the
/// pointer, so that it frames the stage with the guests' bubbles and the stalls' tags clear of them however the screen
/// has laid itself out for the window. The pill with a side button's countdown, which hangs under the button, covers the
/// stage as the button does and counts with it. What shows only once the player has moved the camera, as the button
/// that puts it back, is left out: the framing is where that button goes. A canvas of another size or text is walked
/// at once, for the camera frames the stage for it at once, and a framing made with the old shape's boxes would move
/// again a moment after, where one opened at that size never does. The buttons at the sides of the stage, in the side
/// columns and in the row over the dock, are told apart from the rest: no stall's model may stand behind them, where a
/// stall may run under the header or past the dock as it may past the picture's edge.
/// </summary>
public sealed class StageCovers(Widget screen, Widget leftOut) : Component, IFrameListener
{
    // Walking the whole screen is dear beside a frame; a box that has moved is noticed soon enough for the camera,
    // which glides to its new framing anyway.
    private const float Interval = 0.25f;

    private readonly List<Rect> _covers = [];
    private readonly List<Rect> _columns = [];
    private readonly List<Rect> _bars = [];
    private float _sinceLast = Interval;
    private (Vector2 Size, float LeastText) _canvas;

    void IFrameListener.OnFrame(float seconds)
    {
        if (!screen.IsActiveInScene)
        {
            _sinceLast = Interval;
            return;
        }

        var canvas = (Canvas.Current.Size, Canvas.Current.LeastTextSize);
        _sinceLast += seconds;
        if (_sinceLast < Interval && canvas == _canvas)
        {
            return;
        }

        (_sinceLast, _canvas) = (0, canvas);
        _covers.Clear();
        _columns.Clear();
        _bars.Clear();
        Collect(screen, Rect.OfSize(Canvas.Current.Size), isColumn: false, isRail: false);
        InputManager.Instance.KeepMarksClearOf(_covers, _columns, _bars);
    }

    private void Collect(Widget widget, Rect canvas, bool isColumn, bool isRail)
    {
        if (widget.IgnoresPointer || widget == leftOut)
        {
            return;
        }

        // A side column holds its buttons; the row over the dock is of the screen's own items that stand in the lower
        // half of the canvas, where the header's never reach.
        isColumn |= widget is SideRail || widget is HomeBaseItem && widget.Bounds.Min.Y > canvas.Center.Y;
        isRail |= widget is SideRail;
        if (widget.BlocksPointer)
        {
            Add(widget.Bounds, canvas, isColumn, isRail);
        }

        // The pill hangs under the button, outside the box that takes the pointer.
        if (widget is HudButton { Timer.IsActive: true } button)
        {
            Add(button.Timer.Bounds, canvas, isColumn, isRail);
        }

        // A part lifted over the rest, as the control the guide shows above its dim, is drawn elsewhere but covers the
        // stage all the same.
        foreach (var child in widget.Children)
        {
            if (child is Widget { IsActive: true } part)
            {
                Collect(part, canvas, isColumn, isRail);
            }
        }
    }

    private void Add(Rect bounds, Rect canvas, bool isColumn, bool isRail)
    {
        if (bounds.Intersect(canvas) is { IsEmpty: false } box)
        {
            _covers.Add(box);
            if (isColumn)
            {
                _columns.Add(box);
            }

            // The header's and the dock's boxes, with the actions over the dock, are the bars the stage stands between.
            if (!isRail)
            {
                _bars.Add(box);
            }
        }
    }
}
