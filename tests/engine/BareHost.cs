namespace Runtime.Tests;

/// <summary>A host with no game in it, entered on the test's thread. An error left in its log fails the test.</summary>
public sealed class BareHost : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly GameHost.Scope _scope;
    private readonly List<LogEntry> _errors = [];

    public BareHost(AssetCatalog? assets = null, int seed = 1)
    {
        Host = new GameHost(assets ?? new AssetCatalog(ContentFolder.BesideExecutable), Clock, seed);
        Host.Logger.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                _errors.Add(entry);
            }
        };
        _scope = Host.Enter();
    }

    public GameHost Host { get; }
    public ManualClock Clock { get; } = new(new DateTimeOffset(2030, 3, 4, 10, 0, 0, TimeSpan.Zero));
    public Scene Scene => Host.Scene;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Host.Step(FrameSeconds);
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>The messages of the errors logged so far, which then count as expected.</summary>
    public string[] TakeErrors()
    {
        string[] messages = [.. _errors.Select(entry => entry.Message)];
        _errors.Clear();
        return messages;
    }

    public void Dispose()
    {
        Host.Dispose();
        _scope.Dispose();
        Assert.True(_errors.Count == 0, string.Join('\n', _errors));
    }
}
