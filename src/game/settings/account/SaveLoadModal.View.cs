/*
 * Lays out the account window: a banner, the player's id with a copy button, and two alternative
 * groups of buttons. Both groups are built at once and captured in fields, and UpdateUI later
 * decides which is visible from the sign-in state. The close button gets its listener in
 * BaseInitialize, while the other buttons are wired here.
 */
namespace Runtime.Settings;

public sealed partial class SaveLoadModal
{
    /// <summary>
    /// Feeds just the pill's text, so changing it alters what is advertised and not, by itself,
    /// what is granted.
    /// </summary>
    private const int SignInGems = 5;

    /// <summary>
    /// These fields stay null until BuildView has run, so UpdateUI and BaseInitialize depend on the
    /// view being built first.
    /// </summary>
    private Button _closeButton = null!;
    private Label _userIdText = null!;
    private Column _logInContainer = null!;
    private Column _loggedInContainer = null!;
    /// <summary>
    /// The window's own pill, hidden once the reward has been received. SignInReward makes a new
    /// widget on each call, so hiding this one leaves pills made for other screens alone.
    /// </summary>
    private Widget _rewardLoggedIn = null!;

    /// <summary>Advertises the gems that the first sign-in brings.</summary>
    public static Widget SignInReward() =>
        Kit.Pill(MoneyType.Gem).Named("reward").Set(pill => pill.Text = $"+{SignInGems}").Moving(IdleMotion.Pulse);

    protected override Widget BuildView() =>
        Kit.Dialog(
            "account",
            out _closeButton,
            Kit.HeroBanner(
                Tone.Blue,
                Kit.Icon(IconIds.Cloud, 230),
                Kit.Outlined("cloud_save", 54),
                Kit.Outlined("cloud_save_description", 34).Lines(4)
            ),
            Kit.ListRow(
                Kit.Icon(IconIds.User, 72),
                Kit.Caption().AlignedStart().Named("user-id").As(out _userIdText),
                Kit.IconButton(IconIds.Copy, size: 84).Named("copy").OnClick(OnClickClipboard)
            ),
            Kit.Column(
                    16,
                    Kit.Row(
                        24,
                        Kit.Button(LocalizeKeys.SignIn, size: ButtonSize.Large).OnClick(() => OnClickLogin().Forget()),
                        SignInReward().As(out _rewardLoggedIn)
                    ),
                    Kit.Caption("local_accounts_note")
                )
                .As(out _logInContainer),
            Kit.Column(
                    24,
                    Kit.Row(
                        24,
                        Kit.Button(LocalizeKeys.Save, icon: IconIds.ArrowUp).Grown().OnClick(OnClickSave),
                        Kit.Button(LocalizeKeys.Load, Tone.Blue, icon: IconIds.ArrowDown).Grown().OnClick(OnClickLoad)
                    ),
                    Kit.Divider(),
                    Kit.Row(
                        24,
                        Kit.Button("log_out", Tone.Navy, ButtonSize.Small).Grown().OnClick(OnLogOut),
                        Kit.Button(LocalizeKeys.Delete, Tone.Red, ButtonSize.Small, IconIds.Trash)
                            .Grown()
                            .OnClick(OnClickDelete)
                    )
                )
                .As(out _loggedInContainer)
        );
}
