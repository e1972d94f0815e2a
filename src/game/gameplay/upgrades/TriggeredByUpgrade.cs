namespace Runtime.Gameplay;

/// <summary>
/// Keeps its node, and so a table, a lane or a whole area, hidden until upgrades are bought. The places for guests
/// below it open with it.
/// </summary>
public sealed class TriggeredByUpgrade : Component, IStagePart
{
    private IDisposable? _upgrades;

    public required IReadOnlyList<int> UpgradeIds { get; init; }

    /// <summary>How many of the upgrades it takes.</summary>
    public int RequiredNumber { get; init; } = 1;

    /// <summary>Bought during play, it arrives in a crate at this node, which the player opens first.</summary>
    public bool ShouldOpenedByBox { get; init; }

    /// <summary>
    /// Where the crate lands, if not at this node: a place for guests behind a counter has its crate brought round to
    /// the counter's near side, where the counter and the guests in line do not hide it.
    /// </summary>
    public Node? CrateSpot { get; set; }

    /// <summary>How many customer tables opening the crate counts as, for quests.</summary>
    public int TableCount { get; init; } = 1;

    public bool IsAvailable => Node.IsActive;

    private int BoughtCount => UpgradeIds.Count(GameplayManager.Instance.IsCompletedUpgrade);

    public void Initialize()
    {
        Node.IsActive = BoughtCount >= RequiredNumber;
        _upgrades = WorldMessenger.Subscribe<UpdatedUpgradeMessage>(OnUpgradeBought);
    }

    public void DeInitialize() => _upgrades?.Dispose();

    private void OnUpgradeBought(UpdatedUpgradeMessage message)
    {
        if (!UpgradeIds.Contains(message.Upgrade.UpgradeId) || BoughtCount != RequiredNumber)
        {
            return;
        }

        if (ShouldOpenedByBox)
        {
            NewBox.Spawn(PrefabKeys.NewBox, CrateSpot ?? Node, NewBoxType.NewReceivePoint, OpenBox);
        }
        else
        {
            Open();
        }
    }

    private void OpenBox()
    {
        if (TableCount > 0)
        {
            QuestManager.Instance.UpdateQuests(QuestType.UnlockCustomerTable, 0, TableCount);
        }

        Open();
    }

    private void Open()
    {
        Node.IsActive = true;

        // In the order the stage lists them, as at the start of play.
        foreach (var place in Node.FindAllBelow<GuestPlace>())
        {
            place.Announce();
        }
    }
}
