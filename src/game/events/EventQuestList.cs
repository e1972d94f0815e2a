namespace Runtime.Events;

/// <summary>The live list of an event's quests: those to claim first, then those under way, then those done.</summary>
internal static class EventQuestList
{
    /// <summary>Fills the list, and keeps it current for as long as the view is in use.</summary>
    public static void ShowQuests<TData>(
        this View view,
        QuestBoard board,
        QuestGroupType group,
        string cellKey,
        IEnumerable<TData> rows
    )
        where TData : QuestCellData
    {
        Sort();
        view.Listen<UpdateQuestProgressMessage>(_ => Refresh());
        view.OnCleanup(WorldMessenger.Subscribe(group, _ => Sort()).Dispose);

        void Sort() => board.Generate(cellKey, [.. rows.OrderBy(row => row.Record.QuestStateType)]);

        void Refresh()
        {
            foreach (var cell in board.List.CurrentCells)
            {
                ((QuestCell<TData>)cell.Control).UpdateUI();
            }
        }
    }

    /// <summary>Sends money flying to its counter; any other reward rises from where it was claimed.</summary>
    public static void ShowClaimed(ResourceData[] rewards, Vector2 position)
    {
        if (rewards is [{ ResourceType: ResourceType.Money } money, ..])
        {
            WorldMessenger.Publish(
                new DisplayCurrencyParticleMessage(money.ResourceNumber, position, (MoneyType)money.Id)
            );
        }
        else if (rewards is [var item, ..])
        {
            WorldMessenger.Publish(
                new DisplayResourceParticleMessage(item.ResourceNumber, new Vector3(position, 0), item.ResourceId)
            );
        }
    }
}
