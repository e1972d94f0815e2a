/*
 * Runs the window where a spin is taken for free or for an ad. A button spends the spin through
 * the rules, then StartSpin draws a slot by weight, holds a money prize back from the header's
 * counter, pays and saves it, and leaves the turning to PresentSpinning. The flag _isSpinning and
 * the field _heldBack span that animation, and EndSpin clears both, whether the wheel stops or the
 * window is cleaned up. The timer calls the two update methods, which keep the buttons and the
 * countdown in step with the rules.
 */
using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>
/// The lucky wheel. A spin is spent and its prize paid and saved when it starts, so a game that dies while the wheel
/// turns keeps both; the prize is only shown when the wheel stops.
/// </summary>
public sealed partial class LuckyDrawModal : BaseModal<EmptyModalData>, ILuckyDrawUI
{
    private const float SlotDegrees = 360f / WheelArt.Wedges;
    /// <summary>
    /// Less than half a wedge, which is 18 degrees, so the wheel stops at least 3 degrees inside
    /// the edge of the drawn slot and the result is never in doubt.
    /// </summary>
    private const float LandingSpread = 15;
    private const float ExtraDegrees = 5 * 360;
    private const float SpinSeconds = 4;
    private const float LightSeconds = 0.1f;
    private const float BlinkSeconds = 0.15f;

    private bool _isSpinning;

    /// <summary>The counter that keeps the paid prize out of sight until the wheel stops, and by how much.</summary>
    private (CurrencyParticleTarget Counter, BigInteger Amount)? _heldBack;

    private static LuckyDrawConfigItem Config => DataConfigManager.Instance.Load<LuckyDrawConfig>().Data;

    public void SetUpVisualLuckyDraw()
    {
        // A refresh in the middle of a spin would make the buttons usable again, so it is dropped;
        // PresentSpinning refreshes them itself at the end.
        if (_isSpinning)
        {
            return;
        }

        var (isFree, used) = (Rules.CanFreeSpinLuckyDraw(), Rules.CurrentLuckyDrawTime);
        _freeButton.IsActive = _freeButton.IsInteractable = isFree;
        (_adsButton.IsActive, _adsButton.IsInteractable) = (!isFree, Rules.CanWatchAdsLuckyDraw());
        // Shows the spins left, not those used: with a limit of 5 and 2 used it reads (3/5).
        _adsButton.Label.Text = $"{LocalizationManager.GetLocalize("spin")} ({Config.Limit - used}/{Config.Limit})";
        _timer.IsActive = used > 0;
    }

