using System.Diagnostics.CodeAnalysis;

namespace Runtime.DataPlayer;

/// <summary>
/// The invited helper's cycle: on offer, staying, asking to extend, extended, away. The phase follows from two time
/// stamps, so it runs on while the game is closed. The caller saves.
/// </summary>
public sealed class PlayerHelperOperation(PlayerGeneralData data, PlayerWorldData world)
{
    private readonly HelperConfigItem _config = DataConfigManager.Instance.GetHelperConfig().Data;
    private readonly DummyHelperConfig _helpers = DataConfigManager.Instance.Load<DummyHelperConfig>();

    public bool IsTriggered => data.IsTriggeredHelper;
    public int CurrentHelperId => data.HelperId;
    public int HelperTierId => data.HelperTierId;

    /// <summary>Keeps the helper on the stage while the ad for the extension plays.</summary>
    public bool DelayRemoveHelperWhenWatchingAdsExtend { get; set; }

    private static DateTime Now => TimeManager.Instance.Now;

    public int GetInviteCount() => data.InviteHelperCount;

    /// <summary>A helper invited while the clock was ahead stays no longer than its own time.</summary>
    public double GetRemainTimeInvite() =>
        _config.HelperDuration - (data.LastTimeInviteHelp = data.LastTimeInviteHelp.NotAhead()).SecondsAgo();

    public double GetRemainTimeExtendInvite() =>
        _config.HelperDuration - (data.LastTimeExtend = data.LastTimeExtend.NotAhead()).SecondsAgo();

    public double GetRemainTimeToAvailableInvite() => GetRemainTimeInvite() + _config.HelperWaitingInterval;

    public bool IsInInvitedDuration() => GetRemainTimeInvite() >= 0;

    public bool IsInExtendInviteDuration() => GetRemainTimeExtendInvite() >= 0;

    public bool IsAvailableToInvite() => GetRemainTimeToAvailableInvite() <= 0;

    public bool IsInWaitingAskExtendDuration() =>
        GetRemainTimeInvite() + _config.HelperAskExtendDuration >= 0
        && !IsAvailableToInvite()
        && !IsInExtendInviteDuration()
        && !IsInInvitedDuration()
        && !data.IsDeclinedExtendHelper;

    /// <summary>The helper on offer in a tier.</summary>
    public bool TryGetHelperConfigItem(int tierId, [NotNullWhen(true)] out DummyHelperConfigItem? helper)
    {
        helper =
            data.GeneratedHelpers?.TryGetValue(tierId, out var id) == true ? _helpers.GetDataItem(tierId, id) : null;
        return helper is not null;
    }

    public DummyHelperConfigItem GetCurrentHelperConfigItem() => _helpers.GetDataItem(HelperTierId, CurrentHelperId);

    /// <summary>Unlocks the feature past its stage, or on that stage once enough stalls are bought.</summary>
    public void CheckAndTriggerInviteHelper(int worldId, int stageId, bool fromSetStage)
    {
        var order = (worldId, stageId).CompareTo((_config.OpenedWorldId, _config.OpenedStageId));
        if (IsTriggered || order < 0 || (order == 0 && (fromSetStage || !HasEnoughStalls())))
        {
            return;
        }

        data.IsTriggeredHelper = true;
        data.LastTimeExtend = data.LastTimeInviteHelp = default;
        data.IsGeneratedHelper = false;
        FirebaseManager.Instance.LogUnlockFeatureIfFirstTime("invite_helper");
        WorldMessenger.Publish(new TriggeredInviteHelperMessage());
    }

    /// <summary>Draws new offers if an invitation is possible and the last ones were used. True when it did.</summary>
    public bool CheckAndRegenerateHelper()
    {
        if (!IsAvailableToInvite() || data is { IsGeneratedHelper: true, GeneratedHelpers.Count: > 0 })
        {
            return false;
        }

        data.IsGeneratedHelper = true;
        GenerateHelpers();
        return true;
    }

    /// <summary>The tier must have an offer.</summary>
    public void StartInvite(int tierId)
    {
        data.HelperId = data.GeneratedHelpers![tierId];
        data.HelperTierId = tierId;
        data.InviteHelperCount++;
        data.LastTimeInviteHelp = Now;
        data.IsGeneratedHelper = data.IsDeclinedExtendHelper = false;
        QuestManager.Instance.UpdateQuests(QuestType.InviteHelper, 0, 1);
        WorldMessenger.Publish(new InviteHelperStartInviteMessage());
    }

    public void StartExtend()
    {
        data.LastTimeExtend = Now;
        QuestManager.Instance.UpdateQuests(QuestType.ExtendInviteHelper, 0, 1);
        WorldMessenger.Publish(new InviteHelperStartExtendInviteMessage());
    }

    public void DeclineExtend()
    {
        data.IsDeclinedExtendHelper = true;
        WorldMessenger.Publish(new InviteHelperDeclineExtendInviteMessage());
    }

    // Resets stamped while the clock was ahead count from now, so that the next comes within one interval.
    public bool CanResetFree() =>
        (data.LastTimeFreeResetHelper = data.LastTimeFreeResetHelper.NotAhead()).IsInEarlierInterval(
            _config.IntervalToReset
        );

    public double RemainTimeToWatchAdsReset() =>
        _config.TimeIntervalToDelay
        - (data.LastTimeWatchAdsResetHelper = data.LastTimeWatchAdsResetHelper.NotAhead()).SecondsAgo();

    public bool CanResetWatchAds() => RemainTimeToWatchAdsReset() <= 0;

    public void ResetHelpersOptions(bool isFree)
    {
        if (isFree)
        {
            data.LastTimeFreeResetHelper = Now;
        }
        else
        {
            data.LastTimeWatchAdsResetHelper = Now;
        }

        GenerateHelpers();
    }

    private bool HasEnoughStalls() =>
        world.Stalls.Values.Count(stall => stall is { IsUnlocked: true, Level: > 0 }) >= _config.OpenedStallNumber;

    // Each tier offers one of its helpers from the newest world reached. A tier that has none yet offers nobody.
    private void GenerateHelpers()
    {
        data.GeneratedHelpers = [];
        foreach (var tier in _helpers.Items)
        {
            var newest = tier
                .Items.Where(helper => helper.RequireWorldId <= world.CurrentWorldId)
                .GroupBy(helper => helper.RequireWorldId)
                .MaxBy(group => group.Key);
            if (newest is not null)
            {
                data.GeneratedHelpers[tier.TierId] = RandomSource.Game.Pick(newest.ToList()).Id;
            }
        }
    }
}
