namespace Runtime.Tests;

public sealed class RevealStageTests : WidgetTest
{
    // The night behind a reveal is one painting, larger than the window, whose rays meet in its middle; the window
    // shows only part of it. Where its middle lands is read back from how the painting is laid over the window.
    [Theory]
    [InlineData(1366, 749, 0)]
    [InlineData(1366, 749, 170)]
    [InlineData(1920, 1080, 170)]
    [InlineData(2560, 1080, -120)]
    [InlineData(540, 960, 290)]
    public void The_rays_meet_behind_the_show_at_every_shape_of_window(int width, int height, float below)
    {
        Canvas.Fit(new Vector2(width, height));
        var show = new RevealLight(Box(300, 300)).At(Anchor.Center, y: below);
        Canvas.Add(RevealLight.Theatre(show));
        Game.Step();

        const float Pixels = 0.5f;
        var list = Canvas.Draw(Pixels, new NoPhotographs());
        var vertices = list.Vertices.ToArray();
        var night = list
            .Batches.ToArray()
            .Where(batch => batch.Page is not null)
            .MaxBy(batch => Spread(vertices.AsSpan(batch.Start, batch.Count)));
        var corners = vertices.AsSpan(night.Start, night.Count).ToArray();
        var (left, right) = (corners.MinBy(corner => corner.Uv.X), corners.MaxBy(corner => corner.Uv.X));
        var (top, bottom) = (corners.MinBy(corner => corner.Uv.Y), corners.MaxBy(corner => corner.Uv.Y));
        static float At(float uv, UiVertex from, UiVertex to, Func<Vector2, float> axis) =>
            axis(from.Position)
            + (uv - axis(from.Uv)) / (axis(to.Uv) - axis(from.Uv)) * (axis(to.Position) - axis(from.Position));
        var middle = new Vector2(At(0.5f, left, right, v => v.X), At(0.5f, top, bottom, v => v.Y));

        Assert.Equal(show.Center * Pixels, middle, new Near(1));
        Assert.Equal(Canvas.Size.X / 2, show.Center.X, tolerance: 1);
    }

    // The painting stands out of the window on every side, so it spreads wider than anything else drawn.
    private static float Spread(ReadOnlySpan<UiVertex> corners)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        }

        return (max.X - min.X) * (max.Y - min.Y);
    }

    private sealed class Near(float pixels) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= pixels;

        public int GetHashCode(Vector2 point) => 0;
    }

    private sealed class NoPhotographs : IModelPhotographer
    {
        public SkiaSharp.SKImage Photograph(ModelShot shot, int pixels) =>
            throw new InvalidOperationException("No models here.");
    }
}
