/*
 * Plays the home screen's profit boosts, got by ad, gems or payment, and the investor, whose
 * passing visit offers a single payment. Long durations are skipped by advancing the clock, while
 * anything that animates or counts down in view is played through with waits. The investor stands
 * both on the stage and on a card, so the tests hold the card's text against the stage's label,
 * the gold gained or the currency messages sent. An investor has to be waited for before its card
 * or stage figure is read.
 */
namespace Runtime.Tests;

public sealed class HomeBoostJourneys
{
    private static GameplayManager Gameplay => GameplayManager.Instance;

    /// <summary>
    /// The factors multiply: the ad's 2, the gem boost's 5 and the lasting 2 give 2, then 10, then
    /// 20. When the ad's runs out 20 falls to 10, and when the gem boost's does, only the lasting 2
    /// is left.
    /// </summary>
    [Fact]
    public void Boosts_multiply_alike_in_the_header_and_the_window_and_run_out_one_by_one()
    {
        using var player = StageShortcuts.StartTrading(1, 5);
        player.SetBalance(MoneyType.Gem, 50);

        player.Tap("home/boost-ads");
        player.CloseAd();
        // An ad closed early must start no boost, so no time is shown yet.
        Assert.False(player.Sees("home/boost-time"));
        player.Tap("home/boost-ads");
        player.WatchAd();
        Assert.True(player.Sees("home/boost-time"));
        player.Tap("home/boost-info");
        AssertTotal("x2");

        player.Tap("boost-info/boost-2/buy");
        AssertTotal("x10");
        Assert.Equal(10, player.Balance(MoneyType.Gem));
        Assert.False(player.CanTap("boost-info/boost-2/buy"));

        player.Tap("boost-info/forever");
        player.Pay();
        AssertTotal("x20");
        Assert.False(player.Sees("boost-info/forever") || player.Sees("home/boost-all"));

        AssertTotal("x10", afterMinutes: 5);
        Assert.False(player.Sees("home/boost-time"));
        AssertTotal("x2", afterMinutes: 5);

        // Moves the clock first, then plays a moment so that both texts catch up before they are
        // compared. With no minutes given it only waits. The jumps add up over calls: the second
        // five minutes end ten after the first began.
        void AssertTotal(string total, int afterMinutes = 0)
        {
            player.Clock.Advance(TimeSpan.FromMinutes(afterMinutes));
            player.Wait(1.5f);
            Assert.Equal((total, total), (player.TextOf("home/boost-info"), player.TextOf("boost-info/total")));
        }
    }

    [Fact]
    public void Ad_boost_counts_down_to_its_last_second_and_then_hides()
    {
        using var player = StageShortcuts.StartTrading(1, 5);
        player.Tap("home/boost-ads");
        player.WatchAd();
        var remaining = player.Saves.PlayerGeneralOperation.GetRemainBoostAdsTotalSeconds();
        // Leaves 3.5 seconds, of which the next wait plays one, so the readings start at about
        // 2.5.
        player.Clock.Advance(TimeSpan.FromSeconds(remaining - 3.5));
        player.Wait(1);

        List<string> shown = [];
        // Forty steps of a tenth make four seconds, more than is left, so the loop should end by
        // the time hiding; the bound keeps a stuck label from looping forever.
        for (var step = 0; step < 40 && player.Sees("home/boost-time"); step++)
        {
            shown.Add(player.TextOf("home/boost-time"));
            player.Wait(0.1f);
        }

        // Ten readings a second repeat each text, so duplicates are dropped. The last two must be
        // these, which also shows that the label hides without ever reading zero seconds.
        Assert.Equal(["0m 2s", "0m 1s"], shown.Distinct().TakeLast(2));
        Assert.False(player.Sees("home/boost-time"));
    }

    [Fact]
    public void Boost_bought_in_an_event_costs_more_and_counts_only_there()
    {
        using var player = StageShortcuts.StartTrading(EventId.Seaport.GetWorldId(), 1);
        // Exactly the price in the event, so the purchase must leave nothing.
        player.SetBalance(MoneyType.Gem, 22);

        player.Tap("home/boost-info");
        player.Tap("boost-info/boost-1/buy");

        Assert.Equal(0, player.Balance(MoneyType.Gem));
        Assert.Equal("x2", player.TextOf("boost-info/total"));
        // Asked for play outside the event, where the same product must not count as active.
        Assert.False(
            player.Saves.PlayerShopOperation.IsActiveNormalBoostProfit(NormalProductId.BoostProfit1, isInEvent: false)
        );
    }

