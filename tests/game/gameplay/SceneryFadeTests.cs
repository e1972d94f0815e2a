using Runtime.Desktop;

namespace Runtime.Tests;

public sealed class SceneryFadeTests
{
    // In a wide window the second stage's camera looks low past a shore palm at its first counter. The palm comes to
    // its see-through strength once the camera rests, and nothing else on the shore fades; the look is made once at
    // rest, not in every frame.
    [Fact]
    public void The_palm_before_a_counter_turns_see_through_once_the_camera_rests()
    {
        var size = new WindowSize(2560, 1080);
        using var player = StageShortcuts.StartTrading(1, 2, 50, setup: new PlayerSetup().InWindow(size));
        player.FitWindow(size);
        player.DismissPopups();
        MarketSpan.BuildModels(player);
        var (stage, fade) = (GameplayManager.Instance.StageContainer!, GameplayManager.Instance.StageContainer!.Fade!);
        var props = SceneryCover.PropNodes(stage).ToArray().Where(prop => prop.Name == "").ToList();
        Assert.True(props.Count > 10, $"The stage has {props.Count} props.");

        player.WaitUntil(() => props.Any(prop => fade.StrengthOf(prop) < 1), timeout: 5);
        player.Wait(1);
        var easing = props.Where(prop => fade.StrengthOf(prop) < 1).ToList();
        Assert.InRange(easing.Count, 1, 3);

        Assert.All(easing, prop => Assert.Equal(SceneryFade.SeeThrough, fade.StrengthOf(prop)));
        Assert.All(
            easing,
            prop =>
                Assert.All(
                    prop.FindAllBelow<MeshView>(),
                    view => Assert.Equal(SceneryFade.SeeThrough, view.Material.Opacity)
                )
        );
        var looks = fade.Looks;
        player.Wait(3);
        Assert.Equal(looks, fade.Looks);
    }
}
