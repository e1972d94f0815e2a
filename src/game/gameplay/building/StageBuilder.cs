/*
 * Builds the node tree of a stage from its plan and its tables. The constructor loads both, and
 * Build then runs the Add methods, which hang their nodes below _root and collect extra ways and
 * floors. From these and the plan's ground it makes one combined ground for walking areas,
 * creatures and scenery. Last, it searches the finished tree for the places and crates that the
 * stage container needs. A disagreement that can be built around goes to Report, and one that
 * cannot is thrown as a Fault.
 */
namespace Runtime.Gameplay;

/// <summary>Expands a stage's plan and tables into its points, paths, furniture and scenery.</summary>
internal sealed partial class StageBuilder
{
    private const float PanMargin = 1;

    private readonly StageFile _file;
    private readonly StagePlan _plan;
    private readonly StageSetup _setup;
    private readonly Setting _setting;
    private readonly Fixtures _fixtures;
    private readonly Node _root = new();

    // What the plan's moving parts add to its ground, so that no prop is strewn in their way.
    private readonly List<Way> _ways = [];
    /// <summary>
    /// Floors added by the build, which go ahead of the plan's own in the combined ground.
    /// </summary>
    private readonly List<Floor> _floors = [];
    /// <summary>
    /// Gate can find the same disagreement at several places of a counter, and the set lets each
    /// text through once.
    /// </summary>
    private readonly HashSet<string> _reported = [];

    public StageBuilder(StageFile file)
    {
        _file = file;
        _plan = file.LoadPlan();
        _setup = file.LoadSetup();
        // The plan names the setting, and the fixtures are made from the setting, so this order is
        // fixed.
        _setting = AssetCatalog.Current.Load<Setting>(_plan.Setting);
        _fixtures = new Fixtures(_setting);
    }

    public Node Build()
    {
        // Everything down to AddKitchen must come before the ground is put together: a way or
        // floor added later would get no walking area and would not keep props away.
        AddStalls();
        AddStaff();
        AddLines();
        AddShuttles();
        AddHelipad();
        AddPassersBy();
        var wall = AddKitchen();
        // A copy, so the loaded plan keeps its own lists.
        var ground = _plan.Ground with
        {
            Ways = [.. _plan.Ground.Ways, .. _ways],
            Floors = [.. _floors, .. _plan.Ground.Floors],
        };
        AddFootprints(ground);
        AddCreatures(new Terrain(ground));
        // World 2, stage 3 gives the seed 203 on each build, so the scenery does not change
        // between visits.
        _root.Add(Scenery.Build(ground, _setting, seed: unchecked(_file.WorldId * 100 + _file.StageId)));

        var view = _plan.View;
        // Read from the tree, so all stalls and places must be in it by now. The same goes for
        // CrateSpots below.
        var playArea = PlayArea();
        return _root.With(
            new StageContainer
            {
                CenterViewPoint = Mark("center", view.At),
                StartView = new CameraView(view.Yaw, view.Pitch, view.Distance),
                BoundMap = PanBounds(playArea),
                PlayArea = playArea,
                CrateSpots = CrateSpots(),
                InvestorSpawnPoint = Mark("investor", _plan.Investor, yaw: 180),
                MainAbilities = CookAbilities(),
                WaiterAbilities = WaiterAbilities(),
                Rider = Rider(),
                Wall = wall,
                CurvePaths = _carRoads,
                WaterHeight = Terrain.WaterLevel,
            },
            new StallTagLayout()
        );
    }

    /// <summary>
    /// Returns the new node, not the parent, so that calls can go on from it. Positions and yaw are
    /// relative to the parent, and height comes last because most marks stand on the ground.
    /// </summary>
    private static Node Mark(Node parent, string name, float x, float z, float yaw = 0, float y = 0) =>
        parent.Add(new Node(name).At(new Vector3(x, y, z), yaw));

