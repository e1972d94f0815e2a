/*
 * Drives the challenge, seven-days and merchant event pages through a simulated player and checks
 * their claims, balances and layout; the lucky wheel joins in where its ads feed a challenge
 * quest. The claim tests bring a quest to completion by a shortcut or by play, tap its claim
 * button and compare balances or saves from before and after. The layout tests set the window's
 * shape, open the page and then read the bounds of the cells that the quest list currently holds.
 * The star bar's test needs no game and calls the calculation directly.
 */
namespace Runtime.Tests;

public sealed class EventJourneys
{
    [Fact]
    public void A_finished_challenge_quest_rises_and_sinks_once_claimed()
    {
        using var player = HomeShortcuts.StartWithEverything();
        // The last quest that pays gems is taken so that it has a way to rise when it is finished.
        var quest = DataConfigManager
            .Instance.Load<ChallengeEventConfig>()
            .Data.Quests.Last(row => row.Items[0].Rewards[0].ResourceId == MoneyType.Gem);
        var row = $"challenge-event/quest-{quest.QuestId}";
        player.Tap("home/challenge");
        Assert.False(player.CanTap("challenge-event/go"));

        EventShortcuts.Finish(quest);
        player.Wait(1);
        // Cells are numbered from the top, so finding the quest in quest-item.0 shows that it rose
        // while the page stayed open.
        Assert.True(player.CanTap($"quest-item.0/quest-{quest.QuestId}/claim"));
        var gems = player.Balance(MoneyType.Gem);
        player.Tap($"{row}/claim");

        // A quest has several levels and the player's data says which one was drawn, so the payout
        // is read from that level and not from the first, by which the quest was picked.
        var level = player.Data.Event.ChallengeEventPlayerQuests[quest.QuestId].RandomQuestLevelIndex;
        Assert.Equal(gems + quest.Items[level].Rewards[0].ResourceNumber, player.Balance(MoneyType.Gem));
        Assert.False(player.Sees("challenge-event/claim"));
        // The list recycles its cells, so the last one can only be found once the list is scrolled
        // to its end.
        player.Wheel(-40, over: "challenge-event/quests");
        var last = player.Data.Event.ChallengeEventPlayerQuests.Count - 1;
        Assert.True(player.Sees($"quest-item.{last}/quest-{quest.QuestId}/done"));
    }

    // Across a 16:9 page a contest's or a week's few quests are drawn larger, every one in view and in reach; in the
    // shorter room of a phone's page the list keeps its rows' own size and scrolls.
    [Theory]
    [InlineData("challenge", 16f / 9, true)]
    [InlineData("seven-days", 16f / 9, true)]
    [InlineData("challenge", 9f / 16, false)]
    [InlineData("challenge", 64f / 27, true)]
    [InlineData("seven-days", 43f / 18, true)]
    public void A_wide_page_shows_its_few_quests_larger_and_all_at_once(string page, float aspect, bool isLarger)
    {
        using var player = HomeShortcuts.StartWithEverything(setup: new() { Aspect = aspect });
        player.Tap($"home/{page}");
        player.Wait(1);

        var list = player.Find<VerticalRecyclingScroller>($"{page}-event/quests");
        var rows = list.CurrentCells.Select(cell => cell.Control).ToList();
        // A row counts as larger when it is over 1.2 times the height the list measured for its
        // cells. The comparison works both ways: a portrait page fails if its rows are enlarged.
        Assert.Equal(isLarger, rows[0].Bounds.Height > list.MeasuredCellSize.Y * 1.2f);
        // Negative insets grow the view by one unit on each side, so that a row flush with the
        // edge is not counted as cut off by rounding.
        var view = list.Bounds.Inset(new Edges(-1, -1, -1, -1));
        var inView = rows.FindAll(row => view.Contains(row.Bounds));
        if (isLarger)
        {
            Assert.Equal(rows.Count, inView.Count);
            Assert.True(player.Find($"{page}-event").Bounds.Contains(list.Bounds));
        }

        // The furthest row in view takes its tap where it is drawn, zoomed or not.
        var name = inView[^1].FindAllBelow<Widget>().First(widget => widget.Name.StartsWith("quest-")).Name;
        // Both pages' quests are brought to one sequence, the week's from day 1, so that the name
        // of the widget in view can be traced back to the quest to finish.
        var quests =
            page == "challenge"
                ? DataConfigManager.Instance.Load<ChallengeEventConfig>().Data.Quests
                : SevenDaysEventSheet.GetRows(1).Select(row => row.Quest);
        var quest = quests.First(quest => $"quest-{quest.QuestId}" == name);
        EventShortcuts.Finish(quest);
        player.Wait(1);
        player.Tap($"{page}-event/quest-{quest.QuestId}/claim");
        player.DismissAbove(page == "challenge" ? ModalIds.ChallengeEvent : ModalIds.SevenDaysEvent);
        Assert.False(player.Sees($"{page}-event/quest-{quest.QuestId}/claim"));
    }

