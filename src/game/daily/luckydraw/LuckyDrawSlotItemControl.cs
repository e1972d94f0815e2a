namespace Runtime.Daily;

/// <summary>One wedge of the lucky wheel, as large as the wheel and turned into its place.</summary>
public sealed class LuckyDrawSlotItemControl : BaseControl<LuckyDrawSlotConfigItem>
{
    private Image _highlight = null!;
    private ResourceItemControl _card = null!;

    public Widget Card => _card;

    public override void Initialize(LuckyDrawSlotConfigItem slot) => _card.Initialize(slot.Reward);

    public void ToggleLight(bool isOn) => _highlight.IsActive = isOn;

    protected override Widget BuildView() =>
        Kit.Stack(
            new Image(WheelArt.Highlight).Fill().Hidden().As(out _highlight),
            new ResourceItemControl(136).At(Anchor.Top, y: 36).As(out _card)
        );
}
