using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Runtime.DataPlayer;

/// <summary>A plain integer of any length.</summary>
internal sealed class BigIntegerConverter : JsonConverter<BigInteger>
{
    public override BigInteger Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Number
        && BigInteger.TryParse(Encoding.UTF8.GetString(reader.ValueSpan), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new JsonException();

    // Room for any sum that play can reach; a longer one is written all the same, through a string.
    private const int UsualDigits = 128;

    public override void Write(Utf8JsonWriter writer, BigInteger value, JsonSerializerOptions options)
    {
        Span<char> digits = stackalloc char[UsualDigits];
        if (value.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture))
        {
            writer.WriteRawValue(digits[..length], skipInputValidation: true);
        }
        else
        {
            writer.WriteRawValue(value.ToString(CultureInfo.InvariantCulture), skipInputValidation: true);
        }
    }
}

/// <summary>ISO 8601 in UTC. A time that names no zone is taken as UTC, never as the device's local time.</summary>
internal sealed class UtcTimeConverter : JsonConverter<DateTime>
{
    public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var time = reader.GetDateTime();
        return time.Kind == DateTimeKind.Local
            ? reader.GetDateTimeOffset().UtcDateTime
            : DateTime.SpecifyKind(time, DateTimeKind.Utc);
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(DateTime.SpecifyKind(value, DateTimeKind.Utc));
}

/// <summary>An object whose only key, "0", holds the raw id.</summary>
internal sealed class ResourceIdConverter : JsonConverter<ResourceId>
{
    private const string RawKey = "0";

    public override ResourceId Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        new(JsonSerializer.Deserialize<Stored>(ref reader, options).Raw);

    public override void Write(Utf8JsonWriter writer, ResourceId value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber(RawKey, value.Raw);
        writer.WriteEndObject();
    }

    private readonly record struct Stored([property: JsonPropertyName(RawKey)] uint Raw);
}

/// <summary>Enumerations as their numbers, as map keys too, so that renaming a member cannot break a save.</summary>
internal sealed class EnumNumberConverter : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsEnum;

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Of<>).MakeGenericType(type))!;

    private sealed class Of<T> : JsonConverter<T>
        where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            (T)Enum.ToObject(type, reader.GetInt64());

        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Enum.TryParse<T>(reader.GetString(), out var key) ? key : throw new JsonException();

        // As many characters as the longest 64-bit number has, sign included.
        private const int LongestNumber = 20;

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            Span<char> number = stackalloc char[LongestNumber];
            writer.WriteRawValue(Format(value, number), skipInputValidation: true);
        }

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            Span<char> number = stackalloc char[LongestNumber];
            writer.WritePropertyName(Format(value, number));
        }

        // Formatted as its plain number without boxing: saves write a great many of these.
        private static ReadOnlySpan<char> Format(T value, Span<char> room) =>
            Enum.TryFormat(value, room, out var length, "D") ? room[..length] : throw new FormatException();
    }
}

/// <summary>A field of a cloud document that holds its value's device text.</summary>
internal sealed class CloudTextConverter<T> : JsonConverter<T>
{
    public override T? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        reader.GetString() is { } text and not "null" ? JsonService.Deserialize<T>(text) : default;

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(JsonService.Serialize(value));
}
