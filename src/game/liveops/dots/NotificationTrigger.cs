/*
 * Wraps a message subscription so that a rule can name what wakes it without knowing the message's
 * type. NotificationCheck holds these triggers, and NotificationIcon removes duplicates and
 * subscribes when it is activated, keeping the returned handles to dispose on deactivation. The
 * message's content is dropped on the way: a trigger says only that something changed, and the
 * rule then reads the state itself.
 */
namespace Runtime.LiveOps;

/// <summary>A message after which a red dot looks again. Rules share these, so a dot can subscribe to each just once.</summary>
/// <param name="subscribe">Has the given callback follow the message.</param>
internal sealed class NotificationTrigger(Func<Action, IDisposable> subscribe)
{
    /// <summary>
    /// These must stay shared instances. The class defines no equality of its own, so Distinct
    /// compares references, and a fresh trigger per rule would have a dot with two such rules look
    /// twice per message. Creating them subscribes to nothing.
    /// </summary>
    public static readonly NotificationTrigger StallLevel = On<UpdatedStallLevelMessage>();
    public static readonly NotificationTrigger StagePrepared = On<FinishedPrepareStageMessage>();
    public static readonly NotificationTrigger StageChange = On<ChangeStageMessage>();
    public static readonly NotificationTrigger ShopPurchase = On<BoughtNormalMessage>();
    public static readonly NotificationTrigger ShopReset = On<ResetShopNormalMessage>();
    public static readonly NotificationTrigger ShopReward = On<UpdatedShopDailyRewardMessage>();
    public static readonly NotificationTrigger Equipment = On<UpdatedEquipmentMessage>();
    public static readonly NotificationTrigger EquipmentCount = On<ChangeEquipmentsNumberMessage>();
    public static readonly NotificationTrigger StaffCostume = On<UpdatedStaffEquipmentMessage>();
    public static readonly NotificationTrigger StarPass = On<UpdateBattlePassRewardMessage>();
    public static readonly NotificationTrigger OnlineStreak = On<UpdatedOnlineStreakMessage>();
    public static readonly NotificationTrigger LuckyDraw = On<UpdatedLuckyDrawSpinTimeMessage>();
    public static readonly NotificationTrigger DailySpin = On<UpdatedDailySpinMessage>();
    public static readonly NotificationTrigger DailyShop = On<UpdatedDailyShopMessage>();
    public static readonly NotificationTrigger DailyPass = On<UpdatedDailyBattlePassMessage>();
    public static readonly NotificationTrigger Subscription = On<UpdatedSubscription7DayPackMessage>();
    public static readonly NotificationTrigger SevenDaysMilestone = On<UpdateSevenDaysMileStoneMessage>();
    public static readonly NotificationTrigger WorldEvent = On<UpdatedCurrentWorldEventMessage>();
    public static readonly NotificationTrigger FishingMilestone = On<UpdatedFishingEventMilestoneMessage>();
    public static readonly NotificationTrigger SevenDaysQuest = OnQuests(() => QuestGroupType.SevenDays);
    public static readonly NotificationTrigger ChallengeQuest = OnQuests(() => QuestGroupType.ChallengeEvent);
    public static readonly NotificationTrigger DailyPassQuest = OnQuests(() => QuestGroupType.DailyBattlePass);
    /// <summary>
    /// The group depends on the current world event, and is None without one. It is read when a dot
    /// subscribes, so a dot follows the group of that moment until it is activated again.
    /// </summary>
    public static readonly NotificationTrigger WorldEventQuest = OnQuests(() =>
        GameplayManager.Instance.WorldEventOperation?.QuestGroupType ?? QuestGroupType.None
    );

    /// <summary>
    /// Does not call back at once, so the subscriber takes its own first look. The caller owns the
    /// handle and must dispose it to stop the calls.
    /// </summary>
    public IDisposable Subscribe(Action callback) => subscribe(callback);

    private static NotificationTrigger On<TMessage>()
        where TMessage : struct, IMessage => new(callback => WorldMessenger.Subscribe<TMessage>(_ => callback()));

    /// <summary>
    /// Takes a function because the static fields are set up once, while the group may only be
    /// known at subscription.
    /// </summary>
    private static NotificationTrigger OnQuests(Func<QuestGroupType> group) =>
        new(callback => WorldMessenger.Subscribe(group(), _ => callback()));
}
