namespace Runtime.Tests;

public sealed class StallPanelJourneys
{
    // The laptop's first window and its kin, which leave the panel least room between the header and the dock, the
    // common monitors and a wide one, and a phone's shape. A panel short of gold is taller: it offers levels for an ad.
    [Theory]
    [InlineData(1092, 614, true)]
    [InlineData(1092, 614, false)]
    [InlineData(1024, 600, true)]
    [InlineData(1024, 600, false)]
    [InlineData(1366, 749, true)]
    [InlineData(1366, 768, true)]
    [InlineData(1366, 768, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1080, false)]
    [InlineData(540, 960, true)]
    [InlineData(540, 960, false)]
    public void A_stalls_panel_opens_clear_of_the_home_screen_and_inside_the_window_with_level_up_in_reach(
        int width,
        int height,
        bool canAfford
    )
    {
        using var player = StageShortcuts.StartTrading(
            world: 1,
            stage: 4,
            stallLevel: 12,
            withUpgrades: false,
            setup: new PlayerSetup { Aspect = (float)width / height }
        );
        var canvas = player.Host.Canvas;
        canvas.Fit(new Vector2(width, height));
        player.SetBalance(MoneyType.Gold, canAfford ? 1_000_000 : 0);
        player.Wait(2);
        var stall = GameplayManager.Instance.CurrentStalls[0];
        player.Tap(stall.Node);
        player.WaitUntil(() => stall.UI.IsFullyShowed);
        Assert.Equal(!canAfford, player.Sees("stall-1/ad"));

        var panel = stall.UI.FindAbove<WorldPanel>()!.Bounds;
        var levelUp = player.Find("stall-1/buy").Bounds;
        Assert.True(Rect.OfSize(canvas.Size).Contains(panel), $"the panel {panel} leaves the window {canvas.Size}");
        Assert.Empty(
            from part in player.Find("home").FindAllBelow<Widget>()
            where part.IsActiveInScene && part.BlocksPointer && !part.Bounds.IsEmpty
            where !part.Bounds.Intersect(panel).IsEmpty
            select $"{part.Path} at {part.Bounds} meets the panel at {panel}, Level up at {levelUp}"
        );

        var pixelsPerUnit = width / canvas.Size.X;
        Assert.All(
            stall.UI.FindAllBelow<Label>().Where(label => label.IsActiveInScene && label.Text.Length > 0),
            label =>
            {
                var pixels = label.DrawnSize * MathF.Sqrt(label.ToCanvas.GetDeterminant()) * pixelsPerUnit;
                Assert.True(pixels >= 12, $"\"{label.Text}\" reads at {pixels:0.#} px");
            }
        );

        if (canAfford)
        {
            player.Tap("stall-1/buy");
            Assert.Equal(13, stall.PlayerData.Level);
        }
    }

    // The first stage's hand that asks for a level and the step that does, where the panel's button stands nearest
    // the dock and where it has room: the words and the glove leave its header, its numbers and its button in sight.
    [Theory]
    [InlineData("upgrade_stall", 1092, 614, "en")]
    [InlineData("upgrade_stall", 1092, 614, "de")]
    [InlineData("upgrade_stall", 1024, 600, "en")]
    [InlineData("upgrade_stall", 1024, 600, "de")]
    [InlineData("upgrade_stall", 1366, 768, "en")]
    [InlineData("upgrade_stall", 1920, 1080, "en")]
    [InlineData("upgrade_stall", 1920, 1080, "de")]
    [InlineData("upgrade_stall", 2560, 1080, "en")]
    [InlineData("upgrade_stall", 540, 960, "en")]
    [InlineData("upgrade_stall", 954, 1696, "en")]
    [InlineData("upgrade_stall", 954, 1696, "de")]
    [InlineData("step-upgrade_stall", 1092, 614, "en")]
    [InlineData("step-upgrade_stall", 1024, 600, "de")]
    [InlineData("step-upgrade_stall", 1366, 749, "en")]
    [InlineData("step-upgrade_stall", 540, 960, "de")]
    public void The_guide_asking_for_a_level_leaves_the_panels_numbers_and_button_in_sight(
        string step,
        int width,
        int height,
        string culture
    )
    {
        using var player = TutorialShots.Shown(step, width, height, culture);

        var panel = GameplayManager.Instance.CurrentStalls[0].UI;
        var guide = new List<(string What, Rect Bounds)> { ("the words", player.Find("guide/text").Bounds) };
        if (player.Sees("guide/glove"))
        {
            // A glove's box is a tilted picture's, whose corners are empty.
            var glove = player.Find("guide/glove").Bounds;
            guide.Add(("the glove", Rect.Around(glove.Center, glove.Size / 2)));
        }

        List<(string What, Rect Bounds)> shown =
        [
            .. panel.FindAllBelow<Pill>().Select(pill => (pill.Path, pill.Bounds)),
            ("Level up", panel.UpgradeButton.Bounds),
            ("the dish and its level", panel.Header.Bounds),
        ];
        var covered = (
            from part in guide
            from each in shown
            where !part.Bounds.Intersect(each.Bounds).IsEmpty && !(part.What == "the glove" && each.What == "Level up")
            select $"{part.What} at {part.Bounds.Min}-{part.Bounds.Max} lies on {each.What} at {each.Bounds.Min}-{each.Bounds.Max}"
        ).ToList();
        Assert.True(covered.Count == 0, string.Join("; ", covered));
    }

