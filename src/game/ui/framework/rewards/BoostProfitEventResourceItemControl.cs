/*
 * Shows a fixed card, a bolt with "x2" in epic rarity, and on a tap opens a notice that explains
 * the boost for the event running at that moment.
 */
namespace Runtime.UI;

/// <summary>The card of an event's profit boost. A tap explains it.</summary>
public sealed class BoostProfitEventResourceItemControl(float size = 156) : BaseControl
{
    protected override Widget BuildView() =>
        Kit.Tappable("event-boost", Kit.RewardTile(size).Show(IconIds.Bolt, "x2", RarityType.Epic))
            .OnClick(Explain)
            .Aligned(Anchor.Center);

    private static void Explain()
    {
        // The name is looked up on each tap, not when the card is built, so the notice follows the
        // current event id.
        var eventName = LocalizationManager.GetLocalize(
            LocalizeKeys.GetWorldEventName(GameplayManager.Instance.WorldEventOperation.EventId)
        );
        ConfirmActionModal.Inform(LocalizationManager.Format(LocalizeKeys.BoostProfitEventDescription, eventName));
    }
}
