namespace Runtime.Gameplay;

/// <summary>
/// The root of a stage's template: its rules and camera settings, and an index of every stall, point and path that
/// lies below it, in the order of the tree.
/// </summary>
public sealed partial class StageContainer : Component, ICameraStage
{
    private Dictionary<(int Id, int Row), ReceiveOrderPoint> _orderPoints = [];
    private Dictionary<(int Id, int Row), Line<WaitingReceiveOrderPoint>> _queues = [];
    private Dictionary<int, Line<CarWaitingPoint>> _carLanes = [];
    private Dictionary<int, ProcessOrderPoint> _orderTakingPoints = [];
    private Dictionary<int, ProcessOrderPoint> _servingPoints = [];
    private Dictionary<int, TipPoint> _tipPointsByLine = [];
    private Dictionary<(bool IsBack, int Index), StaffTravelPath> _travelPaths = [];
    private Dictionary<int, int[]> _goPathsByStall = [];
    private List<ReceiveFoodPoint> _counters = [];
    private List<IStagePart> _parts = [];

    public required Node CenterViewPoint { get; init; }

    public PanBounds? BoundMap { get; init; }
    public CameraView? StartView { get; init; }
    public IReadOnlyList<Vector3> PlayArea { get; init; } = [];

    /// <summary>
    /// The corners of the decks and floors that the market stands on, with their rims and the rails round them, found
    /// once the stage is built.
    /// </summary>
    public IReadOnlyList<Vector3> FloorCorners => _floorCorners ??= FindFloorCorners();

    private Vector3[]? _floorCorners;

    // How far a deck's rim reaches past where guests may walk, and how high its rails stand.
    private const float Rim = 0.5f;
    private const float Rails = 1.2f;

    private Vector3[] FindFloorCorners()
    {
        List<Vector3> corners = [];
        foreach (var floor in Node.FindAllBelow<WalkableArea>(includeInactive: true))
        {
            if (floor.Node.Name == "floor" && HoldsMarket(floor))
            {
                var (across, along) = (
                    floor.Node.Right * (floor.Size.X / 2 + Rim),
                    floor.Node.Forward * (floor.Size.Y / 2 + Rim)
                );
                foreach (
                    var corner in (ReadOnlySpan<Vector3>)
                        [across + along, across - along, -across - along, -across + along]
                )
                {
                    var foot = (floor.Node.Position + corner) with { Y = 0 };
                    corners.Add(foot);
                    corners.Add(foot + Vector3.UnitY * Rails);
                }
            }
        }

        return [.. corners];
    }

