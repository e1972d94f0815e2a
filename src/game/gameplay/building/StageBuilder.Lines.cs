/*
 * Turns the counters and drives of the plan into the places where guests stand, queue and are
 * served. AddLines builds all of them, and each line takes the next number from _lineId, which the
 * points made for it carry. Gate ties a place to upgrades through opening numbers, which count
 * from 1 through Openings, and 0 stands for no upgrade. The numbers that gates use gather in
 * _usedOpenings, so the check for leftover openings has to come after the last counter and drive.
 */
namespace Runtime.Gameplay;

internal sealed partial class StageBuilder
{
    private const float LineSpacing = 1.35f;
    private const float FishingSpacing = 1.9f;
    private const float RowSpacing = 1.25f;
    private const float CounterReach = 0.92f;
    private const string CommonGuest = "guest_common";

    private static readonly string[] Anglers = ["guest_angler", "guest_angler_2"];

    /// <summary>
    /// Holds valid opening numbers only, since Gate drops the others before it adds them.
    /// </summary>
    private readonly HashSet<int> _usedOpenings = [];
    /// <summary>
    /// Raised just before a line is built, so the first line is 1. The helpers below read it as it
    /// stands, so a line's points must all be made before the next line begins.
    /// </summary>
    private int _lineId;

    /// <summary>
    /// Opening n is element n - 1, in the order of the upgrade table. Moving a row of these types
    /// there changes which place an upgrade opens.
    /// </summary>
    private StageUpgradeConfigItem[] Openings =>
        field ??= [
            .. _setup.Upgrades.Where(upgrade =>
                upgrade.UpgradeType
                    is UpgradeType.BonusCustomer
                        or UpgradeType.BonusRoyalCustomer
                        or UpgradeType.BonusArea
                        or UpgradeType.BonusCar
            ),
        ];

    private void AddLines()
    {
        Array.ForEach(_plan.Counters, AddCounter);
        Array.ForEach(_plan.Drives, AddDrive);
        // With 4 openings, of which gates use 1 and 3, this reports 2 and 4.
        foreach (var unused in Enumerable.Range(1, Openings.Length).Except(_usedOpenings))
        {
            Report(
                $"nothing has the opening {unused}, so upgrade {Openings[unused - 1].UpgradeId} of "
                    + $"{_setup.UpgradeRow} does nothing"
            );
        }
    }

    /// <summary>Keeps a node shut until all the openings are bought.</summary>
    private Node Gate(Node node, bool comesInCrate, params int[] openings)
    {
        // RequiredNumber is the count of this list, so a repeated opening must count once: [2, 0,
        // 2, 3] becomes [2, 3] and asks for two upgrades.
        int[] needed = [.. openings.Where(opening => opening != 0).Distinct()];
        if (needed.Any(opening => opening < 0 || opening > Openings.Length))
        {
            // Shut for want of its upgrade, the place would never open.
            Report(
                $"it has openings up to {needed.Max()}, and {_setup.UpgradeRow} brings guests {Openings.Length} "
                    + "times: the places of the others open with the stage"
            );
            // If nothing is left, the node goes back without a gate and is open from the start.
            needed = [.. needed.Where(opening => opening > 0 && opening <= Openings.Length)];
        }

        _usedOpenings.UnionWith(needed);
        return needed.Length == 0
            ? node
            : node.With(
                new TriggeredByUpgrade
                {
                    UpgradeIds = [.. needed.Select(opening => Openings[opening - 1].UpgradeId)],
                    RequiredNumber = needed.Length,
                    ShouldOpenedByBox = comesInCrate,
                }
            );
    }

    private void AddCounter(CounterPlan plan)
    {
        var counter = Mark("counter", plan.At, plan.Yaw);
        // The spacing also sets the length of the counter: 3 lines give 3 * 1.35 + 0.8 = 4.85.
        var spacing = plan.IsFishing ? FishingSpacing : LineSpacing;
        if (!plan.IsFishing)
        {
            var length = plan.Lines.Length * spacing + 0.8f;
            counter.Add(Solid(_fixtures.Counter(length), length, Fixtures.CounterDepth));
        }

        // Made once for each counter, so that its lines share one entrance and exit, or one
        // vehicle.
        var source = plan.Vehicle is null
            ? WalkingGuests(plan)
            : new GuestSource(Vehicle: AddVehicle(plan, plan.Vehicle));
        foreach (var (index, opening) in plan.Lines.Index())
        {
            // The lines are centred on the counter: three stand at -1.35, 0 and 1.35, two at
            // -0.675 and 0.675.
            var line = Mark(counter, $"line-{++_lineId}", (index - (plan.Lines.Length - 1) / 2f) * spacing, 0);
            var place = plan.IsFishing ? AddFishingPlace(line) : AddCounterPlace(line, plan);
            Gate(place, comesInCrate: plan.Vehicle is null, opening).Add(OrderPoint(plan, source, row: 0));
            // Counts the rows of places in front of this line, and so is also the row where the
            // next one goes.
            var rows = 1;
            if (index < plan.BackRow.Length)
            {
                // The place and its point both take row 1, and the increment then moves the queue
                // to row 2. A back place needs its own opening and that of the place before it.
                Gate(Behind(line, rows), comesInCrate: true, opening, plan.BackRow[index])
                    .Add(OrderPoint(plan, source, rows++));
            }

            // The guests' side of a counter is its far side, and a crate there would stand behind it.
            if (!plan.IsFishing)
            {
                // The gates of the front and back places exist by now. Those of the queue come
                // later and need no crate spot, as they never come in a crate.
                var crateSpot = Mark(line, "crate-spot", 0, -CounterReach);
                foreach (var gate in line.FindAllBelow<TriggeredByUpgrade>(includeInactive: true))
                {
                    gate.CrateSpot = crateSpot;
                }
            }

            foreach (var (position, queueOpening) in plan.Queue.Index())
            {
                // A queue place waits for everything ahead of it. With opening 1, back row [3] and
                // queue [4, 5], the second place needs 1, 3, 4 and 5. Skip and Take give nothing
                // for a line without a back place, where an index would throw. The queue feeds the
                // last row: 1 with a back place, otherwise 0.
                Gate(
                        Behind(line, rows + position),
                        comesInCrate: false,
                        [opening, .. plan.BackRow.Skip(index).Take(1), .. plan.Queue[..position], queueOpening]
                    )
                    .Add(QueuePlace(position, plan.Queue.Length, row: rows - 1));
            }
        }
    }

