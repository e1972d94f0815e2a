/*
 * Builds sprite addresses as strings from ids and enum values, without loading a sprite or
 * checking that one exists. Most public methods choose a name and pass it to a private helper at
 * the end of the class, which adds the "sprite-ui-" prefix and the atlas around it. Numbers and
 * enum names go into the addresses, so renumbering or renaming an enum member changes which
 * picture is asked for.
 */
namespace Runtime.Core;

/// <summary>Addresses of sprites. <c>Atlas[name]</c> names a sprite within a family; a bare name stands alone.</summary>
public static class UISpriteKeys
{
    /// <summary>
    /// Uses the enum's number and no atlas: a money type numbered 3 gives "sprite-ui-resource-1-3".
    /// </summary>
    public static string GetSpriteMoney(MoneyType money) => $"sprite-ui-resource-1-{(int)money}";

    /// <summary>A gift of gold shows the gold of the world that is being played.</summary>
    public static string GetSpriteResource(ResourceId resource) =>
        resource.ResourceType switch
        {
            ResourceType.Money => GetSpriteMoney((MoneyType)resource.Id),
            ResourceType.GivingGold => GetSpriteMoney(
                SaveLoadManager.Instance.PlayedStage is { IsInEventWorld: true }
                    ? MoneyType.GoldWorldEvent
                    : MoneyType.Gold
            ),
            var type => Home($"resource-{(int)type}-{resource.Id}"),
        };

    /// <summary>
    /// The type number in this address comes from ResourceType.GachaBox by way of
    /// GetSpriteResource, whereas the open and closed variants spell out 4 themselves.
    /// </summary>
    public static string GetGachaIcon(int gachaId) => GetSpriteResource(new ResourceId(ResourceType.GachaBox, gachaId));

    public static string GetGachaIconOpen(int gachaId) => Home($"resource-4-{gachaId}-open");

    public static string GetGachaIconClose(int gachaId) => Home($"resource-4-{gachaId}-closed");

    public static string GetSpriteQuest(QuestType type) => Upgrades($"quest-{type.SnakeCase()}");

    public static string GetSpriteFood(FoodType food) => $"FoodSpriteAtlas[sprite-ui-{food.SnakeCase()}]";

    public static string GetStageIcon(int worldId, int stageId)
    {
        if (!worldId.IsWorldEventId())
        {
            // Worlds above MaxWorld share one picture for all their stages, so stageId is ignored
            // there.
            return worldId > Constants.MaxWorld ? GetWorldIcon(worldId) : World($"stage-{worldId}-{stageId}");
        }

        // Event worlds are named by their event, not by their world number. An event with many
        // stages has a picture for each in the world atlas; any other falls back on its single
        // icon in the home atlas.
        var eventId = worldId.GetEventId();
        return eventId.IsWorldEventHaveManyStages()
            ? World($"stage-{eventId.SnakeCase()}-{stageId}")
            : GetWorldEventIcon(eventId);
    }

    /// <summary>
    /// The atlas differs by kind: event icons come from the home atlas, the others from the world
    /// atlas.
    /// </summary>
    public static string GetWorldIcon(int worldId) =>
        worldId.IsWorldEventId() ? GetWorldEventIcon(worldId.GetEventId()) : World($"world-{worldId}");

    public static string GetWorldEventIcon(EventId eventId) => Home($"world-event-{eventId.SnakeCase()}");

    public static string GetWorldEventBackground(EventId eventId) =>
        Home($"world-event-background-{eventId.SnakeCase()}");

    public static string GetWorldEventOfferIcon(EventId eventId) => Home($"world-event-offer-{eventId.SnakeCase()}");

    public static string GetBadgeIcon(EventBadge badge) => $"CommonSpriteAtlas[sprite-ui-badge-{badge.SnakeCase()}]";

    public static string GetVaultIcon(int vaultId) => Upgrades($"vault-{vaultId}");

    public static string GetEquipmentIcon(int equipmentId) => Equipment($"equipment-{equipmentId}");

    public static string GetSpriteFish(int fishId) => $"FishSpriteAtlas[sprite-ui-fish-{fishId}]";

    /// <summary>Pet 0 is an egg, whose picture depends on its rarity.</summary>
    public static string GetPetIcon(int petId, RarityType rarity) =>
        Equipment(petId != 0 ? $"pet-{petId}" : $"pet-0-{(int)rarity}");

    public static string GetStaffEquipmentIcon(int costumeId) => Equipment($"staff-costume-{costumeId}");

    public static string GetEquipmentTypeIcon(CostumeType type) => Equipment($"equipment-type-{type.SnakeCase()}");

    public static string GetSpriteUpgradeIcon(UpgradeType type) => Upgrades($"upgrade-{type.SnakeCase()}");

    private static string Home(string name) => $"HomeSpriteAtlas[sprite-ui-{name}]";

    private static string World(string name) => $"WorldIconSpriteAtlas[sprite-ui-{name}]";

    private static string Upgrades(string name) => $"UpgradesSpriteAtlas[sprite-ui-{name}]";

    private static string Equipment(string name) => $"EquipmentSpriteAtlas[sprite-ui-{name}]";
}
