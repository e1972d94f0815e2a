namespace Runtime.UI;

/// <summary>
/// The standard button: an optional icon and a label on a raised face, which goes pale while it is disabled. Where its
/// room cannot hold the icon beside the label at the least size that the label may shrink to, the icon gives way: it
/// shrinks, down to <see cref="LeastIconShare"/> of its size, and then goes, so that the words keep readable.
/// </summary>
public class CommonButton : Button
{
    /// <summary>The smallest share of its size that an icon shrinks to before it goes.</summary>
    public const float LeastIconShare = 0.6f;

    private const float IconSpacing = 8;

    private readonly ButtonMetrics _metrics;
    private readonly Row _line;

    // The icon's side as its maker asked for it and as the room gives it.
    private (float Asked, float Given) _iconSide;

    public CommonButton(Tone tone, ButtonMetrics metrics)
    {
        _metrics = metrics;
        Icon = Kit.Icon(metrics.FontSize * 1.2f).Hidden();
        Label = new Label(TextStyles.On(tone, metrics.FontSize));
        _line = Kit.Row(IconSpacing, Icon, Label);
        Face = Add(Kit.Column(-8, _line));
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

    protected override void ArrangeContent(Rect area)
    {
        GiveIconWay(area.Width);
        base.ArrangeContent(area);
    }

    private void GiveIconWay(float room)
    {
        if (Icon.Width != _iconSide.Given)
        {
            _iconSide.Asked = Icon.Width ?? 0;
        }

        var side = _iconSide.Asked;
        if (Icon.IsActive && Label is { IsActive: true, MaxLines: 1, Text.Length: > 0 })
        {
            var least = Canvas.Current.LeastLabelSize;
            var largest = Math.Max(Label.Style.Size, least);
            var floor = Math.Max(largest * Label.MinScale, least) / largest;
            var words = Label.Measure(float.PositiveInfinity).X * floor;
            var left = room - IconSpacing - words;
            side =
                left >= side ? side
                : left >= side * LeastIconShare ? left
                : 0;
        }

        _iconSide.Given = side;
        Icon.Sized(side);
        _line.Spacing = side > 0 ? IconSpacing : 0;
    }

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
