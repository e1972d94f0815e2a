namespace Runtime.UI;

/// <summary>Moves the home screen's counters into a modal's container, <see cref="HomeHeaderControl.BarHeight"/> tall.</summary>
public readonly record struct ShowHeaderMessage(Widget HeaderContainer) : IMessage<UIScope>;

/// <summary>
/// The counters of gold, gems and tickets, which modals may borrow. When a borrower closes, they go back to the one
/// below it, or home.
/// </summary>
public sealed class HomeHeaderControl : HomeBaseItem
{
    public const float BarHeight = 104;

    private readonly List<Widget> _borrowers = [];
    private Widget _originContainer = null!;
    private MoneyRow _content = null!;
    private MoneyDisplayControl _gold = null!;
    private MoneyDisplayControl _eventGold = null!;
    private MoneyDisplayControl _gems = null!;
    private MoneyDisplayControl _tickets = null!;

    /// <summary>How wide the counters stand side by side, each as wide as its amount needs.</summary>
    public float WidthNeeded => _content.Measure(float.PositiveInfinity).X;

    public override void Initialize()
    {
        this.Listen<ShowHeaderMessage>(message => Lend(message.HeaderContainer));
        this.Listen<HideHeaderMessage>(_ => MoveTo(_originContainer));
        this.Listen<CleanupModalMessage>(message => TakeBackFrom(message.Modal));
        this.Listen<FinishedPrepareStageMessage>(_ => UpdateUI());
        UpdateUI();
    }

    public override void UpdateUI()
    {
        _eventGold.IsActive = Gameplay.IsInEventWorld;
        _gold.IsActive = !Gameplay.IsInEventWorld;
        _gems.IsActive = _tickets.IsActive = Gameplay.CurrentVisualWorldId > 1 || Gameplay.CurrentStageId > 1;
    }

    protected override Widget BuildView() =>
        Kit.Stack(
                new MoneyRow(10)
                    .With(
                        new MoneyDisplayControl(MoneyType.Gold, 360).As(out _gold),
                        new MoneyDisplayControl(MoneyType.GoldWorldEvent, 360).As(out _eventGold),
                        new MoneyDisplayControl(MoneyType.Gem, 290).As(out _gems),
                        new MoneyDisplayControl(MoneyType.AdsTicket, 250).As(out _tickets)
                    )
                    .Named("header")
                    .Justified(0)
                    .Fill()
                    .As(out _content)
            )
            .Tall(BarHeight)
            .As(out _originContainer);

    private void Lend(Widget container)
    {
        _borrowers.Remove(container);
        _borrowers.Add(container);
        MoveTo(container);
    }

    private void TakeBackFrom(Window modal)
    {
        if (_borrowers.RemoveAll(container => container.IsWithin(modal)) > 0)
        {
            MoveTo(_borrowers.LastOrDefault() ?? _originContainer);
        }
    }

    private void MoveTo(Widget container)
    {
        _content.Justify = container == _originContainer ? 0 : 0.5f;
        _content.SetParent(container, keepWorldPose: false);
    }
}
