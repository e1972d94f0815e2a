namespace Runtime.Engine.UI;

/// <summary>Something to click. It has no look of its own, but it swells under the pointer and squashes when pressed.</summary>
public class Button : Widget, IPressable
{
    private const float HoverSwell = 0.035f;
    private const float PressSquash = -0.07f;

    // Large buttons move by the same distance as one of this size would, not by the same share.
    private const float ReferenceSide = 320;

    private bool _isHovered;
    private double _changedAt;
    private float _swellAtChange;

    public Button(string name = "")
        : base(name) => BlocksPointer = true;

    public event Action? Clicked;
    public event Action? Pressed;

    /// <summary>Follows every <see cref="Pressed"/>, even off the button, and comes before <see cref="Clicked"/>.</summary>
    public event Action? Released;

    public bool IsInteractable
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                OnInteractableChanged();
            }
        }
    } = true;

    public bool IsHeld { get; private set; }

    /// <summary>False for backdrops and other areas that take taps without showing it.</summary>
    public bool Squashes { get; set; } = true;

    protected override float DrawnScale =>
        Squashes ? 1 + Swell * Math.Min(1, ReferenceSide / Math.Max(1, LocalBounds.Width)) : 1;

    // A damped spring in closed form, so that buttons need no frame updates.
    private float Swell
    {
        get
        {
            var target =
                IsHeld ? PressSquash
                : _isHovered ? HoverSwell
                : 0;
            var elapsed = (float)(FrameTime.Current.UnscaledElapsed - _changedAt);
            return elapsed > 1
                ? target
                : target + (_swellAtChange - target) * MathF.Exp(-13 * elapsed) * MathF.Cos(24 * elapsed);
        }
    }

    /// <summary>Removes every listener of <see cref="Clicked"/>.</summary>
    public void ClearListeners() => Clicked = null;

    void IPressable.OnPress(Vector2 point)
    {
        ChangeState(isHeld: true, _isHovered);
        Pressed?.Invoke();
    }

    void IPressable.OnRelease()
    {
        ChangeState(isHeld: false, _isHovered);

        // Even a click that lasted no time at all is seen to spring back.
        _swellAtChange = PressSquash;
        Released?.Invoke();
    }

    void IPressable.OnClick() => OnClicked();

    void IPressable.OnHover(bool isHovered) => ChangeState(IsHeld, isHovered);

    protected virtual void OnClicked() => Clicked?.Invoke();

    protected virtual void OnInteractableChanged() { }

    private void ChangeState(bool isHeld, bool isHovered)
    {
        (_swellAtChange, _changedAt) = (Swell, FrameTime.Current.UnscaledElapsed);
        (IsHeld, _isHovered) = (isHeld, isHovered);
    }
}
