namespace Runtime.Gameplay;

/// <summary>
/// The amounts that rise where gold is paid. What is paid at one spot just after another payment there adds up in the
/// amount that has only begun to rise, which pops again with the sum, rather than starting a second label over the
/// first; a payment after that rises afresh, by then clear of the one before. So a counter where many stalls pay at
/// once shows one readable amount at a time instead of a pile of them.
/// </summary>
public sealed class IncomePopups
{
    // A label takes in what is paid this soon after it rose, this near it in the world. By then it has risen about its
    // own height, so the next label, rising from the same spot, starts clear of it.
    private const double JoinSeconds = 0.45;
    private const float JoinDistance = 1.5f;

    private readonly List<Rising> _rising = [];

    public static IncomePopups Current => GameHost.Current.GetOrCreate<IncomePopups>();

    public void Show(BigInteger amount, Vector3 position, bool isEventGold)
    {
        var now = FrameTime.Current.Elapsed;
        for (var i = _rising.Count - 1; i >= 0; i--)
        {
            var rising = _rising[i];
            if (now - rising.Since > JoinSeconds || !rising.Node.IsActive)
            {
                _rising.RemoveAt(i);
            }
            else if (rising.IsEventGold == isEventGold && Vector3.Distance(rising.At, position) <= JoinDistance)
            {
                _rising[i] = rising with { Total = rising.Total + amount };
                rising.Label.Amount = rising.Total + amount;
                rising.Node.FindBelow<FloatAway>()!.Pop();
                return;
            }
        }

        var node = PoolManager.Instance.Rent(
            isEventGold ? PrefabKeys.ReceiveCoinEvent : PrefabKeys.ReceiveCoin,
            position
        );
        var label = node.FindBelow<CoinLabel>()!;
        label.Amount = amount;
        _rising.Add(new Rising(node, label, position, now, amount, isEventGold));
    }

    private readonly record struct Rising(
        Node Node,
        CoinLabel Label,
        Vector3 At,
        double Since,
        BigInteger Total,
        bool IsEventGold
    );
}
