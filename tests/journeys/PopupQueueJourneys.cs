/*
 * Checks the order and the repetition of the windows that open by themselves after a start, a
 * return or progress in the game. Each test starts trading with a setup whose offers are replaced
 * by empty windows, so that DismissPopups can close them one after another and return their ids in
 * order. The expected sequences are put together from the two id lists, which the blank catalogue
 * is built from as well.
 */
namespace Runtime.Tests;

/// <summary>The offer windows are blank here: they neither stamp themselves nor lead anywhere.</summary>
public sealed class PopupQueueJourneys
{
    private static readonly string[] Packs =
    [
        ModalIds.StarterPack,
        ModalIds.PetUnlockPack,
        ModalIds.Subscription7DayPack,
        ModalIds.SkipAdPack,
    ];
    /// <summary>
    /// These come once in the first run and are absent after a restart two hours later, whereas the
    /// packs come again.
    /// </summary>
    private static readonly string[] Dailies = [ModalIds.BoostAllProfitOffer, ModalIds.WorldEventGate];
    /// <summary>
    /// Static initialisers run in the order they are written, and BlankOffers reads Packs and
    /// Dailies, so this field has to stay below both.
    /// </summary>
    private static readonly PlayerSetup Setup = new() { SeesPopups = true, Assets = BlankOffers() };

    [Fact]
    public void Offline_gold_comes_first_and_then_each_offer_in_its_turn()
    {
        using var player = StageShortcuts.StartTrading(1, 6, setup: Setup);
        Assert.Equal([.. Packs, .. Dailies], player.DismissPopups());

        player.Restart(after: TimeSpan.FromHours(2));
        // One window is open at a time, and the next appears when it is dismissed.
        Assert.Single(UIManager.Instance.Modals.Windows);
        Assert.Equal([ModalIds.OfflineRewards, .. Packs], player.DismissPopups());

        player.Minimise(TimeSpan.FromHours(1));
        Assert.Equal([ModalIds.OfflineRewards], player.DismissPopups());
        Assert.True(player.Saves.PlayerShopOperation.IsTriggeredPiggyBank);
    }

    [Fact]
    public void Progress_during_a_run_adds_one_more_run_and_a_return_to_the_game_adds_none()
    {
        using var player = StageShortcuts.StartTrading(1, 6, setup: Setup);

        // Three level messages arrive while the first run is still open, yet they add a single
        // further run of packs. The hour away below adds nothing, so ten windows are expected: 4 +
        // 2 + 4.
        for (var level = 31; level < 34; level++)
        {
            WorldMessenger.Publish(new UpdatedStallLevelMessage(1, level));
        }

        player.Minimise(TimeSpan.FromHours(1));

        Assert.Equal([.. Packs, .. Dailies, .. Packs], player.DismissPopups());
    }

    [Theory]
    [InlineData(6, 1, 1, true)]
    [InlineData(6, 0, 1, false)]
    [InlineData(6, 1, 2, false)]
    [InlineData(5, 1, 1, false)]
    public void Rating_is_asked_for_on_buying_the_last_stall_but_one(int stage, int fromLast, int level, bool isAsked)
    {
        using var player = StageShortcuts.StartTrading(1, stage, setup: Setup);
        player.DismissPopups();

        // Taking fromLast from the count gives the stall's number: 1 means the last but one, 0 the
        // last.
        WorldMessenger.Publish(
            new UpdatedStallLevelMessage(GameplayManager.Instance.CurrentStalls.Count - fromLast, level)
        );

        Assert.Equal(isAsked, player.DismissPopups().Contains(ModalIds.Rating));
    }

    private static AssetCatalog BlankOffers()
    {
        var assets = GameLauncher.CreateAssets(ContentFolder.BesideExecutable);
        foreach (var key in (string[])[.. Packs, .. Dailies, ModalIds.Rating])
        {
            assets.ReplaceTemplate(key, () => new BlankModal());
        }

        return assets;
    }

    private sealed class BlankModal : BaseModal<EmptyModalData>
    {
        protected override Widget BuildView() => new();
    }
}
