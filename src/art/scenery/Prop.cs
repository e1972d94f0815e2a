namespace Runtime.Art;

/// <summary>A piece of scenery, which a plan or a setting asks for by name.</summary>
/// <param name="Radius">The ground it needs, which walkers go round.</param>
/// <param name="Height">Tall props are not strewn where they would hide the stalls.</param>
public sealed record Prop(Mesh Mesh, float Radius, float Height)
{
    /// <summary>A building: when strewn it keeps its front roughly towards the camera, and its size.</summary>
    public bool HasFront { get; init; }

    /// <summary>Too small to be in anyone's way, or to be worth a draw of its own.</summary>
    public bool IsTiny => Height < 0.3f;
}

public static class PropRegistration
{
    /// <summary>Registers a prop, and a template <c>prop/name</c> that shows it.</summary>
    public static void AddProp(
        this AssetCatalog assets,
        string name,
        float radius,
        float height,
        Action<MeshBuilder> recipe,
        bool hasFront = false
    )
    {
        var prop = new Prop(new Mesh(recipe), radius, height) { HasFront = hasFront };
        assets.Add(name, () => prop);
        assets.AddTemplate($"prop/{name}", () => prop.Mesh.AsScenery());
    }

    public static Node AsScenery(this Mesh mesh, string name = "") =>
        new Node(name).With(new MeshView(mesh) { IsStatic = true });
}
