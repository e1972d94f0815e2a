/*
 * Handles the account window's actions: copying the id, signing out, and saving, loading or
 * deleting progress. The three cloud actions start in AskCloud, which looks for a cloud copy and
 * then branches. Where a question is needed, Confirm shows it and runs the action after its window
 * has closed. The actions work behind the loading overlay through GameReloader, and Report turns
 * their outcome into toasts. UpdateUI has to run again whenever the sign-in state changes while
 * the window is open.
 */
using System.Globalization;

namespace Runtime.Settings;

/// <summary>The player's account: signing in and out, and moving progress to and from the cloud.</summary>
public sealed partial class SaveLoadModal : BaseModal<SaveLoadModal.Data>
{
    /// <summary>
    /// The opener's own refresh, run after a sign-out. It may be null.
    /// </summary>
    private Action? _updateUIAction;

    private static SaveLoadManager Saves => SaveLoadManager.Instance;
    private static AuthenticationManager Account => AuthenticationManager.Instance;

    protected override void BaseInitialize(Data? data)
    {
        _updateUIAction = data?.UpdateUIAction;
        _closeButton.SetClickListener(Close);
        UpdateUI();
    }

    private static void OnClickClipboard()
    {
        try
        {
            GameHost.Current.Get<IClipboard>().Text = Saves.PlayerSettingsOperation.PlayerId;
            Toast.Success("copied");
        }
        catch (Exception failure) when (failure is ServiceException or OperationCanceledException)
        {
            Log.Warning($"[Account] The id was not copied: {failure.Message}");
            Toast.Error(LocalizeKeys.HaveErrOccurred);
        }
    }

    /// <summary>Runs a step of the account and tells the player how it went.</summary>
    private static async Task Report(Task step, string? successKey, string failureKey)
    {
        // The step is already running when it arrives here. Its exceptions end in this method,
        // which is why callers can forget the returned task without losing a failure. A null
        // success key means that success is silent.
        try
        {
            await step;
            if (successKey is not null)
            {
                Toast.Success(successKey);
            }
        }
        catch (Exception failure)
        {
            Log.Warning($"[Account] {failureKey}: {failure.Message}");
            Toast.Error(failureKey);
        }
    }

