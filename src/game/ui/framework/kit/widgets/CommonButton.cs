namespace Runtime.UI;

/// <summary>The standard button: an optional icon and a label on a raised face, which goes pale while it is disabled.</summary>
public class CommonButton : Button
{
    private readonly ButtonMetrics _metrics;

    public CommonButton(Tone tone, ButtonMetrics metrics)
    {
        _metrics = metrics;
        Icon = Kit.Icon(metrics.FontSize * 1.2f).Hidden();
        Label = new Label(TextStyles.On(tone, metrics.FontSize));
        Face = Add(Kit.Column(-8, Kit.Row(8, Icon, Label)));
        (Height, Hugs) = (metrics.Height, true);
        this.AtLeast(metrics.MinWidth)
            .Padded(new Edges(metrics.Radius * 0.75f, 0, metrics.Radius * 0.75f, metrics.Lip));
        Tone = tone;
    }

    public Image Icon { get; }
    public Label Label { get; }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Restyle();
        }
    }

    /// <summary>The lines on the button's face, from the top.</summary>
    protected Column Face { get; }

    public void SetInteractable(bool isInteractable) => IsInteractable = isInteractable;

    public void SetIcon(string address)
    {
        Icon.Load(address);
        Icon.IsActive = true;
    }

    protected override void OnInteractableChanged() => Restyle();

    protected virtual void Restyle()
    {
        var tone = IsInteractable ? Tone : Tone.Disabled;
        Background = Skin.Button(tone, _metrics.Radius, _metrics.Lip);
        foreach (var label in Face.FindAllBelow<Label>(includeInactive: true))
        {
            label.Style = TextStyles.On(tone, label.Style.Size);
        }

        Icon.Alpha = IsInteractable ? 1 : 0.7f;
    }
}
