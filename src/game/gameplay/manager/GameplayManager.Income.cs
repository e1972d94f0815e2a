namespace Runtime.Gameplay;

public sealed partial class GameplayManager
{
    // What an investor reckons with while the stage earns nothing yet.
    private const int IdleStageGoldPerSecond = 100;

    /// <summary>Gold per second before boosts, as if every bought stall had one machine that never rests.</summary>
    public BigInteger CalculateGoldGainInSeconds()
    {
        var total = BigInteger.Zero;
        foreach (var stall in CurrentWorldOperation.Stalls.Values)
        {
            total += stall.GetGoldPerSecond();
        }

        return total;
    }

    /// <summary>The product of every boost that is running now.</summary>
    public float GetCurrentProfitMultiplier()
    {
        var multiplier = Saves.PlayerGeneralOperation.IsBoostingAds
            ? CharacterMain.GetTotalStatValue(StatType.BoostAdsProfitMultiplier)
            : 1;
        if (Saves.PlayerShopOperation.IsBoostAllProfit)
        {
            multiplier *= Constants.ShopBuffAllProfitMultiplier;
        }

        foreach (var boost in Tables.Load<ShopBoostProfitConfig>().Items)
        {
            if (IsEnableBoostProfit(boost.ProductId))
            {
                multiplier *= boost.ProfitMultiplier;
            }
        }

        return multiplier;
    }

    public bool IsEnableBoostProfit(NormalProductId productId) =>
        (IsInEventWorld && WorldEventOperation.IsEnableBoostProfit(productId))
        || Saves.PlayerShopOperation.IsActiveNormalBoostProfit(productId, IsInEventWorld);

    /// <param name="getMax">Whether to take the investor's best offer instead of a random one.</param>
    public BigInteger CalculateInvestorGoldGain(bool getMax)
    {
        var factors = DefaultConfig.InvestorProfitFactors;
        var factor = getMax ? factors[^1] : RandomSource.Game.Pick(factors);
        return MathHelper.Multiply(
            CalculateGoldGainInSeconds(),
            GetCurrentProfitMultiplier() * factor.InvestorProfitFactor
        );
    }

    public BigInteger CalculateInvestorGoldGainWithoutFactor()
    {
        var perSecond = CalculateGoldGainInSeconds();
        return MathHelper.Multiply(perSecond > 0 ? perSecond : IdleStageGoldPerSecond, GetCurrentProfitMultiplier());
    }

    /// <summary>A bonus shared by all workers: the main character's, plus the helper's while on duty.</summary>
    public float GetTeamStatValue(StatType stat) =>
        CharacterMain.GetTotalStatValue(stat)
        + (CharacterHelper is { IsActive: true } helper ? helper.GetTotalStatValue(stat) : 0);
}
