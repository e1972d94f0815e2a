/*
 * Fixes the addresses of the home and fishing event screens.
 */
namespace Runtime.Core;

/// <summary>Addresses of the screens.</summary>
public static class ScreenIds
{
    public const string Home = "ui-screen-home";
    public const string FishingEvent = "ui-screen-fishing-event";
}
