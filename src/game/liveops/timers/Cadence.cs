namespace Runtime.LiveOps;

/// <summary>Comes due on its first tick and then once per interval. Intervals lost in a long frame are not made up.</summary>
internal struct Cadence(float interval)
{
    private float _remaining;

    public void Postpone(float seconds) => _remaining = seconds;

    public bool IsDue(float deltaTime)
    {
        var isDue = _remaining <= 0;
        _remaining = isDue ? interval : _remaining - deltaTime;
        return isDue;
    }
}
