/*
 * Drives paid offers as a player would: taps open a window and its buy button, Pay or
 * CancelPayment settles the order, and balances, visible buttons and texts show the result. Tests
 * start their own player first, because the static entry points used here, such as
 * GameplayManager.Instance and Canvas.Current, are read only once a game is running. Limits in
 * time are tested by advancing player.Clock and then waiting, so that open screens can take in the
 * new time. Data is set directly only where reaching that state by play would be beside the point.
 */
namespace Runtime.Tests;

public sealed class OfferJourneys
{
    [Fact]
    public void Piggy_bank_fills_with_upgrades_survives_a_cancel_and_hides_until_its_reset()
    {
        // Starting without upgrades leaves the first configured one to be bought below, and that
        // purchase is what adds to the bank.
        using var player = StageShortcuts.StartTrading(1, 5, withUpgrades: false);
        List<ShowToastMessage> toasts = [];
        using var listening = WorldMessenger.Subscribe<ShowToastMessage>(toasts.Add);
        // At 290 the bank is 10 short of the 300 at which it can be bought; the single upgrade
        // below adds those 10 and gives 300/600, so the bank is sold half full.
        player.Data.Shop.PiggyBankData.CurrentGem = 290;
        player.SetBalance(MoneyType.Gold, BigInteger.Pow(10, 30));
        player.Tap("home/piggy-bank");
        Assert.Equal("10 gems to go", player.TextOf("piggy-bank/unavailable"));
        player.Escape();

        player.Tap("home/upgrades");
        player.Tap($"upgrades/{GameplayManager.Instance.UpgradeConfigItems[0].UpgradeId}/buy", wait: 3);
        Assert.Equal("300/600", player.TextOf("upgrades/piggy/gems"));

        // Read after the upgrade and before any payment, so the same figure serves both checks:
        // unchanged after the cancel, 300 more after paying.
        var gems = player.Balance(MoneyType.Gem);
        player.Tap("upgrades/piggy");
        player.Tap("piggy-bank/buy");
        player.CancelPayment();
        // The whole list is compared, so a second toast, or one raised earlier by the upgrade,
        // would fail here too.
        Assert.Equal([new("The purchase was cancelled.", ToastType.Err)], toasts);
        Assert.Equal(gems, player.Balance(MoneyType.Gem));

        player.Tap("piggy-bank/buy");
        player.Pay();
        player.Wait(1);
        Assert.Equal(gems + 300, player.Balance(MoneyType.Gem));
        // The bank was opened from the upgrades window, so paying must close only the bank and
        // leave that window on top.
        Assert.Equal(ModalIds.Upgrades, player.TopModal);
        Assert.False(player.Sees("upgrades/piggy") || player.Sees("home/piggy-bank"));

        player.Clock.Advance(TimeSpan.FromHours(48));
        // The upgrades window is still open while the clock jumps, so the bank has to come back
        // there by itself, emptied to 0/600.
        player.WaitFor("upgrades/piggy", timeout: 3);
        Assert.Equal("0/600", player.TextOf("upgrades/piggy/gems"));
    }

