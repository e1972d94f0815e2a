namespace Runtime.Engine.UI;

public sealed partial class Canvas
{
    private PointerMap? _pointers;
    private long _pointersFrame = -1;
    private readonly PaintMap _paint = new();
    private long _paintFrame = -1;

    /// <summary>
    /// What takes the pointer where in this frame, laid out once the first time it is asked for in the frame: for
    /// searches that ask about many points. A single tap asks <see cref="WidgetAt"/>.
    /// </summary>
    public PointerMap Pointers
    {
        get
        {
            using var scope = _host.Enter();
            if (_pointersFrame != _host.Time.FrameNumber)
            {
                _pointersFrame = _host.Time.FrameNumber;
                _pointers ??= new PointerMap(_host.Scene);
                _pointers.Build(_lifted, Root, WorldPanelsBackToFront());
            }

            return _pointers!;
        }
    }

    /// <summary>What is painted where in this frame, laid out once the first time it is asked for in the frame.</summary>
    public PaintMap Paint
    {
        get
        {
            using var scope = _host.Enter();
            if (_paintFrame != _host.Time.FrameNumber)
            {
                _paintFrame = _host.Time.FrameNumber;
                _paint.Build(_lifted, Root, WorldPanelsBackToFront());
            }

            return _paint;
        }
    }
}
