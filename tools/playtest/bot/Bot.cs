namespace Runtime.Playtest;

/// <summary>
/// Plays stages by taps alone, as a keen player does who watches no ads and spends neither gems nor money. It reads the
/// game's state to choose what to do, but changes it only through the pointer and the keys.
/// </summary>
public sealed partial class Bot(Player player)
{
    private const float GlanceSeconds = 1;
    private const float MostSecondsWithoutIncome = 600;
    private const float MostSecondsWithoutEffect = 180;

    private BigInteger _lastGold;
    private bool _isStaying;
    private DateTimeOffset _lastIncome;

    private static GameplayManager Gameplay => GameplayManager.Instance;

    private DateTimeOffset Now => player.Clock.GetUtcNow();
    private BigInteger Gold => player.Balance(Gameplay.GoldResourceId);

    private static bool IsEventWon =>
        Gameplay is { IsInEventWorld: true, CurrentStageIsFinal: true, IsChangingStage: false } && AreStallsMaxed;

    private static bool AreStallsMaxed => Gameplay.CurrentStalls.All(stall => stall.IsMaxed);

    /// <summary>Plays until the next stage is open for business, or until an event's last stage is maxed.</summary>
    /// <returns>How long that took in the game's time.</returns>
    public TimeSpan FinishStage()
    {
        using var scope = player.Host.Enter();
        var (place, start) = (Place.Current, Now);
        PlayWhile(() =>
            !IsEventWon && (Place.Current == place || Gameplay.IsChangingStage || UIManager.Instance.IsOpenedAModal)
        );
        return Now - start;
    }

    /// <summary>Plays for so long without ever leaving the stage. Once all is bought, it only collects.</summary>
    public void StayFor(TimeSpan duration)
    {
        using var scope = player.Host.Enter();
        var end = Now + duration;
        _isStaying = true;
        PlayWhile(() => Now < end);
    }

    private void PlayWhile(Func<bool> goesOn)
    {
        var place = Place.Current;
        var (lastEffect, lastState) = (Now, Snapshot());
        _lastIncome = Now;
        while (goesOn())
        {
            var doing = Act();
            if (doing is null || Snapshot() != lastState)
            {
                (lastEffect, lastState) = (Now, Snapshot());
            }
            else if ((Now - lastEffect).TotalSeconds > MostSecondsWithoutEffect)
            {
                throw new PlaytestException($"The bot cannot go on in {place}: it failed to {doing}. {_lastObstacle}");
            }

            CheckIncome(place);
        }
    }

    /// <returns>What it is trying to do, or null while it only waits for gold.</returns>
    private string? Act()
    {
        if (FollowFocus())
        {
            return "follow the tutorial";
        }

        if (Gameplay.IsChangingStage || UIManager.Instance.IsTransitioning)
        {
            if (!TryTap("next-world/continue"))
            {
                player.Wait(TapSeconds);
            }

            return "wait for a transition";
        }

        var wish = ChooseWish();
        var canAfford = wish is not null && wish.Price <= Gold;
        if (UIManager.Instance.Modals.Top is { } modal && !(canAfford && modal.Key == wish!.Window))
        {
            Dismiss(modal);
            return $"close {modal.Key}";
        }

        if (!UIManager.Instance.IsOpenedAModal && OpenCrate())
        {
            return "open a crate";
        }

        if (canAfford)
        {
            wish!.Pursue();
            return wish.Name;
        }

        CollectExtras();
        player.Wait(GlanceSeconds);
        return null;
    }

    private void CheckIncome(Place place)
    {
        if (Gold > _lastGold)
        {
            _lastIncome = Now;
        }

        _lastGold = Gold;
        if ((Now - _lastIncome).TotalSeconds > MostSecondsWithoutIncome)
        {
            throw new PlaytestException($"Income stopped in {place}, at {Gold.ParseToString()} gold.");
        }
    }

    /// <summary>Changes whenever a tap has achieved something.</summary>
    private (Place, int Levels, int Upgrades, int Crates) Snapshot() =>
        (
            Place.Current,
            Gameplay.CurrentWorldOperation.Stalls.Values.Sum(stall => stall.Level),
            Gameplay.UpgradeConfigItems.Count(upgrade => Gameplay.IsCompletedUpgrade(upgrade.UpgradeId)),
            Running<NewBox>().Count
        );

    private List<T> Running<T>()
        where T : class => [.. player.Host.Scene.Running<T>()];
}