    [Fact]
    public void Subscription_pays_once_a_day_and_can_be_bought_again_after_the_last()
    {
        const string Window = "subscription-7-day-pack";
        using var player = Player.At(1, 6);
        // Taken before the purchase, so the final sum covers both the gems given at once and the
        // daily ones.
        var gems = player.Balance(MoneyType.Gem);
        player.Tap("home/subscription");
        Assert.Equal([false, false], ReceivedMarks());
        player.Tap($"{Window}/buy");
        player.Pay();
        // Closes what the payment opened but keeps the subscription window, which the loop goes on
        // using without reopening it.
        player.DismissAbove(ModalIds.Subscription7DayPack);
        Assert.Equal([true, true], ReceivedMarks());

        // Day 0 is the day of purchase and can be claimed at once. The last pass starts at
        // "Collected 6/7", claims the seventh gift and moves one day on, after which the pack is
        // for sale again.
        for (var day = 0; day < 7; day++)
        {
            Assert.Equal($"Collected {day}/7", player.TextOf($"{Window}/days"));
            Assert.False(player.Sees($"{Window}/buy"));
            player.Tap($"{Window}/claim");
            player.DismissAbove(ModalIds.Subscription7DayPack);
            // A second claim on the same day must be impossible; only the clock's next day opens
            // it again.
            Assert.False(player.CanTap($"{Window}/claim"));
            player.Clock.Advance(TimeSpan.FromDays(1));
            player.Wait(1.5f);
        }

        // 300 at once and seven claims of 60 make 720 gems in all.
        Assert.Equal(gems + 300 + 7 * 60, player.Balance(MoneyType.Gem));
        Assert.True(player.CanTap($"{Window}/buy"));
        Assert.Equal([false, false], ReceivedMarks());

        // Each of the gifts that come at once bears a check from the purchase to the end of the week.
        List<bool> ReceivedMarks() =>
            [
                .. player
                    .Find($"{Window}/at-once")
                    .FindAllBelow<ResourceItemControl>()
                    .Select(reward => reward.State == RewardState.Claimed),
            ];
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 4)]
    public void Pet_pack_brings_the_dog_if_chosen_and_the_cat_if_the_question_was_closed(bool choosesDog, int petId)
    {
        using var player = Player.At(1, 5);
        // Forgetting that the choice was seen makes the window open with its question, which hides
        // the buy button until it is answered or closed.
        player.Data.General.CompletedSoftTutorialIds.Remove(TutorialSoftId.SeenPetUnlockPackChoice);
        player.Tap("home/pet-pack");
        Assert.False(player.Sees("pet-unlock-pack/buy"));
        if (choosesDog)
        {
            player.Tap("pet-unlock-pack/dog");
        }
        else
        {
            // Closing the question counts as having seen it: the second opening goes straight to
            // the buy button, with the cat, pet 4, as the pack's pet.
            player.Escape();
            player.Tap("home/pet-pack");
        }

        player.Tap("pet-unlock-pack/buy");
        player.Pay();
        Assert.Equal([ModalIds.ReceivedItems], player.DismissPopups());
        Assert.False(player.Sees("home/pet-pack"));

        player.Tap("home/character");
        player.Tap("character/tab_pets");
        Assert.Equal(petId, player.Find<PetControl>("character/items/0").ControlData.PlayerData.PetId);
    }

    [Theory]
    [InlineData(1, 5, "starter-pack", "normal-starter-pack/buy", 200)]
    [InlineData(1, 5, "skip-ads", "skip-ad-pack/buy", 150)]
    [InlineData(1, 5, "boost-all", "boost-all-profit-offer/buy", 0)]
    [InlineData(2, 2, "costume-pack", "captain-costume-pack/buy", 200)]
    public void Offer_is_bought_from_its_home_button_which_then_goes(
        int world,
        int stage,
        string button,
        string buy,
        int gems
    )
    {
        using var player = Player.At(world, stage);
        // From zero, the balance after paying is exactly what the offer gave.
        player.SetBalance(MoneyType.Gem, 0);
        player.Tap($"home/{button}");
        player.Tap(buy);
        player.Pay();
        player.Wait(1);

        // The row with 0 gems expects no window of received items, so nothing at all may be left
        // open.
        Assert.Equal(gems > 0 ? ModalIds.ReceivedItems : null, player.TopModal);
        Assert.Equal(gems, player.Balance(MoneyType.Gem));
        Assert.False(player.Sees($"home/{button}"));
    }

    /// <summary>
    /// Only the way of writing changes with the culture, not the currency: German puts a decimal
    /// comma and a no-break space before the dollar sign. The whole price of 30 shows no decimals
    /// in any row.
    /// </summary>
    [Theory]
    [InlineData("en-US", "$30", "$5.99")]
    [InlineData("de-DE", "30\u00A0$", "5,99\u00A0$")]
    [InlineData("ja-JP", "$30", "$5.99")]
    public void An_offers_price_before_the_sale_is_written_as_the_price_to_pay(
        string culture,
        string before,
        string price
    )
    {
        using var player = Player.At(1, 5, setup: new() { Culture = culture });
        player.Tap("home/shop");
        player.Tap("shop/shop_tab_offers");

        Assert.Equal(
            (before, price),
            (player.TextOf("premium-starter-pack/full-price"), player.TextOf("premium-starter-pack/buy"))
        );
    }

    [Fact]
    public void Offer_cards_set_up_again_by_a_purchase_are_not_called_once_the_shop_has_closed()
    {
        using var player = Player.At(1, 5);
        player.Tap("home/shop");
        player.Tap("shop/shop_tab_offers");
        Assert.Equal("$30", player.TextOf("premium-starter-pack/full-price"));
        // Agrees with the two prices: 5.99 of 30 is about 20%, so 80% is taken off.
        Assert.Equal("-80%", player.TextOf("premium-starter-pack/sale"));
        // Keeps the widget itself, since its text must still be readable after the shop has closed
        // and a lookup by path would no longer do.
        var countdown = player.Find<Pill>("premium-starter-pack/timer");

        player.Tap("box-offer1/buy");
        player.Pay();
        Assert.Equal([ModalIds.ReceivedItems], player.DismissPopups());
        var lastShown = countdown.Text;
        // Five hours would change the text of a countdown that was still being updated, so an
        // equal text after the wait shows that the closed card is no longer called.
        player.Clock.Advance(TimeSpan.FromHours(5));
        player.Wait(2);
        Assert.Equal(lastShown, countdown.Text);

        player.Tap("home/shop");
        player.Tap("shop/shop_tab_offers");
        Assert.Equal("Limit 2/3", player.TextOf("box-offer1/limit"));
        // This time the shop stays open while the offer runs out, so the card has to leave a page
        // already on show.
        player.Clock.Advance(TimeSpan.FromDays(3));
        player.Wait(2);
        Assert.False(player.Sees("shop/premium-starter-pack"));
    }

    [Fact]
    public void Event_offer_is_counted_on_its_event_and_goes_at_its_limit()
    {
        using var player = StageShortcuts.StartInEvent(EventId.Moon.GetWorldId(), 1);
        OpenOffers();
        // An offer belonging to another event must not be listed during this one.
        Assert.False(player.Sees("world-event-offer-mining"));
        player.Tap("world-event-offer-moon2/buy");
        player.Pay();
        player.DismissPopups();

        OpenOffers();
        Assert.Equal(
            1,
            GameplayManager.Instance.WorldEventOperation.IsBoughtIAPPackage(IAPProductId.WorldEventOfferMoon2)
        );
        // One purchase uses up this offer's limit, while its neighbour from the same event stays
        // on sale.
        Assert.True(player.Sees("world-event-offer-moon") && !player.Sees("world-event-offer-moon2"));

        void OpenOffers()
        {
            player.Tap("home/shop");
            player.Tap("shop/shop_tab_offers");
        }
    }

    // Seven rewards in two rows make four to a row: the upright card reads them in order from its first row, while
    // the banner, with its one row, leads with the last.
    [Fact]
    public void Pack_rewards_fill_the_rows_of_their_card_in_its_order()
    {
        using var player = Player.At(1, 5);
        // The with expression changes a copy, leaving the loaded configuration alone. Amounts run
        // from 1 to 7, so the number on a reward tells its place in the list.
        var row = DataConfigManager.Instance.Load<IAPConfig>().GetData(IAPProductId.NormalStarterPack) with
        {
            Rewards = [.. Enumerable.Range(1, 7).Select(gems => new ResourceData(MoneyType.Gem, gems))],
        };

        Assert.Equal(
            [
                [1, 2, 3, 4],
                [5, 6, 7],
            ],
            Rows(OfferLayout.Tall)
        );
        Assert.Equal(
            [
                [7, 6, 5, 4, 3, 2, 1],
            ],
            Rows(OfferLayout.Wide)
        );
        // Checks the placing alone, in indexes from 0 rather than amounts: seven in two rows give
        // three and then four, each row running backwards.
        Assert.Equal(
            [
                [2, 1, 0],
                [6, 5, 4, 3],
            ],
            ShopOfferItemControl.PlaceRewards(7, 2, isReverseRewardItemInContainer: false)
        );

        // Builds a card of the given layout and returns the amounts it shows, one array for each
        // active rewards container. Parsing throws if a reward's labels do not join into a plain
        // number, so a wrongly written amount fails as well.
        int[][] Rows(OfferLayout layout)
        {
            var card = Canvas.Current.Add(new ShopOfferItemControl(IAPProductId.NormalStarterPack, layout));
            card.Initialize(row);
            return
            [
                .. card.FindAllBelow<Widget>(includeInactive: true)
                    .Where(widget => widget.Name.StartsWith("rewards-", StringComparison.Ordinal) && widget.IsActive)
                    .Select(container =>
                        container
                            .FindAllBelow<ResourceItemControl>(includeInactive: true)
                            .Select(reward =>
                                int.Parse(string.Concat(reward.FindAllBelow<Label>().Select(l => l.Text)))
                            )
                            .ToArray()
                    ),
            ];
        }
    }

    // A countdown in a sentence has its time set off in a dark colour; the shop's crowded banners show the time alone.
    [Fact]
    public void Offer_and_box_countdowns_say_how_long_is_left_in_a_sentence()
    {
        // Anchored at both ends, so the sentence must be the whole text and the colour must
        // enclose just the time.
        const string Sentence = "^Ends in <color=#1F1F1F>[0-9dhms ]+</color>$";
        // The block ends this player before the event's player starts, so the two games do not
        // overlap.
        using (var player = Player.At(1, 5))
        {
            player.Tap("home/starter-pack");
            Assert.Matches(Sentence, player.TextOf("premium-starter-pack/timer"));
            player.Escape();
            player.Tap("home/shop");
            player.Tap("shop/shop_tab_offers");
            // The same offer as in its own window above, but here the pattern leaves no room for
            // the words or the colour tag.
            Assert.Matches("^[0-9dhms ]+$", player.TextOf("premium-starter-pack/timer"));
        }

        using var inEvent = StageShortcuts.StartInEvent(EventId.Moon.GetWorldId(), 1);
        // Opens the event's offer window by message instead of by a tap, then waits for it to
        // appear before its timer is read.
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.GetWorldEventOffer(EventId.Moon)));
        inEvent.Wait(1);
        Assert.Matches(Sentence, inEvent.TextOf("world-event-offer-moon2/timer"));
        inEvent.Escape();
        inEvent.Tap("home/shop");
        inEvent.Tap("shop/shop_tab_boxes");
        Assert.Matches(Sentence, inEvent.TextOf("gacha-box6/timer"));
    }
}
