namespace Runtime.Desktop;

/// <summary>
/// How many times the standard window's pixels the world's layers may have in a larger window, learnt from how long
/// frames take to draw. It starts from the standard window's pixels, takes a step up while frames stay close to what
/// they took with those, and steps back down when they grow much dearer; never below where it started. A level found
/// too dear is left alone for a while, and longer each time it is found so again, so that it does not swing.
/// </summary>
internal sealed class LayerBudget
{
    /// <summary>A change of level is followed by this many frames that are timed together.</summary>
    public const int FramesPerRound = SettlingFrames + TimedFrames;

    // Each step gives the layers this many times the pixels, so that a few steps reach the screen's own.
    private const float Step = 1.5f;

    // A layer a little smaller than the screen is stretched, and blurred nearly as much as a much smaller one: a step
    // that would stop within this of the most goes all the way.
    private const float CloseToMost = 1.2f;

    // After a change, the first frames redraw the scenery and make the new layers, which the next ones don't.
    private const int SettlingFrames = 4;
    private const int TimedFrames = 15;

    // Against the frame at the standard window's pixels. Between the two the level is kept.
    private const double GrowsBelow = 1.1;
    private const double ShrinksAbove = 1.25;
    private const int DearRounds = 2;

    // A round at the standard window's pixels cheaper than this share of the one before shows frames still settling.
    private const double SteadyShare = 0.97;

    // A frame drawn within this share of the monitor's frame is cheap, whatever it was before.
    private const double FreeShare = 0.5;

    // In rounds.
    private const int FirstPatience = 30;
    private const int MostPatience = 960;

    private readonly double[] _timed = new double[TimedFrames];
    private readonly List<float> _levels = [1];
    private int _level;
    private int _settling = SettlingFrames;
    private int _count;
    private double _reference = double.PositiveInfinity;
    private int _dear = int.MaxValue;
    private int _patience = FirstPatience;
    private int _roundsSinceDear;
    private int _dearRounds;

    /// <summary>The share of the standard window's pixels, at least 1.</summary>
    public float Grant => _levels[_level];

    /// <summary>Whether the layers could have more pixels than the standard window's, so that frames are worth timing.</summary>
    public bool HasRoom => _levels.Count > 1;

    /// <summary>How many times the level has changed.</summary>
    public int Changes { get; private set; }

    /// <summary>
    /// Sets the most that is of use, which a new shape of window brings: then the learning starts again from the
    /// standard window's pixels, since the cost of a frame is not the same in another shape.
    /// </summary>
    public void Fit(float most)
    {
        most = Math.Max(most, 1);
        if (most == _levels[^1])
        {
            return;
        }

        _levels.RemoveRange(1, _levels.Count - 1);
        for (var level = Step; level * CloseToMost < most; level *= Step)
        {
            _levels.Add(level);
        }

        if (most > 1)
        {
            _levels.Add(most);
        }

        Restart();
    }

    /// <summary>Learns again from the standard window's pixels.</summary>
    public void Restart()
    {
        (_dear, _patience, _reference) = (int.MaxValue, FirstPatience, double.PositiveInfinity);
        Change(0);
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

        // A machine gets busier and quieter, so what a frame costs with the fewest pixels is measured again each time
        // they are drawn. Frames that are still getting cheaper, as they do while a stage is being built and its
        // shaders compiled, would set that too high.
        var isSteady = _level > 0 || typical >= _reference * SteadyShare;
        _reference = _level == 0 ? typical : _reference;

        // One dear round may be the machine busy with something else for a moment: two in a row are the pixels.
        var isDear = !isCheap && typical > _reference * ShrinksAbove && _level > 0;
        _dearRounds = isDear ? _dearRounds + 1 : 0;
        if (_dearRounds >= DearRounds)
        {
            _patience = _level == _dear ? Math.Min(_patience * 2, MostPatience) : FirstPatience;
            (_dear, _roundsSinceDear) = (_level, 0);
            Change(_level - 1);
            return;
        }

        _roundsSinceDear++;
        var isHeldBack = _level + 1 >= _dear && _roundsSinceDear < _patience;
        if (_level + 1 < _levels.Count && !isHeldBack && isSteady && (isCheap || typical < _reference * GrowsBelow))
        {
            Change(_level + 1);
        }
    }

    private void Change(int level)
    {
        Changes += level == _level ? 0 : 1;
        (_level, _settling, _count, _dearRounds) = (level, SettlingFrames, 0, 0);
    }
}
