using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Little islands that stand for a stage or a world, made from the colours and props of its setting.</summary>
public static class Islets
{
    private const float Radius = 3.3f;
    private const float LandmarkHeight = 1.5f;
    private const float PlateRadius = 1.42f;

    /// <summary>How much of the plate's width the narrower side of a dish's footprint covers, at least, to be served on it.</summary>
    private const float LeastServedShare = 0.35f;

    /// <summary>One stall behind its dish, which is served up far larger than life.</summary>
    /// <param name="setting">The stage's coast.</param>
    /// <param name="number">Tells the stages of one coast apart.</param>
    /// <param name="props">What stands on the stage itself.</param>
    /// <param name="dish">The model of the dish.</param>
    public static Node Stage(Setting setting, int number, IEnumerable<string> props, Node dish)
    {
        var landmarks = Landmarks(props.Concat(Strewn(setting))).Take(4).ToArray();

        // A plate under a rod or a pole would show as an empty plate with a stick across it: what does not cover a good
        // part of it stands on the sand instead.
        var (shown, footprint) = Enlarged(dish, 2.7f);
        var isServed = Math.Min(footprint.X, footprint.Y) >= PlateRadius * 2 * LeastServedShare;
        var mesh = new Mesh(mesh =>
        {
            Ground(mesh, setting);
            var color = setting.StallColors[number % setting.StallColors.Count];
            using (mesh.Place(new(0, 0, 0.1f)))
            {
                setting.Canopies[number % setting.Canopies.Count](mesh, color, 3.2f);
            }

            if (isServed)
            {
                mesh.Cylinder(setting.Accent, 1.3f, 0.32f, new(0, 0, 0.9f), bevel: 0.1f);
                mesh.Cylinder(Palette.White, PlateRadius, 0.12f, new(0, 0.32f, 0.9f), bevel: 0.05f);
            }

            for (var side = 0; side < Math.Min(2, landmarks.Length); side++)
            {
                var prop = landmarks[(number + side) % landmarks.Length];
                Stand(mesh, prop, new(side == 0 ? -2.4f : 2.4f, 0, -0.5f), height: 3.1f - side * 0.5f, radius: 0.8f);
            }
        });
        return new Node().With(mesh.AsPart(), new Node().At(new Vector3(0, isServed ? 0.44f : 0, 0.9f)).With(shown));
    }

    /// <summary>The skyline of a coast.</summary>
    public static Node World(Setting setting, IEnumerable<string> props)
    {
        (Vector3 At, float Height, float Radius)[] places =
        [
            (new(0.2f, 0, -1.3f), 4.4f, 1.3f),
            (new(-1.9f, 0, -0.4f), 3.2f, 1),
            (new(2.1f, 0, -0.2f), 2.9f, 1),
            (new(-0.7f, 0, 1.3f), 1.9f, 0.9f),
            (new(1.2f, 0, 1.7f), 1.6f, 0.7f),
        ];
        var landmarks = Landmarks(props.Concat(Strewn(setting))).OrderByDescending(prop => prop.Height).ToArray();
        return new Mesh(mesh =>
        {
            Ground(mesh, setting);
            for (var place = 0; place < Math.Min(places.Length, landmarks.Length); place++)
            {
                var (at, height, radius) = places[place];
                Stand(mesh, landmarks[place * Math.Max(1, landmarks.Length / places.Length)], at, height, radius);
            }
        }).AsPart();
    }

    private static IEnumerable<string> Strewn(Setting setting) =>
        setting
            .Scatters.Where(scatter => scatter.Zone is not (Zone.Sea or Zone.Shallows))
            .SelectMany(scatter => scatter.Props);

    private static IEnumerable<Prop> Landmarks(IEnumerable<string> names) =>
        names.Distinct().Select(AssetCatalog.Current.Load<Prop>).Where(prop => prop.Height >= LandmarkHeight);

    private static void Ground(MeshBuilder mesh, Setting setting)
    {
        mesh.Lathe(
            Dye.Gradient(setting.Sea, setting.Shallows),
            [(0, -0.75f), (Radius + 0.4f, -0.75f), (Radius + 0.7f, -0.55f), (Radius + 0.6f, -0.4f), (0, -0.4f)]
        );
        mesh.Lathe(
            Palette.Foam,
            [(Radius + 0.25f, -0.42f), (Radius + 0.2f, -0.33f), (0, -0.33f)],
            ribs: 9,
            ribDepth: 0.05f
        );
        mesh.Lathe(
            Dye.Gradient(setting.WetSand, setting.Sand),
            [(Radius, -0.36f), (Radius - 0.15f, -0.1f), (Radius - 0.5f, 0), (0, 0)]
        );
        mesh.Slab(setting.Lawn, Outline.Ellipse(5, 3.2f), 0.06f, new(0, -0.02f, -0.9f));
        mesh.Ball(setting.Lawn.Darker(0.12f), 0.42f, new(-2.2f, 0.15f, 1.1f));
        mesh.Ball(setting.Lawn.Darker(0.05f), 0.3f, OnRing(2.6f, 1.1f, 0.1f));
    }

    private static void Stand(MeshBuilder mesh, Prop prop, Vector3 at, float height, float radius)
    {
        var size = prop.Mesh.Build().Extent.Size;
        using var placed = mesh.Place(at, scale: Math.Min(height / size.Y, radius * 2.8f / Math.Max(size.X, size.Z)));
        prop.Mesh.AddTo(mesh);
    }

    /// <summary>
    /// The model scaled to <paramref name="size"/> at its longest and set down on the origin: the middle of its footprint
    /// over it and its lowest point on it, wherever the model's own origin is (a rod's is at its grip); with the size
    /// of that footprint, across and deep.
    /// </summary>
    private static (Node Model, Vector2 Footprint) Enlarged(Node model, float size)
    {
        var extent = Extent.Empty;
        foreach (var view in model.FindAllBelow<MeshView>())
        {
            extent = extent.Including(view.Mesh!.Build().Extent.Transformed(view.Node.WorldMatrix));
        }

        if (extent.IsEmpty)
        {
            return (model, Vector2.Zero);
        }

        var scale = size / Math.Max(extent.Size.X, Math.Max(extent.Size.Y, extent.Size.Z));
        var origin = model.LocalPosition;
        var foot = origin + (new Vector3(extent.Center.X, extent.Min.Y, extent.Center.Z) - origin) * scale;
        return (new Node().At(-foot).With(model.Scaled(scale)), new Vector2(extent.Size.X, extent.Size.Z) * scale);
    }
}
