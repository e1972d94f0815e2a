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

    private Extent[]? _parts;
    private MeshShape? _shape;

    /// <summary>
    /// How many recipes have run on this thread: the work of a build, counted the same on any machine, so that a frame
    /// that runs one where it should not fails a check however fast the machine.
    /// </summary>
    public static long RecipesRunHere => _recipesRunHere;

    [ThreadStatic]
    private static long _recipesRunHere;

    public MeshData Build(float detail = 1)
    {
        _recipesRunHere++;
        var builder = new MeshBuilder(detail);
        recipe(builder);
        var data = builder.Build();

        // Kept from the first build, as the parts are: the renderer's, on a spare core, spares a frame the recipe.
        if (Volatile.Read(ref _shape) is null)
        {
            Interlocked.CompareExchange(ref _shape, new MeshShape(data), null);
        }

        if (Volatile.Read(ref _parts) is null)
        {
            Interlocked.CompareExchange(
                ref _parts,
                [.. data.Chunks.Select(chunk => chunk.Extent).Where(part => !part.IsEmpty)],
                null
            );
        }

        return data;
    }

    /// <summary>
    /// Whether the model has been built, as a window builds every model before it first draws it. A search in a frame
    /// asks only about models built, and so never runs a recipe there.
    /// </summary>
    public bool IsBuilt => Volatile.Read(ref _shape) is not null && Volatile.Read(ref _parts) is not null;

    /// <summary>
    /// The boxes around the model's parts, one for each finish that it is drawn in: a rug and the parasols over it are
    /// one model, and one box would take in the air between them. They are kept from the first build,
    /// which for a model on screen the renderer has already made on a spare core, so that a measure of a model drawn
    /// before costs nothing in a frame; only a model never built runs its recipe here.
    /// </summary>
    public ReadOnlySpan<Extent> Parts
    {
        get
        {
            if (Volatile.Read(ref _parts) is null)
            {
                Build();
            }

            return _parts!;
        }
    }

    /// <summary>
    /// The model's opaque triangles, for what a ray meets first, as its first build drew them; a model never
    /// built so runs its recipe here.
    /// </summary>
    public MeshShape Shape
    {
        get
        {
            if (Volatile.Read(ref _shape) is { } shape)
            {
                return shape;
            }

            Interlocked.CompareExchange(ref _shape, new MeshShape(Build()), null);
            return _shape!;
        }
    }
}
