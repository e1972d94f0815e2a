namespace Runtime.Tests;

public sealed class OverlayTests : IDisposable
{
    private readonly Player _player = Player.At(1, 2);

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(2, 0.47f)]
    [InlineData(20, 0.95f)]
    public void The_loading_bar_creeps_by_time_and_fills_before_it_leaves(float seconds, float share)
    {
        WorldMessenger.Publish(new ShowActivityMessage(ActivityIds.Loading, PlayAnimation: false));
        var bar = _player.Find<ProgressBar>("loading/progress");
        _player.Wait(seconds);
        Assert.Equal(share, bar.Value, 0.02f);

        WorldMessenger.Publish(new HideActivityMessage(ActivityIds.Loading, PlayAnimation: true));
        _player.Wait(0.3f);
        Assert.Equal((1f, true), (bar.Value, _player.Sees(ActivityIds.Loading)));
        _player.Wait(0.4f);
        Assert.False(_player.Sees(ActivityIds.Loading));
    }

    [Fact]
    public void The_busy_overlay_takes_taps_and_the_back_key_until_the_first_stop()
    {
        ConfirmActionModal.Inform("?");
        _player.Wait(0.3f);
        WorldMessenger.Publish(new StartIAPProcessMessage());
        WorldMessenger.Publish(new StartIAPProcessMessage());
        _player.Escape();
        Assert.Equal((ModalIds.ConfirmAction, false), (_player.TopModal, _player.CanTap("confirm-action/close")));

        WorldMessenger.Publish(new StopIAPProcessMessage());
        _player.Tap("confirm-action/close");
        Assert.Null(_player.TopModal);
    }

    [Fact]
    public void Notices_wait_their_turn_behind_a_moving_window_and_each_other_and_the_save_warning_among_them()
    {
        var saves = SaveLoadManager.Instance;
        var store = _player.Host.Get<LocalDeviceStore>();
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.Settings, null));
        ConfirmActionModal.Inform("first");
        ConfirmActionModal.Inform("second");
        ConfirmActionModal.Inform("first");
        _player.Wait(0.4f);
        store.FaultCode = 13;
        store.Faults.Set(Fault.Fail);
        saves.PlayerResourceOperation.SetResource(MoneyType.Gem, 7);
        saves.Save(forceSave: true);
        _player.Wait(3);

        List<string> told = [];
        while (_player.TopModal == ModalIds.ConfirmAction)
        {
            told.Add(_player.TextOf("confirm-action/description"));
            _player.Tap("confirm-action/close");
            _player.Wait(0.4f);
        }

        Assert.Equal(["first", "second", LocalizationManager.GetLocalize("saves_not_written")], told);
        Assert.Equal(ModalIds.Settings, _player.TopModal);
        store.Faults.Clear();
        Assert.Single(_player.TakeErrors());
    }

    [Fact]
    public void A_withdrawn_notice_closes_only_itself_once_it_is_on_top_and_one_waiting_never_shows()
    {
        var open = ConfirmActionModal.Inform("open");
        var waiting = ConfirmActionModal.Inform("waiting");
        _player.Wait(0.4f);
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.Settings, null));
        _player.Wait(0.4f);
        Notices.Instance.Withdraw(open);
        Notices.Instance.Withdraw(waiting);
        _player.Wait(0.4f);
        Assert.Equal(ModalIds.Settings, _player.TopModal);

        _player.Escape(wait: 0.6f);
        Assert.Null(_player.TopModal);
        Assert.False(waiting.IsShown);
    }

    [Fact]
    public void Toasts_show_together_go_by_themselves_and_look_new_when_used_again()
    {
        for (var round = 0; round < 2; round++)
        {
            Toast.Success(LocalizeKeys.Ok);
            Toast.Error(LocalizeKeys.Ok);
            _player.Wait(1);
            Assert.Equal(
                [(1f, Vector2.Zero), (1f, Vector2.Zero)],
                Scene.Current.Running<ToastControl>().Select(toast => (toast.Alpha, toast.Offset))
            );

            _player.Wait(1.5f);
            Assert.Empty(Scene.Current.Running<ToastControl>());
        }
    }

    [Theory]
    [InlineData(ModalIds.Settings, ModalIds.GiftCode)]
    [InlineData(ModalIds.Settings, ModalIds.SaveLoad)]
    [InlineData(ModalIds.Settings, ModalIds.ConfirmAction)]
    public void A_toast_never_covers_the_title_of_an_open_window(params string[] modals)
    {
        foreach (var modal in modals)
        {
            WorldMessenger.Publish(
                new ShowModalMessage(
                    modal,
                    modal == ModalIds.ConfirmAction ? new ConfirmActionModal.Data("?", "?") : null
                )
            );
            _player.Wait(0.4f);
        }

        Assert.Equal(modals[^1], _player.TopModal);
        var titles = Scene.Current.Running<Dialog>().Select(dialog => dialog.Ribbon.Bounds).ToArray();
        Assert.Equal(modals.Length, titles.Length);
        Toast.Error(LocalizeKeys.Ok);
        foreach (var moment in (float[])[0.3f, 1.5f, 0.3f])
        {
            _player.Wait(moment);
            var toast = Assert.Single(Scene.Current.Running<ToastControl>()).Bounds;
            Assert.All(titles, title => Assert.True(title.Intersect(toast).IsEmpty, $"{toast} on {title}"));
        }
    }
}
