/*
 * Lays floors and ways as thin pieces over a darker base that shows through the joints, and adds
 * fences and piles. Both Build methods first lift everything by the given top, so heights further
 * down are relative to the walking surface. Floors go through Base and Lay, which fill a
 * rectangle, while ways go through Strip and Repeat, which follow a curve. Weathered varies the
 * shade of the pieces, and Pile decides for itself whether a spot needs a pile.
 */
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Builds the floors, the fences and the ways of a plan.</summary>
internal sealed class Paving(Terrain terrain, Setting setting)
{
    private const float Joint = 0.045f;
    private const float PileSpacing = 2.2f;

    /// <param name="top">Floors that overlap need tops a hair apart.</param>
    public void Build(MeshBuilder mesh, Floor floor, float top)
    {
        using var placed = mesh.Place(Up(top));
        // Bare floors match no case and get no surface, but their fences are still built below.
        switch (floor.Kind)
        {
            case FloorKind.Planks:
                Base(mesh, floor, setting.Timber, thickness: 0.26f);
                Lay(mesh, floor, new Vector2(2.6f, 0.5f), stagger: 0.37f, (_, _) => setting.Planks);
                // All four sides are offered, fenced or not; Pile turns down the spots that are
                // too far inland or well inside other paving.
                foreach (var (from, to) in "nesw".Select(floor.Side))
                {
                    Along(from, to, PileSpacing).ForEach(point => Pile(mesh, point));
                }

                break;
            case FloorKind.Tiles:
                Base(mesh, floor, setting.Tiles.Dark.Darker(0.15f), thickness: 1.2f);
                Lay(
                    mesh,
                    floor,
                    new Vector2(0.9f),
                    stagger: 0,
                    (x, z) => (x + z) % 2 == 0 ? setting.Tiles.Light : setting.Tiles.Dark
                );
                break;
            case FloorKind.Stone:
                Base(mesh, floor, setting.Paving.Darker(0.16f), thickness: 1.2f);
                Lay(mesh, floor, new Vector2(1.2f, 0.8f), stagger: 0.5f, (_, _) => setting.Paving);
                break;
        }

        foreach (var (from, to) in floor.FencedSides())
        {
            Fence(mesh, Along(from, to, 1.5f));
        }
    }

    public void Build(MeshBuilder mesh, Way way, float top)
    {
        var road = way.ToRoad();
        using var placed = mesh.Place(Up(top));
        // A Lane matches no case, so nothing is drawn for it.
        switch (way.Kind)
        {
            case WayKind.Boardwalk:
                Strip(mesh, road, setting.Timber, way.Width, Up(-0.012f));
                // Plank widths cycle through three sizes 0.1 apart, which makes the edges ragged.
                // Each box is 0.14 thick and set 0.14 down, so its top is level with the walking
                // surface.
                Repeat(
                    mesh,
                    road,
                    0.5f,
                    index =>
                        mesh.Box(
                            Weathered(setting.Planks, index, 0),
                            new(way.Width + 0.1f * (index % 3), 0.14f, 0.45f),
                            Up(-0.14f),
                            bevel: 0.02f
                        )
                );
                for (var distance = 0f; distance < road.Length; distance += PileSpacing)
                {
                    // The cross product with the up axis points sideways from the way, and half
                    // the width along it reaches the edge.
                    var across = Vector3.Cross(Vector3.UnitY, road.DirectionAt(distance)) * way.Width / 2;
                    Pile(mesh, (road.PointAt(distance) + across).OnPlan());
                    Pile(mesh, (road.PointAt(distance) - across).OnPlan());
                }

                break;
            case WayKind.Path:
                Strip(mesh, road, setting.Paving.Darker(0.14f), way.Width + 0.2f, Up(-0.012f));
                Repeat(mesh, road, 0.8f, index => Flagstones(mesh, way.Width, index));
                break;
            case WayKind.Road:
                // The layers climb by 0.01 from kerb to road to dashes so that they don't share a
                // plane. The kerb shows 0.25 on each side.
                Strip(mesh, road, Palette.Cream, way.Width + 0.5f, Up(-0.02f));
                Strip(mesh, road, setting.Road, way.Width, Up(-0.01f));
                Repeat(mesh, road, 2.4f, _ => mesh.Tile(Palette.PaleGold, 0.14f, 1.1f));
                break;
        }
    }

    /// <summary>
    /// Spreads points evenly from one end to the other, both included, by rounding the number of
    /// spans. A side of 5 at spacing 1.5 gives 3 spans and 4 points, 1.67 apart. There is at least
    /// one span, which also keeps the division below from being by zero.
    /// </summary>
    private static List<Vector2> Along(Vector2 from, Vector2 to, float spacing)
    {
        var spans = Math.Max(1, (int)MathF.Round(Vector2.Distance(from, to) / spacing));
        return [.. Enumerable.Range(0, spans + 1).Select(index => Vector2.Lerp(from, to, (float)index / spans))];
    }

    /// <summary>
    /// The shade depends only on the piece's indices, so a rebuild looks the same. Lightening is
    /// stronger than darkening: a shade of 0.2 lightens by 0.1, while -0.2 darkens by 0.032.
    /// </summary>
    private static Rgb Weathered(Rgb color, int x, int z)
    {
        var shade = Noise.Gradient(x * 1.7f + 0.4f, z * 2.3f + 0.6f) - 0.5f;
        return shade > 0 ? color.Lighter(shade * 0.5f) : color.Darker(-shade * 0.16f);
    }