    // A week's five quests stand three lines deep across a wide page even at their largest: its head and tabs take the
    // height that they leave, so that the page is filled down to its foot rather than at its top. A 21:9 window gives
    // the week's poster a pane of its own, upright and as tall as the page, and the rest keeps a 16:9 page's look
    // beside it; the contest's quests stand three to a line there under its banner instead, rows no larger than at
    // 16:9.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    [InlineData(1366, 768)]
    public void A_wide_week_fills_its_page_down_to_its_foot(int width, int height)
    {
        // The cast comes before the division, as 1920 / 1080 in whole numbers would give an aspect
        // of 1.
        using var player = HomeShortcuts.StartWithEverything(setup: new() { Aspect = (float)width / height });
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/seven-days");
        player.Wait(1);

        var page = player.Find("seven-days-event").Bounds;
        var list = player.Find<VerticalRecyclingScroller>("seven-days-event/quests");
        var rows = list.CurrentCells.Select(cell => cell.Control.Bounds).ToList();
        // A count equal to the day's rows means that no quest is scrolled out, so the bounds
        // measured below cover the whole list.
        Assert.Equal(SevenDaysEventSheet.GetRows(1).Count(), rows.Count);
        // Y grows downwards, so the largest Max.Y is the foot of the lowest row. On a page 1000
        // high the room under it may be 0 to 40, and a negative value would mean a row hanging
        // over the edge.
        Assert.InRange(page.Max.Y - rows.Max(row => row.Max.Y), 0, page.Height * 0.04f);
        Assert.True(player.Find("seven-days-event/tabs").Bounds.Max.Y <= rows.Min(row => row.Min.Y));
        Assert.All(rows, row => Assert.True(page.Contains(row)));
        var layout = player.Find("seven-days-event").FindBelow<QuestPageLayout>()!;
        var poster = layout.Poster.Bounds;
        // The poster stands apart only in windows more than twice as wide as high: 2560 is over 2
        // × 1080 = 2160, while 1920 is not.
        Assert.Equal(width > 2 * height, layout.IsApart);
        if (layout.IsApart)
        {
            Assert.All(rows, row => Assert.True(poster.Max.X < row.Min.X));
            Assert.InRange(page.Max.Y - poster.Max.Y, 0, page.Height * 0.04f);
        }

        Assert.Equal(2, QuestsPerLine(rows));
        player.Tap("seven-days-event/close");
        Assert.False(player.Sees("seven-days-event"));
    }

    [Theory]
    [InlineData(1920, 1080, 2)]
    [InlineData(2560, 1080, 3)]
    [InlineData(3440, 1440, 3)]
    public void A_contest_stands_more_quests_to_a_line_the_wider_its_window(int width, int height, int perLine)
    {
        using var player = HomeShortcuts.StartWithEverything(setup: new() { Aspect = (float)width / height });
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/challenge");
        player.Wait(1);

        var list = player.Find<VerticalRecyclingScroller>("challenge-event/quests");
        var rows = list.CurrentCells.Select(cell => cell.Control.Bounds).ToList();
        Assert.Equal(perLine, QuestsPerLine(rows));
        Assert.Equal(DataConfigManager.Instance.Load<ChallengeEventConfig>().Data.Quests.Length, rows.Count);
        // The union of the rows' bounds is the smallest box around them, so one check covers every
        // quest, with one unit of tolerance at the edges.
        Assert.True(list.Bounds.Inset(-1).Contains(rows.Aggregate((a, b) => a.Union(b))), "a quest out of view");
        Assert.False(player.Find("challenge-event").FindBelow<QuestPageLayout>()!.IsApart);
    }

    /// <summary>
    /// Rows whose top edges round to the same height form a line, and the fullest line counts: five
    /// rows standing 2, 2 and 1 give 2. An empty list throws, as there is no line to take the
    /// maximum of.
    /// </summary>
    private static int QuestsPerLine(IEnumerable<Rect> rows) =>
        rows.GroupBy(row => MathF.Round(row.Min.Y)).Max(line => line.Count());

