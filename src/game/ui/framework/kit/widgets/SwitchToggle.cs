/*
 * Poses a knob and a green filling over a groove from IsOn; OnToggled is the one place that moves
 * them, animated while running and at once otherwise.
 */
namespace Runtime.UI;

/// <summary>An on/off switch whose knob slides across.</summary>
public sealed class SwitchToggle : Toggle
{
    /// <summary>
    /// Half of the 84 wide knob plus 36 is 78, half the switch's width, so the knob stops flush
    /// with either end.
    /// </summary>
    private const float Travel = 36;

    private readonly Widget _lit;
    private readonly Widget _knob;

    public SwitchToggle()
    {
        this.Sized(156, 76).On(Skin.Groove);
        _lit = Add(new Widget().On(Skin.Filling(Tone.Green, 76 - 2 * Skin.Outline)).Margined(Skin.Outline).Fill());
        _knob = Add(
            new Widget().On(Skin.Button(Tone.Cream, radius: 42, lip: 9)).Sized(84, 88).Pinned(Anchor.Center, y: -2)
        );
        Clicked += UIExtensions.PlayClick;
        OnToggled();
    }

    /// <summary>Replaces the change listeners. The action hears every later change, but not the present state.</summary>
    public void Initialize(Action<bool> action)
    {
        // Calling this again replaces the earlier action rather than adding a second.
        ClearChangeListeners();
        Changed += action;
    }

    public void SetOn(bool isOn) => IsOn = isOn;

    protected override void OnToggled()
    {
        var (offset, alpha) = (new Vector2(IsOn ? Travel : -Travel, 0), IsOn ? 1f : 0);
        // Stops a slide still under way, so that a quick second toggle does not leave two tweens
        // pulling at the same part.
        _knob.KillTweens();
        _lit.KillTweens();
        if (IsRunning)
        {
            _knob.TweenOffset(offset, 0.4f).Eased(Ease.InOutBack);
            _lit.TweenAlpha(alpha, 0.6f);
        }
        else
        {
            (_knob.Offset, _lit.Alpha) = (offset, alpha);
        }
    }
}
