namespace Runtime.Characters;

/// <summary>The place of a worker whom an upgrade hires. Bought during play, the worker arrives in a crate.</summary>
public sealed class StaffSpawnPoint : RestPoint, IStagePart
{
    private IDisposable? _upgrades;
    private bool _isHired;

    public int Id { get; init; } = 1;
    public required int TriggeredUpgradeId { get; init; }
    public required StaffType StaffType { get; init; }
    public required StaffVisualType VisualType { get; init; }

    /// <summary>Whether the worker is on the stage: hired before this map was built, or out of their crate.</summary>
    public bool HasArrived { get; private set; }

    /// <summary>The worker, if their upgrade was bought before this map was built.</summary>
    public Staff? HireIfBought()
    {
        _isHired = GameplayManager.Instance.IsCompletedUpgrade(TriggeredUpgradeId);
        HasArrived = _isHired;
        return _isHired ? SpawnStaff() : null;
    }

    public void Initialize() => _upgrades = WorldMessenger.Subscribe<UpdatedUpgradeMessage>(OnUpgradeBought);

    public void DeInitialize() => _upgrades?.Dispose();

    private void OnUpgradeBought(UpdatedUpgradeMessage message)
    {
        if (_isHired || message.Upgrade.UpgradeId != TriggeredUpgradeId)
        {
            return;
        }

        _isHired = true;
        NewBox.Spawn(PrefabKeys.NewBoxHuman, Node, NewBoxType.NewStaff, Welcome);
    }

    private void Welcome()
    {
        HasArrived = true;
        var staff = SpawnStaff();
        QuestManager.Instance.UpdateQuests(QuestType.HireStaff, 0, 1);
        WorldMessenger.Publish(new NewStaffMessage(staff, Priority: false));
    }

    private Staff SpawnStaff()
    {
        var staff = PoolManager.Instance.Rent<Staff>(PrefabKeys.StaffCharacter);
        staff.PlaceAt(Node);
        staff.Initialize(GameplayManager.Instance.GetStaffData(Id, StaffType, VisualType, staff.CharacterSpeedType));
        staff.SetTarget(this);
        return staff;
    }
}