    [Fact]
    public void Ads_watched_at_the_lucky_wheel_meet_the_challenge_quest_for_ads()
    {
        using var player = HomeShortcuts.StartWithEverything();
        var quest = DataConfigManager
            .Instance.Load<ChallengeEventConfig>()
            .Data.Quests.Single(row => row.QuestType == QuestType.WatchAds);
        var level = player.Data.Event.ChallengeEventPlayerQuests[quest.QuestId].RandomQuestLevelIndex;
        var (needed, reward) = (quest.Items[level].QuestRequireNumber, quest.Items[level].Rewards[0]);
        // The loop below needs at least one ad to prove anything, and cannot need more than the
        // wheel's limit.
        Assert.InRange(needed, 1, DataConfigManager.Instance.Load<LuckyDrawConfig>().Data.Limit);

        // The record is held by reference and read again after the ads, so the test relies on the
        // game updating this entry in place.
        var record = player.Data.Event.ChallengeEventPlayerQuests[quest.QuestId];
        Assert.Equal(0, record.CurrentValue);
        player.Tap("home/lucky-draw");
        // The free spin is used up before the ads. It must not count towards the quest, since the
        // final value has to equal the number of ads alone.
        player.Tap("free_spin");
        for (var ads = 0; ads < needed; ads++)
        {
            player.WaitUntil(() => !player.Sees("lucky-draw/mask"));
            player.DismissAbove(ModalIds.LuckyDraw);
            // Tickets are emptied before every tap, so that none is at hand and the draw goes
            // through the ad that WatchAd plays.
            player.SetBalance(MoneyType.AdsTicket, 0);
            player.Tap("lucky-draw/ad");
            player.WatchAd();
        }

        player.WaitUntil(() => !player.Sees("lucky-draw/mask"));
        player.DismissAbove(ModalIds.LuckyDraw);
        Assert.Equal(needed, record.CurrentValue);
        player.Escape();
        player.Tap("home/challenge");
        Assert.Equal(ResourceType.RandomCostume, reward.ResourceType);
        // Which costume is won is random, so the total over all costume types is compared instead
        // of one type.
        var held = Costumes(player);
        player.Tap($"challenge-event/quest-{quest.QuestId}/claim");
        player.DismissAbove(ModalIds.ChallengeEvent);
        Assert.Equal(held + reward.ResourceNumber, Costumes(player));
        Assert.True(
            player.Saves.PlayerChallengeEventOperation.IsClaimedQuest(quest.GetSavedId(quest.Items[level].QuestLevel))
        );

        static int Costumes(Player player) =>
            Enum.GetValues<CostumeType>().Sum(type => player.Saves.PlayerCostumeOperation.GetEquipments(type).Count);
    }

    [Fact]
    public void Stall_stars_earn_coins_that_buy_the_merchants_rerolled_stock()
    {
        using var player = HomeShortcuts.StartWithEverything();
        // Gold is made plentiful so that it does not limit the purchases made during the hold.
        player.SetBalance(MoneyType.Gold, BigInteger.Pow(10, 40));
        player.Tap(GameplayManager.Instance.CurrentStalls[0].Node);
        player.Hold("stall-1/buy", seconds: 3);
        Assert.True(player.Balance(MoneyType.MerchantCoin) > 0);
        player.DismissPopups();
        player.SetBalance(MoneyType.MerchantCoin, 35);
        player.Tap("home/merchant");

        var stock = player.Data.Event.MerchantFilledRewards;
        player.Tap("merchant-event/merchant_event_reset");
        player.CloseAd();
        // An ad closed early must leave the very same stock object in place. The three watched to
        // the end below still go through, so the abandoned one used up no reroll.
        Assert.Same(stock, player.Data.Event.MerchantFilledRewards);
        for (var reroll = 0; reroll < 3; reroll++)
        {
            player.Tap("merchant-event/merchant_event_reset");
            player.WatchAd();
            player.DismissAbove(ModalIds.MerchantEvent);
        }

        // This comparison needs a reroll to put a new collection in place: one changed in place
        // would be equal to itself.
        Assert.NotEqual(stock, player.Data.Event.MerchantFilledRewards);
        Assert.False(player.CanTap("merchant-event/merchant_event_reset"));

        player.Tap("slot-4/buy");
        var shown = player.Find("received-items").FindAllBelow<RewardTile>().Single();
        // Slot 4 matches index 4 of the stock. The sprites are compared by reference, which needs
        // loading an icon twice to give the same instance.
        Assert.Same(
            Sprite.Load(ResourceItemControl.IconOf(player.Data.Event.MerchantFilledRewards[4].ResourceId)),
            shown.Icon.Sprite
        );
        player.DismissAbove(ModalIds.MerchantEvent);
        // Slot 4 cost 18 of the 35 coins set above, which leaves 17.
        Assert.Equal(17, player.Balance(MoneyType.MerchantCoin));
        Assert.Equal((true, false), (player.CanTap("slot-3/buy"), player.CanTap("slot-4/buy")));
    }

