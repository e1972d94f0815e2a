namespace Runtime.UI;

/// <summary>Announces pets, and leads to their eggs in the shop.</summary>
public sealed class NewFeaturePetModal : BaseModal<EmptyModalData>
{
    private Button _closeButton = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            "new_pet_feature_title",
            out _closeButton,
            PopupParts.Poster(
                Tone.Green,
                Kit.Row(0, Pet(1, 220), Pet(5, 300), Pet(3, 220)),
                "new_pet_feature_description"
            ),
            Kit.Button("new_pet_feature_shop", Tone.Orange, ButtonSize.Large, IconIds.Paw)
                .Named("shop")
                .OnClick(() => OnClickShop().Forget())
        );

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
