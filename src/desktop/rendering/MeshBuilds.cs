namespace Runtime.Desktop;

/// <summary>A mesh at the detail it is built with.</summary>
internal readonly record struct MeshAt(Mesh Mesh, float Detail);

/// <summary>A mesh built at one detail, or the reason its recipe failed.</summary>
internal readonly record struct BuiltMesh(MeshAt Key, MeshData? Data, Exception? Failure);

/// <summary>
/// Builds meshes side by side on spare cores, either while the caller waits or while the main thread goes on with
/// its frames. Only the main thread may put them on the graphics card, so what is built ahead waits here until it is
/// taken. No mesh is built twice at once at one detail.
/// </summary>
internal sealed class MeshBuilds
{
    private readonly Dictionary<MeshAt, Batch> _running = [];
    private readonly List<Batch> _batches = [];

    public bool IsBuilding(MeshAt mesh) => _running.ContainsKey(mesh);

    /// <summary>Builds the meshes now, on every core, and returns once all are built.</summary>
    /// <remarks>Recipes read the catalogue of the game that is being drawn, so each core works inside it.</remarks>
    public static BuiltMesh[] Build(GameHost host, MeshAt[] meshes)
    {
        var built = new BuiltMesh[meshes.Length];
        Parallel.For(
            0,
            meshes.Length,
            host.Enter,
            (index, _, scope) =>
            {
                var key = meshes[index];
                try
                {
                    built[index] = new BuiltMesh(key, key.Mesh.Build(key.Detail), null);
                }
                catch (Exception exception)
                {
                    built[index] = new BuiltMesh(key, null, exception);
                }

                return scope;
            },
            scope => scope.Dispose()
        );
        return built;
    }

    /// <summary>Starts building the meshes without waiting for them. Leave out those that are being built.</summary>
    public void Start(GameHost host, MeshAt[] meshes)
    {
        var batch = new Batch(Task.Run(() => Build(host, meshes)), meshes);
        foreach (var mesh in meshes)
        {
            _running.Add(mesh, batch);
        }

        _batches.Add(batch);
    }

    /// <summary>Hands over what has been built so far.</summary>
    public void TakeDone(List<BuiltMesh> into) => Take(into, batch => batch.Work.IsCompleted);

    /// <summary>Waits for whatever is building one of these meshes, and hands it over.</summary>
    public void TakeBuilding(IReadOnlySet<MeshAt> meshes, List<BuiltMesh> into) =>
        Take(into, batch => batch.Meshes.Any(meshes.Contains));

    private void Take(List<BuiltMesh> into, Func<Batch, bool> isWanted)
    {
        for (var i = 0; i < _batches.Count; i++)
        {
            var batch = _batches[i];
            if (!isWanted(batch))
            {
                continue;
            }

            // Every recipe's failure is caught inside, so the work itself cannot fail.
            into.AddRange(batch.Work.GetAwaiter().GetResult());
            foreach (var mesh in batch.Meshes)
            {
                _running.Remove(mesh);
            }

            _batches.RemoveAt(i--);
        }
    }

    private sealed record Batch(Task<BuiltMesh[]> Work, MeshAt[] Meshes);
}
