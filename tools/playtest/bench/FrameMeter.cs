using System.Diagnostics;

namespace Runtime.Playtest;

/// <summary>Times whole frames as the desktop runs them: step, draw and show.</summary>
public sealed class FrameMeter(GameWindow window, GameRenderer renderer, Player player)
{
    /// <summary>Frames run before the timed ones, and not timed.</summary>
    public const int WarmUpFrames = 20;

    // Long enough for the camera to settle on the new shape's framing.
    private const int ReshapeFrames = 90;

    /// <summary>The window's size, which each frame is drawn at.</summary>
    public WindowSize Size { get; private set; } = WindowSize.Standard;

    private bool _isStepped;

    /// <summary>The frames' lengths in milliseconds, shortest first.</summary>
    /// <param name="frames">How many to time.</param>
    /// <param name="act">Runs at the start of each, and is given its number.</param>
    public double[] Measure(int frames, Action<int>? act = null)
    {
        var lengths = new double[WarmUpFrames + frames];
        for (var frame = 0; frame < lengths.Length; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            act?.Invoke(frame);
            RunFrame();
            lengths[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return [.. lengths.Skip(WarmUpFrames).Order()];
    }

    public double Median(int frames, Action<int>? act = null) => Measure(frames, act)[frames / 2];

    /// <summary>The median frame in a window of another size, which then takes its own size back.</summary>
    public double MedianAt(WindowSize size, int frames)
    {
        var before = Size;
        Resize(size);
        var median = Median(frames);
        Resize(before);
        return median;
    }

    /// <summary>
    /// The median frame in a window of another size once its camera has come to rest, how many of each hundred frames
    /// drew the scenery roughly meanwhile, as a moving camera has it drawn, and the detail of the fine scenery then and of
    /// the coarser of it and what moves over it, and how many times the standard window's pixels the world's layers
    /// had; the window then takes its own size back.
    /// </summary>
    public (double Median, double DraftsPerHundred, double Detail, double WorldDetail, double Pixels) AtRest(
        WindowSize size,
        int frames
    )
    {
        var before = Size;
        Resize(size);
        var drafts = renderer.SceneryDrafts;
        var median = Median(frames);
        var share = 100.0 * (renderer.SceneryDrafts - drafts) / (WarmUpFrames + frames);
        var (detail, world, pixels) = (renderer.SceneryDetail, renderer.WorldDetail, renderer.WorldPixels);
        Resize(before);
        return (median, share, detail, world, pixels);
    }

    /// <summary>The longest frame, in milliseconds, from now until one of the game's tasks ends.</summary>
    public double Longest(Task task)
    {
        var longest = TimeSpan.Zero;
        while (!task.IsCompleted)
        {
            var start = Stopwatch.GetTimestamp();
            RunFrame();
            var length = Stopwatch.GetElapsedTime(start);
            longest = length > longest ? length : longest;
        }

        task.GetAwaiter().GetResult();
        return longest.TotalMilliseconds;
    }

    /// <summary>The longest of the next frames, in milliseconds, with no warming up.</summary>
    public double Longest(int frames)
    {
        var longest = 0.0;
        for (var frame = 0; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            RunFrame();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return longest;
    }

    /// <summary>
    /// Draws the game as last stepped, then steps it for the next frame while the driver finishes the picture, as the
    /// window does when drawing bounds its frames, as it does every frame here.
    /// </summary>
    public void RunFrame()
    {
        if (!_isStepped)
        {
            player.Step();
        }

        renderer.Draw(player.Host, Size);
        player.Step();
        _isStepped = true;
        window.Present();
    }

    /// <summary>Gives the window another size and runs frames until its camera has settled on it.</summary>
    public void Resize(WindowSize size)
    {
        window.Show(size);
        Size = size;
        Measure(ReshapeFrames);
        // A window is kept within its monitor: on a smaller screen the frame would be timed on a part of itself.
        if (window.Size != size)
        {
            throw new InvalidOperationException(
                $"The bench asked for a {size.Width}x{size.Height} window and the screen gave {window.Size.Width}x{window.Size.Height}."
            );
        }
    }
}
