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
        var poster = PopupParts.Poster(Tone.Green, pets, "new_pet_feature_description");
        return PopupParts.ByRoom(wide =>
        {
            var frame = wide
                ? PopupParts.Panes(
                    "new_pet_feature_title",
                    out _closeButton,
                    poster,
                    Kit.Column(48, Basket(), shop),
                    Tone.Green.Top
                )
                : Kit.Dialog("new_pet_feature_title", out _closeButton, poster, shop);
            _closeButton.SetClickListener(Close);
            return frame;
        });
    }

    protected override void BaseInitialize(EmptyModalData data)
    {
        FirebaseManager.Instance.LogUnlockFeatureIfFirstTime("pet");
    }

    // The eggs' basket, which only the panes have room for.
    private static Widget Basket() =>
        Kit.Stack(
                Kit.Glow(420, UiColors.PaleGold).Faded(0.6f),
                Kit.Icon(UISpriteKeys.GetGachaIcon(PetBasketId), 300).Moving(IdleMotion.Bob)
            )
            .Named("basket")
            .On(Skin.Well(UiColors.Sand))
            .Padded(20);

    private static Image Pet(int petId, float size) =>
        Kit.Icon(UISpriteKeys.GetPetIcon(petId, default), size).Aligned(Anchor.Bottom);

    private async Task OnClickShop()
    {
        await CloseAsync(animation: false);
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.Shop, new ShopModal.Data(ShopOpenType.GachaPet)));
    }
}
