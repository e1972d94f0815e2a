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

    extension(Player player)
    {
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
