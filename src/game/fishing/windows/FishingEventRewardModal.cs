/*
 * Shows the fishing pass and pays out its milestones. LoadRewards redraws the total, the headers
 * and the rows from Operation; it runs on opening and after a claim, and is handed to the pass
 * sale as its callback. A claim in any row reaches OnClaimAll, which collects the rewards, adds
 * them to the player's resources, saves, shows them merged and reloads.
 */
using static Runtime.Fishing.FishingRecords;

namespace Runtime.Fishing;

/// <summary>The fishing pass: rewards for the total weight caught. Any claim collects everything that is ready.</summary>
public sealed class FishingEventRewardModal : BaseModal<EmptyModalData>
{
    private const int PosterFishId = 18;

    /// <summary>
    /// Filled by TrackNames while the view is built, with one header for each column that
    /// MilestoneColumns makes, hidden ones included. All of them must be sold and updated alike,
    /// since a new layout may bring any into view.
    /// </summary>
    private readonly List<PassTrackHeader> _premiumHeaders = [];
    private MilestoneColumns _milestones = null!;
    private Button _closeButton = null!;
    private Label _totalWeightText = null!;

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        _premiumHeaders.ForEach(header => header.Sell(Operation.EventPassProductId, LoadRewards));
        LoadRewards();
    }

    protected override Widget BuildView() =>
        Kit.WidePage(
            "fishing_event_pass_title",
            Tone.Teal,
            out _closeButton,
            Kit.Beside(
                Kit.HeroBanner(
                    Tone.Blue,
                    Kit.Icon(UISpriteKeys.GetSpriteFish(PosterFishId), 280),
                    Kit.Text(TextStyles.On(Tone.Blue, 40), "fishing_total_caught"),
                    Kit.Text(TextStyles.On(Tone.Blue, 84)).Named("total").As(out _totalWeightText),
                    Kit.Text(TextStyles.On(Tone.Blue, 32), "fishing_pass_hint").Lines(2)
                ),
                new MilestoneColumns(TrackNames, () => new VerticalRecyclingScroller(PassRail.RowGap)).As(
                    out _milestones
                )
            )
        );

    /// <summary>
    /// Called once per column, so it has to make new widgets each time.
    /// </summary>
    private Row TrackNames()
    {
        var premium = new PassTrackHeader("premium", Tone.Plum, IconIds.Crown);
        _premiumHeaders.Add(premium);
        return Kit.Row(
            40,
            new PassTrackHeader("free", Tone.Blue, IconIds.Gift),
            Kit.Icon(FishingIcons.FishSwimming, PassRail.RailWidth),
            premium
        );
    }

    /// <summary>
    /// The resources are added while the query is enumerated. Collecting it into a list makes that
    /// happen once, here; a lazy query would add them late, and again on each reading.
    /// </summary>
    private static List<ResourceData> Grant(ResourceData[] rewards, ResourceEarnSourceType source) =>
        [
            .. rewards.SelectMany(reward =>
                Saves.PlayerResourceOperation.AddResource(reward, source, $"{reward.ResourceId}")
            ),
        ];

    private void LoadRewards()
    {
        var milestones = Operation.Config.MilestoneRewards;
        _totalWeightText.Text = FormatTotal(Operation.TotalWeightKg);
        _premiumHeaders.ForEach(header => header.SetOwned(Operation.HasBoughtEventPass));
        // Finds the last milestone with a reward to claim on either track, to scroll to it. If
        // only indexes 2 and 3 are ready the target is 3; if none is, the search gives -1 and
        // Math.Max turns it into 0, the first row.
        var lastReady = Array.FindLastIndex(
            milestones,
            milestone => Operation.CanClaimFreeMilestone(milestone) || Operation.CanClaimPremiumMilestone(milestone)
        );
        _milestones.Generate(
            ControlIds.FishingEventRewardItem,
            [.. milestones.Select(milestone => new FishingEventRewardItemControl.Data(milestone, OnClaimAll))],
            Math.Max(0, lastReady)
        );
    }

    private void OnClaimAll()
    {
        var claimed = Operation.ClaimAllMilestoneRewards();
        // The two tracks are granted separately so that each keeps its own earn source.
        var granted = Grant(claimed.FreeRewards, ResourceEarnSourceType.FishingEventMilestoneFree);
        granted.AddRange(Grant(claimed.PremiumRewards, ResourceEarnSourceType.FishingEventMilestonePremium));
        // Saved after both grants and before anything is shown, so that the save holds the claims
        // together with their resources.
        Saves.Save();
        if (granted.Count > 0)
        {
            AudioManager.Instance.PlaySfx(SoundIds.RewardClaim);
            WorldMessenger.Publish(
                new ShowModalMessage(ModalIds.ReceivedItems, new ReceivedItemsModal.Data(granted.MergeRewards()))
            );
        }

        // Rows read their claimed state only when initialized, so they are generated again, even
        // when nothing was granted.
        LoadRewards();
    }
}
