/*
 * Runs a hired worker whose look and speed depend partly on shared records. Initialize stores the
 * data, sets the stats, dresses the figure, starts work and then listens for costume changes until
 * DeInitialize.
 */
namespace Runtime.Characters;

public sealed record StaffData(
    int Id,
    StaffVisualType VisualType,
    WorkerAbilities Abilities,
    float DefaultMoveSpeed,
    BaseCharacter Main
);

/// <summary>A hired worker, dressed in the world's uniform or in the staff costume that the player has chosen.</summary>
public sealed class Staff(WorkerRig rig) : Character(rig)
{
    /// <summary>
    /// Set by Initialize; Id, VisualType and MoveSpeed cannot be read before that.
    /// </summary>
    private StaffData _data = null!;
    private IDisposable? _costumeChanges;

    /// <summary>Which of the default speeds the worker walks at.</summary>
    public CharacterSpeedType CharacterSpeedType { get; init; } = CharacterSpeedType.Normal;

    public int Id => _data.Id;
    public StaffVisualType VisualType => _data.VisualType;

    /// <summary>
    /// The multiplier is the main character's, so one buff there speeds up the staff too: 1.5 there
    /// and 2 here give 3.
    /// </summary>
    public override float MoveSpeed =>
        _data.Main.GetTotalStatValue(StatType.AllMoveSpeedMultiplier) * GetTotalStatValue(StatType.MoveSpeed);

    public void Initialize(StaffData data)
    {
        _data = data;
        InitStats((StatType.ProduceFoodTime, 1), (StatType.MoveSpeed, data.DefaultMoveSpeed));
        UpdateVisual();
        BeginWork(data.Abilities);
        _costumeChanges = WorldMessenger.Subscribe<UpdatedStaffEquipmentMessage>(message =>
        {
            // A message with neither flag leaves the worn costume as it is, so the body is not
            // rebuilt.
            if (message.Equipped || message.Unequipped)
            {
                UpdateVisual();
            }
        });
    }

    protected override void DeInitialize()
    {
        _costumeChanges?.Dispose();
        base.DeInitialize();
    }

    private void UpdateVisual()
    {
        var costumeId = SaveLoadManager.Instance.PlayerCostumeOperation.GetEquippedStaffCostumeId();
        var look = PrefabKeys.GetStaffCostumeVisual(costumeId, Gameplay.CurrentVisualWorldId, VisualType);
        // The old body goes back to the pool before the new one is rented, or both would hang
        // under the rig. The animators are refreshed last because they must match the new body.
        PoolManager.Instance.ReturnChildren(Rig.Body);
        PoolManager.Instance.RentUnder(look, Rig.Body);
        RefreshAnimators();
    }
}