    [Theory]
    [InlineData("id", "7m", "7M")]
    [InlineData("tr", "7dk", "7M")]
    [InlineData("fr", "7\u00A0min", "7M")]
    public void A_boost_reward_is_written_in_the_minutes_of_the_language_not_as_a_million(
        string culture,
        string minutes,
        string million
    )
    {
        // Indonesian "M" is a billion beside the gold's "rb" and "jt", and nowhere is it a minute.
        using var player = HomeShortcuts.StartWithEverything(setup: new() { Culture = culture });
        player.Tap("home/seven-days");

        var reward = player.TextOf("seven-days-event/quest-5");
        // Letter case is what tells 7 minutes from 7 million here, and both checks respect it.
        Assert.Contains(minutes, reward);
        Assert.DoesNotContain(million, reward);
    }

    [Fact]
    public void Seven_days_quests_earn_stars_for_milestones_and_tomorrow_opens_the_next_tab()
    {
        using var player = HomeShortcuts.StartWithEverything();
        player.SetBalance(MoneyType.SevenDaysStar, 120);
        player.Tap("home/seven-days");
        Assert.False(player.CanTap("day-2") || player.Sees("milestone-130/claim"));
        Assert.True(player.Sees("day-1/dot"));

        player.Tap("seven-days-event/quest-1/claim", wait: 2);
        // The first quest pays 10 stars on top of the 120. The day's dot then goes out although
        // milestone 50 is still unclaimed, so that dot does not speak for milestones.
        Assert.Equal(130, player.Balance(MoneyType.SevenDaysStar));
        Assert.False(player.Sees("day-1/dot"));

        var gems = player.Balance(MoneyType.Gem);
        player.Tap("milestone-50/claim");
        player.DismissAbove(ModalIds.SevenDaysEvent);
        Assert.Equal(gems + 50, player.Balance(MoneyType.Gem));
        Assert.False(player.Sees("milestone-50/claim") || player.Sees("milestone-130/claim"));

        player.Restart(after: TimeSpan.FromDays(1));
        player.Wait(2);
        player.DismissPopups();
        player.Tap("home/seven-days");
        player.Tap("seven-days-event/quest-1/claim");
        // 130 + 10 = 140: the stars outlast the restart, and claiming the milestone spent none of
        // them.
        Assert.Equal(140, player.Balance(MoneyType.SevenDaysStar));
        // One day away opens one more tab and not the one after it.
        Assert.False(player.CanTap("day-3"));

        player.Tap("day-1");
        player.Tap("seven-days-event/quest-3/go");
        Assert.Equal(ModalIds.Upgrades, player.TopModal);
    }

    [Fact]
    public void Every_seven_days_quest_can_be_claimed_whatever_it_pays()
    {
        using var player = HomeShortcuts.StartWithEverything();
        var days = DataConfigManager.Instance.Load<SevenDaysConfig>().Data.Days;
        var quests = days.SelectMany(day => day.Quests).ToList();
        // The current day is set beyond the last one, so that each day's tab can be tapped in the
        // loop below.
        player.Saves.PlayerSevenDaysEventOperation.SetCurrentSevenDays(days.Length + 2);
        quests.ForEach(quest => EventShortcuts.Finish(quest.Data));
        player.Tap("home/seven-days");

        foreach (var day in days)
        {
            player.Tap($"day-{day.DayId}");
            // A claimed quest leaves the top of the list, so tapping the first cell once per quest
            // works through the whole day.
            Array.ForEach(day.Quests, _ => player.Tap("quest-item.0/claim", wait: 0.1f));
        }

        // The sum catches a claim that failed as well as one that paid twice, provided the game
        // starts without stars.
        Assert.Equal(quests.Sum(quest => quest.StarBonus), player.Balance(MoneyType.SevenDaysStar));
    }

    /// <summary>
    /// With three milestones each stretch is a third of the bar, filled in proportion between its
    /// two ends. 12 stars fill the first third and 2 of the 20 stars from 10 to 30, so 1/3 + 1/3 ×
    /// 0.1 = 0.3667. Stars beyond the last milestone leave the bar at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, 0.3667)]
    [InlineData(30, 0.6667)]
    [InlineData(75, 1)]
    public void The_star_bar_gives_each_milestone_an_equal_stretch(int stars, double filled) =>
        Assert.Equal(filled, SevenDaysEventModal.GetProgress([10, 30, 60], stars), precision: 4);
}
