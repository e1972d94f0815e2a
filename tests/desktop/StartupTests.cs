using Runtime.Desktop;

namespace Runtime.Tests;

public sealed class StartupTests
{
    [Fact]
    public void Options_are_read_in_any_order()
    {
        var options = LaunchOptions.Parse(["--debug", "--size", "405x720", "--data-dir", "my saves"]);

        Assert.Equal(("my saves", new WindowSize(405, 720), true), (options.DataFolder, options.Size, options.IsDebug));
    }

    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--data-dir", "needs a value")]
    [InlineData("--size 540", "540")]
    [InlineData("--size 0x960", "0x960")]
    [InlineData("--size 540x99999", "540x99999")]
    public void A_bad_command_line_names_its_fault(string line, string named) =>
        Assert.Contains(named, Assert.Throws<StartupException>(() => LaunchOptions.Parse(line.Split(' '))).Message);

    [Theory]
    [InlineData(540, 960, 540, 960, 0, 0)]
    [InlineData(1920, 1080, 1920, 1080, 0, 0)]
    [InlineData(2520, 1080, 2520, 1080, 0, 0)]
    [InlineData(3000, 1080, 2520, 1080, 240, 0)]
    [InlineData(450, 1050, 450, 1050, 0, 0)]
    [InlineData(270, 1030, 270, 630, 0, 200)]
    public void The_canvas_fills_every_shape_from_9_21_to_21_9_and_is_centred_in_any_other(
        int windowWidth,
        int windowHeight,
        int width,
        int height,
        int left,
        int bottom
    ) => Assert.Equal(new Viewport(width, height, left, bottom), new WindowSize(windowWidth, windowHeight).Canvas);
}
