namespace Runtime.Tests;

/// <summary>
/// A crate on the stage, its tap area larger than it, a plate standing in front of its top as an awning does, and a
/// label that takes no taps over a button: a tap lands where the player sees the target, and only there.
/// </summary>
public sealed class TapSightTests : WidgetTest
{
    private static readonly Vector3 CrateSize = new(1.2f);

    // Between the camera and the crate, low enough to hide its top half from where the camera looks down.
    private static readonly Vector3 PlateAt = new(0, 0.9f, -1.2f);
    private static readonly Vector3 PlateSize = new(3, 1.2f, 0.1f);

    [Fact]
    public void A_tap_lands_on_a_crate_only_where_the_crate_itself_is_seen_and_not_the_plate_before_it()
    {
        var (crate, area) = StageWithCrate();
        var plate = Game.Scene.Add(new Node { LocalPosition = PlateAt });
        plate.Add(new MeshView(new Mesh(mesh => mesh.Box(0x80C0FF, PlateSize, bevel: 0))));
        DrawModels();
        Game.Step();
        using var scope = Game.Host.Enter();
        var sight = new TapSight();
        sight.Aim(area);

        var (landed, hidden) = (0, 0);
        for (var i = 0; i < 21 * 21; i++)
        {
            var point = area.Bounds.PointAt(new Anchor((i % 21 + 0.5f) / 21, (i / 21 + 0.5f) / 21));
            var ray = CameraManagerless(point);
            var (onCrate, onPlate) = (Enter(crate, CrateSize, ray), Enter(plate, PlateSize, ray));
            var isSeen = onCrate is { } at && !(onPlate < at);
            Assert.True(isSeen == sight.Lands(point), $"At {point}, seen {isSeen}, crate {onCrate} plate {onPlate}.");
            (landed, hidden) = (landed + (isSeen ? 1 : 0), hidden + (onCrate is not null && !isSeen ? 1 : 0));
        }

        // The fixture shows the fault: some of the crate is hidden, some seen, and some of its tap area is bare ground.
        Assert.InRange(landed, 10, 21 * 21 - 10);
        Assert.True(hidden > 10, $"Only {hidden} points of the crate are behind the plate.");

        // A fingertip wished on the crate's top, behind the plate, comes down to where the crate shows.
        var wish = area.Bounds.PointAt(new Anchor(0.5f, 0.3f));
        Assert.False(sight.Lands(wish));
        var tip = Fingertip.Nearest(area, wish, Canvas.Pointers, sight.Lands);
        Assert.True(sight.Lands(tip), $"The fingertip rests at {tip}, off the crate.");
    }

    // Walls behind the crate, whose boxes on the canvas reach over all its area but hide none of it, and the plate
    // in front: a row of points behind the plate costs about one search through the walls for the plate, not one a
    // point, even where every wall joined the scene before the plate did.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Points_hidden_by_one_plate_cost_one_search_for_it_whatever_order_the_models_joined_in(bool isPlateLast)
    {
        const int Walls = 40;
        const int Row = 21;
        var (_, area) = StageWithCrate();
        if (!isPlateLast)
        {
            AddPlate();
        }

        for (var i = 0; i < Walls; i++)
        {
            var wall = Game.Scene.Add(new Node { LocalPosition = new Vector3(0, -2, 2 + i * 0.05f) });
            wall.Add(new MeshView(new Mesh(mesh => mesh.Box(0x808080, new Vector3(6, 6, 0.02f), bevel: 0))));
        }

        if (isPlateLast)
        {
            AddPlate();
        }

        DrawModels();
        Game.Step();
        using var scope = Game.Host.Enter();
        var sight = new TapSight();
        sight.Aim(area);
        var (hidden, before) = (0, Game.Scene.HitTests);
        for (var i = 0; i < Row; i++)
        {
            var point = area.Bounds.PointAt(new Anchor((i + 0.5f) / Row, 0.3f));
            hidden += Fingertip.TakenBy(area, point, Canvas.Pointers) && !sight.Lands(point) ? 1 : 0;
        }

        var tried = Game.Scene.HitTests - before;
        Assert.True(hidden > 10, $"Only {hidden} points of the row are behind the plate.");
        // The crate's own triangles cost about 35 tries a point; the walls asked again at every point would add two
        // tries each, 80 a point.
        Assert.True(tried < Row * Walls * 3 / 2, $"The row of {Row} points tried {tried} boxes and triangles.");

        void AddPlate() =>
            Game
                .Scene.Add(new Node { LocalPosition = PlateAt })
                .Add(new MeshView(new Mesh(mesh => mesh.Box(0x80C0FF, PlateSize, bevel: 0))));
    }

    // A look runs in a frame, where a model's recipe would cost many frames' time: it sees only what has been drawn,
    // as a window builds each model before it first draws it.
    [Fact]
    public void A_look_sees_only_models_already_drawn_and_never_runs_a_recipe()
    {
        var built = 0;
        var (_, area) = StageWithCrate(mesh =>
        {
            built++;
            mesh.Box(0xC08040, CrateSize, bevel: 0);
        });
        Game.Step();
        using var scope = Game.Host.Enter();
        var (sight, middle) = (new TapSight(), area.Bounds.Center);
        sight.Aim(area);
        Assert.False(sight.Lands(middle));
        Assert.Null(sight.Outermost(-Vector2.UnitY, middle));
        Assert.Equal(0, built);

        DrawModels();
        sight.Aim(area);
        Assert.True(sight.Lands(middle));
        Assert.Equal(1, built);
    }

