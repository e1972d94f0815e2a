/*
 * Builds a small stage in code and starts the game on it in place of a shipped one. Open registers
 * a template under the stage's key; when the game asks for that stage, a new TestMarket is made,
 * the test's layOut callback adds lines, staff or rides to it, and Finish adds the stalls and the
 * StageContainer. Everything hangs under one root node, and lines find their parts through shared
 * order ids. Abilities, wall, roads and stall spots are only gathered until Finish reads them, so
 * they must be set inside layOut.
 */
namespace Runtime.Tests;

/// <summary>
/// A bare yard that stands in for a stage, so that a test can lay out just the lines it is about. Three stalls
/// stand to the south, and lines are added along the north side.
/// </summary>
public sealed class TestMarket
{
    private const int HireUpgrade = 2;

    private readonly Node _root = new();
    private readonly GuestMoveStartPoint _entrance;
    private readonly GuestMoveEndPoint _exit;
    private readonly List<StagePathContainer> _roads = [];

    private TestMarket()
    {
        Spot(0, 2).Add(new WalkableArea(new Vector2(24, 20)));
        Spot(0, 0).Add(new MainSpawnPoint());
        // Add returns the thing that was added, which is why the point itself can be kept here;
        // With, used in Finish, returns the node instead.
        _entrance = Spot(-10, 10).Add(new GuestMoveStartPoint { PrefabNames = ["guest_common"] });
        _exit = Spot(10, 10).Add(new GuestMoveEndPoint());
    }

    public WorkerAbilities MainAbilities { get; set; } = new();

    /// <summary>Which way the guests' entrance faces, in degrees about the vertical.</summary>
    public float EntranceYaw
    {
        // Puts the node back at its own position with a new yaw, so only the direction changes.
        set => _entrance.Node.At(_entrance.Node.Position, value);
    }
    public WorkerAbilities WaiterAbilities { get; set; } = new();
    public WallPassages? Wall { get; set; }

    /// <summary>Where each stall stands; move one to put it on an island.</summary>
    public Vector2[] StallSpots { get; } = [new(-6, -4), new(0, -4), new(6, -4)];

    /// <param name="replace">Puts templates of the test's own into the game, beside the market.</param>
    public static Player Open(
        Action<TestMarket> layOut,
        int stallLevel = 30,
        int world = 1,
        int stage = 3,
        Action<AssetCatalog>? replace = null
    )
    {
        var assets = GameLauncher.CreateAssets(ContentFolder.BesideExecutable);
        // Runs before the market's template is registered and before the game starts, so the stage
        // already finds the test's own templates.
        replace?.Invoke(assets);
        assets.ReplaceTemplate(
            PrefabKeys.GetStage(world, stage),
            () =>
            {
                // Each call of this factory makes a new market and runs layOut on it, so layOut
                // must not count on running just once or keep nodes from an earlier run.
                var market = new TestMarket();
                layOut(market);
                return market.Finish();
            }
        );
        // World and stage must be the pair used in the template key above, or the game would open
        // a different stage than the market.
        return StageShortcuts.StartTrading(world, stage, stallLevel, setup: new PlayerSetup { Assets = assets });
    }

    public Node Spot(float x, float z, float yaw = 0) => _root.Add(new Node().At(new Vector3(x, 0, z), yaw));

    /// <summary>A line on foot, with a place to serve it and one for its tips.</summary>
    /// <param name="queueFromBack">Lists the queue's places from its back, where stages list them from the head.</param>
    public void AddLine(
        int id,
        int rows = 1,
        int queue = 0,
        bool repeats = false,
        bool neverReleases = false,
        bool tips = true,
        bool serves = true,
        bool queueFromBack = false
    )
    {
        // Lines stand 3 apart: id 1 at x -5, id 2 at -2, id 3 at 1. Two lines with the same id
        // would land on the same spot.
        var x = 3 * id - 8;
        AddService(id, x, tips, serves);
        for (var row = 0; row < rows; row++)
        {
            // Rows go north from z 5, turned to face the stalls: with three rows they stand at z
            // 5, 6 and 7.
            Spot(x, 5 + row, yaw: 180).Add(OrderPoint(id, row, _entrance, _exit, repeats, neverReleases));
        }

        foreach (var listed in Enumerable.Range(0, queue))
        {
            // Only the order in which places are added changes, not where they stand. With a queue
            // of 3 the indexes come as 2, 1, 0, or as 0, 1, 2 when queueFromBack is set.
            var index = queueFromBack ? listed : queue - 1 - listed;
            // The highest index is the head, one step behind the last row. With one row at z 5 and
            // a queue of 3, index 2 stands at z 6, index 1 at z 7 and index 0 at z 8.
            Spot(x, 4 + rows + queue - index)
                .Add(
                    new WaitingReceiveOrderPoint
                    {
                        OrderId = id,
                        RowOrderId = rows - 1,
                        Index = index,
                        IsFinal = index == queue - 1,
                    }
                );
        }
    }

