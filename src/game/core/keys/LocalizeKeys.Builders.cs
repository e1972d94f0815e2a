/*
 * Builds the keys under which texts are stored, not the texts themselves, which callers still have
 * to look up in the selected language. A key is a fixed prefix with ids or the snake-case name of
 * an enumeration member put in. Nothing here checks that a text exists for the result. Renaming an
 * enumeration member therefore means renaming its keys in the text tables too.
 */
namespace Runtime.Core;

public static partial class LocalizeKeys
{
    /// <summary>
    /// Both parts are needed, as ids are told apart only within their type.
    /// </summary>
    public static string GetResourceDescription(ResourceType type, int id) => $"resource_{type.SnakeCase()}_{id}";

    public static string GetGraphicQuality(GraphicQuality quality) => $"graphic_{quality.SnakeCase()}";

    /// <summary>
    /// Extends the key of the quality's name, so the two have to keep the same beginning.
    /// </summary>
    public static string GetGraphicQualityDescription(GraphicQuality quality) =>
        $"graphic_{quality.SnakeCase()}_description";

    /// <summary>
    /// The food's name alone is the key, without a prefix, so it must not equal a key used for
    /// something else.
    /// </summary>
    public static string GetFoodKey(FoodType food) => food.SnakeCase();

    /// <summary>
    /// A custom title belongs to one upgrade of one stage: world 2, stage 3, upgrade 4 gives
    /// upgrade_title_2_3_4, and the type is ignored. Otherwise the three ids are ignored and
    /// upgrades of a type share a title.
    /// </summary>
    public static string GetUpgradeTitle(
        UpgradeType type,
        bool isCustom,
        int visualWorldId,
        int stageId,
        int upgradeId
    ) => isCustom ? $"upgrade_title_{visualWorldId}_{stageId}_{upgradeId}" : $"upgrade_title_{type.SnakeCase()}";

    public static string GetUpgradeDescription(UpgradeType type) => $"upgrade_des_{type.SnakeCase()}";

    public static string GetWorldName(int worldId) => $"world_name_{worldId}";

    public static string GetWorldEventName(EventId eventId) => $"world_event_name_{eventId.SnakeCase()}";

    /// <summary>
    /// The event's own key with the stage number added. GetStageEventName takes the same arguments
    /// but leads to a different text, under stage_name.
    /// </summary>
    public static string GetWorldEventStageName(EventId eventId, int stageId) =>
        $"world_event_name_{eventId.SnakeCase()}_{stageId}";

    /// <summary>
    /// Bare like the food keys: the mode's name is the whole key.
    /// </summary>
    public static string GetWorldEventDifficult(EventMode mode) => mode.SnakeCase();

    public static string GetWorldEventRewardTitle(EventMode mode) => $"world_event_reward_title_{mode.SnakeCase()}";

    public static string GetStageName(int worldId, int stageId) => $"stage_name_{worldId}_{stageId}";

    /// <summary>
    /// Takes the place of GetStageName for events, with the event's word where that has a world
    /// number.
    /// </summary>
    public static string GetStageEventName(EventId eventId, int stageId) =>
        $"stage_name_{eventId.SnakeCase()}_{stageId}";

    public static string GetVaultName(int vaultId) => $"vault_name_{vaultId}";

    public static string GetVaultDescription(int vaultId) => $"vault_description_{vaultId}";

    public static string GetVaultShortDescription(int vaultId) => $"vault_short_des_{vaultId}";

    public static string GetStatName(StatType stat) => $"stat_{stat.SnakeCase()}";

    public static string GetStatDescription(StatType stat) => $"stat_des_{stat.SnakeCase()}";

    public static string GetEquipmentName(int equipmentId) => $"equipment_name_{equipmentId}";

    public static string GetFishName(int fishId) => $"fish_name_{fishId}";

    public static string GetFishingMapName(int mapId) => $"fishing_map_{mapId}";

    public static string GetFishingRodName(int rodId) => $"fishing_rod_{rodId}";

    public static string GetPetName(int petId) => $"pet_name_{petId}";

    public static string GetStaffCostumeName(int costumeId) => $"staff_costume_{costumeId}";

    public static string GetRarity(RarityType rarity) => $"rarity_{rarity.SnakeCase()}";

    public static string GetIAPErr(int reason) => $"iap_err_{reason}";

    public static string GetShopItemName(NormalProductId product) => $"shop_item_name_{product.SnakeCase()}";

    /// <summary>
    /// The product stands before "description" here but after "name" in GetShopItemName, so neither
    /// key can be made from the other by adding to it.
    /// </summary>
    public static string GetShopDescription(NormalProductId product) => $"shop_item_{product.SnakeCase()}_description";

    public static string GetUnlockBadge(EventBadge badge) => $"world_event_unlocked_{badge.SnakeCase()}";

    /// <summary>
    /// Starts with the product itself, so offers have no common prefix to search for.
    /// </summary>
    public static string GetOfferTitle(IAPProductId product) => $"{product.SnakeCase()}_title";

    /// <summary>
    /// A code that ErrCode has no member for is written as its number, so the key is still formed.
    /// </summary>
    public static string GetServerCode(ErrCode code) => $"server_code_{code.SnakeCase()}";

    public static string GetPlayTip(int number) => $"play_tips_{number}";

    /// <summary>
    /// The target goes into the key only for the two opening quests: OpenGacha with target 3 gives
    /// quest_open_gacha_3. Other quests ignore it and have one text per type, and MaxAllStalls uses
    /// its fixed key instead of a built one.
    /// </summary>
    public static string GetQuestDescription(QuestType type, int targetId) =>
        type switch
        {
            QuestType.OpenGacha or QuestType.OpenCostume => $"quest_{type.SnakeCase()}_{targetId}",
            QuestType.MaxAllStalls => QuestMaxAllStalls,
            _ => $"quest_{type.SnakeCase()}",
        };
}
