using System.Collections.Concurrent;

namespace Runtime.Core;

/// <summary>
/// Game time, which is the device's clock in UTC, and the tick that drives the game's logic. Intervals are in seconds;
/// they are counted from 1970 or from a start point, and cut toward zero.
/// </summary>
/// <remarks>
/// The device's clock is read when the game starts and each time the player comes back, and moved on between by the
/// time that has gone by, which a sleeping machine may not count: its return reads the clock anew. A clock set while
/// the game runs so changes nothing until the player next comes back, as if it had been set while the game was away,
/// rather than ending offers and events, or holding back claims, at once.
/// </remarks>
public sealed class TimeManager : Component, IFrameListener
{
    private readonly GameHost _host = GameHost.Current;
    private readonly TimeProvider _clock = GameHost.Current.Clock;

    // Registrations wait here for the next tick, which alone touches the entries; the tick and its callers run on the
    // main thread, and a registration from another thread is safe all the same.
    private readonly ConcurrentQueue<(bool IsAdd, IUpdateTime Entry)> _changes = [];

    // A list, so that entries tick in the order in which they came and a seeded run repeats exactly.
    private readonly List<IUpdateTime> _entries = [];
    private DateTime _lastNewDayTime;
    private bool _isStarted;
    private DateTime _clockAtReading;
    private long _timestampAtReading;
    private int _readAtReturn = -1;

    public TimeManager() => _lastNewDayTime = Now;

    public static TimeManager Instance => GameHost.Current.GetOrCreateInScene<TimeManager>();

    /// <summary>How far a server's clock is ahead of the device's. It stays 0 until a server reports its time.</summary>
    public long ServerTimeDeltaInSeconds { get; private set; }

    public DateTime Now => DeviceNow.AddSeconds(ServerTimeDeltaInSeconds);

    public long NowInSeconds => Now.TimeInSeconds();

    public long NowInDay => NowInInterval(DayInSeconds);

    public long DayInSeconds => TimeConstant.SecondOfDay;

    public long HourInSeconds => TimeConstant.SecondOfHour;

    /// <summary>Everything that is being ticked.</summary>
    public IReadOnlyList<IUpdateTime> Entries => _entries;

    private DateTime DeviceNow
    {
        get
        {
            if (_readAtReturn != _host.Returns)
            {
                (_clockAtReading, _timestampAtReading) = (_clock.GetUtcNow().UtcDateTime, _clock.GetTimestamp());
                _readAtReturn = _host.Returns;
            }

            return _clockAtReading + _clock.GetElapsedTime(_timestampAtReading);
        }
    }

    public DateTime GetMidnightTimeOfCurrent() => Now.Date;

    public long NowInInterval(long interval) => NowInSeconds / interval;

    public long NowInIntervalWithStartPoint(long interval, DateTime startPoint) =>
        GetTimeInIntervalWithStartPoint(Now, interval, startPoint);

    public long GetTimeInInterval(DateTime value, long interval) => value.TimeInSeconds() / interval;

    public long GetTimeInIntervalWithStartPoint(DateTime value, long interval, DateTime startPoint) =>
        (value.TimeInSeconds() - startPoint.TimeInSeconds()) / interval;

    /// <summary>A whole interval, never 0, at the moment one begins.</summary>
    public long RemainTimeToNextInterval(long interval) => interval - NowInSeconds % interval;

    public long RemainTimeToNextIntervalWithStartPoint(long interval, DateTime startPoint) =>
        interval - (NowInSeconds - startPoint.TimeInSeconds()) % interval;

    public void UpdateDeltaTimeFromServer(long serverTimeInMilliseconds) =>
        ServerTimeDeltaInSeconds = (serverTimeInMilliseconds - DeviceNow.TimeInMilliseconds()) / 1000;

    public void StartUpdateTime() => _isStarted = true;

    /// <summary>Takes effect at the start of the next tick. Registering twice is the same as once.</summary>
    public void RegisterUpdateTime(IUpdateTime entry) => _changes.Enqueue((true, entry));

    /// <summary>Takes effect at the start of the next tick, so the entry may still get the current one.</summary>
    public void UnRegisterUpdateTime(IUpdateTime entry) => _changes.Enqueue((false, entry));

    void IFrameListener.OnFrame(float seconds)
    {
        if (!_isStarted)
        {
            return;
        }

        if (_lastNewDayTime < GetMidnightTimeOfCurrent())
        {
            WorldMessenger.Publish(new NewDayMessage());
            _lastNewDayTime = Now;
        }

        ApplyChanges();
        foreach (var entry in _entries)
        {
            try
            {
                entry.UpdateTime(seconds);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    private void ApplyChanges()
    {
        while (_changes.TryDequeue(out var change))
        {
            if (!change.IsAdd)
            {
                _entries.Remove(change.Entry);
            }
            else if (!_entries.Contains(change.Entry))
            {
                _entries.Add(change.Entry);
            }
        }
    }
}
