namespace Runtime.Tutorial;

/// <summary>The points in a new player's progress at which features are brought in.</summary>
public static class TutorialConstants
{
    public const int FirstEquipmentId = 1002;
    public const int SecondEquipmentId = 1001;

    public const int UpgradeStallLevelToOpenNewMachine = 10;
    public const int LevelStallIntroduceNextWorldButton = 15;
    public const int BoostAdsUnlockStallLevel = 20;

    public const int UnlockCharacterStage = 2;
    public const int UnlockVaultStage = 3;
    public const int OpenedBattlePassStageId = 3;
}
