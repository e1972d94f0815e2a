/*
 * Runs a worker's turn at the machine, from arrival to the finished dish. ProcessWhenReach starts
 * the work, GetProcessTime gives its length, and ProcessWhenFinished frees the machine and sends
 * the dish on by pet or by the worker. The price is settled in FinishDish, from the stall's gold,
 * the team's stats and the lucky rolls. The worker must hold a GuestOrder by the time the work
 * finishes, since both the route and the price read it.
 */
namespace Runtime.Gameplay;

// Making a dish: how long it takes, how well it turns out and what it pays.
public sealed partial class StallMachine : IShouldProcess
{
    private static GameplayManager Gameplay => GameplayManager.Instance;

    public override void ProcessWhenReach(BaseCharacter character)
    {
        StartWorking();
        ((Character)character).WorkAt(this, CharacterStateType.ProduceFood);
    }

    /// <summary>
    /// Rolls on each call and may show the instant effect, so asking twice for one dish would roll
    /// twice.
    /// </summary>
    public float GetProcessTime(Character worker)
    {
        if (Roll(worker, StatType.InstantFoodRate, StatType.AllInstantFoodRate, PrefabKeys.EffectInstant, delay: 0))
        {
            return 0;
        }

        // The two stats add up to a divisor: a ProduceTime of 6 with 1.5 from the worker and 0.5
        // from the team takes 3 seconds.
        var speed =
            worker.GetTotalStatValue(StatType.ProduceFoodTime) + Gameplay.GetTeamStatValue(StatType.AllProduceFoodTime);
        return Stall.PlayerData.ProduceTime / speed;
    }

    public void ProcessWhenFinished(Character worker)
    {
        // The machine is released before a destination is sought, so it is free again even when
        // the dish has nowhere to go.
        Rest();
        _isSelected = false;
        WorldMessenger.Publish(new AvailableStallMachinePointMessage(this));

        var stage = Gameplay.StageContainer!;
        var line = worker.GuestOrder!.Guest.ReceiveOrderId;
        var pet = (worker as CharacterMain)?.FindPetToDeliver();
        var serves = pet is not null || worker.Abilities.CanOrderAndServe;
        var destination = serves ? (ITarget?)stage.FindServingPoint(line) : stage.FindCounterToPlaceFood(Node.Position);
        if (destination is null)
        {
            // Left holding the dish, the worker would stand at the machine for good. A counter may only be shut yet.
            if (serves || !stage.HasCounters)
            {
                stage.ReportContentFault(
                    serves
                        ? stage.NoServingPointFault(line)
                        : $"a cook works at stall {Stall.StallId}, but there is no counter for the dishes"
                );
            }

            WorldMessenger.Publish(new FreeStaffMessage(worker, ShouldFindPlaceToTakeRest: false));
            return;
        }

        // Priced only once there is a destination, so a dropped dish makes no rolls and shows no
        // effects.
        var dish = FinishDish(worker, pet?.BonusProfitWhenDeliverFood ?? 0);
        if (pet is not null)
        {
            // The cast holds because having a pet sets serves, which makes the destination a
            // serving point.
            pet.Deliver(dish, (ProcessOrderPoint)destination);
            WorldMessenger.Publish(new FreeStaffMessage(worker, ShouldFindPlaceToTakeRest: false));
            return;
        }

        worker.SetGuestProduced(dish);
        worker.WalkTo(
            destination,
            worker.Abilities.CanOrderAndServe ? CharacterStateType.WalkToServeFood : CharacterStateType.WalkToPlaceFood
        );
    }

    private GuestProducedOrder FinishDish(Character worker, float deliveryBonus)
    {
        var isDouble = Roll(
            worker,
            StatType.DoubleFoodRate,
            StatType.AllDoubleFoodRate,
            PrefabKeys.EffectDoubled,
            StageEffects.Beat
        );
        // The next effect waits one beat more when the doubled one is showing, so the two don't
        // start together.
        var delay = isDouble ? 2 * StageEffects.Beat : StageEffects.Beat;
        var isDivine = Roll(
            worker,
            StatType.DivineFoodRate,
            StatType.AllDivineFoodRate,
            PrefabKeys.EffectDivine,
            delay
        );
        // Divine rules out perfect, whose roll is then skipped, so at most one of their factors
        // applies.
        var isPerfect =
            !isDivine
            && Roll(worker, StatType.PerfectFoodRate, StatType.AllPerfectFoodRate, PrefabKeys.EffectPerfect, delay);

        var order = worker.GuestOrder!;
        // These bonuses add up before anything multiplies them: 0.5 from the team and 0.2 from a
        // pet make 1.7.
        var factor = 1 + Gameplay.GetTeamStatValue(StatType.AllProfitMultiplier) + deliveryBonus;
        if (isPerfect)
        {
            factor *= (1 + Gameplay.GetTeamStatValue(StatType.PerfectFoodProfitMultiplier)) * Constants.MultiplyPerfect;
        }

        if (isDivine)
        {
            factor *= (1 + Gameplay.GetTeamStatValue(StatType.DivineFoodProfitMultiplier)) * Constants.MultiplyDivine;
        }

        factor *= isDouble ? Constants.MultiplyDouble : 1;
        factor *= order.IsGolden ? Constants.MultiplyGoldenGuest : 1;

        // The bonus for hired workers is a share of the plain price: no lucky roll multiplies it.
        factor += Gameplay.CharacterMain.PercentProfitBuffedForWorkerHired;
        var price = MathHelper.Multiply(Stall.PlayerData.GetGoldGainIncludeBonusProfit(), factor);
        return new GuestProducedOrder(order, price, isPerfect, isDivine);
    }

    private bool Roll(Character worker, StatType ownRate, StatType teamRate, string effect, float delay)
    {
        // The worker's and team's rates are summed into one chance, and the draw must fall
        // strictly below it.
        var isLucky =
            RandomSource.Game.Value() < worker.GetTotalStatValue(ownRate) + Gameplay.GetTeamStatValue(teamRate);
        if (isLucky)
        {
            StageEffects.Show(effect, Node.Position, delay);
        }

        return isLucky;
    }
}