    [Fact]
    public void A_label_that_takes_no_taps_still_hides_the_button_under_it_and_the_glove_is_looked_through()
    {
        var button = Show(new Button("buy").Sized(300, 120));
        var note = Canvas.Add(
            new Label(new TextStyle(40, Rgb.White), "x2 profit").Named("note").At(Anchor.TopLeft, 10, 10)
        );
        var glove = Canvas.Add(Box(120, 120).Named("glove").On(Sprite.StandIn).At(Anchor.TopLeft, 200, 40));
        (note.IgnoresPointer, glove.IgnoresPointer) = (true, true);
        Game.Step();
        using var scope = Game.Host.Enter();
        var sight = new TapSight();
        sight.Aim(button, except: glove);

        var underNote = note.TextBounds.Center;
        Assert.Equal(button, Canvas.WidgetAt(underNote));
        Assert.False(sight.Lands(underNote));
        Assert.True(sight.Lands(new Vector2(250, 100)), "The glove's own picture hid the button.");
        Assert.True(sight.Lands(new Vector2(150, 100)));
        sight.Aim(button);
        Assert.False(sight.Lands(new Vector2(250, 100)));
    }

    // A crate that ducks for half of each second, as the stage's crates wiggle to be opened, and then a figure walking
    // in front of its middle: the crate's outermost point at rest is the same at every moment and with the figure
    // there, though the outermost point seen moves with the duck and the figure hides the one at rest.
    [Fact]
    public void The_outermost_point_at_rest_is_the_same_at_every_moment_of_a_wiggle_and_past_a_walker()
    {
        var duck = new Clip("Idle", 1) { Loops = true }.Move("box", t => Vector3.UnitY * (t < 0.5f ? -0.6f : 0));
        var (_, area) = StageWithCrate(wiggle: duck);
        DrawModels();
        var sight = new TapSight();
        Game.Run(0.25f);
        var (ducked, duckedAtRest) = (Look(isAtRest: false), Look(isAtRest: true));
        Game.Run(0.5f);
        var (resting, restingAtRest) = (Look(isAtRest: false), Look(isAtRest: true));
        Assert.NotNull(resting);
        Assert.True(
            ducked!.Value.Y > resting.Value.Y + 5,
            $"Ducked, the crate's top shows at {ducked}, at rest {resting}."
        );
        Assert.Equal(resting, restingAtRest);
        Assert.Equal(restingAtRest, duckedAtRest);

        var walker = Game.Scene.Add(new Node { LocalPosition = new Vector3(0, 0, -0.9f) });
        walker.Add(new MeshView(new Mesh(mesh => mesh.Box(0x4060C0, new Vector3(0.2f, 3, 0.1f), bevel: 0))));
        walker.Add(new Pet(walker, walker, new DishHolder()));
        DrawModels();
        Game.Step();
        var hidden = Look(isAtRest: false);
        using (Game.Host.Enter())
        {
            Assert.False(sight.Lands(restingAtRest!.Value), "The figure in front leaves the crate's top in sight.");
        }

        Assert.NotNull(hidden);
        Assert.NotEqual(restingAtRest, hidden);
        Assert.Equal(restingAtRest, Look(isAtRest: true));

        Vector2? Look(bool isAtRest)
        {
            using var scope = Game.Host.Enter();
            sight.Aim(area);
            return sight.Outermost(-Vector2.UnitY, area.Bounds.Center, isAtRest);
        }
    }

    // A crate with a tap area pinned at its middle, as the stage's are: larger than the crate, and painting nothing.
    // One that wiggles has its model on a part named "box" that the clip moves.
    private (Node Crate, Widget Area) StageWithCrate(Action<MeshBuilder>? recipe = null, Clip? wiggle = null)
    {
        Canvas.Fit(new Vector2(1920, 1080));
        Game.Scene.Add(new Node()).Add(new Camera()).Orbit(Vector3.Zero, yaw: 0, pitch: 40, distance: 12);
        var area = new Widget("crate").Sized(400).Blocking();
        var model = new MeshView(new Mesh(recipe ?? (mesh => mesh.Box(0xC08040, CrateSize, bevel: 0))));
        var crate = Game.Scene.Add(
            new Node().With(
                new WorldPanel { LocalPosition = Vector3.UnitY * CrateSize.Y / 2, Pivot = Anchor.Center }.With(area)
            )
        );
        if (wiggle is null)
        {
            crate.Add(model);
        }
        else
        {
            crate.Add(new Node("box").With(model));
            crate.Add(new Animator(wiggle));
        }

        return (crate, area);
    }

    // As a window's frame does before it draws them.
    private void DrawModels()
    {
        foreach (var view in Game.Scene.Root.FindAllBelow<MeshView>())
        {
            view.Mesh?.Build();
        }
    }

    private Ray CameraManagerless(Vector2 point) => Camera.Main!.ViewportToRay(Canvas.ToViewport(point));

    // How far along the ray a box standing on the node begins, worked out apart from the meshes.
    private static float? Enter(Node node, Vector3 size, Ray ray) =>
        Extents.Enter(
            new Extent(
                node.Position - size * new Vector3(0.5f, 0, 0.5f),
                node.Position + size * new Vector3(0.5f, 1, 0.5f)
            ),
            ray.Origin,
            ray.Direction
        );
}
