/*
 * Checks the lucky wheel: when it offers a spin, how it is laid out, and that a spin pays what the
 * pointer shows, even when interrupted. Payment is judged by taking Holdings before a spin and
 * comparing it afterwards, in the same order as the configured slots, so that one index names both
 * a wedge and its gain. The prize is credited when the spin starts while the counters on screen
 * lag behind, so the balance before must be taken first. The mask over the wheel marks a spin in
 * progress, and helpers wait for it to go.
 */
namespace Runtime.Tests;

public sealed class LuckyWheelJourneys
{
    /// <summary>
    /// Slots, limits and waiting times are taken from the game's configuration, so most
    /// expectations here follow a change to it.
    /// </summary>
    private static LuckyDrawConfigItem Wheel => DataConfigManager.Instance.Load<LuckyDrawConfig>().Data;

    [Fact]
    public void The_home_button_has_a_dot_while_a_spin_is_left_and_again_once_one_has_come_back()
    {
        using var player = Player.At(1, 7);
        Assert.True(player.Sees("home/lucky-draw/dot"));

        var rules = player.Saves.PlayerDailyRewardsOperation;
        rules.FreeSpinLuckyDraw();
        // The dot stands for free and ad spins alike, so both kinds must be used up before it can
        // go out.
        while (rules.CanWatchAdsLuckyDraw())
        {
            rules.WatchAdsSpinLuckyDraw();
        }

        player.Wait(1);
        Assert.False(player.Sees("home/lucky-draw/dot"));
        // One interval gives back a single ad spin, which is enough to light the dot again.
        player.Minimise(TimeSpan.FromSeconds(Wheel.IntervalTime));
        player.WaitFor("home/lucky-draw/dot", timeout: 3);
    }

    // The first start's window on a laptop is short: across it the wheel grows beside its buttons, so that the prizes
    // on its wedges and the time to the next spin still read; a phone keeps its column.
    [Theory]
    [InlineData(1092, 614)]
    [InlineData(1366, 768)]
    [InlineData(540, 960)]
    public void The_wheels_prizes_and_timer_read_on_a_short_window(int width, int height)
    {
        using var player = Player.At(1, 7);
        player.Host.Canvas.Fit(new Vector2(width, height));
        // Window pixels for each canvas unit. On a canvas 1080 units wide, a 540 pixel window
        // gives 0.5, so a label drawn at 24 units is 12 pixels and just passes.
        var pixelsPerUnit = width / player.Host.Canvas.Size.X;
        player.Tap("home/lucky-draw");
        player.Tap("free_spin");
        // The spin has to end before measuring, so that the time to the next one is among the
        // labels.
        player.Wait(5);

        // Collects the offenders instead of asserting on each, so that a failure lists them
        // together. Labels inside money counters are left out.
        var small = player
            .Find("lucky-draw")
            .FindAllBelow<Label>()
            .Where(label => label is { IsActiveInScene: true, Text.Length: > 0 })
            .Where(label => label.FindAbove<MoneyDisplayControl>() is null)
            .Select(label => (label.Text, Pixels: label.DrawnSize * ScaleOf(label) * pixelsPerUnit))
            .Where(text => text.Pixels < 12)
            .ToList();
        Assert.True(small.Count == 0, string.Join(", ", small.Select(text => $"\"{text.Text}\" {text.Pixels:0.#} px")));
    }

    // Across a window wider than 2:1 the wheel stands in the middle of the show's stage, its title before it and its
    // buttons after it (from the right in Arabic), so that neither third of the stage is bare.
    [Theory]
    [InlineData(2560, 1080, "en")]
    [InlineData(3440, 1440, "en")]
    [InlineData(2240, 1080, "en")]
    [InlineData(2560, 1080, "ar")]
    public void Across_a_window_wider_than_2_to_1_the_wheel_stands_between_its_title_and_buttons(
        int width,
        int height,
        string culture
    )
    {
        using var player = Player.At(
            1,
            7,
            setup: new PlayerSetup { Aspect = (float)width / height, Culture = culture }
        );
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/lucky-draw");
        player.Wait(1);

        var canvas = player.Host.Canvas.Size.X;
        var wheel = player.Find("lucky-draw/wheel").Bounds;
        var title = player.Find("lucky-draw").FindBelow<Ribbon>()!.Bounds;
        var spin = player.Find("lucky-draw/free_spin").Bounds;
        // The wheel may be off the middle by 1% of the canvas's width.
        Assert.True(Math.Abs(wheel.Center.X - canvas / 2) < 0.01f * canvas, $"the wheel at {wheel} of {canvas:F0}");
        // Arabic mirrors the stage, so the spin button is the one on the left there; the checks
        // below then hold for both directions.
        var (before, after) = culture == "ar" ? (spin, title) : (title, spin);
        Assert.True(before.Max.X < wheel.Min.X && after.Min.X > wheel.Max.X, $"{before} | {wheel} | {after}");
        Assert.True(before.Min.X > 0 && after.Max.X < canvas, $"{before} | {after} in {canvas:F0}");
        Assert.True(player.CanTap("lucky-draw/close") && player.CanTap("lucky-draw/free_spin"));
    }