    /// <returns>Where the guest stands.</returns>
    private Node AddCounterPlace(Node line, CounterPlan plan)
    {
        var isServedAboard = plan is { Vehicle: not null, Lines.Length: 1 };
        // The place is turned to face the counter, so going CounterReach forward from it leads
        // back to the middle of the line. The second half turn gives the setting the line's own
        // directions again, and the till's offsets count from there.
        var place = Mark(line, "place", 0, CounterReach, yaw: 180);
        var setting = Mark(place, "setting", 0, CounterReach, yaw: 180).With(_fixtures.PlaceMat().AsScenery());
        if (!isServedAboard)
        {
            place.Add(_fixtures.Spot().AsScenery());
        }

        AddService(
            line,
            Mark(setting, "till", -0.5f, -0.12f, y: Fixtures.CounterHeight),
            takesOrders: true,
            serves: true
        );
        return place;
    }

    private Node AddFishingPlace(Node line)
    {
        // An angler stands with the water ahead, not facing a counter, so the place keeps the
        // line's direction and the worker's point lies behind it.
        var place = Mark(line, "place", 0, -0.5f).With(_fixtures.Spot().AsScenery());
        Mark(place, "tackle", 0.8f, 0).Add(_fixtures.TackleBox().AsScenery());
        Mark(line, "service", 0, -1.55f)
            .Add(
                new ProcessOrderPoint
                {
                    Id = _lineId,
                    CanProcess = true,
                    CanServeFood = true,
                }
            );
        // The same spot as the tackle box, 0.8 beside the place, raised by 0.36.
        Mark(line, "tips", 0.8f, -0.5f, y: 0.36f).Add(new TipPoint { Id = _lineId });
        return place;
    }

    /// <summary>Puts the worker's side of a line behind a counter top whose middle is <paramref name="line"/>.</summary>
    private void AddService(Node line, Node till, bool takesOrders, bool serves)
    {
        // A booth that only hands out food keeps an empty till node and has no visual.
        var visual = takesOrders ? till.Add(new Node().With(new MeshView(Fixtures.Till))) : null;
        Mark(line, "service", 0, -CounterReach)
            .Add(
                new ProcessOrderPoint
                {
                    Id = _lineId,
                    CanProcess = takesOrders,
                    CanServeFood = serves,
                    Visual = visual,
                }
            );
        // Tips belong to the point that serves, so a drive with a separate serving booth gets them
        // there and not where it takes orders.
        if (serves)
        {
            Mark(line, "tips", 0.1f, 0, y: Fixtures.CounterHeight).Add(new TipPoint { Id = _lineId });
        }
    }

    /// <summary>
    /// Row 1 stands 0.92 + 1.25 = 2.17 from the middle of the counter, row 2 at 3.42.
    /// </summary>
    private Node Behind(Node line, int row) =>
        Mark(line, "place", 0, CounterReach + row * RowSpacing, yaw: 180).With(_fixtures.Spot().AsScenery());

    /// <summary>
    /// Index runs from the tail to the head: in a queue of 3 the head has 2 and is final, and the
    /// last place has 0.
    /// </summary>
    private WaitingReceiveOrderPoint QueuePlace(int fromHead, int length, int row) =>
        new()
        {
            OrderId = _lineId,
            RowOrderId = row,
            Index = length - 1 - fromHead,
            IsFinal = fromHead == 0,
        };

    private ReceiveOrderPoint OrderPoint(CounterPlan plan, GuestSource source, int row) =>
        new()
        {
            Id = _lineId,
            RowId = row,
            StartPoint = source.Start,
            EndPoint = source.End,
            Vehicle = source.Vehicle,
            IsFishingPoint = plan.IsFishing,
            OrderMultipleTimeGuest = plan.Stay == GuestStay.Repeats,
            NotReleaseGuest = plan.Stay == GuestStay.Stays,
            ShouldNotCausePreviousMove = plan.BackRowKeepsPlace,
        };

    private GuestSource WalkingGuests(CounterPlan plan)
    {
        // Guests named by the plan win, then the anglers at a fishing place. With neither, the
        // setting's guests come, and only then is the common guest's name given too.
        var chosen = plan.Guests.Length == 0 && plan.IsFishing ? Anglers : plan.Guests;
        var start = new GuestMoveStartPoint
        {
            PrefabNames = chosen.Length > 0 ? chosen : _setting.Guests,
            GuestCommonName = chosen.Length > 0 ? null : CommonGuest,
        };
        return new GuestSource(
            Mark("entrance", plan.Entrance).Add(start),
            Mark("exit", plan.Exit ?? plan.Entrance).Add(new GuestMoveEndPoint())
        );
    }

    /// <summary>
    /// Holds either a start and an end, for guests on foot, or a vehicle alone.
    /// </summary>
    private readonly record struct GuestSource(
        GuestMoveStartPoint? Start = null,
        GuestMoveEndPoint? End = null,
        GuestVehicle? Vehicle = null
    );
}
