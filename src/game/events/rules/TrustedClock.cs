namespace Runtime.Events;

/// <summary>What an event's clock has seen of the machine's: saved with the event's record, on this device only.</summary>
public sealed class ClockReading
{
    /// <summary>The latest time that was believed; the minimum date-time when none has been yet.</summary>
    [Saved("0")]
    public DateTime Seen { get; set; }

    /// <summary>A start's reading that leapt from <see cref="Seen"/> and is not believed yet; the minimum for none.</summary>
    [Saved("1")]
    public DateTime Leap { get; set; }
}

/// <summary>
/// The time by which an event's runs open, close and are settled.
/// </summary>
/// <remarks>
/// A start believes the machine's clock unless it lies more than <see cref="LongestAbsence"/> past the time last seen,
/// or more than <see cref="LongestSetBack"/> before it. Nothing outside tells a player who was away for years from a
/// clock set years ahead, and a run the player is in must not be settled or replaced by a clock that is set right at
/// the next start. So a leap is held in question: for that start the event's time goes on from where it was last seen,
/// by the time that passes in play, and the schedule that the leap shows is not followed. A later start that still
/// finds the clock at or past the leap believes it; one that finds the clock back near the time seen forgets it.
/// Between starts the time runs on as play goes by; the clock read at a return is believed within the same bounds.
/// </remarks>
public sealed class TrustedClock(Func<ClockReading> reading)
{
    public static readonly TimeSpan LongestAbsence = TimeSpan.FromDays(30);
    public static readonly TimeSpan LongestSetBack = TimeSpan.FromDays(1);

    // The time seen moves in steps, so that a record is not written again at every start for its sake alone.
    private static readonly TimeSpan Step = TimeSpan.FromHours(1);

    private readonly GameHost _host = GameHost.Current;
    private bool _isJudged;
    private DateTime _base;
    private long _baseStamp;
    private int _readAtReturn;

    /// <summary>This start's reading of the clock is in question, and the event's time runs on from the time seen.</summary>
    public bool IsInQuestion { get; private set; }

    public DateTime Now
    {
        get
        {
            if (!_isJudged)
            {
                return TimeManager.Instance.Now;
            }

            if (_readAtReturn != _host.Returns)
            {
                var device = TimeManager.Instance.Now;
                var lead = device - Continued;
                Restart(IsLeap(lead) ? Continued : device);
            }

            var now = Continued;
            var seen = reading();
            if (!IsInQuestion && now - seen.Seen > Step)
            {
                seen.Seen = now;
            }

            return now;
        }
    }

    private DateTime Continued => _base + _host.Clock.GetElapsedTime(_baseStamp);

    /// <summary>Weighs this start's clock against what was seen before, once: later calls keep the judgement.</summary>
    /// <param name="lastSaved">When the record was last saved, which stands for the time seen in a record without one.</param>
    public void Judge(DateTime lastSaved)
    {
        if (_isJudged)
        {
            return;
        }

        _isJudged = true;
        var seen = reading();
        var now = TimeManager.Instance.Now;
        if (seen.Seen == DateTime.MinValue)
        {
            seen.Seen = lastSaved == DateTime.MinValue ? now : lastSaved;
        }

        var lead = now - seen.Seen;
        var isSameLeap =
            seen.Leap != DateTime.MinValue && now >= seen.Leap && (seen.Leap > seen.Seen) == (now > seen.Seen);
        if (!IsLeap(lead) || isSameLeap)
        {
            seen.Leap = DateTime.MinValue;
            if (lead.Duration() > Step)
            {
                seen.Seen = now;
            }

            Restart(now);
        }
        else
        {
            seen.Leap = now;
            IsInQuestion = true;
            Restart(seen.Seen);
        }
    }

    private static bool IsLeap(TimeSpan lead) => lead > LongestAbsence || lead < -LongestSetBack;

    private void Restart(DateTime from)
    {
        (_base, _baseStamp, _readAtReturn) = (from, _host.Clock.GetTimestamp(), _host.Returns);
    }
}
