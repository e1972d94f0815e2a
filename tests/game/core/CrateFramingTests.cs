namespace Runtime.Tests;

/// <summary>
/// A small market with one spot where a crate is still to come, at its near corner, under a box of the interface: the
/// camera keeps the crate clear of the box, and once it is opened glides to frame the market as one that never had a
/// crate, without waiting for the interface to move.
/// </summary>
public sealed class CrateFramingTests : IDisposable
{
    private static readonly Vector3 Spot = new(3, 0, 3);

    private readonly BareHost _game = new();

    public CrateFramingTests()
    {
        CameraManager.Instance.Initialize();
        Manager.Initialize();
    }

    private static InputManager Manager => InputManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_opened_crate_gives_the_market_back_the_framing_it_held_clear()
    {
        // Where the market stands with no crate to come, and the box round the spot there, which the cover then takes.
        var (bare, crate) = (new Stage(_game.Scene.Add(new Node()), 0), (Rect?)null);
        var framed = FrameOn(bare, covers: [new Rect(Vector2.Zero, new Vector2(8, 8))], box => crate = box);
        var cover = Rect.Around(crate!.Value.Center, crate.Value.Size + new Vector2(80));

        var stage = new Stage(_game.Scene.Add(new Node()), 1);
        var held = FrameOn(stage, [cover], box => crate = box);
        Assert.False(
            Vector3.Distance(framed.Focus, held.Focus) + MathF.Abs(framed.View.Distance - held.View.Distance) < 0.01f,
            "The crate under the cover did not move the camera."
        );
        Assert.False(crate!.Value.Intersect(cover) is { IsEmpty: false }, $"The crate at {crate} is under {cover}.");

        // The crate opens in play: the camera glides to its new framing rather than leaps there.
        stage.CratesToCome = 0;
        _game.Step(1);
        var glided =
            Vector3.Distance(held.Focus, Manager.Focus) + MathF.Abs(held.View.Distance - Manager.View.Distance);
        _game.Step(120);
        var opened = (Manager.Focus, Manager.View);
        var moved = Vector3.Distance(held.Focus, opened.Focus) + MathF.Abs(held.View.Distance - opened.View.Distance);
        Assert.True(glided < moved / 2, $"The camera went {glided} of the {moved} to its new framing in one frame.");
        AssertNear(FrameOn(bare, [cover], _ => { }), opened);
    }

    [Fact]
    public void A_framing_asked_again_is_the_one_a_fresh_camera_finds_and_never_moves_where_nothing_changed()
    {
        // One cover over the crate's spot and one clear of the market: the camera is told them in turn, and the crate
        // opens and comes again, each time framing from what it last framed from.
        var (probe, crate) = (new Stage(_game.Scene.Add(new Node()), 0), (Rect?)null);
        FrameOn(probe, covers: [new Rect(Vector2.Zero, new Vector2(8, 8))], box => crate = box);
        var over = Rect.Around(crate!.Value.Center, crate.Value.Size + new Vector2(80));
        var aside = new Rect(Vector2.Zero, new Vector2(8, 8));
        var stage = new Stage(_game.Scene.Add(new Node()), 1);
        Manager.SetupCamera(stage);
        var told = new List<(Rect Cover, int Crates, (Vector3 Focus, CameraView View) Framed)>();
        foreach (
            var (cover, crates) in (ReadOnlySpan<(Rect, int)>)[(over, 1), (aside, 1), (over, 1), (over, 0), (over, 1)]
        )
        {
            stage.CratesToCome = crates;
            Manager.KeepMarksClearOf([cover]);
            _game.Step(120);
            told.Add((cover, crates, (Manager.Focus, Manager.OriginView)));
        }

        // The framing itself is the same to the bit; where the camera has come to rest, to within its easing.
        Assert.NotEqual(told[0].Framed.View, told[1].Framed.View);
        Assert.NotEqual(told[0].Framed.View, told[3].Framed.View);
        foreach (var (cover, crates, framed) in told)
        {
            var fresh = FrameOn(new Stage(_game.Scene.Add(new Node()), crates), [cover], _ => { }) with
            {
                View = Manager.OriginView,
            };
            Assert.Equal(fresh.View, framed.View);
            Assert.True(Vector3.Distance(fresh.Focus, framed.Focus) < 1e-4f, $"Framed at {framed}, afresh at {fresh}.");
        }

        Assert.Equal(told[0].Framed.View, told[2].Framed.View);
        Assert.Equal(told[0].Framed.View, told[4].Framed.View);
    }