    /// <summary>
    /// The obstacle does not measure the mesh, so width and depth must be given to match it.
    /// </summary>
    private static Node Solid(Mesh mesh, float width, float depth) =>
        mesh.AsScenery().With(new Obstacle(new Vector2(width, depth)));

    /// <summary>
    /// The second coordinate of a plan point becomes Z.
    /// </summary>
    private Node Mark(string name, Vector2 at, float yaw = 0) => Mark(_root, name, at.X, at.Y, yaw);

    /// <summary>A node midway between two points, facing the second.</summary>
    private Node Span(string name, Vector2 from, Vector2 to) =>
        Mark(name, (from + to) / 2, Rotations.YawOf((to - from).OnGround()));

    /// <summary>
    /// Returned for the caller to throw, which ends the build.
    /// </summary>
    private InvalidDataException Fault(string what) => new($"{_file.Path}: {what}.");

    /// <summary>Logs, once for each build, a disagreement of the file and its tables that the stage is built around.</summary>
    private void Report(string what)
    {
        if (_reported.Add(what))
        {
            Log.Error($"{_file.Path}: {what}.");
        }
    }

    /// <summary>Every stall, and every place at a counter, in a queue or in a drive's lane, bought or not.</summary>
    private Vector3[] PlayArea()
    {
        return
        [
            .. At<Stall>(),
            .. At<ReceiveOrderPoint>(),
            .. At<WaitingReceiveOrderPoint>(),
            .. At<CarWaitingPoint>(),
        ];

        // Inactive parts are included because places still to be bought count too. Heights are
        // flattened to the ground.
        IEnumerable<Vector3> At<T>()
            where T : Component =>
            _root.FindAllBelow<T>(includeInactive: true).Select(part => part.Node.Position with { Y = 0 });
    }

    /// <summary>
    /// Every spot where a crate can stand for the player to tap open: a stall's machines, a newcomer's, and the near
    /// side of a counter that opens in one; each with a crate still to come until its machine, newcomer or place is out.
    /// </summary>
    private CrateSpot[] CrateSpots() =>
        [
            .. _root
                .FindAllBelow<StallMachine>(includeInactive: true)
                .Select(machine => new CrateSpot(machine.Node.Position, () => !machine.IsRealActive)),
            .. _root
                .FindAllBelow<StaffSpawnPoint>(includeInactive: true)
                .Select(spot => new CrateSpot(spot.Node.Position, () => !spot.HasArrived)),
            .. _root
                .FindAllBelow<TriggeredByUpgrade>(includeInactive: true)
                .Where(gate => gate.ShouldOpenedByBox)
                .Select(gate => new CrateSpot((gate.CrateSpot ?? gate.Node).Position, () => !gate.IsAvailable)),
        ];

    /// <summary>
    /// Covers the first view, the play area and the helipad, or the investor's spot if there is
    /// none. Corners (-4, 0) and (6, 8) give the middle (1, 4) and the size (12, 10), with the
    /// margin on both sides.
    /// </summary>
    private PanBounds PanBounds(Vector3[] playArea)
    {
        Vector2[] sights =
        [
            _plan.View.At,
            .. playArea.Select(point => point.OnPlan()),
            _plan.Helipad?.At ?? _plan.Investor,
        ];
        var (low, high) = (sights.Aggregate(Vector2.Min), sights.Aggregate(Vector2.Max));
        return new PanBounds(((low + high) / 2).OnGround(), high - low + new Vector2(2 * PanMargin));
    }

