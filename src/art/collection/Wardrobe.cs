using Runtime.Engine.UI;
using static Runtime.Engine.Modeling.Geometry;

namespace Runtime.Art;

/// <summary>Every piece of equipment, as a model for the main character's holders and as an icon.</summary>
public sealed class Wardrobe : IAssetPack
{
    private const int PiecesPerRarity = 2;
    private const int FirstHat = 1001;

    /// <summary>The hats as the main character wears them, over the hair that shows under any hat.</summary>
    internal static IEnumerable<WornHead> WornHats =>
        Hats.All.Select((hat, index) => new WornHead($"equipment-hat-{FirstHat + index}", Crew.HeroSkin, HatHair, hat));

    private static Action<MeshBuilder> HatHair => Heads.Cropped(Crew.HeroHair);

    /// <summary>The address of one of the collection's icons.</summary>
    public static string Icon(string name) => $"EquipmentSpriteAtlas[sprite-ui-{name}]";

    public void Register(AssetCatalog assets)
    {
        Add("hat", FirstHat, Hats.All, hat => HatHair + hat, Up(0.5f), hat => hat.AsPart());
        Add("cloth", 2001, Cloths.All, cloth => cloth, Up(0.5f), cloth => cloth.AsPart());
        Add("tool", 3001, Tools.All, tool => tool, Up(0.8f), Slanted);

        void Add(
            string kind,
            int firstId,
            IReadOnlyList<Action<MeshBuilder>> pieces,
            Func<Action<MeshBuilder>, Action<MeshBuilder>> asWorn,
            Vector3 middle,
            Func<Mesh, Node> pose
        )
        {
            foreach (var (index, piece) in pieces.Index())
            {
                var (id, worn, alone) = (firstId + index, new Mesh(asWorn(piece)), new Mesh(piece));
                assets.AddTemplate(
                    $"equipment-{kind}-{id}",
                    () => worn.AsPart().Twinkling(1 + index / PiecesPerRarity, middle)
                );
                assets.Add(
                    Icon($"equipment-{id}"),
                    () => Sprite.FromModel(() => pose(alone), yaw: 22, pitch: kind == "hat" ? 34 : 12)
                );
            }

            assets.Add(Icon($"equipment-type-{kind}"), () => Sprite.Load(Icon($"equipment-{firstId + 1}")));
        }
    }

    // A tool lies across its icon, to fill the square.
    private static Node Slanted(Mesh tool) =>
        new Node().With(new Node { LocalRotation = Rotations.FromAngles(roll: 38) }.With(tool.AsPart()));
}
