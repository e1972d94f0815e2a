/*
 * Builds the still part of the world as one tree of nodes. Props are gathered first, the plan's
 * own before the setting's scatters, because the ground needs the tiny ones: those are merged into
 * the meshes of the ground tiles, while larger props become nodes of their own. Ways and floors
 * are then laid over the ground at slightly different heights.
 */
namespace Runtime.Art;

/// <summary>Turns a plan and a setting into everything that stands still, out to the horizon.</summary>
public static class Scenery
{
    // Floors and ways are stacked this far apart, so that none flickers against another.
    private const float LayerGap = 0.008f;

    public static Node Build(GroundPlan plan, Setting setting, int seed)
    {
        var terrain = new Terrain(plan);
        var scenery = new Node("scenery").With(new Atmosphere(setting.Lighting));
        var props = StrewProps(plan, setting, terrain, seed);
        AddGround(scenery, terrain, setting, props.Where(strewn => strewn.Prop.IsTiny));
        AddPaving(scenery, plan, new Paving(terrain, setting));
        foreach (var (prop, at, yaw, scale) in props.Where(strewn => !strewn.Prop.IsTiny))
        {
            scenery.Add(prop.Mesh.AsScenery().At(at, yaw)).LocalScale = new Vector3(scale);
        }

        return scenery;
    }

    private static List<StrewnProp> StrewProps(GroundPlan plan, Setting setting, Terrain terrain, int seed)
    {
        var scatterer = new Scatterer(terrain, AssetCatalog.Current, seed);
        foreach (var placed in plan.Props)
        {
            scatterer.Place(AssetCatalog.Current.Load<Prop>(placed.Name), placed.At, placed.Yaw, placed.Scale);
        }

        foreach (var scatter in setting.Scatters)
        {
            scatterer.Strew(scatter);
        }

        return scatterer.Props;
    }

    private static void AddGround(Node scenery, Terrain terrain, Setting setting, IEnumerable<StrewnProp> details)
    {
        // The key is the tile's lower corner. Rounding goes down, not towards zero: with a size of
        // 4, a detail at (-3, 5) gives (-1, 1) and so (-4, 4). The loops below look corners up by
        // exact float equality, so their steps must land on the same values, and a detail beyond
        // them is not drawn.
        var detailsByTile = details.ToLookup(detail =>
            Vector2.Round(detail.At.OnPlan() / GroundTile.Size, MidpointRounding.ToNegativeInfinity) * GroundTile.Size
        );
        for (var x = -Terrain.Reach; x < Terrain.Reach; x += GroundTile.Size)
        {
            for (var z = -Terrain.Reach; z < Terrain.Reach; z += GroundTile.Size)
            {
                var corner = new Vector2(x, z);
                var tile = new GroundTile(terrain, setting, corner);
                scenery.Add(new Mesh(mesh => BuildTile(mesh, tile, detailsByTile[corner])).AsScenery("ground"));
            }
        }
    }

    private static void BuildTile(MeshBuilder mesh, GroundTile tile, IEnumerable<StrewnProp> details)
    {
        tile.Build(mesh);
        foreach (var (prop, at, yaw, scale) in details)
        {
            using var placed = mesh.Place(at, yaw, scale: scale);
            prop.Mesh.AddTo(mesh);
        }
    }

    private static void AddPaving(Node scenery, GroundPlan plan, Paving paving)
    {
        foreach (var (index, way) in plan.Ways.Index().Where(way => way.Item.Kind != WayKind.Lane))
        {
            // Ways lie between the ground at -0.1 and the lowest floor at -0.024: walkable ones
            // from -0.033 to -0.029, others from -0.045 to -0.041. Ways three apart in the plan
            // share a height.
            var top = -0.045f + (way.IsWalkable ? 0.012f : 0) + index % 3 * LayerGap / 4;
            scenery.Add(new Mesh(mesh => paving.Build(mesh, way, top)).AsScenery("way"));
        }

        foreach (
            var (index, floor) in plan
                .Floors.Index()
                .Where(floor => floor.Item is not { Kind: FloorKind.Bare, Fence: "" })
        )
        {
            // The last floor lies at 0 and earlier ones lower, down to three gaps. Of six floors,
            // the last three get -0.016, -0.008 and 0, and the first three share -0.024.
            var top = MathF.Max(-3, index + 1 - plan.Floors.Length) * LayerGap;
            scenery.Add(new Mesh(mesh => paving.Build(mesh, floor, top)).AsScenery("floor"));
        }
    }
}
