namespace Runtime.UI;

/// <summary>Makes the button that it is attached to repeat an action, faster and faster, while it is held.</summary>
public sealed class PressedButton : Component, IFrameListener
{
    private const float HoldSeconds = 0.3f;
    private const float FirstInterval = 0.1f;
    private const float ShortestAudibleInterval = 0.02f;
    private const float SecondsToFullSpeed = 30;

    private Func<bool>? _pressAction;
    private Func<bool>? _clickAction;
    private float? _untilNextRepeat;
    private float _interval;
    private float _elapsed;

    /// <param name="pressAction">Repeated, at most once a frame, until it returns false or the pointer lifts.</param>
    /// <param name="clickAction">Run once on every click, also one that ends a hold.</param>
    public void Initialize(Func<bool> pressAction, Func<bool> clickAction)
    {
        (_pressAction, _clickAction) = (pressAction, clickAction);
        Node.Get<Button>().SetClickListener(() => _clickAction?.Invoke());
    }

    /// <summary>Ends a hold and forgets both actions.</summary>
    public void DeInitialize() => (_pressAction, _clickAction, _untilNextRepeat) = (null, null, null);

    void IFrameListener.OnFrame(float seconds)
    {
        _untilNextRepeat -= seconds;
        if (_untilNextRepeat is not <= 0)
        {
            return;
        }

        _untilNextRepeat = _interval;
        if (_pressAction?.Invoke() != true)
        {
            _untilNextRepeat = null;
            return;
        }

        if (_interval >= ShortestAudibleInterval)
        {
            AudioManager.Instance.PlayClick();
        }

        _elapsed += _interval;
        _interval = FirstInterval / (2 * Math.Min(_elapsed, SecondsToFullSpeed) + 1);
    }

    protected override void OnCreated()
    {
        var button = Node.Get<Button>();
        button.Pressed += () => (_untilNextRepeat, _interval, _elapsed) = (HoldSeconds, FirstInterval, 0);
        button.Released += () => _untilNextRepeat = null;
    }

    protected override void OnDeactivated() => _untilNextRepeat = null;
}
