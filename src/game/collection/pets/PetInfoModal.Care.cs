/*
 * Lets the player feed, upgrade, hatch and equip an owned pet. Manage binds the buttons and
 * subscribes to changes; the handlers then change Owned and save, and UpdateUI redraws when the
 * pet or the food changes. The experience figures all come from _curve, so ShowKind has to run
 * before anything here reads them.
 */
namespace Runtime.Collection;

public sealed partial class PetInfoModal
{
    private PlayerPetData _pet = null!;

    private static BigInteger PetFood => Owned.Resources.GetResource(MoneyType.PetFood);
    private int BarLength => _curve.GetRequiredExpUpgradeToNext(_pet.Level);

    /// <summary>The experience at which the bar is full. Feeding never goes past it.</summary>
    private int Goal => _curve.GetPreviousMileStoneUpgrade(_pet.Level) + BarLength;

    /// <summary>
    /// With a previous milestone of 100, a bar of 50 and 130 experience, Goal is 150 and Hunger 20.
    /// Experience beyond the goal counts as 0, not as a negative need.
    /// </summary>
    private int Hunger => Math.Max(0, Goal - _pet.CurrentExp);

    private void Manage(PlayerPetData pet)
    {
        _pet = pet;
        _addExpButton.Initialize(OnAddExp, OnAddExp);
        // Hunger is read inside the lambda, at each click, because it shrinks as the pet is fed.
        _maxFeedButton.SetClickListener(() => Feed(Hunger));
        _upgradeButton.SetClickListener(OnUpgrade);
        _hatchButton.SetClickListener(() =>
            WorldMessenger.Publish(
                new ShowModalMessage(ModalIds.PetHatchPresenting, new PetHatchPresentingModal.Data(pet))
            )
        );
        _equipButton.SetClickListener(OnEquip);
        _unequipButton.SetClickListener(() => CloseAfter(Owned.Pets.Unequip));
        if (pet.IsNew)
        {
            Owned.Pets.TurnOffNewPet(pet);
            Owned.Save();
        }

        this.Watch(MoneyType.PetFood, UpdateUI);
        this.Listen<UpdatedPetMessage>(message =>
        {
            if (message.Hatched || message.Merged)
            {
                // Hatching or merging can change the id and rarity, so the curve and abilities are
                // loaded again before UpdateUI calculates with them.
                ShowKind(pet.PetId, pet.PetRarity);
            }

            UpdateUI();
        });
        ShowKind(pet.PetId, pet.PetRarity);
        UpdateUI();
    }

    private void UpdateUI()
    {
        var isMax = _pet.Level >= _curve.MaxLevel;
        // A pet at the top level never counts as full, which keeps the equip buttons on show
        // instead of an upgrade.
        var isFull = !isMax && Hunger == 0;
        ShowLevel(_pet.PetId, _pet.Level);

        _feeding.IsActive = !isMax;
        _sliderTitleText.Localize(_pet.IsEgg ? LocalizeKeys.FeedToHatch : LocalizeKeys.FeedToLevelUp);
        // The filled part is what has been fed since the last milestone: a bar of 50 with a hunger
        // of 20 shows 30 of 50.
        _upgradeSlider.SetProgress(BarLength - Hunger, BarLength);
        _petFood.Text = PetFood.ParseToString();

        _feedButton.IsActive = _maxFeedButton.IsActive = !isMax && !isFull;
        _feedButton.IsInteractable = _maxFeedButton.IsInteractable = PetFood > 0;
        (_upgradeButton.IsActive, _hatchButton.IsActive) = (isFull && !_pet.IsEgg, isFull && _pet.IsEgg);
        (_equipButton.IsActive, _unequipButton.IsActive) = (!isFull && !_pet.IsEquipped, !isFull && _pet.IsEquipped);
    }

    /// <returns>Whether there is room for more.</returns>
    private bool OnAddExp()
    {
        Feed(1);
        return Hunger > 0;
    }

    private void Feed(int portions)
    {
        // Capped by both the need and the stock: 30 asked for with 12 food in store feeds 12. The
        // cast cannot overflow, since the minimum is never above an int.
        var amount = (int)BigInteger.Min(Math.Min(portions, Hunger), PetFood);
        if (amount == 0)
        {
            return;
        }

        Owned.Pets.AddExp(_pet, Goal, amount);
        Owned.Resources.RemoveResource(MoneyType.PetFood, amount, ResourceSpendSourceType.AddExpToPet);
        Owned.Save();
        _preview.Bounce(amount: 0.06f, seconds: 0.15f);
    }

    private void OnUpgrade()
    {
        Owned.Pets.Upgrade(_pet, Goal);
        Owned.Save();
        AudioManager.Instance.PlaySfx(SoundIds.UnlockUpgrade);
        _preview.Cheer();
        _confetti.Play(40, _preview.Center);
    }

    private void OnEquip()
    {
        Owned.Discover(TutorialSoftId.IntroduceEquipPet);
        CloseAfter(Owned.Pets.Equip);
    }

    /// <summary>
    /// Runs the change on the pet's uid and saves before the window closes.
    /// </summary>
    private void CloseAfter(Action<long> change)
    {
        change(_pet.PetUid);
        Owned.Save();
        Close();
    }
}
