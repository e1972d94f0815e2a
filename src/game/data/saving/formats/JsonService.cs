using System.Buffers;
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Runtime.DataPlayer;

/// <summary>Turns records into the device's text and the cloud's documents, and back.</summary>
public static class JsonService
{
    private static readonly JsonSerializerOptions Device = CreateOptions(isCloud: false);
    private static readonly JsonSerializerOptions Cloud = CreateOptions(isCloud: true);

    /// <summary>Leaves default values out. An unchanged record always gives the same text.</summary>
    public static string Serialize<T>(T value) =>
        JsonSerializer.Serialize(value, value?.GetType() ?? typeof(T), Device);

    /// <summary>Writes the same text as <see cref="Serialize{T}"/>, as UTF-8, into a writer that may be reused.</summary>
    public static void Serialize(Utf8JsonWriter writer, BasePlayerComponent record) =>
        JsonSerializer.Serialize(writer, record, record.GetType(), Device);

    /// <summary>What a writer needs to write the device's text as <see cref="Serialize{T}"/> does.</summary>
    public static Utf8JsonWriter CreateWriter(IBufferWriter<byte> output) =>
        new(output, new JsonWriterOptions { Encoder = Device.Encoder, SkipValidation = true });

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Deserialize<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Device) ?? throw new JsonException("The text holds nothing.");

    /// <exception cref="JsonException">The text is not a record of that type.</exception>
    public static BasePlayerComponent DeserializeRecord(string text, Type type) =>
        JsonSerializer.Deserialize(text, type, Device) as BasePlayerComponent
        ?? throw new JsonException($"The text holds no {type.Name}.");

    /// <summary>Works out, ahead of the first load, how each kind of record is read and written. Any thread.</summary>
    public static void Prepare(IEnumerable<Type> records)
    {
        foreach (var record in records)
        {
            Device.GetTypeInfo(record);
        }
    }

    public static JsonObject ToDocument(BasePlayerComponent record) =>
        JsonSerializer.SerializeToNode(record, record.GetType(), Cloud)!.AsObject();

    /// <exception cref="JsonException">The document is not a <typeparamref name="T"/>.</exception>
    public static T FromDocument<T>(JsonObject document) => document.Deserialize<T>(Cloud)!;

    private static JsonSerializerOptions CreateOptions(bool isCloud) =>
        new()
        {
            DefaultIgnoreCondition = isCloud ? JsonIgnoreCondition.Never : JsonIgnoreCondition.WhenWritingDefault,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { type => ApplyKeys(type, isCloud) } },
            Converters =
            {
                new BigIntegerConverter(),
                new UtcTimeConverter(),
                new ResourceIdConverter(),
                new EnumNumberConverter(),
            },
        };

    private static void ApplyKeys(JsonTypeInfo type, bool isCloud)
    {
        var properties = type.Properties.Select(property => (property, Saved: SavedOf(property))).ToArray();
        if (properties.All(member => member.Saved is null))
        {
            return;
        }

        // A derived record's properties come first, so where it reuses a key of its base, its own member holds.
        var names = new HashSet<string>();
        foreach (var (property, saved) in properties)
        {
            property.Name = (isCloud ? saved?.Cloud : null) ?? saved?.Key ?? property.Name;
            if (saved is null || (isCloud && saved.DeviceOnly) || !names.Add(property.Name))
            {
                type.Properties.Remove(property);
                continue;
            }

            KeepDefaultOnNull(property);
            if (isCloud && !saved.CloudArray && IsTextInCloud(property.PropertyType))
            {
                var converter = typeof(CloudTextConverter<>).MakeGenericType(property.PropertyType);
                property.CustomConverter = (JsonConverter)Activator.CreateInstance(converter)!;
            }
        }
    }

    private static SavedAttribute? SavedOf(JsonPropertyInfo property) =>
        (property.AttributeProvider as MemberInfo)?.GetCustomAttribute<SavedAttribute>();

    private static bool IsTextInCloud(Type type) =>
        type == typeof(BigInteger) || type.IsAssignableTo(typeof(ICollection));

    // A stored null means absent, and must not replace the empty collection that a record starts with.
    private static void KeepDefaultOnNull(JsonPropertyInfo property)
    {
        var set = property.Set!;
        property.Set = (record, value) =>
        {
            if (value is not null)
            {
                set(record, value);
            }
        };
    }
}
