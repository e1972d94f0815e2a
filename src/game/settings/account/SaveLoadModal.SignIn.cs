/*
 * Carries the sign-in flow of the account window. OnClickLogin admits one attempt at a time and
 * hands SignIn to Report, which shows the outcome. SignIn asks for an identity, tries to link it
 * to the current user, signs in with it if that fails, and then reloads the game around the
 * player's records.
 */
namespace Runtime.Settings;

public sealed partial class SaveLoadModal
{
    private const string Provider = "local";
    private const float SignInTimeoutSeconds = 15;

    private bool _isClickedLoggedIn;

    /// <summary>
    /// The time limit ends the waiting only: the call has already started and is given no
    /// cancellation.
    /// </summary>
    private static Task<T> Answer<T>(Task<T> call) => Wait.Answer(SignInTimeoutSeconds, _ => call);

    private static async Task<Credential> ChooseIdentity()
    {
        try
        {
            var identity = await AccountChooserModal.Choose(await Answer(Account.Auth.ListIdentities(Provider)));
            // Backing out becomes an exception, so SignIn stops before it touches the account.
            return new Credential(Provider, identity ?? throw new ServiceException("The player cancelled."));
        }
        catch (Exception failure)
        {
            FirebaseManager.Instance.LogEvent("bug_login", ("error", failure.Message), ("method", "Google"));
            throw;
        }
    }

    /// <summary>Linking keeps the current user's id. It fails for an identity that has an account of its own.</summary>
    private static async Task<bool> TryLink(Credential credential)
    {
        try
        {
            return Account.CurrentUser is not null && await Answer(Account.Auth.Link(credential)) is not null;
        }
        catch (Exception failure) when (failure is ServiceException or TimeoutException or OperationCanceledException)
        {
            return false;
        }
    }

    private static async Task SignIn()
    {
        var credential = await ChooseIdentity();
        if (!await TryLink(credential))
        {
            await Answer(Account.Auth.SignIn(credential));
        }

        // Read after linking or signing in, since either may decide who the current user is.
        // Without a user no gift is due.
        var isGiftDue = Account.CurrentUser is { } user && !await SignInGift.WasGivenTo(user.UserId);
        Saves.PlayerSettingsOperation.SetShouldReceiveLoginRewards(isGiftDue);
        await GameReloader.ReloadGame(() => Account.LoadPlayer(fromDevice: true, initQuests: true));
    }

    private async Task OnClickLogin()
    {
        if (_isClickedLoggedIn)
        {
            return;
        }

        _isClickedLoggedIn = true;
        FirebaseManager.Instance.LogButtonClickEvent(ButtonType.LoginButton);
        // Report catches a failed sign-in, so the flag is cleared and the player can try again.
        await Report(SignIn(), LocalizeKeys.LoginSuccess, LocalizeKeys.LoginFailed);
        _isClickedLoggedIn = false;
    }
}
