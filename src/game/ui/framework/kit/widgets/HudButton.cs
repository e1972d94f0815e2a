namespace Runtime.UI;

/// <summary>A button of the home screen: a large icon, a caption, and a red dot and a countdown that start hidden.</summary>
public sealed class HudButton : Button
{
    public HudButton(Tone tone, Vector2 size, string? icon, float iconSize, Label caption)
    {
        this.Sized(size.X, size.Y).Tone = tone;
        Icon = Add(Kit.Icon(iconSize).Pinned(Anchor.Center, y: -14));
        Label = Add(caption.AtMost(size.X + 36).Pinned(Anchor.Bottom, y: -8));
        Timer = Add(Kit.DarkPill(height: 42).AtMost(size.X + 36).Pinned(Anchor.Bottom, y: 34).Hidden());
        Dot = Add(Kit.RedDot().Hidden());
        if (icon is not null)
        {
            Icon.Load(icon);
        }
    }

    public Image Icon { get; }
    public Label Label { get; }
    public Pill Timer { get; }
    public RedDot Dot { get; }

    public Tone Tone
    {
        get;
        set
        {
            if (field != value)
            {
                (field, Background) = (value, Skin.Button(value, radius: Height!.Value * 0.26f));
            }
        }
    } = null!;

    protected override void OnInteractableChanged() => IsGrey = !IsInteractable;
}
