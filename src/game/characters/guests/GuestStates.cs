namespace Runtime.Characters;

/// <summary>Waits; an angler at a fishing spot casts a line meanwhile.</summary>
internal class GuestIdleState(Guest guest) : IdleState(guest)
{
    protected Guest Guest { get; } = guest;

    public override void EnterState()
    {
        base.EnterState();
        if (Guest is { FishingMan: { IsFishing: false } angler, Target: ReceiveOrderPoint { IsFishingPoint: true } })
        {
            angler.StartFishing();
            Guest.HasFished = true;
        }
    }
}

/// <summary>Calls for someone to take the order.</summary>
internal sealed class GuestIdleForOrder(Guest guest) : GuestIdleState(guest)
{
    public override void EnterState()
    {
        Guest.UI.IsCalling = true;
        base.EnterState();
    }

    public override void ExitState() => Guest.UI.IsCalling = false;
}

/// <summary>Packs up the rod, if any, and walks.</summary>
internal class GuestWalkState(Guest guest) : WalkState(guest)
{
    public override void EnterState()
    {
        guest.FishingMan?.EndFishing();
        base.EnterState();
    }
}

/// <summary>Leaves; an angler who has been fishing takes a fish home.</summary>
internal sealed class GuestWalkAwayState(Guest leaver) : GuestWalkState(leaver)
{
    private readonly Guest _leaver = leaver;

    public override void EnterState()
    {
        if (_leaver is { HasFished: true, HaveFish: { } hand })
        {
            hand.ShowRandomFish();
        }

        base.EnterState();
    }
}
