/*
 * Lists one day's quests by joining the config with the player's saved records. GetRows feeds both
 * this list and the modal's tab dots, so a change to which rows it yields alters both.
 */
using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>The quests of one of the seven days.</summary>
public sealed class SevenDaysEventSheet : BaseSheet<SevenDaysEventSheet.Data>
{
    private VerticalRecyclingScroller _scroller = null!;

    /// <summary>
    /// Quests without a saved record are left out. The rows are looked up afresh each time that the
    /// result is enumerated.
    /// </summary>
    public static IEnumerable<SevenDaysQuestItemControl.Data> GetRows(int dayId)
    {
        foreach (var quest in DataConfigManager.Instance.Load<SevenDaysConfig>().Data.GetData(dayId).Quests)
        {
            if (Saves.PlayerSevenDaysEventOperation.TryGetPlayerQuestData(dayId, quest.Data.QuestId, out var record))
            {
                yield return new SevenDaysQuestItemControl.Data(dayId, quest, record);
            }
        }
    }

    protected override Widget BuildView() => Kit.List().Named("quests").Fill().As(out _scroller);

    protected override void BaseInitialize(Data data) =>
        this.ShowQuests(_scroller, QuestGroupType.SevenDays, ControlIds.SevenDaysQuestItem, GetRows(data.DayId));

    public sealed record Data(int DayId) : ISheetData;
}
