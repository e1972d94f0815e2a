namespace Runtime.DataPlayer;

/// <summary>Who is playing. Any user gives the records their id, but only one who is not a guest may use the cloud.</summary>
public sealed class AuthenticationManager
{
    public static AuthenticationManager Instance => GameHost.Current.GetOrCreate<AuthenticationManager>();

    public IAuthService Auth { get; } = GameHost.Current.Get<IAuthService>();

    public AuthUser? CurrentUser => Auth.CurrentUser;

    public bool IsAuthenticated => CurrentUser is { IsAnonymous: false };

    public bool NotLoggedIn => !IsAuthenticated;

    /// <summary>Loads the player under the current identity, which thereby adopts the progress on this device.</summary>
    /// <exception cref="ServiceException">
    /// Progress that is still unwritten would be lost, so nothing was loaded. A user whose id the records do not carry
    /// is signed out again, so that nothing is sent to the cloud under an identity the records never took.
    /// </exception>
    public async Task LoadPlayer(bool fromDevice, bool initQuests)
    {
        var saves = SaveLoadManager.Instance;
        if (saves.IsPlayerLoaded && fromDevice && !await saves.SaveAsync(forceSave: true, toCloud: false))
        {
            if (CurrentUser is { } stranger && stranger.UserId != saves.PlayerSettingsOperation.PlayerId)
            {
                Auth.SignOut();
            }

            throw new ServiceException("The progress could not be written before loading it again.");
        }

        if (CurrentUser is { } user)
        {
            saves.SetUserId(user.UserId);
        }

        await saves.LoadPlayer(fromDevice, initQuests);
        saves.Save(forceSave: true);
        GameHost.Current.Get<IAdService>().UserId = saves.PlayerSettingsOperation.PlayerId;
        FirebaseManager.Instance.SetUserId(saves.PlayerSettingsOperation.PlayerId);
    }
}
