namespace Runtime.Playtest;

public sealed partial class Player
{
    private static readonly TutorialSoftId[] OfferIntroductions =
    [
        TutorialSoftId.OpenedStarterPack,
        TutorialSoftId.OpenedPetUnlockPack,
    ];

    // Set for a player who was put on a stage and did not ask for the popups.
    private bool _isSparedPopups;

    /// <summary>The key of the modal on top, if any is open.</summary>
    public string? TopModal => Host.Get<UIManager>().Modals.Top?.Key;

    /// <summary>Closes modals with Escape until no further one comes up, and returns their keys in that order.</summary>
    public List<string> DismissPopups()
    {
        const int Most = 20;
        List<string> closed = [];
        Wait(SettleSeconds);
        while (TopModal is { } key)
        {
            if (closed.Count == Most)
            {
                throw Failure($"The popups never end: {string.Join(", ", closed)}");
            }

            closed.Add(key);
            Escape();
            Wait(SettleSeconds);
        }

        return closed;
    }

    /// <summary>These subscriptions are older than the home screen's, so they run before it looks for popups.</summary>
    private void KeepPopupsAway()
    {
        WorldMessenger.Subscribe<StartStageMessage>(_ => MarkPopupsSeen());
        WorldMessenger.Subscribe<NewDayMessage>(_ => MarkPopupsSeen());
    }

    private void MarkPopupsSeen()
    {
        if (!_isSparedPopups || !SaveLoadManager.Instance.IsPlayerLoaded)
        {
            return;
        }

        var settings = Saves.PlayerSettingsOperation;
        Array.ForEach(Enum.GetValues<DailyDisplayPopupType>(), settings.SetDisplayPopup);
        Array.ForEach(Enum.GetValues<OneTimeDisplayPopupType>(), settings.SetOneTimeDisplayed);
        settings.SetDisplayPopup(IAPProductId.PetUnlockPack.GetDailyDisplayPopupType());
        ForgetTimeAway();
    }

    private void ForgetTimeAway()
    {
        var general = Saves.PlayerGeneralOperation;
        general.SetLastOnlineTime(Clock.GetUtcNow().UtcDateTime);
        general.SetLastOnlineTimeWorldEvent(Clock.GetUtcNow().UtcDateTime);
        general.UpdateCurrentOfflineTime();
        general.UpdateCurrentOfflineTimeWorldEvent();
    }

    /// <summary>Closes whatever has come up over a modal, with Escape.</summary>
    public void DismissAbove(string modal) =>
        WaitUntil(() =>
        {
            Wait(SettleSeconds);
            if (TopModal == modal)
            {
                return true;
            }

            Escape();
            return false;
        });
}
