/*
 * Defines the debug pages that give or take resources, equipment, boxes, pets and staff costumes.
 * DebugPage shows their properties as fields and their methods as buttons, so a method works on
 * whatever the fields hold when it is pressed. Changes are saved straight away, mostly through the
 * inherited Give.
 */
namespace Runtime.Settings;

public sealed class DebugResource : DebugBehavior
{
    public MoneyType MoneyType { get; set; }
    public string Value { get; set; } = "100000";

    /// <summary>
    /// An emptied field counts as 0 and is not sent to the parser.
    /// </summary>
    private BigInteger Amount => Value.Length == 0 ? 0 : Value.ParseToBigInteger();

    public void AddMoney() => Give(MoneyType, Amount);

    public void RemoveMoney()
    {
        Saves.PlayerResourceOperation.RemoveResource(
            MoneyType,
            Amount,
            ResourceSpendSourceType.None,
            ignoreTracking: true
        );
        // Give saves by itself, but a removal does not pass through it.
        Saves.Save();
    }

    public void AddMoney10bz() => Give(MoneyType, "10bz".ParseToBigInteger());
}

public sealed class DebugEquipment : DebugBehavior
{
    public int EquipmentId { get; set; }
    public int Level { get; set; }

    /// <summary>
    /// Level starts at 0, so the lower bound of 1 lets the button work with the field untouched.
    /// </summary>
    public void AddEquipment() =>
        IfKnown(() => Saves.PlayerCostumeOperation.AddEquipment(EquipmentId, Math.Max(1, Level)));

    public void AddBluePrintEquipment() => IfKnown(() => Saves.PlayerCostumeOperation.AddBlueprint(EquipmentId));

    private void IfKnown(Action add)
    {
        // An unknown id is logged and nothing is added, so it does not reach the saved records.
        if (!DataConfigManager.Instance.Load<CostumeConfig>().Items.Any(item => item.CostumeId == EquipmentId))
        {
            Log.Error($"There is no equipment id {EquipmentId}");
            return;
        }

        add();
        Saves.Save();
    }
}

public sealed class DebugGachaBox : DebugBehavior
{
    public int GachaBoxId { get; set; }
    public int Value { get; set; }

    public void AddBox()
    {
        // Zero and negative amounts do nothing and log nothing.
        if (Value > 0)
        {
            Give(new ResourceId(ResourceType.GachaBox, GachaBoxId), Value);
        }
    }
}

public sealed class DebugPet : DebugBehavior
{
    public int PetId { get; set; }
    public RarityType RarityType { get; set; }

    public void AddPet()
    {
        if (PetId < 0)
        {
            Log.Error($"There is no pet id {PetId}");
            return;
        }

        // Id 0 stands for an egg whose id is the chosen rarity as a number. With a positive id the
        // rarity is ignored: 7 gives pet 7.
        Give(
            PetId == 0 ? new ResourceId(ResourceType.Egg, (int)RarityType) : new ResourceId(ResourceType.Pet, PetId),
            1
        );
    }
}

public sealed class DebugStaffCostume : DebugBehavior
{
    public int StaffId { get; set; }

    public void AddStaff()
    {
        if (StaffId <= 0)
        {
            Log.Error($"There is no staff id {StaffId}");
            return;
        }

        Give(new ResourceId(ResourceType.StaffCostume, StaffId), 1);
    }
}
