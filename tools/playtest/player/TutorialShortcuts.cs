namespace Runtime.Playtest;

/// <summary>Plays as a newcomer does, who taps only what the glove points at.</summary>
public static class TutorialShortcuts
{
    /// <summary>Arrives on a stage with every tutorial done but the steps given.</summary>
    public static Player StartPending(
        int world,
        int stage,
        TutorialId[] steps,
        PlayerSetup? setup = null,
        Action<SaveLoadManager>? edit = null
    ) =>
        Player.At(
            world,
            stage,
            setup: setup,
            edit: saves =>
            {
                saves.PlayerData.General.CompletedTutorialIds.RemoveAll(steps.Contains);
                edit?.Invoke(saves);
            }
        );

    /// <summary>Arrives on one of the stages that have steps, with those still to do and what they need.</summary>
    public static Player StartLesson(int stage, PlayerSetup? setup = null) =>
        stage switch
        {
            1 => Player.Start(setup),
            2 => StartPending(
                1,
                2,
                [TutorialId.OpenGachaChest, TutorialId.EquipItem],
                setup,
                saves => saves.PlayerResourceOperation.SetResource(new ResourceId(ResourceType.GachaBox, 1), 1)
            ),
            _ => StartPending(1, stage, [TutorialId.UnlockVault, TutorialId.CollectTip], setup),
        };

    /// <summary>
    /// Arrives where the step of a piece of advice that no stage lists can be run: on the first stage with its stall
    /// open for the stall and boost steps, on the second world for the pets' tab.
    /// </summary>
    public static Player StartUnlisted(string advice, PlayerSetup? setup = null) =>
        advice == "tutorial_pet_tab"
            ? StartPending(2, 1, [TutorialId.IntroducePet], setup)
            : StartPending(
                1,
                1,
                [TutorialId.LevelUpStall, TutorialId.BoostAds],
                setup,
                saves => StageShortcuts.Furnish(saves.PlayerWorldOperation, stallLevel: 1, withUpgrades: false)
            );

    extension(Player player)
    {
        /// <summary>Hands the tutorial a list of steps, as a stage that named them would.</summary>
        public void Run(params TutorialStepController[] steps)
        {
            player.Tutorial.SetupTutorialSteps(steps);
            player.Tutorial.TurnOnTutorial();
        }

        /// <summary>Runs the step of a piece of advice that no stage lists, and follows the hands to its focus.</summary>
        public void ReachUnlisted(string advice)
        {
            switch (advice)
            {
                case "tutorial_pet_tab":
                    player.Run(new TutorialStep_IntroducePet());
                    player.Tap("home/character");
                    break;
                case LocalizeKeys.TutorialWatchAds:
                    player.Run(new TutorialStep_BoostAds());
                    var stall = GameplayManager.Instance.CurrentStalls[0];
                    while (stall.PlayerData.Level < TutorialConstants.BoostAdsUnlockStallLevel)
                    {
                        player.SetBalance(MoneyType.Gold, 1_000_000);
                        stall.UI.Buy();
                    }

                    break;
                default:
                    player.Run(new TutorialStep_LevelUpStall());
                    player.SetBalance(MoneyType.Gold, 1_000_000);
                    break;
            }

            player.FollowHandsToFocus(advice, timeout: 10);
        }

        /// <summary>Follows the hands until the screen is darkened around a target with this advice.</summary>
        public void FollowHandsToFocus(string advice, float timeout = 180) =>
            player.FollowHandsUntil(
                () => player.Tutorial.Overlay.Target is not null && player.Advice == advice,
                timeout
            );

        public TutorialManager Tutorial => player.Host.Get<TutorialManager>();

        /// <summary>The key of what the guide's bubble says.</summary>
        public string? Advice => player.Tutorial.Guide.TextKey;

        public bool HasFinished(TutorialId step) => player.Data.General.CompletedTutorialIds.Contains(step);

        /// <summary>Taps under the glove or on a "tap to continue", or waits a moment if there is neither.</summary>
        public void FollowHand()
        {
            if (player.Tutorial.Guide.Target is { } target)
            {
                player.TapAt((target as Widget)?.Center ?? player.Tutorial.Overlay.TargetBounds.Center);
            }
            else if (player.CanTap("gacha-presenting/tap"))
            {
                player.Tap("gacha-presenting/tap");
            }
            else
            {
                player.Wait(0.25f);
            }
        }

        public void FollowHandsUntil(Func<bool> isThere, float timeout = 180)
        {
            var deadline = player.Clock.GetUtcNow().AddSeconds(timeout);
            while (!isThere())
            {
                if (player.Clock.GetUtcNow() > deadline)
                {
                    throw new PlaytestException(
                        $"The hands led nowhere: '{player.Advice}' at {player.Tutorial.Guide.Target}, in {player.TopModal}."
                    );
                }

                player.FollowHand();
            }
        }

        public void FollowHandsTo(string advice) => player.FollowHandsUntil(() => player.Advice == advice);
    }
}
