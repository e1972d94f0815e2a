using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>The lucky wheel. A spin is spent when it starts, and pays exactly once however it ends.</summary>
public sealed partial class LuckyDrawModal : BaseModal<EmptyModalData>, ILuckyDrawUI
{
    private const float SlotDegrees = 360f / WheelArt.Wedges;
    private const float LandingSpread = 15;
    private const float ExtraDegrees = 5 * 360;
    private const float SpinSeconds = 4;
    private const float LightSeconds = 0.1f;
    private const float BlinkSeconds = 0.15f;

    private LuckyDrawSlotConfigItem? _unpaidSlot;

    private static LuckyDrawConfigItem Config => DataConfigManager.Instance.Load<LuckyDrawConfig>().Data;

    public void SetUpVisualLuckyDraw()
    {
        if (_unpaidSlot is not null)
        {
            return;
        }

        var (isFree, used) = (Rules.CanFreeSpinLuckyDraw(), Rules.CurrentLuckyDrawTime);
        _freeButton.IsActive = _freeButton.IsInteractable = isFree;
        (_adsButton.IsActive, _adsButton.IsInteractable) = (!isFree, Rules.CanWatchAdsLuckyDraw());
        _adsButton.Label.Text = $"{LocalizationManager.GetLocalize("spin")} ({Config.Limit - used}/{Config.Limit})";
        _timer.IsActive = used > 0;
    }

    public void UpdateCurrentLuckyDraw(double seconds)
    {
        _timer.Label.Localize("next_in_with_number", Math.Max(0, seconds).GetFormattedTime());

        // The timer announces refills, but not the return of the free spin.
        if (_freeButton.IsActive != Rules.CanFreeSpinLuckyDraw())
        {
            SetUpVisualLuckyDraw();
        }
    }

    protected override void BaseInitialize(EmptyModalData data)
    {
        TutorialSoftId.IntroduceLuckyDraw.CompleteOnce();
        WorldMessenger.Publish(new ShowHeaderMessage(_header));
        _closeButton.SetClickListener(Close);
        _freeButton.SetClickListener(OnFreeButton);
        _adsButton.SetClickListener(() => IAAManager.Instance.ShowAdsRewards(RewardAdsType.LuckyDraw, OnIAACallback));
        foreach (var (item, slot) in _slotItems.Zip(Config.Slots))
        {
            item.Initialize(slot);
        }

        this.Follow(GameManager.Instance.LuckyDrawTimer, this);
        GameManager.Instance.ShuttingDown += EndSpin;
    }

    protected override void Cleanup()
    {
        GameManager.Instance.ShuttingDown -= EndSpin;
        EndSpin();
        base.Cleanup();
    }

    private static void ShowReward(ResourceData reward, Vector2 position)
    {
        AudioManager.Instance.PlaySfx(SoundIds.RewardClaim);
        switch (reward.ResourceType)
        {
            case ResourceType.Money or ResourceType.GachaBox:
                DataUtils.DisplayRewards([reward], position);
                break;
            case ResourceType.GivingGold:
                var stage = GameplayManager.Instance;
                var gold = stage.CalculateInvestorGoldGainWithoutFactor() * reward.ResourceNumber;
                var currency = stage.IsInEventWorld ? MoneyType.GoldWorldEvent : MoneyType.Gold;
                WorldMessenger.Publish(new DisplayCurrencyParticleMessage(gold, position, currency));
                break;
            default:
                WorldMessenger.Publish(
                    new DisplayResourceParticleMessage(
                        reward.ResourceNumber,
                        new Vector3(position, 0),
                        reward.ResourceId
                    )
                );
                break;
        }
    }

    private void OnFreeButton()
    {
        Rules.FreeSpinLuckyDraw();
        StartSpin();
    }

    private void OnIAACallback(IAACallbackData result)
    {
        if (result.IsSucceed)
        {
            Rules.WatchAdsSpinLuckyDraw();
            StartSpin();
        }
    }

    private void StartSpin()
    {
        Saves.Save();
        var index = MathHelper.RandomChoiceFollowingDistribution(Array.ConvertAll(Config.Slots, slot => slot.Rate));
        _unpaidSlot = Config.Slots[index];

        // The window may have been closed behind the ad.
        if (IsDestroyed)
        {
            EndSpin();
            return;
        }

        PresentSpinning(index).Forget();
    }

    private async Task PresentSpinning(int index)
    {
        AudioManager.Instance.PlaySfx(SoundIds.LuckyWheel);
        _freeButton.IsInteractable = _adsButton.IsInteractable = false;
        _clickMask.IsActive = true;
        UIManager.Instance.SetRestrictBackKeyBySpecialCase(true);

        var from = _wheel.Angle;
        var to = index * SlotDegrees + RandomSource.Game.Range(-LandingSpread, LandingSpread) + ExtraDegrees;
        await Tween.Run(SpinSeconds, progress => Pose(from, to, progress)).OwnedBy(this);
        _wheel.Angle = to % 360;

        for (var step = 0; step < 4; step++)
        {
            var isOn = step % 2 == 0;
            _slotItems[index].ToggleLight(isOn);
            Array.ForEach(_lightItems, light => light.ToggleLight(isOn));
            await Wait.Seconds(BlinkSeconds, LifeToken);
        }

        _clickMask.IsActive = false;
        EndSpin();
        _confetti.Play(60, _indicator.Center);
        ShowReward(Config.Slots[index].Reward, _slotItems[index].Card.Center);
        SetUpVisualLuckyDraw();
    }

    private void Pose(float from, float to, float progress)
    {
        _wheel.Angle = float.Lerp(from, to, Ease.OutCubic.At(progress));

        // Each peg between two wedges pushes the pointer aside, and it falls back behind it.
        var pastPeg = (_wheel.Angle + SlotDegrees / 2) % SlotDegrees;
        _indicator.Angle = -22 * Scalar.Clamp01(1 - pastPeg / 10) * (1 - progress * progress);

        var lit = (int)(progress * SpinSeconds / LightSeconds) - 1;
        for (var i = 0; i < LightCount; i++)
        {
            _lightItems[i].ToggleLight(i == lit % LightCount);
        }
    }

    /// <summary>Pays the spin that is under way, if there is one.</summary>
    private void EndSpin()
    {
        if (_unpaidSlot is not { } slot)
        {
            return;
        }

        _unpaidSlot = null;
        UIManager.Instance.SetRestrictBackKeyBySpecialCase(false);
        Wallet.AddResource(slot.Reward, ResourceEarnSourceType.LuckyWheel, $"{slot.Id}");
        Saves.Save();
    }
}
