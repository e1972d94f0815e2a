namespace Runtime.Events;

/// <summary>
/// A merchant run that a new one replaced, kept whole with the coins that it had earned, so that a clock set ahead and
/// then right again takes nothing from it.
/// </summary>
public sealed class HeldMerchantRun
{
    [Saved("0")]
    public long Id { get; set; }

    [Saved("1")]
    public Dictionary<int, ResourceData> FilledRewards { get; set; } = [];

    [Saved("2")]
    public int ResetTime { get; set; }

    [Saved("3")]
    public BigInteger Coins { get; set; }
}

/// <summary>A challenge run that a new one replaced, kept whole with its quests and claims.</summary>
public sealed class HeldChallengeRun
{
    [Saved("0")]
    public long Id { get; set; }

    [Saved("1")]
    public Dictionary<int, PlayerQuestData> Quests { get; set; } = [];

    [Saved("2")]
    public List<int> Claims { get; set; } = [];
}
