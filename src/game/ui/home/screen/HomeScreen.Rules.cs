/*
 * Decides which home buttons show, and how the next-stage button looks, from the world, the stage,
 * stall levels, finished tutorials and the review flag. CheckAndUpdateButtons applies the rule of
 * each button, while UpdateGoldButtons covers the upgrade and next-stage buttons alone. The rules
 * work from current game state rather than a remembered result, so they must be run again after
 * that state changes.
 */
namespace Runtime.UI;

// The first stages bring in the buttons one at a time.
public sealed partial class HomeScreen
{
    private static bool IsInFirstWorld => Gameplay.CurrentVisualWorldId == 1;
    private static bool IsOnFirstStage => IsInFirstWorld && Gameplay.CurrentStageId == 1;
    private static bool IsInReview => RemoteConfigManager.Instance.GetIAPEnableForReview();

    private static bool IsAnyStallUnlocked
    {
        get
        {
            var stalls = Gameplay.CurrentStalls;
            for (var i = 0; i < stalls.Count; i++)
            {
                if (stalls[i].IsUnlocked)
                {
                    return true;
                }
            }

            return false;
        }
    }

    private static bool IsCompleted(TutorialId id) => Saves.PlayerTrackingOperation.IsCompletedTutorialId(id);

    private static void ShowFeature(Widget button, string feature, bool isShown)
    {
        button.IsActive = isShown;
        // Reached on every refresh while the button shows, so the call itself has to tell the
        // first time from later ones.
        if (isShown)
        {
            Analytics.LogUnlockFeatureIfFirstTime(feature);
        }
    }

    private static void UpdateInviteHelperButton(UpdatedStallLevelMessage message)
    {
        // Level 1 is a stall's first level, so later upgrades pass by. This tests CurrentWorldId,
        // whereas IsInFirstWorld reads CurrentVisualWorldId.
        if (message.Level == 1 && Gameplay.CurrentWorldId == 1)
        {
            Saves.PlayerHelperOperation.CheckAndTriggerInviteHelper(
                Gameplay.CurrentWorldId,
                Gameplay.CurrentStageId,
                fromSetStage: false
            );
        }
    }

    private void CheckAndUpdateButtons()
    {
        UpdateBoostAdsButton();
        UpdateGoldButtons();
        UpdateCharacterButton();
        UpdateVaultButton();
        UpdateShopButton();
    }

    private void UpdateGoldButtons()
    {
        UpdateUpgradeButton();
        UpdateWorldButton();
    }

    /// <summary>
    /// On the first stage this waits for the stall with id 1, which counts as level 0 until it has
    /// data.
    /// </summary>
    private void UpdateBoostAdsButton() =>
        _boostAdsPanel.IsActive = !IsOnFirstStage || LevelOf(1) >= TutorialConstants.BoostAdsUnlockStallLevel;

    private void UpdateShopButton() => ShowFeature(_shopBtn, "shop", !IsOnFirstStage || IsInReview);

    /// <summary>
    /// The stage comparison is strict: on the unlock stage itself the button waits for the chest
    /// tutorial.
    /// </summary>
    private void UpdateCharacterButton() =>
        ShowFeature(
            _characterBtn,
            "equipment",
            !IsInFirstWorld
                || Gameplay.CurrentStageId > TutorialConstants.UnlockCharacterStage
                || IsCompleted(TutorialId.OpenGachaChest)
        );

    /// <summary>
    /// On the unlock stage one unlocked stall is enough; a finished tutorial shows the button on
    /// earlier stages too.
    /// </summary>
    private void UpdateVaultButton() =>
        ShowFeature(
            _buffBtn,
            "vault",
            !IsInFirstWorld
                || IsCompleted(TutorialId.UnlockVault)
                || Gameplay.CurrentStageId > TutorialConstants.UnlockVaultStage
                || (Gameplay.CurrentStageId == TutorialConstants.UnlockVaultStage && IsAnyStallUnlocked)
        );

    private void UpdateUpgradeButton() =>
        _upgradesBtn.IsActive =
            !IsOnFirstStage || IsInReview
                ? IsAnyStallUnlocked
                : IsCompleted(TutorialId.UnlockUpgrade) || NotificationType.CanUnlockUpgrade.Holds();

    private void UpdateWorldButton()
    {
        // While a modal is open the button keeps its last look, so a later call has to bring it up
        // to date.
        if (UIManager.Instance.IsOpenedAModal)
        {
            return;
        }

        var isAvailable =
            AreAllStallsMaxed
            && !(Gameplay.IsInEventWorld && Gameplay.CurrentStageIsFinal)
            && Saves.PlayerResourceOperation.IsEnoughResource(
                MoneyType.Gold,
                Gameplay.CurrentCompleteStageGoldRequired
            );

        // Showing does not mean available: the button can stand blue before the stage is complete.
        // With no stalls configured, the pattern fails and the first stage keeps it hidden.
        _upgradeToNextWorldBtn.IsActive =
            !IsOnFirstStage
            || Gameplay.CurrentStallsConfig is [var first, ..]
                && LevelOf(first.StallId) >= TutorialConstants.LevelStallIntroduceNextWorldButton;
        _upgradeToNextWorldBtn.Tone = isAvailable ? Tone.Green : Tone.Blue;
        _upgradeToNextWorldBtn.Shines = isAvailable;
        _upgradeToNextWorldBtn.Icon.Motion = isAvailable ? IdleMotion.Wiggle : IdleMotion.None;
        // Once the introduction is completed, the hand returns only when the next stage can be
        // bought.
        _nextStageHand.IsActive =
            IsOnFirstStage && !IsInReview && (isAvailable || !TutorialSoftId.IntroduceNextMapButton.IsCompleted());
    }
}