    /// <summary>
    /// Extends 0.12 past the floor on each side, with its top 0.006 below the pieces so that they
    /// cover it.
    /// </summary>
    private static void Base(MeshBuilder mesh, Floor floor, Rgb color, float thickness) =>
        mesh.Box(
            color,
            new(floor.Size.X + 0.24f, thickness, floor.Size.Y + 0.24f),
            floor.At.OnGround(-thickness - 0.006f),
            bevel: 0.06f
        );

    /// <summary>Fills a floor with rows of pieces, each row shifted by <paramref name="stagger"/> of a piece.</summary>
    private static void Lay(MeshBuilder mesh, Floor floor, Vector2 wanted, float stagger, Func<int, int, Rgb> colorAt)
    {
        // Rounds to whole pieces and then resizes them to fit: a side of 5 with 0.9 wanted gets 6
        // pieces of 0.833. A floor smaller than a piece still gets one.
        var counts = Vector2.Max(Vector2.One, Vector2.Round(floor.Size / wanted));
        var (piece, low) = (floor.Size / counts, floor.At - floor.Size / 2);
        for (var row = 0; row < counts.Y; row++)
        {
            // One extra column fills the gap that the shift to the left opens at the right end.
            for (var column = 0; column <= counts.X; column++)
            {
                // Only the fraction of the shift counts: with a stagger of 0.37, row 3 moves by
                // 0.11 of a piece, not 1.11.
                var start = (column - row * stagger % 1) * piece.X;
                var (left, right) = (MathF.Max(start, 0), MathF.Min(start + piece.X, floor.Size.X));
                // Drops slivers that the joint would nearly use up. Without a stagger, it also
                // drops the whole extra column, whose width is about zero.
                if (right - left > 2 * Joint)
                {
                    var center = low + new Vector2((left + right) / 2, (row + 0.5f) * piece.Y);
                    mesh.Tile(
                        Weathered(colorAt(column, row), column, row),
                        right - left - Joint,
                        piece.Y - Joint,
                        center.OnGround()
                    );
                }
            }
        }
    }

    private static void Strip(MeshBuilder mesh, BezierPath road, Rgb color, float width, Vector3 offset)
    {
        // Keeps spans no longer than 1, so the strip follows bends, and gives at least one even
        // for a very short way.
        var spans = (int)road.Length + 1;
        mesh.Surface(color, columns: 2, rows: spans + 1, PointAt);

        SurfacePoint PointAt(int column, int row)
        {
            // The cap stops rounding from asking for a point past the end of the road.
            var distance = MathF.Min(road.Length, road.Length * row / spans);
            var across = Vector3.Cross(Vector3.UnitY, road.DirectionAt(distance)) * width * (column - 0.5f);
            return new(road.PointAt(distance) + across + offset, Vector3.UnitY);
        }
    }

    private static void Repeat(MeshBuilder mesh, BezierPath road, float spacing, Action<int> build)
    {
        // Pieces sit in the middle of their intervals: spacing 2.4 on a length of 5 puts them at
        // 1.2 and 3.6. The placement ends with each turn of the loop, so shifts don't add up.
        for (var index = 0; (index + 0.5f) * spacing < road.Length; index++)
        {
            var distance = (index + 0.5f) * spacing;

            // Neighbours overlap on the inside of a bend, so every other one lies a hair lower.
            using var placed = mesh.Place(
                road.PointAt(distance) - Up(index % 2 * 0.004f),
                Rotations.YawOf(road.DirectionAt(distance))
            );
            build(index);
        }
    }

    private void Flagstones(MeshBuilder mesh, float width, int row)
    {
        // Odd rows have one stone more, so joints don't line up: a width of 2.4 alternates between
        // 2 and 3 stones. The 0.8 depth below must match the spacing passed to Repeat.
        var count = Math.Max(1, (int)(width / 1.1f)) + row % 2;
        for (var stone = 0; stone < count; stone++)
        {
            var x = ((stone + 0.5f) / count - 0.5f) * width;
            mesh.Tile(Weathered(setting.Paving, stone, row), width / count - Joint, 0.8f - Joint, new(x, 0, 0));
        }
    }

    private void Pile(MeshBuilder mesh, Vector2 at)
    {
        // Piles stand only near or in water, and not where the spot is more than 0.15 inside a
        // floor or way. That tolerance lets through a pile on the very edge of its own deck.
        if (terrain.Inland(at) < 1 && terrain.Clearance(at) > -0.15f)
        {
            mesh.Cylinder(
                Dye.Gradient(setting.Timber.Darker(0.4f), setting.Timber),
                0.19f,
                1.25f,
                at.OnGround(-1),
                bevel: 0.05f
            );
            mesh.Cylinder(Palette.Cream, 0.16f, 0.04f, at.OnGround(0.24f));
        }
    }

    private void Fence(MeshBuilder mesh, List<Vector2> posts)
    {
        foreach (var post in posts)
        {
            mesh.Cylinder(setting.Timber, 0.1f, 0.75f, post.OnGround(-0.1f));
            mesh.Ball(Palette.Cream, 0.12f, post.OnGround(0.68f));
        }

        // Pairs each post with the next, so the ropes number one fewer than the posts. The middle
        // point hangs 0.18 lower to make a sag.
        foreach (var (from, to) in posts.Zip(posts.Skip(1)))
        {
            mesh.Tube(
                Palette.Rope,
                0.04f,
                Curve([from.OnGround(0.52f), ((from + to) / 2).OnGround(0.34f), to.OnGround(0.52f)], 2)
            );
        }
    }
}
