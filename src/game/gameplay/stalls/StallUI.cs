namespace Runtime.Gameplay;

/// <summary>The panel that opens over a tapped stall, where it is bought and levelled up.</summary>
public sealed partial class StallUI : Widget, IFrameListener
{
    private const float OpenSeconds = 0.22f;
    private const float CloseSeconds = 0.1f;

    // A guide's glove and two lines of words, one under the other.
    private const float GuideRoom = 280;

    private readonly Stall _stall;
    private bool _wasOpenedWhenBought;
    private IDisposable? _backKey;

    public StallUI(Stall stall)
        : base($"stall-{stall.StallId}")
    {
        _stall = stall;
        IsActive = false;
        Pivot = Anchor.Bottom;
        BuildView();

        _hold.Initialize(pressAction: () => _stall.IsUnlocked && OnUpgrade(), clickAction: Buy);
        _fastUpgradeButton.SetClickListener(WatchAdForLevels, RewardAdsType.FastUpgradeStall);
    }

    /// <summary>Open or opening; not while it shrinks away.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The opening movement is over, so its buttons are where they will stay.</summary>
    public bool IsFullyShowed { get; private set; }

    /// <summary>Buys the stall, and afterwards its levels.</summary>
    public PriceButton UpgradeButton => _upgradeButton;

    /// <summary>The gold that one dish earns.</summary>
    public Widget CoinDisplay => _profit;

    /// <summary>
    /// Whether a guide that asks for the button points at it from beside the panel: on a wide stage, whose room lies
    /// beside the panel, while under it stand the stall that it talks about and the dock; and wherever the home screen
    /// leaves no room under the button for a glove and two lines of words, for above it they would lie over the
    /// panel's numbers.
    /// </summary>
    public bool IsGuidedFromBeside
    {
        get
        {
            var canvas = Canvas.Current.Size;
            var button = _upgradeButton.Bounds;
            var below = new Rect(button.Min.X, button.Max.Y, button.Width, GuideRoom);
            return canvas.X > canvas.Y
                || !Rect.OfSize(canvas).Contains(below)
                || InputManager.Instance.IsCovered(below);
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        _backKey ??= WorldMessenger.Subscribe<BackKeyMessage>(_ => CloseOnBack());
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        _backKey?.Dispose();
        _backKey = null;
    }

    /// <summary>An open panel gives way, as a window would, to a window opened over the stage.</summary>
    void IFrameListener.OnFrame(float seconds)
    {
        if (IsShowing && UIManager.Instance.IsOpenedAModal)
        {
            _stall.UnClick();
        }
    }

    /// <summary>
    /// The back key closes the panel as it closes a window: a window above it takes the key first, and a guide that
    /// holds the key holds it for the panel too.
    /// </summary>
    private void CloseOnBack()
    {
        var windows = UIManager.Instance;
        if (IsShowing && !windows.IsOpenedAModal && !windows.IsBackRestricted)
        {
            _stall.UnClick();
        }
    }

    private static bool IsMerchantInTown => !Gameplay.IsInEventWorld && Saves.PlayerMerchantEventOperation.IsCanShow();

    public void Show()
    {
        if (IsShowing)
        {
            return;
        }

        IsShowing = true;
        _wasOpenedWhenBought = _stall.IsUnlocked;
        AudioManager.Instance.PlaySfx(SoundIds.OpenPopup);
        _newMachineBadge.Hide();
        _moreProfitBadge.Hide();
        ApplyDataToVisual();
        OfferFastUpgrade();
        _stall.Tag.CheckDisplayNoti();

        this.KillTweens();
        (IsActive, Alpha, IgnoresPointer) = (true, 1, false);
        this.PopIn(seconds: OpenSeconds).OnComplete(() => IsFullyShowed = true);
    }

    public void Hide()
    {
        if (!IsShowing || IsDestroyed)
        {
            return;
        }

        IsShowing = IsFullyShowed = false;
        IgnoresPointer = true;
        this.KillTweens();
        this.TweenAlpha(0, CloseSeconds).Eased(Ease.InOutSine);
        this.TweenScale(0, CloseSeconds).Eased(Ease.InOutSine).OnComplete(() => IsActive = false);
        _stall.Tag.CheckDisplayNoti();

        if (_wasOpenedWhenBought && !Data.HasTriggeredFirstOpenAfterUnlock)
        {
            Data.HasTriggeredFirstOpenAfterUnlock = true;
            Saves.Save();
            WorldMessenger.Publish(new StallFirstOpenedAfterUnlockMessage(_stall.StallId));
        }
    }

    /// <summary>Brings an open panel up to date.</summary>
    public void ApplyDataToVisual()
    {
        if (!IsShowing)
        {
            return;
        }

        var isBought = _stall.IsUnlocked;
        _progressSection.IsActive = isBought;
        _level.Bind(() =>
            isBought
                ? $"{LocalizationManager.GetLocalize(LocalizeKeys.Level)} {Data.Level}"
                : LocalizationManager.GetLocalize("stall_for_sale")
        );
        _profit.Text = (isBought ? Data.GetGoldGainIncludeBonusProfit() : FirstDishGold).ParseToString();
        _time.Localize("stall_seconds", MathF.Round(Data.ProduceTime, 1, MidpointRounding.ToEven));
        _stars.Show(Data.Star, Gameplay.CurrentStarsConfig[^1].Star);
        _progress.Value = _stall.StarProgress;
        _gemIcon.IsActive = !Gameplay.IsInEventWorld && !_stall.IsMaxed;
        _merchantIcon.IsActive = IsMerchantInTown && !_stall.IsMaxed;

        _maxTag.IsActive = _stall.IsMaxed;
        if (_stall.IsMaxed)
        {
            // Max stands where the button stood, as tall and in words as large, so that the panel keeps its shape.
            _maxTag.Height = _upgradeButton.Measure(PanelWidth).Y - _upgradeButton.Margin.Total.Y;
            _maxTag.Label.FontSize(_upgradeButton.Caption!.Style.Size);
        }

        _upgradeButton.IsActive = !_stall.IsMaxed;
        _upgradeButton.Caption!.Localize(isBought ? "stall_level_up" : "stall_open");
        UpdateButtons();
    }

    public void UpdateButtons()
    {
        if (IsShowing)
        {
            _upgradeButton.SetPrice(_stall.NextPrice, _stall.CanAffordNextStep);
        }
    }

    private BigInteger FirstDishGold => MathHelper.MultiplyCeil(_stall.ConfigData.BaseGoldProfit, Data.BonusProfit);

    private static void FlyFrom(Widget icon, MoneyType money) =>
        WorldMessenger.Publish(new DisplayCurrencyParticleMessage(1, icon.Center, money));

    private void WatchAdForLevels()
    {
        var placement = Gameplay.IsInEventWorld
            ? RewardAdsType.FastUpgradeStallWorldEvent
            : RewardAdsType.FastUpgradeStall;
        if (!IAAManager.Instance.ShowAdsRewards(placement, OnAdEnded, _stall.StallId, _stall.PlayerData.Level))
        {
            UIManager.Instance.ShowNoAdsToast();
        }

        void OnAdEnded(IAACallbackData ad)
        {
            if (ad.IsSucceed)
            {
                GrantFastUpgrade();
            }
        }
    }

    /// <summary>Decided when the panel opens, so that the button never moves from under the player's finger.</summary>
    private void OfferFastUpgrade() => _fastUpgradeButton.IsActive = !_stall.CanAffordNextStep && CanOfferFastUpgrade;
}
