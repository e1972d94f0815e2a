using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Runtime.DataConfig;

/// <summary>
/// The strict JSON of the tables. A field left out is zero or empty; an unknown or repeated field, a null and a value
/// of the wrong kind are errors.
/// </summary>
internal static class TableJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedProperties, RefuseNullRows } },
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            new AmountTextConverter(),
            new ResourceRowConverter(),
            new PointConverter(),
        },
    };

    public static T Parse<T>(string path, string json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options)
                ?? throw new JsonException("The table is null.", "$", 0, 0);
        }
        catch (JsonException error)
        {
            var reason = error.Message.Split(" Path: ")[0];
            throw DamagedFile.Failure(path, $"line {error.LineNumber + 1}", $"{error.Path}: {reason}", error);
        }
    }

    // Left in, a computed property's name would pass as a known field and its value be thrown away.
    private static void DropComputedProperties(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(property => property.Set is null).ToArray())
        {
            type.Properties.Remove(property);
        }
    }

    // Nullable annotations are not enforced on the elements of an array.
    private static void RefuseNullRows(JsonTypeInfo type)
    {
        if (type.Type.IsAssignableTo(typeof(object[])))
        {
            type.OnDeserialized = rows =>
            {
                if (((object?[])rows).Contains(null))
                {
                    throw new JsonException("A row is null.");
                }
            };
        }
    }
}
