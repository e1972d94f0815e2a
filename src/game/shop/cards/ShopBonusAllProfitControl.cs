namespace Runtime.Shop;

/// <summary>The permanent boost among the timed ones: for sale once it is on offer, and marked as active once owned.</summary>
public sealed class ShopBonusAllProfitControl : ShopCard
{
    private PriceButton _buyButton = null!;
    private Tag _activeContainer = null!;
    private Label _title = null!;
    private Label _caption = null!;
    private FoldingRow _row = null!;

    public override void Initialize()
    {
        var row = IAPProductId.IncreaseAllProfit.Row();
        IsActive = Shop.IsBoostAllProfit || Shop.CanShowOfferBasedOnBuyTimeAndUnlockCondition(row);
        _buyButton.Sell(row, UpdateUI);
        UpdateUI();
    }

    // Beside the timed boosts, in a line of their height, it stands upright as they do, its words in the middle under
    // its picture, on a poster of its own tone as theirs are; in a line of its own it reads along it, a list's card.
    protected override Widget BuildView() =>
        new FoldingRow(20, foldsWhenTall: true) { Folded = StandUpright }
            .With(
                Kit.IconTile(ShopPictures.GoldenAnchor, tone: Tone.Blue),
                Kit.Column(
                        4,
                        Kit.Heading(LocalizeKeys.GetOfferTitle(IAPProductId.IncreaseAllProfit))
                            .AlignedStart()
                            .As(out _title),
                        Kit.Caption(LocalizeKeys.ShopBoostAllProfitForever).AlignedStart().As(out _caption)
                    )
                    .Grown(),
                ShopKit.StoreButton().As(out _buyButton),
                Kit.Tag(Tone.Green, "active").Named("active").As(out _activeContainer)
            )
            .On(Skin.Card())
            .Padded(18)
            .Named("boost-forever")
            .As(out _row);

    // Only the colours change, never a size: the row folds by what its children measure.
    private void StandUpright(bool isUpright)
    {
        _row.Background = isUpright ? Skin.Banner(Tone.Orange) : Skin.Card();
        foreach (
            var (words, dark) in (ReadOnlySpan<(Label, TextStyle)>)
                [(_title, TextStyles.Heading), (_caption, TextStyles.Caption)]
        )
        {
            var colours = isUpright ? TextStyles.On(Tone.Orange, dark.Size) : dark;
            words.Style = words.Style with
            {
                Color = colours.Color,
                Outline = colours.Outline,
                Align = isUpright ? TextAlign.Center : TextAlign.Start,
            };
        }
    }

    private void UpdateUI() =>
        (_activeContainer.IsActive, _buyButton.IsActive) = (Shop.IsBoostAllProfit, !Shop.IsBoostAllProfit);
}
