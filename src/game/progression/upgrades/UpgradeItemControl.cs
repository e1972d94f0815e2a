namespace Runtime.Progression;

/// <summary>One upgrade for sale, at its price in the gold of the world being played, or ticked once it is bought.</summary>
public sealed class UpgradeItemControl : BaseCell<UpgradeItemControl.Data>
{
    public const float RowHeight = 192;

    private UpgradeSummary _summary = null!;
    private PriceButton _buyButton = null!;
    private Widget _bought = null!;
    private Row _card = null!;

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
        _card.Background = Skin.Card(data.IsBought ? Tone.Green : null);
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

    protected override Widget BuildView() =>
        Kit.Row(
                12,
                new UpgradeSummary().Grown().As(out _summary),
                Kit.Stack(
                        Kit.PriceButton(MoneyType.Gold)
                            .Wide(260)
                            .OnClick(OnClickUpgrade)
                            .PointedAtOnFirstStage(new TutorialHand(HandRank.Feature))
                            .As(out _buyButton),
                        Kit.Icon(IconIds.Tick, 110).Named("bought").Hidden().As(out _bought)
                    )
                    .Wide(260)
            )
            .On(Skin.Card())
            .As(out _card)
            .Padded((18, 8))
            .AtLeast(height: RowHeight)
            .AtMost(height: RowHeight * UpgradeBoard.MostStretch);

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