    // Whether the market stands on a floor: a path or a jetty leading to it runs on past the picture and keeps clear of
    // nothing.
    private bool HoldsMarket(WalkableArea floor)
    {
        var (right, forward) = (floor.Node.Right, floor.Node.Forward);
        foreach (var point in PlayArea)
        {
            var relative = point - floor.Node.Position;
            if (
                MathF.Abs(Vector3.Dot(relative, right)) <= floor.Size.X / 2
                && MathF.Abs(Vector3.Dot(relative, forward)) <= floor.Size.Y / 2
            )
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Where a crate can stand for the player to tap: those where one is still to come are kept clear of the interface
    /// as a marker is, not filled into the picture as the play area is.
    /// </summary>
    public IReadOnlyList<CrateSpot> CrateSpots { get; init; } = [];

    /// <summary>How many of <see cref="CrateSpots"/> have a crate still to come: it falls as each is opened.</summary>
    public int CratesToCome
    {
        get
        {
            var count = 0;
            for (var i = 0; i < CrateSpots.Count; i++)
            {
                count += CrateSpots[i].IsToCome() ? 1 : 0;
            }

            return count;
        }
    }

    public float ShareToCome => CrateSpots.Count == 0 ? 0 : (float)CratesToCome / CrateSpots.Count;

    /// <summary>
    /// Which of the markers that the camera keeps clear are shown, in one number: the crates still to come, and for
    /// each stall whether its tag shows and whether it shows the stall's offer or its level.
    /// </summary>
    public int MarkState
    {
        get
        {
            var state = CratesToCome;
            for (var i = 0; i < Stalls.Count; i++)
            {
                var stall = Stalls[i];
                state = unchecked(
                    state * 3 + (stall.Tag is { IsActiveInScene: true } ? (stall.IsUnlocked ? 2 : 1) : 0)
                );
            }

            return state;
        }
    }

    public required Node InvestorSpawnPoint { get; init; }
    public bool AllowRotate { get; init; } = true;

    /// <summary>For the main character, and for the helper, cashiers and chefs with them.</summary>
    public WorkerAbilities MainAbilities { get; init; } = new();

    public WorkerAbilities WaiterAbilities { get; init; } = new();
    public StageRider? Rider { get; init; }
    public WallPassages? Wall { get; init; }
    public IReadOnlyList<StagePathContainer> CurvePaths { get; init; } = [];

    /// <summary>Where anglers' floats come to rest.</summary>
    public float WaterHeight { get; init; } = -2;

    public MainSpawnPoint MainSpawnPoint { get; private set; } = null!;
    public IReadOnlyList<Stall> Stalls { get; private set; } = [];
    public IReadOnlyList<ReceiveOrderPoint> ReceiveOrderPoints { get; private set; } = [];
    public IReadOnlyList<WaitingReceiveOrderPoint> WaitingReceiveOrderPoints { get; private set; } = [];
    public IReadOnlyList<StaffSpawnPoint> StaffSpawnPoints { get; private set; } = [];
    public IReadOnlyList<TipPoint> TipPoints { get; private set; } = [];
    public IReadOnlyList<VIPHelicopterPoint> VIPHelicopterPoints { get; private set; } = [];

    /// <summary>False while the map is still being built.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Eases the scenery that would hide the market from the camera to a see-through strength.</summary>
    public SceneryFade? Fade { get; private set; }

    public void Initialize()
    {
        _parts.ForEach(part => part.Initialize());
        Fade ??= Node.Add(new SceneryFade(this));
        IsReady = true;
    }

    public void DeInitialize()
    {
        IsReady = false;
        _parts.ForEach(part => part.DeInitialize());
    }

    /// <summary>Reads the finished template. Ids that clash are an error.</summary>
    public void BuildIndex()
    {
        MainSpawnPoint = All<MainSpawnPoint>().Single();
        Stalls = All<Stall>();
        ReceiveOrderPoints = All<ReceiveOrderPoint>();
        WaitingReceiveOrderPoints = All<WaitingReceiveOrderPoint>();
        StaffSpawnPoints = All<StaffSpawnPoint>();
        TipPoints = All<TipPoint>();
        VIPHelicopterPoints = All<VIPHelicopterPoint>();
        _counters = All<ReceiveFoodPoint>();
        _parts = All<IStagePart>();

        _orderPoints = ReceiveOrderPoints.ToDictionary(point => (point.Id, point.RowId));
        _tipPointsByLine = TipPoints.ToDictionary(point => point.Id);
        _queues = WaitingReceiveOrderPoints
            .GroupBy(place => (place.OrderId, place.RowOrderId))
            .ToDictionary(line => line.Key, line => new Line<WaitingReceiveOrderPoint>(line));
        _carLanes = All<CarWaitingPoint>()
            .GroupBy(place => place.OrderId)
            .ToDictionary(line => line.Key, line => new Line<CarWaitingPoint>(line));

        var service = All<ProcessOrderPoint>();
        _orderTakingPoints = FirstOfEachLine(service.Where(point => point.CanProcess));
        _servingPoints = FirstOfEachLine(service.Where(point => point.CanServeFood));

        var paths = All<StaffTravelPath>();
        _travelPaths = paths.ToDictionary(path => (path.IsBackPath, path.PathIndex));
        _goPathsByStall = paths
            .Where(path => !path.IsBackPath)
            .SelectMany(path => path.ServedStallIds, (path, stallId) => (stallId, path.PathIndex))
            .GroupBy(link => link.stallId, link => link.PathIndex)
            .ToDictionary(stall => stall.Key, stall => stall.Order().ToArray());
    }

    private static Dictionary<int, ProcessOrderPoint> FirstOfEachLine(IEnumerable<ProcessOrderPoint> points) =>
        points.DistinctBy(point => point.Id).ToDictionary(point => point.Id);

    private List<T> All<T>()
        where T : class => Node.FindAllBelow<T>(includeInactive: true);
}

/// <summary>
/// A spot where a crate stands for the player to tap open, and whether one is still to come there: its machine, its
/// newcomer or its place not yet out of the crate, bought or not.
/// </summary>
public readonly record struct CrateSpot(Vector3 Position, Func<bool> IsToCome);
