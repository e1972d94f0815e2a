/*
 * Describes the pass's columns as data, so that the sheet and its cells can loop over All instead
 * of treating each column by itself. A track joins its look to the rules that read and record its
 * claims, and CanClaim combines those with the player's coins and purchases. Nothing is stored
 * here about the player: each question is put to the wallet or the rules when it is asked.
 */
using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>One of the daily pass's three columns of rewards.</summary>
public sealed class DailyPassTrack
{
    /// <summary>In the order of a milestone's rewards.</summary>
    public static IReadOnlyList<DailyPassTrack> All { get; } =
    [
        new()
        {
            Name = "free",
            Tone = Tone.Blue,
            Icon = IconIds.Gift,
            RewardIndex = 0,
            Source = ResourceEarnSourceType.DailyBattlePassNormal,
            IsClaimed = id => Rules.IsClaimedBattlePassNormal(id),
            MarkClaimed = id => Rules.ClaimBattlePassNormal(id),
        },
        new()
        {
            Name = "pro",
            Tone = Tone.Plum,
            Icon = IconIds.Star,
            RewardIndex = 1,
            Product = IAPProductId.LoopBattlePassPro,
            Source = ResourceEarnSourceType.DailyBattlePassPro,
            IsClaimed = id => Rules.IsClaimedBattlePassPro(id),
            MarkClaimed = id => Rules.ClaimBattlePassPro(id),
        },
        new()
        {
            Name = "elite",
            Tone = Tone.Pink,
            Icon = IconIds.Crown,
            RewardIndex = 2,
            Product = IAPProductId.LoopBattlePassElite,
            Source = ResourceEarnSourceType.DailyBattlePassElite,
            IsClaimed = id => Rules.IsClaimedBattlePassElite(id),
            MarkClaimed = id => Rules.ClaimBattlePassElite(id),
        },
    ];

    public required string Name { get; init; }

    public required Tone Tone { get; init; }

    public required string Icon { get; init; }

    /// <summary>
    /// Index into a milestone's rewards. It equals the track's place in All, and the milestone cell
    /// relies on that when it builds its rewards by order and looks them up by this number.
    /// </summary>
    public required int RewardIndex { get; init; }

    /// <summary>Null for the track that everyone has.</summary>
    public IAPProductId? Product { get; init; }

    public required ResourceEarnSourceType Source { get; init; }

    public required Predicate<int> IsClaimed { get; init; }

    public required Action<int> MarkClaimed { get; init; }

    /// <summary>
    /// A track without a product is owned by everyone; the others ask the rules whether their
    /// product was bought.
    /// </summary>
    public bool IsOwned => Product is not { } product || Rules.IsBoughtDailyBattlePass(product);

    public static bool IsReached(LoopBattlePassMilestoneConfigItem milestone) =>
        Wallet.IsEnoughResource(MoneyType.BattlePassCoin, milestone.Required);

    public bool CanClaim(LoopBattlePassMilestoneConfigItem milestone) =>
        IsReached(milestone) && IsOwned && !IsClaimed(milestone.MileStoneId);
}
