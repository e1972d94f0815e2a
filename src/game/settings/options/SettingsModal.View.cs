/*
 * Lays out the settings window: a row of switches, the entries that open other windows, a row of
 * links, and the version beside the cheat button. BuildView fills the widget fields through out
 * parameters and As, and BaseInitialize and UpdateUI in the other half of the class rely on them,
 * so the view has to be built first. Entries get their click handlers here, while switches and
 * links get theirs in BaseInitialize.
 */
namespace Runtime.Settings;

public sealed partial class SettingsModal
{
    private Button _closeButton = null!;
    private SwitchToggle _musicToggle = null!;
    private SwitchToggle _soundEffectToggle = null!;
    private SwitchToggle _vibrateToggle = null!;
    private Image _musicIcon = null!;
    private Image _soundIcon = null!;
    /// <summary>
    /// Left empty by BuildView; UpdateUI writes the name of the stored quality into it.
    /// </summary>
    private Label _currentQualityText = null!;
    /// <summary>
    /// Stands in the account entry and is shown by UpdateUI only while the sign-in reward can still
    /// be earned.
    /// </summary>
    private Widget _rewardSignIn = null!;
    private Button _redeemCodeButton = null!;
    private Button _contactUsButton = null!;
    private Button _socialButton = null!;
    private Button _communityButton = null!;
    private Button _cheatButton = null!;
    private Label _versionText = null!;

    protected override Widget BuildView()
    {
        // Where nothing vibrates, the switch is left out; the stored choice waits for a device that can.
        var vibration = SwitchCard("vibration", IconIds.Vibration, Tone.Orange, out _, out _vibrateToggle);
        // The vibration card is built before this choice even where it is left out, so
        // _vibrateToggle is set and BaseInitialize can bind it on any device.
        Widget[] switches =
        [
            SwitchCard("music", IconIds.Music, Tone.Plum, out _musicIcon, out _musicToggle),
            SwitchCard("sound", IconIds.Sound, Tone.Blue, out _soundIcon, out _soundEffectToggle),
            .. GameHost.Current.Get<IHaptics>().CanVibrate ? [vibration] : Array.Empty<Widget>(),
        ];
        return Kit.Dialog(
            "settings",
            out _closeButton,
            Kit.Row(20, switches),
            Entry("language", IconIds.Globe, Tone.Teal, OnClickLanguage, Value().Set(ShowLanguage)),
            Entry("graphics", IconIds.Screen, Tone.Pink, OnClickQuality, Value().As(out _currentQualityText)),
            Entry(
                "account",
                IconIds.Cloud,
                Tone.Blue,
                OnClickSaveLoad,
                SaveLoadModal.SignInReward().As(out _rewardSignIn)
            ),
            Entry("gift_code", IconIds.Gift, Tone.Orange, OnClickRedeemCode).As(out _redeemCodeButton),
            Kit.Row(
                16,
                Link("contact_us", IconIds.Mail).As(out _contactUsButton),
                Link("news", IconIds.Bell).As(out _socialButton),
                Link("community", IconIds.Chat).As(out _communityButton)
            ),
            Kit.Row(
                20,
                Kit.Caption().Named("version").As(out _versionText),
                Kit.IconButton(IconIds.Hammer, Tone.Navy, 72)
                    .Named("cheats")
                    .OnClick(DebugManager.ToggleCheat)
                    .As<Button>(out _cheatButton)
            )
        );
    }

    // The picture stands beside its name and switch, as the entries' pictures do, so that the column is short enough for
    // a short screen without the picture being drawn any smaller than theirs.
    private static Widget SwitchCard(string key, string icon, Tone tone, out Image picture, out SwitchToggle toggle)
    {
        // IconTile makes the picture without an icon and hands it out, so that it can be named and
        // loaded below and swapped later by ShowState.
        var card = Kit.Row(
                20,
                Kit.IconTile(out picture, 132, tone),
                Kit.Column(Kit.CardSpacing, Kit.Heading(key, 38), Kit.Switch($"{key}-switch").As(out toggle))
            )
            .On(Skin.Card())
            .Padded(20)
            .Grown();
        // The key "music" gives the names "music-icon" and "music-switch". ShowState replaces this
        // first icon for music and sound, while vibration keeps it.
        picture.Named($"{key}-icon").Load(icon);
        return card;
    }

    /// <summary>
    /// The details stand between the heading and the chevron; an entry given none, such as the gift
    /// code, shows the chevron alone.
    /// </summary>
    private static Button Entry(string key, string icon, Tone tone, Action open, params ReadOnlySpan<Widget> details) =>
        Kit.Tappable(
                key,
                Kit.ListRow(
                    Kit.IconTile(icon, 104, tone),
                    Kit.Heading(key, 44).AlignedStart(),
                    [.. details, Kit.Icon(IconIds.ChevronRight, 56)]
                )
            )
            .OnClick(open);

    private static Label Value() => Kit.Caption().FontSize(38).AtMost(340);

    /// <summary>
    /// Bound to a function instead of given a fixed text, since OnClickLanguage passes no callback
    /// that would refresh it, unlike the graphics entry.
    /// </summary>
    private static void ShowLanguage(Label label) =>
        label.Bind(() => LocalizationManager.GetLocalize(LocalizationManager.SelectedLanguage.SnakeCase()));

    /// <summary>
    /// Has no click handler yet: BindLink adds it, and hides the button if there is no address.
    /// </summary>
    private static Button Link(string key, string icon) => Kit.Button(key, Tone.Blue, ButtonSize.Small, icon).Grown();
}
