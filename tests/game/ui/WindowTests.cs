namespace Runtime.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly Player _player = Player.At(1, 2, setup: new PlayerSetup { Assets = ProbeViews.Assets });

    private static string[] OpenKeys => [.. UIManager.Instance.Modals.Windows.Select(window => window.Key)];

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_modal_grows_into_place_and_then_sounds()
    {
        List<Sound> heard = [];
        _player.Host.Mixer.Started += voice => heard.Add(voice.Sound);
        var opening = AssetLoader.LoadAudioClip(SoundIds.OpenPopup);

        WorldMessenger.Publish(new ShowModalMessage("a"));
        var modal = UIManager.Instance.Modals.Top!;
        Assert.True(modal is { Scale: < 1, Alpha: 0 });
        Assert.DoesNotContain(opening, heard);

        _player.Wait(0.3f);
        Assert.Equal((1f, 1f), (modal.Scale, modal.Alpha));
        Assert.Single(heard, opening);
    }

    [Fact]
    public void Escape_and_the_backdrop_close_the_top_modal_unless_the_back_key_is_taken_away()
    {
        Open("a", "b", "c");

        _player.Escape();
        _player.TapAt(new Vector2(20, 20));
        UIManager.Instance.SetRestrictBackKeyBySpecialCase(true);
        _player.Escape();
        _player.TapAt(new Vector2(20, 20));

        Assert.Equal(["a"], OpenKeys);
    }

    [Fact]
    public void A_key_that_is_open_and_a_request_during_a_transition_are_dropped()
    {
        Open("a");
        WorldMessenger.Publish(new ShowModalMessage("b"));
        WorldMessenger.Publish(new ShowModalMessage("c"));
        WorldMessenger.Publish(new HideModalMessage(PlayAnimation: false));
        _player.Wait(1);
        Open("a");

        Assert.Equal(["a", "b"], OpenKeys);
    }

    [Fact]
    public void A_screen_built_ahead_is_the_one_that_opens_and_one_never_opened_goes_with_its_stack()
    {
        var built = GameHost.Current.GetOrCreate<List<ProbeScreen>>();
        var screens = UIManager.Instance.Screens;
        screens.BuildAhead("screen");
        screens.BuildAhead("screen");
        Assert.Single(built);
        Assert.False(built[0].IsActiveInScene);

        WorldMessenger.Publish(new ShowScreenMessage("screen"));
        _player.Wait(0.3f);

        Assert.Same(built[0], screens.Top);
        Assert.Equal((1, true), (built[0].Initializations, built[0].IsActiveInScene));
        Assert.Single(built);

        var stack = Canvas.Current.Add(new ScreenStack());
        stack.BuildAhead("screen");
        stack.Destroy();
        Assert.Equal((2, true), (built.Count, built[1].IsDestroyed));
    }

    [Fact]
    public void Tabs_of_a_screen_take_the_callers_record_and_tabs_within_a_tab_come_and_go_with_it()
    {
        WorldMessenger.Publish(new ShowScreenMessage("tabbed-screen"));
        _player.Wait(0.3f);
        var screen = (ProbeTabbedScreen)UIManager.Instance.Screens.Top!;
        screen.Choose(0, new ProbePageData("given"));
        var outer = screen.FindAllBelow<ProbePage>().Single();
        Assert.Equal("given", outer.SetUpFrom);

        screen.Choose(1);
        var inner = screen.FindAllBelow<ProbePage>(includeInactive: true).Where(page => page != outer).ToArray();
        Assert.Equal(["inner", "inner"], inner.Select(page => page.SetUpFrom));
        var (first, last) = (inner[0], inner[1]);
        Assert.True(last.IsActiveInScene);
        Assert.False(first.IsActiveInScene);
        Assert.Equal((1, 1), (outer.Entrances, outer.Exits));

        var entrances = last.Entrances;
        screen.Choose(0);
        screen.Choose(1);
        Assert.Equal((entrances + 1, 1), (last.Entrances, last.Exits));

        WorldMessenger.Publish(new HideScreenMessage(false));
        _player.Wait(0.3f);
        Assert.All([outer, first, last], page => Assert.True(page.IsDestroyed));
    }

    [Fact]
    public void A_stack_of_modals_dims_the_stage_as_one_does_and_the_window_below_takes_its_dimming_back()
    {
        // The backdrops seen, bottom first, by how opaque each is.
        float[] Seen() =>
            [
                .. UIManager
                    .Instance.Modals.FindAllBelow<BaseModalBackDrop>()
                    .Select(backdrop => MathF.Round(backdrop.Alpha, 2)),
            ];

        Open("a", "b", "c");
        Assert.Equal([0f, 0f, 1f], Seen());

        _player.Escape();
        _player.Wait(0.3f);
        Assert.Equal([0f, 1f], Seen());

        // Without its animation a window covers the one below at once.
        WorldMessenger.Publish(new ShowModalMessage("c", PlayAnimation: false));
        _player.Step();
        Assert.Equal([0f, 0f, 1f], Seen());
        _player.Escape();
        Assert.Equal([0f, 1f], Seen());
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(5, 0)]
    [InlineData(0, 0)]
    public void Hiding_all_counts_the_modals_closed(int count, int left)
    {
        Open("a", "b", "c");

        _player.Await(WorldMessenger.PublishAsync(new HideAllModalMessage(NumberModal: count)));

        Assert.Equal(left, OpenKeys.Length);
    }

    [Theory]
    [InlineData("no-such-window")]
    [InlineData("broken")]
    public void A_window_that_cannot_open_is_logged_and_leaves_the_interface_usable(string key)
    {
        Open(key, "a");

        Assert.Single(_player.TakeErrors());
        _player.Tap("a/close");
        Assert.Empty(OpenKeys);
        Assert.False(_player.Sees("backdrop"));
    }

    [Fact]
    public void Opening_and_closing_a_hundred_times_leaves_nothing_behind()
    {
        var windows = UIManager.Instance.Modals;
        var nodes = windows.FindAllBelow<Node>(includeInactive: true).Count;
        List<ProbeModal> closed = [];
        for (var round = 0; round < 100; round++)
        {
            _player.Await(WorldMessenger.PublishAsync(new ShowModalMessage("a", PlayAnimation: round == 0)));
            closed.Add((ProbeModal)windows.Top!);
            _player.Await(WorldMessenger.PublishAsync(new HideModalMessage(PlayAnimation: round == 0)));
        }

        _player.Step();
        WorldMessenger.Publish(new ProbeMessage());

        Assert.Equal(nodes, windows.FindAllBelow<Node>(includeInactive: true).Count);
        Assert.All(
            closed,
            modal => Assert.Equal((0, false, true), (modal.Heard, modal.Spin.IsAlive, modal.Work.IsCanceled))
        );
    }

    [Fact]
    public void A_tab_makes_its_sheet_once_even_when_two_tabs_share_a_key()
    {
        Open("tabs");
        var first = _player.Find("tabs/sheet");

        _player.Tap("tabs/cancel");
        var second = _player.Find("tabs/sheet");
        _player.Tap("tabs/ok");

        Assert.NotSame(first, second);
        Assert.Same(first, _player.Find("tabs/sheet"));
        _player.Escape();
        Assert.True(second.IsDestroyed);
    }

    [Theory]
    [InlineData("confirm", "yes")]
    [InlineData("cancel", "no")]
    [InlineData("close", "no")]
    public void A_question_is_answered_exactly_once_however_fast_it_is_tapped(string button, string answer)
    {
        List<string> answers = [];
        var question = new ConfirmActionModal.Data("?", "?", () => answers.Add("no"), () => answers.Add("yes"));
        _player.Await(WorldMessenger.PublishAsync(new ShowModalMessage(ModalIds.ConfirmAction, question)));

        var point = _player.Find($"confirm-action/{button}").Center;
        _player.Host.Input.Tap(point);
        _player.TapAt(point);

        Assert.Equal([answer], answers);
        Assert.Empty(OpenKeys);
    }

    private void Open(params string[] keys)
    {
        foreach (var key in keys)
        {
            WorldMessenger.Publish(new ShowModalMessage(key));
            _player.Wait(0.3f);
        }
    }
}
