namespace Runtime.Characters;

public sealed record HelperCharacterData(
    WorkerAbilities Abilities,
    float DefaultMoveSpeed,
    BaseCharacter Main,
    IReadOnlyList<DummyHelperEquipmentItem> Equipments
);

/// <summary>
/// A worker invited for a while, who lends the whole stage the strength of their equipment. When the time is up they
/// stop and signal, and a tap offers to extend the stay.
/// </summary>
/// <param name="rig">The worker's parts.</param>
/// <param name="equipment">Dresses the figure.</param>
/// <param name="warning">The aura, the marker and the collider for the tap: shown only while the helper asks to stay.</param>
public sealed class CharacterHelper(WorkerRig rig, CharacterEquipmentHolder equipment, Node warning)
    : Character(rig),
        IInviteHelperUI,
        IClickable
{
    private BaseCharacter _main = null!;

    /// <summary>On duty: the invitation or its extension is running.</summary>
    public bool IsActive { get; private set; }

    public override bool IsAvailable => IsActive && base.IsAvailable;

    public override float MoveSpeed =>
        GetTotalStatValue(StatType.AllMoveSpeedMultiplier) * GetTotalStatValue(StatType.MoveSpeed);

    public void Initialize(HelperCharacterData data)
    {
        _main = data.Main;
        InitStats(
            (StatType.MoveSpeed, data.DefaultMoveSpeed),
            (StatType.AllMoveSpeedMultiplier, 1),
            (StatType.OrderSpeedMultiplier, 1),
            (StatType.ProduceFoodTime, 1)
        );
        foreach (var item in data.Equipments)
        {
            BuffByEquipment(item.EquippedEquipmentId, item.EquippedEquipmentId, item.EquippedEquipmentLevel);
        }

        equipment.Initialize();
        equipment.EquipHelper(data.Equipments, isUI: false);
        BeginWork(data.Abilities);
        Gameplay.InviteHelperTimer.RegisterUI(this);
    }

    /// <summary>Goes off duty for good, whatever invitation follows.</summary>
    public void Dismiss()
    {
        Gameplay.InviteHelperTimer.UnregisterUI(this);
        SetDuty(isOnDuty: false);
    }

    public void Click()
    {
        if (warning.IsActive)
        {
            FirebaseManager.Instance.LogButtonClickEvent(ButtonType.AskHelper);
            WorldMessenger.Publish(
                new ShowModalMessage(
                    ModalIds.InviteHelper,
                    new InviteHelperModal.Data(0, IsSelectingSpecificHelper: false)
                )
            );
        }
    }

    public void UnClick() { }

    void IInviteHelperUI.SetupInviteHelperWhenInInviteDuration() => SetDuty(isOnDuty: true);

    void IInviteHelperUI.SetupInviteHelperWhenInExtendDuration() => SetDuty(isOnDuty: true);

    void IInviteHelperUI.SetupInviteHelperWhenInAskForExtendDuration() => SetDuty(isOnDuty: false, asksToStay: true);

    void IInviteHelperUI.SetupInviteHelperWhenAvailableToInvite() => WorldMessenger.Publish(new RemoveHelperMessage());

    void IInviteHelperUI.SetupInviteHelperWhenWaitingToAvailable() => WorldMessenger.Publish(new RemoveHelperMessage());

    void IInviteHelperUI.EnableInviteHelper() { }

    void IInviteHelperUI.DisableInviteHelper() { }

    void IInviteHelperUI.UpdateCurrentInviteHelperTimeRemain(
        double remainTotalSeconds,
        bool waitingAvailable,
        bool inInviteDuration,
        bool inExtendDuration,
        bool isAskExtendDuration
    ) { }

    protected override void DeInitialize()
    {
        // One who was dismissed earlier must not take back the buff of the helper who has come since.
        if (Gameplay.CharacterHelper == this)
        {
            Dismiss();
        }

        base.DeInitialize();
    }

    private void SetDuty(bool isOnDuty, bool asksToStay = false)
    {
        IsActive = isOnDuty;
        warning.IsActive = asksToStay;
        if (isOnDuty)
        {
            var bonus = GetTotalStatValue(StatType.AllMoveSpeedMultiplier) - 1;
            _main.BuffStat(
                StatType.AllMoveSpeedMultiplier,
                bonus,
                StatModifyType.BaseBonus,
                EntityBuffSourceType.InviteHelper,
                0
            );
        }
        else
        {
            _main.RemoveBuffStat(StatType.AllMoveSpeedMultiplier, EntityBuffSourceType.InviteHelper, 0);
        }
    }
}
