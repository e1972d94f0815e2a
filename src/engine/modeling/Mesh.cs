namespace Runtime.Engine.Modeling;

/// <summary>
/// The recipe for a model. It runs only when something is drawn, so a game without a window never pays for it. Keep one
/// instance per model and share it: the renderer holds its buffers by identity. Whether it is built is asked of the game
/// that is running on the thread (<see cref="BuiltModels"/>); what its first build made is kept for every game.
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

        GameHost.CurrentOrNull?.Models.Add(this);
        return data;
    }

    /// <summary>
    /// Whether the game running on this thread has built the model, as a window builds every model before it first
    /// draws it; outside a game, whether any build has run. A search in a frame asks only about models built, and so
    /// never runs a recipe there.
    /// </summary>
    public bool IsBuilt => GameHost.CurrentOrNull is { } game ? game.Models.Contains(this) : IsMade;

    // Whether a build has run in any game, and left the parts and the shape for them all.
    private bool IsMade => Volatile.Read(ref _shape) is not null && Volatile.Read(ref _parts) is not null;

    /// <summary>
    /// Builds the model for the game running on this thread unless it has been: what another game's build made is
    /// taken as it is, without running the recipe again.
    /// </summary>
    public void BuildOnce()
    {
        if (!IsMade)
        {
            Build();
        }
        else if (GameHost.CurrentOrNull is { } game && !game.Models.Contains(this))
        {
            game.Models.Add(this);
        }
    }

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
            BuildOnce();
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
            BuildOnce();
            return _shape!;
        }
    }
}
