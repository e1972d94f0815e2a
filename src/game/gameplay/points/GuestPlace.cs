namespace Runtime.Gameplay;

/// <summary>
/// A place that holds one guest. Selecting it takes it, and only <see cref="Clean"/> frees it: a guest who turns to
/// another target does not. Below an upgrade's trigger, it opens with that upgrade.
/// </summary>
public abstract class GuestPlace : StagePoint
{
    private bool _isTaken;

    /// <summary>The guest who stands here or is on the way; none while the place is free or only reserved.</summary>
    public Guest? SelectedGuest { get; private set; }

    public bool IsUnlocked => Node.IsActiveInScene;
    public virtual bool IsAvailable => IsUnlocked && !_isTaken;

    /// <summary>Reserves the place for a guest who does not exist yet.</summary>
    public void ForceSelected() => _isTaken = true;

    public override void SetSelected(Actor actor)
    {
        _isTaken = true;
        SelectedGuest = (Guest)actor;
        SelectedGuest.Place = this;
    }

    /// <summary>Frees the place and announces it, which moves the next guest up before this returns.</summary>
    public void Clean()
    {
        _isTaken = false;
        SelectedGuest = null;
        Announce();
    }

    /// <summary>Tells the order flow that the place is free.</summary>
    public abstract void Announce();
}
