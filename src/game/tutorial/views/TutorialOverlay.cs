namespace Runtime.Tutorial;

/// <summary>
/// Darkens the screen around one target and keeps the pointer and the back key from everything else. It looks at its
/// target every frame and stands aside whenever that could not be tapped, so it can never leave the player without a move.
/// </summary>
public sealed partial class TutorialOverlay : Widget, ILateFrameListener
{
    public const int LiftedOrder = 50;

    private const float AppearSeconds = 0.15f;
    private const float FocusSeconds = 0.25f;
    private const float MaskStartScale = 2;

    private readonly TutorialMask _mask = new();
    private Node? _target;
    private Vector3 _boxSize;
    private float _boxHeight;
    private double _shownAt;

    public TutorialOverlay()
        : base("focus")
    {
        this.Fill().With(_mask.Hidden());
        _mask.Tapped += OnMaskTapped;
    }

    /// <summary>What the screen is darkened around at this moment.</summary>
    public Node? Target => _mask.IsActive ? _target : null;

    public FocusStyle Style { get; private set; } = new("");

    /// <summary>What the target covers on the canvas.</summary>
    public Rect TargetBounds { get; private set; }

    /// <summary>How far the frame's ring reaches to either side of the hole's edge.</summary>
    public const float FrameReach = TutorialMask.FrameReach;

    /// <summary>How much of the light behind it the dark round the target takes away.</summary>
    public const float Darkness = TutorialMask.Darkness;

    /// <summary>Where the style puts the hole around its target.</summary>
    public Rect AimedBounds =>
        Rect.Around(TargetBounds.Center + Style.PositionOffset, TargetBounds.Size + 2 * Style.Border);

    /// <summary>Where the hole stands once it has closed in on its target, its frame whole on the screen.</summary>
    public Rect HoleBounds { get; private set; }

    /// <summary>
    /// Where the hole stands on the screen before it draws back from the texts about its target: what the glove points
    /// at. A text a hair nearer or further can draw the hole's side all the way back to the target, and what rests on
    /// the target must not follow that, or a glove whose words open room in the window would move the target and the
    /// texts again, and never settle.
    /// </summary>
    public Rect PointedBounds => AimedBounds.Intersect(OnScreen);

    /// <summary>Lifts an element of the interface above the dark.</summary>
    public void FocusOnTarget(Widget element, FocusStyle style)
    {
        Clear();
        (_target, Style) = (element, style);
        Follow();
    }

    /// <summary>Leaves open a box that floats <paramref name="offsetY"/> above an object of the stage.</summary>
    public void FocusOnTarget(Node target, Vector3 unitSize, float offsetY, FocusStyle style)
    {
        Clear();
        (_target, _boxSize, _boxHeight, Style) = (target, unitSize, offsetY, style);
        Follow();
    }

    public void Clear()
    {
        SetShown(false);
        _target = null;
    }

    void ILateFrameListener.OnLateFrame(float seconds) => Follow();

    private void Follow()
    {
        if (_target is null)
        {
            return;
        }

        SetShown(_target.IsActiveInScene && IsInFront(_target) && TryLocate(_target));
        if (_mask.IsActive)
        {
            HoleBounds = FitFrame(AimedBounds);
        }

        var age = (float)(FrameTime.Current.UnscaledElapsed - _shownAt);
        var scale = float.Lerp(MaskStartScale, 1, Ease.OutQuad.At(Scalar.Clamp01(age / FocusSeconds)));
        _mask.Alpha = Scalar.Clamp01(age / AppearSeconds);
        _mask.Hole = Rect.Around(HoleBounds.Center, HoleBounds.Size * scale).Intersect(OnScreen);
    }

    private void SetShown(bool isShown)
    {
        if (isShown == _mask.IsActive)
        {
            return;
        }

        (_mask.IsActive, _shownAt) = (isShown, FrameTime.Current.UnscaledElapsed);
        (_target as Widget)?.LiftOrder = isShown ? LiftedOrder : 0;
    }

    /// <summary>False while another window, or an overlay such as an ad, has come over the target.</summary>
    private bool IsInFront(Node target)
    {
        var covers = Scene.Current.Running<IHoldsBackKey>().Count - (_mask.IsActive ? 1 : 0);
        return covers == 0 && (UIManager.Instance.Modals.Top is not { } modal || target.IsWithin(modal));
    }

    private bool TryLocate(Node target)
    {
        TargetBounds = target is Widget widget ? widget.Bounds : ProjectBox(target);
        return target is not Button { IsInteractable: false }
            && Rect.OfSize(Canvas.Current.Size).Contains(TargetBounds.Center);
    }

    /// <summary>Corners behind the camera are left out; with none in front, the result is on no canvas.</summary>
    private Rect ProjectBox(Node target)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var corner = 0; corner < 8; corner++)
        {
            var side = new Vector3(corner >> 2, (corner >> 1) & 1, corner & 1) - new Vector3(0.5f);
            var point = target.ToWorld(side * _boxSize + Vector3.UnitY * _boxHeight);
            if (Camera.Main?.DepthOf(point) > 0)
            {
                var onCanvas = Canvas.Current.FromWorld(point);
                (min, max) = (Vector2.Min(min, onCanvas), Vector2.Max(max, onCanvas));
            }
        }

        return new Rect(min, max);
    }

    // An object of the stage cannot be lifted, so a tap on the hole is passed on to it.
    private void OnMaskTapped()
    {
        if (_target is not Widget && _target?.Find<IClickable>() is { } clickable)
        {
            clickable.Click();
            InputManager.Instance.RegisterClickable(clickable);
        }
    }
}
