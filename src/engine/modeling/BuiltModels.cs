using System.Runtime.CompilerServices;

namespace Runtime.Engine.Modeling;

/// <summary>
/// The models that one game has built, as its window builds each before it first draws it. Games in one process share
/// their models and what the recipes make; what each has built is its own, so that what a game sees of its stage, and
/// so where its guide points and what its scenery fades, follows its own frames rather than another game's, played on
/// another thread and at its own pace.
/// </summary>
/// <remarks>A game's builds may run on spare cores while its frame reads this. A model that goes is let go of here.</remarks>
public sealed class BuiltModels
{
    private static readonly object Built = new();
    private readonly ConditionalWeakTable<Mesh, object> _models = [];

    public bool Contains(Mesh mesh) => _models.TryGetValue(mesh, out _);

    internal void Add(Mesh mesh) => _models.TryAdd(mesh, Built);
}
