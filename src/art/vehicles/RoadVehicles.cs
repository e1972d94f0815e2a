/*
 * Models the cars, buses, carts and boards and registers each under its asset name. Most bodies
 * are a Tub from Chassis with a cabin or windscreen set into its top at 0.85, and Chassis.Rolling
 * then adds the shadow, the rocking and whatever is aboard. The boards and the pet cart are put
 * together without Rolling, so they have no shadow or clips of their own. Meshes are shared, while
 * each factory makes new nodes.
 */
using static Runtime.Art.Chassis;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Everything on wheels: guests' cars and buses, and what the workers ride.</summary>
public sealed class RoadVehicles : IAssetPack
{
    private static readonly Mesh Beetle = new(mesh =>
    {
        Tub(mesh, Palette.Red, 1.5f, 2.6f);
        // Starting at 0.75 sinks the cabin 0.1 into the tub, so no gap shows between them.
        Cabin(mesh, Palette.Red, new(1.3f, 0.66f, 1.45f), new(0, 0.75f, -0.15f));
        mesh.Box(Palette.DarkWood, new(0.7f, 0.2f, 0.55f), new(0, 1.42f, -0.15f));
        // The strap has the trunk's place but is 0.02 wider and taller, so it shows on the sides
        // and top.
        mesh.Box(Palette.Cream, new(0.72f, 0.22f, 0.1f), new(0, 1.42f, -0.15f), bevel: 0.02f);
    });

    private static readonly Mesh Van = new(mesh =>
    {
        Tub(mesh, Palette.Teal, 1.55f, 2.8f);
        Cabin(mesh, Palette.Cream, new(1.45f, 0.8f, 2.5f), Up(0.75f));
        // The cabin's roof ends at 0.75 + 0.8 + 0.02 = 1.57, which is where both boards lie.
        mesh.Slab(Palette.Coral, Outline.Ellipse(0.6f, 2.3f), 0.09f, new(0.3f, 1.57f, 0));
        mesh.Slab(Palette.Yellow, Outline.Ellipse(0.55f, 2), 0.09f, new(-0.32f, 1.57f, 0));
    });

    private static readonly Mesh Pickup = new(mesh =>
    {
        Tub(mesh, Palette.Blue, 1.5f, 2.8f);
        Cabin(mesh, Palette.Blue, new(1.35f, 0.7f, 1.1f), new(0, 0.75f, 0.25f));
        // The bed's front edge is at z -0.375, just behind the cabin's rear at -0.3. The load is
        // sunk into the wood, as its lowest point of 0.85 is under the bed's top at 0.98.
        mesh.Box(Palette.Wood, new(1.2f, 0.2f, 0.85f), new(0, 0.78f, -0.8f));
        mesh.Ball(Palette.Green, 0.25f, new(0.27f, 1.1f, -0.8f), scaleZ: 1.3f);
        mesh.Ball(Palette.Leaf, 0.25f, new(-0.27f, 1.1f, -0.8f), scaleZ: 1.3f);
    });

    private static readonly Mesh Convertible = new(mesh =>
    {
        Tub(mesh, Palette.Pink, 1.5f, 2.7f);
        // Only the uppermost 0.03 rises above the tub, which makes a thin box look like a lining.
        mesh.Box(Palette.Cream, new(1.15f, 0.08f, 1.3f), new(0, 0.8f, -0.25f));
        mesh.Box(Palette.Cream, new(1.1f, 0.3f, 0.2f), new(0, 0.82f, -0.8f), bevel: 0.09f);
        Windscreen(mesh, 1.2f, new(0, 0.8f, 0.55f));
    });

    private static readonly Mesh Bus = new(mesh =>
    {
        Tub(mesh, Palette.Yellow, 1.8f, 4.6f);
        Cabin(mesh, Palette.Yellow, new(1.72f, 1.15f, 4.3f), Up(0.75f));
        mesh.Box(Palette.Cream, new(1.2f, 0.14f, 3), Up(1.9f), bevel: 0.07f);
    });

