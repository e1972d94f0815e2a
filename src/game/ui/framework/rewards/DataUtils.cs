/*
 * Holds stateless helpers that turn game data into messages and texts. Granted rewards are matched
 * by their list's shape to an effect or a window, and quests, worlds and stages are matched by
 * type or id to a localized string. Nothing here grants a reward or advances a quest: the display
 * methods only publish messages on WorldMessenger. The quest "go" handler also uses the
 * description builder for its toast.
 */
using static Runtime.Core.LocalizationManager;

namespace Runtime.UI;

/// <summary>What many windows show in the same way: rewards, quests and the names of places.</summary>
public static class DataUtils
{
    /// <summary>Shows rewards that have already been granted and saved.</summary>
    /// <param name="spawnPosition">The middle of the button that claimed them, on the canvas.</param>
    public static void DisplayRewards(IReadOnlyList<ResourceData>? rewards, Vector2 spawnPosition)
    {
        // The two special cases need a list of exactly one reward. A single Money reward flies
        // from the button, while Money together with a Pet, or two GachaBoxes, falls to the
        // default and opens the list window.
        switch (rewards)
        {
            case null or []:
                break;
            case [{ ResourceType: ResourceType.GachaBox }]:
                WorldMessenger.Publish(new ShowModalMessage(ModalIds.GachaPresenting, new GachaPresentingModal.Data()));
                break;
            case [{ ResourceType: ResourceType.Money } money]:
                // Both messages describe the same reward from the same point: this one names it by
                // money type, taken from the reward's id, the next by its whole resource id.
                WorldMessenger.Publish(
                    new DisplayCurrencyParticleMessage(money.ResourceNumber, spawnPosition, (MoneyType)money.Id)
                );
                WorldMessenger.Publish(
                    new DisplayResourceParticleMessage(
                        money.ResourceNumber,
                        new Vector3(spawnPosition, 0),
                        money.ResourceId
                    )
                );
                break;
            default:
                // No title is passed, so the window falls back to its "Information" heading.
                WorldMessenger.Publish(
                    new ShowModalMessage(ModalIds.ReceivedItems, new ReceivedItemsModal.Data(rewards))
                );
                break;
        }
    }

    /// <summary>
    /// The key and the food name are looked up first, then the pair of type and food picks the
    /// arguments that the text takes. UpgradeStallToLevel with no food and 25 gives the text for
    /// all stalls with 25; with a food it gives that food and 25. SellFoodOfStall without a food
    /// drops to the last arm, which passes only the count.
    /// </summary>
    public static string GetQuestDescription(
        QuestType type,
        int targetId,
        long requiredNumber,
        FoodType foodType = FoodType.None
    )
    {
        var key = LocalizeKeys.GetQuestDescription(type, targetId);
        var food = GetLocalize(LocalizeKeys.GetFoodKey(foodType));
        return (type, foodType) switch
        {
            (QuestType.UnlockStall, _) => Format(key, food),
            (QuestType.UpgradeItemToLevel, _) => Format(key, targetId),
            (QuestType.UpgradeStallToLevel, FoodType.None) => Format(
                LocalizeKeys.QuestUpgradeAllStallToLevel,
                requiredNumber
            ),
            (QuestType.UpgradeStallToLevel, _) => Format(key, food, requiredNumber),
            (QuestType.SellFoodOfStall, not FoodType.None) => Format(
                LocalizeKeys.QuestSellFoodTarget,
                requiredNumber.GetFormatNumber(),
                food
            ),
            _ => Format(key, Count.Of(requiredNumber)),
        };
    }

    public static string GetWorldName(int visualWorldId, int currentWorldId, bool haveWorldText)
    {
        // Events are settled first because their name takes neither the index nor the flag: both
        // are ignored for them.
        if (visualWorldId.IsWorldEventId())
        {
            return GetLocalize(LocalizeKeys.GetWorldEventName(visualWorldId.GetEventId()));
        }

        // The name comes from visualWorldId but the index printed beside it is currentWorldId, so
        // the two ids may differ and must not be swapped.
        var name = GetLocalize(LocalizeKeys.GetWorldName(visualWorldId));
        return haveWorldText ? Format(LocalizeKeys.WorldWithIndex, currentWorldId, name) : name;
    }

    public static string GetStageName(int visualWorldId, int stageId)
    {
        // The event id is used only by the last two branches below. An event without many stages
        // shows its own name, and stageId has no effect.
        var eventId = visualWorldId.GetEventId();
        return GetLocalize(
            !visualWorldId.IsWorldEventId() ? LocalizeKeys.GetStageName(visualWorldId, stageId)
            : eventId.IsWorldEventHaveManyStages() ? LocalizeKeys.GetWorldEventStageName(eventId, stageId)
            : LocalizeKeys.GetWorldEventName(eventId)
        );
    }

    /// <summary>A quest's "go" button: opens the window where it can be advanced, if there is one, and says what to do.</summary>
    public static void TriggerGoToQuest(QuestType type, int targetId, long requiredNumber)
    {
        // A null means that the type has no window to open through ShowModalMessage; the helper
        // quests are handled further down, since they need a message of another type.
        ShowModalMessage? window = type switch
        {
            QuestType.WatchAds or QuestType.OpenGacha or QuestType.OpenCostume => new(
                ModalIds.Shop,
                new ShopModal.Data(ShopOpenType.GachaEquipment)
            ),
            QuestType.SpendGem => new(ModalIds.Shop, new ShopModal.Data(ShopOpenType.OpenBoostProfit)),
            QuestType.SalvageItem or QuestType.UpgradeItemToLevel => new(ModalIds.Character, new CharacterModal.Data()),
            QuestType.UnlockUpgrade => new(ModalIds.Upgrades),
            QuestType.UpgradeVault => new(ModalIds.Vault),
            _ => null,
        };
        if (window is { } request)
        {
            WorldMessenger.Publish(request);
        }
        else if (type is QuestType.InviteHelper or QuestType.ExtendInviteHelper)
        {
            WorldMessenger.Publish(new OpenInviteHelperModalMessage());
        }

        // Sent after whichever branch ran, so a quest with no window still tells the player what
        // to do.
        WorldMessenger.Publish(
            new ShowToastMessage(GetQuestDescription(type, targetId, requiredNumber), ToastType.Warning)
        );
    }
}
