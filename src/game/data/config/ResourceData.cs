using System.Text.Json.Serialization;

namespace Runtime.DataConfig;

/// <summary>An amount of one resource: the reward or cost of a table row.</summary>
/// <param name="ResourceType">The kind of resource.</param>
/// <param name="Id">Which one of that kind: a currency, a costume, a box, a rarity.</param>
/// <param name="ResourceNumber">The amount; seconds for a boost.</param>
public readonly record struct ResourceData(
    [property: JsonPropertyName("0")] ResourceType ResourceType,
    [property: JsonPropertyName("1")] ushort Id,
    [property: JsonPropertyName("2")] long ResourceNumber
)
{
    public ResourceData(MoneyType money, long number)
        : this(ResourceType.Money, (ushort)money, number) { }

    public ResourceData(ResourceId resourceId, long number)
        : this(resourceId.ResourceType, resourceId.Id, number) { }

    [JsonIgnore]
    public ResourceId ResourceId => new(ResourceType, Id);

    /// <summary>Scales the amount in single precision and cuts it toward zero.</summary>
    public static ResourceData operator *(ResourceData data, float factor) =>
        data with
        {
            ResourceNumber = (long)(data.ResourceNumber * factor),
        };
}
