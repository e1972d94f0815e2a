namespace Runtime.Daily;

/// <summary>One reward on one track of a pass. While it can be claimed, a tap claims it; otherwise a tap explains it.</summary>
public sealed class PassReward : Widget
{
    /// <summary>Dims the rewards of a milestone that is still ahead.</summary>
    public static readonly Rgb AheadTint = 0xDDD6E0;

    private readonly ResourceItemControl _card = new(size: 150);
    private readonly Button _claimButton;
    private readonly ClaimableReward? _claimable;

    /// <param name="hasRoom">
    /// Whether the reward's cell is roomy enough for a claim button beside or under the reward, not a slip on its edge.
    /// </param>
    public PassReward(string track, Tone tone, Action claim, bool hasRoom = false)
    {
        _claimButton = Kit.TapArea("claim").OnClick(claim);
        this.Named(track).On(Skin.Card(tone)).Grown().Stretched();
        if (hasRoom)
        {
            _claimable = new ClaimableReward(_card, mostScale: 1.2f).Stretched();
            this.Padded(new Edges(Left: 12)).With(_claimable, _claimButton);
        }
        else
        {
            this.With(_card, _claimButton.With(new ClaimTag().Pinned(Anchor.Top, y: 20)));
        }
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
        if (_claimable is not null)
        {
            _claimable.Button.IsActive = _claimButton.IsActive;
        }
    }
}
