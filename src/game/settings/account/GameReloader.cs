namespace Runtime.Settings;

/// <summary>Replaces the player's records and rebuilds the running game around them, behind the loading overlay.</summary>
public static class GameReloader
{
    /// <summary>
    /// The game is rebuilt even if <paramref name="replaceRecords"/> throws, on whatever records are then held. The
    /// overlay always leaves, and the failure is passed on.
    /// </summary>
    public static Task ReloadGame(Func<Task> replaceRecords) =>
        BehindOverlay(async () =>
        {
            try
            {
                await replaceRecords();
            }
            finally
            {
                await Rebuild();
            }
        });

    public static async Task BehindOverlay(Func<Task> work)
    {
        await WorldMessenger.PublishAsync(new ShowActivityMessage(ActivityIds.Loading, PlayAnimation: false));
        try
        {
            await work();
        }
        finally
        {
            WorldMessenger.Publish(new HideActivityMessage(ActivityIds.Loading, PlayAnimation: true));
        }
    }

    /// <summary>
    /// The windows go before the new stage is prepared, so that a stage that is announced keeps its announcement, and
    /// play begins once: when it is closed, or here for a stage that is not announced.
    /// </summary>
    private static async Task Rebuild()
    {
        var (gameplay, ui) = (GameplayManager.Instance, UIManager.Instance);
        gameplay.Dispose();
        await ui.WaitUntilIdle();
        await ui.HideAllModals(count: 0, animation: false);
        TutorialManager.Instance.Initialize();
        var isNewStage = await gameplay.Initialize();
        GameManager.Instance.RestartTimers();
        await ui.WaitUntilIdle();
        await ui.ReloadScreens();
        if (!isNewStage)
        {
            WorldMessenger.Publish(new StartStageMessage());
        }
    }
}
