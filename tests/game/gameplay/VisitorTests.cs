/*
 * Runs VIP orders and the invited helper through offers, locks, flights and map changes. Each test
 * opens a TestMarket with only the lines and pads it needs, moves time with the player's waits or
 * clock, and checks what GameplayManager then holds. Wait lets the stage play on, while moving the
 * clock alone lets a deadline pass with no play in between. Several tests suspend and resume the
 * map, since orders, locks and the helper's time have to come through that.
 */
namespace Runtime.Tests;

/// <summary>VIP guests and the invited helper.</summary>
public sealed class VisitorTests
{
    private static GameplayManager Gameplay => GameplayManager.Instance;
    private static PlayerGeneralOperation General => SaveLoadManager.Instance.PlayerGeneralOperation;

    [Fact]
    public void Offers_hold_a_gem_order_at_the_latest_every_eighth_roll_and_otherwise_a_best_deal()
    {
        using var player = TestMarket.Open(market => market.AddLine(1));
        var misses = 0;
        for (var roll = 0; roll < 200; roll++)
        {
            Gameplay.RollNewCandidates();
            var offers = Gameplay.Candidates!;
            var tagged = Assert.Single(offers, offer => offer.TagType != FoodDeliveryTagType.None);
            // Counts the rolls since the last gem order. Seven misses in a row are allowed; if the
            // next roll also missed, the count would be 8 and leave the range below.
            misses = tagged.TagType == FoodDeliveryTagType.VIP ? 0 : misses + 1;

            Assert.InRange(misses, 0, 7);
            Assert.DoesNotContain(offers, offer => offer.Order.FoodType == Gameplay.CurrentStalls[0].FoodType);
            // A gem order must bring no gold at all; any other tagged offer must match the best
            // gold per dish on the list. The division drops fractions, so offers less than one
            // gold apart may count as equal.
            Assert.Equal(misses == 0 ? 0 : offers.Max(GoldPerDish), GoldPerDish(tagged));
        }

        var shown = Gameplay.Candidates;
        Gameplay.StartLockCooldown();
        // The offers must still be there after 179 seconds and be replaced by 181, which pins the
        // end of the lock to those two seconds.
        player.Wait(179);
        Assert.Same(shown, Gameplay.Candidates);
        player.Wait(2);
        Assert.NotSame(shown, Gameplay.Candidates);

        static BigInteger GoldPerDish(VIPGuestOrderCandidate offer) =>
            Gameplay.CalculateGoldRevenue(offer) / offer.Order.Quantity;
    }

    [Fact]
    public void Lock_started_while_the_clock_was_ahead_lasts_no_longer_than_its_own_time()
    {
        using var player = TestMarket.Open(market => market.AddLine(1));
        Gameplay.RollNewCandidates();
        var shown = Gameplay.Candidates;
        player.Clock.Advance(TimeSpan.FromDays(1096));
        Gameplay.StartLockCooldown();
        // A negative time away sets the clock back, so the lock now seems to have started 1096
        // days ahead. Counted plainly from its start it would last those days too; the check below
        // demands no more than its normal length.
        player.Minimise(-TimeSpan.FromDays(1096));

        Assert.InRange(Gameplay.LockCooldown.RemainSeconds, Constants.VipLockCooldown - 1, Constants.VipLockCooldown);
        player.Wait(Constants.VipLockCooldown + 2);
        Assert.NotSame(shown, Gameplay.Candidates);
    }

    [Fact]
    public void Lock_that_runs_out_while_the_map_is_down_brings_new_offers_on_the_return()
    {
        using var player = TestMarket.Open(market => market.AddLine(1));
        Gameplay.RollNewCandidates();
        var rejected = Gameplay.Candidates;
        Gameplay.StartLockCooldown();
        player.Wait(1);

        Gameplay.SuspendCurrentMap();
        // The whole lock passes with no map up, so the new offers can only be seen to arrive after
        // the resume.
        player.Wait(Constants.VipLockCooldown);
        player.Await(Gameplay.ResumeCurrentMapAsync());
        player.Wait(1);

        Assert.NotSame(rejected, Gameplay.Candidates);
    }

    [Fact]
    public void Backlog_of_orders_is_flown_in_on_a_stage_with_one_line()
    {
        using var player = TestMarket.Open(market =>
        {
            market.AddLine(1);
            market.AddPad();
        });
        player.AcceptVIPOrder(2);
        player.AcceptVIPOrder(2);
        player.AcceptVIPOrder(2);
        // The three orders are taken before the rebuild, so the new map starts with all of them
        // waiting.
        RebuildMap(player);
        var trade = new Trade(player);

        player.WaitUntil(() => General.PendingVIPOrders!.Count == 0, timeout: 900);

        // A guest served several dishes counts as one turn, giving one letter for each guest. The
        // string then shows three ordinary guests before each of the first two VIPs, even with
        // more orders waiting.
        var turns = trade.Served.DistinctBy(serving => serving.GuestId).Select(serving => serving.IsVIP ? 'V' : 'n');
        Assert.StartsWith("nnnVnnnV", string.Concat(turns));
        Assert.True(Gameplay.LockCooldown.IsCounting);
    }

