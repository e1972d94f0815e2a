using System.Text.Json.Nodes;

namespace Runtime.Services;

/// <summary>An event that comes round for ever, on a UTC calendar.</summary>
/// <param name="AnnounceDays">How long before its start a run is published.</param>
internal sealed record RollingEvent(
    DateTimeOffset FirstStart,
    double EveryDays,
    double LastsDays,
    double AnnounceDays = 0
)
{
    /// <summary>Ten years: the longest cycle that dates can be reckoned in for any run of the calendar.</summary>
    private const double LongestCycleDays = 3650;

    /// <summary>The schedule of the run that is on or announced, or an empty text between runs.</summary>
    public string ScheduleAt(DateTimeOffset now)
    {
        if (EveryDays is < 1 or > LongestCycleDays || LastsDays <= 0 || LastsDays > EveryDays)
        {
            throw new InvalidDataException(
                $"\"every_days\" must be from 1 to {LongestCycleDays}, and \"lasts_days\" must fit into it."
            );
        }

        if (AnnounceDays is < 0 or > LongestCycleDays)
        {
            throw new InvalidDataException($"\"announce_days\" must be from 0 to {LongestCycleDays}.");
        }

        var start = FirstStart.AddDays(Math.Floor((now - FirstStart).TotalDays / EveryDays) * EveryDays);
        if (now >= start.AddDays(LastsDays))
        {
            start = start.AddDays(EveryDays);
        }

        if (now < start.AddDays(-AnnounceDays))
        {
            return "";
        }

        return new JsonObject
        {
            // The day it starts: the same on every machine, and new for every run.
            ["id"] = (start - DateTimeOffset.UnixEpoch).Days,
            ["visual_id"] = 0,
            ["start_time"] = start.UtcDateTime,

            // The last instant belongs to the run, so one that follows on neither overlaps it nor leaves a gap.
            ["end_time"] = start.AddDays(LastsDays).AddTicks(-1).UtcDateTime,
        }.ToJsonString();
    }
}
