/*
 * Places stalls with their machines, the hero and the staff, and the ways workers take through a
 * kitchen wall or by shuttle. Stalls and hirings pair a list of the plan with rows of the setup by
 * position, and where the two differ in length the build goes on with as many as both have. Ids
 * made from those positions count from 1. CookAbilities, WaiterAbilities and Rider add no nodes,
 * and Build passes what they return to the stage container.
 */
namespace Runtime.Gameplay;

internal sealed partial class StageBuilder
{
    private const float MachineSpacing = 1.4f;
    private const float MachineDepth = 0.8f;
    private const float WorkerDistance = 0.9f;
    private const float PassLength = 1.5f;

    private void AddStalls()
    {
        // A stall without its row has no dish or price, and a row without a place has nowhere to stand: the stage is
        // built with the stalls that have both. A fault within the tables is reported by whoever plays them.
        var (placed, priced) = (_plan.Stalls.Length, _setup.Stalls.Count);
        // When the setup already carries a fault, its count of stalls may be wrong for that
        // reason, so the difference is not reported as well.
        if (placed != priced && _setup.Fault is null)
        {
            Report(
                $"it places {placed} stalls, and {_setup.StallRow} prices {priced}: the stage opens with "
                    + $"{Math.Min(placed, priced)}"
            );
        }

        // Every stall gets the machines of the highest star, or one if there are no stars, so all
        // stalls are equally wide: 3 machines give 4.2.
        var machineCount = _setup.Stars.Select(star => star.StarMachineNumber).DefaultIfEmpty(1).Max();
        var width = machineCount * MachineSpacing;
        foreach (var (index, plan) in _plan.Stalls.Take(priced).Index())
        {
            var node = Mark($"stall-{index + 1}", plan.At, plan.Yaw);
            // A building blocks the width of one machine, other stalls their full width less 0.2.
            // The number given to the furnishings moves on with the stage, so the first stall of
            // stage 2 gets the same one as the second stall of stage 1.
            node.With(
                new Obstacle(new Vector2(plan.IsBuilding ? MachineSpacing : width - 0.2f, MachineDepth)),
                new Stall
                {
                    StallId = index + 1,
                    Size = new Vector2(width, 1.6f),
                    IsCustom = plan.IsBuilding,
                    Pedestal = node.Add(_fixtures.Stall(index + _file.StageId - 1, width).AsScenery("furnishings")),
                    TagSpot = Mark(node, "tag-spot", 0, 0.85f),
                }
            );

            // From the middle outward, so that a young stall stands in the middle of its rug.
            var places = Enumerable
                .Range(0, machineCount)
                .Select(place => (place - (machineCount - 1) / 2f) * MachineSpacing);
            // Three machines lie at -1.4, 0 and 1.4 and are made in the order 0, -1.4, 1.4.
            foreach (var x in places.OrderBy(MathF.Abs))
            {
                // A building's machine shares the place of its work spot, since the middle is
                // taken up by the building.
                var machine = Mark(node, "machine", x, plan.IsBuilding ? -WorkerDistance : 0);
                machine.Add(new StallMachine { WorkSpot = Mark(node, "work-spot", x, -WorkerDistance) });
            }

            // The guide goes on the second machine, so the first stage's stars must allow at least
            // two.
            if (_file is { WorldId: 1, StageId: 1 } && index == 0)
            {
                node.FindAllBelow<StallMachine>()[1].Node.Add(new OpenMachineStageGuide());
            }
        }
    }

    private void AddStaff()
    {
        Mark("hero", _plan.Hero, yaw: 180).Add(new MainSpawnPoint());
        // Hirings keep the order of the table, and this order decides who gets which staff spot.
        var hirings = _setup.Upgrades.Where(upgrade => RoleOf(upgrade.UpgradeType) is not null).ToList();
        // The extra waiter takes the first spot and moves every hiring from the table one spot on,
        // so a stage with a kitchen needs one spot more than it has hirings.
        if (_plan.Kitchen is not null)
        {
            // Somebody has to take the first order. An upgrade without an id counts as bought.
            hirings.Insert(0, new StageUpgradeConfigItem { UpgradeType = UpgradeType.BonusWaiter });
        }

        if (hirings.Count > _plan.Staff.Length)
        {
            Report(
                $"it has {_plan.Staff.Length} staff spots, and {_setup.UpgradeRow} hires {hirings.Count}: "
                    + "the last hires bring nobody"
            );
        }

        foreach (var (index, hiring) in hirings.Take(_plan.Staff.Length).Index())
        {
            // Never null here: the list holds upgrades that passed the same test, and the added
            // waiter, which has a role.
            var (job, look) = RoleOf(hiring.UpgradeType)!.Value;
            Mark("staff", _plan.Staff[index], yaw: 180)
                .Add(
                    new StaffSpawnPoint
                    {
                        Id = index + 1,
                        TriggeredUpgradeId = hiring.UpgradeId,
                        StaffType = job,
                        VisualType = look,
                    }
                );
        }
    }

    /// <summary>
    /// Null marks an upgrade that hires nobody, and AddStaff filters by it. A new kind of hire
    /// needs a case here to get a spot.
    /// </summary>
    private static (StaffType Job, StaffVisualType Look)? RoleOf(UpgradeType type) =>
        type switch
        {
            UpgradeType.BonusCashier => (StaffType.CanDoBoth_Cashier, StaffVisualType.Cashier),
            UpgradeType.BonusChef => (StaffType.CanProduceAllOrSome_Chef, StaffVisualType.Chef),
            UpgradeType.BonusWaiter => (StaffType.CanOrderAndProduceSome_Waiter, StaffVisualType.Waiter),
            _ => null,
        };

