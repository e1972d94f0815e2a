namespace Runtime.Art;

public static class ModelParts
{
    /// <summary>A node that shows the mesh. Name it if a clip or the game must find it.</summary>
    public static Node AsPart(this Mesh mesh, string name = "", Vector3 at = default) =>
        new Node(name) { LocalPosition = at }.With(new MeshView(mesh));

    public static Node AsEffect(this ParticleStyle style, string name = "", Vector3 at = default) =>
        new Node(name) { LocalPosition = at }.With(new ParticleEmitter(style));

    public static Node Scaled(this Node node, float scale)
    {
        node.LocalScale *= scale;
        return node;
    }

    /// <summary>Registers a template that is one mesh and nothing else.</summary>
    public static void AddModel(this AssetCatalog assets, string address, Action<MeshBuilder> recipe)
    {
        var mesh = new Mesh(recipe);
        assets.AddTemplate(address, () => mesh.AsPart());
    }
}
