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
            "move_on",
        ],
        ["open_box", "open_character", "pick_hat", "equip_hat"],
        ["open_vault", "unlock_vault", "collect_tip"],
    ];

    /// <summary>Each side with a button of the home screen that has room on it.</summary>
    private static readonly (PositionType Side, string Button)[] Sides =
    [
        (PositionType.Bottom, "home/mission"),
        (PositionType.Left, "home/vault"),
        (PositionType.Right, "home/character"),
        (PositionType.Center, "home/gacha"),
        (PositionType.No, "home/skill"),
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
            )
            // The crate of the first stage's second place for guests, with the stall's panel put away.
            .Append(
                new Shot(
                    "tutorial-place_crate",
                    player =>
                    {
                        player.FollowHandsUntil(() =>
                            Scene.Current.Root.FindAllBelow<NewBox>().Any(box => box.Type == NewBoxType.NewReceivePoint)
                        );
                        player.TapAt(player.Host.Canvas.Size * new Vector2(0.85f, 0.3f));
                        player.Wait(1);
                    }
                )
                {
                    Start = setup => TutorialShortcuts.StartLesson(1, setup),
                }
            )
            // The first stage's last hand, with the doubled-profit button up over the travel button.
            .Append(FirstHint("open_map-boost", 1, 20, TutorialSoftId.IntroduceNextMapButton, player => player.Wait(2)))
            // The lucky draw's button on the rail, between others, with its hint yet to be seen.
            .Append(
                new Shot("tutorial-lucky_draw", player => player.Wait(1))
                {
                    Start = setup =>
                        Player.At(
                            1,
                            7,
                            setup: setup,
                            edit: saves =>
                            {
                                var seen = saves.PlayerData.General.CompletedSoftTutorialIds;
                                seen.Remove(TutorialSoftId.IntroduceLuckyDraw);
                                seen.Add(TutorialSoftId.IntroduceOnlineStreak);
                            }
                        ),
                }
            )
            // The investor's first visit, which the hand introduces.
            .Append(FirstHint("investor", 4, 12, TutorialSoftId.IntroduceInvestor, player => player.WaitForInvestor()))
            .Append(
                // A return to the first stage while its note waits: the greeting is read first, with no note over it.
                new Shot(
                    "tutorial-welcome_back",
                    player =>
                    {
                        player.FollowHandsTo("tutorial_save_up");
                        player.Minimise(TimeSpan.FromMinutes(90));
                    }
                )
                {
                    Start = setup => Player.Start(setup with { SeesPopups = true }),
                }
            )
            .Concat(UnlistedAdvice.Select(Unlisted))
            .Concat(Sides.Select(Side));

    /// <summary>The focuses of the steps that no stage lists, each run as a stage that named it would run it.</summary>
    private static readonly string[] UnlistedAdvice = ["tap_stall", "upgrade_stall", "watch_ads", "pet_tab"];

    /// <summary>A focus with its text and hand on one side of a button, as no step of the start puts them.</summary>
    private static Shot Side((PositionType Side, string Button) focus) =>
        new(
            $"tutorial-side-{focus.Side.ToString().ToLowerInvariant()}",
            player =>
            {
                player.Tutorial.Overlay.FocusOnTarget(
                    player.Find(focus.Button),
                    new FocusStyle("tutorial_open_upgrades", focus.Side) { Border = new(12), TextOffset = 10 }
                );
                player.Wait(1);
            }
        )
        {
            Start = setup => Player.At(1, 4, setup: setup),
        };

    /// <summary>A hint on a stage of the first world, with its stalls at a level, that the player has yet to see.</summary>
    private static Shot FirstHint(string name, int stage, int stallLevel, TutorialSoftId hint, Action<Player> act) =>
        new($"tutorial-{name}", act)
        {
            Start = setup =>
                Player.At(
                    1,
                    stage,
                    setup: setup,
                    edit: saves =>
                    {
                        StageShortcuts.Furnish(saves.PlayerWorldOperation, stallLevel, withUpgrades: false);
                        saves.PlayerData.General.CompletedSoftTutorialIds.Remove(hint);
                    }
                ),
        };

    private static Shot Unlisted(string advice) =>
        new($"tutorial-step-{advice}", player => player.ReachUnlisted($"tutorial_{advice}"))
        {
            Start = setup => TutorialShortcuts.StartUnlisted($"tutorial_{advice}", setup),
        };

    private static Shot Lesson(int stage, string advice) =>
        new($"tutorial-{advice}", player => player.FollowHandsTo($"tutorial_{advice}"))
        {
            Start = setup => TutorialShortcuts.StartLesson(stage, setup),
        };
}
