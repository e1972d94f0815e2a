namespace Runtime.DataPlayer;

/// <summary>Small steps that many operations take on their records.</summary>
internal static class RecordExtensions
{
    public static void Increase<TKey>(this Dictionary<TKey, int> counts, TKey key, int by = 1)
        where TKey : notnull => counts[key] = counts.GetValueOrDefault(key) + by;

    public static TValue GetOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> map, TKey key)
        where TKey : notnull
        where TValue : new() => map.TryGetValue(key, out var value) ? value : map[key] = new TValue();

    /// <summary>Negative for a time to come.</summary>
    public static double SecondsAgo(this DateTime time) => (TimeManager.Instance.Now - time).TotalSeconds;

    /// <summary>Negative for a time gone by.</summary>
    public static double SecondsAhead(this DateTime time) => (time - TimeManager.Instance.Now).TotalSeconds;

    /// <summary>Moves the end of a boost on, from now if it has run out.</summary>
    public static DateTime ExtendedBy(this DateTime end, double seconds) =>
        (end.SecondsAhead() > 0 ? end : TimeManager.Instance.Now).AddSeconds(seconds);

    /// <summary>
    /// A stamp of when something happened, brought back to now if it lies ahead: the clock has been set back since,
    /// and a stamp to come would hold back what counts from it for as long as the clock was moved.
    /// </summary>
    public static DateTime NotAhead(this DateTime stamp) =>
        stamp > TimeManager.Instance.Now ? TimeManager.Instance.Now : stamp;

    /// <summary>An end further ahead than its own period was set by a clock that has been set back: it comes to one period from now.</summary>
    public static DateTime AtMostAhead(this DateTime end, double periodSeconds) =>
        end.SecondsAhead() > periodSeconds ? TimeManager.Instance.Now.AddSeconds(periodSeconds) : end;

    public static bool IsInEarlierInterval(this DateTime time, long interval) =>
        TimeManager.Instance.GetTimeInInterval(time, interval) < TimeManager.Instance.NowInInterval(interval);
}
