namespace Runtime.Tests;

/// <summary>The window shapes a full-screen page is laid out for: a monitor, a wide screen, two laptops and a phone.</summary>
public static class PageWindows
{
    public static TheoryData<int, int> Landscape =>
        new()
        {
            { 1920, 1080 },
            { 2560, 1080 },
            { 1366, 768 },
            { 1280, 720 },
        };

    public static TheoryData<int, int> AndPortrait => new(Landscape) { { 540, 960 } };

    /// <summary>
    /// 4:3 windows, from an old netbook's to a large monitor's: a page narrower than two phone-wide cards but wider
    /// than a line reads.
    /// </summary>
    public static TheoryData<int, int> Squarer =>
        new()
        {
            { 640, 480 },
            { 800, 600 },
            { 1024, 768 },
            { 1600, 1200 },
        };

    public static TheoryData<int, int> AndPortraitAndSquarer
    {
        get
        {
            var windows = AndPortrait;
            windows.AddRange(Squarer);
            return windows;
        }
    }
}
