namespace Runtime.Gameplay;

/// <summary>Shows the stage's self-returning effects.</summary>
public static class StageEffects
{
    /// <summary>The pause, in seconds, that keeps one effect apart from the one before.</summary>
    public const float Beat = 0.1f;

    public static void Show(string address, Vector3 position, float delay = 0) =>
        position.SpawnEffect(address, delay, GameplayManager.Instance.StageToken);

    /// <summary>A burst of coins, with the amount rising from it.</summary>
    public static void ShowIncome(BigInteger amount, Vector3 position, bool isEventGold)
    {
        Show(isEventGold ? PrefabKeys.EffectCoinEvent : PrefabKeys.EffectCoin, position);
        IncomePopups.Current.Show(amount, position, isEventGold);
    }
}
