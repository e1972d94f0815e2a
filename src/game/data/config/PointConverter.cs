/*
 * Converts between a Vector2 and a JSON array such as [1.5, 2], for the tables that TableJson
 * reads.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Runtime.DataConfig;

/// <summary>Reads a point written as two numbers in brackets.</summary>
internal sealed class PointConverter : JsonConverter<Vector2>
{
    /// <summary>
    /// The pattern takes exactly two numbers: [1, 2, 3] throws, and TableJson can then leave out
    /// the row.
    /// </summary>
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<float[]>(ref reader, options) is [var x, var y]
            ? new Vector2(x, y)
            : throw new JsonException("A point is two numbers.");

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize<float[]>(writer, [value.X, value.Y], options);
}
