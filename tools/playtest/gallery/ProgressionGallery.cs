/*
 * Stages the windows for moving through the game: stages and worlds, upgrades, missions, vaults,
 * dishes, guests and helpers. Most shots come from Tapping, which starts a furnished game with
 * Trading and then presses buttons by path, as a player would; a with-expression swaps in another
 * Start where the window needs a different state. Overlay instead publishes an activity message in
 * a fresh game past the lessons. The vault purchases and loose controls go through shared game
 * state, so they work only once a player has been started.
 */
namespace Runtime.Playtest;

public sealed class ProgressionGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
        [
            new(ModalIds.NewStage, _ => { })
            {
                // The announcement is the picture itself, so the start is told not to close it and
                // Show has nothing left to do.
                Start = setup => Player.At(1, 3, setup: setup with { ClosesAnnouncement = false }),
            },
            new($"{ModalIds.NewStage}-in-event", _ => { })
            {
                Start = setup =>
                    StageShortcuts.StartInEvent(
                        EventId.OldWest.GetWorldId(),
                        1,
                        setup with
                        {
                            ClosesAnnouncement = false,
                        }
                    ),
            },
            Overlay(ActivityIds.NextStage, data: null),
            Overlay(ActivityIds.NextWorld, new NextWorldActivity.Data(2, null)) with
            {
                Delay = 2.6f,
            },
            Overlay(ActivityIds.TransitionToEvent, new TransitionToEventActivity.Data(EventId.Moon.GetWorldId())),
            Tapping(ModalIds.CurrentWorld, "home/next-stage"),
            Tapping($"{ModalIds.CurrentWorld}-last", "home/next-stage") with
            {
                Start = setup => StageShortcuts.StartTrading(1, 7, int.MaxValue, setup: setup),
            },
            Tapping(ModalIds.AllStageOfCurrentWorld, "home/next-stage", "current-world/all-stages"),
            new(ModalIds.Upgrades, ShowUpgradesBeyondReach) { Start = Trading },
            // A first stage's few upgrades, which a wide page draws larger down the page.
            Tapping($"{ModalIds.Upgrades}-first-stage", "home/upgrades") with
            {
                Start = setup => Player.At(1, 1, setup: setup),
            },
            // Its last three, which a wide page lays in one line or one column rather than leave a line half bare.
            Tapping($"{ModalIds.Upgrades}-last-three", "home/upgrades") with
            {
                Start = setup =>
                    Player.At(
                        1,
                        1,
                        setup: setup,
                        edit: saves =>
                        {
                            var world = saves.PlayerWorldOperation;
                            // The upgrades are looked up from the player's own world and stage, so
                            // the ids completed below belong to the stage on screen.
                            var upgrades = StageSetup
                                .ForWorld(world.VisualWorldId, world.CurrentWorldId, world.CurrentStageId)
                                .Upgrades;
                            // Completes all but the last three: of ten upgrades the first seven
                            // are done. With three or fewer none is completed, and no error is
                            // raised.
                            foreach (var upgrade in upgrades.SkipLast(3))
                            {
                                world.CompleteUpgrade(upgrade.UpgradeId);
                            }
                        }
                    ),
            },
            Tapping($"{ModalIds.Upgrades}-empty", "home/upgrades") with
            {
                Start = setup => StageShortcuts.StartTrading(1, 2, setup: setup),
            },
            Tapping(ControlIds.StageMissionBoxInfo),
            Tapping(ModalIds.StageMissionOverview, "home/missions"),
            Tapping($"{ModalIds.StageMissionOverview}-in-event", "home/missions") with
            {
                Start = setup =>
                    StageShortcuts.StartInEvent(
                        EventId.Moon.GetWorldId(),
                        1,
                        setup,
                        worldEvent =>
                        {
                            StageShortcuts.Furnish(worldEvent, stallLevel: 30, withUpgrades: true);
                            // The callback is given only the event's record, so the ordinary
                            // world's record is fetched from the save manager and furnished as
                            // well.
                            StageShortcuts.Furnish(SaveLoadManager.Instance.PlayerWorldOperation, 20, false);
                        }
                    ),
            },
            Tapping(ModalIds.Vault, "home/vault"),
            Tapping(ModalIds.VaultDetail, "home/vault", "ui-modal-vault/vault-2"),
            new("progression-controls", player => ShowLooseControls(player.Host.Canvas)) { Start = Trading },
            Tapping(ModalIds.SelectFavoriteFood, "home/skill", "active-skills/select"),
            Tapping(ModalIds.ActiveSkills, "home/skill", "active-skills/select", "dish-2", "active-skills/start"),
            Tapping(ModalIds.VipTreatmentSelection, "home/vip"),
            Tapping($"{ModalIds.VipTreatmentSelection}-delivery", "home/vip", "offers/accept", "home/vip"),
            Tapping($"{ModalIds.VipTreatmentSelection}-locked", "home/vip", "reject", "reject", "reject"),
            Tapping(ModalIds.InviteHelperSelection, "home/helper"),
            Tapping(ModalIds.InviteHelper, "home/helper", "tier-2/info"),
            HelperAfter("asking", seconds: 310),
            HelperAfter("away", seconds: 400),
        ];

    /// <summary>
    /// The common start for this gallery: world 1, stage 6, stalls furnished without upgrades.
    /// Shots count on this state, for example the upgrades window on there being upgrades left to
    /// buy.
    /// </summary>
    private static Player Trading(PlayerSetup setup)
    {
        var player = Player.At(
            1,
            6,
            "900",
            setup,
            saves => StageShortcuts.Furnish(saves.PlayerWorldOperation, 20, withUpgrades: false)
        );
        player.SetBalance(MoneyType.Gem, 400);
        // Buy takes no player and acts on the running game, so this has to follow Player.At. The
        // first four vaults are bought twice each and the rest are left alone, which gives the
        // vault windows both kinds to show.
        foreach (var vault in VaultRules.Config.Items.Take(4))
        {
            vault.Buy();
            vault.Buy();
        }

        player.Wait(40);
        return player;
    }

    /// <summary>
    /// Paths are tapped in the order given, and a later one may exist only because an earlier tap
    /// opened its window: home/vault comes before ui-modal-vault/vault-2. With no paths the picture
    /// is of the home screen as Trading leaves it.
    /// </summary>
    private static Shot Tapping(string name, params string[] paths) =>
        new(name, player => Array.ForEach(paths, path => player.Tap(path))) { Start = Trading };

    /// <summary>
    /// Invites the first helper, moves the clock on and opens the helper window again, so the
    /// window is drawn for the later moment. The state is only a label in the name; the seconds
    /// decide what is shown, 310 for asking and 400 for away.
    /// </summary>
    private static Shot HelperAfter(string state, float seconds) =>
        new(
            $"{ModalIds.InviteHelper}-{state}",
            player =>
            {
                player.Tap("home/helper");
                player.Tap("tier-1/invite");
                player.Clock.Advance(TimeSpan.FromSeconds(seconds));
                player.Tap("home/helper");
            }
        )
        {
            Start = Trading,
        };

    private static void ShowUpgradesBeyondReach(Player player)
    {
        // Emptied after Trading has run and just before the window opens, because the stalls go on
        // earning. The tap's own wait is set to 0 for the same reason: less time for gold to come
        // in.
        player.SetBalance(MoneyType.Gold, 0);
        player.Tap("home/upgrades", wait: 0);
    }

    /// <summary>
    /// The key is both the picture's name and the activity to show. PastLessons sets the start to
    /// world 1, stage 1, so an overlay does not have the stalls and vaults of Trading behind it.
    /// </summary>
    private static Shot Overlay(string key, object? data) =>
        new Shot(
            key,
            _ => WorldMessenger.Publish(new ShowActivityMessage(key, PlayAnimation: false, data))
        ).PastLessons();

    /// <summary>The controls that no window lists.</summary>
    private static void ShowLooseControls(Canvas canvas)
    {
        var (rows, menu) = (Kit.Column(24), Kit.Flow(12));
        canvas.Add(Kit.Dialog("vault_title", out _, rows, menu).At(Anchor.Center));
        // Takes indexes 3, 4 and 5. Trading bought indexes 0 to 3, so the first of these has been
        // bought and the other two have not. Unlike Take, the range fails if there are fewer than
        // six vaults.
        foreach (var vault in VaultRules.Config.Items[3..6])
        {
            new ControlContainer(rows).Show(ControlIds.VaultItem, vault);
        }

        // One item for each stall of the running stage, so this needs a start that has stalls, as
        // Trading does.
        foreach (var stall in GameplayManager.Instance.CurrentStalls)
        {
            new ControlContainer(menu).Show(ControlIds.CurrentWorldStageFoodItem, stall.FoodType);
        }
    }
}