    // The words about a level stand by the glove on the panel's button, the laptop's window and the tall ones alike:
    // in a tall window the room beside the panel is narrower than their usual lines, and the stall the panel opens
    // over is what they talk about, not something to keep off, so they need not go far down the pier.
    [Theory]
    [InlineData(1092, 614)]
    [InlineData(540, 960)]
    [InlineData(954, 1696)]
    public void The_words_about_a_level_stand_by_the_glove_on_the_open_panel(int width, int height)
    {
        using var player = TutorialShots.Shown("upgrade_stall", width, height);
        Assert.True(GameplayManager.Instance.CurrentStalls[0].UI.IsActiveInScene, "The panel is not open.");
        Assert.True(player.Sees("guide/glove"), "No glove shows.");

        var words = player.Find("guide/text").Bounds;
        var glove = player.Find("guide/glove").Bounds;
        var drawn = Rect.Around(glove.Center, glove.Size / 2);
        var gap = Vector2.Max(Vector2.Max(drawn.Min - words.Max, words.Min - drawn.Max), Vector2.Zero).Length();
        Assert.True(
            gap <= 1.5f * glove.Height,
            $"the words at {words.Min}-{words.Max} stand {gap:0} from the glove at {drawn.Min}-{drawn.Max}"
        );
    }

    // Short windows, where the panel opens nearest the stall's machines, and the sizes between them: the crate that a
    // level brings in the guided start stands where the panel would open.
    [Theory]
    [InlineData(1024, 600)]
    [InlineData(1024, 576)]
    [InlineData(1092, 614)]
    [InlineData(960, 540)]
    [InlineData(1152, 648)]
    [InlineData(1280, 600)]
    [InlineData(819, 480)]
    [InlineData(1366, 768)]
    public void A_crate_that_a_level_brings_is_taken_by_a_tap_at_once_and_not_hidden_by_the_open_panel(
        int width,
        int height
    )
    {
        using var player = TutorialShots.Shown("upgrade_stall", width, height);
        var stall = GameplayManager.Instance.CurrentStalls[0];
        for (var level = 0; NewBox.Standing.Count == 0; level++)
        {
            Assert.True(level < 20, $"No level up to {stall.PlayerData.Level} brought a crate.");
            player.SetBalance(MoneyType.Gold, 1_000_000_000);
            player.Tap("stall-1/buy", wait: 0);
        }

        Assert.True(stall.UI.IsActiveInScene, "The panel closed as the crate came.");
        var crate = NewBox.Standing[0];
        var taken = new List<string>();
        for (var frame = 1; frame <= 2; frame++)
        {
            player.Step();
            var centre = crate.DrawnBox.Center;
            var taker = player.Host.Canvas.WidgetAt(centre);
            taken.Add(
                $"frame {frame}: {centre} goes to {taker?.Path ?? "the stage"}, the glove at {player.Tutorial.Guide.Target?.Path}"
            );
        }

        var last = player.Host.Canvas.WidgetAt(crate.DrawnBox.Center);
        Assert.True(last?.FindAbove<NewBox>() == crate, string.Join("; ", taken));
        Assert.True((player.Tutorial.Guide.Target as Widget)?.FindAbove<NewBox>() == crate, string.Join("; ", taken));
        var panel = stall.UI.FindAbove<WorldPanel>()!.Bounds;
        Assert.True(
            panel.Intersect(crate.DrawnBox).IsEmpty,
            $"The panel at {panel} lies on the crate at {crate.DrawnBox}"
        );

        // And a tap there opens it.
        player.TapAt(crate.DrawnBox.Center);
        Assert.Empty(NewBox.Standing);
    }

