namespace Runtime.Tests;

public sealed class StallPanelJourneys
{
    // The laptop's first window and its kin, which leave the panel least room between the header and the dock, the
    // common monitors and a wide one, and a phone's shape. A panel short of gold is taller: it offers levels for an ad.
    [Theory]
    [InlineData(1092, 614, true)]
    [InlineData(1092, 614, false)]
    [InlineData(1024, 600, true)]
    [InlineData(1024, 600, false)]
    [InlineData(1366, 749, true)]
    [InlineData(1366, 768, true)]
    [InlineData(1366, 768, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1080, false)]
    [InlineData(540, 960, true)]
    [InlineData(540, 960, false)]
    public void A_stalls_panel_opens_clear_of_the_home_screen_and_inside_the_window_with_level_up_in_reach(
        int width,
        int height,
        bool canAfford
    )
    {
        using var player = StageShortcuts.StartTrading(
            world: 1,
            stage: 4,
            stallLevel: 12,
            withUpgrades: false,
            setup: new PlayerSetup { Aspect = (float)width / height }
        );
        var canvas = player.Host.Canvas;
        canvas.Fit(new Vector2(width, height));
        player.SetBalance(MoneyType.Gold, canAfford ? 1_000_000 : 0);
        player.Wait(2);
        var stall = GameplayManager.Instance.CurrentStalls[0];
        player.Tap(stall.Node);
        player.WaitUntil(() => stall.UI.IsFullyShowed);
        Assert.Equal(!canAfford, player.Sees("stall-1/ad"));

        var panel = stall.UI.FindAbove<WorldPanel>()!.Bounds;
        var levelUp = player.Find("stall-1/buy").Bounds;
        Assert.True(Rect.OfSize(canvas.Size).Contains(panel), $"the panel {panel} leaves the window {canvas.Size}");
        Assert.Empty(
            from part in player.Find("home").FindAllBelow<Widget>()
            where part.IsActiveInScene && part.BlocksPointer && !part.Bounds.IsEmpty
            where !part.Bounds.Intersect(panel).IsEmpty
            select $"{part.Path} at {part.Bounds} meets the panel at {panel}, Level up at {levelUp}"
        );

        var pixelsPerUnit = width / canvas.Size.X;
        Assert.All(
            stall.UI.FindAllBelow<Label>().Where(label => label.IsActiveInScene && label.Text.Length > 0),
            label =>
            {
                var pixels = label.DrawnSize * MathF.Sqrt(label.ToCanvas.GetDeterminant()) * pixelsPerUnit;
                Assert.True(pixels >= 12, $"\"{label.Text}\" reads at {pixels:0.#} px");
            }
        );

        if (canAfford)
        {
            player.Tap("stall-1/buy");
            Assert.Equal(13, stall.PlayerData.Level);
        }
    }
}
