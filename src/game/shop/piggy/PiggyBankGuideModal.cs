/*
 * Builds three illustrated steps from the piggy bank's config, so that the numbers in the text
 * follow the table, and a button that closes the window.
 */
namespace Runtime.Shop;

/// <summary>Explains the piggy bank in three pictures.</summary>
public sealed class PiggyBankGuideModal : OfferModal
{
    protected override Widget BuildView()
    {
        var bank = DataConfigManager.Instance.Load<PiggyBankConfig>().Data;
        return Frame(
            "piggy_bank_title",
            Step(IconIds.Upgrade, Tone.Green, "fill", bank.BonusEachUpgrade),
            Step(ShopPictures.FullPiggyBank, Tone.Teal, "open", bank.AvailableGemMilestone, bank.MaxGemMilestone),
            Step(IconIds.Hourglass, Tone.Orange, "reset", bank.TimeResetHours),
            Kit.Button("piggy_bank_guide_done", size: ButtonSize.Large).Named("done").OnClick(Close)
        );
    }

    protected override void SetUp() => FlyHomeAfterFirstVisit(TutorialSoftId.OpenedPiggyBank, FlyIconType.PiggyBank);

    /// <summary>
    /// The topic picks both texts: "fill" gives piggy_bank_guide_fill for the heading and
    /// piggy_bank_guide_fill_text for the body. The values fill the body's placeholders in order,
    /// so the "open" text receives the available milestone first and the maximum second.
    /// </summary>
    private static Row Step(string picture, Tone tone, string topic, params object?[] values) =>
        Kit.ListRow(
            Kit.IconTile(picture, 210, tone),
            Kit.Column(
                6,
                Kit.Heading($"piggy_bank_guide_{topic}").AlignedStart(),
                Kit.Body().Localize($"piggy_bank_guide_{topic}_text", values).AlignedStart()
            )
        );
}
