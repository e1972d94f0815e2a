namespace Runtime.DataConfig;

/// <summary>How an item of one rarity grows with its level. Equipment and pets follow the same curves.</summary>
public abstract record RarityLevelConfigItem
{
    public RarityType RarityType { get; init; }
    public int MaxLevel { get; init; }
    public float BaseBuffProfit { get; init; }
    public float BuffProfitStep { get; init; }

    /// <summary>Experience from level 1 to level 2.</summary>
    public int BaseExp { get; init; }
    public float ExpStep { get; init; }

    /// <summary>
    /// The profit buff, rounded to hundredths at every level; each level adds at least one hundredth.
    /// </summary>
    public float GetBuffProfit(int level)
    {
        if (level <= 1)
        {
            return BaseBuffProfit;
        }

        var hundredths = BaseBuffProfit * 100f;
        for (var step = 1; step < level; step++)
        {
            var grown = MathF.Round(hundredths * BuffProfitStep, MidpointRounding.ToEven);
            hundredths = grown == hundredths ? grown + 1 : grown;
        }

        return hundredths / 100f;
    }

    public virtual int GetRequiredExpUpgradeToNext(int level) =>
        level <= 0 ? 0 : (int)(BaseExp * Math.Pow(ExpStep, level - 1));

    /// <summary>The experience spent to reach the level from level 1.</summary>
    public int GetPreviousMileStoneUpgrade(int level)
    {
        var total = 0;
        for (var passed = 1; passed < level; passed++)
        {
            total += GetRequiredExpUpgradeToNext(passed);
        }

        return total;
    }

    /// <summary>The highest level whose milestone the experience reaches.</summary>
    public int GetLevel(int exp)
    {
        var level = 1;
        while (level < MaxLevel && GetPreviousMileStoneUpgrade(level + 1) <= exp)
        {
            level++;
        }

        return level;
    }
}
