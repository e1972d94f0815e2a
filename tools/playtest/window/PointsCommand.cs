using System.Globalization;
using Runtime.Desktop;

namespace Runtime.Playtest;

/// <summary>
/// Where the real window's checks click: the middle of widgets in a window's pixels, so that a script follows the
/// layout instead of keeping points of its own that go stale when a window is laid out anew.
/// </summary>
public sealed class PointsCommand : ICommand
{
    public string Name => "points";

    public string Usage =>
        """
            points --size WxH [--signed-in] PATH...
              Opens the settings at stage 1-3, signed in to an account with --signed-in, in a window of that size,
              and prints for each PATH (settings/music-switch, settings/account, settings/gift_code) "X Y", the
              middle of what is shown there in the window's pixels from its top left, one line each.
            """;

    public bool Run(Arguments arguments)
    {
        var size = WindowSize.Parse(arguments.Option("--size") ?? throw new StartupException("--size is missing."));
        var signedIn = arguments.Flag("--signed-in");
        var paths = arguments.Words("PATH");
        arguments.Finish();
        using var player = Player.At(1, 3, setup: new PlayerSetup().InWindow(size));
        player.FitWindow(size);
        if (signedIn)
        {
            player.SignIn();
            player.Wait(3);
            player.DismissPopups();
        }

        player.Tap("home/settings");
        var (corner, scale) = size.CanvasIn(player.Host.Canvas.Size);
        foreach (var path in paths)
        {
            var point = corner + player.Find(path).Center * scale;
            Console.WriteLine(
                string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(point.X)} {(int)MathF.Round(point.Y)}")
            );
        }

        return true;
    }
}
