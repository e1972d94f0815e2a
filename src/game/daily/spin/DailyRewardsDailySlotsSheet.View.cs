namespace Runtime.Daily;

public sealed partial class DailyRewardsDailySlotsSheet
{
    private const int SlotCount = 6;

    private readonly DailyRewardsDailySlotItemControl[] _items =
    [
        .. Enumerable.Range(1, SlotCount).Select(slot => new DailyRewardsDailySlotItemControl().Named($"slot-{slot}")),
    ];

    private Button _infoButton = null!;
    private CommonButton _revealAllButton = null!;
    private PriceButton _resetAllButton = null!;
    private Label _doneText = null!;

    // A short window's machine has no lights, which only dress it, and its info button stands beside the buttons
    // under it: the slots and their type keep their size. Where even so it is too tall, it gives way, so that its
    // buttons stay above the tabs.
    protected override Widget BuildView()
    {
        var isShort = Canvas.Current.IsShort;
        var info = Kit.InfoButton(84).As<Button>(out _infoButton);
        Widget board = isShort
            ? new Shrinkable(
                Kit.Column(16, Slots(..3), Slots(3..)).Padded(new Edges(34, 20, 34, 20)).On(Skin.Banner(Tone.Navy))
            )
            : Kit.Column(22, Bulbs(), Slots(..3), Slots(3..), Bulbs())
                .On(Skin.Banner(Tone.Navy))
                .Padded(new Edges(34, 26, 34, 36))
                .With(info.Pinned(Anchor.TopRight, -26, 26));
        return Layout(
            Tone.Plum,
            DailyArt.PrizeMachine,
            "daily_spin",
            new MoneyDisplayControl(MoneyType.DailySpin, 260).WithNotification(NotificationType.CanWatchAdsDailySpin),
            Kit.Column(
                24,
                board.Grown(),
                Kit.Row(
                        24,
                        [
                            Kit.Button("reveal_all", size: ButtonSize.Large).Shining().As(out _revealAllButton),
                            Kit.PriceButton(MoneyType.DailySpin, tone: Tone.Blue, size: ButtonSize.Large)
                                .Named("respin")
                                .As(out _resetAllButton),
                            Kit.Heading("daily_spin_done").Lines(2).As(out _doneText),
                            .. isShort ? [info] : (ReadOnlySpan<Widget>)[],
                        ]
                    )
                    .Tall(148)
            )
        );
    }

    private static Row Bulbs() =>
        Kit.Row(40, [.. Enumerable.Range(0, 13).Select(i => new LuckyDrawLightItemControl(isOn: i % 2 == 0))]);

    private Row Slots(Range slots) => Kit.Row(22, [.. _items[slots].Select(item => item.Grown().Stretched())]).Grown();
}
