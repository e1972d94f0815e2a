using Runtime.Desktop;

namespace Runtime.Tests;

public sealed class SceneryFadeTests
{
    // How long a prop takes to fade, give or take a frame, and how long the camera keeps still before it may begin.
    private const float EaseSeconds = 0.4f;
    private const float SecondsToRest = 0.2f;

    // In a wide window the second stage's camera looks low past a shore palm at its first counter. Once the camera has
    // rested, the palm eases from solid to its see-through strength over some 0.4 s, a little each frame, and nothing
    // else on the shore fades; the look is made once at rest, not in every frame. The game is watched from its first
    // frame, with every model built as a window builds what it draws: whatever models earlier games in the process
    // have built, the fade is seen whole, whenever it comes.
    [Fact]
    public void The_palm_before_a_counter_eases_to_see_through_once_the_camera_rests()
    {
        var size = new WindowSize(2560, 1080);
        var frames = new List<Frame>();
        var setup = new PlayerSetup().InWindow(size) with
        {
            // Raised inside the game's own step, so what is read is this game's, never a neighbour's.
            BeforeBoot = host => host.StepEnded += () => frames.Add(Frame.Of(host)),
        };
        using var player = StageShortcuts.StartTrading(1, 2, 50, setup: setup);
        player.FitWindow(size);
        player.DismissPopups();
        player.Wait(3);

        var stage = GameplayManager.Instance.StageContainer!;
        var (props, fade) = (Props(stage), stage.Fade!);
        Assert.True(props.Length > 10, $"The stage has {props.Length} props.");
        var faded = props.Where(prop => fade.StrengthOf(prop) < 1).ToList();
        Assert.InRange(faded.Count, 1, 3);
        Assert.All(
            faded,
            prop =>
                Assert.All(
                    prop.FindAllBelow<MeshView>(),
                    view => Assert.Equal(SceneryFade.SeeThrough, view.Material.Opacity)
                )
        );

        foreach (var prop in faded)
        {
            var start = frames.FindIndex(frame => frame.StrengthOf(prop) < 1);
            var end = frames.FindIndex(start, frame => frame.StrengthOf(prop) == SceneryFade.SeeThrough);
            Assert.True(
                end > start,
                $"A prop that began to fade at {frames[start].Time} s never came to its strength."
            );
            var took = frames[end].Time - frames[start - 1].Time;
            Assert.InRange(took, EaseSeconds - player.FrameSeconds, EaseSeconds + player.FrameSeconds);
            for (var at = start; at <= end; at++)
            {
                var (before, after) = (frames[at - 1].StrengthOf(prop), frames[at].StrengthOf(prop));
                Assert.True(before - after is > 0 and < (1 - SceneryFade.SeeThrough) / 4, $"{before} went to {after}.");
            }

            var still = frames.FindLastIndex(start, frame => !frame.IsNear(frames[start]));
            Assert.True(
                frames[start].Time - frames[still + 1].Time >= SecondsToRest,
                $"The camera had rested {frames[start].Time - frames[still + 1].Time} s before the fade began."
            );
        }

        var looks = fade.Looks;
        player.Wait(3);
        Assert.Equal(looks, fade.Looks);
    }

    // The props of the stage's scenery, in the order the stage places them.
    private static Node[] Props(StageContainer stage) =>
        [.. SceneryCover.PropNodes(stage).ToArray().Where(prop => prop.Name == "")];

    // What a frame showed: the camera's pose, and the props that it showed faded, at their strengths.
    private readonly record struct Frame(double Time, Vector3 Eye, Quaternion Turn, Dictionary<Node, float> Faded)
    {
        public static Frame Of(GameHost host)
        {
            // A window builds every model before it first draws it.
            foreach (var view in host.Scene.Running<MeshView>())
            {
                if (view.Mesh is { IsBuilt: false } mesh && view.Node.IsActiveInScene)
                {
                    mesh.Build();
                }
            }

            var (camera, stage) = (Camera.Main, GameplayManager.Instance.StageContainer);
            var faded = new Dictionary<Node, float>();
            if (stage?.Fade is { } fade)
            {
                foreach (var prop in Props(stage))
                {
                    if (fade.StrengthOf(prop) is var strength and < 1)
                    {
                        faded[prop] = strength;
                    }
                }
            }

            return new(host.Time.Elapsed, camera?.Node.Position ?? default, camera?.Node.Rotation ?? default, faded);
        }

        public float StrengthOf(Node prop) => Faded.GetValueOrDefault(prop, 1);

        public bool IsNear(in Frame other) =>
            Vector3.Distance(Eye, other.Eye) < 0.005f && MathF.Abs(Quaternion.Dot(Turn, other.Turn)) > 1 - 1e-5f;
    }
}
