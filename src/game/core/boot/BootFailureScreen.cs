using System.Globalization;

namespace Runtime.Core;

/// <summary>
/// What a boot that cannot go on shows: which file is broken and where, and a way out. It stands above everything,
/// the loading overlay included.
/// </summary>
public sealed class BootFailureScreen : View
{
    private Label _title = null!;
    private Label _reason = null!;
    private CommonButton _quit = null!;

    public static void Show(Exception failure)
    {
        var screen = new BootFailureScreen();
        screen.Tell(failure);
        WindowLayerLauncher.Instance.Overlays.Add(screen.Named("boot-failure").Fill());
    }

    protected override Widget BuildView()
    {
        var dialog = Kit.Dialog(
            out _title,
            out var close,
            Kit.Stack(Kit.Sunburst(420), Kit.Icon(IconIds.Ship, 220)).Tall(260),
            Kit.Body().As(out _reason),
            Kit.Button(tone: Tone.Red).Named("quit").OnClick(() => GameHost.Current.RequestQuit()).As(out _quit)
        );
        close.IsActive = false;
        return Kit.Stack(dialog).On(Skin.Dusk(200)).Blocking().Fill();
    }

    private void Tell(Exception failure)
    {
        var isDamagedFile = failure is InvalidDataException or MissingAssetException;
        _title.Text = Text("boot_failed_title", "The game cannot start");
        _reason.Text = string.Format(
            CultureInfo.CurrentCulture,
            isDamagedFile
                ? Text(
                    "boot_failed_file",
                    "One of the game's files is damaged, so the game cannot start:\n\n{0}\n\nInstalling the game again mends it."
                )
                : Text("boot_failed_other", "Something went wrong while the game was starting:\n\n{0}"),
            // A parser's words say nothing to the player: the file and the line are what they can pass on.
            DamagedFile.PlaceOf(failure) ?? failure.Message
        );
        _quit.Label.Text = Text("quit", "Quit");
    }

    // The broken file may be the English texts themselves: then the screen still says what it must.
    private static string Text(string key, string builtIn) =>
        LocalizationManager.HasKey(key) ? LocalizationManager.GetLocalize(key) : builtIn;
}