    /// <summary>
    /// Takes the combined ground, so the roads and floors added by the build become walkable along
    /// with the plan's.
    /// </summary>
    private void AddFootprints(GroundPlan ground)
    {
        foreach (var floor in ground.Floors)
        {
            Mark("floor", floor.At).Add(new WalkableArea(floor.Size));
            foreach (var (from, to) in floor.FencedSides())
            {
                // No width and the full length of the side: Span faces along the fence, so the
                // length is the second measure.
                Span("fence", from, to).Add(new Obstacle(new Vector2(0, Vector2.Distance(from, to))));
            }
        }

        foreach (var way in ground.Ways.Where(way => way.IsWalkable))
        {
            var line = way.ToRoad().Points.Select(point => point.OnPlan()).ToArray();
            // Pairs each point with the next, so 4 points give 3 stretches. A way 3.5 wide is
            // walkable for 2.9, and each stretch reaches 0.3 beyond both its ends.
            foreach (var (from, to) in line.Zip(line.Skip(1)))
            {
                // Walkers keep off the very edge, and each stretch laps over the next.
                Span("way", from, to)
                    .Add(new WalkableArea(new Vector2(way.Width - 0.6f, Vector2.Distance(from, to) + 0.6f)));
            }
        }

        foreach (var placed in ground.Props)
        {
            var prop = AssetCatalog.Current.Load<Prop>(placed.Name);
            // Tiny props do not block anyone. For the others the square is about the one that fits
            // inside their circle: radius 1 at scale 1 gives a side of 1.4, not 2.
            if (!prop.IsTiny)
            {
                Mark(placed.Name, placed.At).Add(new Obstacle(new Vector2(1.4f * prop.Radius * placed.Scale)));
            }
        }
    }

    private void AddHelipad()
    {
        if (_plan.Helipad is not { } plan)
        {
            return;
        }

        // One mark serves as start and end, so the helicopter leaves the way it came.
        var approach = Mark("helicopter-approach", plan.From);
        Mark("helipad", plan.At)
            .With(
                _fixtures.Helipad().AsScenery(),
                new VIPHelicopterPoint { StartPoint = approach, EndPoint = approach }
            );
        // Gives the pad a walkable square, through AddFootprints.
        _floors.Add(
            new Floor
            {
                Kind = FloorKind.Bare,
                At = plan.At,
                Size = new Vector2(3.4f),
            }
        );
    }

    private void AddPassersBy()
    {
        foreach (var lane in _plan.PassersBy)
        {
            _ways.Add(
                new Way
                {
                    Kind = WayKind.Lane,
                    Points = lane.Road,
                    Width = 1.6f,
                }
            );
            var start = Mark("passers-by", lane.Road[0]);
            // Figures come from the lane or else from the setting, each under its "dummy_" name.
            // With Every at 10, the interval runs from 6 to 14.
            start.Add(
                new DummyPath
                {
                    CurvePath = lane.Road.ToRoad(),
                    StartPoint = start,
                    EndPoint = Mark("passers-by-end", lane.Road[^1]).Add(new GuestMoveEndPoint()),
                    PrefabKeys = [.. (lane.Figures ?? _setting.Guests).Select(figure => $"dummy_{figure}")],
                    Interval = (lane.Every * 0.6f, lane.Every * 1.4f),
                    SpeedMultiplier = 0.6f,
                }
            );
        }
    }

    private void AddCreatures(Terrain terrain)
    {
        foreach (var flock in _plan.Creatures)
        {
            for (var index = 0; index < flock.Count; index++)
            {
                // The flock starts as a spiral: the first creature stands in the middle, the fifth
                // 0.8 away. The square root and the golden angle keep them evenly spread however
                // many there are.
                var at =
                    terrain.Rest(flock.At)
                    + Geometry.OnRing(0.4f * MathF.Sqrt(index), index * Geometry.GoldenAngle, flock.Height);
                // Each creature needs a roaming component of its own. A flock speed of 2 gives a
                // range from 1.4 to 2.6.
                var roaming = new RandomMoveInCircle
                {
                    Radius = flock.Radius,
                    Height = (0, 0),
                    Speed = (flock.Speed * 0.7f, flock.Speed * 1.3f),
                };
                _root.Add(new Node("creature").At(at).With(StageArt.CreateFor(flock.Model), roaming));
            }
        }
    }
}
