/*
 * Runs the newcomer's week: it fills the milestone slots, opens the tabs up to the current day and
 * grants the milestone rewards. BaseInitialize makes the milestone controls first, then subscribes
 * to stars, milestone messages and quest changes, and each of these redraws either the milestones
 * or the tab dots. Claimed state is read from the save and stars from the wallet at each redraw,
 * so the window holds no copy of either.
 */
using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>The newcomer's week: a tab of quests for each day, and the rewards for the stars that they earn.</summary>
public sealed partial class SevenDaysEventModal : SheetContainerModal<SevenDaysEventModal.Data>, ISevenDaysUI
{
    private const int Days = 7;

    private readonly List<SevenDaysMilestoneControl> _milestones = [];

    /// <summary>
    /// Sheet index 0 is day 1, the same order as the tabs, whose index is passed straight to
    /// LoadSheetByIndex.
    /// </summary>
    protected override IReadOnlyList<SheetEntry> SheetDictionary =>
        [
            .. Enumerable
                .Range(1, Days)
                .Select(day => new SheetEntry(SheetIds.SevenDays, new SevenDaysEventSheet.Data(day))),
        ];

    private static PlayerSevenDaysEventOperation SevenDays => Saves.PlayerSevenDaysEventOperation;

    private static IReadOnlyList<SevenDaysProgressConfigItem> Milestones =>
        DataConfigManager.Instance.Load<SevenDaysProgressConfig>().Items;

    private static BigInteger Stars => Wallet.GetResource(MoneyType.SevenDaysStar);

    /// <summary>How full the star bar is. Every milestone has an equal stretch of it, however many stars it takes.</summary>
    public static float GetProgress(IReadOnlyList<int> milestones, int stars)
    {
        // Milestones must rise. With 10, 30 and 60, 20 stars pass the first and stand halfway
        // through the second: (1 + 10 / 20) / 3 = 0.5. Past the last one, or with an empty list,
        // the answer is 1.
        var previous = 0;
        for (var i = 0; i < milestones.Count; previous = milestones[i++])
        {
            if (stars < milestones[i])
            {
                return (i + (float)(stars - previous) / (milestones[i] - previous)) / milestones.Count;
            }
        }

        return 1;
    }

    public void SetUpSevenDaysVisual() { }

    public void UpdateSevenDaysTime(double seconds) => _timer.ShowEventEnd(seconds);

    protected override void BaseInitialize(Data data)
    {
        base.BaseInitialize(data);
        _closeButton.SetClickListener(Close);
        if (!TutorialSoftId.OpenedSevenDays.IsCompleted())
        {
            Saves.PlayerTrackingOperation.CompleteSoftTutorialId(TutorialSoftId.OpenedSevenDays);
            Saves.Save();
        }

        foreach (var milestone in Milestones)
        {
            _milestones.Add(_slots.Add(new SevenDaysMilestoneControl(milestone, OnClaimProgress)));
        }

        // The last milestone's first reward serves as the grand prize, so the config needs at
        // least one milestone, and that one at least one reward.
        _grandPrize.Load(ResourceItemControl.IconOf(Milestones[^1].Rewards[0].ResourceId));
        this.Watch(MoneyType.SevenDaysStar, UpdateMilestones);
        this.Listen<UpdateSevenDaysMileStoneMessage>(_ => UpdateMilestones());
        Own(WorldMessenger.Subscribe(QuestGroupType.SevenDays, _ => UpdateDots()));
        this.Follow(GameManager.Instance.SevenDaysTimer, this);
        UpdateMilestones();
        LoadSheet();
    }

    /// <summary>
    /// A tap on any claimable card collects every milestone that is reached and unclaimed, not just
    /// the one tapped. The star count is read once, so the rows that are paid and the count given
    /// to ClaimedProgress agree even if the grant itself changes the stars.
    /// </summary>
    private static void OnClaimProgress()
    {
        var stars = Stars;
        List<ResourceData> rewards = [];
        foreach (
            var row in Milestones.Where(row =>
                row.StarMilestone <= stars && !SevenDays.IsClaimedProgress(row.StarMilestone)
            )
        )
        {
            rewards.AddRange(row.Rewards);
            FirebaseManager.Instance.LogEvent("seven_days_milestone", ("source", row.StarMilestone));
        }

        var granted = Wallet.AddResources(rewards.MergeRewards(), ResourceEarnSourceType.SevenDaysProgress);
        SevenDays.ClaimedProgress(stars);
        Saves.Save();
        EventViews.ShowReceived(granted);
    }

    private void LoadSheet()
    {
        var today = SevenDays.GetCurrentDay();
        for (var day = 1; day <= Days; day++)
        {
            var tab = _tabs.Tabs[day - 1].Named($"day-{day}");
            tab.Label.Localize(TabKey, day);
            tab.IsInteractable = day <= today;
        }

        // The dots depend on IsInteractable, so they come after the loop that sets it.
        UpdateDots();
        // The day may lie outside the week: day 9 selects index 6, the last tab, and day 0 selects
        // index 0.
        _tabs.Selected = Scalar.Clamp(today, 1, Days) - 1;
    }

    /// <summary>
    /// A day that is still locked shows no dot, even if one of its quests could be claimed.
    /// </summary>
    private void UpdateDots()
    {
        for (var day = 1; day <= Days; day++)
        {
            var tab = _tabs.Tabs[day - 1];
            tab.Dot.IsActive =
                tab.IsInteractable
                && SevenDaysEventSheet.GetRows(day).Any(row => row.Record.QuestStateType == QuestStateType.CanClaim);
        }
    }

    private void UpdateMilestones()
    {
        _progressBar.Value = GetProgress([.. Milestones.Select(row => row.StarMilestone)], (int)Stars);
        _milestones.ForEach(slot => slot.UpdateUI());
    }
}
