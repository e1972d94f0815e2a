using System.Numerics;
using Runtime.Art;
using Runtime.Engine;
using Runtime.Engine.Modeling;

namespace Runtime.Tests.Art;

/// <summary>The picture of a stage's island, with its last dish served up large in front of the stall.</summary>
public sealed class IsletTests
{
    // The dish stands over this spot of the island, the middle of its plate.
    private static readonly Vector2 Serving = new(0, 0.9f);

    // Each dish has its origin far from its footprint, as a rod's is at its grip.
    [Theory]
    [InlineData(1.0f, 0.4f, true)]
    [InlineData(0.05f, 3f, false)]
    public void A_dish_is_set_in_the_middle_of_its_plate_and_one_too_thin_to_cover_a_plate_gets_none(
        float radius,
        float height,
        bool isServed
    )
    {
        using var player = Player.Start();
        using var scope = player.Host.Enter();
        var dish = new Mesh(mesh => mesh.Cylinder(Palette.Red, radius, height, new(2.5f, 0.3f, -1f))).AsPart();
        var island = Islets.Stage(player.Host.Assets.Load<Setting>("marina"), 0, [], dish);

        var views = island.FindAllBelow<MeshView>().ToList();
        var ground = views.Single(view => view.Node != dish.FindBelow<MeshView>()!.Node);
        var plate = (
            from chunk in ground.Mesh!.Build().Chunks
            from vertex in chunk.Vertices
            where vertex.Color == Palette.White && vertex.Position.Y > 0.2f
            let spot = new Vector2(vertex.Position.X, vertex.Position.Z)
            where Vector2.Distance(spot, Serving) < 1.5f
            select vertex.Position
        ).ToList();
        var shown = dish.FindBelow<MeshView>()!;
        var drawn = shown.Mesh!.Build().Extent.Transformed(shown.Node.WorldMatrix);

        Assert.Equal(isServed, plate.Count > 0);
        Assert.Equal(Serving, new Vector2(drawn.Center.X, drawn.Center.Z), new Vector2Comparer(0.01f));
        Assert.Equal(isServed ? plate.Max(point => point.Y) : 0, drawn.Min.Y, tolerance: 0.01);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector2 obj) => 0;
    }
}
