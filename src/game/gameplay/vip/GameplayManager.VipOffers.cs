/*
 * Rolls the special offers and runs the two countdowns that decide when they are replaced.
 * UpdateTime watches both, and the end of either leads to RollNewCandidates, which replaces
 * Candidates, raises OnCandidatesRolled and starts the auto refresh if no lock counts and no order
 * is pending. Finishing the last pending order starts the lock instead, which cancels the auto
 * refresh. End times, pending orders and the miss streak are kept in General, while Candidates and
 * _hasSeenVIPLocked last until ResetVIPCycle clears them for a fresh start.
 */
namespace Runtime.Gameplay;

// The special orders on offer: rolled three at a time, refreshed when ignored, locked for a while once used up.
public sealed partial class GameplayManager
{
    private const int OfferedStallCount = 2;

    private readonly VIPCountdown _autoRefreshCooldown = new(
        () => General.VIPAutoRefreshCooldownEndTime,
        end => General.VIPAutoRefreshCooldownEndTime = end,
        Constants.VipLockCooldown
    );

    /// <summary>
    /// Once set, it stays set until ResetVIPCycle, and lets EnsureVIPCycleStarted roll even while
    /// the lock counts.
    /// </summary>
    private bool _hasSeenVIPLocked;

    public event Action? OnCandidatesRolled;

    /// <summary>The offers, or none before the stage's first roll.</summary>
    public IReadOnlyList<VIPGuestOrderCandidate>? Candidates { get; private set; }

    public VIPCountdown LockCooldown { get; } =
        new(
            () => General.VIPLockCooldownEndTime,
            end => General.VIPLockCooldownEndTime = end,
            Constants.VipLockCooldown
        );

    private static PlayerGeneralOperation General => Saves.PlayerGeneralOperation;
    private static int PendingVIPOrderCount => General.PendingVIPOrders?.Count ?? 0;

    public void UpdateTime(float deltaTime)
    {
        // A countdown that ends while no stall stands is noticed later, when there is something to offer.
        if (IsInEventWorld || StageContainer is not { IsReady: true })
        {
            return;
        }

        if (LockCooldown.HasJustEnded())
        {
            RollNewCandidates();
        }

        if (_autoRefreshCooldown.HasJustEnded())
        {
            RollNewCandidates();
        }
    }

    public bool HasVIPHelicopterPointInStage() => StageContainer is { VIPHelicopterPoints.Count: > 0 };

    /// <summary>Whether the stage has a working pad and its kitchen is far enough along for large orders.</summary>
    public bool IsUnlockedInCurrentStage()
    {
        // Either stall 1 has reached the unlock level, or enough stalls are unlocked with a level
        // above 0.
        var stalls = Saves.PlayerWorldOperation.Stalls;
        var isKitchenReady =
            stalls.GetValueOrDefault(1) is { Level: >= Constants.VipUnlockStallLevel }
            || stalls.Values.Count(stall => stall is { IsUnlocked: true, Level: > 0 })
                >= Constants.VipUnlockMinStationCount;
        // Only the first pad is looked at; a missing stage or an empty list of pads gives false.
        return isKitchenReady && StageContainer?.VIPHelicopterPoints is [{ HasActiveSlot: true }, ..];
    }

    public void MarkVIPLockedThisTick() => _hasSeenVIPLocked = true;

    /// <summary>Makes the stage's first offers, unless a lock from an earlier run is still counting.</summary>
    public void EnsureVIPCycleStarted(bool skipCountdown)
    {
        if (Candidates is not null)
        {
            return;
        }

        if (skipCountdown || _hasSeenVIPLocked || !LockCooldown.IsCounting)
        {
            RollNewCandidates();
        }
        else
        {
            // The lock already counts here, so its end stays as it was and only the auto refresh
            // is stopped.
            StartLockCooldown();
        }
    }

