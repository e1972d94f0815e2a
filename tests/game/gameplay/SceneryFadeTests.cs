using Runtime.Desktop;

namespace Runtime.Tests;

public sealed class SceneryFadeTests
{
    // In a wide window the second stage's camera looks low past a shore palm at its first counter. The palm eases to
    // its see-through strength over a few frames once the camera rests, and nothing else on the shore fades; the look
    // is made once at rest, not in every frame.
    [Fact]
    public void The_palm_before_a_counter_eases_to_see_through_once_the_camera_rests()
    {
        var size = new WindowSize(2560, 1080);
        using var player = StageShortcuts.StartTrading(1, 2, 50, setup: new PlayerSetup().InWindow(size));

        // Every strength each prop shows, frame by frame from here on: where an earlier game in this process built the
        // stage's models, the look can come while the start still plays, before the props are watched below.
        var shown = new List<float>();
        player.Stepped += () =>
        {
            if (GameplayManager.Instance.StageContainer?.Fade is { } watched)
            {
                shown.AddRange(
                    SceneryCover.PropNodes(GameplayManager.Instance.StageContainer).ToArray().Select(watched.StrengthOf)
                );
            }
        };
        player.FitWindow(size);
        player.DismissPopups();
        MarketSpan.BuildModels(player);
        var (stage, fade) = (GameplayManager.Instance.StageContainer!, GameplayManager.Instance.StageContainer!.Fade!);
        var props = SceneryCover.PropNodes(stage).ToArray().Where(prop => prop.Name == "").ToList();
        Assert.True(props.Count > 10, $"The stage has {props.Count} props.");

        // A prop fading is seen on its way, not popped to its end.
        player.WaitUntil(() => props.Any(prop => fade.StrengthOf(prop) < 1), timeout: 5);
        player.Wait(1);
        var easing = props.Where(prop => fade.StrengthOf(prop) < 1).ToList();
        Assert.InRange(easing.Count, 1, 3);
        Assert.Contains(shown, strength => strength is > SceneryFade.SeeThrough + 0.01f and < 0.99f);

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