    [Fact]
    public void Every_spin_pays_the_slot_under_the_pointer_and_the_buttons_come_back()
    {
        using var player = Player.At(1, 7);
        player.Tap("home/lucky-draw");
        var (before, shown) = (Holdings(player), Counters(player));
        player.Tap("free_spin");
        // Escape in mid-spin must be ignored: the window stays and its close button is dead.
        player.Escape();
        Assert.Equal(ModalIds.LuckyDraw, player.TopModal);
        Assert.False(player.CanTap("lucky-draw/close"));
        // The prize is already in the save although the wheel still turns, which is what lets an
        // interrupted spin pay.
        Assert.NotEqual(before, Holdings(player));
        player.Wait(3);
        // Three seconds in, the counters must still read as before, or they would give the prize
        // away before the wheel stops.
        Assert.Equal(shown, Counters(player));
        AssertPaysPointedSlot(player, before);
        player.Wait(3);
        Assert.NotEqual(shown, Counters(player));

        player.Tap("lucky-draw/ad");
        player.CloseAd();
        Assert.Equal("Spin (4/5)", player.TextOf("lucky-draw/ad"));
        // The ad closed early has already used one of the five spins, so turns 1 to 4 use up the
        // rest.
        for (var spin = 1; spin < Wheel.Limit; spin++)
        {
            // Clears tickets that an earlier turn may have won, so that every turn is paid for by
            // watching an ad.
            player.SetBalance(MoneyType.AdsTicket, 0);
            player.Tap("lucky-draw/ad");
            // Taken after the tap but before the ad ends, because the spin that follows the ad
            // credits its prize at once.
            before = Holdings(player);
            player.WatchAd();
            AssertPaysPointedSlot(player, before);
        }

        Assert.False(player.CanTap("lucky-draw/ad"));
        // Spins come back one per interval, so a full set needs the limit times the interval.
        player.Minimise(TimeSpan.FromSeconds(Wheel.Limit * Wheel.IntervalTime));
        player.WaitUntil(() => player.CanTap("lucky-draw/ad"), timeout: 3);
        Assert.Equal("Spin (5/5)", player.TextOf("lucky-draw/ad"));
        player.Minimise(TimeSpan.FromSeconds(Wheel.IntervalTimeFree));
        player.WaitUntil(() => player.CanTap("free_spin"), timeout: 3);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("stage change")]
    [InlineData("kill")]
    public void An_interrupted_spin_pays_what_the_whole_one_would(string interruption)
    {
        // The whole spin is the yardstick. It can be compared with the others only because players
        // started alike get the same prize.
        var expected = SpinOnce(player => player.WaitUntil(() => !player.Sees("lucky-draw/mask")));

        // For "quit" nothing happens in between, so SpinOnce restarts the game straight after the
        // tap.
        var actual = SpinOnce(player =>
        {
            if (interruption == "stage change")
            {
                player.Await(WorldMessenger.PublishAsync(new ChangeStageMessage(1, 1, 7, false, false)));
                // Longer than the spin lasts, so a lock on the back button that outlived the stage
                // change would show.
                player.Wait(6);
                Assert.False(UIManager.Instance.IsBackRestricted);
            }
        });

        if (interruption == "kill")
        {
            // Replaces the plain quit's result with that of a game stopped half a second into the
            // spin.
            actual = SpinOnce(player => player.Wait(0.5f), killed: true);
        }

        // Without a gain, two runs that both paid nothing would pass as equal.
        Assert.Contains(expected, gain => gain > 0);
        Assert.Equal(expected, actual);

        static BigInteger[] SpinOnce(Action<Player> meanwhile, bool killed = false)
        {
            using var player = Player.At(1, 7);
            player.Tap("home/lucky-draw");
            var before = Holdings(player);
            player.Tap("free_spin");
            meanwhile(player);
            Action? putBackWhatWasOnDisk = null;
            if (killed)
            {
                // What the disk holds in mid-spin is all that a killed game leaves; what quitting writes is undone.
                Assert.True(player.Sees("lucky-draw/mask"));
                putBackWhatWasOnDisk = CopyFolder(player.DataFolder);
            }

            // The files are put back between closing and starting, after quitting has written its
            // own save.
            player.Restart(whileClosed: putBackWhatWasOnDisk);
            Assert.False(player.Saves.PlayerDailyRewardsOperation.CanFreeSpinLuckyDraw());
            // The gain per slot, read after the restart: holdings of 5 and 0 that become 5 and 3
            // give 0 and 3.
            return [.. Holdings(player).Zip(before, (now, then) => now - then)];
        }
    }

