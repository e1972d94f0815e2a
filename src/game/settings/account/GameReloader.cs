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

    // In the order of a boot, so that a new stage is announced over the new home screen and starts when that closes.
    private static async Task Rebuild()
    {
        var (gameplay, ui) = (GameplayManager.Instance, UIManager.Instance);
        await ui.WaitUntilIdle();
        await ui.UnloadUI();
        gameplay.Dispose();
        TutorialManager.Instance.Initialize();
        var isNewStage = await gameplay.Initialize();
        GameManager.Instance.RestartTimers();
        await ui.WaitUntilIdle();
        await ui.ReloadHomeScreen();
        if (!isNewStage)
        {
            WorldMessenger.Publish(new StartStageMessage());
        }
    }
}
