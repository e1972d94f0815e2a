namespace Runtime.Engine;

/// <summary>The tree of one game's nodes, and the calls that it makes to them each frame.</summary>
public sealed class Scene
{
    private readonly List<IRunningSet> _sets = [];
    private readonly Queue<SceneObject> _awaitingFirstFrame = new();
    private readonly RunningSet<IFrameListener> _frameListeners;
    private readonly RunningSet<ILateFrameListener> _lateFrameListeners;

    internal Scene()
    {
        Root.BecomeRootOf(this);
        _frameListeners = Running<IFrameListener>();
        _lateFrameListeners = Running<ILateFrameListener>();
    }

    public static Scene Current => GameHost.Current.Scene;

    public Node Root { get; } = new("scene");

    /// <summary>
    /// A listener whose calls each frame are timed into <see cref="WatchedTime"/>, as they happen in the frame, for
    /// measuring one part of a frame apart from the rest; none unless set.
    /// </summary>
    public object? Watched { get; set; }

    /// <summary>The time that the calls to <see cref="Watched"/> have taken so far.</summary>
    public TimeSpan WatchedTime { get; set; }

    /// <summary>
    /// The clock that times the calls to <see cref="Watched"/>: the wall's unless set, or one such as the thread's own
    /// CPU time, which stands still while the thread waits for the machine.
    /// </summary>
    public Func<TimeSpan>? WatchClock { get; set; }

    /// <summary>
    /// How many boxes the hit tests have tried so far, a tap's walk of the tree counting as many as take the pointer:
    /// the work of a search over the screen, counted the same on any machine, so that a search grown too dear fails a
    /// check however fast the machine that runs it.
    /// </summary>
    public long HitTests { get; private set; }

    /// <summary>The most <see cref="HitTests"/> that one call to <see cref="Watched"/> has made so far.</summary>
    public long WatchedMostHitTests { get; set; }

    /// <summary>How many models' recipes the calls to <see cref="Watched"/> have run so far: none, where they are built ahead.</summary>
    public long WatchedRecipes { get; set; }

    internal void CountHitTests(int count) => HitTests += count;

    /// <summary>Puts a node at the top level, where it starts to run.</summary>
    public T Add<T>(T node)
        where T : Node => Root.Add(node);

    /// <summary>
    /// The live set of running nodes and components that are a <typeparamref name="T"/>. The scene keeps it up to date
    /// from the first request on, so walking it each frame costs no search.
    /// </summary>
    public RunningSet<T> Running<T>()
        where T : class
    {
        foreach (var existing in _sets)
        {
            if (existing is RunningSet<T> match)
            {
                return match;
            }
        }

        var set = new RunningSet<T>(Root.FindAllBelow<T>().Where(item => item is SceneObject { IsRunning: true }));
        _sets.Add(set);
        return set;
    }

    internal void Join(SceneObject sceneObject, bool needsFirstFrame)
    {
        foreach (var set in _sets)
        {
            set.Offer(sceneObject);
        }

        if (needsFirstFrame)
        {
            _awaitingFirstFrame.Enqueue(sceneObject);
        }
    }

    internal void Leave(SceneObject sceneObject)
    {
        foreach (var set in _sets)
        {
            set.Withdraw(sceneObject);
        }
    }

    internal void RunFrame(float seconds)
    {
        foreach (var set in _sets)
        {
            set.Compact();
        }

        RunFirstFrames();
        CallEach(_frameListeners, seconds, static (listener, seconds) => listener.OnFrame(seconds));
    }

    internal void RunLateFrame(float seconds)
    {
        RunFirstFrames();
        CallEach(_lateFrameListeners, seconds, static (listener, seconds) => listener.OnLateFrame(seconds));
    }

    internal void AnnounceFocus(bool hasFocus) =>
        CallEach(Running<IFocusListener>(), hasFocus, static (listener, hasFocus) => listener.OnFocusChanged(hasFocus));

    private TimeSpan Now() => WatchClock?.Invoke() ?? System.Diagnostics.Stopwatch.GetElapsedTime(0);

    private void CallEach<T, TArgument>(RunningSet<T> listeners, TArgument argument, Action<T, TArgument> call)
        where T : class
    {
        foreach (var listener in listeners)
        {
            var isWatched = listener == Watched;
            var start = isWatched ? Now() : TimeSpan.Zero;
            var (tests, recipes) = (HitTests, Modeling.Mesh.RecipesRunHere);
            try
            {
                call(listener, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }

            if (isWatched)
            {
                WatchedTime += Now() - start;
                WatchedMostHitTests = Math.Max(WatchedMostHitTests, HitTests - tests);
                WatchedRecipes += Modeling.Mesh.RecipesRunHere - recipes;
            }
        }
    }

    private void RunFirstFrames()
    {
        while (_awaitingFirstFrame.TryDequeue(out var sceneObject))
        {
            sceneObject.RunFirstFrame();
        }
    }
}