    /// <summary>
    /// Expects the cloud time in UTC and shows it in the player's time zone. The action has to
    /// report its own failures, because it runs detached from whatever opened the question.
    /// </summary>
    private static void Confirm(string titleKey, string descriptionKey, DateTime cloudTime, Func<Task> action)
    {
        var localTime = TimeZoneInfo.ConvertTimeFromUtc(cloudTime, GameHost.Current.Clock.LocalTimeZone).ToDateText();
        var question = new ConfirmActionModal.Data(
            LocalizationManager.GetLocalize(titleKey),
            LocalizationManager.Format(descriptionKey, localTime),
            ConfirmAction: () => AfterQuestionCloses(action).Forget()
        );
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.ConfirmAction, question));
    }

    // A confirm action runs before its window starts to close, and a local cloud may answer before that has ended.
    private static async Task AfterQuestionCloses(Func<Task> action)
    {
        // The frame's pause lets the question start closing; without it, the idle check could pass
        // before the closing has begun.
        await Wait.NextFrame();
        await UIManager.Instance.WaitUntilIdle();
        await action();
    }

    /// <summary>
    /// Reads the records with fromDevice false, unlike the reload after a sign-in. Success shows no
    /// toast.
    /// </summary>
    private static Task LoadAsync() =>
        Report(
            GameReloader.ReloadGame(() => Saves.LoadPlayer(fromDevice: false, initQuests: true)),
            successKey: null,
            LocalizeKeys.LoadedFailed
        );

    /// <summary>
    /// The game is rebuilt even when the deletion fails, since ReloadGame does so in any case, and
    /// the failure toast follows that.
    /// </summary>
    private static Task DeleteAsync() =>
        Report(
            GameReloader.ReloadGame(Saves.DeleteAllPlayerData),
            LocalizeKeys.DeleteSuccess,
            LocalizeKeys.DeleteFailed
        );

    /// <summary>
    /// Reads everything afresh from the managers, so it can be called at any time after the view is
    /// built.
    /// </summary>
    private void UpdateUI()
    {
        _userIdText.Localize("user_id", Saves.PlayerSettingsOperation.PlayerId);
        _loggedInContainer.IsActive = Account.IsAuthenticated;
        _logInContainer.IsActive = Account.NotLoggedIn;
        _rewardLoggedIn.IsActive = !Saves.PlayerGeneralOperation.IsReceivedLoggedInRewards;
    }

    private void OnLogOut()
    {
        // The sign-out comes first because UpdateUI and the opener's refresh both read the state
        // that it changes.
        Account.Auth.SignOut();
        UpdateUI();
        _updateUIAction?.Invoke();
    }

    /// <summary>
    /// Only overwriting an existing cloud copy needs a question. With none there, the save starts
    /// at once.
    /// </summary>
    private void OnClickSave() =>
        AskCloud(
            ButtonType.SaveButton,
            LocalizeKeys.SavedFailed,
            found: time => Confirm(LocalizeKeys.Save, LocalizeKeys.SaveWarning, time, OnSaveAsync),
            missing: () => OnSaveAsync().Forget()
        );

    private void OnClickLoad() =>
        AskCloud(
            ButtonType.LoadButton,
            LocalizeKeys.LoadedFailed,
            found: time => Confirm(LocalizeKeys.Load, LocalizeKeys.LoadWarning, time, LoadAsync),
            missing: () => Toast.Warning(LocalizeKeys.NoDataToLoad)
        );

    /// <summary>
    /// Deleting asks in both cases. Without a cloud copy there is no time to show, so a default
    /// date is passed along with a different description.
    /// </summary>
    private void OnClickDelete() =>
        AskCloud(
            ButtonType.DeleteDataButton,
            LocalizeKeys.DeleteFailed,
            found: time => Confirm(LocalizeKeys.Delete, LocalizeKeys.DeleteWarning, time, DeleteAsync),
            missing: () => Confirm(LocalizeKeys.Delete, LocalizeKeys.DeleteDescription, default, DeleteAsync)
        );

    /// <summary>Looks for the cloud's copy, and goes on with its time or without it.</summary>
    private void AskCloud(ButtonType button, string failureKey, Action<DateTime> found, Action missing)
    {
        FirebaseManager.Instance.LogButtonClickEvent(button);
        // Covers the lookup and the opening of the question, but not the action confirmed later,
        // which goes through a Report of its own.
        Report(Ask(), successKey: null, failureKey).Forget();

        async Task Ask()
        {
            var (isFound, time) = await Saves.GetCloudSnapshotTime();
            if (isFound)
            {
                found(time);
            }
            else
            {
                missing();
            }
        }
    }

    /// <summary>
    /// Saving leaves the records in use as they are, so it needs the overlay but not the rebuild
    /// that ReloadGame adds.
    /// </summary>
    private Task OnSaveAsync() =>
        Report(GameReloader.BehindOverlay(SaveToCloud), LocalizeKeys.SavedSuccess, LocalizeKeys.SavedFailed);

    private async Task SaveToCloud()
    {
        // Signed out, a save would go no further than the device and still count as done.
        if (Account.NotLoggedIn || !await Saves.SaveAsync(forceSave: false, toCloud: true))
        {
            // Throwing turns a refused save into a failure for Report, which would otherwise
            // announce success. The overlay still leaves, because BehindOverlay hides it in a
            // finally block.
            throw new ServiceException("The cloud did not take the progress.");
        }

        // Other windows may have opened or closed during the awaited save, so this one closes
        // itself only if it is still on top.
        if (UIManager.Instance.Modals.Top == this)
        {
            Close();
        }
    }

    public sealed record Data(Action? UpdateUIAction) : IModalData;
}