    // A player closes the panel as any window: with the back key, or by opening a window over the stage.
    [Theory]
    [InlineData("back", 1092, 614)]
    [InlineData("back", 1920, 1080)]
    [InlineData("window", 1092, 614)]
    public void The_stalls_panel_gives_way_as_a_window_does(string how, int width, int height)
    {
        using var player = PanelOpenOnFirstStall(width, height, 1_000_000);
        var stall = GameplayManager.Instance.CurrentStalls[0];

        if (how == "back")
        {
            player.Escape();
        }
        else
        {
            WorldMessenger.Publish(new ShowModalMessage(ModalIds.NewStage, new NewStageModal.Data(1, 3)));
        }

        player.Wait(1);
        Assert.False(stall.UI.IsShowing);
    }

    // Levelled to its top, the stall's panel shows Max where Level up stood, as tall, its word as large as the
    // button's, at the laptop's window and a monitor's.
    [Theory]
    [InlineData(1092, 614)]
    [InlineData(1920, 1080)]
    public void A_stall_levelled_to_its_top_shows_max_in_the_buttons_place(int width, int height)
    {
        using var player = PanelOpenOnFirstStall(width, height, BigInteger.Pow(10, 30));
        var stall = GameplayManager.Instance.CurrentStalls[0];
        var button = player.Find("stall-1/buy");
        var (buttonSize, caption) = (button.Size, ((PriceButton)button).Caption!.Style.Size);

        for (var taps = 0; !stall.IsMaxed && taps < 200; taps++)
        {
            player.Tap("stall-1/buy");
        }

        Assert.True(stall.IsMaxed, $"the stall stopped at level {stall.PlayerData.Level}");
        player.Wait(1);
        Assert.False(button.IsActiveInScene);
        var max = (Tag)player.Find("stall-1/max");
        Assert.Equal(buttonSize, max.Size, new SizeNear());
        Assert.True(max.Label.Style.Size >= caption, $"Max reads at {max.Label.Style.Size}, Level up at {caption}");
    }

    // On the first stage the guide leads away from a stall levelled to its top, to the map: its panel shows Max for a
    // beat and then closes of itself, rather than stand over the stage under the glove's way. A later stage's panel,
    // which no guide leads away from, stays open; so does one that the player opened again on the first.
    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    public void A_stall_levelled_to_its_top_closes_its_panel_where_the_guide_leads_on(int stage, bool staysOpen)
    {
        using var player = StageShortcuts.StartTrading(world: 1, stage, stallLevel: 12);
        player.SetBalance(MoneyType.Gold, BigInteger.Pow(10, 30));
        player.Wait(2);
        var stall = GameplayManager.Instance.CurrentStalls[0];
        player.Tap(stall.Node);
        player.WaitUntil(() => stall.UI.IsFullyShowed);
        for (var taps = 0; !stall.IsMaxed && taps < 200; taps++)
        {
            player.Tap($"stall-{stall.StallId}/buy", wait: 0.1f);
        }

        Assert.True(stall.IsMaxed, $"the stall stopped at level {stall.PlayerData.Level}");
        player.Wait(StallUI.MaxShownSeconds / 2 - 0.1f);
        Assert.True(player.Sees($"stall-{stall.StallId}/max"), "Max is not shown before the panel closes");

        player.Wait(StallUI.MaxShownSeconds);
        Assert.Equal(staysOpen, stall.UI.IsShowing);
        if (!staysOpen)
        {
            Assert.NotEqual(stall.UI.UpgradeButton, player.Tutorial.Guide.Target);
            player.Tap(stall.Node);
            player.Wait(StallUI.MaxShownSeconds * 2);
            Assert.True(stall.UI.IsShowing, "a panel opened again on a stall at its top closed of itself");
        }
    }

    private sealed class SizeNear : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= 0.5f;

        public int GetHashCode(Vector2 value) => 0;
    }

    // 1-4 with its first stall at level 12 and its panel fully open, in a window of this size, with this much gold.
    private static Player PanelOpenOnFirstStall(int width, int height, BigInteger gold)
    {
        var player = StageShortcuts.StartTrading(
            world: 1,
            stage: 4,
            stallLevel: 12,
            withUpgrades: false,
            setup: new PlayerSetup { Aspect = (float)width / height }
        );
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.SetBalance(MoneyType.Gold, gold);
        player.Wait(2);
        var stall = GameplayManager.Instance.CurrentStalls[0];
        player.Tap(stall.Node);
        player.WaitUntil(() => stall.UI.IsFullyShowed);
        return player;
    }
}
