using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Runtime.DataConfig;

/// <summary>Reads gold written as the player sees it: "250", "1.5K", "4aa".</summary>
internal sealed partial class AmountTextConverter : JsonConverter<BigInteger>
{
    public override BigInteger Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        // The parser reads an unknown suffix as 0, which in a table would make something free.
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString()! : "";
        return Amount().IsMatch(text)
            ? text.ParseToBigInteger()
            : throw new JsonException("Expected an amount such as \"250\", \"1.5K\" or \"4aa\".");
    }

    public override void Write(Utf8JsonWriter writer, BigInteger value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ParseToString());

    [GeneratedRegex(@"^[0-9]{1,9}(\.[0-9]+)?([KMBT]|[a-z]{2,3})?$")]
    private static partial Regex Amount();
}
