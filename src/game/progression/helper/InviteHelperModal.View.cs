/*
 * Builds the dialog's widgets and hands them to the fields that the logic half of the class fills.
 * Two bodies share the dialog: one shows the helper, the other the wait for the next one. Under
 * the helper sit three footers, all built at once, of which ShowFooter leaves at most one active.
 * The fields hold null until BuildView has run.
 */
namespace Runtime.Progression;

public sealed partial class InviteHelperModal
{
    private Button _closeButton = null!;
    private Widget _activeView = null!;
    private Widget _inactiveView = null!;
    private HelperFigure _figure = null!;
    private Label _nameText = null!;
    private Label _totalProfitText = null!;
    private Widget _extraAbilities = null!;
    /// <summary>
    /// LoadUI appends one row per ability and removes none, so it counts on finding this column
    /// empty.
    /// </summary>
    private Column _statRows = null!;
    private HelperInviteButtons _inviteButtons = null!;
    private Widget _remainTimeContainer = null!;
    private Pill _remainDurationTime = null!;
    private Widget _askGroup = null!;
    private CommonAdsButton _askButton = null!;
    private Pill _remainTimeToAvailable = null!;

    protected override Widget BuildView() =>
        Kit.Dialog("helper_title", out _closeButton, BuildActiveView(), BuildInactiveView())
            .Themed(Tone.Blue, Tone.Orange);

    /// <summary>
    /// The value comes with its colour markup already in it, from LoadUI.
    /// </summary>
    private static Row StatRow(string key, string value) =>
        Kit.Row(14, Kit.Icon(IconIds.Sparkle, 44), Kit.Body().Localize(key, value).AlignedStart().Grown());

    /// <summary>
    /// The slots need no fields: LoadUI finds them by type below the modal, so a slot added here is
    /// filled as well.
    /// </summary>
    private static Column Slots(CostumePositionType top, CostumePositionType bottom) =>
        Kit.Column(24, new InviteEquipmentHolderControl(top), new InviteEquipmentHolderControl(bottom));

    /// <summary>
    /// The abilities take the height that is left and scroll within it, while the banner may
    /// shrink. Giving up is bound straight to Close, since Cleanup does the declining; the ad
    /// button gets its listener in BaseInitialize. A new footer also needs its line in ShowFooter,
    /// or it would stay visible beside the others.
    /// </summary>
    private Widget BuildActiveView() =>
        Kit.Column(
                20,
                new Shrinkable(
                    Kit.Stack(
                            Kit.Glow(560),
                            new HelperFigure(480, 480).At(Anchor.Top).As(out _figure),
                            Slots(CostumePositionType.Hat, CostumePositionType.RightTool).At(Anchor.Left, 36, -24),
                            Slots(CostumePositionType.Cloth, CostumePositionType.LeftTool).At(Anchor.Right, -36, -24),
                            Kit.Outlined(size: 56).Named("name").At(Anchor.Bottom, y: -28).As(out _nameText)
                        )
                        .On(Skin.Banner(Tone.Teal))
                        .Tall(540)
                ),
                Kit.ListRow(
                    Kit.Icon(MoneyType.Gold, 72),
                    Kit.Heading("helper_profit", 42).AlignedStart(),
                    Kit.Heading(size: 52).Colored(UiColors.Good).Named("profit").As(out _totalProfitText)
                ),
                Kit.Column(8, Kit.SectionHeader("helper_abilities"), Kit.Scroll(Kit.Column(6).As(out _statRows)))
                    .Named("abilities")
                    .Grown()
                    .As(out _extraAbilities),
                new HelperInviteButtons(ButtonSize.Large).As(out _inviteButtons),
                Kit.Row(
                        20,
                        Kit.Heading("helper_time_left", 42),
                        Kit.DarkPill(IconIds.Clock, 76).As(out _remainDurationTime)
                    )
                    .Named("working")
                    .As(out _remainTimeContainer),
                Kit.Column(
                        16,
                        Kit.Heading("helper_ask_to_stay", 42).Lines(2),
                        Kit.Row(
                            28,
                            Kit.Button("helper_give_up", Tone.Red).Named("give-up").OnClick(Close),
                            Kit.AdsButton("helper_extend").Named("extend").As(out _askButton)
                        )
                    )
                    .As(out _askGroup)
            )
            .Grown()
            .As(out _activeView);

    /// <summary>
    /// Starts hidden and appears when ShowFooter gets null. Its pill is separate from the one for
    /// the working time, and the timer's waitingAvailable flag chooses between them.
    /// </summary>
    private Widget BuildInactiveView() =>
        Kit.Column(
                24,
                Kit.Stack(new Image(TravelArt.Ship).Sized(340).Moving(IdleMotion.Bob)).On(TravelArt.Postcard).Tall(380),
                Kit.Heading("helper_next_in").Lines(2),
                Kit.DarkPill(IconIds.Clock, 84).Hugging().As(out _remainTimeToAvailable)
            )
            .Named("away")
            .Hidden()
            .As(out _inactiveView);
}
