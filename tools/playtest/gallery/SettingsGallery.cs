/*
 * Reaches each window as a player would, mostly by tapping from the home screen, and otherwise by
 * asking the game for it directly. AtHome gives the shots their common start; Tapping adds a row
 * of taps to it, and SignedIn signs the player in before such taps. The cheats shot is built by
 * hand because its start also needs the debug setup.
 */
namespace Runtime.Playtest;

/// <summary>The settings, the account, and the sheets of the outside services.</summary>
public sealed class SettingsGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
        [
            Tapping(ModalIds.Settings, "home/settings"),
            Tapping(ModalIds.Language, "home/settings", "settings/language"),
            Tapping(ModalIds.GraphicQuality, "home/settings", "settings/graphics"),
            Tapping(ModalIds.SaveLoad, "home/settings", "settings/account"),
            SignedIn($"{ModalIds.SaveLoad}-signed-in", "home/settings", "settings/account"),
            SignedIn(
                AccountChooserModal.Address,
                "home/settings",
                "settings/account",
                "save-load/log_out",
                "save-load/sign_in"
            ),
            SignedIn(ModalIds.GiftCode, "home/settings", "settings/gift_code"),
            AtHome(ModalIds.Rating, _ => WorldMessenger.Publish(new ShowModalMessage(ModalIds.Rating))),
            AtHome("house-ad", _ => HouseAd.Play().Forget()) with
            {
                Delay = 2,
            },
            AtHome(
                "payment",
                _ =>
                    IAPManager.Instance.Purchase(
                        DataConfigManager.Instance.Load<IAPConfig>().GetData(IAPProductId.BuyGem1),
                        null,
                        null
                    )
            ),
            new(DebugManager.Address, player => player.Tap("Cheats"))
            {
                Start = setup => Player.At(1, 3, setup: setup with { IsDebug = true }),
            },
        ];

    private static Shot AtHome(string name, Action<Player> show) =>
        new(name, show) { Start = setup => Player.At(1, 3, setup: setup) };

    /// <summary>
    /// The paths are tapped in the order given, and each must be on screen when its turn comes:
    /// "home/settings" opens the window that holds "settings/language".
    /// </summary>
    private static Shot Tapping(string name, params string[] paths) =>
        AtHome(name, player => Array.ForEach(paths, path => player.Tap(path)));

    private static Shot SignedIn(string name, params string[] paths) =>
        AtHome(
            name,
            player =>
            {
                // Signing in comes first, then three seconds for it to play out, then the popups
                // are dismissed, so that none stands over the buttons tapped next.
                player.SignIn();
                player.Wait(3);
                player.DismissPopups();
                Array.ForEach(paths, path => player.Tap(path));
            }
        );
}
