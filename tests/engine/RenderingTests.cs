/*
 * Checks the way from mesh building to what a camera's picture holds: closed solids, projection,
 * scenery that moves and rests, particles, and how coarsely a distant ball is built. Every test
 * gets its own game and camera, and the tests that look at a picture refill one RenderQueue from
 * the scene and read its lists. Those lists describe the latest fill only, so a test has to fill
 * the queue again after each change before it reads them.
 */
namespace Runtime.Tests;

public sealed class RenderingTests : IDisposable
{
    /// <summary>
    /// A square of 2 by 2 without one quarter, so its area is 3: a volume of 6 at height 2, and of
    /// 3 at thickness 1.
    /// </summary>
    private static readonly Vector2[] Ell = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];

    private readonly BareHost _game = new();
    private readonly RenderQueue _queue = new();
    private readonly Camera _camera;

    public RenderingTests()
    {
        _camera = _game.Scene.Add(new Node()).Add(new Camera());
        _camera.Orbit(Vector3.Zero, yaw: 0, pitch: 50, distance: 30);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Solids_are_closed_and_face_outwards_even_when_mirrored()
    {
        (Action<MeshBuilder> Add, float Volume)[] solids =
        [
            (mesh => mesh.Box(Rgb.White, new(1, 2, 3), bevel: 0.01f), 6),
            (mesh => mesh.Ball(Rgb.White, radius: 1), 4.19f),
            (mesh => mesh.Cylinder(Rgb.White, radius: 1, height: 2), 6.28f),
            (mesh => mesh.Lathe(Rgb.White, [(0, 0), (1, 0), (1, 0), (0, 3)]), 3.14f),
            (mesh => mesh.Capsule(Rgb.White, radius: 1, Vector3.Zero, new(0, 0, 2)), 10.47f),
            (mesh => mesh.Slab(Rgb.White, Ell, height: 2, rounding: 0.1f), 6),
            (mesh => mesh.Cutout(Rgb.White, Ell, thickness: 1), 3),
        ];

        // The expected volumes are those of the ideal shapes, such as 4.19 for a ball of radius 1.
        // Flat faces cut inside round ones and bevels take a little off, hence more room below
        // than above.
        Assert.All(
            solids,
            solid =>
            {
                var builder = new MeshBuilder(detail: 2);
                using var moved = builder.Place(new(1, 2, 1), yaw: 30);
                // Mirroring reverses the winding of triangles. Unless the builder turns them back,
                // the solid faces inwards and its volume comes out negative.
                using var mirrored = builder.Stretch(x: -1);
                solid.Add(builder);
                Assert.InRange(VolumeOf(builder.Build()), solid.Volume * 0.92f, solid.Volume * 1.01f);
            }
        );
    }

    [Theory]
    [InlineData(null)]
    [InlineData(20f)]
    public void Projection_and_picking_agree_with_x_on_the_right(float? orthographicHeight)
    {
        _camera.OrthographicHeight = orthographicHeight;
        var point = new Vector3(2, 0, 3);

        var viewport = _camera.WorldToViewport(point);
        var clip = Vector4.Transform(point, _camera.ViewProjection);

        Assert.True(viewport is { X: > 0.5f, Y: > 0.5f });
        // The viewport runs from 0 to 1 and clip space, once divided by W, from -1 to 1: 0.75 in
        // the one is 0.5 in the other.
        Assert.InRange(Vector2.Distance(viewport * 2 - Vector2.One, clip.AsVector2() / clip.W), 0, 1e-4f);
        // The way back works only for a point on the level that the ray is cut with, which is why
        // the point has a height of 0.
        Assert.InRange(Vector3.Distance(point, _camera.ViewportToRay(viewport).HitLevel()!.Value), 0, 1e-3f);
    }

    [Fact]
    public void Scenery_that_moves_is_drawn_live_and_keeps_its_shadow_until_it_rests()
    {
        // An empty mesh will do, as only the list that it lands in matters.
        var crate = _game.Scene.Add(new Node().With(new MeshView(new Mesh(_ => { })) { IsStatic = true }));
        Assert.Equal(1, Picture().Scenery.Length);

        crate.LocalPosition = Vector3.UnitX;
        // Picture comes first in the tuple, as it refills the queue that the second value is read
        // from.
        Assert.Equal((0, 1), (Picture().Scenery.Length, _queue.Moving.Length));
        // The shadow is still cast from the old place, although the crate itself is already drawn
        // at the new one.
        Assert.Equal(Vector3.Zero, _queue.ShadowCasters[0].Transform.Translation);

        // Two seconds without a move count as rest: the crate is scenery again and its shadow has
        // caught up.
        _game.Run(2);
        Assert.Equal((1, 0), (Picture().Scenery.Length, _queue.Moving.Length));
        Assert.Equal(Vector3.UnitX, _queue.ShadowCasters[0].Transform.Translation);
    }

    // Lives of a second at their own speed: a lifetime of 2 played twice as fast ends as soon.
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 10, 1)]
    [InlineData(false, 0, 2)]
    [InlineData(true, 10, 2)]
    public void A_burst_ends_by_itself_and_a_stream_when_stopped(bool loops, int aliveLater, float speed)
    {
        var emitter = new ParticleEmitter(
            new ParticleStyle
            {
                Count = 10,
                Lifetime = speed,
                SimulationSpeed = speed,
                Loops = loops,
            }
        );
        _game.Scene.Add(new Node().With(emitter));

        // Just short of the one-second life, so all ten particles are alive, at six entries each.
        _game.Run(0.95f);
        Assert.Equal(10, Picture().Effects.Length / 6);
        _game.Run(3);
        // Three lives later a burst has died out, while a stream has replaced its dead and still
        // shows ten.
        Assert.Equal(aliveLater, Picture().Effects.Length / 6);

        emitter.Stop();
        // Just over one life, so that even a particle born right before the stop is gone.
        _game.Run(1.05f);
        Assert.Equal((0, false), (Picture().Effects.Length, emitter.IsPlaying));
    }

    [Fact]
    public void A_ball_that_moves_off_is_built_with_fewer_sides_and_its_outline_strays_no_further_on_screen()
    {
        var ball = new Mesh(mesh => mesh.Ball(Rgb.White, BallRadius));
        var node = _game.Scene.Add(new Node().With(new MeshView(ball)));
        var sides = new List<BallOutline>();
        foreach (var distance in new[] { 2f, 5, 10, 20, 30, 45, 60, 90, 140 })
        {
            sides.Add(OutlineAt(ball, node, distance, isUnsmoothed: false));
        }

        // Close up it is built whole, as round as the picture's detail makes it.
        var text = string.Join(" ", sides);
        // Distances grow along the list, so the sides may only stay or fall from one entry to the
        // next, and the farthest ball must have at most half of the nearest one's.
        Assert.True(sides.Zip(sides.Skip(1)).All(pair => pair.Second.Sides <= pair.First.Sides), text);
        Assert.True(sides[^1].Sides <= sides[0].Sides / 2, text);
        Assert.All(
            sides.Where(entry => entry.Sides < sides[0].Sides),
            entry => Assert.True(entry.StrayPixels < 2 / 3f, text)
        );
    }

    // Edges drawn straight onto the screen step a whole pixel at a time and hide what a smoothed picture would show, so
    // a model too small for its whole roundness takes a step fewer sides there; one that stands larger keeps them all.
    [Fact]
    public void Unsmoothed_a_ball_is_built_coarser_only_where_it_stands_too_small_for_its_whole_roundness()
    {
        var ball = new Mesh(mesh => mesh.Ball(Rgb.White, BallRadius));
        var node = _game.Scene.Add(new Node().With(new MeshView(ball)));
        var pairs = new List<(BallOutline Smoothed, BallOutline Unsmoothed)>();
        foreach (var distance in new[] { 2f, 4, 6, 8, 10, 12, 16, 20, 30, 45, 60, 90, 140 })
        {
            pairs.Add((OutlineAt(ball, node, distance, false), OutlineAt(ball, node, distance, isUnsmoothed: true)));
        }

        var text = string.Join(" ", pairs);
        // What divides the two groups is how large the ball stands on screen, not its distance, so
        // the split follows the camera.
        var (large, small) = (
            pairs.Where(pair => pair.Smoothed.PixelsPerUnit >= Roundness.FullPixelsPerUnit).ToList(),
            pairs.Where(pair => pair.Smoothed.PixelsPerUnit < Roundness.FullPixelsPerUnit).ToList()
        );
        // Keeps the checks below from passing on empty or nearly empty lists.
        Assert.True(large.Count >= 2 && small.Count >= 4, text);
        Assert.All(large, pair => Assert.Equal(pair.Smoothed.Sides, pair.Unsmoothed.Sides));

        // Just short of its whole roundness it is already coarser, and however far off never rounder than smoothed.
        Assert.True(small[0].Unsmoothed.Sides < small[0].Smoothed.Sides, text);
        Assert.All(small, pair => Assert.True(pair.Unsmoothed.Sides <= pair.Smoothed.Sides, text));
        // Where sides were dropped the outline may stray up to a pixel, against two thirds of one
        // when smoothed.
        Assert.All(
            small.Where(pair => pair.Unsmoothed.Sides < pair.Smoothed.Sides),
            pair => Assert.True(pair.Unsmoothed.StrayPixels < 1, text)
        );
    }

    [Fact]
    public void Only_what_moves_in_a_picture_of_the_world_is_built_coarser_for_standing_small()
    {
        var mesh = new Mesh(builder => builder.Ball(Rgb.White, 0.5f));
        // At 120 units the ball stands small enough to be built coarser, so the static twin's full
        // detail is due to its being static.
        var far = _camera.Node.Position + _camera.Node.Forward * 120;
        _game.Scene.Add(new Node().At(far).With(new MeshView(mesh)));
        _game.Scene.Add(new Node().At(far).With(new MeshView(mesh) { IsStatic = true }));

        _queue.FillWithWorld(_game.Scene, _camera, 0, pixelsHigh: 960);
        Assert.Equal((1, 1), (_queue.Moving.Length, _queue.Scenery.Length));
        Assert.InRange(_queue.Moving[0].Detail, 0.1f, 0.99f);
        Assert.Equal(1, _queue.Scenery[0].Detail);

        // Without the screen's size there is nothing to judge by.
        _queue.FillWithWorld(_game.Scene, _camera, 0);
        Assert.Equal(1, _queue.Moving[0].Detail);
    }

    private const float BallRadius = 0.5f;
    private const float BallPixelsHigh = 960;

    /// <summary>
    /// The text of these records is the failure message, which so shows the figures at every
    /// distance.
    /// </summary>
    private readonly record struct BallOutline(float Distance, int Sides, float PixelsPerUnit, float StrayPixels);

    // How many sides a ball is built with around its middle at this distance, how large it stands and how far its
    // outline then strays inside the true circle, in the screen's pixels.
    private BallOutline OutlineAt(Mesh ball, Node node, float distance, bool isUnsmoothed)
    {
        node.LocalPosition = _camera.Node.Position + _camera.Node.Forward * distance;
        _queue.FillWithWorld(_game.Scene, _camera, 0, BallPixelsHigh, isUnsmoothed);
        // Holds only while the ball is the one moving mesh in the scene.
        var draw = Assert.Single(_queue.Moving.ToArray());
        // Builds with the detail that the queue chose, then counts the distinct angles of the
        // vertices about the vertical axis. Vertices on the axis have no angle and are left out.
        // Rounding merges those above one another, and the remainder folds a full turn of 6.283
        // onto 0, so the seam is not counted twice.
        var built = ball.Build(0.9f * draw.Detail);

        // Seen from above, the outline is a polygon whose sides cut inside the circle.
        var around = built
            .Chunks.SelectMany(chunk => chunk.Vertices)
            .Where(vertex => new Vector2(vertex.Position.X, vertex.Position.Z).Length() > 1e-3f)
            .Select(vertex => MathF.Round(MathF.Atan2(vertex.Position.Z, vertex.Position.X) + MathF.PI, 3) % 6.283f)
            .Distinct()
            .Count();
        var center = _camera.WorldToViewport(node.Position);
        // The camera's own up direction lies across the line of sight, so the radius is not
        // foreshortened.
        var edge = _camera.WorldToViewport(node.Position + _camera.Node.Up * BallRadius);
        var radiusInPixels = (edge - center).Length() * BallPixelsHigh;
        // The middle of a side lies at the cosine of half its angle from the centre. With 24 sides
        // and a radius of 40 pixels that is 40 * (1 - cos 7.5°), about 0.34 pixels inside the
        // circle.
        var stray = radiusInPixels * (1 - MathF.Cos(MathF.PI / around));
        return new BallOutline(distance, around, radiusInPixels / BallRadius, stray);
    }

    /// <summary>
    /// Adds up the signed volumes of the tetrahedra between the origin and each triangle. For a
    /// closed mesh facing outwards the sum is its volume wherever it stands; a face missing or
    /// turned inwards changes it.
    /// </summary>
    private static float VolumeOf(MeshData mesh) =>
        mesh.Chunks.Sum(chunk =>
            chunk
                .Indices.Select(index => chunk.Vertices[index].Position)
                .Chunk(3)
                .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6)
        );

    /// <summary>
    /// Returns the shared queue itself, so the next call overwrites what an earlier one gave.
    /// </summary>
    private RenderQueue Picture()
    {
        _queue.FillWithWorld(_game.Scene, _camera, _game.Host.Time.Elapsed);
        return _queue;
    }
}
