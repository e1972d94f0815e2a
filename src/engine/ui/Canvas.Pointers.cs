namespace Runtime.Engine.UI;

public sealed partial class Canvas
{
    private PointerMap? _pointers;
    private int _pointersBuiltFor;
    private long _pointerSceneFrame = -1;
    private int _pointerScene;
    private readonly PaintMap _paint = new();
    private long _paintFrame = -1;

    /// <summary>
    /// What takes the pointer where in this frame: for searches that ask about many points. It is laid out again only
    /// once <see cref="PointerScene"/> changes. A single tap asks <see cref="WidgetAt"/>.
    /// </summary>
    public PointerMap Pointers
    {
        get
        {
            using var scope = _host.Enter();
            var scene = PointerScene;
            if (_pointers is null || _pointersBuiltFor != scene)
            {
                _pointersBuiltFor = scene;
                _pointers ??= new PointerMap(_host.Scene);
                _pointers.Build(_lifted, Root, WorldPanelsBackToFront());
            }

            return _pointers!;
        }
    }

    /// <summary>
    /// What the map of <see cref="Pointers"/> is made from in this frame, as one number, found without making it: the
    /// same number, the same map. Each widget that may take the pointer or holds one that may is counted by its place
    /// in its parent, its box, its clip and whether it takes the pointer, so a move, a scroll, a resize, a window
    /// opening or a control shown or hidden changes it, and a picture or a caption animating does not.
    /// </summary>
    public int PointerScene
    {
        get
        {
            using var scope = _host.Enter();
            if (_pointerSceneFrame != _host.Time.FrameNumber)
            {
                _pointerSceneFrame = _host.Time.FrameNumber;
                _pointerScene = PointerMap.SceneOf(_lifted, Root, WorldPanelsBackToFront());
            }

            return _pointerScene;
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
