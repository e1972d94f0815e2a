namespace Runtime.Core;

/// <summary>The key of anything the player can own: the type in the high 16 bits, the id within it in the low 16.</summary>
public readonly record struct ResourceId(uint Raw)
{
    public ResourceId(ResourceType type, int id)
        : this((uint)type << 16 | (ushort)id) { }

    public ResourceId(MoneyType money)
        : this(ResourceType.Money, (int)money) { }

    public ResourceType ResourceType => (ResourceType)(Raw >> 16);

    public ushort Id => (ushort)Raw;

    public static implicit operator ResourceId(MoneyType money) => new(money);

    public override string ToString() =>
        ResourceType == ResourceType.Money ? ((MoneyType)Id).ToString() : $"{ResourceType}/{Id}";
}