    // A window resized to another shape frames the stage from that shape alone. The boxes told for the old one are
    // another layout's: until the interface tells its new boxes the stage is framed clear of none, as a camera opened
    // at that shape and told nothing is, and once told, as one opened there and told them; never from the old boxes,
    // which would make a size's framing hang on the size before it.
    [Fact]
    public void A_resized_window_is_framed_from_its_new_shape_alone_never_from_the_old_shapes_boxes()
    {
        // The old shape's boxes, told again in the new one, cover the right of the picture, where the crate stands.
        var (canvas, wide) = (_game.Host.Canvas, new Vector2(1920, 1080));
        var old = canvas.Size;
        canvas.Fit(wide);
        var over = new Rect(canvas.Size * new Vector2(0.6f, 0), canvas.Size);
        canvas.Resize(old);
        FrameOn(new Stage(_game.Scene.Add(new Node()), 1), [over], _ => { });

        canvas.Fit(wide);
        _game.Step();
        var untold = (Manager.Focus, View: Manager.OriginView);
        Manager.KeepMarksClearOf([over]);
        var told = (Manager.Focus, View: Manager.OriginView);

        var bare = FrameOn(new Stage(_game.Scene.Add(new Node()), 1), [], _ => { }) with { View = Manager.OriginView };
        var covered = FrameOn(new Stage(_game.Scene.Add(new Node()), 1), [over], _ => { }) with
        {
            View = Manager.OriginView,
        };
        Assert.NotEqual(old, canvas.Size);
        Assert.False(
            bare.View == covered.View && Vector3.Distance(bare.Focus, covered.Focus) < 0.01f,
            "The box over the crate did not move the camera."
        );
        AssertSame(bare, untold);
        AssertSame(covered, told);

        static void AssertSame((Vector3 Focus, CameraView View) fresh, (Vector3 Focus, CameraView View) resized)
        {
            Assert.Equal(fresh.View, resized.View);
            Assert.True(Vector3.Distance(fresh.Focus, resized.Focus) < 1e-4f, $"Resized to {resized}, afresh {fresh}.");
        }
    }

    private static void AssertNear((Vector3 Focus, CameraView View) expected, (Vector3 Focus, CameraView View) actual)
    {
        Assert.True(
            Vector3.Distance(expected.Focus, actual.Focus) < 1e-3f
                && MathF.Abs(expected.View.Distance - actual.View.Distance) < 1e-3f,
            $"Framed at {actual}, as a market without the crate at {expected}."
        );
    }

    // Binds the camera to the stage under the covers, lets it come to rest, and gives where it looks and the crate's box.
    private (Vector3 Focus, CameraView View) FrameOn(Stage stage, Rect[] covers, Action<Rect> crate)
    {
        Manager.SetupCamera(stage);
        Manager.KeepMarksClearOf([.. covers]);
        _game.Step(120);
        var view = Manager.View;
        var side = Vector3.Transform(Vector3.UnitX, Rotations.FromAngles(view.Pitch, view.Yaw)) * (Stage.Crate / 2);
        Vector2[] corners =
        [
            .. from corner in (Vector3[])
                [side, -side, side + Vector3.UnitY * Stage.Crate, -side + Vector3.UnitY * Stage.Crate]
            select _game.Host.Canvas.FromWorld(Spot + corner),
        ];
        crate(new Rect(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max)));
        return (Manager.Focus, view);
    }

    private sealed class Stage(Node center, int cratesToCome) : ICameraStage
    {
        public const float Crate = 1.2f;

        public Node CenterViewPoint => center;

        public PanBounds? BoundMap => new(Vector3.Zero, new Vector2(40, 40));

        public bool AllowRotate => false;

        public CameraView? StartView => null;

        public IReadOnlyList<Vector3> PlayArea { get; } = [new(-3, 0, -3), new(3, 0, -3), new(-3, 0, 3), Spot];

        public int CratesToCome { get; set; } = cratesToCome;

        public int MarkState => CratesToCome;

        public void CollectMarks(List<StageMark> marks)
        {
            if (CratesToCome > 0)
            {
                marks.Add(StageMark.Standing(Spot, new Vector2(Crate)));
            }
        }
    }
}
