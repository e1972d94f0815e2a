/*
 * Hatches the egg in player data as the window opens, then hands the same record to the base
 * class's Reveal, which shows the pet it has become.
 */
namespace Runtime.Collection;

/// <summary>Hatches an egg, which shakes until it bursts.</summary>
public sealed class PetHatchPresentingModal() : PetPresentingModal<PetHatchPresentingModal.Data>("pet_hatched")
{
    private Image _petIcon = null!;

    protected override Widget BuildBefore() => Kit.Icon(480).As(out _petIcon);

    protected override void BaseInitialize(Data data)
    {
        // Id 0 picks the egg's picture.
        _petIcon.Load(UISpriteKeys.GetPetIcon(0, data.HatchPetData.PetRarity));
        Owned.Pets.HatchEgg(data.HatchPetData);
        Reveal(data.HatchPetData, chargeSeconds: 1.7f).Forget();
    }

    public sealed record Data(PlayerPetData HatchPetData) : IModalData;
}
