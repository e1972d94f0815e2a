/*
 * Replaces the running game's scene with a small beach and pictures it under three lightings. Card
 * makes a shot whose Show hides the game's nodes, clears the canvas, and adds one node holding the
 * beach, the atmosphere, the camera, a row of buoys and a row of particle emitters. AddBeach and
 * AddBuoy describe the geometry, and the resulting meshes are shared by the three cards, so a
 * difference between the pictures comes from the light.
 */
namespace Runtime.Playtest;

/// <summary>A test card for the renderer under each light: every finish, material and particle, a preview and an icon.</summary>
public sealed class RendererGallery : IGallery
{
    private static readonly Mesh Beach = new(AddBeach);
    private static readonly Mesh Buoy = new(AddBuoy);

    /// <summary>
    /// One buoy is drawn for each entry, in this order from low x to high, so a new material needs
    /// only a new entry here.
    /// </summary>
    private static readonly Material[] Materials =
    [
        Material.Plain,
        Material.Gold,
        Material.Divine,
        new() { Opacity = 0.5f },
        new() { Tint = Palette.Shallows, StripesPerUnit = 5 },
    ];

    public IEnumerable<Shot> Shots =>
        [Card("day", Lighting.Day), Card("sunset", Lighting.Sunset), Card("night", Lighting.Night)];

    private static Shot Card(string name, Lighting lighting) =>
        new($"renderer-{name}", player => Show(player.Host, lighting)) { Delay = 2 };

    private static void Show(GameHost host, Lighting lighting)
    {
        // The canvas root is spared because the icon and preview are added to it below. This runs
        // before the card is added, or the card would be switched off too.
        foreach (var node in host.Scene.Root.Children.ToArray().Where(node => node != host.Canvas.Root))
        {
            node.IsActive = false;
        }

        host.Canvas.Root.DestroyChildren();
        var card = host.Scene.Add(new Node().With(new MeshView(Beach) { IsStatic = true }, new Atmosphere(lighting)));
        card.Add(new Node()).Add(new Camera()).Orbit(Vector3.Zero, yaw: 12, pitch: 45, distance: 38);
        card.Add(
            new LineView
            {
                From = new(-2.5f, 2.4f, 0),
                To = new(3, 0, 7),
                Sag = 0.6f,
            }
        );
        foreach (var (index, material) in Materials.Index())
        {
            var buoy = new Node().With(new MeshView(Buoy) { Material = material }, new BlobShadow(0.7f));
            // Buoys stand 1.6 apart from x = -4, so the five materials end at x = 2.4.
            card.Add(buoy.At(new Vector3(index * 1.6f - 4, 0, -3)));
        }

        foreach (var shape in Enum.GetValues<ParticleShape>())
        {
            // Looping keeps particles in view at the picture's 2 seconds, when those from the
            // start have outlived their 1.2.
            var style = new ParticleStyle
            {
                Shape = shape,
                Loops = true,
                Count = 5,
                Size = (0.4f, 0.55f),
            };
            var emitter = new ParticleEmitter(style with { Colors = [Palette.White, Palette.Coral], Lifetime = 1.2f });
            // The enum's numeric value sets the place: 0 stands at x = -5.2 and 3 at -2.2.
            card.Add(new Node().With(emitter).At(new Vector3((int)shape - 5.2f, 0, -6.5f)));
        }

        host.Canvas.Add(new Image(Sprite.FromModel(NewBuoy)).Sized(220).At(Anchor.TopLeft, 40, 40));
        host.Canvas.Add(new ModelView().Sized(360).At(Anchor.TopRight)).Show(NewBuoy());
    }

    /// <summary>
    /// A new node on each call, so the icon and the preview do not share one, though both use the
    /// same mesh.
    /// </summary>
    private static Node NewBuoy() => new Node().With(new MeshView(Buoy));

    private static void AddBuoy(MeshBuilder mesh)
    {
        mesh.Lathe(
            Dye.Gradient(Palette.Red, Palette.Orange),
            [(0, 0), (0.45f, 0.05f), (0.55f, 0.3f), (0.2f, 1.1f), (0, 1.15f)],
            ribs: 8
        );
        mesh.Torus(Palette.White, radius: 0.45f, tubeRadius: 0.12f, Geometry.Up(0.55f));
        mesh.Cutout(
            Palette.Yellow,
            Outline.Star(5, 0.42f, 0.22f),
            0.2f,
            Geometry.Up(1.4f),
            rounding: 0.06f,
            bevel: 0.06f
        );
    }

    private static void AddBeach(MeshBuilder mesh)
    {
        // At the shoreline the ratio is one half, so the sand lies at -0.3, exactly the height of
        // the water below.
        mesh.Terrain(Palette.Sand, 72, 40, (x, z) => -0.6f * Scalar.InverseLerp(-1, 1, z - ShoreZ(x)), step: 0.5f);
        // The last function gives 1 at the shoreline and falls to 0 four units out.
        mesh.Water(Palette.Sea, Palette.Shallows, 96, 56, new(0, -0.3f, 18), (x, z) => 1 - (z - ShoreZ(x)) / 4);
        mesh.Slab(Palette.Wood, Outline.Rectangle(2, 7), 0.2f, new(-2.5f, 0.2f, 3), rounding: 0.4f, bevel: 0.06f);
        mesh.Tube(Palette.DarkWood, 0.1f, Geometry.Curve([new(-3.2f, 0, 0), new(-3.1f, 2.2f, 0), new(-2.5f, 2.7f, 0)]));
        using (mesh.With(Finish.Glow))
        {
            // Sits at the point where the card's hanging line begins; move both together.
            mesh.Ball(Palette.PaleGold, radius: 0.3f, new(-2.5f, 2.4f, 0));
        }

        // Lasts to the end of the method, so later pieces are placed relative to the hut. Anything
        // meant for the beach goes above.
        using var hut = mesh.Place(new(2, 0, 0));
        mesh.BlobShadow(Geometry.Up(0.03f), softness: 0.6f, width: 2.2f, depth: 1.4f);
        mesh.Box(Palette.Teal, new(2.2f, 1, 1.4f), bevel: 0.15f);
        mesh.Rod(Palette.Cream, 0.05f, Vector3.Zero, Geometry.Up(2.6f));
        mesh.Cone(Palette.Coral, radius: 1.2f, height: 0.6f, Geometry.Up(2.5f));
        using var glass = mesh.With(Finish.Glass, opacity: 0.4f);
        mesh.Ball(Palette.Glass, radius: 0.45f, new(0.55f, 1.3f, -0.3f));

        // Shared by sand and water so that their edges agree; it swings between z = 2 and z = 4.
        static float ShoreZ(float x) => 3 + MathF.Sin(x * 0.5f);
    }
}
