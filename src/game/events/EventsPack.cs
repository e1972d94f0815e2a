/*
 * Registers the event windows, a sheet and list cells under the ids by which they are looked up.
 * Register is the entry point; it adds the views first and then passes four world events to
 * AddWorldEvent, which derives a backdrop key and an offer key from the event's id.
 */
namespace Runtime.Events;

public sealed class EventsPack : IAssetPack
{
    public void Register(AssetCatalog assets)
    {
        assets.AddView<WorldEventEnterExitModal>(ModalIds.WorldEventGate);
        assets.AddView<WorldEventSelectDifficultModal>(ModalIds.WorldEventModeDisplay);
        assets.AddView<WorldEventRewardsModal>(ModalIds.WorldEventRewards);
        assets.AddView<WorldEventLeaderBoardModal>(ModalIds.WorldEventLeaderboard);
        assets.AddView<WorldEventLeaderBoardRewardModal>(ModalIds.WorldEventLeaderboardRewards);
        assets.AddView<BadgeModal>(ModalIds.WorldEventBadges);
        assets.AddView<ChallengeEventModal>(ModalIds.ChallengeEvent);
        assets.AddView<MerchantEventModal>(ModalIds.MerchantEvent);
        assets.AddView<SevenDaysEventModal>(ModalIds.SevenDaysEvent);
        assets.AddView<SevenDaysEventSheet>(SheetIds.SevenDays);

        // Cells are built from these ids by the lists that show them: ChallengeEventModal passes
        // ControlIds.ChallengeEventQuestItem to its board, so the id there and here must stay the
        // same.
        assets.AddView<WorldEventRewardItemControl>(ControlIds.WorldEventReward);
        assets.AddView<WorldEventLeaderBoardItemControl>(ControlIds.WorldEventLeaderBoardItem);
        assets.AddView<WorldEventLeaderBoardRewardItemControl>(ControlIds.WorldEventLeaderBoardRewardItem);
        assets.AddView<BadgeItemControl>(ControlIds.WorldEventBadge);
        assets.AddView<ChallengeEventQuestItemControl>(ControlIds.ChallengeEventQuestItem);
        assets.AddView<MerchantEventRewardItemControl>(ControlIds.MerchantEventRewardItem);
        assets.AddView<SevenDaysQuestItemControl>(ControlIds.SevenDaysQuestItem);

        // A world event without a line here gets neither backdrop nor offer from this pack.
        AddWorldEvent(assets, EventId.Mining, EventBackdrops.Mine);
        AddWorldEvent(assets, EventId.Seaport, EventBackdrops.Seaport);
        AddWorldEvent(assets, EventId.Moon, EventBackdrops.Moon);
        AddWorldEvent(assets, EventId.OldWest, EventBackdrops.Ranch);
    }

    private static void AddWorldEvent(AssetCatalog assets, EventId eventId, Sprite backdrop)
    {
        assets.Add(UISpriteKeys.GetWorldEventBackground(eventId), () => backdrop);
        // One offer class serves the four events, so it needs a factory that captures the event's
        // id.
        assets.AddTemplate(ModalIds.GetWorldEventOffer(eventId), () => new WorldEventOfferModal(eventId));
    }
}
