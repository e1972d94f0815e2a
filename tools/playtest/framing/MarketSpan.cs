namespace Runtime.Playtest;

/// <summary>
/// How a stage's market stands in the picture that a window opens on: the share of the band between the side columns
/// that it spans, the shares that it leaves free before it and after it, and which of its points lie off the picture or
/// under the interface.
/// </summary>
public readonly record struct MarketSpan(float Share, float Before, float After, IReadOnlyList<string> Hidden)
{
    public static MarketSpan Measure(StageFile stage, WindowSize size, int stallLevel = 50)
    {
        var setup = new PlayerSetup { Aspect = (float)size.Width / size.Height };
        using var player = StageShortcuts.StartTrading(stage.WorldId, stage.StageId, stallLevel, setup: setup);
        GameRenderer.Fit(player.Host, new Viewport(size.Width, size.Height));
        player.DismissPopups();
        player.Wait(3);
        return Of(player.Host.Canvas, ((ICameraStage)GameplayManager.Instance.StageContainer!).PlayArea);
    }

    /// <summary>Measures the market on the canvas as it stands.</summary>
    public static MarketSpan Of(Canvas canvas, IReadOnlyList<Vector3> market)
    {
        var (offers, features) = (canvas.Find("home/offers")!, canvas.Find("home/features")!);
        var band = (Left: offers.Bounds.Max.X, Right: features.Bounds.Min.X);
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        var hidden = new List<string>();
        foreach (var point in market)
        {
            var shown = canvas.FromWorld(point);
            (left, right) = (MathF.Min(left, shown.X), MathF.Max(right, shown.X));
            if (!Rect.OfSize(canvas.Size).Contains(shown))
            {
                hidden.Add($"{point.OnPlan()} off the picture at {shown:F0}");
            }
            else if (InputManager.Instance.IsCovered(new Rect(shown - Vector2.One, shown + Vector2.One)))
            {
                hidden.Add($"{point.OnPlan()} under the interface at {shown:F0}");
            }
        }

        var width = band.Right - band.Left;
        var share = (MathF.Min(right, band.Right) - MathF.Max(left, band.Left)) / width;
        return new MarketSpan(MathF.Max(0, share), (left - band.Left) / width, (band.Right - right) / width, hidden);
    }
}
