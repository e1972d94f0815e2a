using Runtime.Desktop;

namespace Runtime.Tests;

/// <summary>
/// A stall stands whole in front of the home screen's side columns and the row of buttons over the dock: in a wide
/// monitor's window, where the camera brings the market near, and in the laptops' and small windows, no model of any
/// stall, its counter, furnishings or a machine, stands behind one of their buttons.
/// </summary>
public sealed class StallBodyJourneys
{
    private static readonly WindowSize[] Sizes =
    [
        new(2560, 1080),
        new(2880, 1200),
        new(3440, 1440),
        new(1920, 1080),
        new(1092, 614),
        new(1024, 576),
        new(819, 480),
    ];

    public static TheoryData<int, int> Stages =>
        [.. StagePack.Files(ContentFolder.BesideExecutable).Select(file => (file.WorldId, file.StageId))];

    // A window resized to a size frames the stage as one opened at it does, so one game visits every size.
    [Theory]
    [MemberData(nameof(Stages))]
    public void No_stall_stands_behind_a_side_column_or_the_row_over_the_dock(int world, int stage)
    {
        using var player = MarketSpan.Open(world, stage, Sizes[0]);
        var behind = new List<string>();
        foreach (var size in Sizes)
        {
            player.FitWindow(size);
            player.Wait(1);
            var span = MarketSpan.Of(player.Host.Canvas, GameplayManager.Instance.StageContainer!);
            behind.AddRange((span.StallsBehind ?? []).Select(stall => $"{size}: the stall {stall}"));
        }

        Assert.Empty(behind);
    }
}
