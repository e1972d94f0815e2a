namespace Runtime.Gameplay;

/// <summary>
/// A countdown whose end time lives in a saved field, so that it runs on while the game is closed. It never runs longer
/// than <paramref name="longestSeconds"/>: an end set while the clock was ahead comes back to that far from now.
/// </summary>
public sealed class VIPCountdown(Func<DateTime> getEndTime, Action<DateTime> setEndTime, float longestSeconds)
{
    private int _shownSeconds = -1;
    private string _remainTimeText = "";
    private bool _wasCounting;

    public bool IsCounting => End() > TimeManager.Instance.Now;

    public float RemainSeconds => (float)Math.Max(0, (End() - TimeManager.Instance.Now).TotalSeconds);

    /// <summary>Formatted only when the second changes, so it may be read every frame.</summary>
    public string RemainTimeText
    {
        get
        {
            var seconds = (int)MathF.Ceiling(RemainSeconds);
            if (seconds != _shownSeconds)
            {
                _shownSeconds = seconds;
                _remainTimeText = ((long)seconds).GetFormattedTime();
            }

            return _remainTimeText;
        }
    }

    public void StartCountdown(float seconds) => setEndTime(TimeManager.Instance.Now.AddSeconds(seconds));

    /// <summary>Ends the countdown as if it had run out.</summary>
    public void FinishNow() => setEndTime(DateTime.MinValue);

    /// <summary>Whether the countdown has ended since this was last asked.</summary>
    internal bool HasJustEnded()
    {
        var wasCounting = _wasCounting;
        _wasCounting = IsCounting;
        return wasCounting && !_wasCounting;
    }

    private DateTime End()
    {
        var (end, now) = (getEndTime(), TimeManager.Instance.Now);
        if ((end - now).TotalSeconds > longestSeconds)
        {
            setEndTime(end = now.AddSeconds(longestSeconds));
        }

        return end;
    }

    /// <summary>Forgets that it was seen counting, so that its end goes unnoticed.</summary>
    internal void Disarm() => _wasCounting = false;
}
