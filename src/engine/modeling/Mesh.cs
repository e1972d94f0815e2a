namespace Runtime.Engine.Modeling;

/// <summary>
/// The recipe for a model. It runs only when something is drawn, so a game without a window never pays for it. Keep one
/// instance per model and share it: the renderer holds its buffers by identity.
/// </summary>
/// <param name="recipe">Must give the same model every time it runs.</param>
public sealed class Mesh(Action<MeshBuilder> recipe)
{
    /// <summary>Adds this model to another that is being built.</summary>
    public void AddTo(MeshBuilder builder) => recipe(builder);

    public MeshData Build(float detail = 1)
    {
        var builder = new MeshBuilder(detail);
        recipe(builder);
        return builder.Build();
    }
}
