using System.Diagnostics;

namespace Runtime.Desktop;

/// <summary>
/// Where a frame's time goes, pass by pass, for the bench. While it is on, each pass waits for the processor or card to
/// finish it before the next starts, so that its time is its own: a frame then costs more than it would, and only the
/// shares mean anything.
/// </summary>
public sealed class PassClock
{
    private readonly Dictionary<string, TimeSpan> _spent = [];
    private readonly Dictionary<string, long> _drawn = [];
    private long _since;
    private readonly Dictionary<string, long> _calls = [];
    private readonly Dictionary<string, TimeSpan> _processor = [];
    private TimeSpan _processorSince;
    private long _trianglesSince;
    private long _drawsSince;

    /// <summary>Whether frames are timed by their passes. Off, marking costs nothing.</summary>
    public bool IsOn { get; set; }

    /// <summary>Each pass's time since the clock was last cleared.</summary>
    public IReadOnlyDictionary<string, TimeSpan> Spent => _spent;

    /// <summary>
    /// The triangles each pass has drawn since the clock was last cleared: the processor that draws every pixel itself
    /// shades their corners on the thread that asks for them, which the frame waits for.
    /// </summary>
    public IReadOnlyDictionary<string, long> Drawn => _drawn;

    /// <summary>
    /// The processor time of all the threads in each pass since the clock was last cleared: the threads that draw the
    /// pixels are at work for it while the pass waits, and a busy machine sways this less than the pass's time.
    /// </summary>
    public IReadOnlyDictionary<string, TimeSpan> Processor => _processor;

    /// <summary>How many times each pass has asked for triangles to be drawn since the clock was last cleared.</summary>
    public IReadOnlyDictionary<string, long> Draws => _calls;

    /// <summary>The triangles drawn so far, by whoever draws them.</summary>
    internal Func<long> Triangles { get; set; } = () => 0;

    public void Clear()
    {
        _spent.Clear();
        _drawn.Clear();
        _calls.Clear();
        _processor.Clear();
        _processorSince = Environment.CpuUsage.TotalTime;
        _since = Stopwatch.GetTimestamp();
        _trianglesSince = Triangles();
        _drawsSince = Gl.Draws;
    }

    /// <summary>Starts a frame's timing: what came before it is not a pass.</summary>
    internal void Start()
    {
        if (IsOn)
        {
            Gl.Calls.Finish();
            _since = Stopwatch.GetTimestamp();
            _trianglesSince = Triangles();
            _drawsSince = Gl.Draws;
            _processorSince = Environment.CpuUsage.TotalTime;
        }
    }

    /// <summary>Gives the time since the last mark to <paramref name="pass"/>, once all that was asked of it is drawn.</summary>
    internal void Mark(string pass)
    {
        if (!IsOn)
        {
            return;
        }

        Gl.Calls.Finish();
        var now = Stopwatch.GetTimestamp();
        _spent[pass] = _spent.GetValueOrDefault(pass) + Stopwatch.GetElapsedTime(_since, now);
        _since = now;
        var triangles = Triangles();
        _drawn[pass] = _drawn.GetValueOrDefault(pass) + triangles - _trianglesSince;
        _trianglesSince = triangles;
        _calls[pass] = _calls.GetValueOrDefault(pass) + Gl.Draws - _drawsSince;
        _drawsSince = Gl.Draws;
        var processor = Environment.CpuUsage.TotalTime;
        _processor[pass] = _processor.GetValueOrDefault(pass) + processor - _processorSince;
        _processorSince = processor;
    }
}
