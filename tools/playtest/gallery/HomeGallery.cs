/*
 * Stages the pictures of the home screen and of the windows that open over it. A shot's Start
 * makes a player in a chosen world and stage, then its Show action brings up the state or window
 * to be pictured; where no Start is given, the one from Shot applies. Show works on the running
 * game through its messenger and singletons, so it depends on Start having finished.
 */
namespace Runtime.Playtest;

public sealed class HomeGallery : IGallery
{
    private const float GuestsArriveSeconds = 8;

    public IEnumerable<Shot> Shots =>
        [
            new($"{ScreenIds.Home}-new", _ => { }) { Delay = GuestsArriveSeconds },
            new($"{ScreenIds.Home}-early", player => player.SetBalance(MoneyType.Gold, 2400))
            {
                Start = setup => StageShortcuts.StartTrading(1, 2, stallLevel: 12, withUpgrades: false, setup),
                Delay = GuestsArriveSeconds,
            },
            new($"{ScreenIds.Home}-mid", player => player.WaitForInvestor()) { Start = Trading },
            new($"{ScreenIds.Home}-in-event", _ => { })
            {
                Start = setup => StageShortcuts.StartTrading(EventId.Moon.GetWorldId(), 1, setup: setup),
                Delay = GuestsArriveSeconds,
            },
            new($"{ScreenIds.Home}-world-9", _ => { })
            {
                // Asks for a world one past MaxWorld, so the shot's name holds only while that
                // constant is 8.
                Start = setup => StageShortcuts.StartTrading(Constants.MaxWorld + 1, 3, stallLevel: 9, setup: setup),
            },
            new(ScreenIds.Home, StartEverything)
            {
                Start = setup => HomeShortcuts.StartWithEverything(setup: setup),
                Delay = GuestsArriveSeconds,
            },
            new(
                ModalIds.BoostInfo,
                player =>
                {
                    StartBoosts(player);
                    player.Tap("home/boost-info");
                }
            )
            {
                Start = Trading,
            },
            new(
                ModalIds.OfflineRewards,
                player =>
                {
                    // This shot starts with popups allowed, so open ones are closed before the
                    // game goes away for 90 minutes.
                    player.DismissPopups();
                    player.Minimise(TimeSpan.FromMinutes(90));
                }
            )
            {
                // The with-expression copies the setup, so the flag stays with this shot while the
                // language is still passed on.
                Start = setup => Trading(setup with { SeesPopups = true }),
            },
            Popup(ModalIds.InterstitialAdsRewards),
            Popup(ModalIds.NewPetFeature),
            Popup(ModalIds.Investor, new InvestorModal.Data(128_400, IsGem: false)),
        ];

    private static Player Trading(PlayerSetup setup) => StageShortcuts.StartTrading(1, 4, stallLevel: 20, setup: setup);

    /// <summary>
    /// The key serves as both the picture's name and the window to open. The window is asked for by
    /// message, with no button tapped.
    /// </summary>
    private static Shot Popup(string key, IModalData? data = null) =>
        new(key, _ => WorldMessenger.Publish(new ShowModalMessage(key, data))) { Start = Trading };

    private static void StartBoosts(Player player)
    {
        player.SetBalance(MoneyType.Gem, 45);
        player.Saves.PlayerGeneralOperation.SetBoostAdsTime(1500);
        player.Saves.PlayerShopOperation.StartBoostProfitBuyTime(NormalProductId.BoostProfit1, 760, isInEvent: false);
    }

    /// <summary>
    /// Reads the first of the current stalls, so it needs a Start that leaves at least one. The
    /// wait comes on top of the shot's own Delay.
    /// </summary>
    private static void StartEverything(Player player)
    {
        var gameplay = GameplayManager.Instance;
        StartBoosts(player);
        StageShortcuts.InviteHelper();
        gameplay.StartSelectFavoriteFood(gameplay.CurrentStalls[0].FoodType);
        player.Wait(20);
    }
}
