/*
 * Shows a pet or an egg in one of two modes. When BaseInitialize finds the pet by its uid among
 * the owned ones, Manage takes over and draws from the live record; otherwise the care column is
 * hidden and the values in Data are drawn as they are. Both modes call ShowKind before ShowLevel,
 * because ShowKind loads the curve that ShowLevel reads.
 */
namespace Runtime.Collection;

/// <summary>One pet or egg and what it can do. An owned one is fed, levelled up, hatched and taken along from here.</summary>
public sealed partial class PetInfoModal : BaseModal<PetInfoModal.Data>
{
    /// <summary>
    /// The row for the rarity on show, null until ShowKind sets it. The level cap, the experience
    /// needed and the profit all come from it.
    /// </summary>
    private PetRarityConfigItem _curve = null!;

    protected override void BaseInitialize(Data data)
    {
        _closeButton.SetClickListener(Close);
        // A uid that is not found also falls through to the plain preview below.
        if (!data.NoPlayerData && Owned.Pets.TryGetData(data.PetUid, out var pet))
        {
            Manage(pet);
            return;
        }

        _care.IsActive = false;
        ShowKind(data.PetId, data.RarityType);
        ShowLevel(data.PetId, data.Level);
    }

    /// <summary>
    /// Yields one line per ability in display order; a zero or false setting yields none.
    /// </summary>
    private static IEnumerable<string> AbilitiesOf(PetConfigItem pet)
    {
        if (pet.CollectTipCooldown > 0)
        {
            yield return LocalizationManager.Format(LocalizeKeys.StatDesCollectTips, pet.CollectTipCooldown);
        }

        if (pet.CanDeliverFood)
        {
            yield return WithPercent(LocalizeKeys.StatDesDeliverFood, pet.DeliverFoodBonusProfit);
        }

        if (pet.GuestOrderInstant)
        {
            yield return LocalizationManager.GetLocalize(LocalizeKeys.StatDesGuestOrderInstantly);
        }

        if (pet.BonusProfitEachHiredWorker is > 0 and var bonus)
        {
            // Counted as the text is made: a bonus of 0.05 with 4 staff reads as 0.05 for each and
            // 0.2 in all, both turned into percentages.
            var hired = GameplayManager.Instance.CurrentCharacters.Count(worker => worker is Staff);
            var each = WithPercent(LocalizeKeys.StatDesMultiplierProfitOnEachWorkerHired, bonus);
            yield return $"{each} ({WithPercent(LocalizeKeys.StatDesCurrentBuff, bonus * hired)})";
        }

        foreach (var buff in pet.Buffs)
        {
            yield return buff.Describe();
        }

        static string WithPercent(string key, float fraction) =>
            LocalizationManager.Format(key, CollectionTexts.Percent(fraction));
    }

    private void ShowKind(int petId, RarityType rarity)
    {
        var isEgg = petId == 0;
        _curve = DataConfigManager.Instance.Load<PetRarityConfig>().GetData(rarity);
        _nameText.Localize(LocalizeKeys.GetPetName(petId));
        _preview.ShowPet(petId, rarity);
        (_eggNote.IsActive, _mainStat.IsActive) = (isEgg, !isEgg);
        _eggDescriptionText.Localize(LocalizeKeys.ContainsPetWhenHatched, rarity.ColoredName());
        // Set again on each call, because the lambda captures the rarity and a merge can raise it.
        _eggInfoButton.SetClickListener(() =>
            WorldMessenger.Publish(new ShowModalMessage(ModalIds.PetEggShowcase, new PetEggShowCaseModal.Data(rarity)))
        );
        // An egg gets an empty list, so the config is never asked for id 0.
        Showcase.ListBuffs(
            _abilities,
            isEgg ? [] : [.. AbilitiesOf(DataConfigManager.Instance.Load<PetConfig>().GetData(petId))]
        );
    }

    private void ShowLevel(int petId, int level)
    {
        var inWords =
            level >= _curve.MaxLevel
                ? LocalizationManager.GetLocalize(LocalizeKeys.LevelMax)
                : CollectionTexts.Level(level);
        // An egg passes null in place of a level text.
        _showcase.Show(_curve.RarityType, petId == 0 ? null : inWords);
        _mainStatText.Text = CollectionTexts.Profit(_curve.GetBuffProfit(level));
    }

    /// <param name="PetId">0 is an egg.</param>
    /// <param name="NoPlayerData">A preview, at <paramref name="Level"/>, of a pet that is not owned.</param>
    public sealed record Data(int PetId, long PetUid, bool NoPlayerData, int Level, RarityType RarityType) : IModalData;
}
