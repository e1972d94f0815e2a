namespace Runtime.Gameplay;

// Buying the stall and its levels.
public sealed partial class StallUI
{
    private const int QuestTargetsPerStage = 1000;
    private const int StageMissionStallTargetIdOffset = 10_000;

    /// <summary>How long a panel shows the Max that its last level reached before it closes of itself.</summary>
    public const float MaxShownSeconds = 0.8f;

    private static GameplayManager Gameplay => GameplayManager.Instance;
    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    private PlayerStallData Data => _stall.PlayerData;

    private int QuestTargetId =>
        _stall.StallId
        + Gameplay.CurrentStageId * QuestTargetsPerStage
        + (Gameplay.IsInEventWorld ? 0 : StageMissionStallTargetIdOffset);

    private bool CanOfferFastUpgrade =>
        _stall.IsUnlocked
        && Saves.PlayerSettingsOperation.ShouldDisplayFastUpgradeStall(Gameplay.IsInEventWorld)
        && Data.Level + Gameplay.DefaultConfig.NumberLevelFastUpgrade < Gameplay.CurrentStallMaxLevel;

    /// <summary>Buys the stall or its next level.</summary>
    /// <returns>Whether anything was bought.</returns>
    public bool Buy() => _stall.IsUnlocked ? OnUpgrade() : OnUnlock();

    /// <summary>Adds the levels that a watched ad has earned.</summary>
    public void GrantFastUpgrade()
    {
        // The stage may have been left while the ad played.
        if (IsDestroyed)
        {
            return;
        }

        Saves.PlayerSettingsOperation.WatchAdsFastUpgradeStall(Gameplay.IsInEventWorld);
        var levels = Math.Min(
            Gameplay.DefaultConfig.NumberLevelFastUpgrade,
            Gameplay.CurrentStallMaxLevel - Data.Level
        );
        Celebrate(Gameplay.AddLevelToStall(_stall.ConfigData, levels));
        OfferFastUpgrade();
    }

    private static bool IsGuidedStart =>
        Gameplay is { IsInEventWorld: false, CurrentVisualWorldId: 1, CurrentStageId: 1 };

    /// <summary>In the very first stage, a stage upgrade is to be bought before any level, as soon as one is affordable.</summary>
    private static bool IsHeldBackByTutorial() =>
        Gameplay is { CurrentWorldId: 1, CurrentStageId: 1 }
        && !Saves.PlayerTrackingOperation.IsCompletedTutorialId(TutorialId.UnlockUpgrade)
        && Gameplay.UpgradeConfigItems.Any(upgrade =>
            !Gameplay.IsCompletedUpgrade(upgrade.UpgradeId)
            && Saves.PlayerResourceOperation.IsEnoughResource(MoneyType.Gold, upgrade.GoldRequired)
        );

    private static void Pay(BigInteger price) =>
        Saves.PlayerResourceOperation.RemoveResource(
            Gameplay.GoldResourceId,
            price,
            ResourceSpendSourceType.None,
            ignoreTracking: true
        );

    private static void PlayFanfare()
    {
        AudioManager.Instance.PlaySfx(SoundIds.UpgradeStarMachine);
        AudioManager.Instance.PlayMediumVibrate();
    }

    private static void PayStarReward(MoneyType money, Widget icon)
    {
        FlyFrom(icon, money);
        Saves.PlayerResourceOperation.AddResource(money, 1, ResourceEarnSourceType.StallStarUp);
    }

    private bool OnUnlock()
    {
        if (!_stall.CanAffordNextStep)
        {
            return false;
        }

        var price = _stall.NextPrice;
        Gameplay.AddLevelToStall(_stall.ConfigData, 1);
        MarkJustOpened(machineIndex: 0);
        Pay(price);
        QuestManager.Instance.UpdateQuests(QuestType.UnlockStall, QuestTargetId, 1);
        PlayFanfare();
        AnnounceLevel();
        Hide();
        if (Saves.PlayerGeneralOperation.ShouldDisplayInterstitialAds())
        {
            IAAManager.Instance.ShowInterstitial(InterstitialAdsType.UnlockNewStall);
        }

        return true;
    }

    private bool OnUpgrade()
    {
        if (!_stall.CanAffordNextStep || IsHeldBackByTutorial())
        {
            return false;
        }

        var price = _stall.NextPrice;
        var growth = Gameplay.AddLevelToStall(_stall.ConfigData, 1);
        Pay(price);
        Celebrate(growth);
        if (growth.NewStars > 0 && _stars.LastLit is { } star)
        {
            FlyFrom(star, MoneyType.StarBattlePass);
        }

        return true;
    }

    private void Celebrate(StallGrowth growth)
    {
        QuestManager.Instance.UpdateQuests(QuestType.UpgradeStallToLevel, QuestTargetId, Data.Level, setValue: true);
        StageEffects.Show(
            Gameplay.IsInEventWorld ? PrefabKeys.LevelUpStallEvent : PrefabKeys.LevelUpStall,
            _stall.Node.Position
        );
        if (growth.ProfitRatio > 1)
        {
            _moreProfitBadge.Show();
        }

        for (var added = 1; added <= growth.NewMachines; added++)
        {
            MarkJustOpened(Data.MachineNumber - added);
            _newMachineBadge.Show();
        }

        if (growth.NewStars > 0)
        {
            PlayFanfare();
            RewardStars(growth.NewStars);
        }

        AnnounceLevel();
        ApplyDataToVisual();

        // Its last star reached, the stall has nothing left to sell; on the first stage the guide then leads away from
        // it, to the next stall or the map, and the panel would stand over the stage under the glove's way: it shows
        // its Max for a beat and closes. A panel closed or opened again meanwhile keeps what the player made of it.
        if (growth.NewStars > 0 && _stall.IsMaxed && IsGuidedStart)
        {
            Tween.After(MaxShownSeconds, _stall.UnClick).OwnedBy(this);
        }
    }

    /// <summary>Every star counts for the world, but a leap over several pays its gem only once.</summary>
    private void RewardStars(int stars)
    {
        if (Gameplay.IsInEventWorld)
        {
            return;
        }

        PayStarReward(MoneyType.Gem, _gemIcon);
        if (IsMerchantInTown)
        {
            PayStarReward(MoneyType.MerchantCoin, _merchantIcon);
        }

        Saves.PlayerWorldOperation.AddStar(stars);
    }

    private void MarkJustOpened(int machineIndex) => (Data.JustOpenedMachines ??= []).Add(machineIndex);

    private void AnnounceLevel()
    {
        Saves.Save();
        WorldMessenger.Publish(new UpdatedStallLevelMessage(_stall.StallId, Data.Level));
    }
}
