/*
 * Gathers the player's permanent bonuses from vaults, costumes, the staff costume and equipped
 * pets into one set of stats, which other workers draw on: staff multiply their speed by a factor
 * held here, and an invited helper adds a bonus to it. Initialize sets the base values, applies
 * the four sources, starts work and then subscribes, so a later message reruns only the source it
 * concerns. The pet figures arrive afterwards through UpdateAfterInitStaffs and share the _pets
 * list with the code here. DeInitialize undoes both the subscriptions and the pets.
 */
namespace Runtime.Characters;

/// <summary>
/// The player's own worker. Their stats carry every permanent buff, which the whole economy reads from here, and
/// their two pets follow them about.
/// </summary>
public sealed partial class CharacterMain(WorkerRig rig, CharacterEquipmentHolder equipment) : Character(rig)
{
    private readonly List<IDisposable> _subscriptions = [];
    /// <summary>
    /// Sum of the equipped pets' bonuses per hired worker. With 0.05 and 0.1 it is 0.15, so four
    /// Staff on the stage give 0.6; helpers and the main character are not counted.
    /// </summary>
    private float _profitPerHiredWorker;

    /// <summary>With a pet that has the knack, guests order the moment they arrive.</summary>
    public bool GuestOrderInstantly { get; private set; }

    /// <summary>Added to every dish's profit factor.</summary>
    public float PercentProfitBuffedForWorkerHired =>
        _profitPerHiredWorker == 0
            ? 0
            : _profitPerHiredWorker * Gameplay.CurrentCharacters.Count(worker => worker is Staff);

    /// <summary>
    /// A default speed of 2 and a multiplier raised to 1.5 give 3. The multiplier includes an
    /// invited helper's bonus while that helper is on duty.
    /// </summary>
    public override float MoveSpeed =>
        GetTotalStatValue(StatType.AllMoveSpeedMultiplier) * GetTotalStatValue(StatType.MoveSpeed);

    private static SaveLoadManager Saves => SaveLoadManager.Instance;
    private static DataConfigManager Tables => DataConfigManager.Instance;

    public void Initialize(WorkerAbilities abilities, float defaultMoveSpeed)
    {
        // Must come before the four updates below, which buff these stats. Factors used in a plain
        // product, such as AllMoveSpeedMultiplier, start at 1 so that they change nothing
        // unbuffed, while the rates start at 0.
        InitStats(
            (StatType.MoveSpeed, defaultMoveSpeed),
            (StatType.ProduceFoodTime, 1),
            (StatType.AllMoveSpeedMultiplier, 1),
            (StatType.GuestMoveSpeedMultiplier, 1),
            (StatType.OrderSpeedMultiplier, 1),
            (StatType.TipProfitMultiplier, 1),
            (StatType.InvestorProfitMultiplier, 1),
            (StatType.OfflineDurationMultiplier, 1),
            (StatType.OfflineProfitMultiplier, 1),
            (StatType.BoostAdsDurationMultiplier, 1),
            (StatType.BoostAdsProfitMultiplier, 2),
            (StatType.StartingCash, 0),
            (StatType.TipRate, 0),
            (StatType.InvestorGemRate, 0),
            (StatType.GoldenCustomerRate, 0),
            (StatType.GreedyCustomerRate, 0),
            (StatType.AnotherOrderRate, 0),
            (StatType.InstantFoodRate, 0),
            (StatType.PerfectFoodRate, 0),
            (StatType.DivineFoodRate, 0),
            (StatType.AllProduceFoodTime, 0),
            (StatType.AllInstantFoodRate, 0),
            (StatType.AllPerfectFoodRate, 0),
            (StatType.AllDivineFoodRate, 0),
            (StatType.AllDoubleFoodRate, 0),
            (StatType.AllProfitMultiplier, 0),
            (StatType.PerfectFoodProfitMultiplier, 0),
            (StatType.DivineFoodProfitMultiplier, 0)
        );

        equipment.Initialize();
        UpdateStatsFromVaults();
        UpdateStatsFromEquipments();
        UpdateStatsFromStaffCostume();
        // No pet figures exist yet, so this sets only the stats and the two pet fields; the reload
        // at its end has nothing to visit.
        UpdateStatsFromPets();
        BeginWork(abilities);

        // Each source is read afresh from the player's records, so no sequence of changes can leave a buff behind.
        _subscriptions.AddRange([
            WorldMessenger.Subscribe<UpdatedVaultItemMessage>(_ => UpdateStatsFromVaults()),
            WorldMessenger.Subscribe<UpdatedEquipmentMessage>(_ => UpdateStatsFromEquipments()),
            WorldMessenger.Subscribe<UpdatedStaffEquipmentMessage>(_ => UpdateStatsFromStaffCostume()),
            WorldMessenger.Subscribe<UpdatedPetMessage>(_ => UpdateStatsFromPets()),
        ]);
    }

