namespace Runtime.Playtest;

/// <summary>Moves the events along without the hours of play that they take.</summary>
public static class EventShortcuts
{
    /// <summary>Reports the progress that finishes the first so many quests of the running world event.</summary>
    public static void FinishWorldEventQuests(int count)
    {
        var eventId = GameplayManager.Instance.WorldEventOperation.EventId;
        foreach (var quest in WorldEventTrack.GetQuests(eventId, EventMode.Normal).Take(count))
        {
            Finish(quest.Data);
        }
    }

    public static void Finish(QuestConfigItem quest) =>
        QuestManager.Instance.UpdateQuests(
            quest.QuestType,
            quest.QuestTargetId,
            quest.Items[^1].QuestRequireNumber,
            setValue: true
        );

    /// <summary>Opens the running world event's offers from home and buys one of its packs, paying at the checkout.</summary>
    /// <returns>The windows that came up after the purchase and were closed.</returns>
    public static List<string> BuyEventPack(this Player player, IAPProductId pack)
    {
        player.Tap("home/event-offer");
        player.Tap($"{pack.ToString().KebabCase()}/buy");
        player.Pay();
        return player.DismissPopups();
    }
}