    /// <summary>
    /// With a kitchen, cooks leave orders and serving to others, and leave out the foods of the
    /// waiters' stalls. If there are no such foods, they produce everything.
    /// </summary>
    private WorkerAbilities CookAbilities() =>
        _plan.Kitchen is null
            ? new()
            : new()
            {
                CanOrderAndServe = false,
                CanProduceAll = WaiterFoods().Length == 0,
                FoodsCantProduce = WaiterFoods(),
            };

    private WorkerAbilities WaiterAbilities() => new() { CanProduceAll = false, FoodsCanProduce = WaiterFoods() };

    /// <summary>
    /// Stall ids count from 1, and those without a row are dropped, as the lookup would throw: with
    /// 3 priced stalls, [1, 4] gives the food of stall 1 alone.
    /// </summary>
    private FoodType[] WaiterFoods() =>
        [
            .. (_plan.Kitchen?.WaiterStalls ?? [])
                .Where(id => id <= _setup.Stalls.Count)
                .Select(id => _setup.Stalls[id - 1].FoodType),
        ];

    /// <summary>
    /// A rider whose kind of upgrade is not in the table still comes into being, with an empty list
    /// of ids.
    /// </summary>
    private StageRider? Rider() =>
        _plan.Rider is { } rider
            ? new StageRider(
                rider.Model,
                [
                    .. _setup
                        .Upgrades.Where(upgrade => upgrade.UpgradeType == rider.With)
                        .Select(upgrade => upgrade.UpgradeId),
                ],
                rider.NeedsAll
            )
            : null;

    /// <summary>
    /// Passes are placed with or without a wall. Null means that the plan has no wall of exactly
    /// two points, and so no passages.
    /// </summary>
    private WallPassages? AddKitchen()
    {
        foreach (var at in _plan.Kitchen?.Passes ?? [])
        {
            // Workers stop a stride short of the point, on whichever side they come from, so it needs no obstacle.
            var pass = Mark("pass", at).With(_fixtures.Pass(PassLength).AsScenery());
            pass.Add(new ReceiveFoodPoint(Mark(pass, "dishes", 0, 0, y: Fixtures.CounterHeight + 0.03f)));
        }

        if (_plan.Kitchen?.Wall is not [var from, var to])
        {
            return null;
        }

        var length = Vector2.Distance(from, to);
        // Span faces along the wall, so the mesh, whose length runs sideways, is turned by 90
        // degrees, and the node's Right points across the wall.
        var wall = Span("wall", from, to);
        wall.Add(Solid(_fixtures.Wall(length), length, 0.4f).At(Vector3.Zero, yaw: 90));
        // The side of the first stall counts as the kitchen, so a plan with a wall needs a stall.
        // If that stall lies against Right, the product is negative and the factor becomes -1.1,
        // which still points towards it.
        var towardsKitchen =
            wall.Right * MathF.CopySign(1.1f, Vector3.Dot(wall.Right, _plan.Stalls[0].At.OnGround() - wall.Position));
        var (kitchen, hall) = (wall.Position + towardsKitchen, wall.Position - towardsKitchen);
        return new WallPassages(Passage(kitchen, hall, isBack: false), Passage(hall, kitchen, isBack: true));

        // The path rises through a point 2.6 above the middle of the wall, and its two ends lie
        // 1.1 from the wall on either side.
        ThroughWallPath Passage(Vector3 start, Vector3 end, bool isBack) =>
            new(
                new BezierPath([start, wall.Position + Vector3.UnitY * 2.6f, end]),
                Mark("take-off", start.OnPlan()),
                Mark("landing", end.OnPlan()),
                isBack
            );
    }

    private void AddShuttles()
    {
        foreach (var (index, shuttle) in _plan.Shuttles.Index())
        {
            // One entry covers both legs, as they share the road.
            _ways.Add(new Way { Kind = WayKind.Lane, Points = shuttle.Road });
            AddShuttleLeg(shuttle, shuttle.Road, index + 1, isBack: false);
            AddShuttleLeg(shuttle, [.. shuttle.Road.Reverse()], index + 1, isBack: true);
        }
    }

    /// <summary>
    /// Both legs carry the same number and are told apart by IsBackPath. Each puts a landing at its
    /// own start, facing the second point, so a road needs at least two points. Only the way out
    /// lists the stalls it serves.
    /// </summary>
    private void AddShuttleLeg(ShuttlePlan shuttle, Vector2[] road, int number, bool isBack) =>
        Mark("landing", road[0], Rotations.YawOf((road[1] - road[0]).OnGround()))
            .With(
                _fixtures.Landing().AsScenery(),
                new StaffTravelPath
                {
                    PathIndex = number,
                    OppositePathIndex = number,
                    IsBackPath = isBack,
                    ServedStallIds = isBack ? [] : shuttle.Stalls,
                    Path = road.ToRoad(),
                    EndPoint = Mark("shuttle-end", road[^1]),
                    TravelToolPrefab = shuttle.Vehicle,
                    PetTravelToolPrefab = shuttle.PetVehicle,
                }
            );
}