    public void UpdateCurrentLuckyDraw(double seconds)
    {
        _timer.Label.Localize("next_in_with_number", Math.Max(0, seconds).GetFormattedTime());

        // The timer announces refills, but not the return of the free spin.
        if (_freeButton.IsActive != Rules.CanFreeSpinLuckyDraw())
        {
            // While the wheel turns this call does nothing, so the mismatch remains and is tried
            // again at the next update.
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
    }

    protected override void Cleanup()
    {
        // The back key is restricted in the shared UIManager, so a window that goes in mid-spin
        // has to lift that itself, or the restriction would outlast it.
        EndSpin();
        base.Cleanup();
    }

    /// <summary>The money that a prize puts on a counter, if it is money.</summary>
    private static (MoneyType Currency, BigInteger Amount)? MoneyOf(ResourceData reward)
    {
        switch (reward.ResourceType)
        {
            case ResourceType.Money:
                return ((MoneyType)reward.Id, reward.ResourceNumber);
            case ResourceType.GivingGold:
                var stage = GameplayManager.Instance;
                // Worked out once, when the spin starts; the same number is then held back, shown
                // as particles and released, so the three agree.
                var gold = stage.CalculateInvestorGoldGainWithoutFactor() * reward.ResourceNumber;
                return (stage.IsInEventWorld ? MoneyType.GoldWorldEvent : MoneyType.Gold, gold);
            default:
                return null;
        }
    }

    private static void ShowReward(ResourceData reward, BigInteger? gold, Vector2 position)
    {
        AudioManager.Instance.PlaySfx(SoundIds.RewardClaim);
        switch (reward.ResourceType)
        {
            case ResourceType.Money or ResourceType.GachaBox:
                DataUtils.DisplayRewards([reward], position);
                break;
            case ResourceType.GivingGold:
                var currency = GameplayManager.Instance.IsInEventWorld ? MoneyType.GoldWorldEvent : MoneyType.Gold;
                WorldMessenger.Publish(new DisplayCurrencyParticleMessage(gold ?? 0, position, currency));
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
        // The slot is settled here by the slots' rates, before anything moves; the animation only
        // travels to it.
        var index = MathHelper.RandomChoiceFollowingDistribution(
            Array.ConvertAll(Config.Slots, slot => slot.Rate),
            $"The slots of {DataConfigManager.GetPath(DataConfigKeys.Of<LuckyDrawConfig>())}"
        );
        var slot = Config.Slots[index];
        var money = MoneyOf(slot.Reward);
        // The pattern matches only when there is a value, so a prize that is not money holds
        // nothing back. Holding back comes before the payment, so that the counter does not give
        // the prize away.
        if (!IsDestroyed && money is var (currency, amount))
        {
            HoldBack(currency, amount);
        }

        Wallet.AddResource(slot.Reward, ResourceEarnSourceType.LuckyWheel, $"{slot.Id}");
        Saves.Save(forceSave: true);

        // The window may have been closed behind the ad: the prize is paid all the same.
        if (!IsDestroyed)
        {
            PresentSpinning(index, money?.Amount).Forget();
        }
    }

    private void HoldBack(MoneyType currency, BigInteger amount)
    {
        var counter = _header
            .FindAllBelow<CurrencyParticleTarget>(includeInactive: true)
            .Find(counter => counter.MoneyType == currency);
        // With no counter for this currency in the header there is nothing to hide, and _heldBack
        // stays null.
        if (counter is not null)
        {
            counter.StartWaitingParticle(amount);
            _heldBack = (counter, amount);
        }
    }

    private void ReleaseHeldBack()
    {
        if (_heldBack is var (counter, amount))
        {
            // Cleared first, so that a second call, such as Cleanup after a finished spin, does
            // not release the amount twice.
            _heldBack = null;
            counter.TriggerWhenParticleStop(amount);
        }
    }

    private async Task PresentSpinning(int index, BigInteger? gold)
    {
        AudioManager.Instance.PlaySfx(SoundIds.LuckyWheel);
        // An async method runs up to its first await at once, so the flag and the disabled buttons
        // are in place before StartSpin returns.
        _isSpinning = true;
        _freeButton.IsInteractable = _adsButton.IsInteractable = false;
        _clickMask.IsActive = true;
        UIManager.Instance.SetRestrictBackKeyBySpecialCase(true);

        var from = _wheel.Angle;
        // An absolute angle, not a distance from the present one: slot 3 with an offset of -5
        // gives 108 - 5 + 1800 = 1903, which the line after the tween brings back to 103.
        var to = index * SlotDegrees + RandomSource.Game.Range(-LandingSpread, LandingSpread) + ExtraDegrees;
        await Tween.Run(SpinSeconds, progress => Pose(from, to, progress)).OwnedBy(this);
        _wheel.Angle = to % 360;

        // Two blinks, on at steps 0 and 2 and off at 1 and 3, so the lights end dark after 0.6
        // seconds.
        for (var step = 0; step < 4; step++)
        {
            var isOn = step % 2 == 0;
            _slotItems[index].ToggleLight(isOn);
            Array.ForEach(_lightItems, light => light.ToggleLight(isOn));
            await Wait.Seconds(BlinkSeconds, LifeToken);
        }

        _clickMask.IsActive = false;
        _confetti.Play(60, _indicator.Center);
        _stage.Cheer(60);

        // The particles take over holding the counter back, so it rises as they land.
        ShowReward(Config.Slots[index].Reward, gold, _slotItems[index].Card.Center);
        // Must come before the refresh, which returns early as long as _isSpinning is set.
        EndSpin();
        SetUpVisualLuckyDraw();
    }

    private void Pose(float from, float to, float progress)
    {
        _wheel.Angle = float.Lerp(from, to, Ease.OutCubic.At(progress));

        // Each peg between two wedges pushes the pointer aside, and it falls back behind it.
        var pastPeg = (_wheel.Angle + SlotDegrees / 2) % SlotDegrees;
        // The push is full at the peg and gone 10 degrees behind it: 5 degrees past, halfway
        // through the spin, it is -22 * 0.5 * 0.75 = -8.25. The last factor reaches 0 at the end,
        // so the pointer rests straight wherever the wheel lands.
        _indicator.Angle = -22 * Scalar.Clamp01(1 - pastPeg / 10) * (1 - progress * progress);

        // Moves on one light each 0.1 seconds. It starts at -1, which matches no index, so all
        // lights are dark at first.
        var lit = (int)(progress * SpinSeconds / LightSeconds) - 1;
        for (var i = 0; i < LightCount; i++)
        {
            _lightItems[i].ToggleLight(i == lit % LightCount);
        }
    }

    /// <summary>Gives the back key back once the wheel has stopped or its window goes.</summary>
    private void EndSpin()
    {
        ReleaseHeldBack();
        if (_isSpinning)
        {
            _isSpinning = false;
            UIManager.Instance.SetRestrictBackKeyBySpecialCase(false);
        }
    }
}
