namespace Runtime.Tests;

/// <summary>What the journeys through boxes, equipment and pets have in common.</summary>
internal static class CollectionSteps
{
    extension(Player player)
    {
        public PlayerCostumeOperation Costumes => player.Saves.PlayerCostumeOperation;
        public PlayerPetOperation Pets => player.Saves.PlayerPetOperation;

        public List<PlayerCostumeData> Items =>
            [.. Enum.GetValues<CostumeType>().SelectMany(player.Costumes.GetEquipments)];

        public List<PlayerCostumeBluePrintData> Blueprints =>
            [.. Enum.GetValues<CostumeType>().SelectMany(player.Costumes.GetBluePrints)];

        public void TapThrough(params string[] paths) => Array.ForEach(paths, path => player.Tap(path));
    }

    public static ResourceId Box(int id) => new(ResourceType.GachaBox, id);

    /// <summary>Whether a model made from that address is on show below the node.</summary>
    public static bool Shows(this Node node, string address) =>
        node.FindAllBelow<Node>().Any(part => part.Name == address && part.IsActiveInScene);
}
