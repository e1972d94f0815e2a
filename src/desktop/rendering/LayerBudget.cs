namespace Runtime.Desktop;

/// <summary>
/// How many times the standard window's pixels the world's layers may have in a larger window, learnt from how long
/// frames take to draw. It starts from the standard window's pixels, takes a step more while frames stay close to
/// what they took with those, and steps back when they grow much dearer; never below where it started. A level found
/// too dear is left alone for a while, and longer each time it is found so again, so that it does not swing.
/// </summary>
internal sealed class LayerBudget
{
    /// <summary>A change of level is followed by this many frames that are timed together.</summary>
    public const int FramesPerRound = SettlingFrames + TimedFrames;

    // Each step gives the layers this many times the pixels, so that a few steps reach the screen's own.
    private const float Step = 1.5f;

    // After a change, the first frames redraw the scenery and make the new layers, which the next ones don't.
    private const int SettlingFrames = 4;
    private const int TimedFrames = 15;

    // Against the frame at the standard window's pixels. Between the two the level is kept.
    private const double GrowsBelow = 1.1;
    private const double ShrinksAbove = 1.25;

    // A frame drawn within this share of the monitor's frame is cheap, whatever it was before.
    private const double FreeShare = 0.5;

    private const int FirstPatience = 30;
    private const int MostPatience = 960;

    private readonly double[] _timed = new double[TimedFrames];
    private float _ceiling = 1;
    private int _settling = SettlingFrames;
    private int _count;
    private double _reference;
    private float _dear = float.PositiveInfinity;
    private int _patience = FirstPatience;
    private int _roundsSinceDear;

    /// <summary>The share of the standard window's pixels, at least 1.</summary>
    public float Grant { get; private set; } = 1;

    /// <summary>How many times the level has changed.</summary>
    public int Changes { get; private set; }

    /// <summary>
    /// Sets the most that is of use, which a new shape of window brings: then the learning starts again from the
    /// standard window's pixels, since the cost of a frame is not the same in another shape.
    /// </summary>
    public void Fit(float ceiling)
    {
        ceiling = Math.Max(ceiling, 1);
        if (ceiling == _ceiling)
        {
            return;
        }

        _ceiling = ceiling;
        Restart();
    }

    /// <summary>Learns again from the standard window's pixels.</summary>
    public void Restart()
    {
        (_dear, _patience) = (float.PositiveInfinity, FirstPatience);
        Change(1);
    }

    /// <param name="drawn">How long a frame with the world in it took to draw.</param>
    /// <param name="frame">The monitor's frame.</param>
    public void Record(TimeSpan drawn, TimeSpan frame)
    {
        if (_settling > 0)
        {
            _settling--;
            return;
        }

        _timed[_count++] = drawn.TotalMilliseconds;
        if (_count < TimedFrames)
        {
            return;
        }

        _count = 0;
        Array.Sort(_timed);
        var typical = _timed[TimedFrames / 2];
        var isCheap = typical <= frame.TotalMilliseconds * FreeShare;
        if (Grant == 1)
        {
            // A machine gets busier and quieter, so what a frame costs with the fewest pixels is measured again each
            // time they are drawn.
            _reference = typical;
        }

        if (!isCheap && typical > _reference * ShrinksAbove && Grant > 1)
        {
            _patience = Grant == _dear ? Math.Min(_patience * 2, MostPatience) : FirstPatience;
            (_dear, _roundsSinceDear) = (Grant, 0);
            Change(Math.Max(Grant / Step, 1));
            return;
        }

        _roundsSinceDear++;
        var next = Math.Min(Grant * Step, _ceiling);
        var isHeldBack = next >= _dear && _roundsSinceDear < _patience;
        if (next > Grant && !isHeldBack && (isCheap || typical < _reference * GrowsBelow))
        {
            Change(next);
        }
    }

    private void Change(float grant)
    {
        Changes += grant == Grant ? 0 : 1;
        (Grant, _settling, _count) = (grant, SettlingFrames, 0);
    }
}