    /// <summary>Copies the folder's files now; the returned action makes the folder hold exactly those again.</summary>
    private static Action CopyFolder(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("saltmarket-kill-").FullName;
        var names = Directory.GetFiles(folder).Select(Path.GetFileName).OfType<string>().ToArray();
        Array.ForEach(names, name => File.Copy(Path.Combine(folder, name), Path.Combine(copy, name)));
        return () =>
        {
            // Deleting first also removes files written since the copy, which copying over would
            // leave behind.
            Array.ForEach(Directory.GetFiles(folder), File.Delete);
            Array.ForEach(names, name => File.Copy(Path.Combine(copy, name), Path.Combine(folder, name)));
            // The copy is gone after this, so the action can be used only once.
            Directory.Delete(copy, recursive: true);
        };
    }

    /// <summary>What the money counters in sight read.</summary>
    private static string[] Counters(Player player) =>
        [
            .. player
                .Host.Scene.Root.FindAllBelow<MoneyDisplayControl>()
                .Select(counter =>
                    $"{counter.MoneyType} {string.Join(' ', counter.FindAllBelow<Label>().Select(label => label.Text))}"
                ),
        ];

    /// <summary>How much the player has of each slot's prize.</summary>
    private static BigInteger[] Holdings(Player player) =>
        [
            .. Wheel.Slots.Select(slot =>
                slot.Reward.ResourceType switch
                {
                    ResourceType.GivingGold => player.Gold,
                    ResourceType.GachaBox => player.Saves.PlayerResourceOperation.GetCurrentGacha(slot.Reward.Id),
                    _ => player.Balance(slot.Reward.ResourceId),
                }
            ),
        ];

    /// <summary>
    /// Finds the slot whose card lies nearest the pointer once the wheel rests, and checks the gain
    /// by that prize's kind. Boosts and boxes have no amount to compare, so the active boost or the
    /// presenting window is checked instead.
    /// </summary>
    private static void AssertPaysPointedSlot(Player player, BigInteger[] before)
    {
        player.WaitUntil(() => !player.Sees("lucky-draw/mask"));
        var pointer = player.Find("lucky-draw/pointer").Center;
        var index = Enumerable
            .Range(0, Wheel.Slots.Length)
            .MinBy(slot => Vector2.Distance(pointer, player.Find($"wheel/slot-{slot}/card").Center));
        var reward = Wheel.Slots[index].Reward;
        var gain = Holdings(player)[index] - before[index];
        switch (reward.ResourceType)
        {
            case ResourceType.GachaBox:
                Assert.Equal(ModalIds.GachaPresenting, player.TopModal);
                break;
            case ResourceType.GivingGold:
                // Gold prizes are multiples of the investor's gain: a number of 2 at a gain of 500
                // must have paid 1000.
                Assert.Equal(
                    GameplayManager.Instance.CalculateInvestorGoldGainWithoutFactor() * reward.ResourceNumber,
                    gain
                );
                break;
            case ResourceType.BoostProfit:
                Assert.True(
                    player.Saves.PlayerShopOperation.IsActiveNormalBoostProfit((NormalProductId)reward.Id, false)
                );
                break;
            default:
                Assert.Equal(reward.ResourceNumber, gain);
                break;
        }

        // Closes what the prize opened but keeps the wheel, so that the caller can spin again.
        player.DismissAbove(ModalIds.LuckyDraw);
    }

    /// <summary>
    /// The root of the determinant is the scale whatever the rotation, which matters for labels on
    /// tilted wedges. Doubling both axes gives 4 and so 2; the absolute value allows for mirroring.
    /// </summary>
    private static float ScaleOf(Widget widget) => MathF.Sqrt(MathF.Abs(widget.ToCanvas.GetDeterminant()));
}
