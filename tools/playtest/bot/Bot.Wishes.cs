namespace Runtime.Playtest;

// What the bot saves for next, and the taps that buy it.
public sealed partial class Bot
{
    // An upgrade or a new stall does more than one level, so it is worth saving for while levels are still cheaper.
    private const int LeapWorthInLevels = 4;

    private static Wish? Cheapest(IEnumerable<Wish> wishes) => wishes.MinBy(wish => wish.Price / wish.Worth);

    private Wish? ChooseWish()
    {
        var upgrades = Gameplay
            .UpgradeConfigItems.Where(upgrade => !Gameplay.IsCompletedUpgrade(upgrade.UpgradeId))
            .Select(WishFor);
        if (!AreStallsMaxed)
        {
            var stalls = Gameplay.CurrentStalls.Where(stall => stall.IsUnlocked ? !stall.IsMaxed : stall.IsForSale);

            // Gold spent on anything else before the first stall could never be earned back.
            return Gameplay.CurrentStalls.Any(stall => stall.IsUnlocked)
                ? Cheapest(upgrades.Concat(stalls.Select(WishFor)))
                : Cheapest(stalls.Select(WishFor));
        }

        if (_isStaying)
        {
            return Cheapest(upgrades);
        }

        var fare = Gameplay.CurrentStageIsFinal ? 0 : Gameplay.CurrentCompleteStageGoldRequired;
        var travel = new Wish("move on", fare, Worth: 1, ModalIds.CurrentWorld, MoveOn);
        return fare <= Gold
            ? travel
            : Cheapest([travel, .. upgrades.Where(upgrade => upgrade.Price * 2 < fare - Gold)]);
    }

    private Wish WishFor(StageUpgradeConfigItem upgrade) =>
        new(
            $"buy upgrade {upgrade.UpgradeId}",
            upgrade.GoldRequired,
            LeapWorthInLevels,
            ModalIds.Upgrades,
            () => Buy(upgrade)
        );

    private Wish WishFor(Stall stall) =>
        new(
            $"raise stall {stall.StallId}",
            stall.NextPrice,
            stall.IsUnlocked ? 1 : LeapWorthInLevels,
            Window: null,
            () => Raise(stall)
        );

    private void Buy(StageUpgradeConfigItem upgrade)
    {
        if (UIManager.Instance.Modals.Top is not { } modal)
        {
            Tap("home/upgrades");
            return;
        }

        var row = modal.FindAllBelow<UpgradeItemControl>().Find(cell => cell.Upgrade.UpgradeId == upgrade.UpgradeId);
        if (!TryTap(row?.FindBelow<PriceButton>()))
        {
            var list = modal.FindBelow<BaseRecyclingScroller>()!;
            player.Host.Input.Move(list.Center);
            player.Host.Input.Scroll(list.Distance >= list.Range - 1 ? 100 : -2);
            player.Wait(Player.SettleSeconds);
        }
    }

    private void Raise(Stall stall)
    {
        if (!stall.UI.IsShowing)
        {
            TapOnStage(stall.Node, stall.Tag);
        }
        else if (!stall.UI.IsFullyShowed)
        {
            player.Step();
        }
        else if (!TryTap(stall.UI.UpgradeButton))
        {
            BringToMiddle(stall.UI.UpgradeButton.Center);
        }
    }

    private void MoveOn() =>
        Tap(
            !UIManager.Instance.IsOpenedAModal ? "home/next-stage"
            : Gameplay.CurrentStageIsFinal ? "current-world/next-world"
            : "current-world/next-stage"
        );

    private bool OpenCrate()
    {
        if (Running<NewBox>() is not [var crate, ..])
        {
            return false;
        }

        TapOnStage(crate.Node, HandleOf(crate.Node));
        return true;
    }

    /// <summary>Takes a mission's reward and the tips that are in sight.</summary>
    private void CollectExtras()
    {
        if (player.Sees("home/mission/claim"))
        {
            TryTap("home/mission");
        }

        foreach (var tip in Running<TipPoint>().Where(tip => tip.HaveTip))
        {
            TryTap(HandleOf(tip.Node));
        }
    }

    /// <param name="Worth">How many times its price in stall levels it is preferred to.</param>
    /// <param name="Window">The modal in which it is bought, if any.</param>
    /// <param name="Pursue">Takes the next step towards buying it.</param>
    private sealed record Wish(string Name, BigInteger Price, int Worth, string? Window, Action Pursue);
}
