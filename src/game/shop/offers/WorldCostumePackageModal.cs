/*
 * Serves several costume products with one window, told apart by the productId given to the
 * constructor. BuildView sets a turnable preview and a world label above the offer. SetUp fills
 * the label, initialises the offer and dresses the figure in the costumes found among the row's
 * rewards.
 */
namespace Runtime.Shop;

/// <summary>Offers an outfit, worn by a figure that the player can turn.</summary>
public sealed class WorldCostumePackageModal(IAPProductId productId) : OfferModal
{
    private readonly ShopOfferItemControl _offer = new(productId, OfferLayout.Plain);
    private ModelView _preview = null!;
    private Label _worldConditionText = null!;

    public static IEnumerable<IAPProductId> Products =>
        [
            IAPProductId.CaptainCostumePack,
            IAPProductId.DiverCostumePack,
            IAPProductId.AdmiralCostumePack,
            IAPProductId.TidecallerCostumePack,
        ];

    protected override Widget BuildView() =>
        Frame(
            LocalizeKeys.GetOfferTitle(productId),
            ShopKit.Poster(
                Tone.Blue,
                Kit.Preview(640, 580).Frame(height: 2.65f, centerY: 1.1f).Turnable().Named("preview").As(out _preview),
                ShopKit.Words(Tone.Blue, 40).Named("world").As(out _worldConditionText)
            ),
            _offer
        );

    protected override void SetUp()
    {
        var row = productId.Row();
        MarkSeen(productId.GetDailyDisplayPopupType());
        // A product with no world limit has 0 here, and its label is left without text.
        if (row.WorldIdDuration > 0)
        {
            _worldConditionText.Localize(
                LocalizeKeys.LimitOfferByWorld,
                LocalizationManager.GetLocalize(LocalizeKeys.GetWorldName(row.WorldIdDuration))
            );
        }

        _offer.Initialize();
        LoadVisualEquipments(row.Rewards);
    }

    private void LoadVisualEquipments(ResourceData[] rewards)
    {
        var figure = CharacterEquipmentHolder.CreateFigure();
        _preview.Show(figure.Node);
        OnCleanup(figure.Initialize);
        // Rewards of other types are skipped, as they can't be worn. Integer division takes the
        // costume type from the id, so 3012 gives type 3; new ids must keep their type in the
        // thousands.
        foreach (var costume in rewards.Where(reward => reward.ResourceType == ResourceType.Costume))
        {
            figure.Equip(((CostumeType)(costume.Id / 1000)).GetPositionType(), costume.Id, isUI: true);
        }
    }
}
