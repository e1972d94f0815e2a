using static Runtime.Playtest.TutorialShortcuts;

namespace Runtime.Tests;

public sealed class CrateTests
{
    // The places where guests order stand on a counter's far side, behind it and the guests in line: the crate of a
    // place that an upgrade opens comes round to the near side, and a tap opens the place.
    [Theory]
    [InlineData(1092, 614)]
    [InlineData(1366, 768)]
    public void A_new_places_crate_stands_in_front_of_its_counter_and_opens_at_a_tap(int width, int height)
    {
        using var player = StartLesson(1, new PlayerSetup { Aspect = (float)width / height });
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.FollowHandsUntil(() => Crates().Any());

        // The stall's panel, if it is still up from a level-up, goes away at a tap on the open sea.
        player.TapAt(player.Host.Canvas.Size * new Vector2(0.85f, 0.3f));

        var crate = Crates().Single();
        var camera = Camera.Main!;
        var places = GameplayManager.Instance.StageContainer!.Node.FindAllBelow<ReceiveOrderPoint>(
            includeInactive: true
        );
        Assert.NotEmpty(places);
        Assert.All(
            places,
            place =>
                Assert.True(
                    camera.DepthOf(crate.Node.Position) < camera.DepthOf(place.Node.Position),
                    $"the crate stands behind {place.Node.Path}"
                )
        );

        var open = places.Count(place => place.Node.IsActiveInScene);
        player.Tap(crate.Node.FindBelow<Widget>()!);
        Assert.False(crate.Node.IsActiveInScene, "the crate is still there");
        Assert.True(places.Count(place => place.Node.IsActiveInScene) > open, "no place opened");
    }

    private static IEnumerable<NewBox> Crates() =>
        Scene.Current.Root.FindAllBelow<NewBox>().Where(box => box.Type == NewBoxType.NewReceivePoint);
}
