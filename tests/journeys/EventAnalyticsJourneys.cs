namespace Runtime.Tests;

/// <summary>What the live events report, as the analytics log holds it: names, and parameters in their order.</summary>
public sealed class EventAnalyticsJourneys
{
    private static PlayerWorldEventOperation Event => GameplayManager.Instance.WorldEventOperation;

    [Fact]
    public void A_world_event_reports_the_mode_the_entry_the_milestone_the_claim_and_after_its_end_the_result()
    {
        using var player = StageShortcuts.StartTrading(1, 5, stallLevel: 12);
        var (name, season) = (Event.EventId.ToString(), Event.CurrentId);
        var common =
            $"event_name={name} event_season={season} event_tier=Free "
            + $"start_event_date={Event.StartTime:yyyy-MM-dd HH:mm:ss} end_event_date={Event.EndTime:yyyy-MM-dd HH:mm:ss}";
        player.Tap("home/world-event");
        player.Tap("world_event_enter");
        player.WaitUntil(() => !GameplayManager.Instance.IsChangingStage);
        player.DismissPopups();
        Assert.Equal(
            [
                $"select_mode_event mode=Normal event_type={name} event_id={season}",
                $"enter_world_event world={Event.EventId.GetWorldId()} stage=1",
            ],
            Reports(player, "select_mode_event", "enter_world_event")
        );

        EventShortcuts.FinishWorldEventQuests(1);
        player.Tap("home/world-event");
        player.Tap("quest-1/free/claim");
        player.DismissAbove(ModalIds.WorldEventGate);
        Assert.Equal(
            [
                $"milestone_event event_board_order=0 event_milestone=0 {common}",
                $"milestone_event event_board_order=0 event_milestone=1 {common}",
            ],
            Reports(player, "milestone_event")
        );
        Assert.Equal(
            [$"claim_quest_world_event mission_id=1 event_name={name} event_season={season}"],
            Reports(player, "claim_quest_world_event")
        );

        player.Restart(after: TimeSpan.FromDays(4));
        var ended = player.Saves.GetWorldEventOperation(Enum.Parse<EventId>(name))!;
        var results = Reports(player, "event_leader_board_result", "end_event");
        Assert.Equal(2, results.Count);

        // Every rival row and the player's make fifty, so the player always has a place, which the boot then pays.
        Assert.Single(
            Enumerable.Range(1, 50),
            rank => results[0] == $"event_leader_board_result event_board_order={rank} event_last_milestone=1 {common}"
        );
        Assert.Equal(0, ended.PlayerRanking);
        Assert.False(ended.ShouldClaimRewardsRanking());
        var (head, tail) = ("end_event event_period=", $" event_last_milestone=1 {common}");
        Assert.StartsWith(head, results[1]);
        Assert.EndsWith(tail, results[1]);
        var period = double.Parse(
            results[1][head.Length..^tail.Length],
            System.Globalization.CultureInfo.InvariantCulture
        );
        Assert.Equal(ended.TimeSpendInEventReal, period, 3);
        Assert.True(period > 0);
    }

    [Fact]
    public void A_purchase_and_a_gem_spend_in_an_event_report_the_events_standing_first()
    {
        using var player = StageShortcuts.StartTrading(EventId.Moon.GetWorldId(), 1);
        var product = WorldEventOfferModal.GetProducts(EventId.Moon).Last();
        player.BuyEventPack(product);

        var purchase = Assert.Single(Reports(player, "purchase"));
        var transaction = purchase[(purchase.IndexOf("transaction_id=", StringComparison.Ordinal) + 15)..];
        Assert.NotEmpty(transaction);
        Assert.Equal(
            [
                $"event_purchase event_board_order={Event.PlayerRanking} event_milestone={Event.PlayerRewardMilestone} "
                    + $"event_name=Moon event_season={Event.CurrentId} event_tier=Free "
                    + $"start_event_date={Event.StartTime:yyyy-MM-dd HH:mm:ss} end_event_date={Event.EndTime:yyyy-MM-dd HH:mm:ss} "
                    + $"transaction_id={transaction}",
            ],
            Reports(player, "event_purchase")
        );

        var gems = player.Balance(MoneyType.Gem);
        player.Tap("home/boost-info");
        player.Tap("boost-info/boost-2/buy");
        var spent = gems - player.Balance(MoneyType.Gem);
        Assert.True(spent > 0);
        var spend = Assert.Single(Reports(player, "event_gem_spend"));
        Assert.StartsWith(
            $"event_gem_spend event_board_order=0 event_milestone=-1 event_name=Moon event_season={Event.CurrentId} ",
            spend
        );
        Assert.EndsWith($" value={spent} remaining_value={gems - spent}", spend);
    }