    [Fact]
    public void Served_vip_leaves_a_point_that_keeps_other_guests_for_good()
    {
        using var player = TestMarket.Open(market => market.AddLine(1, neverReleases: true));
        player.AcceptVIPOrder(2);
        RebuildMap(player);
        var trade = new Trade(player);

        player.WaitUntil(() => trade.Served.Exists(serving => !serving.IsVIP), timeout: 120);

        // The VIP's two servings come first; the ordinary one after them proves the point was free
        // again once the VIP had gone.
        Assert.Equal([true, true, false], trade.Served.Select(serving => serving.IsVIP));
    }

    [Fact]
    public void Vip_at_a_drive_through_keeps_the_order_point_while_cars_move_up()
    {
        using var player = TestMarket.Open(market =>
        {
            market.AddDriveThrough(1, places: 2);
            market.AddStaff();
        });
        player.Wait(20);
        player.AcceptVIPOrder(10);

        player.WaitUntil(() => General.PendingVIPOrders!.Count == 0, timeout: 600);
        // The Trade is made only when the order is done, so it looks at how cars flow after the
        // VIP.
        new Trade(player).AssertFlows(300);
    }

    [Fact]
    public void Overlapping_flights_keep_the_pad_busy_and_all_end_with_the_stage()
    {
        using var player = TestMarket.Open(market =>
        {
            market.AddLine(1);
            market.AddPad();
        });
        player.AcceptVIPOrder(1);
        player.AcceptVIPOrder(1);

        // The first pass lets one of two flights end and checks that the other still keeps the pad
        // busy, then orders two more. The second pass stops with two in the air, so the suspend
        // below has to end both.
        for (var pass = 0; pass < 2; pass++)
        {
            player.WaitUntil(() => player.OnStage<HelicopterController>().Count == 2, timeout: 600);
            if (pass == 0)
            {
                player.WaitUntil(() => player.OnStage<HelicopterController>().Count == 1);
                Assert.True(Gameplay.IsHelicopterBusy);
                player.AcceptVIPOrder(1);
                player.AcceptVIPOrder(1);
            }
        }

        Gameplay.SuspendCurrentMap();
        player.Wait(1);

        Assert.Empty(player.OnStage<HelicopterController>());
        Assert.False(Gameplay.IsHelicopterBusy);
    }

    [Fact]
    public void Helper_whose_time_ran_out_while_the_map_was_down_adds_nothing()
    {
        using var player = TestMarket.Open(market => market.AddLine(1));
        StageShortcuts.InviteHelper();
        // Shows that the bonus was there, so the 0 at the end means it was taken away.
        Assert.True(Gameplay.GetTeamStatValue(StatType.AllProfitMultiplier) > 0);

        Gameplay.SuspendCurrentMap();
        player.Clock.Advance(TimeSpan.FromHours(1));
        player.Await(Gameplay.ResumeCurrentMapAsync());

        Assert.Equal(0, Gameplay.GetTeamStatValue(StatType.AllProfitMultiplier));
        Assert.Empty(player.OnStage<CharacterHelper>());
    }

    [Fact]
    public void Helper_finishes_the_task_in_hand_and_a_teardown_meanwhile_spares_the_next_one()
    {
        using var player = TestMarket.Open(market => market.AddLine(1, rows: 3));
        StageShortcuts.InviteHelper();
        var helper = Gameplay.CharacterHelper!;
        player.WaitUntil(() => helper.CurrentState == CharacterStateType.ProduceFood);

        player.Clock.Advance(TimeSpan.FromHours(1));
        // The manager lets go of the helper when the time is up, yet the helper stays among the
        // characters until the dish in hand is done.
        player.WaitUntil(() => Gameplay.CharacterHelper is null);
        Assert.Contains(helper, Gameplay.CurrentCharacters);

        Gameplay.SuspendCurrentMap();
        // The next helper is invited while the old one is being torn down. A late clean-up of the
        // old one must not remove the new one, hence the 30 seconds before the check.
        StageShortcuts.InviteHelper();
        player.Await(Gameplay.ResumeCurrentMapAsync());
        player.Wait(30);

        Assert.True(Assert.Single(player.OnStage<CharacterHelper>()).IsActive);
    }

    /// <summary>
    /// Takes the map down and waits until it is up again, so the caller goes on with a new map and
    /// the orders already accepted.
    /// </summary>
    private static void RebuildMap(Player player)
    {
        Gameplay.SuspendCurrentMap();
        player.Await(Gameplay.ResumeCurrentMapAsync());
    }
}
