/*
 * Builds a page with a header, a space for the current sheet and a tab bar. BuildView fills the
 * fields that BaseInitialize then uses to wire the close button, header, dots and tabs. Picking a
 * tab loads the sheet at the same index, so tabs, sheets, dot rows and the index constants must
 * keep one order.
 */
namespace Runtime.Daily;

/// <summary>The page whose tabs are the online streak, the daily spin, the daily shop and the daily pass.</summary>
public sealed partial class DailyRewardsModal : SheetContainerModal<DailyRewardsModal.Data>
{
    /// <summary>
    /// Rows are paired with tabs by position. Zip stops at the shorter side, so a tab without a row
    /// would silently get no dot.
    /// </summary>
    private static readonly NotificationType[][] DotsByTab =
    [
        [NotificationType.CanClaimOnlineStreakReward],
        [NotificationType.CanGetRewardsDailySpin],
        [NotificationType.CanClaimFreeDailyShop],
        [NotificationType.CanClaimDailyBattlePassQuests, NotificationType.CanClaimDailyBattlePassRewards],
    ];

    private Button _closeButton = null!;
    private Widget _header = null!;
    private TabBar _tabs = null!;

    /// <summary>
    /// A tab's index picks from this list, so an entry moved here must move in BuildView's tabs
    /// too.
    /// </summary>
    protected override IReadOnlyList<SheetEntry> SheetDictionary =>
        [new(SheetIds.DailyStreak), new(SheetIds.DailySpin), new(SheetIds.DailyShop), new(SheetIds.DailyQuests)];

    protected override Widget BuildView() =>
        Kit.WidePage(
            "daily_rewards",
            Tone.Pink,
            out _closeButton,
            Kit.Stack()
                .Named(Kit.PageHeaderName)
                .Tall(HomeHeaderControl.BarHeight)
                .Margined(new Edges(Top: -16, Bottom: -8))
                .As(out _header),
            Container.Grown(),
            Kit.Tabs(
                    new Tab("daily_tab_streak", IconIds.Calendar),
                    new Tab("daily_tab_spin", UISpriteKeys.GetSpriteMoney(MoneyType.DailySpin)),
                    new Tab("daily_tab_shop", IconIds.Shop),
                    new Tab("daily_tab_pass", IconIds.Crown)
                )
                .As(out _tabs)
        );

    protected override void BaseInitialize(Data data)
    {
        base.BaseInitialize(data);
        _closeButton.SetClickListener(Close);
        WorldMessenger.Publish(new ShowHeaderMessage(_header));
        foreach (var (tab, dots) in _tabs.Tabs.Zip(DotsByTab))
        {
            tab.Add(new NotificationIcon(tab.Dot, dots));
        }

        // Subscribed before Selected is set, so that a change raised by the first selection finds
        // its handler.
        _tabs.Changed += index => LoadSheetByIndex(index);
        _tabs.Selected = data.SheetIndex;
        // The hand's condition is read through a delegate, so it follows later tab changes and
        // holds while another tab is selected.
        _tabs
            .Tabs[StreakSheetIndex]
            .WithHint(
                new SoftTutorialHand(TutorialSoftId.IntroduceOnlineStreak),
                new TutorialHand(HandRank.Feature) { When = () => _tabs.Selected != StreakSheetIndex }
            );
    }
}
