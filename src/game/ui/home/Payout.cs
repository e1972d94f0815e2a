namespace Runtime.UI;

internal static class Payout
{
    /// <summary>Credits and saves money, and shows it flying from a point of the canvas to its counter.</summary>
    public static void Give(
        MoneyType money,
        BigInteger amount,
        Vector2 from,
        ResourceEarnSourceType source,
        bool ignoreTracking = false
    )
    {
        var saves = SaveLoadManager.Instance;
        WorldMessenger.Publish(new DisplayCurrencyParticleMessage(amount, from, money));
        saves.PlayerResourceOperation.AddResource(money, amount, source, ignoreTracking: ignoreTracking);
        saves.Save();
        AudioManager.Instance.PlaySfx(SoundIds.RewardClaim);
    }
}
