/*
 * Lays out the dialog for getting bait: a banner with the player's bait balance over four rows,
 * which one helper builds alike for timed bait, stage bait, an ad and a pack. Building the view
 * also fills the widget fields, through out arguments and As. BaseInitialize and Refresh then
 * write to those fields, so the view has to be built before either runs.
 */
namespace Runtime.Fishing;

public sealed partial class FishingEventGetBaitModal
{
    private Button _closeButton = null!;
    private CommonButton _claimTimeBaitButton = null!;
    private CommonButton _claimStageBaitButton = null!;
    private CommonAdsButton _adsButton = null!;
    private PriceButton _iapButton = null!;
    /// <summary>
    /// Each dot is switched together with its claim button in Refresh: both are on only while bait
    /// of that kind is pending.
    /// </summary>
    private RedDot _notiTimeBait = null!;
    private RedDot _notiStageBait = null!;
    /// <summary>
    /// Rewritten by every Refresh, as are _remainTimeText and _pendingStageBaitText. The other
    /// amount and reward labels get their text once, in BaseInitialize, because they show fixed
    /// tuning values.
    /// </summary>
    private Label _pendingBaitText = null!;
    private Label _remainTimeText = null!;
    private Label _pendingStageBaitText = null!;
    private Label _stageCompleteRewardText = null!;
    private Label _adsRewardText = null!;
    private Label _iapBaitText = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
                "fishing_get_bait",
                out _closeButton,
                Kit.HeroBanner(
                    Tone.Teal,
                    Kit.Icon(FishingIcons.BaitTub, 250),
                    Kit.Text(TextStyles.On(Tone.Teal, 40), "fishing_bait_intro").Lines(3),
                    new MoneyDisplayControl(MoneyType.FishingBait, width: 280, hasBonusButton: false).Hugging()
                ),
                Source(
                    "fishing_bait_time",
                    IconIds.Hourglass,
                    Tone.Blue,
                    out _pendingBaitText,
                    Kit.Caption().As(out _remainTimeText),
                    Kit.Button("claim").WithDot(out _notiTimeBait).As(out _claimTimeBaitButton)
                ),
                Source(
                    "fishing_bait_stage",
                    IconIds.Flag,
                    Tone.Green,
                    out _pendingStageBaitText,
                    Kit.Caption().As(out _stageCompleteRewardText),
                    Kit.Button("claim").WithDot(out _notiStageBait).As(out _claimStageBaitButton)
                ),
                Source(
                    "fishing_bait_ad",
                    IconIds.Ad,
                    Tone.Plum,
                    out _adsRewardText,
                    Kit.Caption("fishing_bait_ad_des"),
                    Kit.AdsButton("free").As(out _adsButton)
                ),
                Source(
                    "fishing_bait_pack_title",
                    FishingIcons.BaitTub,
                    Tone.Orange,
                    out _iapBaitText,
                    Kit.Caption("fishing_bait_pack_des"),
                    Kit.PriceButton(MoneyType.None).Shining().As(out _iapButton)
                )
            )
            .Themed(Tone.Teal, Tone.Orange);

    /// <summary>
    /// Builds one row: icon, heading, bait amount, detail line and button. The key serves both as
    /// the heading's text key and as the row's name, so changing it changes both. The amount label
    /// is made here without text and handed back for the caller to fill, while the detail and the
    /// button are made by the caller, which keeps its own references to them.
    /// </summary>
    private static Row Source(string key, string icon, Tone tone, out Label amount, Label detail, Widget button) =>
        Kit.ListRow(
                Kit.IconTile(icon, 150, tone),
                Kit.Column(
                    0,
                    Kit.Heading(key, 40).AlignedStart(),
                    Kit.Row(
                            8,
                            Kit.Icon(MoneyType.FishingBait, 56),
                            Kit.Heading(size: 44).Named("amount").As(out amount)
                        )
                        .Justified(0),
                    detail.AlignedStart()
                ),
                button.Wide(280)
            )
            .Named(key);
}
