/*
 * Connects the settings window's widgets to the stored settings. BaseInitialize gives each switch
 * its stored value and a handler that saves at once, then sets up the links and the cheat button.
 * UpdateUI holds what depends on the account or on another window: it runs once at the end of
 * BaseInitialize, and again as the callback handed to the graphics and account windows.
 */
namespace Runtime.Settings;

/// <summary>The way to every setting and to the account. Each change is stored as it is made.</summary>
public sealed partial class SettingsModal : BaseModal<EmptyModalData>
{
    private static PlayerSettingsOperation Stored => SaveLoadManager.Instance.PlayerSettingsOperation;

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        _versionText.Localize(LocalizeKeys.Version, GameHost.Current.Get<AppInfo>().Version);
        // The store keeps a level, but the switch knows only on and off. Any level above 0 shows
        // as on, and switching off and on again stores MaxLevel, not the level from before.
        Bind(_musicToggle, Stored.MusicSettings > 0, isOn => Stored.SetMusicSettings(isOn ? AudioManager.MaxLevel : 0));
        Bind(
            _soundEffectToggle,
            Stored.SoundSettings > 0,
            isOn => Stored.SetSoundSettings(isOn ? AudioManager.MaxLevel : 0)
        );
        // Has to follow the Bind calls, because it reads the toggle's state to choose the first
        // picture.
        ShowState(_musicToggle, _musicIcon, IconIds.Music, IconIds.MusicOff);
        ShowState(_soundEffectToggle, _soundIcon, IconIds.Sound, IconIds.SoundOff);
        Bind(_vibrateToggle, Stored.VibrateSettings, Stored.SetVibrateSettings);
        _vibrateToggle.Changed += _ => AudioManager.Instance.PlayMediumVibrate();

        var links = GameHost.Current.Get<AppSettings>();
        BindLink(_contactUsButton, links.SupportEmail, SupportMail);
        BindLink(_socialButton, links.SocialPageUrl, address => address);
        BindLink(_communityButton, links.CommunityUrl, address => address);

        // The cheat button is laid out in every game and shown only when the options say debug.
        _cheatButton.IsActive = GameHost.Current.Get<GameOptions>().IsDebug;
        UpdateUI();
    }

    private static void Bind(SwitchToggle toggle, bool isOn, Action<bool> store)
    {
        // Set before the handler is attached, so showing the stored value is not itself stored as
        // a change.
        toggle.SetOn(isOn);
        toggle.Initialize(isNowOn =>
        {
            store(isNowOn);
            Stored.SaveData();
        });
    }

    /// <summary>The switch's picture says whether it is on, and follows each change.</summary>
    private static void ShowState(SwitchToggle toggle, Image icon, string on, string off)
    {
        // Loaded once here because Changed reports only later changes.
        icon.Load(toggle.IsOn ? on : off);
        toggle.Changed += isOn => icon.Load(isOn ? on : off);
    }

    private static void BindLink(Button button, string address, Func<string, string> linkOf)
    {
        // An empty address hides the button. The address must not be null, as its length is read.
        button.IsActive = address.Length > 0;
        // The link is made at the tap, not when the window opens, so a support mail names whoever
        // is signed in by then.
        button.SetClickListener(() =>
        {
            if (!GameHost.Current.Get<ILinks>().Open(linkOf(address)))
            {
                Toast.Error(LocalizeKeys.HaveErrOccurred);
            }
        });
    }

    /// <summary>
    /// Each %0a is a line break in the mail's body. The user ID brings its own leading space, so a
    /// signed-out player gets a line that ends at "User ID:".
    /// </summary>
    private static string SupportMail(string address)
    {
        var (host, account) = (GameHost.Current, AuthenticationManager.Instance);
        var userId = account.IsAuthenticated ? $" {account.CurrentUser!.UserId}" : "";
        return $"mailto:{address}?subject=My Report&body=Please describe your problem%0a%0a%0a%0a-----------------------------"
            + $"%0aApplication: Saltmarket%0aVersion: {host.Get<AppInfo>().Version}"
            + $"%0aUser ID:{userId}%0aDevice ID: {host.Get<DeviceInfo>().Id}";
    }

    private static void OnClickLanguage() => WorldMessenger.Publish(new ShowModalMessage(ModalIds.Language));

    private static void OnClickRedeemCode() => WorldMessenger.Publish(new ShowModalMessage(ModalIds.GiftCode));

    /// <summary>
    /// UpdateUI goes along so that the quality's name here changes when another is chosen there.
    /// </summary>
    private void OnClickQuality() =>
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.GraphicQuality, new QualityGraphicModal.Data(UpdateUI)));

    private void OnClickSaveLoad()
    {
        FirebaseManager.Instance.LogButtonClickEvent(ButtonType.SaveLoadButton);
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.SaveLoad, new SaveLoadModal.Data(UpdateUI)));
    }

    private void UpdateUI()
    {
        var isSignedIn = AuthenticationManager.Instance.IsAuthenticated;
        _currentQualityText.Localize(LocalizeKeys.GetGraphicQuality(Stored.GraphicQuality));
        // Shown only to a player who is signed out and has not had the reward before; signing out
        // again does not bring it back.
        _rewardSignIn.IsActive =
            !isSignedIn && !SaveLoadManager.Instance.PlayerGeneralOperation.IsReceivedLoggedInRewards;
        // Needs a signed-in player because the gift-code request carries the user's ID, and the
        // remote switch has to be on as well.
        _redeemCodeButton.IsActive = isSignedIn && RemoteConfigManager.Instance.GetEnableGiftCode();
    }
}
