/*
 * Drives a scene of nodes and components one frame at a time and checks the order of lifecycle
 * hooks, isolation between listeners, and pose inheritance. Tests build a small tree, add it to
 * the host's scene and call Step, then read what a Probe component wrote to its call log. xUnit
 * makes a new instance for each test, so the host is not shared between them.
 */
namespace Runtime.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly BareHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Hooks_follow_inherited_activity_from_creation_to_destruction()
    {
        var probe = new Probe();
        var parent = new Node().With(new Node().With(probe));
        // Taken before the node joins a scene: reading the token must fire no hook, and switching
        // off must not cancel it.
        var token = probe.DestroyToken;
        Assert.Empty(probe.Calls);

        _game.Scene.Add(parent);
        _game.Step();
        parent.IsActive = false;
        _game.Step();
        Assert.False(token.IsCancellationRequested);
        parent.IsActive = true;
        _game.Step();
        parent.Destroy();
        _game.Step();

        // The first step gives "created on first frame", switching off gives "off", switching on
        // gives "on frame" without a second "first", and destruction gives "off destroyed".
        Assert.Equal("created on first frame off on frame off destroyed", string.Join(' ', probe.Calls));
        Assert.True(token.IsCancellationRequested);
        Assert.False(probe.Exists());
    }

    [Fact]
    public void A_listener_that_throws_or_destroys_a_neighbour_does_not_disturb_the_rest()
    {
        var (victim, survivor) = (new Probe(), new Probe());
        _game.Scene.Add(new Node().With(new Probe { EachFrame = () => throw new InvalidOperationException("boom") }));
        _game.Scene.Add(new Node().With(new Probe { EachFrame = () => victim.Node.Destroy() }));
        _game.Scene.Add(new Node().With(victim));
        _game.Scene.Add(new Node().With(survivor));

        _game.Step(2);

        Assert.Equal(["boom", "boom"], _game.TakeErrors());
        // The second frame destroys the victim again; only the two booms are reported, so
        // repeating it must raise no error.
        Assert.DoesNotContain("frame", victim.Calls);
        Assert.Equal(2, survivor.Calls.Count(call => call == "frame"));
    }

    [Fact]
    public void Children_follow_their_parent_and_reparenting_keeps_the_world_pose()
    {
        var parent = _game.Scene.Add(new Node().At(new Vector3(10, 0, 0), yaw: 90));
        var child = parent.Add(new Node().At(new Vector3(0, 0, 2)));
        // A yaw of 90 turns the child's local +Z into world +X: 10 + 2 = 12.
        Assert.Equal(0, Vector3.Distance(new Vector3(12, 0, 0), child.Position), 1e-4);

        parent.LocalScale = new Vector3(2);
        child.SetParent(_game.Scene.Add(new Node().At(new Vector3(0, 5, 0), yaw: -30)));

        // Doubling the parent's scale doubles the offset: 10 + 2 * 2 = 14.
        Assert.Equal(0, Vector3.Distance(new Vector3(14, 0, 0), child.Position), 1e-4);
        Assert.Equal(90, child.Yaw, 1e-3);
        Assert.Equal(new Vector3(2), child.WorldScale);
    }

    private sealed class Probe : Component, IFrameListener
    {
        public List<string> Calls { get; } = [];
        public Action? EachFrame { get; init; }

        public void OnFrame(float seconds)
        {
            // Logged before the callback, so a frame counts even when the callback throws.
            Calls.Add("frame");
            EachFrame?.Invoke();
        }

        protected override void OnCreated() => Calls.Add("created");

        protected override void OnActivated() => Calls.Add("on");

        protected override void OnFirstFrame() => Calls.Add("first");

        protected override void OnDeactivated() => Calls.Add("off");

        protected override void OnDestroyed() => Calls.Add("destroyed");
    }
}
