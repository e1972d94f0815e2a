namespace Runtime.Progression;

/// <summary>One upgrade for sale, at its price in the gold of the world being played, or ticked once it is bought.</summary>
public sealed class UpgradeItemControl : BaseCell<UpgradeItemControl.Data>
{
    public const float RowHeight = 192;

    /// <summary>
    /// The width under which the cell stands as an upright card; a row in a list, on a phone's sheet or beside others
    /// on a page, is always wider.
    /// </summary>
    public const float UprightBelow = 720;

    private const float ButtonWidth = 260;

    // A card's price runs along its foot, this far in from its sides and no wider than this: it reads as the card's own.
    private const float CardButtonInset = 12;
    private const float MostCardButtonWidth = 480;

    private UpgradeSummary _summary = null!;
    private PriceButton _buyButton = null!;
    private Widget _bought = null!;
    private Widget _price = null!;

    public StageUpgradeConfigItem Upgrade { get; private set; } = null!;

    private static GameplayManager Gameplay => GameplayManager.Instance;
    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    private bool CanAfford =>
        Saves.PlayerResourceOperation.IsEnoughResource(Gameplay.GoldResourceId, Upgrade.GoldRequired);

    public override void Initialize(Data data)
    {
        EndLife();
        Upgrade = data.ConfigItem;
        Name = $"upgrade-{Upgrade.UpgradeId}";
        _summary.Show(Upgrade);
        (_buyButton.IsActive, _bought.IsActive, Alpha) = (!data.IsBought, data.IsBought, 1);
        _summary.Background = Skin.Card(data.IsBought ? Tone.Green : null);
        if (data.IsBought)
        {
            return;
        }

        TutorialManager.Instance.DefineButton(
            new ButtonKey(TutorialKey.UnlockUpgradeButton, Upgrade.UpgradeId),
            _buyButton
        );
        _buyButton.SetMoney(Gameplay.GoldType);
        _buyButton.SetPrice(Upgrade.GoldRequired, CanAfford);
        this.Watch(Gameplay.GoldResourceId, () => _buyButton.IsInteractable = CanAfford);
        this.Listen<UpdatePiggyBankMessage>(OnPiggyBankFed);
    }

    // A row where the cell is as wide as a row is; narrower, as one of a few cards across a wide page, the picture,
    // words and price stand one under another, as tall as the board makes the card.
    protected override Widget BuildView() =>
        new UpgradeSummary(
            UprightBelow,
            Kit.Stack(
                    Kit.PriceButton(MoneyType.Gold)
                        .Wide(ButtonWidth)
                        .OnClick(OnClickUpgrade)
                        .PointedAtOnFirstStage(new TutorialHand(HandRank.Feature))
                        .As(out _buyButton),
                    Kit.Icon(IconIds.Tick, 110).Named("bought").Hidden().As(out _bought)
                )
                .Wide(ButtonWidth)
                .As(out _price)
        )
            .On(Skin.Card())
            .As(out _summary)
            .Padded((18, 8))
            .AtLeast(height: RowHeight);

    protected override void ArrangeContent(Rect area)
    {
        var inside = area.Width - _summary.Padding.Total.X;
        _price.Width = _buyButton.Width =
            inside < UprightBelow
                ? Scalar.Clamp(inside - 2 * CardButtonInset, ButtonWidth, MostCardButtonWidth)
                : ButtonWidth;
        base.ArrangeContent(area);
    }

    /// <summary>Marks the row as bought and fades it, for as long as it stays in the list.</summary>
    public void ShowBought(float seconds)
    {
        (_buyButton.IsActive, _bought.IsActive) = (false, true);
        _bought.PopIn();
        this.TweenAlpha(0.5f, seconds);
    }

    private void OnClickUpgrade()
    {
        if (!CanAfford)
        {
            return;
        }

        // The announcement rebuilds the list, after which this cell may be showing another upgrade.
        var upgrade = Upgrade;
        AudioManager.Instance.PlayMediumVibrate();
        if (Gameplay.CompleteUpgrade(upgrade.UpgradeId))
        {
            AudioManager.Instance.PlaySfx(SoundIds.UnlockUpgrade);
            WorldMessenger.Publish(new UpdatedUpgradeMessage(upgrade));
            Saves.PlayerResourceOperation.RemoveResource(
                Gameplay.GoldResourceId,
                upgrade.GoldRequired,
                ResourceSpendSourceType.None,
                ignoreTracking: true
            );
        }

        Saves.Save();
    }

    private void OnPiggyBankFed(UpdatePiggyBankMessage message)
    {
        if (message.UpgradeId == Upgrade.UpgradeId)
        {
            var from = new Vector3(_buyButton.Center, 0);
            WorldMessenger.Publish(new StartFlyIconMessage(FlyIconType.PiggyBankGem, from, UseDefaultPosition: false));
        }
    }

    public sealed class Data(StageUpgradeConfigItem configItem, bool isBought = false) : CellData
    {
        public StageUpgradeConfigItem ConfigItem => configItem;

        public bool IsBought => isBought;
    }
}
