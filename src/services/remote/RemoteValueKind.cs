using System.Globalization;
using System.Text.Json;

namespace Runtime.Services;

/// <summary>What the game makes of a remote value: one of another kind is refused where it is read, and named.</summary>
public enum RemoteValueKind
{
    /// <summary>True or false, or a text that reads as either.</summary>
    Flag,

    /// <summary>A number, or a text that reads as one.</summary>
    Number,

    /// <summary>A text; a number is taken as its text.</summary>
    Text,

    /// <summary>An event's schedule: an object, or its JSON as a text.</summary>
    Schedule,
}

internal static class RemoteValueKinds
{
    /// <summary>Why <paramref name="value"/> is not of <paramref name="kind"/>, or null where it is.</summary>
    public static string? Refusal(this RemoteValueKind kind, JsonElement value) =>
        (kind, value.ValueKind) switch
        {
            (RemoteValueKind.Flag, JsonValueKind.True or JsonValueKind.False) => null,
            (RemoteValueKind.Flag, JsonValueKind.String) when bool.TryParse(value.GetString(), out _) => null,
            (RemoteValueKind.Flag, _) => $"it must be true or false, not {value.GetRawText()}",
            (RemoteValueKind.Number, JsonValueKind.Number) => null,
            (RemoteValueKind.Number, JsonValueKind.String)
                when double.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out _) =>
                null,
            (RemoteValueKind.Number, _) => $"it must be a number, not {value.GetRawText()}",
            (RemoteValueKind.Text, JsonValueKind.String or JsonValueKind.Number) => null,
            (RemoteValueKind.Text, _) => $"it must be a text, not {value.GetRawText()}",
            (RemoteValueKind.Schedule, JsonValueKind.Object or JsonValueKind.String) => null,
            _ => $"it must be a schedule, not {value.GetRawText()}",
        };
}
