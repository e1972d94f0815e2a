using System.Text.Json;
using System.Text.Json.Serialization;

namespace Runtime.DataConfig;

/// <summary>
/// Reads a <see cref="ResourceData"/> under its long field names. An id that stands for a currency, a rarity or a boost
/// is written as that name.
/// </summary>
internal sealed class ResourceRowConverter : JsonConverter<ResourceData>
{
    public override ResourceData Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        Row row;
        try
        {
            row = JsonSerializer.Deserialize<Row>(ref reader, options)!;
        }
        catch (JsonException error)
        {
            // Thrown anew because the nested read knows only its own part of the path.
            throw new JsonException($"{error.Path?.TrimStart('$', '.')}: {error.Message.Split(" Path: ")[0]}");
        }

        return new ResourceData(row.ResourceType, ReadId(row), row.ResourceNumber);
    }

    public override void Write(Utf8JsonWriter writer, ResourceData value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Tables are only read.");

    private static ushort ReadId(Row row)
    {
        var id = row.ResourceId;
        return id.ValueKind switch
        {
            JsonValueKind.Undefined => 0,
            JsonValueKind.Number when id.TryGetUInt16(out var number) => number,
            JsonValueKind.String
                when NamesOf(row.ResourceType) is { } names && Enum.IsDefined(names, id.GetString()!) =>
                Convert.ToUInt16(Enum.Parse(names, id.GetString()!)),
            _ => throw new JsonException($"resourceId: {id.GetRawText()} is not an id of {row.ResourceType}."),
        };
    }

    private static Type? NamesOf(ResourceType type) =>
        type switch
        {
            ResourceType.Money => typeof(MoneyType),
            ResourceType.BoostProfit => typeof(NormalProductId),
            ResourceType.Egg or ResourceType.RandomCostume or ResourceType.RandomBlueprint => typeof(RarityType),

            // The merchant's rows name a rarity where a piece is to be drawn.
            ResourceType.Costume => typeof(RarityType),
            _ => null,
        };

    private record struct Row(
        ResourceType ResourceType,
        JsonElement ResourceId,
        long ResourceNumber,
        string? Description
    );
}