    /// <param name="hasRoad">False for a stage whose content forgot the cars' road.</param>
    public void AddDriveThrough(int id, int places, bool hasRoad = true)
    {
        const float RoadZ = 11;
        // Takes the first car the current catalog lists, so the method needs a catalog in place
        // and at least one template of that family.
        var car = StageArt.FamilyOf(AssetCatalog.Current, "car_")[0];
        if (hasRoad)
        {
            // The road carries the line's id and reaches the stage through CurvePaths in Finish.
            // Without it the points below are still added, which gives a line with no road.
            _roads.Add(new StagePathContainer(Road(-30, 30, RoadZ), id));
        }

        var entrance = Spot(-11, RoadZ).Add(new GuestMoveStartPoint { PrefabNames = [car] });
        var exit = Spot(11, RoadZ).Add(new GuestMoveEndPoint());
        AddService(id, x: -6, tips: false);
        Spot(-6, RoadZ).Add(OrderPoint(id, 0, entrance, exit, repeats: false, neverReleases: false));
        for (var index = 0; index < places; index++)
        {
            // Places stand 4 apart from x -2, so two places are at -2 and 2. Index 0 is the one
            // nearest the order point at -6, the reverse of the numbering in AddLine.
            Spot(-2 + 4 * index, RoadZ)
                .Add(
                    new CarWaitingPoint
                    {
                        OrderId = id,
                        Index = index,
                        IsFinal = index == places - 1,
                    }
                );
        }
    }

    /// <summary>A boat with two seats, whose guests are served on board.</summary>
    public void AddGroup(int id)
    {
        var (node, body, seats) = Hull();
        var boat = new GroupGuest
        {
            Visual = body,
            Seats = seats,
            GuestPrefabNames = ["guest_common"],
            GoPath = Road(-20, 0, z: 6),
            BackPath = Road(0, 20, z: 6),
            StartPoint = Spot(-20, 6),
            FinishPoint = Spot(20, 6),
        };
        // One order point serves the whole boat, and it holds the boat itself, not a guest
        // entrance as in AddLine.
        Spot(0, 5).Add(new ReceiveOrderPoint { Id = id, Vehicle = node.Add(boat) });
        AddService(id, x: 0, tips: false);
    }

    /// <summary>A bus that turns at its stop and lets two unseen guests off, one to each line.</summary>
    public void AddContainer(int firstId)
    {
        var (node, body, seats) = Hull();
        var bus = new ContainerGuest
        {
            Visual = body,
            Seats = seats,
            GuestPrefabNames = ["guest_common"],
            GoPath = Road(-20, 4, z: 9),
            BackPath = Road(4, -20, z: 9),
            StartPoint = Spot(-20, 9),
            EndPoint = Spot(4, 9),
            RotateByTargetAtFinished = true,
            RotateSpeed = 90,
            HideGuestWhenOnContainer = true,
        };
        node.Add(bus);
        // One line for each seat: ids firstId and firstId + 1, at x 4 and 6. Both order points
        // share the one bus, and both ids must be free of other lines.
        for (var line = 0; line < seats.Length; line++)
        {
            Spot(4 + 2 * line, 5).Add(new ReceiveOrderPoint { Id = firstId + line, Vehicle = bus });
            AddService(firstId + line, x: 4 + 2 * line, tips: false);
        }
    }

    /// <param name="serves">False for a stage whose content forgot where the line's dishes are handed over.</param>
    public void AddService(int id, float x, bool tips, bool serves = true)
    {
        // Carries the same id as the line's order point, which is how the two belong together;
        // each kind of line calls this once per id.
        Spot(x, 3).Add(new ProcessOrderPoint { Id = id, CanServeFood = serves });

        if (tips)
        {
            Spot(x, 4).Add(new TipPoint { Id = id });
        }
    }

    /// <summary>A pass where cooks who do not serve leave their dishes for the waiters.</summary>
    public void AddCounter(float x, float z)
    {
        var spot = Spot(x, z);
        // The dishes get a node of their own under the counter's spot, so they stand where the
        // counter stands.
        spot.Add(new ReceiveFoodPoint(spot.Add(new Node("dishes"))));
    }

    public void AddStaff(StaffType role = StaffType.CanDoBoth_Cashier) =>
        Spot(2, 0)
            .Add(
                new StaffSpawnPoint
                {
                    TriggeredUpgradeId = HireUpgrade,
                    StaffType = role,
                    VisualType = StaffVisualType.Cashier,
                }
            );

    public void AddPad() => Spot(8, 8).Add(new VIPHelicopterPoint { StartPoint = Spot(24, 8), EndPoint = Spot(8, 30) });

