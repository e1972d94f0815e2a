namespace Runtime.Core;

/// <summary>The family of a resource; it decides what the id within a <see cref="ResourceId"/> names.</summary>
public enum ResourceType : ushort
{
    None = 0,
    Money = 1,
    Costume = 2,
    Blueprint = 3,
    GachaBox = 4,
    StaffCostume = 5,
    Pet = 6,
    Egg = 7,
    BoostProfit = 8,
    RandomCostume = 9,
    RandomBlueprint = 10,
    GivingGold = 11,
}
