/*
 * Builds the vehicles that bring guests to a counter and the drive lanes where cars order, wait
 * and are served. AddVehicle is called by AddCounter and returns the component that the order
 * points of that counter refer to. AddDrive lays its places along one road, as distances before
 * and after the point nearest the booth, and uses Gate, QueuePlace and AddService as the counters
 * do. Both add their roads to _ways, so they must run before Build puts the ground together.
 */
namespace Runtime.Gameplay;

internal sealed partial class StageBuilder
{
    private const float CarSpacing = 3.3f;
    private const float LaneWidth = 2.6f;
    private const float TurnSpeed = 140;

    /// <summary>
    /// Build hands this list to the stage container. While lanes are being added, its count also
    /// tells whether one came before.
    /// </summary>
    private readonly List<StagePathContainer> _carRoads = [];

    private GuestVehicle AddVehicle(CounterPlan counter, VehiclePlan plan)
    {
        var body = StageArt.CreateFor(plan.Model);
        // The model decides how many guests fit, by its nodes whose names begin with "seat-".
        var seats = body.FindAllBelow<Node>().FindAll(node => node.Name.StartsWith("seat-", StringComparison.Ordinal));
        // Lines holds opening numbers, and one vehicle serves them all: [2, 2] passes, while [1,
        // 2] would open at two different times and is refused. Each line also needs a seat of its
        // own.
        if (counter.Lines.Distinct().Count() > 1 || counter.Lines.Length > seats.Count)
        {
            throw Fault($"the lines of a {plan.Model} open together, and there are at most {seats.Count}");
        }

        _ways.Add(
            new Way
            {
                Kind = WayKind.Lane,
                Points = plan.Arrival,
                Width = 3.5f,
            }
        );
        _ways.Add(
            new Way
            {
                Kind = WayKind.Lane,
                Points = plan.Departure,
                Width = 3.5f,
            }
        );
        var (start, finish) = (Mark("vehicle-start", plan.Arrival[0]), Mark("vehicle-finish", plan.Departure[^1]));
        var guests = counter.Guests.Length > 0 ? counter.Guests : _setting.Guests;
        var node = Mark("vehicle", plan.Arrival[0]).With(body);
        // A single line takes the order of the whole vehicle, so the group gets every seat. With
        // several lines, each guest has a line, and just as many seats are handed over as there
        // are lines.
        if (counter.Lines.Length == 1)
        {
            return node.Add(
                new GroupGuest
                {
                    Visual = body,
                    Seats = seats,
                    GuestPrefabNames = guests,
                    GoPath = plan.Arrival.ToRoad(),
                    BackPath = plan.Departure.ToRoad(),
                    StartPoint = start,
                    FinishPoint = finish,
                    MoveSpeed = plan.Speed,
                }
            );
        }

        // Without a ParkYaw the stop is marked with yaw 0, and RotateByTargetAtFinished is false,
        // so that the vehicle is not turned to it.
        return node.Add(
            new ContainerGuest
            {
                Visual = body,
                Seats = seats[..counter.Lines.Length],
                GuestPrefabNames = guests,
                GoPath = plan.Arrival.ToRoad(),
                BackPath = plan.Departure.ToRoad(),
                StartPoint = start,
                FinishPoint = finish,
                MoveSpeed = plan.Speed,
                EndPoint = Mark("vehicle-stop", plan.Arrival[^1], plan.ParkYaw ?? 0),
                RotateByTargetAtFinished = plan.ParkYaw is not null,
                RotateSpeed = TurnSpeed,
                HideGuestWhenOnContainer = plan.HidesGuests,
            }
        );
    }

    private void AddDrive(DrivePlan plan)
    {
        // Must stay ahead of the Add below, which would make the first lane count as an earlier
        // one.
        if (plan.Queue.Length > 0 && _carRoads.Count > 0)
        {
            throw Fault("only its first lane can have a queue, since a car that has not ordered yet takes that road");
        }

        var road = plan.Road.ToRoad();
        // The number raised here belongs to every point and booth of this drive.
        _carRoads.Add(new StagePathContainer(road, ++_lineId));
        _ways.Add(
            new Way
            {
                Kind = plan.Surface,
                Points = plan.Road,
                Width = LaneWidth,
            }
        );
        // The stop is measured along the road, as the places before and after it are. The offset
        // from there to the booth is kept to set any further booth equally far from the road.
        var stop = road.ClosestDistance(plan.Booth.OnGround());
        var toBooth = plan.Booth.OnGround() - road.PointAt(stop);
        // Cars order here, and the place opens with the lane itself. Their end point lies one unit
        // short of the end of the road.
        Gate(OnRoad(0), comesInCrate: true, plan.Opens)
            .Add(
                new ReceiveOrderPoint
                {
                    Id = _lineId,
                    StartPoint = Mark("cars-start", plan.Road[0])
                        .Add(new GuestMoveStartPoint { PrefabNames = plan.Cars }),
                    EndPoint = Mark("cars-end", road.PointAt(road.Length - 1).OnPlan()).Add(new GuestMoveEndPoint()),
                    OrderMultipleTimeGuest = false,
                    IsFishingPoint = false,
                    IsDrive = true,
                }
            );
        // One booth does both jobs unless cars wait further on, and then serving moves to the last
        // waiting place.
        AddBooth(0, takesOrders: true, serves: plan.Waiting.Length == 0);

        foreach (var position in Enumerable.Range(0, plan.Queue.Length))
        {
            // The queue grows backwards from the stop: its second place needs the lane, the first
            // place's opening and its own.
            Gate(OnRoad(-1 - position), comesInCrate: false, [plan.Opens, .. plan.Queue[..(position + 1)]])
                .Add(QueuePlace(position, plan.Queue.Length, row: 0));
        }

        // These places open from the far end back. With openings [5, 6], the last place needs 6
        // and the first needs both 5 and 6, because the last one stands at the booth that serves
        // and has to be there first.
        foreach (var index in Enumerable.Range(0, plan.Waiting.Length))
        {
            Gate(OnRoad(index + 1), comesInCrate: false, [plan.Opens, .. plan.Waiting[index..]])
                .Add(
                    new CarWaitingPoint
                    {
                        OrderId = _lineId,
                        Index = index,
                        IsFinal = index == plan.Waiting.Length - 1,
                    }
                );
        }

        if (plan.Waiting.Length > 0)
        {
            // As many cars ahead as there are waiting places, which puts the booth beside the
            // final one.
            AddBooth(plan.Waiting.Length, takesOrders: false, serves: true);
        }

        Node OnRoad(int carsAhead)
        {
            // Negative counts lie before the stop. With the stop at 10, -1 gives 6.7 and 2 gives
            // 16.6.
            var distance = stop + carsAhead * CarSpacing;
            return Mark("place", road.PointAt(distance).OnPlan(), Rotations.YawOf(road.DirectionAt(distance)));
        }

        void AddBooth(int carsAhead, bool takesOrders, bool serves)
        {
            // Faces the road, so that the worker's side made by AddService lies away from the
            // cars.
            var booth = Mark(
                "booth",
                (road.PointAt(stop + carsAhead * CarSpacing) + toBooth).OnPlan(),
                Rotations.YawOf(-toBooth)
            );
            booth.Add(Solid(_fixtures.Booth(), 1.6f, Fixtures.CounterDepth));
            AddService(booth, Mark(booth, "till", -0.5f, -0.1f, y: Fixtures.CounterHeight), takesOrders, serves);
        }
    }
}
