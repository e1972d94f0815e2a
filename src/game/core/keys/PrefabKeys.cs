/*
 * Supplies the addresses of characters, boxes, effects, stages, food and costumes. Fixed objects
 * are constants, and the methods put ids or enumeration names into a pattern for the rest. The
 * patterns mix hyphens and underscores, and each has to be kept as it is, because the address must
 * match the asset's exactly.
 */
namespace Runtime.Core;

/// <summary>Addresses of stage objects and effects.</summary>
public static class PrefabKeys
{
    public const string MainCharacter = "character_main";
    public const string StaffCharacter = "character_staff";
    public const string HelperCharacter = "character_helper";
    public const string NewBox = "new-box";
    public const string NewBoxHuman = "new-box-human";
    public const string NewBoxCustom = "new-box-custom";
    public const string Pet = "pet";
    public const string LevelUpStall = "prefab-effect-level-up-stall";
    public const string LevelUpStallEvent = "prefab-effect-level-up-stall-event";
    public const string UnlockStall = "prefab-unlock-stall";
    public const string NewBoxAppear = "prefab-new-box-appear";
    public const string OpenNewBox = "prefab-open-new-box";
    public const string Investor = "prefab-investor";
    public const string EffectCoin = "prefab-effect-coin";
    public const string EffectCoinEvent = "prefab-effect-coin-event";
    public const string ReceiveCoin = "prefab-receive-coin";
    public const string ReceiveCoinEvent = "prefab-receive-coin-event";
    public const string EffectInstant = "prefab-effect-instant";
    public const string EffectPerfect = "prefab-effect-perfect";
    public const string EffectDivine = "prefab-effect-divine";
    public const string EffectDoubled = "prefab-effect-doubled";
    public const string EffectGolden = "prefab-effect-golden";
    public const string EffectGreedy = "prefab-effect-greedy";
    public const string EffectAnother = "prefab-effect-another";
    public const string OpenStallAds = "ads_gem_open_stall";
    public const string VipHelicopter = "vip_helicopter_placeholder";
    public const string VipGuest = "guest_vip";

    /// <summary>
    /// The first world id that is put into the uniform's address; lower ones are replaced by 1.
    /// World 5 thus gets an address ending in 1, and world 1000 one ending in 1000.
    /// </summary>
    private const int FirstWorldWithOwnUniform = 1000;

    /// <summary>
    /// Fishing stages need only the world and are joined by hyphens, unlike the stages below.
    /// </summary>
    public static string GetFishingEventStage(int worldId) => $"fishing-stage-{worldId}";

    public static string GetStage(int worldId, int stageId) => $"stage_{worldId}_{stageId}";

    /// <summary>
    /// The plain machine, in lower case: HotDog would give mk_hot_dog.
    /// </summary>
    public static string GetMachine(FoodType food) => $"mk_{food.SnakeCase()}";

    /// <summary>
    /// Keeps the capitals, so HotDog would give mk_Hot_Dog. Only the case of the letters tells it
    /// from the plain machine's address, so neither may be changed to the other's case.
    /// </summary>
    public static string GetMachineCustom(FoodType food) => $"mk_{food.ToString().ToPascalSnakeCase()}";

    public static string GetFood(FoodType food) => $"f_{food.SnakeCase()}";

    /// <summary>
    /// Hyphens join the parts, but a type of several words keeps underscores inside its own.
    /// </summary>
    public static string GetEquipment(CostumeType type, int equipmentId) =>
        $"equipment-{type.SnakeCase()}-{equipmentId}";

    /// <summary>
    /// The human box wins when both flags are set, so isCustom matters only if isHuman is false.
    /// </summary>
    public static string GetNewBox(bool isHuman, bool isCustom) =>
        isHuman ? NewBoxHuman
        : isCustom ? NewBoxCustom
        : NewBox;

    /// <summary>Costume 0 is the world's uniform, which all the normal worlds share.</summary>
    public static string GetStaffCostumeVisual(int costumeId, int worldId, StaffVisualType look) =>
        costumeId != 0
            ? $"staff-costume-{look.SnakeCase()}-{costumeId}"
            : $"staff-costume-world-{look.SnakeCase()}-{(worldId < FirstWorldWithOwnUniform ? 1 : worldId)}";

    /// <summary>Pet 0 is an egg, whose look depends on its rarity.</summary>
    public static string GetPetVisual(int petId, RarityType rarity) =>
        petId != 0 ? $"pet_{petId}" : $"pet_0_{(int)rarity}";
}
