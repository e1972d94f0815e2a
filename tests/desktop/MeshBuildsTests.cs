using Runtime.Desktop;

namespace Runtime.Tests;

public sealed class MeshBuildsTests : IDisposable
{
    private const float Detail = 1.5f;

    private readonly BareHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Meshes_built_ahead_are_the_ones_built_in_place_and_each_recipe_runs_once()
    {
        var runs = new int[3];
        Mesh[] meshes = [Counted(runs, 0, Ball), Counted(runs, 1, Box), Counted(runs, 2, Ball)];
        var builds = new MeshBuilds();
        builds.Start(_game.Host, At(meshes));

        // A draw that needs one of them waits for the whole batch instead of building it again.
        var taken = new List<BuiltMesh>();
        builds.TakeBuilding(new HashSet<MeshAt> { new(meshes[1], Detail) }, taken);

        Assert.Equal([1, 1, 1], runs);
        Assert.Equal(At(meshes), taken.Select(built => built.Key));
        Assert.All(
            taken,
            built => Assert.Equal(Vertices(built.Key.Mesh.Build(Detail)), Vertices(Assert.IsType<MeshData>(built.Data)))
        );
        Assert.False(builds.IsBuilding(new(meshes[0], Detail)));
    }

    [Fact]
    public void A_mesh_is_building_from_its_start_until_it_is_taken_and_only_at_the_detail_asked()
    {
        using var gate = new ManualResetEventSlim();
        var mesh = new Mesh(builder =>
        {
            gate.Wait();
            Box(builder);
        });
        var builds = new MeshBuilds();
        builds.Start(_game.Host, At([mesh]));
        var taken = new List<BuiltMesh>();
        builds.TakeDone(taken);

        Assert.Equal(
            (true, false, 0),
            (builds.IsBuilding(new(mesh, Detail)), builds.IsBuilding(new(mesh, 1)), taken.Count)
        );

        // Another detail is another mesh: nothing waits for this one.
        builds.TakeBuilding(new HashSet<MeshAt> { new(mesh, 1) }, taken);
        Assert.Empty(taken);

        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => TakeDone(builds, taken), TimeSpan.FromSeconds(10)));
        Assert.Equal(new MeshAt(mesh, Detail), Assert.Single(taken).Key);
        Assert.False(builds.IsBuilding(new(mesh, Detail)));
    }

    [Fact]
    public void A_failing_recipe_is_handed_over_with_its_failure_beside_the_others()
    {
        var broken = new Mesh(_ => throw new InvalidOperationException("no such prop"));
        var sound = new Mesh(Box);
        var builds = new MeshBuilds();
        builds.Start(_game.Host, At([broken, sound]));
        var taken = new List<BuiltMesh>();
        builds.TakeBuilding(new HashSet<MeshAt> { new(broken, Detail) }, taken);

        Assert.Collection(
            taken,
            built => Assert.Equal((null, "no such prop"), (built.Data, built.Failure?.Message)),
            built => Assert.Equal((true, null), (built.Data is not null, built.Failure))
        );
    }

    [Fact]
    public void Recipes_built_ahead_read_the_catalogue_of_the_game_that_asked()
    {
        var assets = new AssetCatalog(ContentFolder.BesideExecutable);
        assets.Add("size", () => new Held<float>(0.7f));
        using var game = new BareHost(assets);
        var mesh = new Mesh(builder => builder.Ball(Rgb.White, AssetCatalog.Current.Load<Held<float>>("size").Value));
        var builds = new MeshBuilds();
        builds.Start(game.Host, At([mesh]));
        var taken = new List<BuiltMesh>();
        builds.TakeBuilding(new HashSet<MeshAt> { new(mesh, Detail) }, taken);

        var built = Assert.Single(taken);
        Assert.Null(built.Failure);
        Assert.Equal(0.7f, built.Data!.Extent.Size.X / 2, 0.01f);
    }

    private static MeshAt[] At(Mesh[] meshes) => [.. meshes.Select(mesh => new MeshAt(mesh, Detail))];

    private static bool TakeDone(MeshBuilds builds, List<BuiltMesh> into)
    {
        builds.TakeDone(into);
        return into.Count > 0;
    }

    internal static Mesh Counted(int[] runs, int index, Action<MeshBuilder> recipe) =>
        new(builder =>
        {
            Interlocked.Increment(ref runs[index]);
            recipe(builder);
        });

    internal static void Ball(MeshBuilder builder) => builder.Ball(Rgb.White, radius: 1);

    private static void Box(MeshBuilder builder) => builder.Box(Rgb.White, new(1, 2, 3), bevel: 0.1f);

    private static Vertex[] Vertices(MeshData data) => [.. data.Chunks.SelectMany(chunk => chunk.Vertices)];

    private sealed record Held<T>(T Value);
}
