/*
 * Opens explanatory windows by taps alone, then checks which modal is on top and that its text
 * holds the localized name of the thing explained. The theory takes its routes from data rows,
 * while the fact picks its expected prize from the current event's config.
 */
namespace Runtime.Tests;

/// <summary>The windows that only explain something are each reached by taps from what they explain.</summary>
public sealed class ExplanationJourneys
{
    /// <summary>
    /// The first two strings fill window and shownKey and the rest gather in taps, so routes differ
    /// in length: "pet-egg-showcase" takes four taps, the first "pet-info-introduce" row five.
    /// </summary>
    [Theory]
    [InlineData("gacha-rate-info", "shop_item_name_gacha_box2", "home/shop", "gacha-box2/info")]
    [InlineData("gacha-level-up-rate-info", "shop_item_name_gacha_level_up", "home/shop", "gacha-level-up/info")]
    [InlineData("piggy-bank-guide", "piggy_bank_guide_fill", "home/piggy-bank", "piggy-bank/info")]
    [InlineData("pet-egg-showcase", "pet_name_5", "home/character", "tab_pets", "items/0", "pet-info/info")]
    [InlineData("pet-info-introduce", "pet_name_5", "home/character", "tab_pets", "items/0", "info", "pet.5/card")]
    [InlineData("pet-info-introduce", "rarity_rare", "home/shop", "gacha-box-pet/info", "outcome.1/egg")]
    public void An_explanation_opens_from_what_it_explains(string window, string shownKey, params string[] taps)
    {
        using var player = Player.At(2, 5);
        // Added before the taps, so the egg is owned by the time a row opens tab_pets.
        player.Pets.AddEgg(RarityType.Rare);

        player.TapThrough(taps);

        Assert.Equal($"ui-modal-{window}", player.TopModal);
        // Two rows end in "pet-info-introduce", and only this text tells them apart: pet_name_5
        // against rarity_rare.
        Assert.Contains(LocalizationManager.GetLocalize(shownKey), player.TextOf($"ui-modal-{window}"));
    }

    [Fact]
    public void A_staff_costume_among_an_events_prizes_explains_itself()
    {
        using var player = Player.At(2, 5);
        var eventId = GameplayManager.Instance.WorldEventOperation.EventId;
        // First throws when the event offers no staff costume, which fails the test here.
        var costume = DataConfigManager
            .Instance.Load<EventModeConfig>(DataConfigKeys.GetEventWorldMode(eventId))
            .Data.PossibleRewards.First(reward => reward.ResourceType == ResourceType.StaffCostume);

        player.Tap("home/world-event");
        // This taps whichever item control the search returns, so the name check below holds only
        // if that control shows the costume chosen above.
        player.Tap(player.Find(ModalIds.WorldEventGate).FindBelow<ResourceItemControl>()!);

        Assert.Equal(ModalIds.StaffEquipmentInfo, player.TopModal);
        Assert.Contains(
            LocalizationManager.GetLocalize(LocalizeKeys.GetStaffCostumeName(costume.ResourceId.Id)),
            player.TextOf(ModalIds.StaffEquipmentInfo)
        );
    }
}
