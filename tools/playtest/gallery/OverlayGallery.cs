/*
 * Stages what lies over the whole game: loading and splash screens, toasts, confirmations, and the
 * notices about saves that failed or were set aside. Most are raised directly, by message or by a
 * static call, rather than by tapping through the game. The shots that name kept files first have
 * KeptFiles create them in the player's data folder, and RefuseWrites makes the store fail so that
 * the game raises its own warning.
 */
namespace Runtime.Playtest;

public sealed class OverlayGallery : IGallery
{
    /// <summary>
    /// PastLessons is applied to the whole array at the end and replaces Start, so a Start set on a
    /// shot inside the array would be lost. Name, Show and Delay are kept.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        new Shot[]
        {
            new(
                ActivityIds.Loading,
                _ => WorldMessenger.Publish(new ShowActivityMessage(ActivityIds.Loading, PlayAnimation: false))
            )
            {
                Delay = 2,
            },
            new("splash", _ => SplashScreen.SetUp()),
            new("splash-soft-update", _ => ShowUpdate(isForced: false)),
            new("splash-forced-update", _ => ShowUpdate(isForced: true)),
            new("processing", _ => WorldMessenger.Publish(new StartIAPProcessMessage())),
            new(ControlIds.Toast, _ => Toast.Error(LocalizeKeys.ThereIsNoAdsToLoad)),
            new(ModalIds.ConfirmAction, _ => AskToUpdate()),
            new("saves-not-written", RefuseWrites),
            new(
                "boot-failure",
                _ =>
                    BootFailureScreen.Show(
                        new InvalidDataException(
                            "tables/PiggyBankConfig.json, line 3, $: Expected end of string, but instead reached end of data."
                        )
                    )
            ),
            new(
                "saves-records-reset",
                _ =>
                    ConfirmActionModal.Inform(
                        ResetRecordsNotice.Text(["player_shop", "player_daily_rewards"], hasCloudCopy: true)
                    )
            ),
            new("saves-set-aside", player => ConfirmActionModal.Inform(GameManager.SetAsideText(KeptFiles(player)))),
            new(
                "saves-kept-aside",
                player =>
                    new KeptAsideNotice(player.Host.Get<IDeviceStore>()).Tell(
                        new KeptAside(AsideKind.PlayedElsewhere, KeptFiles(player))
                    )
            ),
        }.Select(shot => shot.PastLessons());

    // A game kept aside with its key and good copy, deep in a home folder with a long name, as players' homes are.
    private static string KeptFiles(Player player)
    {
        var folder = Path.Combine(
            player.DataFolder,
            "home",
            "marie-christine.vandenberghe-delacroix",
            ".local",
            "share",
            "saltmarket-idle-tycoon"
        );
        // Creates the missing folders along the path and accepts ones that exist, so two shots can
        // both call this.
        Directory.CreateDirectory(folder);
        var kept = Path.Combine(folder, $"{LocalDeviceStore.FileName}.damaged-1");
        foreach (var suffix in (string[])["", ".key", ".good"])
        {
            // The files are empty: only their names and places matter here. An existing file is
            // overwritten.
            File.WriteAllBytes(kept + suffix, []);
        }

        return kept;
    }

    // The warning as the game raises it, from a disk that stays full.
    private static void RefuseWrites(Player player)
    {
        var store = player.Host.Get<LocalDeviceStore>();
        store.FaultCode = 13;
        // The fault has to be in place before the save below, or the write would succeed and no
        // warning would come.
        store.Faults.Set(Fault.Fail);
        SaveLoadManager.Instance.PlayerAuthOperation.SetPlayerName("Ann");
        SaveLoadManager.Instance.Save(forceSave: true);
        player.Wait(3);
        // Taken after the wait, so that errors raised during it are collected too.
        player.TakeErrors();
    }

    private static void ShowUpdate(bool isForced)
    {
        // SetUp comes first because the next line works on the Instance.
        SplashScreen.SetUp();
        // Exactly one of the two flags is true, whichever update is asked for.
        SplashScreen.Instance.Initialize(isSoftUpdate: !isForced, isForced);
    }

    private static void AskToUpdate()
    {
        var (title, question) = (
            LocalizationManager.GetLocalize("update_title"),
            LocalizationManager.GetLocalize("update_optional")
        );
        // Both answers do nothing, so the window can be shown without starting an update.
        WorldMessenger.Publish(
            new ShowModalMessage(
                ModalIds.ConfirmAction,
                new ConfirmActionModal.Data(title, question, () => { }, () => { })
            )
        );
    }
}
