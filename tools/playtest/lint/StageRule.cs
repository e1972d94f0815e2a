/*
 * Inspects each stage file of the pack by loading its plan, setup and node tree and testing them
 * against each other. Check makes one Inspection per file; its fields load the data, and Run then
 * indexes the stage, scans the walkable ground once and hands that grid to the checks of workers'
 * and guests' ways. The checks of skills and templates need no grid, and compare the stage with
 * its setup, its plan and the shipped assets. Findings go through the private Require, which files
 * them under the stage file's path.
 */
namespace Runtime.Playtest;

/// <summary>
/// Every stage of the tables has a file that builds; everyone on it can walk to where they are sent; everybody it calls
/// for exists; and each of its dishes has someone to make it and someone to serve it.
/// </summary>
public sealed class StageRule : ILintRule
{
    public void Check(LintReport report)
    {
        foreach (var file in StagePack.Files(report.Assets.Content))
        {
            // The Inspection is made inside the callback, so that a plan, setup or stage that
            // fails to load does so within Try, under this file's path, just as a failure in Run
            // does.
            report.Try(file.Path, () => new Inspection(report, file).Run());
        }
    }

    private sealed class Inspection(LintReport report, StageFile file)
    {
        private readonly StagePlan _plan = file.LoadPlan();
        private readonly StageSetup _setup = file.LoadSetup();
        private readonly StageContainer _stage = report.Assets.Create<StageContainer>(file.Address);

        public void Run()
        {
            _stage.BuildIndex();
            // A part that could not be read is a finding in itself, so the condition is a plain
            // false.
            foreach (var part in file.LeftOut())
            {
                Require(false, $"left out, as it does not read: {part}");
            }

            // The game plays on around it, with stalls missing.
            Require(_setup.Fault is null, _setup.Fault ?? "");
            var ground = NavGrid.Scan(_stage.Node);
            CheckWorkersWays(ground);
            CheckGuestsWays(ground);
            CheckSkills();
            CheckTemplates();
            // A line counts as open at the start when no TriggeredByUpgrade stands above its node;
            // one such line is enough.
            Require(
                _stage.ReceiveOrderPoints.Any(point => point.Node.FindAbove<TriggeredByUpgrade>() is null),
                "no line is open at the start"
            );

            // A VIP is flown in only to a place that a guest has just left.
            Require(
                _stage.VIPHelicopterPoints.Count == 0
                    || _stage.ReceiveOrderPoints.Any(point => point is { Vehicle: null, NotReleaseGuest: false }),
                "it has a helipad, but no line ever frees a place for a VIP"
            );
            // Each stage checks all the stages its setup lists for the world, so one missing file
            // can be reported from several stages.
            foreach (var sibling in _setup.StagesInWorld)
            {
                Require(
                    report.Assets.HasTemplate(PrefabKeys.GetStage(file.WorldId, sibling.StageId)),
                    $"stage {sibling.StageId} of its world has no file"
                );
            }
        }

        /// <summary>
        /// Staff spawn points, order points and food points must be reachable from the main spawn
        /// point on foot, without any ride. Only the way to a stall's machines may use travel
        /// paths.
        /// </summary>
        private void CheckWorkersWays(NavGrid ground)
        {
            var home = _stage.MainSpawnPoint.Node.Position;
            IEnumerable<Component> atHome =
            [
                .. _stage.StaffSpawnPoints,
                .. All<ProcessOrderPoint>(),
                .. All<ReceiveFoodPoint>(),
            ];
            foreach (var point in atHome)
            {
                RequireWay(ground, home, point.Node);
            }

            foreach (var stall in _stage.Stalls)
            {
                // The start is set back to home for each stall, then moves along its rides in the
                // order they are found. With rides A and B the ways checked are home to A, A's end
                // to B, and B's end to each machine's work spot; with no ride it is home to each
                // machine. The stretch a ride itself covers is not tested, as no walkable ground
                // has to lie there.
                var from = home;
                foreach (var ride in All<StaffTravelPath>().Where(path => path.ServedStallIds.Contains(stall.StallId)))
                {
                    RequireWay(ground, from, ride.Node);
                    from = ride.EndPoint.Position;
                }

                stall.Node.FindAllBelow<StallMachine>().ForEach(machine => RequireWay(ground, from, machine.WorkSpot));
            }
        }