    [Fact]
    public void Investor_pays_once_for_a_tap_on_the_stage_and_leaves_when_ignored()
    {
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: 10, withUpgrades: false);
        player.SetBalance(MoneyType.AdsTicket, 3);
        player.WaitForInvestor();
        var investor = Assert.Single(player.OnStage<Investor>());
        // Both are taken while the card is there: its text to compare with the payment, its place
        // to tap again once the investor is paid.
        var (offer, card) = (player.TextOf("investor/amount"), player.Find("investor/claim").Center);
        var before = player.Gold;

        // No wait after the tap, so the gold read next holds the payment and the second tap comes
        // at once, while the card may still be on its way out.
        player.Tap(investor.Node, wait: 0);
        var paid = player.Gold - before;
        player.TapAt(card);
        Assert.Equal(offer, $"+{paid.GetFormatNumber()}");
        // Two taps, yet one ticket of the three is gone: the second tap paid nothing and cost
        // nothing.
        Assert.Equal(2, player.Balance(MoneyType.AdsTicket));
        Assert.False(investor.IsPresent || player.Sees("home/investor"));

        player.WaitForInvestor();
        Assert.True(investor.IsPresent);
        // The card itself is held, as its scale tells when it starts to shrink; the button's path
        // alone would not.
        var shown = player.Find("investor/claim").FindAbove<HomeInvestorItemControl>()!;
        player.WaitUntil(() => shown.Scale < 0.9f, Gameplay.DefaultConfig.InvestorLifeTime + 1);
        Assert.True(player.Sees("investor/claim"), "the card shrinks away rather than vanish");
        Assert.False(player.CanTap("investor/claim"), "a card on its way out takes no tap");
        player.Wait(0.5f);
        Assert.False(investor.IsPresent || player.Sees("home/investor"));
        // A visit that was ignored takes no ticket.
        Assert.Equal(2, player.Balance(MoneyType.AdsTicket));

