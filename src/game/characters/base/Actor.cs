namespace Runtime.Characters;

/// <summary>Anyone who moves about the stage: a pooled figure with a target, a route to it and a clip playing.</summary>
/// <param name="visual">The node that is turned to face the way, while the figure's own node only moves.</param>
public abstract class Actor(Node visual) : Component, IUpdateTime, IStageBound
{
    private readonly List<Animator> _animators = [];
    private string _animation = "";
    private float _animationSpeed;

    public Node Visual => visual;
    public Route Route { get; } = new();
    public ITarget? Target { get; protected set; }

    /// <summary>True from initialisation until the figure goes back to its pool.</summary>
    public bool IsAlive { get; private set; }

    /// <summary>In world units per second.</summary>
    public abstract float MoveSpeed { get; }

    protected static GameplayManager Gameplay => GameplayManager.Instance;

    public void UpdateTime(float deltaTime)
    {
        // Leaving the tick is queued, so one more may arrive after the figure has gone back to its pool.
        if (IsAlive)
        {
            Tick(deltaTime);
        }
    }

    public void PlaceAt(Node spot)
    {
        Node.ResetPose();
        Node.Position = spot.Position;
        Node.Rotation = spot.Rotation;
        Visual.LocalRotation = Quaternion.Identity;
    }

    public void SetTarget(ITarget target)
    {
        Target?.UnSelect();
        Target = target;
        target.SetSelected(this);
    }

    /// <summary>Unless forced, asking for the clip that is already playing changes nothing, not even its speed.</summary>
    public void SetAnimation(string animation, float speed = 1, bool forceUpdate = false)
    {
        if (!forceUpdate && animation == _animation)
        {
            return;
        }

        _animation = animation;
        _animationSpeed = MathF.Min(speed, Constants.MaxAnimSpeed);
        foreach (var animator in _animators)
        {
            animator.PlayIfKnown(animation, _animationSpeed);
        }
    }

    public void Despawn()
    {
        if (!IsAlive)
        {
            return;
        }

        IsAlive = false;
        TimeManager.Instance.UnRegisterUpdateTime(this);
        DeInitialize();
        Target = null;
        PoolManager.Instance.Return(Node);
    }

    /// <summary>Tells the target that the walk or the drive is over.</summary>
    internal abstract void ReportArrival();

    protected abstract void Tick(float deltaTime);

    /// <summary>Undoes whatever must not follow the figure into its next life.</summary>
    protected virtual void DeInitialize() { }

    /// <summary>Starts a new life. Call it once the look is in place, before entering the first state.</summary>
    protected void BeginLife()
    {
        IsAlive = true;
        _animation = "";
        Route.GoStraightTo(Node.Position);
        RefreshAnimators();
        TimeManager.Instance.RegisterUpdateTime(this);
    }

    /// <summary>Picks up a changed look, which joins in the clip that is playing.</summary>
    protected void RefreshAnimators()
    {
        _animators.Clear();
        Visual.CollectBelow(_animators, includeInactive: true);
        if (_animation.Length > 0)
        {
            SetAnimation(_animation, _animationSpeed, forceUpdate: true);
        }
    }
}
