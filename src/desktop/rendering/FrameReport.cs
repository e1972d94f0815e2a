using System.Diagnostics;
using System.Globalization;

namespace Runtime.Desktop;

/// <summary>
/// With the debug tools on, logs every ten seconds of the clock how the window's frames went: how many there were, how long the
/// middle one took, and how many showed the scenery drawn roughly, which a camera at rest should leave at none.
/// </summary>
internal sealed class FrameReport(GameRenderer renderer)
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(10);

    private readonly List<double> _lengths = [];
    private long _since = Stopwatch.GetTimestamp();
    private int _drafts = renderer.SceneryDrafts;

    /// <param name="length">How long the frame took to step, draw and show.</param>
    public void Add(TimeSpan length, WindowSize size)
    {
        _lengths.Add(length.TotalMilliseconds);
        if (Stopwatch.GetElapsedTime(_since) < Period)
        {
            return;
        }

        _lengths.Sort();
        var drafts = renderer.SceneryDrafts - _drafts;
        Log.Info(
            string.Create(
                CultureInfo.InvariantCulture,
                $"[Frames] {size.Width}x{size.Height}: {_lengths.Count} frames, the middle one {_lengths[_lengths.Count / 2]:0.0} ms, {drafts} with the scenery drafted, world pixels {renderer.WorldPixels:0.##}, scenery detail {renderer.SceneryDetail:0.##}, world detail {renderer.WorldDetail:0.##}"
            )
        );
        (_since, _drafts) = (Stopwatch.GetTimestamp(), renderer.SceneryDrafts);
        _lengths.Clear();
    }
}
