using System.Globalization;

namespace Runtime.Services;

/// <summary>What the game is running as, and for whom.</summary>
/// <param name="Culture">The name of the system's language and region, such as "pt-BR".</param>
public sealed record AppInfo(string Version, string Platform, string Culture)
{
    public static AppInfo Detect() =>
        new(
            typeof(AppInfo).Assembly.GetName().Version!.ToString(3),
            OperatingSystem.IsWindows() ? "Windows"
                : OperatingSystem.IsMacOS() ? "macOS"
                : "Linux",
            CultureInfo.CurrentUICulture.Name
        );
}
