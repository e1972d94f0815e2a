/*
 * Lays the rod or reel picture and the crank over one another in a single visual, wraps that in a
 * tappable and puts the multiplier beside it. The screen picks the face with SetIsFishing, dims it
 * with SetInteractable and turns the crank through SpinPoint. Pulse, shake and dimming act on the
 * inner visual, not on the tappable around it.
 */
namespace Runtime.Fishing;

/// <summary>The great round button that casts and reels, with the multiplier at its side.</summary>
public sealed class FishingActionButton : Widget
{
    private const float Diameter = 330;

    private readonly Widget _visual;
    private readonly Image _icon;
    private Tween? _shake;

    public FishingActionButton()
    {
        _visual = Kit.Stack(
                Kit.Icon(FishingIcons.Rod, 210).As(out _icon),
                Kit.Icon(FishingIcons.Crank, 270).As<Widget>(out var crank)
            )
            .On(Skin.Button(Tone.Orange, Diameter / 2, lip: 18))
            .Padded(new Edges(Bottom: 18))
            .Sized(Diameter, Diameter + 10);
        SpinPoint = crank;
        MainButton = Kit.Tappable("action", _visual);
        MultiplierButton = Kit.Button(tone: Tone.Navy).Named("multiplier").Wide(190).Pinned(Anchor.Right, 130, 70);
        this.With(MainButton, MultiplierButton);
    }

    public Button MainButton { get; }
    public CommonButton MultiplierButton { get; }

    /// <summary>The reel's crank, which the screen turns.</summary>
    public Widget SpinPoint { get; }

    public void SetIsFishing(bool isFishing)
    {
        _icon.Load(isFishing ? FishingIcons.Reel : FishingIcons.Rod);
        (SpinPoint.IsActive, MultiplierButton.IsActive) = (isFishing, !isFishing);
        _visual.Motion = isFishing ? IdleMotion.None : IdleMotion.Pulse;
    }

    /// <summary>Dimmed, the main button still reports presses, so that a hold begun before the bite counts.</summary>
    public void SetInteractable(bool isInteractable)
    {
        // The two buttons differ here: the multiplier is truly disabled, while the main one just
        // stops squashing.
        MainButton.Squashes = MultiplierButton.IsInteractable = isInteractable;
        _visual.Alpha = isInteractable ? 1 : 0.7f;
    }

    public void ResetSpinPoint() => SpinPoint.Angle = 0;

    public void SetVisualShakingForMaxTension(bool isShaking)
    {
        // The running tween is killed before the reset; otherwise its next step would write a
        // shaken offset and scale over the resting ones.
        _shake?.Kill();
        (_visual.Offset, _visual.Scale) = (Vector2.Zero, 1);
        _shake = isShaking ? Tween.Run(0.5f, Shake).Eased(Ease.Linear).Repeated().OwnedBy(this) : null;
    }

    /// <summary>
    /// Offset and scale are set afresh from t, not added to, so no drift builds up.
    /// </summary>
    private void Shake(float t) =>
        (_visual.Offset, _visual.Scale) = (
            5 * new Vector2(Curves.Wave(t, 7), Curves.Wave(t, 5)),
            1 + 0.04f * Curves.Wave(t, 3)
        );
}
