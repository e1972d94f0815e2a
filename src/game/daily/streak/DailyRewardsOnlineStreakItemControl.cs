using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>One day of the streak: still ahead, waiting to be claimed, or claimed. The last day is a poster.</summary>
public sealed class DailyRewardsOnlineStreakItemControl(int dayId) : BaseControl
{
    public const int LastDay = 7;

    // The day that can be claimed holds its button beside its reward: it takes at least this much more of its row than
    // the others, which keep room to spare around a reward alone, so that its reward stands as clear of the card's
    // edges as theirs; more where the card is too narrow for its reward at their size and the button beside it.
    private const float ClaimableShare = 1.45f;

    private readonly List<ResourceItemControl> _cards = [];
    private Button _button = null!;
    private Widget _card = null!;
    private Tag _title = null!;
    private Row _rewards = null!;
    private Widget _claimableMark = null!;
    private Widget _claimedMark = null!;
    private ClaimableReward _reward = null!;

    public int DayId => dayId;

    private bool IsLast => dayId == LastDay;

    public void Initialize(OnlineStreakDayRewardsConfigItem day, Action claim)
    {
        _button.SetClickListener(claim);
        _title.Label.Localize(IsLast ? "day_rewards_with_number" : "day_with_number", dayId);
        var size = IsLast || day.Rewards.Length == 1 ? 180 : 130;
        _cards.AddRange(day.Rewards.Select(reward => _rewards.Add(new ResourceItemControl(size).Showing(reward))));
    }

    public void SetupVisual()
    {
        var canClaim = Rules.CanClaimDailyStreakReward(dayId);
        var isClaimed = !canClaim && Rules.CurrentDailyStreak >= dayId;
        _button.IsInteractable = _claimableMark.IsActive = canClaim;
        _claimedMark.IsActive = isClaimed;
        _rewards.Alpha = isClaimed ? 0.55f : 1;
        foreach (var card in _cards)
        {
            (card.IsTappable, card.State) = (!canClaim, canClaim ? RewardState.Claimable : RewardState.Plain);
        }

        if (!IsLast)
        {
            Grow = canClaim ? ClaimableShare : 1;
            _card.Background = Skin.Card(
                canClaim ? Tone.Orange
                : isClaimed ? Tone.Green
                : null
            );
            _title.Tone =
                canClaim ? Tone.Orange
                : isClaimed ? Tone.Green
                : Tone.Blue;
        }
    }

    // The claimable day's share of its row is what its reward, at the size of the others' beside it, and its button
    // take, the button grown with the reward where the row has the room, as long as the others keep the width that their rewards need; a row too narrow for all of them shares out
    // what it has by those widths, so that every reward in it gives way alike. The share reaches the row through the
    // next layout.
    protected override void ArrangeContent(Rect area)
    {
        base.ArrangeContent(area);
        if (IsLast || !_reward.Button.IsActive || Parent is not Row row || Grow <= 0 || _reward.Size.Y <= 0)
        {
            return;
        }

        var height = _reward.Size.Y;
        var (room, othersGrow, othersNeed) = (0f, 0f, 0f);
        foreach (var day in row.FindAllBelow<DailyRewardsOnlineStreakItemControl>())
        {
            room += day.Grow;
            if (day != this && day.IsActive)
            {
                (othersGrow, othersNeed) = (othersGrow + day.Grow, othersNeed + day._reward.WidthToKeep(height));
            }
        }

        // Every day of a row grows, so that its width is its share of the row's room.
        room *= Size.X / Grow;
        // Its button grows with its reward where the others keep their width all the same.
        var need = _reward.WidthToKeep(height, roomy: true);
        if (room - need < othersNeed)
        {
            need = _reward.WidthToKeep(height);
        }

        var share =
            othersGrow <= 0 ? Grow
            : room - need >= othersNeed ? othersGrow * need / (room - need)
            : need / (othersNeed / othersGrow);
        share = Math.Max(ClaimableShare, share);
        if (Math.Abs(share - Grow) > 0.01f)
        {
            Grow = share;
        }
    }

    protected override Widget BuildView() =>
        Kit.Tappable(
                "claim",
                Kit.Stack(
                        Kit.Column(
                                14,
                                Kit.Tag(Tone.Orange).Set(tag => tag.Label.FontSize(40)).As(out _title),
                                new ClaimableReward(
                                    Kit.Row(
                                            IsLast ? 28 : 8,
                                            // Level with the cards beside it, and measured whole, so that the
                                            // prizes give way to it rather than it rise or sink past the banner.
                                            Kit.Icon(DailyArt.Hoard, 260).Set(art => art.IsActive = IsLast)
                                        )
                                        .As(out _rewards),
                                    mostScale: IsLast ? 1.2f : 1.4f
                                ).Set(reward => _claimableMark = reward.Button).As(out _reward).Grown()
                            )
                            .Stretched(),
                        // Over the dimmed rewards, clear of the day's name however narrow the card.
                        Kit.Icon(IconIds.Check, 96)
                            .Named("done")
                            .Pinned(Anchor.Center, y: 30)
                            .Hidden()
                            .As(out _claimedMark)
                    )
                    .On(IsLast ? Skin.Banner(Tone.Plum) : Skin.Card())
                    // The banner's row of prizes fills it from side to side: it keeps off the banner's frame.
                    .Padded(IsLast ? new Edges(24, 16, 24, 18) : new Edges(Top: 16, Bottom: 18))
                    .As(out _card)
            )
            .As(out _button);
}
