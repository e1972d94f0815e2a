/*
 * Pins down when a NotificationIcon evaluates its rules and which messages it listens to, by
 * counting challenge reports and message subscribers. The constructor starts a one-day challenge
 * event, which the first test needs to have an unclaimed mission for the challenge rule to report.
 * AddDot puts an icon and its dot under a new parent in the current scene, and the tests switch
 * that parent to hide and show the icon. Subscriber counts are taken before the dot is added and
 * compared with later ones, so handlers that were already there do not matter.
 */
namespace Runtime.Tests;

/// <summary>
/// How a red dot decides when to look. The challenge rule reports every time it is asked while a finished mission is
/// unclaimed, so the number of its reports counts the evaluations that reached it.
/// </summary>
public sealed class RedDotIconTests : IDisposable
{
    private readonly RulesOnlyGame _game = new();

    public RedDotIconTests()
    {
        // The constructor cannot await, so initialisation has to be finished by the time the call
        // returns.
        Assert.True(FirebaseManager.Instance.Initialize().IsCompletedSuccessfully);
        var start = TimeManager.Instance.Now;
        _game.Saves.PlayerWorldOperation.SetStageId(1, 7);
        Challenge.CheckAndInitChallengeEvent(5, start, start + TimeSpan.FromDays(1));
        Challenge.InitQuests();
    }

    private PlayerChallengeEventOperation Challenge => _game.Saves.PlayerChallengeEventOperation;

    /// <summary>
    /// Reads the whole log again at each use, so the tests compare running totals: 0, 1, 2, then 4.
    /// </summary>
    private int Reports =>
        GameHost
            .Current.Get<LocalAnalytics>()
            .Log.Read()
            .Count(entry => (string?)entry["name"] == "complete_challenge_event");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_dot_asks_its_rules_in_order_and_only_when_shown_or_told()
    {
        var quest = DataConfigManager.Instance.Load<ChallengeEventConfig>().Data.Quests[0];
        QuestManager.Instance.UpdateQuests(quest.QuestType, 0, 1_000_000);
        var resourceHandlers = WorldMessenger.CountSubscribers<UpdatedResourceMessage>();

        // The order of the types matters: the free gem rule is already true, so the dot lights
        // without reaching the challenge rule and the count stays at 0. Once the gems are claimed
        // below, the first rule fails and the second is asked.
        var dot = AddDot(NotificationType.CanClaimFreeShopGemInDay, NotificationType.CanClaimChallengeEventQuest);
        Assert.Equal((true, 0), (dot.IsActive, Reports));
        Assert.Equal(resourceHandlers, WorldMessenger.CountSubscribers<UpdatedResourceMessage>());

        _game.Saves.PlayerShopOperation.ClaimDailyRewards(ShopDailyRewardType.Gem);
        Assert.Equal((true, 1), (dot.IsActive, Reports));

        // Neither rule listens for resources, so a new gold balance must not cause an evaluation.
        _game.Saves.PlayerResourceOperation.SetResource(MoneyType.Gold, 5_000_000);
        Assert.Equal(1, Reports);
        AnnounceChallengeClaims();
        Assert.Equal(2, Reports);

        dot.Parent!.IsActive = false;
        AnnounceChallengeClaims();
        Assert.Equal(2, Reports);
        // Showing the parent evaluates the rules once, which makes 3 reports, and the announcement
        // after it makes 4. The one sent while hidden is not made up for separately.
        dot.Parent.IsActive = true;
        AnnounceChallengeClaims();
        Assert.Equal(4, Reports);
    }

    [Fact]
    public void Rules_that_listen_for_the_same_message_share_one_subscription()
    {
        var handlers = Handlers();
        var dot = AddDot(
            NotificationType.HaveNewHatCostume,
            NotificationType.HaveNewClothCostume,
            NotificationType.HaveNewToolCostume
        );
        Assert.Equal((handlers.Equipment + 1, handlers.Count + 1), Handlers());

        // Hiding must bring both counts back to where they began, and showing must add one handler
        // again, not one for each of the three rules.
        dot.Parent!.IsActive = false;
        Assert.Equal(handlers, Handlers());
        dot.Parent.IsActive = true;
        Assert.Equal((handlers.Equipment + 1, handlers.Count + 1), Handlers());

        static (int Equipment, int Count) Handlers() =>
            (
                WorldMessenger.CountSubscribers<UpdatedEquipmentMessage>(),
                WorldMessenger.CountSubscribers<ChangeEquipmentsNumberMessage>()
            );
    }

    [Theory]
    [InlineData]
    [InlineData(NotificationType.None)]
    public void Types_without_a_rule_hide_the_dot_and_listen_to_nothing(params NotificationType[] types)
    {
        var resourceHandlers = WorldMessenger.CountSubscribers<UpdatedResourceMessage>();
        var dot = AddDot(types);
        // Lit by hand, so that the dark dot at the end proves the evaluation on showing put it
        // out, rather than that it was never lit.
        dot.IsActive = true;
        dot.Parent!.IsActive = false;
        dot.Parent.IsActive = true;

        Assert.False(dot.IsActive);
        Assert.Equal(resourceHandlers, WorldMessenger.CountSubscribers<UpdatedResourceMessage>());
    }

    /// <summary>
    /// The icon is handed to the parent beside the dot it switches, not to the dot itself, so
    /// callers hide and show it through dot.Parent.
    /// </summary>
    internal static Node AddDot(params NotificationType[] types)
    {
        var dot = new Node();
        Scene.Current.Add(new Node().With(dot, new NotificationIcon(dot, types)));
        return dot;
    }

    private static void AnnounceChallengeClaims() =>
        WorldMessenger.Publish(new UpdateQuestClaimStateMessage(QuestGroupType.ChallengeEvent, default, 0));
}