    /// <summary>
    /// Subscriptions end first, so no message can buff stats or reload pets during the teardown.
    /// The list is emptied after the despawning so that ChangeToState and FindPetToDeliver no
    /// longer reach pets that have left.
    /// </summary>
    protected override void DeInitialize()
    {
        _subscriptions.DisposeAll();
        _pets.ForEach(pet => pet.Despawn());
        _pets.Clear();
        base.DeInitialize();
    }

    private void UpdateStatsFromVaults()
    {
        foreach (var vault in Tables.Load<VaultConfig>().Data.Items)
        {
            // A vault at level 0 gives no buff.
            var level = Saves.PlayerVaultOperation.GetVaultLevel(vault.VaultId);
            if (level > 0)
            {
                BuffStat(
                    vault.StatType,
                    vault.GetBuffValue(level),
                    vault.StatModifyType,
                    EntityBuffSourceType.Vault,
                    vault.VaultId
                );
            }
        }
    }

    private void UpdateStatsFromEquipments()
    {
        // Both kinds are cleared before the loop, so a position that has since been emptied loses
        // its bonus and one that was changed does not keep the old one.
        RemoveBuffs(EntityBuffSourceType.CostumeMainStat);
        RemoveBuffs(EntityBuffSourceType.CostumeSubStat);

        var costumes = Saves.PlayerCostumeOperation;
        foreach (var position in Enum.GetValues<CostumePositionType>())
        {
            // Stays 0 for an empty position. Equip is still called with it, so the figure follows
            // the records there too.
            var costumeId = 0;
            if (costumes.TryGetEquippedData(position, out var item))
            {
                costumeId = item.CostumeId;
                BuffByEquipment((int)position, costumeId, item.Level);
            }

            equipment.Equip(position, costumeId, isUI: false);
        }

        // Waits until the whole outfit is in place, since the parts worn may have changed.
        RefreshAnimators();
    }

    /// <summary>
    /// The staff wear this costume, but its profit bonus goes on the main character's stats. An id
    /// of 0 means none is worn, and then only the removal takes effect.
    /// </summary>
    private void UpdateStatsFromStaffCostume()
    {
        RemoveBuffs(EntityBuffSourceType.StaffCostume);
        var costumeId = Saves.PlayerCostumeOperation.GetEquippedStaffCostumeId();
        if (costumeId != 0)
        {
            var profit = Tables.Load<StaffCostumeConfig>().GetData(costumeId).AllProfitBuffValue;
            BuffStat(
                StatType.AllProfitMultiplier,
                profit,
                StatModifyType.BaseBonus,
                EntityBuffSourceType.StaffCostume,
                costumeId
            );
        }
    }

    private void UpdateStatsFromPets()
    {
        RemoveBuffs(EntityBuffSourceType.PetMainStat);
        RemoveBuffs(EntityBuffSourceType.PetSubStat);
        // Both fields are built up in the loop with |= and +=, so without this reset an unequipped
        // pet would still count and each rerun would add the bonuses again.
        GuestOrderInstantly = false;
        _profitPerHiredWorker = 0;

        foreach (var position in Enum.GetValues<PetPositionType>())
        {
            // Pet 0 is an egg.
            if (!Saves.PlayerPetOperation.TryGetEquippedData(position, out var owned) || owned.PetId == 0)
            {
                continue;
            }

            var pet = Tables.Load<PetConfig>().GetData(owned.PetId);
            var profit = Tables.Load<PetRarityConfig>().GetData(owned.PetRarity).GetBuffProfit(owned.Level);
            BuffByItem(
                (EntityBuffSourceType.PetMainStat, EntityBuffSourceType.PetSubStat),
                (int)position,
                profit,
                pet.Buffs
            );
            GuestOrderInstantly |= pet.GuestOrderInstant;
            // A negative bonus counts as 0: -0.1 and 0.2 make 0.2, not 0.1.
            _profitPerHiredWorker += MathF.Max(0, pet.BonusProfitEachHiredWorker);
        }

        // Lets the figures already on the stage take up the changed records.
        _pets.ForEach(pet => pet.LoadData());
    }
}
