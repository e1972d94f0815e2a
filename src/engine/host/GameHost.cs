using Runtime.Engine.Modeling;
using Runtime.Engine.UI;

namespace Runtime.Engine;

/// <summary>
/// One running game: its scene, clock, random source, scheduler and services. The desktop steps it and draws it; tests
/// and tools only step it. Static accessors resolve through <see cref="Current"/>, so games never share state.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    /// <summary>A longer frame counts as this much, so that a hitch cannot throw anything across the stage.</summary>
    public const float LongestFrame = 1f / 3;

    [ThreadStatic]
    private static GameHost? _current;

    private bool _isDisposed;

    public GameHost(AssetCatalog assets, TimeProvider clock, int seed)
    {
        Assets = assets;
        Clock = clock;
        Random = new RandomSource(seed);
        CosmeticRandom = new RandomSource(~seed);
        Scheduler = new Scheduler(Time);
        Scene = new Scene();
        Canvas = Provide(new Canvas(this));
        Input = new PlayerInput(Canvas);
    }

    /// <summary>Raised last in every step, when everything has reached its place for the frame.</summary>
    public event Action? StepEnded;

    /// <summary>Raised once at the start of <see cref="Dispose"/>, while the scene and the services still stand.</summary>
    public event Action? Quitting;

    /// <summary>The host that this thread has entered.</summary>
    public static GameHost Current =>
        _current ?? throw new InvalidOperationException("No game is running on this thread.");

    public static GameHost? CurrentOrNull => _current;

    public AssetCatalog Assets { get; }

    /// <summary>The wall clock. Waits and motion count <see cref="Time"/> instead.</summary>
    public TimeProvider Clock { get; }

    public FrameTime Time { get; } = new();
    public RandomSource Random { get; }

    /// <summary>For looks and sounds only, so that an extra sparkle never changes what the game rolls.</summary>
    public RandomSource CosmeticRandom { get; }

    public Scene Scene { get; }
    public Canvas Canvas { get; }
    public PlayerInput Input { get; }
    public Scheduler Scheduler { get; }
    public TweenRunner Tweens { get; } = new();
    public Mixer Mixer { get; } = new();
    public Logger Logger { get; } = new();

    /// <summary>The models that this game has built, whoever else built them too.</summary>
    public BuiltModels Models { get; } = new();

    /// <summary>Set when the game asks to end, as a player's Quit button does. The desktop then closes the window.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>False while the player is away: the window is minimised or the machine sleeps.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>How often the player has come back, counted before the return is announced.</summary>
    public int Returns { get; private set; }

    /// <summary>Makes this the thread's <see cref="Current"/> host until the returned scope is disposed.</summary>
    public Scope Enter() => new(this);

    public void Step(float seconds)
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        using var scope = Enter();
        Time.Advance(Scalar.Clamp(seconds, 0, LongestFrame));
        Scheduler.RunPosted();
        Input.Deliver();
        Scene.RunFrame(Time.Delta);
        Scheduler.ResumeDueWaits();
        Tweens.Advance(Time);
        Scheduler.RunPosted();
        Scene.RunLateFrame(Time.Delta);
        Mixer.Advance(Time.UnscaledDelta);
        StepEnded?.Invoke();
    }

    public void RequestQuit() => IsQuitRequested = true;

    public void SetFocus(bool hasFocus)
    {
        using var scope = Enter();
        HasFocus = hasFocus;
        Returns += hasFocus ? 1 : 0;
        Scene.AnnounceFocus(hasFocus);
    }

    /// <summary>Quits: announces it, destroys the scene, then disposes the provided objects, newest first.</summary>
    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        using var scope = Enter();
        foreach (var handler in Delegate.EnumerateInvocationList(Quitting))
        {
            Log.Guard(handler);
        }

        Scene.Root.Destroy();
        DisposeProvided();
    }

    public readonly struct Scope : IDisposable
    {
        private readonly GameHost? _outerHost;
        private readonly SynchronizationContext? _outerContext;

        internal Scope(GameHost host)
        {
            _outerHost = _current;
            _outerContext = SynchronizationContext.Current;
            _current = host;
            SynchronizationContext.SetSynchronizationContext(host.Scheduler);
        }

        public void Dispose()
        {
            _current = _outerHost;
            SynchronizationContext.SetSynchronizationContext(_outerContext);
        }
    }
}
