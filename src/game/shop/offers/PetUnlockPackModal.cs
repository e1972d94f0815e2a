/*
 * Switches one window between a question with two buttons and the offer for the chosen pet. The
 * Choice flag decides which half is visible, while the kind of pet is kept in the shop's saved
 * data. BuildView creates both halves, SetUp records the visit and calls UpdateContent, and
 * OnChoose stores the answer and calls it again to swap them.
 */
namespace Runtime.Shop;

/// <summary>Offers pets ahead of their world. The first visit asks for a dog or a cat, and the answer stands.</summary>
public sealed class PetUnlockPackModal : OfferModal
{
    private const TutorialSoftId Choice = TutorialSoftId.SeenPetUnlockPackChoice;

    private readonly ShopOfferItemControl _offer = new(IAPProductId.PetUnlockPack, OfferLayout.Plain);
    private Widget _choiceContainer = null!;
    private Widget _mainContainer = null!;
    private Image _iconImage = null!;
    private Label _petText = null!;

    private static PlayerShopOperation Shop => Saves.PlayerShopOperation;

    protected override Widget BuildView() =>
        Frame(
            LocalizeKeys.GetOfferTitle(IAPProductId.PetUnlockPack),
            _choiceContainer = Kit.Column(
                24,
                Kit.Heading("pet_unlock_pack_question", 52),
                Kit.Grid(2, 20, BuildChoice(isDog: true), BuildChoice(isDog: false)),
                Kit.Body("pet_unlock_pack_pitch")
            ),
            _mainContainer = Kit.Column(
                24,
                ShopKit.Poster(
                    Tone.Teal,
                    Kit.Icon(400).As(out _iconImage),
                    ShopKit.Words(Tone.Teal, 50).As(out _petText)
                ),
                Kit.Body("pet_unlock_pack_pitch"),
                _offer
            )
        );

    protected override void SetUp()
    {
        MarkSeen(IAPProductId.PetUnlockPack.GetDailyDisplayPopupType());
        TutorialSoftId.OpenedPetUnlockPack.CompleteOnce();
        // Closing the window without an answer completes the flag too, so a later visit goes
        // straight to the offer for whatever IsPetUnlockPackDogChosen then holds.
        OnCleanup(() => Choice.CompleteOnce());
        UpdateContent();
    }

    /// <summary>
    /// The result becomes part of localisation keys, such as pet_unlock_pack_dog and
    /// pet_unlock_pack_dog_waits, so a change here needs matching keys.
    /// </summary>
    private static string Kind(bool isDog) => isDog ? "dog" : "cat";

    private static string Portrait(bool isDog)
    {
        var defaults = DataConfigManager.Instance.GetDefaultConfig().Data;
        return UISpriteKeys.GetPetIcon(
            isDog ? defaults.PetUnlockPackDogPetId : defaults.PetUnlockPackCatPetId,
            RarityType.None
        );
    }

    private Column BuildChoice(bool isDog) =>
        Kit.Banner(
            isDog ? Tone.Blue : Tone.Pink,
            ShopKit.Spotlight(Kit.Icon(Portrait(isDog), 340).Moving(IdleMotion.Bob), 360),
            Kit.Button($"pet_unlock_pack_{Kind(isDog)}")
                .Named(Kind(isDog))
                .Stretched(Axes.X)
                .OnClick(() => OnChoose(isDog))
        );

    private void OnChoose(bool isDog)
    {
        // The answer and the flag must both be set before UpdateContent, which reads them back to
        // pick the half, the picture and the reward.
        Shop.SetPetUnlockPackDogChosen(isDog);
        Choice.CompleteOnce();
        UpdateContent();
        _iconImage.PopIn();
    }

    private void UpdateContent()
    {
        _mainContainer.IsActive = Choice.IsCompleted();
        _choiceContainer.IsActive = !_mainContainer.IsActive;
        // The offer stays uninitialised until there is an answer, because its rewards depend on
        // it.
        if (!_mainContainer.IsActive)
        {
            return;
        }

        _iconImage.Load(Portrait(Shop.IsPetUnlockPackDogChosen));
        _petText.Localize($"pet_unlock_pack_{Kind(Shop.IsPetUnlockPackDogChosen)}_waits");
        var row = IAPProductId.PetUnlockPack.Row();
        // The pet goes first in a copy of the row, so two table rewards show as three and the
        // table keeps its two. IAPManager.TakeExtra adds the same pet when the product is granted.
        _offer.Initialize(
            Shop.TryGetPetUnlockPackPetReward(out var pet) ? row with { Rewards = [pet, .. row.Rewards] } : row
        );
    }
}
