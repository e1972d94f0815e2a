using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>One slot of the daily spin: locked, ready to be revealed, revealed, or claimed.</summary>
public sealed class DailyRewardsDailySlotItemControl : BaseControl
{
    private Widget _frame = null!;
    private Button _lockedButton = null!;
    private Image _lockedIcon = null!;
    private Label _lockedText = null!;
    private Widget _prize = null!;
    private Tag _rarityTag = null!;
    private ResourceItemControl _card = null!;
    private Button _claimButton = null!;
    private ClaimableReward _claimable = null!;
    private Action? _claimAction;

    public DailySpinSlotConfigItem ConfigItem { get; private set; } = new();

    public void Initialize(DailySpinSlotConfigItem slot, Action onClaimed)
    {
        (ConfigItem, _claimAction) = (slot, onClaimed);
        UpdateUI(playAnimation: false);
    }

    public void UpdateUI(bool playAnimation)
    {
        if (playAnimation)
        {
            _frame.KillTweens();
            _frame.PopIn();
            AudioManager.Instance.PlaySfx(SoundIds.Unbox);
        }

        var isOpen = Saves.PlayerWorldOperation.HasReached(ConfigItem.SlotUnlockWorldId, ConfigItem.SlotUnlockStageId);
        if (isOpen && Rules.TryGetCurrentDailySpinSlot(ConfigItem.SlotId, out var roll))
        {
            ShowRoll(roll);
        }
        else
        {
            ShowClosed(isOpen);
        }
    }

    protected override Widget BuildView() =>
        Kit.Stack(
                Kit.Tappable(
                        "closed",
                        Kit.Column(10, Kit.Icon(170).As(out _lockedIcon), Kit.Heading(size: 40).As(out _lockedText))
                    )
                    .OnClick(OnClickLock)
                    .Fill()
                    .As(out _lockedButton),
                Kit.Column(
                        14,
                        Kit.Tag(Tone.Blue).As(out _rarityTag),
                        new ClaimableReward(new ResourceItemControl(190).As(out _card), mostScale: 1.3f)
                            .Grown()
                            .As(out _claimable)
                    )
                    .Padded(new Edges(16, 20, 16, 20))
                    .Stretched()
                    .Hidden()
                    .As(out _prize),
                Kit.TapArea("claim").OnClick(OnClaim).Hidden().As(out _claimButton)
            )
            // Two rows of slots, the board's lights and the respin button fit a laptop's short window.
            .AtLeast(height: 260)
            .As(out _frame);

    private void ShowClosed(bool isReady)
    {
        _prize.IsActive = _claimButton.IsActive = false;
        (_lockedButton.IsActive, _lockedButton.IsInteractable) = (true, !isReady);
        _frame.Background = Skin.Card(isReady ? Tone.Of(RarityType.Rare) : Tone.Navy);
        _lockedIcon.Load(isReady ? DailyArt.Capsule : IconIds.Lock);
        _lockedIcon.Motion = isReady ? IdleMotion.Wiggle : IdleMotion.None;
        _lockedText.Localize(isReady ? "ready" : "era_with_index", ConfigItem.SlotUnlockWorldId);
    }

    private void ShowRoll(PlayerDailySpinSlotData roll)
    {
        var isClaimed = Rules.IsClaimedDailySpin(roll.SlotId);
        (_lockedButton.IsActive, _prize.IsActive, _claimButton.IsActive) = (false, true, !isClaimed);
        _claimable.Button.IsActive = !isClaimed;
        _frame.Background = Skin.Card(Tone.Of(roll.RarityType));
        _rarityTag.Tone = Tone.Of(roll.RarityType);
        _rarityTag.Label.Localize(LocalizeKeys.GetRarity(roll.RarityType));
        _card.Initialize(Rules.GetRewardConfigItem(roll.RarityType, roll.RewardId).Reward);
        _card.State = isClaimed ? RewardState.Claimed : RewardState.Claimable;
    }

    // No save is asked for: the grant and its mark reach the device together with the next one.
    private void OnClaim()
    {
        if (!Rules.TryGetCurrentDailySpinSlot(ConfigItem.SlotId, out var roll))
        {
            return;
        }

        var reward = Rules.GetRewardConfigItem(roll.RarityType, roll.RewardId).Reward;
        var granted = Wallet.AddResource(
            reward,
            ResourceEarnSourceType.DailySpin,
            $"{roll.SlotId * 100 + roll.RewardId}"
        );
        Rules.ClaimRewardDailySpin(roll.SlotId);
        AudioManager.Instance.PlaySfx(SoundIds.RewardClaim);
        DataUtils.DisplayRewards(granted, _card.Center);
        _claimAction?.Invoke();
        UpdateUI(playAnimation: false);
    }

    private void OnClickLock() =>
        WorldMessenger.Publish(
            new ShowToastMessage(
                LocalizationManager.Format(
                    "unlock_at_stage",
                    ConfigItem.SlotUnlockStageId,
                    ConfigItem.SlotUnlockWorldId
                ),
                ToastType.Err
            )
        );
}
