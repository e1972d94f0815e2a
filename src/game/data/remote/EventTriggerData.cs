using System.Text.Json.Serialization;

namespace Runtime.DataPlayer;

/// <summary>The schedule of one run of an event. The default value stands for none.</summary>
public readonly record struct EventTriggerData(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("visual_id")] byte VisualId,
    [property: JsonPropertyName("start_time")] DateTime StartTime,
    [property: JsonPropertyName("end_time")] DateTime EndTime
);