    public void RollNewCandidates()
    {
        var bestStalls = CurrentStalls
            .Where(stall => stall.IsUnlocked)
            .OrderByDescending(stall => stall.PlayerData.GetGoldGainIncludeBonusProfit())
            .Take(OfferedStallCount)
            .ToArray();
        // With no unlocked stall the earlier offers stay, no event is raised and the miss streak
        // is untouched.
        if (bestStalls.Length == 0)
        {
            return;
        }

        // At most one slot pays gems. When it is null, the comparison below is false for every
        // slot.
        int? gemSlot = RollHasVIPSlotAndUpdatePity() ? RandomSource.Game.Range(0, Constants.VipCount) : null;
        var offers = new VIPGuestOrderCandidate[Constants.VipCount];
        for (var slot = 0; slot < offers.Length; slot++)
        {
            offers[slot] = RollCandidate(RandomSource.Game.Pick(bestStalls).FoodType, paysGems: slot == gemSlot);
        }

        // Without a gem offer, the one with the most gold per dish gets the tag, not the one with
        // the largest total: 600 for 3 dishes (200 each) beats 700 for 5 (140 each).
        if (gemSlot is null)
        {
            var best = offers
                .Index()
                .MaxBy(offer => (double)CalculateGoldRevenue(offer.Item) / offer.Item.Order.Quantity);
            offers[best.Index] = best.Item with { TagType = FoodDeliveryTagType.BestDeal };
        }

        Candidates = offers;
        OnCandidatesRolled?.Invoke();
        // While an order is pending no refresh is timed, as FinishVIPOrder starts the lock after
        // the last one.
        if (!LockCooldown.IsCounting && !_autoRefreshCooldown.IsCounting && PendingVIPOrderCount == 0)
        {
            _autoRefreshCooldown.StartCountdown(Constants.VipLockCooldown);
        }
    }

    /// <summary>
    /// A dish gain of 50, 4 dishes, a base multiplier of 3 and a profit multiplier of 2 give 200 *
    /// 6 = 1200. A food without a stall gives 0, as does a gem offer, whose base multiplier is 0.
    /// </summary>
    public BigInteger CalculateGoldRevenue(VIPGuestOrderCandidate candidate)
    {
        var dishGold =
            StageContainer?.FindStall(candidate.Order.FoodType)?.PlayerData.GetGoldGainIncludeBonusProfit() ?? 0;
        return MathHelper.Multiply(
            dishGold * candidate.Order.Quantity,
            candidate.BaseMultiplier * GetCurrentProfitMultiplier()
        );
    }

    public void ResetAutoRefreshCooldown()
    {
        _autoRefreshCooldown.FinishNow();
        _autoRefreshCooldown.Disarm();
    }

    public void StartLockCooldown()
    {
        ResetAutoRefreshCooldown();
        // A lock that is already counting is not restarted, so repeated calls cannot prolong it.
        if (!LockCooldown.IsCounting)
        {
            LockCooldown.StartCountdown(Constants.VipLockCooldown);
        }
    }

    /// <summary>Closes an order whose last dish has been served; the offers lock once none is left.</summary>
    public void FinishVIPOrder(long orderId)
    {
        General.RemoveVIPOrder(orderId);
        Saves.Save();
        // This can only end the catch-up, never begin it: two orders left keep it going, one left
        // ends it. The order must be removed first for the count to be right.
        _isCatchingUpVIPBacklog &= PendingVIPOrderCount > 1;
        if (PendingVIPOrderCount == 0)
        {
            StartLockCooldown();
        }
    }

    private static bool RollHasVIPSlotAndUpdatePity()
    {
        // A streak at the threshold forces a hit without drawing a number. With a threshold of 3,
        // three misses in a row make the next roll certain, and any hit starts the streak over.
        var hasSlot =
            General.VIPPityMissStreak >= Constants.VipPityThreshold
            || RandomSource.Game.Value() < Constants.VipAppearanceRate;
        if (hasSlot)
        {
            General.ResetPityMissStreak();
        }
        else
        {
            General.IncrementPityMissStreak();
        }

        return hasSlot;
    }

    private static VIPGuestOrderCandidate RollCandidate(FoodType food, bool paysGems) =>
        new(
            new VIPGuestOrderData
            {
                FoodType = food,
                Quantity = RandomSource.Game.Range(Constants.VipOrderMin, Constants.VipOrderMax + 1),
                OrderType = paysGems ? FoodDeliveryOrderType.VIP : FoodDeliveryOrderType.Normal,
            },
            paysGems ? 0 : RandomSource.Game.Range(Constants.VipBaseMultiplierMin, Constants.VipBaseMultiplierMax),
            paysGems ? FoodDeliveryTagType.VIP : FoodDeliveryTagType.None,
            RandomSource.Game.Pick(Constants.VipGuestNames)
        );

    private void FinishVIPCooldowns()
    {
        LockCooldown.FinishNow();
        _autoRefreshCooldown.FinishNow();
    }

    private void ResetVIPCycle(bool isResuming)
    {
        // Reservations are dropped even on resuming, whereas offers and countdowns then carry on
        // as they were.
        _reservingVIPOrderIds.Clear();
        if (isResuming)
        {
            return;
        }

        Candidates = null;
        _hasSeenVIPLocked = false;
        LockCooldown.Disarm();
        _autoRefreshCooldown.Disarm();
    }
}
