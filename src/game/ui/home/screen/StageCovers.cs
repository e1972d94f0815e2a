namespace Runtime.UI;

/// <summary>
/// Tells the camera, a few times a second, which boxes of the canvas the home screen covers with what takes the
/// pointer, so that it frames the stage with the guests' bubbles and the stalls' tags clear of them however the screen
/// has laid itself out for the window. What shows only once the player has moved the camera, as the button that puts it
/// back, is left out: the framing is where that button goes.
/// </summary>
public sealed class StageCovers(Widget screen, Widget leftOut) : Component, IFrameListener
{
    // Walking the whole screen is dear beside a frame; a box that has moved is noticed soon enough for the camera,
    // which glides to its new framing anyway.
    private const float Interval = 0.25f;

    private readonly List<Rect> _covers = [];
    private float _sinceLast = Interval;

    void IFrameListener.OnFrame(float seconds)
    {
        if (!screen.IsActiveInScene)
        {
            _sinceLast = Interval;
            return;
        }

        _sinceLast += seconds;
        if (_sinceLast < Interval)
        {
            return;
        }

        _sinceLast = 0;
        _covers.Clear();
        Collect(screen, Rect.OfSize(Canvas.Current.Size));
        InputManager.Instance.KeepMarksClearOf(_covers);
    }

    private void Collect(Widget widget, Rect canvas)
    {
        if (widget.IgnoresPointer || widget == leftOut)
        {
            return;
        }

        if (widget.BlocksPointer && widget.Bounds.Intersect(canvas) is { IsEmpty: false } box)
        {
            _covers.Add(box);
        }

        foreach (var child in widget.Children)
        {
            if (child is Widget { IsActive: true, LiftOrder: 0 } part)
            {
                Collect(part, canvas);
            }
        }
    }
}
