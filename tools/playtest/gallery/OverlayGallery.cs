namespace Runtime.Playtest;

public sealed class OverlayGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
        [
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
        ];

    private static void ShowUpdate(bool isForced)
    {
        SplashScreen.SetUp();
        SplashScreen.Instance.Initialize(isSoftUpdate: !isForced, isForced);
    }

    private static void AskToUpdate()
    {
        var (title, question) = (
            LocalizationManager.GetLocalize("update_title"),
            LocalizationManager.GetLocalize("update_optional")
        );
        WorldMessenger.Publish(
            new ShowModalMessage(
                ModalIds.ConfirmAction,
                new ConfirmActionModal.Data(title, question, () => { }, () => { })
            )
        );
    }
}
