/*
 * Checks that a particle burst reports its landings before its end, and that a model preview
 * turns, hides and destroys its models along with itself.
 */
namespace Runtime.Tests;

public sealed class ShowpieceTests : WidgetTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void Burst_reports_each_landing_and_then_its_end_even_if_the_target_goes(int count)
    {
        var (burst, counter) = (Show(new ParticleBurst(Sprite.Solid)), Show(Box(100, 100)));
        var landings = 0;
        List<int> landingsAtEnd = [];
        burst.ParticleFinished += () => landings++;
        // Noting the count at each end proves two things: a single entry means that Finished came
        // once, and its value that every landing came first.
        burst.Finished += () => landingsAtEnd.Add(landings);

        burst.Play(count, origin: new Vector2(500, 900), counter);
        Game.Run(0.5f);
        Assert.Equal(0, landings);

        counter.Destroy();
        Game.Run(2);
        Assert.Equal([count], landingsAtEnd);
    }

    [Fact]
    public void Preview_keeps_its_models_out_of_the_world_and_lives_only_while_shown()
    {
        var view = Show(Kit.Preview(400, 400).Turnable());
        var hat = view.Show(new Node()).Add(new Node());

        Drag(view.Center, view.Center + new Vector2(40, 0));
        // The angles are compared around the circle, so a yaw of 320 passes for -40.
        Assert.Equal(0, Scalar.DeltaAngle(-40, hat.Yaw), tolerance: 0.01);
        Assert.Equal(Layers.UICamera, hat.Layer);
        Assert.Null(Camera.Main);

        view.IsActive = false;
        Assert.False(hat.IsActiveInScene);

        view.Destroy();
        Assert.True(hat.IsDestroyed);
    }
}
