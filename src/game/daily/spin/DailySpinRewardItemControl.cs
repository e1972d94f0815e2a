namespace Runtime.Daily;

/// <summary>A possible prize of the daily spin, on the colour of its rarity.</summary>
public sealed class DailySpinRewardItemControl : BaseControl<DailySpinRewardItemControl.Data>
{
    private Widget _background = null!;
    private ResourceItemControl _card = null!;

    public override void Initialize(Data data)
    {
        _background.Background = Skin.Card(Tone.Of(data.RarityType));
        _card.Initialize(data.Item.Reward);
    }

    protected override Widget BuildView() =>
        Kit.Stack(new ResourceItemControl().As(out _card)).Padded(22).As(out _background);

    public sealed record Data(RarityType RarityType, DailySpinSlotRewardConfigItem Item);
}
