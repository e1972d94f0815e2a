/*
 * Draws one bulb of the lucky draw's rim, which ToggleLight switches on by showing the glow and
 * turning the tint from gold to white.
 */
namespace Runtime.Daily;

/// <summary>A fairground bulb.</summary>
public sealed class LuckyDrawLightItemControl : Widget
{
    private readonly Image _bulb = new Image(Skin.Disc).Sized(22);
    private readonly Image _glow = Kit.Glow(84, UiColors.PaleGold);

    public LuckyDrawLightItemControl(bool isOn = false)
    {
        this.Sized(30).On(Skin.Pill(Tone.Orange.Outline)).With(_glow, _bulb);
        ToggleLight(isOn);
    }

    public void ToggleLight(bool isOn) => (_glow.IsActive, _bulb.Tint) = (isOn, isOn ? Rgb.White : UiColors.Gold);
}
