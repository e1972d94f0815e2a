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
}
