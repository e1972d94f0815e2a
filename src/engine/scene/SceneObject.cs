namespace Runtime.Engine;

/// <summary>
/// The life that nodes and components share. An object runs while its node is in the scene and active all the way up,
/// so a template is assembled in full before any hook is called. A hook that throws is logged and harms no other.
/// To be called every frame, implement <see cref="IFrameListener"/> or <see cref="ILateFrameListener"/>.
/// </summary>
public abstract class SceneObject
{
    private CancellationTokenSource? _destruction;
    private bool _wasCreated;
    private bool _hadFirstFrame;

    private enum Hook
    {
        Created,
        Activated,
        FirstFrame,
        Deactivated,
        Destroyed,
    }

    /// <summary>True between <see cref="OnActivated"/> and <see cref="OnDeactivated"/>.</summary>
    public bool IsRunning => RunningIn is not null;

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled on destruction. Going back to a pool is not destruction.</summary>
    public CancellationToken DestroyToken =>
        IsDestroyed ? new CancellationToken(canceled: true) : (_destruction ??= new CancellationTokenSource()).Token;

    private Scene? RunningIn { get; set; }

    /// <summary>Called once, just before the first activation.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Called at every activation, and so at every rent from a pool.</summary>
    protected virtual void OnActivated() { }

    /// <summary>Called once, at the start of the first frame in which the object runs.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnDeactivated() { }

    /// <summary>Called once, and only for an object that has run.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Starts the object in a scene, or stops it with null.</summary>
    internal void RunIn(Scene? scene)
    {
        if (scene == RunningIn)
        {
            return;
        }

        if (scene is null)
        {
            RunningIn!.Leave(this);
            RunningIn = null;
            Call(Hook.Deactivated);
            return;
        }

        RunningIn = scene;
        scene.Join(this, needsFirstFrame: !_hadFirstFrame);
        if (!_wasCreated)
        {
            _wasCreated = true;
            Call(Hook.Created);
        }

        if (IsRunning)
        {
            Call(Hook.Activated);
        }
    }

    internal void RunFirstFrame()
    {
        if (IsRunning && !_hadFirstFrame)
        {
            _hadFirstFrame = true;
            Call(Hook.FirstFrame);
        }
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        _destruction?.Cancel();
        if (_wasCreated)
        {
            Call(Hook.Destroyed);
        }
    }

    private void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created:
                    OnCreated();
                    break;
                case Hook.Activated:
                    OnActivated();
                    break;
                case Hook.FirstFrame:
                    OnFirstFrame();
                    break;
                case Hook.Deactivated:
                    OnDeactivated();
                    break;
                case Hook.Destroyed:
                    OnDestroyed();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
