/*
 * Lists the outcomes of one box with their chances, under a banner with its picture, number of
 * draws and guaranteed pet food. BuildView makes the empty widgets, BaseInitialize fills them from
 * the configuration row named by the data, and LayOut gives the outcome cells one common width. It
 * only reads configuration and the player's pet state; nothing is drawn or granted here.
 */
namespace Runtime.Collection;

/// <summary>What one kind of box can give, and the chance of each.</summary>
public sealed class GachaRateModal : BaseModal<GachaRateModal.Data>
{
    private Label _titleText = null!;
    private Button _closeButton = null!;
    private Image _boxImage = null!;
    private Label _itemNumberText = null!;
    private Widget _guarantee = null!;
    private Label _guaranteeNumberText = null!;
    private Flow _outcomes = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            out _titleText,
            out _closeButton,
            Kit.HeroBanner(
                Tone.Plum,
                Kit.Icon(260).As(out _boxImage),
                Kit.Outlined(size: 50).As(out _itemNumberText),
                Kit.Plate(
                        Kit.Outlined("gacha_guaranteed", 34),
                        Kit.Row(
                            12,
                            Kit.Icon(MoneyType.PetFood, 72),
                            Kit.Outlined(size: 48).As(out _guaranteeNumberText)
                        )
                    )
                    .Named("guarantee")
                    .As<Widget>(out _guarantee)
            ),
            Kit.SectionHeader("gacha_chances"),
            Kit.Well(Kit.Flow(32).As(out _outcomes))
        );

    protected override void BaseInitialize(Data data)
    {
        var box = GachaBox.Of(DataConfigManager.Instance.Load<GachaRateConfig>().GetData(data.GachaBoxId));
        _closeButton.SetClickListener(Close);
        _titleText.Localize(LocalizeKeys.GetShopItemName(box.Product));
        _boxImage.Load(UISpriteKeys.GetGachaIcon(box.Id));
        _itemNumberText.Localize("gacha_draws", box.ItemNumber);
        // The same condition on pets under which GachaRoll adds the guaranteed food, so the banner
        // promises it only to a player who would get it.
        _guarantee.IsActive = box.GuaranteePetFood > 0 && Owned.Pets.IsOpenedPet();
        _guaranteeNumberText.Text = $"x{box.GuaranteePetFood}";
        // Index runs before Where, so a cell is named by its place in the box's full list: weights
        // 5, 0 and 3 give outcome.0 and outcome.2. Outcomes with no weight cannot be drawn and are
        // left out.
        foreach (var (index, outcome) in box.Outcomes.Index().Where(each => GachaBox.WeightOf(each.Item) > 0))
        {
            _outcomes.Add(new GachaRateItemControl(outcome, size: 190).Named($"outcome.{index}"));
        }
    }

    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        var cells = _outcomes.FindAllBelow<GachaRateItemControl>();
        // The first cell is read below, so an empty list has to stop here.
        if (cells.Count == 0)
        {
            return;
        }

        // CellWidth depends on the size alone, and all the cells are made at 190, so the first
        // one's 209 stands for them all.
        var usual = cells[0].CellWidth;
        var width = NamedCells.Width(
            cells.Select(cell => cell.NameText).Where(name => name is { IsActive: true }),
            usual,
            usual
        );
        foreach (var cell in cells)
        {
            cell.Widen(width);
        }
    }

    public sealed record Data(int GachaBoxId) : IModalData;
}