        private void CheckGuestsWays(NavGrid ground)
        {
            // Lines that have a vehicle, or a curve path bearing their id, are left out below:
            // their guests need no way over the grid.
            var lanes = _stage.CurvePaths.Select(lane => lane.ForGuestId).ToHashSet();
            foreach (
                var point in _stage.ReceiveOrderPoints.Where(point =>
                    point.Vehicle is null && !lanes.Contains(point.Id)
                )
            )
            {
                // A line that gets this far must have both a StartPoint and an EndPoint, since the
                // code reads their nodes without testing for null.
                var entrance = point.StartPoint!.Node.Position;
                IEnumerable<Component> places =
                [
                    point,
                    point.EndPoint!,
                    .. _stage.VIPHelicopterPoints,
                    .. _stage.WaitingReceiveOrderPoints.Where(place => place.OrderId == point.Id),
                ];
                foreach (var place in places)
                {
                    RequireWay(ground, entrance, place.Node);
                }
            }
        }

        private void CheckSkills()
        {
            // Only a waiter whose spawn point waits for no upgrade (id 0) counts as there from the
            // start. Without one, the main worker alone must have every skill tested below.
            var hasWaiter = _stage.StaffSpawnPoints.Any(point =>
                point is { TriggeredUpgradeId: 0, StaffType: StaffType.CanOrderAndProduceSome_Waiter }
            );
            WorkerAbilities[] founders = hasWaiter
                ? [_stage.MainAbilities, _stage.WaiterAbilities]
                : [_stage.MainAbilities];
            Require(founders.Any(worker => worker.CanOrderAndServe), "nobody takes orders");
            // When the main worker cannot serve, food has to change hands, and that takes at least
            // one ReceiveFoodPoint. A main worker who serves needs none.
            Require(
                _stage.MainAbilities.CanOrderAndServe || All<ReceiveFoodPoint>().Count > 0,
                "the cooks have no pass"
            );
            foreach (var stall in _setup.Stalls)
            {
                Require(founders.Any(worker => worker.CanProduce(stall.FoodType)), $"nobody can make {stall.FoodType}");
            }
        }

        private void CheckTemplates()
        {
            IEnumerable<string?> addresses =
            [
                .. All<GuestMoveStartPoint>().SelectMany(start => start.PrefabNames),
                .. All<GuestVehicle>().SelectMany(vehicle => vehicle.GuestPrefabNames),
                .. All<DummyPath>().SelectMany(lane => lane.PrefabKeys),
                .. _plan.Shuttles.SelectMany(shuttle => (string[])[shuttle.Vehicle, shuttle.PetVehicle]),
                _plan.Rider?.Model,
            ];
            // OfType drops the nulls, such as the model of a plan without a rider, and Distinct
            // keeps a template used by many guests from being reported many times.
            foreach (var address in addresses.OfType<string>().Distinct())
            {
                Require(report.Assets.HasTemplate(address), $"there is no template {address}");
            }
        }

        /// <summary>
        /// Inactive nodes are included, so that parts of the stage that are switched off in the
        /// file are checked as well.
        /// </summary>
        private List<T> All<T>()
            where T : class => _stage.Node.FindAllBelow<T>(includeInactive: true);

        private void RequireWay(NavGrid ground, Vector3 from, Node to) =>
            Require(
                ground.AreJoined(from, to.Position),
                $"no way leads from {from.OnPlan():0.#} to the {to.Name} at {to.Position.OnPlan():0.#}"
            );

        private void Require(bool isSound, string problem) => report.Require(isSound, file.Path, problem);
    }
}
