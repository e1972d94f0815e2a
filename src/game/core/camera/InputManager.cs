namespace Runtime.Core;

/// <summary>The player's hands on the stage: it steers the camera, selects what is tapped and reports the back key.</summary>
public sealed partial class InputManager : Component, IFrameListener
{
    private const float TapReach = 1000;

    private readonly MouseGestureProcessor _gestures = new();
    private IClickable? _selected;
    private bool _isBlockInput;

    public static InputManager Instance => GameHost.Current.GetOrCreateInScene<InputManager>();

    /// <summary>True while input is blocked or a scripted camera move runs.</summary>
    public bool IsRestricted => _isBlockInput || IsForcedMove;

    public void Initialize()
    {
        _isBlockInput = false;
        var input = GameHost.Current.Input;
        input.BackPressed += OnBackPressed;
        input.Stage.Tapped += OnTapped;
        input.Stage.Dragged += _gestures.OnDragged;
        input.Stage.Scrolled += _gestures.OnScrolled;
    }

    public void DeInitialize()
    {
        var input = GameHost.Current.Input;
        input.BackPressed -= OnBackPressed;
        input.Stage.Tapped -= OnTapped;
        input.Stage.Dragged -= _gestures.OnDragged;
        input.Stage.Scrolled -= _gestures.OnScrolled;
    }

    /// <summary>
    /// Keeps a tap on empty ground from clearing the selection. Gestures and taps on objects still work: to stop those,
    /// cover the stage with a widget.
    /// </summary>
    public void SetBlockInput(bool isBlocked) => _isBlockInput = isBlocked;

    public void UnClickAll() => RegisterClickable(null);

    /// <summary>Makes an object the selection without clicking it, and lets go of any other.</summary>
    public void RegisterClickable(IClickable? clickable)
    {
        var previous = _selected;
        _selected = clickable;
        if (previous != clickable && previous is not SceneObject { IsDestroyed: true })
        {
            previous?.UnClick();
        }
    }

    private static void OnBackPressed() => WorldMessenger.Publish(new BackKeyMessage());

    private void OnTapped(StageTap tap)
    {
        var onPanel = tap.Widget?.FindAbove<IClickable>();
        var hit = Scene.Current.CastRay(CameraManager.Instance.RayThrough(tap.Position), TapReach, Layers.Default);
        if (onPanel is null && hit is null && _isBlockInput)
        {
            return;
        }

        // A figure is tapped wherever it stands, even behind a panel that floats over a stall.
        var onStage = hit?.Collider.Node.FindAbove<IClickable>();
        var clickable = onStage is BaseCharacter ? onStage : onPanel ?? onStage;
        clickable?.Click();
        RegisterClickable(clickable);
    }
}
