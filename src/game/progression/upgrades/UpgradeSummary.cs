namespace Runtime.Progression;

/// <summary>
/// An upgrade's picture, name and effect, and what its maker stands after them (a price), in a row; narrower than
/// <paramref name="uprightBelow"/>, as a card among others across a wide page, one under another in the middle.
/// </summary>
public sealed class UpgradeSummary : FoldingRow
{
    private readonly Widget _tile;
    private readonly Image _icon;
    private readonly Image _profitBadge;
    private readonly Image _timeBadge;
    private readonly Label _title;
    private readonly Label _description;

    public UpgradeSummary(float uprightBelow = 0, params Widget[] after)
        : base(spacing: 20, foldsBelow: uprightBelow)
    {
        Folded = StandUpright;
        this.With([
            Kit.IconTile(out _icon)
                .With(
                    Kit.Icon(MoneyType.Gold, 60).At(Anchor.BottomRight, 2, 2).As(out _profitBadge),
                    Kit.Icon(IconIds.Bolt, 60).At(Anchor.BottomRight, 2, 2).As(out _timeBadge)
                )
                .As(out _tile),
            Kit.Column(
                    2,
                    Kit.Heading(size: 38).Lines(2).AlignedStart().Named("title").As(out _title),
                    Kit.Caption().AlignedStart().As(out _description)
                )
                .Grown(),
            .. after,
        ]);
    }

    public void Show(StageUpgradeConfigItem upgrade)
    {
        _title.Bind(upgrade.GetTitle);
        _description.Bind(upgrade.GetDescription);
        _icon.Load(upgrade.GetIcon());
        _tile.Background = Skin.Tile(ToneOf(upgrade.UpgradeType).Pale);
        _profitBadge.IsActive = upgrade.UpgradeType == UpgradeType.BonusProfit;
        _timeBadge.IsActive = upgrade.UpgradeType == UpgradeType.DecreaseProduceTime;
    }

    private static Tone ToneOf(UpgradeType type) =>
        type switch
        {
            UpgradeType.BonusProfit or UpgradeType.BonusProfitAll => Tone.Orange,
            UpgradeType.DecreaseProduceTime or UpgradeType.DecreaseProduceTimeAll => Tone.Teal,
            UpgradeType.BonusCashier or UpgradeType.BonusChef or UpgradeType.BonusWaiter => Tone.Blue,
            UpgradeType.BonusCustomer or UpgradeType.BonusRoyalCustomer or UpgradeType.BonusCar => Tone.Pink,
            UpgradeType.BonusArea => Tone.Green,
            _ => Tone.Plum,
        };

    // Only the words' alignment changes, never a size: the row folds by its width alone.
    private void StandUpright(bool isUpright)
    {
        foreach (var words in (ReadOnlySpan<Label>)[_title, _description])
        {
            words.Style = words.Style with { Align = isUpright ? TextAlign.Center : TextAlign.Start };
        }
    }
}
