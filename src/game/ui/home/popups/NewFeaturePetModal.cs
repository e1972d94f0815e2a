namespace Runtime.UI;

/// <summary>Announces pets, and leads to their eggs in the shop.</summary>
public sealed class NewFeaturePetModal : BaseModal<EmptyModalData>
{
    // The box that the shop's pet sheet sells.
    private const int PetBasketId = 100;

    private Button _closeButton = null!;

    /// <summary>
    /// On a phone the pets stand over the way to their eggs. Across a landscape window the pets' poster stands beside
    /// the eggs' basket and the way to it.
    /// </summary>
    protected override Widget BuildView()
    {
        var shop = Kit.Button("new_pet_feature_shop", Tone.Orange, ButtonSize.Large, IconIds.Paw)
            .Named("shop")
            .OnClick(() => OnClickShop().Forget());
        var pets = Kit.Row(0, Pet(1, 220), Pet(5, 300), Pet(3, 220));
        if (!PopupParts.HasRoomForPanes)
        {
            return Kit.Dialog(
                "new_pet_feature_title",
                out _closeButton,
                PopupParts.Poster(Tone.Green, pets, "new_pet_feature_description"),
                shop
            );
        }

        var basket = Kit.Stack(
                Kit.Glow(420, UiColors.PaleGold).Faded(0.6f),
                Kit.Icon(UISpriteKeys.GetGachaIcon(PetBasketId), 300).Moving(IdleMotion.Bob)
            )
            .Named("basket")
            .On(Skin.Well(UiColors.Sand))
            .Padded(20);
        return PopupParts.Panes(
            "new_pet_feature_title",
            out _closeButton,
            PopupParts.Poster(Tone.Green, pets, "new_pet_feature_description"),
            Kit.Column(48, basket, shop),
            Tone.Green.Top
        );
    }

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        FirebaseManager.Instance.LogUnlockFeatureIfFirstTime("pet");
    }

    private static Image Pet(int petId, float size) =>
        Kit.Icon(UISpriteKeys.GetPetIcon(petId, default), size).Aligned(Anchor.Bottom);

    private async Task OnClickShop()
    {
        await CloseAsync(animation: false);
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.Shop, new ShopModal.Data(ShopOpenType.GachaPet)));
    }
}
