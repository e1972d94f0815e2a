/*
 * Shows the seven days of the streak and pays all the days that are due with one tap.
 * BaseInitialize gives each day its rewards and the same claim action, then follows the online
 * streak timer. SetUpVisualOnlineStreak redraws the day count and each item from Rules, so it has
 * to run after anything that changes a claim, as ClaimAllDue does at its end.
 */
using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>The week of rewards for coming back day after day.</summary>
public sealed class DailyRewardsOnlineStreakSheet : DailySheet, IOnlineStreakUI
{
    /// <summary>
    /// Index 0 holds day 1, so the ranges in BuildView are one behind the day numbers: 3..6 is days
    /// 4 to 6.
    /// </summary>
    private readonly DailyRewardsOnlineStreakItemControl[] _items =
    [
        .. Enumerable
            .Range(1, DailyRewardsOnlineStreakItemControl.LastDay)
            .Select(day => new DailyRewardsOnlineStreakItemControl(day).Named($"day-{day}")),
    ];

    private Pill _currentDay = null!;

    private static OnlineStreakRewardsConfigItem Config =>
        DataConfigManager.Instance.Load<OnlineStreakRewardsConfig>().Data;

    public void SetUpVisualOnlineStreak()
    {
        _currentDay.Label.Localize("day_with_number", Rules.CurrentDailyStreak);
        foreach (var item in _items)
        {
            item.SetupVisual();
        }
    }

    public void UpdateCurrentOnlineStreak(double seconds) => ShowCountdown("next_day_in", seconds);

    protected override Widget BuildView() =>
        Layout(
            Tone.Red,
            DailyArt.Gifts,
            "daily_streak",
            Kit.DarkPill(IconIds.Flame).Named("streak").As(out _currentDay),
            // A laptop's short window leaves the week a little less than its height: it is drawn a little smaller
            // rather than run under the tabs.
            new Shrinkable(Kit.Column(26, Days(..3), Days(3..6), _items[^1].Grown()))
        );

    protected override void BaseInitialize(EmptySheetData data)
    {
        TutorialSoftId.IntroduceOnlineStreak.CompleteOnce();
        foreach (var item in _items)
        {
            item.Initialize(Config.GetData(item.DayId), ClaimAllDue);
        }

        this.Follow(GameManager.Instance.OnlineStreakTimer, this);
    }

    private Row Days(Range days) => Kit.Row(22, [.. _items[days].Select(item => item.Grown().Stretched())]).Grown();

    /// <summary>
    /// Whichever day is tapped, the other due days are collected with it.
    /// </summary>
    private void ClaimAllDue()
    {
        List<ResourceData> rewards = [];
        // The filter runs lazily, so a day is tested only after the due days before it have been
        // claimed.
        foreach (var day in Config.Days.Where(day => Rules.CanClaimDailyStreakReward(day.DayStreakRequired)))
        {
            rewards.AddRange(day.Rewards);
            Rules.ClaimDailyStreakReward(day.DayStreakRequired);
            Wallet.AddResources(day.Rewards, ResourceEarnSourceType.DailyStreak, $"{day.DayStreakRequired}");
        }

        // One save after the loop covers the claims and rewards of all the days paid.
        Saves.Save();
        AudioManager.Instance.PlaySfx(SoundIds.RewardClaim);
        // With nothing due the list is empty and no modal opens.
        if (rewards.Count > 0)
        {
            WorldMessenger.Publish(
                new ShowModalMessage(ModalIds.ReceivedItems, new ReceivedItemsModal.Data(rewards.MergeRewards()))
            );
        }

        SetUpVisualOnlineStreak();
    }
}