    /// <summary>Puts a stall on an island of its own, reached by a ride from the given shore.</summary>
    public void AddIsland(int pathIndex, int stallId, Vector2 shore, Vector2 island, params int[] servedStallIds)
    {
        var vehicle = StageArt.FamilyOf(AssetCatalog.Current, "travel_")[0];
        // Stall ids count from 1 and the array from 0. Finish places the stalls after layOut, so
        // the move takes effect although no stall exists yet.
        StallSpots[stallId - 1] = island;
        Spot(island.X, island.Y).Add(new WalkableArea(new Vector2(8, 8)));
        AddRide(shore, island + new Vector2(0, 3), isBack: false);
        // The way back starts and ends one unit to the side of the way out, so the two rides share
        // no landing spot. With the shore at (0, 0) and the island at (20, 0), the rides go from
        // (0, 0) to (20, 3) and from (21, 3) to (1, 0).
        AddRide(island + new Vector2(1, 3), shore + Vector2.UnitX, isBack: true);

        void AddRide(Vector2 from, Vector2 to, bool isBack)
        {
            var (start, end) = (Spot(from.X, from.Y), Spot(to.X, to.Y));
            start.Add(
                new StaffTravelPath
                {
                    PathIndex = pathIndex,
                    OppositePathIndex = pathIndex,
                    IsBackPath = isBack,
                    ServedStallIds = servedStallIds,
                    Path = new BezierPath([start.Position, end.Position]),
                    EndPoint = end,
                    TravelToolPrefab = vehicle,
                    PetTravelToolPrefab = vehicle,
                }
            );
        }
    }

    public void AddWall()
    {
        // Two one-way passages side by side: at x -1 from z 0.5 to 2.5, and back at x 1 from z 2.5
        // to 0.5.
        Wall = new WallPassages(Passage(-1, 0.5f, 2.5f, isBack: false), Passage(1, 2.5f, 0.5f, isBack: true));

        ThroughWallPath Passage(float x, float fromZ, float toZ, bool isBack)
        {
            var (start, end) = (Spot(x, fromZ), Spot(x, toZ));
            // The middle point of the path is halfway along and 2 up: for the first passage (-1,
            // 2, 1.5).
            var top = (start.Position + end.Position) / 2 + Vector3.UnitY * 2;
            return new ThroughWallPath(new BezierPath([start.Position, top, end.Position]), start, end, isBack);
        }
    }

    private static ReceiveOrderPoint OrderPoint(
        int id,
        int row,
        GuestMoveStartPoint entrance,
        GuestMoveEndPoint exit,
        bool repeats,
        bool neverReleases
    ) =>
        new()
        {
            Id = id,
            RowId = row,
            StartPoint = entrance,
            EndPoint = exit,
            OrderMultipleTimeGuest = repeats,
            NotReleaseGuest = neverReleases,
            IsFishingPoint = false,
        };

    private static BezierPath Road(float fromX, float toX, float z) =>
        new([new Vector3(fromX, 0, z), new Vector3(toX, 0, z)]);

    /// <summary>
    /// Makes the nodes that boat and bus share. The seats are children of the body, not of the
    /// outer node, so seated guests go with the part that is handed over as Visual.
    /// </summary>
    private (Node Node, Node Body, Node[] Seats) Hull()
    {
        var node = Spot(0, 0);
        var body = node.Add(new Node());
        return (
            node,
            body,
            [body.Add(new Node().At(new Vector3(0, 0.4f, 0.5f))), body.Add(new Node().At(new Vector3(0, 0.4f, -0.5f)))]
        );
    }

    private Node Finish()
    {
        // Runs after layOut, so spots changed by the test or by AddIsland are used. The index is
        // 0-based, hence StallId index + 1.
        foreach (var (index, spot) in StallSpots.Index())
        {
            var stall = Spot(spot.X, spot.Y).With(new Stall { StallId = index + 1, Size = new Vector2(4, 1) });
            for (var slot = -1; slot <= 1; slot++)
            {
                var machine = stall.Add(new Node().At(new Vector3(1.4f * slot, 0, 0), yaw: 180));
                // The machine is turned by 180 degrees, so one unit along its own -Z is north of
                // it: the work spot lies on the side where the lines are.
                machine.Add(new StallMachine { WorkSpot = machine.Add(new Node().At(-Vector3.UnitZ)) });
            }
        }

        return _root.With(
            new StageContainer
            {
                CenterViewPoint = Spot(0, 0),
                InvestorSpawnPoint = Spot(4, 0),
                StartView = new CameraView(Yaw: 0, Pitch: 50, Distance: 70),
                MainAbilities = MainAbilities,
                WaiterAbilities = WaiterAbilities,
                Wall = Wall,
                CurvePaths = _roads,
            }
        );
    }
}
