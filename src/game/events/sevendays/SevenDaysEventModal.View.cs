/*
 * Lays out the week's window: a poster with the grand prize, star balance and countdown, a well
 * with the star bar and its milestone slots, and a tab for each day above the sheet container.
 * BuildView stores the widgets in fields, and BaseInitialize then fills them, so nothing here has
 * content of its own yet.
 */
namespace Runtime.Events;

public sealed partial class SevenDaysEventModal
{
    /// <summary>
    /// Every tab is built with this same key; LoadSheet localizes it again with the day's number.
    /// </summary>
    private const string TabKey = "seven_days_tab";

    private Button _closeButton = null!;
    private Image _grandPrize = null!;
    private Pill _timer = null!;
    private ProgressBar _progressBar = null!;
    private Row _slots = null!;
    private TabBar _tabs = null!;

    /// <summary>
    /// The bar stops half a card short of the right edge, so that its end lies under the middle of
    /// the last card, which is aligned right in its slot.
    /// </summary>
    protected override Widget BuildView() =>
        Kit.WidePage(
            "seven_days",
            Tone.Blue,
            out _closeButton,
            new QuestPageLayout(
                new UprightBanner(
                    Tone.Blue,
                    ShopKit.Spotlight(Kit.Icon(230).As(out _grandPrize), 230),
                    Kit.Text(TextStyles.On(Tone.Blue, 40), "seven_days_hint").Lines(2),
                    Kit.Row(0, new MoneyDisplayControl(MoneyType.SevenDaysStar, hasBonusButton: false)),
                    Kit.TimerPill().Hugging().As(out _timer)
                ),
                Kit.Well(
                        Kit.Stack(
                            Kit.ProgressBar(Tone.Orange, 36)
                                .Stretched(Axes.X)
                                .Margined(new Edges(Right: SevenDaysMilestoneControl.CardSize / 2))
                                .At(Anchor.Bottom, y: -8)
                                .As(out _progressBar),
                            Kit.Row(0).Stretched().As(out _slots)
                        )
                    )
                    .Padded(new Edges(24, 24, 24, 16)),
                Kit.Tabs([.. Enumerable.Repeat(new Tab(TabKey), Days)])
                    .Set(tabs => tabs.Changed += index => LoadSheetByIndex(index))
                    .As(out _tabs),
                Container,
                standsApart: true
            )
        );
}
