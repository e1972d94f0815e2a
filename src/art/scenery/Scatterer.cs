/*
 * Collects props with their positions, turns and sizes. Place records a prop without any check,
 * while Strew tries one random prop near each point of a grid and keeps it if the zone suits and
 * there is room. Both feed the same record of taken ground, so props fixed by hand must be placed
 * before strewing for the strewn ones to avoid them. The order of calls also matters because all
 * strewing draws from one random sequence.
 */
namespace Runtime.Art;

internal readonly record struct StrewnProp(Prop Prop, Vector3 At, float Yaw, float Scale);

/// <summary>Finds places for a setting's props. The same plan and seed always give the same places.</summary>
internal sealed class Scatterer(Terrain terrain, AssetCatalog assets, int seed)
{
    /// <summary>
    /// HasRoom looks only one cell away, so the radii of two props must not add up to more than
    /// this.
    /// </summary>
    private const float CellSize = 6;

    // How much ground a prop hides behind it, per unit of height, from the camera's usual pitch.
    private const float HiddenPerHeight = 0.75f;

    private readonly RandomSource _random = new(seed);
    private readonly Dictionary<(int, int), List<(Vector2 At, float Radius)>> _taken = [];

    public List<StrewnProp> Props { get; } = [];

    public void Place(Prop prop, Vector2 at, float yaw, float scale)
    {
        Props.Add(new StrewnProp(prop, terrain.Rest(at), yaw, scale));
        var cell = CellOf(at);
        (_taken.TryGetValue(cell, out var taken) ? taken : _taken[cell] = []).Add((at, prop.Radius * scale));
    }

    public void Strew(Scatter scatter)
    {
        var props = scatter.Props.Select(assets.Load<Prop>).ToArray();
        // Spacing must be positive, or the loop would never advance.
        for (var x = -scatter.Range; x < scatter.Range; x += scatter.Spacing)
        {
            for (var z = -scatter.Range; z < scatter.Range; z += scatter.Spacing)
            {
                var at = new Vector2(x, z) + _random.InUnitDisc() * scatter.Spacing * 0.45f;
                var prop = _random.Pick(props);
                // Drawn before the tests, so a rejected place uses up as many random numbers as an
                // accepted one.
                var (yaw, scale) = prop.HasFront
                    ? (180 + _random.Range(-20f, 20f), 1)
                    : (_random.Range(0f, 360f), _random.Range(0.85f, 1.15f));
                if (at.Length() < scatter.Range && IsIn(scatter.Zone, at, prop.Radius) && HasRoom(prop, at, scale))
                {
                    Place(prop, at, yaw, scale);
                }
            }
        }
    }

    /// <summary>
    /// Floor, not a bare cast, which would put -1 and 1 in the same cell.
    /// </summary>
    private static (int X, int Z) CellOf(Vector2 at) =>
        ((int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Y / CellSize));

    /// <summary>
    /// The last case is the border of floors and ways. With HasRoom's minimum, a prop of radius 0.5
    /// at scale 1 must lie between 0.65 and 1.4 from them.
    /// </summary>
    private bool IsIn(Zone zone, Vector2 at, float radius)
    {
        var inland = terrain.Inland(at);
        return zone switch
        {
            Zone.Lawn => terrain.Greenery(at, inland) > radius,
            Zone.Sand => inland > 1.5f + radius && terrain.Greenery(at, inland) < -radius,
            Zone.Shore => inland is > 0.3f and < 2.2f,
            Zone.Shallows => inland is > -4 and < -0.4f,
            Zone.Sea => inland < -2.5f - radius,
            _ => inland > 1.5f && terrain.Clearance(at) < radius + 0.9f,
        };
    }

    private bool HasRoom(Prop prop, Vector2 at, float scale)
    {
        var radius = prop.Radius * scale;
        var (cellX, cellZ) = CellOf(at);
        for (var neighbour = 0; neighbour < 9; neighbour++)
        {
            var taken = _taken.GetValueOrDefault((cellX + neighbour % 3 - 1, cellZ + neighbour / 3 - 1));
            // An empty cell yields null, which counts as no overlap; circles that just touch are
            // allowed.
            if (taken?.Exists(other => Vector2.Distance(other.At, at) < other.Radius + radius) == true)
            {
                return false;
            }
        }

        // Plan Y points away from the camera, so this is the spot behind the prop: a height of 4
        // reaches 3 back. Props under 1.5 skip the test.
        var hidden = at + Vector2.UnitY * prop.Height * scale * HiddenPerHeight;
        return terrain.Clearance(at) > radius + 0.15f
            && (prop.Height < 1.5f || terrain.FloorClearance(hidden) > radius + 0.6f);
    }
}
