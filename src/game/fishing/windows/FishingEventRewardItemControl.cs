/*
 * Shows one milestone of the fishing pass as a row: the free reward, the rail with the required
 * weight, and the premium reward. BuildView makes the widgets, and Initialize binds a record to
 * them, reading from Operation what is reached, bought and claimed at that moment. A later change
 * shows only when the row is initialized again.
 */
using static Runtime.Fishing.FishingRecords;

namespace Runtime.Fishing;

/// <summary>One weight on the fishing pass, between its free and its premium reward.</summary>
public sealed class FishingEventRewardItemControl : BaseCell<FishingEventRewardItemControl.Data>
{
    private PassReward _freeReward = null!;
    private PassReward _premiumReward = null!;
    private PassRail _rail = null!;
    private Label _milestoneWeightText = null!;
    /// <summary>
    /// Replaced by each Initialize and read by OnClaim at the click, so that a row given another
    /// record uses that record's action.
    /// </summary>
    private Data _data = null!;

    public override void Initialize(Data data)
    {
        _data = data;
        var milestone = data.Config;
        var (id, isReached) = (milestone.RewardMilestoneId, Operation.IsMilestoneReached(milestone));
        _rail.Show(id, isReached);
        _milestoneWeightText.Text = FishingRecords.FormatTotal(milestone.RequiredTotalWeightKg, "0");
        _freeReward.Show(milestone.FreeReward);
        // The free side needs no purchase and so always counts as owned. At a reached milestone
        // without the pass, the free reward is reached and owned, the premium one reached but not
        // owned.
        _freeReward.SetState(isReached, isOwned: true, Operation.IsClaimedFreeMilestone(id));
        _premiumReward.Show(milestone.PremiumReward);
        _premiumReward.SetState(isReached, Operation.HasBoughtEventPass, Operation.IsClaimedPremiumMilestone(id));
        _freeReward.Tint = _premiumReward.Tint = isReached ? Rgb.White : PassReward.AheadTint;
    }

    protected override Widget BuildView() =>
        Kit.Row(
                40,
                new PassReward("free", Tone.Blue, OnClaim).As(out _freeReward),
                new PassRail().As(out _rail),
                new PassReward("premium", Tone.Plum, OnClaim).As(out _premiumReward)
            )
            .Tall(196)
            .With(
                Kit.Stack(Kit.Outlined(size: 34).As(out _milestoneWeightText))
                    .On(Skin.Pill(UiColors.Night))
                    .Padded((16, 2))
                    .Pinned(Anchor.Bottom, y: -30)
            );

    private void OnClaim() => _data.ClaimAll();

    /// <summary>
    /// The action takes no milestone, so a claim from either side of a row cannot single one out.
    /// </summary>
    public sealed class Data(FishingMilestoneRewardConfigItem config, Action claimAll) : CellData
    {
        public FishingMilestoneRewardConfigItem Config => config;

        public Action ClaimAll => claimAll;
    }
}
