namespace Runtime.Playtest;

/// <summary>Every hand and focus of the guided start, each reached by following those before it.</summary>
public sealed class TutorialGallery : IGallery
{
    private static readonly string[][] AdviceByStage =
    [
        [
            "first_guest",
            "tap_plot",
            "open_stall",
            "open_crate",
            "save_up",
            "open_upgrades",
            "buy_upgrade",
            "claim_mission",
            "tap_stall",
            "upgrade_stall",
            "open_map",
        ],
        ["open_box", "open_character", "pick_hat", "equip_hat"],
        ["open_vault", "unlock_vault", "collect_tip"],
    ];

    public IEnumerable<Shot> Shots =>
        AdviceByStage
            .SelectMany((lesson, index) => lesson.Select(advice => Lesson(index + 1, advice)))
            .Append(
                new Shot("tutorial-visit_shop", player => player.FollowHandsTo("tutorial_visit_shop"))
                {
                    Start = setup => TutorialShortcuts.StartPending(2, 1, [TutorialId.GachaPet], setup),
                }
            )
            .Append(
                new Shot("tutorial-merge_pets", player => player.FollowHandsTo("tutorial_merge_pets"))
                {
                    Start = setup =>
                        Player.At(
                            2,
                            1,
                            setup: setup,
                            edit: saves =>
                            {
                                saves.PlayerData.General.CompletedSoftTutorialIds.Remove(
                                    TutorialSoftId.IntroduceMergePet
                                );
                                Array.ForEach([1, 2], id => saves.PlayerPetOperation.AddPet(id));
                            }
                        ),
                }
            );

    private static Shot Lesson(int stage, string advice) =>
        new($"tutorial-{advice}", player => player.FollowHandsTo($"tutorial_{advice}"))
        {
            Start = setup => TutorialShortcuts.StartLesson(stage, setup),
        };
}
