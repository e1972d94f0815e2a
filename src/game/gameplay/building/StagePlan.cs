namespace Runtime.Gameplay;

/// <summary>
/// A file of <c>content/stages</c>: where everything on a stage stands. Points are <c>[x, z]</c> with +Z away from the
/// camera. A plan names no ids. Stalls are numbered as listed, and the stage's tables decide the rest: the n-th hiring
/// upgrade takes the n-th staff spot, and an "opening" n is the n-th upgrade that brings guests, with 0 for the start.
/// </summary>
public sealed record StagePlan
{
    public required string Setting { get; init; }
    public ViewPlan View { get; init; } = new();
    public required GroundPlan Ground { get; init; }

    public required Vector2 Hero { get; init; }
    public required Vector2 Investor { get; init; }
    public Vector2[] Staff { get; init; } = [];
    public required StallPlan[] Stalls { get; init; }
    public CounterPlan[] Counters { get; init; } = [];
    public DrivePlan[] Drives { get; init; } = [];

    /// <summary>Splits the work between cooks and waiters. Without one, everybody does everything.</summary>
    public KitchenPlan? Kitchen { get; init; }

    /// <summary>Rides to outlying stalls, from the nearest outward.</summary>
    public ShuttlePlan[] Shuttles { get; init; } = [];

    public RiderPlan? Rider { get; init; }
    public HelipadPlan? Helipad { get; init; }
    public PassersByPlan[] PassersBy { get; init; } = [];
    public CreaturePlan[] Creatures { get; init; } = [];
}

public sealed record ViewPlan
{
    public Vector2 At { get; init; }
    public float Yaw { get; init; } = CameraView.Default.Yaw;
    public float Pitch { get; init; } = CameraView.Default.Pitch;
    public float Distance { get; init; } = CameraView.Default.Distance;
}

/// <summary>A row of machines, as long as the stall's last star needs, with the workers behind it.</summary>
/// <param name="Yaw">Where its front faces; 180 is towards the camera.</param>
/// <param name="IsBuilding">One large machine serves all its workers.</param>
public sealed record StallPlan(Vector2 At, float Yaw = 180, bool IsBuilding = false);

/// <summary>How long a guest on foot keeps a place.</summary>
public enum GuestStay
{
    Leaves,
    Repeats,
    Stays,
}

/// <summary>Lines of guests side by side. At yaw 0 the guests are on the +Z side and the workers on the −Z side.</summary>
public sealed record CounterPlan
{
    public required Vector2 At { get; init; }
    public float Yaw { get; init; }

    /// <summary>The opening of each line, from left to right.</summary>
    public required int[] Lines { get; init; }

    /// <summary>For the lines from the left, the opening of a place behind the first guest, who is served there too.</summary>
    public int[] BackRow { get; init; } = [];

    /// <summary>Whether the back row stays put when the place in front is freed.</summary>
    public bool BackRowKeepsPlace { get; init; }

    /// <summary>The opening of each place in the queue behind every line, from its head.</summary>
    public int[] Queue { get; init; } = [];

    public GuestStay Stay { get; init; }

    /// <summary>No counter at all: the guests fish from this edge, facing +Z, and are served from behind.</summary>
    public bool IsFishing { get; init; }

    /// <summary>Where guests on foot appear.</summary>
    public Vector2 Entrance { get; init; }

    /// <summary>Where they leave, if not where they came.</summary>
    public Vector2? Exit { get; init; }

    /// <summary>These guests only, in place of the setting's crowd.</summary>
    public string[] Guests { get; init; } = [];

    public VehiclePlan? Vehicle { get; init; }
}

/// <summary>Brings a counter's guests. With one line they are served in their seats; with more, one gets off for each.</summary>
public sealed record VehiclePlan
{
    public required string Model { get; init; }

    /// <summary>Ends where the vehicle stops.</summary>
    public required Vector2[] Arrival { get; init; }

    /// <summary>Begins where the vehicle stops.</summary>
    public required Vector2[] Departure { get; init; }

    /// <summary>The heading that it turns to before anyone gets off.</summary>
    public float? ParkYaw { get; init; }

    public bool HidesGuests { get; init; }
    public float Speed { get; init; } = 5;
}

/// <summary>A one-way lane whose drivers order at a booth.</summary>
public sealed record DrivePlan
{
    public required Vector2[] Road { get; init; }
    public WayKind Surface { get; init; } = WayKind.Road;

    /// <summary>Where the booth stands; cars stop at the nearest point of the road.</summary>
    public required Vector2 Booth { get; init; }

    public required string[] Cars { get; init; }
    public int Opens { get; init; }

    /// <summary>The opening of each place before the booth, from its head. Only a stage's first lane may have any.</summary>
    public int[] Queue { get; init; } = [];

    /// <summary>The opening of each place after the booth, ending at a second booth where the food is handed out.</summary>
    public int[] Waiting { get; init; } = [];
}

/// <summary>The cooks put their dishes on the passes, and only waiters serve. One is there from the start.</summary>
public sealed record KitchenPlan
{
    public required Vector2[] Passes { get; init; }

    /// <summary>The stalls that the waiters work themselves, and the cooks do not.</summary>
    public int[] WaiterStalls { get; init; } = [];

    /// <summary>The two ends of a wall between the kitchen and the guests, which pets fly over.</summary>
    public Vector2[] Wall { get; init; } = [];
}

/// <param name="Road">From the near landing to the far one.</param>
/// <param name="Stalls">Every stall that is reached by way of it.</param>
public sealed record ShuttlePlan(Vector2[] Road, int[] Stalls, string Vehicle, string PetVehicle);

/// <param name="With">The upgrades of this type bring the mount; without it the workers ride from the start.</param>
public sealed record RiderPlan(string Model, UpgradeType? With = null, bool NeedsAll = false);

/// <param name="From">Off screen, where helicopters come from and go back to.</param>
public sealed record HelipadPlan(Vector2 At, Vector2 From);

/// <param name="Figures">Guest or car templates; the setting's crowd if there are none.</param>
/// <param name="Every">About so many seconds apart.</param>
public sealed record PassersByPlan(Vector2[] Road, string[]? Figures = null, float Every = 8);

/// <param name="Height">Above the ground, or above the water where there is no ground.</param>
public sealed record CreaturePlan(
    string Model,
    Vector2 At,
    float Radius = 3,
    int Count = 1,
    float Height = 0,
    float Speed = 1
);
