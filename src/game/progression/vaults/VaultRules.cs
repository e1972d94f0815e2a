using System.Globalization;

namespace Runtime.Progression;

/// <summary>How vaults are bought, and how their levels and buffs are written. They unlock in the order of their ids.</summary>
public static class VaultRules
{
    public static VaultConfigItems Config => DataConfigManager.Instance.Load<VaultConfig>().Data;

    /// <summary>The vault that is on offer, until all are unlocked.</summary>
    public static VaultConfigItem? Next => Config.Items.ElementAtOrDefault(Vaults.GetHighestUnlockedVault());

    private static PlayerVaultOperation Vaults => SaveLoadManager.Instance.PlayerVaultOperation;

    /// <summary>0 while it is locked.</summary>
    public static int GetLevel(this VaultConfigItem vault) => Vaults.GetVaultLevel(vault.VaultId);

    public static bool IsMaxed(this VaultConfigItem vault) => vault.GetLevel() >= vault.MaxLevel;

    /// <summary>The gems that unlock it or, afterwards, buy its next level.</summary>
    public static BigInteger GetPrice(this VaultConfigItem vault) =>
        vault.GetLevel() is > 0 and var level
            ? Config.GetUpgradePrice(level + 1)
            : Config.GetUnlockPrice(vault.VaultId);

    /// <summary>Unlocks the vault or raises it by a level. Without the gems, the shop opens.</summary>
    public static void Buy(this VaultConfigItem vault)
    {
        var isLocked = vault.GetLevel() <= 0;
        var source = isLocked ? ResourceSpendSourceType.UnlockVault : ResourceSpendSourceType.LevelUpVault;
        var isForSale = isLocked ? vault == Next : !vault.IsMaxed();
        if (!isForSale || !Gems.TrySpend(vault.GetPrice(), source, $"{vault.VaultId}", explain: isLocked))
        {
            return;
        }

        if (isLocked)
        {
            Vaults.UnlockVault(vault);
        }
        else
        {
            Vaults.IncreaseVaultLevel(vault);
        }

        QuestManager.Instance.UpdateQuests(QuestType.UpgradeVault, 0, 1);
        SaveLoadManager.Instance.Save();
        AudioManager.Instance.PlaySfx(SoundIds.UnlockUpgrade);
    }

    /// <summary>The buff at a level, as an amount of gold, a factor or a percentage.</summary>
    public static string GetValueText(this VaultConfigItem vault, int level)
    {
        var value = vault.GetBuffValue(level);
        return vault switch
        {
            { StatType: StatType.StartingCash } => new BigInteger(value).ParseToString(),
            { StatModifyType: StatModifyType.BaseMultiplyWithBase or StatModifyType.TotalMultiplyWithBase } =>
                string.Create(LocalizationManager.Culture, $"x{Math.Round(value, 2)}"),
            _ => MathF.Round(value * 100).ToString(LocalizationManager.Culture).ToPercentText(),
        };
    }

    /// <summary>The buff now and, short of the top level, after the next one.</summary>
    public static string GetGrowthText(this VaultConfigItem vault)
    {
        var level = vault.GetLevel();
        var coin =
            vault.StatType == StatType.StartingCash
                ? $"<sprite name={UISpriteKeys.GetSpriteMoney(MoneyType.Gold)}> "
                : "";
        var now = coin + vault.GetValueText(level);
        return vault.IsMaxed() ? now : $"{now}  >  {coin}<color=#8DD47C>{vault.GetValueText(level + 1)}</color>";
    }

    public static string GetDescription(this VaultConfigItem vault) =>
        LocalizationManager.Format(
            LocalizeKeys.GetVaultDescription(vault.VaultId),
            $"<b><color=black>{vault.GetValueText(Math.Max(1, vault.GetLevel()))}</color></b>"
        );
}
