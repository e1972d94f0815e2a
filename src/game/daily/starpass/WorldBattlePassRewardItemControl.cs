/*
 * Draws one milestone of a world's pass as a free reward, a rail number and a premium reward, and
 * pays a reward when it is tapped. BuildView makes the three widgets that Initialize fills, so the
 * view has to exist first. UpdateUI works out reached, owned and claimed from the saves each time
 * and caches none of them. A claim therefore changes the saves and then calls UpdateUI to redraw
 * the row.
 */
using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>A rung of the star pass, which pays its free and its premium reward itself.</summary>
public sealed class WorldBattlePassRewardItemControl : BaseControl<WorldBattlePassRewardItemControl.Data>
{
    public const float RowHeight = 196;

    private PassReward _normalReward = null!;
    private PassReward _premiumReward = null!;
    private PassRail _rail = null!;
    private Data _data = null!;

    private static PlayerWorldOperation World => Saves.PlayerWorldOperation;

    private int MilestoneId => _data.ConfigItem.RewardMilestoneId;

    public override void Initialize(Data data)
    {
        _data = data;
        _normalReward.Show(data.ConfigItem.NormalReward);
        _premiumReward.Show(data.ConfigItem.PremiumReward);
        UpdateUI();
    }

    public void UpdateUI()
    {
        // The bound is inclusive: a milestone that requires 50 stars is reached at exactly 50.
        var isReached = World.TotalStar >= _data.ConfigItem.RequiredStar;
        _rail.Show(MilestoneId, isReached);
        // The free track counts as owned, so it never takes the Locked state.
        _normalReward.SetState(isReached, isOwned: true, IsClaimed(isPremium: false));
        _premiumReward.SetState(
            isReached,
            Saves.PlayerShopOperation.IsBought(_data.PremiumProductId),
            IsClaimed(isPremium: true)
        );
    }

    protected override Widget BuildView() =>
        Kit.Row(
                14,
                new PassReward("free", Tone.Blue, () => Claim(isPremium: false), hasRoom: true).As(out _normalReward),
                new PassRail().As(out _rail),
                new PassReward("premium", Tone.Plum, () => Claim(isPremium: true), hasRoom: true).As(out _premiumReward)
            )
            .Tall(RowHeight);

    private bool IsClaimed(bool isPremium) => World.IsClaimedBattlePass(_data.CurrentWorldId, MilestoneId, isPremium);

    private void Claim(bool isPremium)
    {
        // Only a tap area leads here, and PassReward keeps that active only while its reward is
        // reached, owned and unclaimed.
        var (reward, source) = isPremium
            ? (_data.ConfigItem.PremiumReward, ResourceEarnSourceType.BattlePassPremium)
            : (_data.ConfigItem.NormalReward, ResourceEarnSourceType.BattlePass);
        var granted = Wallet.AddResource(reward, source, $"{_data.CurrentWorldId}");
        World.ClaimBattlePass(_data.CurrentWorldId, MilestoneId, isPremium);
        // Saved once the reward and the claim are both recorded, so that one save holds the two
        // together.
        Saves.Save();
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.ReceivedItems, new ReceivedItemsModal.Data(granted)));
        AudioManager.Instance.PlaySfx(SoundIds.RewardClaim);
        UpdateUI();
    }

    /// <param name="CurrentWorldId">The world under which the claims are kept.</param>
    public sealed record Data(
        int CurrentWorldId,
        IAPProductId PremiumProductId,
        WorldBattlePassRewardConfigItem ConfigItem
    );
}
