/*
 * Plays mouse input into a running host and checks what it does to the objects on the stage and to
 * the camera. xUnit makes a new instance of the class for each test, so the constructor sets up
 * the camera, the input manager and a bounded stage anew, and Dispose ends the host. Input takes
 * effect only as the host steps, so the tests queue pointer events, run some time, and then read
 * the click log or the camera's state.
 */
namespace Runtime.Tests;

public sealed class StageInputTests : IDisposable
{
    /// <summary>
    /// The stage's centre is drawn here before the camera moves, which lets a drag from this point
    /// be checked by where the world's origin ends up.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    private readonly BareHost _game = new();
    private readonly List<string> _clicks = [];

    public StageInputTests()
    {
        CameraManager.Instance.Initialize();
        Manager.Initialize();
        Manager.SetupCamera(new Stage(_game.Scene.Add(new Node())));
        _game.Step();
    }

    private static InputManager Manager => InputManager.Instance;

    private PlayerInput Mouse => _game.Host.Input;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tap_selects_an_object_and_a_drag_does_not()
    {
        var stall = AddStall("stall", Vector3.Zero);
        var crate = AddStall("crate", new Vector3(0, 0, 6));

        // The last point is bare ground. By the expected log, a repeated tap clicks again without
        // an unclick, a tap on another object clicks that one before the old one is unclicked, and
        // a tap on the ground only unclicks.
        foreach (var point in (Vector2[])[stall, stall, crate, new(50, 1800)])
        {
            Mouse.Tap(point);
            _game.Step();
        }

        Drag(PointerButton.Left, stall, stall + new Vector2(30, 0));

        Assert.Equal(["+stall", "+stall", "+crate", "-stall", "-crate"], _clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_after_a_far_jump_of_the_pointer_taps_and_leaves_the_camera(bool isPressInSameStep)
    {
        var stall = AddStall("stall", new Vector3(2, 0, 3));
        var focus = Manager.Focus;
        // The first jump ends on the stall and selects it, the second ends on bare ground and
        // clears it. If the jump counted as part of the press, it would pass for a drag, losing
        // the tap and moving the focus.
        foreach (var (from, to) in ((Vector2, Vector2)[])[(new(100, 300), stall), (stall, new(900, 1500))])
        {
            Mouse.Move(from);
            _game.Step();
            Mouse.Move(to);
            if (!isPressInSameStep)
            {
                _game.Step();
            }

            Mouse.Press();
            _game.Step();
            Mouse.Release();
            _game.Run(1);
        }

        Assert.Equal(["+stall", "-stall"], _clicks);
        Assert.Equal(focus, Manager.Focus);
    }

    [Fact]
    public void The_ground_follows_the_pointer_as_far_as_the_bounds()
    {
        var to = Middle + new Vector2(200, 150);
        Drag(PointerButton.Left, Middle, to);
        Assert.InRange(Vector2.Distance(to, OnCanvas(Vector3.Zero)), 0, 1);

        // Five long drags would carry the focus well past the edge; the bounds are 20 wide about
        // the origin, so it stops at 10.
        for (var i = 0; i < 5; i++)
        {
            Drag(PointerButton.Left, new Vector2(1000, 960), new Vector2(80, 960));
        }

        Assert.Equal(10, Manager.Focus.X, 0.01f);
    }

    [Fact]
    public void Zoom_and_tilt_stop_at_their_limits_and_the_reset_overrules_the_mouse()
    {
        List<bool> awayFromStart = [];
        WorldMessenger.Subscribe<CameraRotateStateMessage>(message => awayFromStart.Add(message.IsRotate));
        var spot = new Vector3(2, 0, 3);
        var pointer = OnCanvas(spot);

        Mouse.Move(pointer);
        Mouse.Scroll(30);
        _game.Run(2);
        Assert.Equal(InputManager.MinZoom, Manager.View.Distance, 0.01f);
        // Zooming in keeps the ground under the pointer where it was, to within one canvas unit,
        // even when the zoom runs into its limit.
        Assert.InRange(Vector2.Distance(pointer, OnCanvas(spot)), 0, 1);

        Drag(PointerButton.Right, Middle, Middle + new Vector2(300, 900));
        Assert.Equal(10, Manager.View.Yaw, 0.1f);
        Assert.Equal(85, Manager.View.Pitch, 0.1f);

        // The slowed reset is still under way after the 1.5 seconds that Drag runs, so the left
        // drag falls inside it and must not shift the focus. The log then holds one message for
        // leaving the start view and one for coming back.
        Manager.BackCameraToOrigin(force: true, speedRatio: 0.25f, delay: 0.3f);
        Drag(PointerButton.Left, Middle, Middle + new Vector2(400, 0));
        Assert.True(Manager.IsRestricted);
        _game.Run(3);
        Assert.False(Manager.IsRestricted);
        Assert.InRange(Manager.Focus.Length(), 0, 0.01f);
        Assert.Equal([true, false], awayFromStart);
    }

    [Fact]
    public void A_cancelled_scroll_gives_the_camera_back()
    {
        using var stage = new CancellationTokenSource();
        // The low speed keeps the scroll unfinished when it is cancelled. Cancelling still leaves
        // the focus at the target, 100, far outside the bounds that stop a drag at 10.
        var scroll = Manager.ForceScrollToPosition(new Vector3(100, 0, 0), stage.Token, speedRatio: 0.01f);
        _game.Step();

        stage.Cancel();
        _game.Run(1);

        Assert.Equal((true, false), (scroll.IsCanceled, Manager.IsRestricted));
        Assert.Equal(100, Manager.Focus.X, 0.1f);
    }

    [Fact]
    public void The_fixed_view_holds_until_it_is_left()
    {
        var camera = CameraManager.Instance;
        var before = (camera.Node.Position, camera.Node.Rotation, camera.MainCamera.FieldOfView);
        var pier = _game.Scene.Add(new Node().At(new Vector3(50, 4, 0)));
        pier.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI * 40 / 180, 0, 0);

        camera.EnterFixedCameraMode(pier, fieldOfView: 60);
        // Entering twice must not save the fixed view over the one to go back to: a single exit
        // restores the position, rotation and field of view from before the first entry.
        camera.EnterFixedCameraMode(pier, fieldOfView: 60);
        _game.Step();
        Assert.Equal((pier.Position, pier.Rotation), (camera.Node.Position, camera.Node.Rotation));

        camera.ExitFixedCameraMode();
        Assert.Equal(before, (camera.Node.Position, camera.Node.Rotation, camera.MainCamera.FieldOfView));
    }

    private Vector2 OnCanvas(Vector3 world) => _game.Host.Canvas.FromWorld(world);

    /// <summary>
    /// The collider sits on a child of the node that holds the Clickable, so a tap must find its
    /// way from the collider hit up to the parent. The returned point holds only until the camera
    /// moves.
    /// </summary>
    private Vector2 AddStall(string name, Vector3 position)
    {
        _game.Scene.Add(
            new Node().At(position).With(new Clickable(name, _clicks), new Node().With(new SphereCollider(1)))
        );
        return OnCanvas(position);
    }

    /// <summary>
    /// No step runs between the press, the move and the release, so the host receives the whole
    /// drag at once. The 1.5 seconds afterwards count towards the timing of the calling test.
    /// </summary>
    private void Drag(PointerButton button, Vector2 from, Vector2 to)
    {
        Mouse.Move(from);
        Mouse.Press(button);
        Mouse.Move(to);
        Mouse.Release(button);
        _game.Run(1.5f);
    }

    private sealed record Stage(Node CenterViewPoint) : ICameraStage
    {
        public PanBounds? BoundMap => new(Vector3.Zero, new Vector2(20, 20));
        public bool AllowRotate => true;
        public CameraView? StartView => null;
    }

    private sealed class Clickable(string name, List<string> clicks) : Component, IClickable
    {
        public void Click() => clicks.Add($"+{name}");

        public void UnClick() => clicks.Add($"-{name}");
    }
}