    [Fact]
    public void The_seven_days_report_the_first_day_and_each_milestone_claimed_in_one_tap()
    {
        using var player = HomeShortcuts.StartWithEverything();
        Assert.Equal(["seven_days_login day=1"], Reports(player, "seven_days_login"));

        var milestones = DataConfigManager.Instance.Load<SevenDaysProgressConfig>().Items;
        player.SetBalance(MoneyType.SevenDaysStar, milestones[1].StarMilestone);
        player.Tap("home/seven-days");
        player.Tap($"milestone-{milestones[1].StarMilestone}/claim");
        Assert.Equal(
            [
                $"seven_days_milestone source={milestones[0].StarMilestone}",
                $"seven_days_milestone source={milestones[1].StarMilestone}",
            ],
            Reports(player, "seven_days_milestone")
        );

        player.Restart(after: TimeSpan.FromDays(1));
        Assert.Equal(["seven_days_login day=1", "seven_days_login day=2"], Reports(player, "seven_days_login"));
    }

    [Fact]
    public void An_exchange_at_the_merchant_reports_the_item_and_the_times_left()
    {
        using var player = HomeShortcuts.StartWithEverything();
        player.SetBalance(MoneyType.MerchantCoin, 1000);
        player.Tap("home/merchant");
        var (events, reward) = (player.Data.Event, player.Data.Event.MerchantFilledRewards[4]);
        player.Tap("slot-4/buy");

        var report = Assert.Single(Reports(player, "exchange_merchant_event"));
        var head =
            $"exchange_merchant_event event_season={events.MerchantEventId} event_name=Merchant "
            + $"item_category={reward.ResourceType} item_name={reward.Id} value={reward.ResourceNumber} ";
        Assert.StartsWith(head, report);
        var times = Times(report[head.Length..], "event_time_in", "event_time_out");
        var now = player.Clock.Now.UtcDateTime;
        // In: how long the window has been open; out: how long it has left.
        AssertNear((now - events.MerchantEventStartTime).TotalSeconds, times[0]);
        AssertNear((events.MerchantEventEndTime - now).TotalSeconds, times[1]);
        Assert.True(times[0] > 0 && times[1] > 0);
    }

    [Fact]
    public void A_challenge_quest_that_can_be_claimed_reports_its_level_and_the_times_of_the_window()
    {
        using var player = HomeShortcuts.StartWithEverything();
        var quests = DataConfigManager.Instance.Load<ChallengeEventConfig>().Data.Quests;
        EventShortcuts.Finish(quests[0]);
        player.Wait(2);

        var events = player.Data.Event;
        var level = events.ChallengeEventPlayerQuests[quests[0].QuestId].RandomQuestLevelIndex;
        var head =
            $"complete_challenge_event event_season={events.ChallengeEventId} event_name=Challenge "
            + $"mission_id={quests[0].GetSavedId(quests[0].Items[level].QuestLevel)} ";
        var report = Reports(player, "complete_challenge_event")[0];
        Assert.StartsWith(head, report);
        var (times, now) = (
            Times(report[head.Length..], "event_time_in", "event_time_out"),
            player.Clock.Now.UtcDateTime
        );
        AssertNear((now - events.ChallengeEventStartTime).TotalSeconds, times[0]);
        AssertNear((events.ChallengeEventEndTime - now).TotalSeconds, times[1]);
        Assert.Empty(Reports(player, "complete_full_challenge_event"));
    }

    /// <summary>Within the few seconds that the taps took.</summary>
    private static void AssertNear(double expected, double actual) =>
        Assert.InRange(actual, expected - 5, expected + 5);

    /// <summary>Reads "a=1.5 b=-2" as the numbers of the names given, in that order.</summary>
    private static double[] Times(string text, params string[] names)
    {
        var pairs = text.Split(' ').Select(pair => pair.Split('=')).ToArray();
        Assert.Equal(names, pairs.Select(pair => pair[0]));
        return [.. pairs.Select(pair => double.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture))];
    }

    /// <summary>The reports of the given names so far, each as its name and its parameters in order.</summary>
    private static List<string> Reports(Player player, params string[] names) =>
        [
            .. from entry in player.Host.Get<LocalAnalytics>().Log.Read()
            let name = (string?)entry["name"]
            where names.Contains(name)
            let values = entry["parameters"]!.AsObject().Select(value => $"{value.Key}={value.Value}")
            select string.Join(' ', [name, .. values]),
        ];
}
