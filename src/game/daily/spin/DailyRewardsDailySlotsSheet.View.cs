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

    private Row _buttons = null!;

    protected override Widget BuildView()
    {
        Kit.InfoButton(84).As<Button>(out _infoButton);
        var buttons = Kit.Row(
                24,
                Kit.Button("reveal_all", size: ButtonSize.Large).Shining().As(out _revealAllButton),
                Kit.PriceButton(MoneyType.DailySpin, tone: Tone.Blue, size: ButtonSize.Large)
                    .Named("respin")
                    .As(out _resetAllButton),
                Kit.Heading("daily_spin_done").Lines(2).As(out _doneText)
            )
            .Tall(148)
            .As(out _buttons);
        return Layout(
            Tone.Plum,
            DailyArt.PrizeMachine,
            "daily_spin",
            new MoneyDisplayControl(MoneyType.DailySpin, 260).WithNotification(NotificationType.CanWatchAdsDailySpin),
            Kit.Column(24, new Shaped<bool>(canvas => canvas.IsShort, Board), buttons)
        );
    }

    // A short window's machine has no lights, which only dress it, and its info button stands beside the buttons
    // under it: the slots and their type keep their size. Where even so it is too tall, it gives way, so that its
    // buttons stay above the tabs.
    private Widget Board(bool isShort)
    {
        if (isShort)
        {
            _buttons.Add(_infoButton);
            (_infoButton.IsFloating, _infoButton.Origin, _infoButton.Margin, _infoButton.Anchor) = (
                false,
                null,
                default,
                Anchor.Center
            );
            return new Shrinkable(
                Kit.Column(16, Slots(..3), Slots(3..)).Padded(new Edges(34, 20, 34, 20)).On(Skin.Banner(Tone.Navy))
            ).Grown();
        }

        return Kit.Column(22, Bulbs(), Slots(..3), Slots(3..), Bulbs())
            .On(Skin.Banner(Tone.Navy))
            .Padded(new Edges(34, 26, 34, 36))
            .With(_infoButton.Pinned(Anchor.TopRight, -26, 26))
            .Grown();
    }

    private static Row Bulbs() =>
        Kit.Row(40, [.. Enumerable.Range(0, 13).Select(i => new LuckyDrawLightItemControl(isOn: i % 2 == 0))]);

    private Row Slots(Range slots) => Kit.Row(22, [.. _items[slots].Select(item => item.Grown().Stretched())]).Grown();
}
