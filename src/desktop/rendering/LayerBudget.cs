using Runtime.Services;

namespace Runtime.Desktop;

/// <summary>
/// How many times the standard window's pixels the world's layers may have in a larger window, learnt from how long
/// frames take to draw. It starts from the standard window's pixels, or from what an earlier start learnt for the same
/// shape of window on the same machine, takes a step up while frames stay close to what they took with the standard
/// pixels, and steps back down when they grow much dearer; never below the standard pixels. A level found too dear is
/// left alone for a while, and longer each time it is found so again, so that it does not swing. A level learnt before
/// steps up too, when the one above proves cheap against what the standard pixels cost now, so that a start on a busy
/// machine does not keep the world soft for good.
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

    // A level kept this many rounds without a dear one is what was learnt; a level tried for a moment is not.
    private const int RestingRounds = 3;

    // Shapes of window remembered, for a window that goes full screen and back.
    private const int MostRemembered = 4;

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
    private readonly List<LearntWorldPixels> _learnt = [];
    private string _where = "";
    private bool _isReferenceRemembered;
    private double _lastTypical;
    private int _rested;
    private int _restingRounds;
    private bool _isSteady;

    // While the level above a learnt one is tried: what a frame took at the learnt level, 0 otherwise, and the lowest
    // cost of the standard pixels that the two levels told.
    private double _below;
    private double _told;

    // The share to hold whatever frames cost, if one was asked for: each shape of window holds the highest of its levels
    // within it.
    private float? _held;

    /// <summary>The share of the standard window's pixels, at least 1.</summary>
    public float Grant => _levels[_level];

    /// <summary>Whether the layers could have more pixels than the standard window's, so that frames are worth timing.</summary>
    public bool HasRoom => _levels.Count > 1;

    /// <summary>How many times the level has changed.</summary>
    public int Changes { get; private set; }

    /// <summary>How many rounds of frames have been timed.</summary>
    public int Rounds { get; private set; }

    /// <summary>
    /// Whether the level has rested: it has had rounds enough to grow or to be found dear and did neither, and nothing
    /// is being tried. What the frames cost as they are, it stays, until a level found dear is tried again.
    /// </summary>
    public bool IsSettled => _held is not null || (_restingRounds >= RestingRounds && _below == 0 && _isSteady);

    /// <summary>What was learnt in the shapes of window used, the latest first, to start from next time.</summary>
    public IReadOnlyList<LearntWorldPixels> Learnt
    {
        get
        {
            Keep();
            return _learnt;
        }
    }

    /// <summary>Takes what earlier starts learnt. Call it before the first <see cref="Fit"/>.</summary>
    public void Remember(IEnumerable<LearntWorldPixels> learnt)
    {
        _learnt.Clear();
        _learnt.AddRange(
            learnt
                .Where(known => float.IsFinite(known.Grant) && known.Grant >= 1 && known.StandardMilliseconds > 0)
                .DistinctBy(known => known.Where)
                .Take(MostRemembered)
        );
    }

    /// <summary>
    /// Holds the layers at the highest level within <paramref name="grant"/> times the standard window's pixels, in
    /// this shape of window and every other, whatever the frames cost, and learns nothing from them: so that a picture
    /// comes out alike on a busy machine and a quiet one. None learns again, from the standard pixels.
    /// </summary>
    public void Hold(float? grant)
    {
        _held = grant;
        Restart();
    }

    /// <summary>
    /// Sets the most that is of use, which a new shape of window brings, and what the frames are drawn with: then the
    /// learning starts again, since the cost of a frame is not the same in another shape, from what was learnt for
    /// this one if anything was, and from the standard window's pixels if not.
    /// </summary>
    /// <param name="where">The shape of window, the quality, the machine and the driver.</param>
    public void Fit(float most, string where = "")
    {
        most = Math.Max(most, 1);
        if (most == _levels[^1] && where == _where)
        {
            return;
        }

        Keep();
        _where = where;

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

    // Learns again, from what was learnt before in this shape of window or else from the standard pixels.
    private void Restart()
    {
        (_dear, _patience, _reference) = (int.MaxValue, FirstPatience, double.PositiveInfinity);
        var known = _learnt.Find(learnt => learnt.Where == _where);
        var start = known is null ? 0 : _levels.FindLastIndex(level => level <= known.Grant * 1.0001f);

        // What a frame took with the standard pixels then stands in for it until they are drawn again, and a level too
        // dear against it steps down as it would against one measured now.
        _isReferenceRemembered = start > 0;
        _reference = start > 0 ? known!.StandardMilliseconds : double.PositiveInfinity;
        _rested = start;
        _below = 0;
        Change(_held is { } held ? Math.Max(0, _levels.FindLastIndex(level => level <= held * 1.0001f)) : start);
    }

    /// <param name="drawn">How long a frame with the world in it took to draw.</param>
    /// <param name="frame">The monitor's frame.</param>
    public void Record(TimeSpan drawn, TimeSpan frame)
    {
        if (_held is not null)
        {
            return;
        }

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
        Rounds++;
        Array.Sort(_timed);
        var typical = _timed[TimedFrames / 2];
        var isCheap = typical <= frame.TotalMilliseconds * FreeShare;

        // A machine gets busier and quieter, so what a frame costs with the fewest pixels is measured again each time
        // they are drawn. Frames that are still getting cheaper, as they do while a stage is being built and its
        // shaders compiled, would set that too high.
        var isSteady = _level > 0 || typical >= _reference * SteadyShare;
        _reference = _level == 0 ? typical : _reference;
        _isReferenceRemembered &= _level > 0;

        // One dear round may be the machine busy with something else for a moment: two in a row are the pixels. Against
        // a remembered time, frames still getting cheaper, as while a stage is built, are not dear yet.
        var isSettling = _isReferenceRemembered && typical < _lastTypical * SteadyShare;
        var isTrying = _below > 0;
        _told = isTrying ? Math.Min(_told, StandardNow(typical)) : _told;
        var isDear = !isCheap && !isSettling && typical > (isTrying ? _told : _reference) * ShrinksAbove && _level > 0;
        _lastTypical = typical;
        _isSteady = isSteady && !isSettling;
        _dearRounds = isDear ? _dearRounds + 1 : 0;
        _restingRounds = isDear ? 0 : _restingRounds + 1;
        _rested = _restingRounds >= RestingRounds ? _level : Math.Min(_rested, _dear - 1);
        if (_dearRounds >= DearRounds)
        {
            _patience = _level == _dear ? Math.Min(_patience * 2, MostPatience) : FirstPatience;
            (_dear, _roundsSinceDear) = (_level, 0);
            _rested = Math.Min(_rested, _level - 1);
            if (isTrying)
            {
                StopTrying();
            }

            Change(_level - 1);
            return;
        }

        if (isTrying && _restingRounds >= RestingRounds)
        {
            StopTrying();
            _dear = int.MaxValue;
        }

        _roundsSinceDear++;
        var isHeldBack = _level + 1 >= _dear && _roundsSinceDear < _patience;
        if (_level + 1 >= _levels.Count || isHeldBack || !isSteady || !(isCheap || typical < _reference * GrowsBelow))
        {
            return;
        }

        // A time remembered from a busier machine would let the layers grow dearer than the level learnt against it,
        // so the level above a learnt one is judged against what the two tell of the standard pixels now; once the
        // learnt level has rested and stopped getting cheaper. The start that learnt it may have found the level above
        // too dear, so if this one does too it is left alone for longer.
        if (_isReferenceRemembered)
        {
            if (isTrying || _restingRounds < RestingRounds || isSettling)
            {
                return;
            }

            (_below, _told, _dear) = (typical, typical, _level + 1);
        }

        Change(_level + 1);
    }

    // What a frame with the standard pixels would cost now, from what the level being tried and the one below cost:
    // the part that grows with the pixels, taken back to the standard ones. It is no dearer than the level below, and
    // no cheaper than a frame that was pixels alone.
    private double StandardNow(double typical)
    {
        var (lower, upper) = (_levels[_level - 1], _levels[_level]);
        var perGrant = (typical - _below) / (upper - lower);
        return Scalar.Clamp(_below - perGrant * (lower - 1), _below / lower, _below);
    }

    // Whichever way the level above a learnt one went, what it told of the standard pixels replaces the remembered time.
    private void StopTrying() => (_reference, _isReferenceRemembered, _below) = (_told, false, 0);

    private void Change(int level)
    {
        Changes += level == _level ? 0 : 1;
        (_level, _settling, _count, _dearRounds, _restingRounds, _lastTypical) = (level, SettlingFrames, 0, 0, 0, 0);
    }

    // Notes what the shape of window being left came to.
    private void Keep()
    {
        if (_where.Length == 0 || double.IsInfinity(_reference) || _held is not null)
        {
            return;
        }

        _learnt.RemoveAll(known => known.Where == _where);
        if (_rested > 0)
        {
            _learnt.Insert(0, new LearntWorldPixels(_where, _levels[_rested], _reference));
            _learnt.RemoveRange(Math.Min(_learnt.Count, MostRemembered), Math.Max(0, _learnt.Count - MostRemembered));
        }
    }
}