        // The next visit's card takes a tap again.
        player.WaitForInvestor();
        before = player.Gold;
        player.TapAt(player.Find("investor/claim").Center);
        Assert.True(player.Gold > before);
        Assert.Equal(1, player.Balance(MoneyType.AdsTicket));
    }

    [Fact]
    public void The_investor_on_the_stage_offers_what_the_card_offers_after_a_stall_levels_up()
    {
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: 10, withUpgrades: false);
        player.SetBalance(MoneyType.Gold, "1M".ParseToBigInteger());
        player.WaitForInvestor();
        // The label on the stage is held, not its text, so each pass below reads what it shows by
        // then.
        var offer = Assert
            .Single(player.OnStage<Investor>())
            .Node.FindAllBelow<CoinLabel>()
            .Single()
            .FindAllBelow<Label>()
            .Single();

        for (var levels = 0; levels < 5; levels++)
        {
            player.Tap(player.OnStage<Stall>()[0].Node);
            player.Tap("stall-1/buy");
            player.Escape();
            // The card writes a plus before the amount and the stage does not, hence the one added
            // here.
            Assert.Equal(player.TextOf("investor/amount"), $"+{offer.Text}");
        }
    }

    /// <summary>
    /// Each language's word for billions has its own length and script, and the Spanish one holds a
    /// no-break space. The word must end the amount, which shows that the offer really reached
    /// billions.
    /// </summary>
    [Theory]
    [InlineData("en", "B")]
    [InlineData("de", "Mrd.")]
    [InlineData("ru", "млрд")]
    [InlineData("es", "mil\u00A0M")]
    [InlineData("ar", "مليار")]
    public void The_investor_cards_offer_of_billions_reads_at_full_size_on_a_laptop_in_each_languages_words(
        string culture,
        string billions
    )
    {
        var setup = new PlayerSetup { Culture = culture, Aspect = 1366f / 768 };
        using var player = StageShortcuts.StartTrading(1, 4, stallLevel: 20, setup: setup);
        player.Host.Canvas.Fit(new Vector2(1366, 768));
        player.WaitForInvestor();

        var amount = (Label)player.Find("investor/amount");
        Assert.EndsWith(billions, amount.Text);
        // Equal sizes mean that the label was not shrunk to fit its text.
        Assert.Equal(amount.Style.Size, amount.DrawnSize);
    }

    [Fact]
    public void The_investor_the_guide_introduces_waits_for_its_tap_and_pays_then_later_ones_run_out()
    {
        // The introduction is struck from the completed ones, so the guide presents this investor
        // as new.
        using var player = Player.At(
            1,
            4,
            edit: saves =>
            {
                StageShortcuts.Furnish(saves.PlayerWorldOperation, 12, withUpgrades: false);
                saves.PlayerData.General.CompletedSoftTutorialIds.Remove(TutorialSoftId.IntroduceInvestor);
            }
        );
        List<BigInteger> gains = [];
        // The message may carry other gains too, so the checks below count only those equal to the
        // offer.
        WorldMessenger.Subscribe<DisplayCurrencyParticleMessage>(message => gains.Add(message.Number));
        var lifeTime = Gameplay.DefaultConfig.InvestorLifeTime;
        player.WaitForInvestor();
        Assert.Equal("tutorial_investor", player.Advice);
        var offer = player.TextOf("investor/amount");

        // Long past the card's time, the guide still points at it and the tap still takes the offer.
        player.Wait(lifeTime + 3);
        Assert.Equal("tutorial_investor", player.Advice);
        Assert.True(player.CanTap("investor/claim"), "the card the guide points at ran out");
        Assert.Equal(offer, player.TextOf("investor/amount"));
        player.FollowHand();
        player.WatchAd();
        Assert.Single(gains, gain => $"+{gain.GetFormatNumber()}" == offer);
        Assert.False(player.Sees("home/investor"));
        Assert.NotEqual("tutorial_investor", player.Advice);

        // Once the player knows the investor, a card left alone runs out in its time.
        player.WaitForInvestor();
        player.Wait(lifeTime + 1);
        Assert.False(player.Sees("home/investor"));
        // Still one payment of that amount: the card that ran out added no second.
        Assert.Single(gains, gain => $"+{gain.GetFormatNumber()}" == offer);
    }

    // The bar's seconds are the last call to take the offer: they read as large as the offer itself, and never below
    // the smallest text we draw.
    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1092, 614)]
    public void The_investor_cards_last_seconds_read_as_large_as_its_offer_on_a_laptop(int width, int height)
    {
        var setup = new PlayerSetup { Aspect = (float)width / height };
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: 10, withUpgrades: false, setup: setup);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.WaitForInvestor();
        // Waits for the last seconds, when the number is to be compared.
        player.WaitUntil(() => player.TextOf("investor/time") == "4");

        var canvas = player.Host.Canvas.Size;
        var pixelsPerUnit = Math.Max(width / canvas.X, height / canvas.Y);
        // The determinant is the factor by which the label's transform scales area, so its root
        // scales length, whatever the rotation: at half size both ways it is 0.25, and the root
        // 0.5. The last factor turns canvas units into window pixels.
        float Pixels(Label label) =>
            label.DrawnSize * MathF.Sqrt(MathF.Abs(label.ToCanvas.GetDeterminant())) * pixelsPerUnit;
        var seconds = Pixels(player.Find("investor/time").FindAllBelow<Label>().Single());
        var offer = Pixels((Label)player.Find("investor/amount"));
        Assert.True(
            seconds >= Math.Max(10, offer),
            $"the seconds left are drawn {seconds:0.#} px, the offer {offer:0.#} px"
        );
    }

    [Fact]
    public void Investors_ad_pays_even_if_it_ends_after_the_visit()
    {
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: 10, withUpgrades: false);
        List<BigInteger> gains = [];
        player.WaitForInvestor();
        player.Tap("investor/claim");
        player.CloseAd();
        player.WaitUntil(() => player.TextOf("investor/time") == "2");
        // Read while the card still stands, since it is gone by the time the ad pays.
        var offer = player.TextOf("investor/amount");

        player.Tap("investor/claim");
        // The ad stays open while the visit runs out, so the payment must not depend on the
        // investor still being there.
        player.WaitUntil(() => !player.Sees("home/investor"));
        // Subscribed only after the visit has ended, so what is gathered can come only from the
        // ad's end or later.
        WorldMessenger.Subscribe<DisplayCurrencyParticleMessage>(message => gains.Add(message.Number));
        player.WatchAd();

        Assert.Single(gains, gain => $"+{gain.GetFormatNumber()}" == offer);
    }
}