    private static readonly Mesh Trolley = new(mesh =>
    {
        Tub(mesh, Palette.Green, 1.6f, 4.4f);
        // An open floor takes the place of a cabin, showing 0.03 above the tub.
        mesh.Box(Palette.Wood, new(1.3f, 0.06f, 3.6f), new(0, 0.82f, -0.2f));
        Windscreen(mesh, 1.3f, new(0, 0.8f, 1.85f));
    });

    private static readonly Mesh Cart = new(mesh =>
    {
        mesh.Box(Palette.Orange, new(0.9f, 0.2f, 1.2f), Up(0.14f), bevel: 0.08f);
        mesh.Box(Palette.Cream, new(0.8f, 0.36f, 0.16f), new(0, 0.3f, 0.5f), bevel: 0.07f);
        // The wheels reach up to 0.34 and the floor starts at 0.14, so they overlap its sides.
        Wheels(mesh, 0.92f, 0.7f, 0.17f);
    });

    private static readonly Mesh Skateboard = new(mesh =>
    {
        mesh.Slab(Palette.Coral, Outline.Rectangle(0.5f, 1.15f), 0.05f, Up(0.13f), rounding: 0.24f, bevel: 0.02f);
        // The wheels' tops at 0.14 just enter the deck, which starts at 0.13.
        Wheels(mesh, 0.4f, 0.66f, 0.07f);
    });

    private static readonly Mesh Scooter = new(mesh =>
    {
        // The scooter is the skateboard with a post and handlebar, so a change to the board alters
        // both.
        Skateboard.AddTo(mesh);
        mesh.Capsule(Palette.Steel, 0.035f, new(0, 0.15f, 0.52f), new(0, 0.8f, 0.46f));
        mesh.Capsule(Palette.Teal, 0.045f, new(-0.26f, 0.8f, 0.46f), new(0.26f, 0.8f, 0.46f));
    });

    public void Register(AssetCatalog assets)
    {
        assets.AddTemplate("art/car_beetle", () => Rolling(Beetle, 1.4f, Bubble(1.9f)));
        assets.AddTemplate("art/car_van", () => Rolling(Van, 1.5f, Bubble(2)));
        assets.AddTemplate("art/car_pickup", () => Rolling(Pickup, 1.5f, Bubble(1.8f)));
        // The driver's place is below the tub's top, which hides the missing legs.
        assets.AddTemplate(
            "art/car_convertible",
            () => Rolling(Convertible, 1.4f, Driver(Townsfolk.Tourist, new(0, 0.45f, -0.25f)), Bubble(2.1f))
        );
        // Bus seats are at z 1, 0 and -1, and low, to keep passengers under the roof. The open
        // trolley seats them higher, at 0.55.
        assets.AddTemplate("art/vehicle_bus", () => Rolling(Bus, 2.1f, Seats(3, new(0, 0.1f, 1), 1)));
        assets.AddTemplate("art/vehicle_trolley", () => Rolling(Trolley, 2, Seats(3, new(0, 0.55f, 1), 1.2f)));
        assets.AddTemplate("art/travel_cart", () => Rolling(Cart, 0.8f, new Node("seat").At(Up(0.34f))));
        // The seat follows the cart's scale by hand: 0.34 × 0.65 is about 0.22. It is not a child
        // of the scaled part, so a new scale needs a new height here.
        assets.AddTemplate(
            "art/travel_pet_cart",
            () => new Node().With(Cart.AsPart().Scaled(0.65f), new Node("seat").At(Up(0.22f)))
        );
        assets.AddTemplate("rider_skateboard", () => Rider(Skateboard));
        assets.AddTemplate("rider_scooter", () => Rider(Scooter));
    }

    /// <summary>
    /// The rider stands at 0.18, the deck's top (0.13 + 0.05). The place for food is 0.15 above the
    /// scooter's handlebar and a little ahead of it, and the skateboard uses the same one.
    /// </summary>
    private static Node Rider(Mesh board) =>
        new Node().With(
            board.AsPart(),
            new Node("body-seat").At(Up(0.18f)),
            new Node("food-seat").At(new Vector3(0, 0.95f, 0.55f))
        );
}
