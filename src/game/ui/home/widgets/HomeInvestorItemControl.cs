namespace Runtime.UI;

/// <summary>Sends the investor in from time to time, shows the offer on a card, and pays it for an ad.</summary>
public sealed partial class HomeInvestorItemControl : HomeBaseItem, IUpdateTime
{
    private const int CountdownSeconds = 5;

    private Investor? _investor;
    private Visit? _visit;
    private float _currentTimeInterval;
    private float _currentTimeExist;
    private int _shownSeconds;
    private bool _isStarted;

    private static DefaultConfigItem Tuning => Gameplay.DefaultConfig;

    private static bool IsStillLearning =>
        !Saves.PlayerWorldOperation.HasReached(1, 2)
        && !Saves.PlayerTrackingOperation.IsCompletedTutorialId(TutorialId.UnlockUpgrade);

    public override void Initialize()
    {
        IsActive = false;
        _clickButton.SetClickListener(() => OnClick(ButtonType.InvestorHomeButton), RewardAdsType.Investor);
        // From the side, the glove leaves the offer on the card in view.
        _clickButton.Introducing(TutorialSoftId.IntroduceInvestor, "tutorial_investor", PositionType.Right);
        this.Listen<ClickInvestorMessage>(_ => OnClick(ButtonType.InvestorGameplayButton));
        this.Listen<UpdatedStallLevelMessage>(_ => OnStallLevelled());
        this.Listen<ChangeStageMessage>(_ => IsActive = false);
        this.Listen<FinishedPrepareStageMessage>(_ => ResetForNewStage());
        this.Listen<StartStageMessage>(_ => ResetForNewStage());
        TimeManager.Instance.RegisterUpdateTime(this);
        OnCleanup(() => TimeManager.Instance.UnRegisterUpdateTime(this));
    }

    public override void UpdateUI()
    {
        if (_visit is { } visit)
        {
            _coinImage.Load(UISpriteKeys.GetSpriteMoney(visit.Money));
            // The word of a large amount may take a second line where the card is too narrow for both.
            _rewardText.Text = $"+{visit.Amount.GetWrappingFormatNumber()}";
        }
    }

    public void UpdateTime(float deltaTime)
    {
        if (!_isStarted || Gameplay.StageContainer is null || Gameplay.IsChangingStage)
        {
            return;
        }

        if (_visit is not null)
        {
            CountDown(deltaTime);
        }
        else if (_currentTimeInterval > 0)
        {
            _currentTimeInterval -= deltaTime;
        }
        else if (!IsStillLearning)
        {
            Show();
        }
    }

    private bool IsPointedAt => TutorialManager.Instance.Guide.Target == _clickButton;

    private static BigInteger Scaled(BigInteger amount) =>
        MathHelper.Multiply(amount, Gameplay.CharacterMain.GetTotalStatValue(StatType.InvestorProfitMultiplier));

    private static BigInteger DrawGold() => Scaled(Gameplay.CalculateInvestorGoldGain(getMax: false));

    private void ResetForNewStage()
    {
        _visit = null;
        _currentTimeInterval = Tuning.InvestorInterval;
        _isStarted = Gameplay.CurrentStalls.Any(stall => stall.PlayerData.Level > 0);
        IsActive = false;
    }

    private void OnStallLevelled()
    {
        _isStarted = true;
        if (_visit is { Money: not MoneyType.Gem })
        {
            _visit.Amount = DrawGold();
            UpdateUI();
            if (_investor.Exists())
            {
                _investor.UpdateOffer(_visit.Amount);
            }
        }
    }

    private void Show()
    {
        var isGem =
            RandomSource.Game.Range(0f, 1f) < Gameplay.CharacterMain.GetTotalStatValue(StatType.InvestorGemRate);
        var amount = isGem ? Scaled(Tuning.InvestorGemValue) : DrawGold();
        if (amount <= 0)
        {
            return;
        }

        _visit = new Visit(isGem ? MoneyType.Gem : Gameplay.GoldType) { Amount = amount };
        (_currentTimeExist, _shownSeconds) = (Tuning.InvestorLifeTime, -1);
        (_slider.Value, _slider.Label.Text) = (1, "");
        UpdateUI();

        // The investor belongs to the stage and goes with it.
        if (!_investor.Exists())
        {
            _investor = Gameplay
                .StageContainer!.InvestorSpawnPoint.Add(AssetCatalog.Current.Create(PrefabKeys.Investor))
                .Get<Investor>();
        }

        _investor.SpawnInvestor(amount, isGem);
        AudioManager.Instance.PlaySfx(SoundIds.InvestorAppear);
        this.KillTweens();
        IsActive = _clickButton.IsInteractable = true;
        this.PopIn();
    }

    private void CountDown(float deltaTime)
    {
        // While the guide points at the card the offer waits for the player: a step that shows how to take it never
        // runs out under the glove.
        if (IsPointedAt)
        {
            return;
        }

        if (_currentTimeExist <= 0)
        {
            Hide();
            return;
        }

        if (_currentTimeExist <= CountdownSeconds && _shownSeconds != (int)_currentTimeExist)
        {
            _shownSeconds = (int)_currentTimeExist;
            _slider.Label.Text = $"{_shownSeconds}";
        }

        _currentTimeExist -= deltaTime;
        _slider.Value = _currentTimeExist / Tuning.InvestorLifeTime;
    }

    private void Hide()
    {
        _visit = null;
        _currentTimeInterval = Tuning.InvestorInterval;
        if (_investor.Exists())
        {
            _investor.DespawnInvestor(spawnEffect: true);
        }

        // A card on its way out offers nothing, so it takes no tap either: a tap there goes to what is behind it.
        _clickButton.IsInteractable = false;
        this.TweenScale(0, 0.2f).OnComplete(() => IsActive = false);
    }

    private void OnClick(ButtonType source)
    {
        if (_visit is not { } visit)
        {
            return;
        }

        FirebaseManager.Instance.LogButtonClickEvent(source);
        TutorialSoftId.IntroduceInvestor.CompleteOnce();
        HomeAds.Watch(RewardAdsType.Investor, RewardAdsType.InvestorInWorldEvent, () => Pay(visit));
    }

    /// <summary>The ad may end after the visit that it was begun in.</summary>
    private void Pay(Visit visit)
    {
        if (visit.IsPaid)
        {
            return;
        }

        visit.IsPaid = true;
        Payout.Give(visit.Money, visit.Amount, _coinImage.Center, ResourceEarnSourceType.Investor);
        if (visit == _visit)
        {
            Hide();
        }
    }

    private sealed class Visit(MoneyType money)
    {
        public MoneyType Money => money;
        public BigInteger Amount { get; set; }
        public bool IsPaid { get; set; }
    }
}
