namespace Runtime.UI;

/// <summary>
/// The counter of one currency. It holds back what flying particles still carry, so that it rises as they land. Its
/// plus button leads to where more can be had.
/// </summary>
public partial class MoneyDisplayControl(MoneyType moneyType, float width = 320, bool hasBonusButton = true)
    : CurrencyParticleTarget
{
    private BigInteger _waitingValue;
    private BigInteger? _shownValue;
    private bool _roomy;
    private Label? _widest;

    public override MoneyType MoneyType => moneyType;

    public override Widget TargetTransform => _iconImage;

    private BigInteger Balance =>
        moneyType == MoneyType.StarBattlePass
            ? SaveLoadManager.Instance.PlayerWorldOperation.TotalStar
            : SaveLoadManager.Instance.PlayerResourceOperation.GetResource(moneyType);

    public override void StartWaitingParticle(BigInteger value) => HoldBack(value);

    public override void TriggerWhenAnyParticleFinished(BigInteger bonusValue)
    {
        _iconImage.Bounce();
        HoldBack(-bonusValue);
    }

    public override void TriggerWhenLastParticleFinished() => _valueText.Bounce(0.12f);

    public override void TriggerWhenParticleStop(BigInteger undelivered) => HoldBack(-undelivered);

    public void UpdateUI()
    {
        var world = SaveLoadManager.Instance.PlayerWorldOperation;
        _bonusButton?.IsActive = hasBonusButton && (world.CurrentWorldId, world.CurrentStageId) != (1, 1);

        // Money spent while coins are still in the air must not show as a debt.
        var balance = Balance;
        var value = BigInteger.Max(balance - _waitingValue, BigInteger.Min(balance, 0));
        if (value != _shownValue)
        {
            _shownValue = value;
            _valueText.Text = value.GetFormatNumber();
            MakeRoom();
        }
    }

    // The room is that of the widest text of the amount's length, every digit an 8, so that the pill keeps its width
    // while the amount ticks and widens only when a digit or a word is added.
    private void MakeRoom()
    {
        if (!_roomy)
        {
            return;
        }

        _widest ??= new Label(_valueText.Style);
        _widest.Text = string.Concat(_valueText.Text.Select(letter => char.IsDigit(letter) ? '8' : letter));
        _valueText.MinSize = new Vector2(_widest.Measure(float.PositiveInfinity).X + _valueText.Padding.Total.X, 0);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        this.Watch(moneyType, UpdateUI);
        this.Listen<StartStageMessage>(_ => UpdateUI());
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        UpdateUI();
    }

    private void HoldBack(BigInteger value)
    {
        _waitingValue += value;
        UpdateUI();
    }

    private void OnClick()
    {
        if (moneyType == MoneyType.Gem)
        {
            FirebaseManager.Instance.LogButtonClickEvent(ButtonType.BonusGemButton);
        }

        ShowModalMessage? window = moneyType switch
        {
            MoneyType.Gold or MoneyType.GoldWorldEvent or MoneyType.AdsTicket => new(
                ModalIds.Shop,
                new ShopModal.Data(ShopOpenType.BuyGold)
            ),
            MoneyType.Gem => new(ModalIds.Shop, new ShopModal.Data(ShopOpenType.BuyGem)),
            MoneyType.DailySpin => new(ModalIds.GetMoreDailySpin),
            MoneyType.DailyShop => new(ModalIds.GetMoreDailyShop),
            MoneyType.BattlePassCoin => new(ModalIds.GetMoreDailyBattlePass),
            MoneyType.BoatBreakerCoin => new(ModalIds.BoatBreakerBuyCoin),
            MoneyType.SlotMachineSpin => new(ModalIds.SlotMachineBuyCoin),
            MoneyType.EasterEggSpin => new(ModalIds.EasterEggBuyCoin),
            _ => null,
        };
        if (window is { } request)
        {
            WorldMessenger.Publish(request);
        }
    }
}
