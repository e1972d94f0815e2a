namespace Runtime.Daily;

/// <summary>One reward on one track of a pass. While it can be claimed, a tap claims it; otherwise a tap explains it.</summary>
public sealed class PassReward : Widget
{
    /// <summary>Dims the rewards of a milestone that is still ahead.</summary>
    public static readonly Rgb AheadTint = 0xDDD6E0;

    private readonly ResourceItemControl _card = new(size: 150);
    private readonly Button _claimButton;

    public PassReward(string track, Tone tone, Action claim)
    {
        _claimButton = Kit.TapArea("claim").With(new ClaimTag().Pinned(Anchor.Top, y: 20)).OnClick(claim);
        this.Named(track).On(Skin.Card(tone)).Grown().Stretched().With(_card, _claimButton);
    }

    public void Show(ResourceData reward) => _card.Initialize(reward);

    public void SetState(bool isReached, bool isOwned, bool isClaimed)
    {
        _card.State =
            !isOwned ? RewardState.Locked
            : isClaimed ? RewardState.Claimed
            : isReached ? RewardState.Claimable
            : RewardState.Plain;
        _claimButton.IsActive = _card.State == RewardState.Claimable;
    }
}
