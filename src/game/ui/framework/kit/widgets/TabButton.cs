/*
 * Stacks an icon over a heading and restyles itself from two separate states: being selected
 * changes the background and text, being disabled greys the icon and shows the padlock.
 */
namespace Runtime.UI;

/// <summary>One tab of a <see cref="TabBar"/>. Disabled, it shows a padlock.</summary>
public sealed class TabButton : Toggle
{
    private readonly Image _lock;

    public TabButton(Tab tab)
        : base(tab.Key)
    {
        // A tab without an icon still gets a hidden one, so Icon is never null; it is also
        // shorter, with larger text.
        Icon = tab.Icon is null ? Kit.Icon(72).Hidden() : Kit.Icon(tab.Icon, 72);
        Label = Kit.Heading(tab.Key, size: tab.Icon is null ? 40 : 32);
        this.Tall(tab.Icon is null ? 96 : 140).Padded(new Edges(14, 0, 14, 8)).With(Kit.Column(-4, Icon, Label));
        _lock = Add(Kit.Icon(IconIds.Lock, 48).Pinned(Anchor.TopRight, -22, 18).Hidden());
        Dot = Add(Kit.RedDot().Hidden());
        Clicked += UIExtensions.PlayClick;
        // Gives the tab its first look; Label must exist by now.
        OnToggled();
    }

    public Image Icon { get; }
    public Label Label { get; }
    public RedDot Dot { get; }

    protected override void OnToggled()
    {
        Background = IsOn ? Skin.Button(Tone.Blue, radius: 30, lip: 9) : null;
        Label.Style = IsOn ? TextStyles.On(Tone.Blue, Label.Style.Size) : new TextStyle(Label.Style.Size, 0x86604F);
    }

    protected override void OnInteractableChanged() => Icon.IsGrey = _lock.IsActive = !IsInteractable;
}
