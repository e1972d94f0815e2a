/*
 * Holds a text, long or double behind implicit conversions, so that one parameter list can mix
 * them, and writes such a list as a JSON object.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Runtime.Services;

/// <summary>The value of an analytics parameter: a text, a whole number or a real number.</summary>
public readonly record struct EventValue
{
    private readonly object _value;

    private EventValue(object value) => _value = value;

    public static implicit operator EventValue(string text) => new(text);

    public static implicit operator EventValue(long number) => new(number);

    public static implicit operator EventValue(double number) => new(number);

    /// <summary>
    /// JSON has no number for NaN or infinity, so double.NaN falls to the last arm and becomes the
    /// text "NaN".
    /// </summary>
    internal JsonNode? ToJson() =>
        _value switch
        {
            long number => number,
            double number when double.IsFinite(number) => number,
            _ => Convert.ToString(_value, CultureInfo.InvariantCulture),
        };

    internal static JsonObject ToJson(ReadOnlySpan<(string Name, EventValue Value)> parameters)
    {
        var json = new JsonObject();
        foreach (var (name, value) in parameters)
        {
            // Setting by name lets the last of two equal names win, where Add would throw.
            json[name] = value.ToJson();
        }

        return json;
    }
}
