/*
 * Ties the starter pack button to the premium product and leaves its visibility to the base class.
 * A click is logged twice, as a button click and as a view of the store pack, before the modal
 * opens.
 */
namespace Runtime.UI;

/// <summary>Opens the two starter packs, for as long as the premium one is on offer.</summary>
public sealed class HomeStarterPackItemControl()
    : HomeNormalIAPPackageItemControl(IAPProductId.PremiumStarterPack, "starter-pack", HomeIcons.StarterPack, Tone.Red),
        IBaseFlyIconTriggered
{
    public FlyIconType FlyIconType => FlyIconType.StarterPack;

    public override void Initialize()
    {
        base.Initialize();
        this.Listen<CompleteSoftTutorialMessage>(message =>
        {
            // Completing other tutorials causes no refresh.
            if (message.TutorialId == TutorialSoftId.OpenedStarterPack)
            {
                UpdateUI();
            }
        });
    }

    protected override void OnClick()
    {
        FirebaseManager.Instance.LogButtonClickEvent(ButtonType.HomeStarterPack);
        FirebaseManager.Instance.LogIAPScreenPack($"{ProductId}", "user_click", $"{ProductId}");
        Open(ModalIds.StarterPack);
    }
}
