/*
 * Lists the odds of a level-up box, starting from the level that the player has reached.
 * BaseInitialize fills the banner from the product and adds one card for each remaining level
 * through LevelRow. The list is built once on opening and isn't refreshed afterwards.
 */
namespace Runtime.Collection;

/// <summary>The odds of a level-up box at the player's level and at each one above it.</summary>
public sealed class GachaLevelUpRateModal : BaseModal<GachaLevelUpRateModal.Data>
{
    private Label _titleText = null!;
    private Button _closeButton = null!;
    private Image _boxImage = null!;
    private Label _descriptionText = null!;
    private Column _rows = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            out _titleText,
            out _closeButton,
            Kit.HeroBanner(
                Tone.Plum,
                Kit.Icon(250).As(out _boxImage),
                Kit.Outlined(size: 38).Lines(5).As(out _descriptionText)
            ),
            Kit.Scroll(Kit.Column(16).As(out _rows))
        );

    protected override void BaseInitialize(Data data)
    {
        var product = DataConfigManager.Instance.Load<ShopGachaLevelUpConfig>().GetData(data.ProductId);
        var current = Owned.Shop.GetGachaLevelUpData(data.ProductId).GetLevel();
        _closeButton.SetClickListener(Close);
        _titleText.Localize(LocalizeKeys.GetShopItemName(data.ProductId));
        _descriptionText.Localize(LocalizeKeys.GetShopDescription(data.ProductId));
        _boxImage.Load(UISpriteKeys.GetGachaIcon(product.GachaBoxId));
        // The level doubles as the number of entries to skip, so Levels has to be in order, from 0
        // and without gaps. At level 2, entries 0 and 1 are dropped and the first card is the
        // current level.
        foreach (var level in product.Levels.Skip(current))
        {
            _rows.Add(LevelRow(level, isCurrent: level.Level == current));
        }
    }

    /// <summary>
    /// The tag counts from 1 but the widget's name keeps the config's number, so the card named
    /// level.0 is labelled as level 1. Orange marks the current level.
    /// </summary>
    private static Column LevelRow(ShopGachaLevelUpLevelConfigItem level, bool isCurrent) =>
        Kit.Card(
                Kit.Tag(isCurrent ? Tone.Orange : Tone.Navy)
                    .Set(tag => tag.Label.Text = CollectionTexts.Level(level.Level + 1)),
                Kit.Flow(8, [.. level.Boxes.Select(outcome => new GachaRateItemControl(outcome, size: 118))])
            )
            .On(Skin.Card(isCurrent ? Tone.Orange : null))
            .Named($"level.{level.Level}");

    public sealed record Data(NormalProductId ProductId) : IModalData;
}
