/*
 * Plays the home screen as a player would and checks when the dots on the challenge, merchant and
 * fishing buttons show. Each test starts its own game and looks at the dot before and after a
 * change. The challenge and merchant tests then do what the dot asks for and close the page again
 * to look at the home screen, while the fishing test only moves the bait balance and the clock.
 * Prices and intervals come from the loaded config, so the tests follow its tuning.
 */
namespace Runtime.Tests;

/// <summary>The red dots of the home screen's event buttons: lit by what there is to do, put out by doing it.</summary>
public sealed class EventDotJourneys
{
    [Fact]
    public void The_challenge_dot_lights_for_a_finished_quest_and_goes_out_with_its_claim()
    {
        using var player = HomeShortcuts.StartWithEverything();
        var quest = DataConfigManager.Instance.Load<ChallengeEventConfig>().Data.Quests[0];
        // The dot has to be dark first, or its lighting would not show that the finished quest
        // caused it.
        Assert.False(player.Sees("home/challenge/dot"));

        EventShortcuts.Finish(quest);
        player.WaitFor("home/challenge/dot", timeout: 3);
        player.Tap("home/challenge");
        player.Tap($"challenge-event/quest-{quest.QuestId}/claim");
        player.DismissAbove(ModalIds.ChallengeEvent);
        player.Escape();

        Assert.False(player.Sees("home/challenge/dot"));
    }

    [Fact]
    public void The_merchant_dot_lights_while_the_coins_buy_something_and_goes_out_when_they_are_spent()
    {
        using var player = HomeShortcuts.StartWithEverything();
        var cheapest = DataConfigManager
            .Instance.Load<MerchantEventConfig>()
            .Data.Rewards.MinBy(reward => reward.MerchantCoinCost)!;
        // One coin short of the lowest price, then exactly that price: at a cost of 10, 9 coins
        // leave the dot dark and 10 light it.
        player.SetBalance(MoneyType.MerchantCoin, cheapest.MerchantCoinCost - 1);
        player.Wait(1);
        Assert.False(player.Sees("home/merchant/dot"));

        player.SetBalance(MoneyType.MerchantCoin, cheapest.MerchantCoinCost);
        player.WaitFor("home/merchant/dot", timeout: 3);
        player.Tap("home/merchant");
        // The slot is addressed by the reward's Id, so the cheapest reward must stand in the slot
        // of that number.
        player.Tap($"slot-{cheapest.Id}/buy");
        player.DismissAbove(ModalIds.MerchantEvent);
        player.Escape();

        Assert.Equal(0, player.Balance(MoneyType.MerchantCoin));
        Assert.False(player.Sees("home/merchant/dot"));
    }

    [Fact]
    public void The_fishing_dot_lights_for_bait_held_or_bait_earned_while_away_and_not_for_none()
    {
        using var player = Player.At(1, 7);
        player.WaitFor("home/fishing/dot");
        var tuning = DataConfigManager.Instance.Load<FishingEventConfig>().Data.GeneralTuning;

        player.SetBalance(MoneyType.FishingBait, 0);
        player.Wait(1);
        Assert.False(player.Sees("home/fishing/dot"));

        // Bait that is earned by the clock shows at the next stage change or launch.
        player.Restart(after: TimeSpan.FromSeconds(tuning.BaitAccrueIntervalSeconds + 1));
        player.WaitFor("home/fishing/dot", timeout: 3);
        // One second more than one interval earns a single lot, kept as pending and not yet in the
        // balance, so the dot has to count pending bait too.
        Assert.Equal(0, player.Balance(MoneyType.FishingBait));
        Assert.Equal(tuning.TimeBaitNumber, player.Saves.PlayerFishingEventOperation.PendingTimeBait);
    }
}
