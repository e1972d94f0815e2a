namespace Runtime.UI;

/// <summary>A box that holds a green check while it is on.</summary>
public sealed class Checkbox : Toggle
{
    private readonly Image _check;

    public Checkbox()
    {
        this.Sized(76).On(Skin.Field);
        _check = Add(Kit.Icon(IconIds.Check, 76).Pinned(Anchor.Center, 6, -6).Hidden());
        Clicked += UIExtensions.PlayClick;
    }

    protected override void OnToggled() => _check.IsActive = IsOn;
}
