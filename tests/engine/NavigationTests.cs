/*
 * Checks path finding round obstacles, travel along a curved road, and ray and overlap queries
 * against colliders. The grid tests scan a small tree of nodes that is in no scene, and share a
 * list that each search fills; only the collider queries need a running game.
 */
namespace Runtime.Tests;

public sealed class NavigationTests
{
    private readonly List<Vector3> _path = [];

    [Fact]
    public void Paths_between_any_open_points_keep_out_of_obstacles_and_end_on_the_target()
    {
        var counter = new Node().At(Vector3.Zero, yaw: 30).With(new Obstacle(new Vector2(10, 1)));
        var grid = NavGrid.Scan(new Node().With(new WalkableArea(new Vector2(16, 16)), counter));
        var random = new RandomSource(5);
        var ends = Enumerable
            .Range(0, 400)
            .Select(_ => new Vector3(random.Range(-7f, 7f), 0, random.Range(-7f, 7f)))
            .Where(grid.IsWalkable)
            .ToList();

        // Each open point serves as the end of one path and the start of the next.
        foreach (var (from, to) in ends.Zip(ends.Skip(1)))
        {
            Assert.True(grid.TryFindPath(from, to, _path));
            Assert.Equal(to, _path[^1]);
            Assert.InRange(_path.Count, 1, 6);
            var walker = from;
            foreach (var corner in _path)
            {
                while ((walker = walker.MoveTowards(corner, 0.05f)) != corner)
                {
                    // In the counter's own frame its turned footprint of 10 by 1 is simply 5 to
                    // either side in X and 0.5 in Z.
                    var local = Vector3.Abs(counter.ToLocal(walker));
                    Assert.True(local.X > 5 || local.Z > 0.5f, $"{from} to {to} crosses the counter at {walker}");
                }
            }
        }
    }

    [Theory]
    [InlineData(-0.6f, true)]
    [InlineData(0.6f, false)]
    [InlineData(40f, false)]
    public void A_place_at_a_wall_is_reached_from_its_own_side_only(float z, bool isReached)
    {
        // The wall is wider than the area, so there is no way round it. It fills Z from -0.5 to
        // 0.5: -0.6 is on the walker's side, 0.6 is behind it and 40 is off the area.
        var grid = NavGrid.Scan(new Node().With(new WalkableArea(new Vector2(8, 8)), new Obstacle(new Vector2(9, 1))));

        Assert.Equal(isReached, grid.TryFindPath(new Vector3(2, 0, -3), new Vector3(0, 0, z), _path));
        Assert.Equal(isReached ? 1 : 0, _path.Count);
    }

    [Fact]
    public void A_road_is_travelled_at_an_even_pace_and_wraps()
    {
        var road = new BezierPath([new(0, 0, 0), new(0, 0, 10), new(10, 0, 10)]);

        for (var distance = 0f; distance < road.Length - 0.1f; distance += 0.1f)
        {
            Assert.Equal(0.1f, Vector3.Distance(road.PointAt(distance), road.PointAt(distance + 0.1f)), 0.002f);
            Assert.Equal(distance, road.ClosestDistance(road.PointAt(distance)), 0.002f);
        }

        // The very end still counts as the end, heading along X; only beyond it does the road
        // wrap, so one unit more lies one unit along Z from the start.
        Assert.Equal(Vector3.UnitX, road.DirectionAt(road.Length));
        Assert.Equal(1, road.PointAt(road.Length + 1).Z, 0.002f);
    }

    [Fact]
    public void Queries_find_the_nearest_running_collider_on_their_layers()
    {
        using var game = new BareHost();
        Node Place(float z, Collider collider) => game.Scene.Add(new Node().At(new(0, 0, z), yaw: 90).With(collider));
        var far = Place(9, new BoxCollider(new Vector3(4, 1, 1)));
        var near = Place(4, new SphereCollider(1));
        Place(2, new SphereCollider(1)).Layer = Layers.Characters;
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // The sphere at 4 is met at 4 - 1 = 3; the closer one at 2 is on a layer not asked for.
        Assert.Equal(3, game.Scene.CastRay(ray, 100, Layers.Default)!.Value.Distance, 1e-4);
        near.IsActive = false;
        // The quarter turn lays the box's length of 4 along the ray, so its face is at 9 - 2 = 7.
        Assert.Equal(7, game.Scene.CastRay(ray, 100, Layers.Default)!.Value.Distance, 1e-4);
        Assert.Null(game.Scene.CastRay(ray with { Direction = -Vector3.UnitZ }, 100, Layers.All));

        List<Collider> found = [];
        // This reaches to 7.1, just inside the box.
        game.Scene.Overlap(new Vector3(0, 0, 6.5f), 0.6f, Layers.All, found);
        Assert.Equal(far, Assert.Single(found).Node);
    }
}
