/*
 * Registers a model template and an icon for every pet and egg. Register makes one rig per
 * creature and gives it to both entries, so they draw on the same meshes. A pet's place in the
 * array sets its number and its rarity, and an egg's rarity picks its colours and trimmings. Eggs
 * are rigs with a body alone, so the clips move them without limbs, tail or feet.
 */
using Runtime.Engine.UI;
using static Runtime.Art.Trimmings;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>The pets and their eggs, as models and icons.</summary>
public sealed partial class Pets : IAssetPack
{
    private const int PetsPerRarity = 3;

    /// <summary>
    /// Indexed by rarity - 1; the number of rows also sets how many eggs are registered.
    /// </summary>
    private static readonly (Rgb Shell, Rgb Spots)[] EggColors =
    [
        (Palette.Cream, 0xA9C79A),
        (0xA8DCFF, Palette.Indigo),
        (0xC9A0FF, 0xF9E8FF),
        (Palette.PaleGold, Palette.Orange),
        (0xFF6B7A, Palette.PaleGold),
    ];

    public void Register(AssetCatalog assets)
    {
        // Order matters: inserting a pet in the middle renumbers those after it and can shift
        // their rarity.
        PetRig[] pets =
        [
            HermitCrab(),
            Seagull(),
            Duckling(),
            Cat(),
            Dog(),
            Turtle(),
            Otter(),
            Puffin(),
            Parrot(),
            Pelican(),
            Seal(),
            Octopus(),
            Narwhal(),
            Seahorse(),
            SeaDragon(),
        ];
        foreach (var (index, pet) in pets.Index())
        {
            // Integer division groups the pets by three: indexes 0 to 2 give rarity 1, and index
            // 14 gives 1 + 4 = 5.
            assets.AddTemplate($"pet_{index + 1}", () => pet.Build(1 + index / PetsPerRarity));
            assets.Add(Wardrobe.Icon($"pet-{index + 1}"), () => Sprite.FromModel(pet.Pose, yaw: 28, pitch: 12));
        }

        foreach (var rarity in Enumerable.Range(1, EggColors.Length))
        {
            var egg = new PetRig(mesh => Egg(mesh, rarity));
            assets.AddTemplate($"pet_0_{rarity}", () => egg.Build(rarity));
            assets.Add(Wardrobe.Icon($"pet-0-{rarity}"), () => Sprite.FromModel(egg.Pose, yaw: 0, pitch: 10));
        }
    }

    /// <summary>The rarer the egg, the more it wears: spots, then a band, jewels and wings.</summary>
    private static void Egg(MeshBuilder mesh, int rarity)
    {
        var (shell, spots) = EggColors[rarity - 1];
        mesh.Lathe(
            Dye.Gradient(shell, shell.Lighter(0.45f)),
            [.. Enumerable.Range(0, 15).Select(step => Shell(step / 14f))]
        );
        // The golden angle spreads the spots around the egg as they climb from t = 0.3 to about
        // 0.82.
        for (var spot = 0; spot < 12; spot++)
        {
            var (radius, y) = Shell(0.3f + spot * 0.047f);
            using var turned = mesh.Place(yaw: float.RadiansToDegrees(spot * GoldenAngle));
            // Moves out along the turned direction, so the yaw must come first. The spot sinks in
            // by 0.012 and tips back as it climbs: none at y = 0.34, about -43 degrees for the
            // highest.
            using var leant = mesh.Place(new(0, y, radius - 0.012f), pitch: (0.34f - y) * 115);
            mesh.Ball(spots, 0.06f, scaleZ: 0.35f);
        }

        if (rarity >= 3)
        {
            // The shell's radius at this height is about 0.3, so the band is half sunk into it.
            mesh.Torus(Palette.Gold, 0.3f, 0.03f, Up(0.3f));
        }

        if (rarity >= 4)
        {
            mesh.Star(Palette.Gold, 0.13f, new(0, 0.31f, 0.32f));
            mesh.Lamp(Aqua, 0.05f, new(0, 0.31f, 0.35f));
        }

        if (rarity >= 5)
        {
            mesh.Mirrored(() =>
            {
                using var wing = mesh.Place(new(0.25f, 0.4f, 0), roll: -55);
                mesh.Scallop(Pearl, 0.3f, default);
            });
        }

        // Runs from the bottom (0, 0) at t = 0 to the top (0, 0.78) at t = 1, with radius 0.3
        // halfway. The cosine term fattens the lower half: about 0.233 at t = 0.25 against 0.191
        // at t = 0.75.
        static (float Radius, float Y) Shell(float t) =>
            (0.3f * float.SinPi(t) * (1 + 0.14f * float.CosPi(t)), 0.39f * (1 - float.CosPi(t)));
    }
}
