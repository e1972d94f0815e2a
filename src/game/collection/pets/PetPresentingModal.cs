namespace Runtime.Collection;

/// <summary>
/// The show around a pet that has just hatched or merged. The change is made as the window opens, so closing it early
/// changes nothing.
/// </summary>
public abstract class PetPresentingModal<T>(string titleKey) : BaseModal<T>
    where T : IModalData
{
    private const float AdmireSeconds = 0.8f;

    /// <summary>
    /// A short window draws the whole screen small. Across it the pets' tiles and the caption have room to be drawn
    /// larger, so that their levels and the rarity still read.
    /// </summary>
    protected static float TileScale => Page.IsWide ? 1.25f : 1;

    private RevealLight _light = null!;
    private Widget _before = null!;
    private ModelView _preview = null!;
    private Ribbon _title = null!;
    private Widget _captionHolder = null!;
    private Row _caption = null!;
    private PetControl _card = null!;
    private Label _nameText = null!;
    private Tag _rarity = null!;
    private CommonButton _closeButton = null!;

    protected override Axes BodyStretch => Axes.Both;

    protected sealed override Widget BuildView()
    {
        // Placed for the phone's stage until the first layout places it for the canvas.
        var place = Placing.Phone;
        return RevealLight.Theatre(
            new RevealLight(
                Kit.Stack(BuildBefore().As(out _before), PetPreview.Create(760).Hidden().As(out _preview)).Sized(760)
            )
                .At(Anchor.Center, y: place.Pet)
                .As(out _light),
            Kit.Ribbon(Tone.Orange, titleKey).Wide(820).At(Anchor.Center, y: place.Title).Hidden().As(out _title),
            Kit.Stack(
                    Kit.Row(
                            32,
                            new PetControl().As(out _card),
                            Kit.Column(
                                10,
                                Kit.Title().AtMost(680).Named("name").As(out _nameText),
                                Kit.Tag(Tone.Blue).Named("rarity").As(out _rarity)
                            )
                        )
                        .Hidden()
                        .As(out _caption)
                )
                .At(Anchor.Center, y: place.Caption)
                .As(out _captionHolder),
            Kit.Button(LocalizeKeys.Ok, size: ButtonSize.Large)
                .Named("close")
                .At(Anchor.Center, y: place.Close)
                .Hidden()
                .OnClick(Close)
                .As(out _closeButton)
        );
    }

    // A resize between a phone's stage and a landscape one moves the show as it stands, mid-way or not.
    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        var place = Page.IsWide ? Placing.Staged : Placing.Phone;
        _light.At(Anchor.Center, y: place.Pet);
        _title.At(Anchor.Center, y: place.Title);
        _captionHolder.At(Anchor.Center, y: place.Caption);
        _closeButton.At(Anchor.Center, y: place.Close);
        _captionHolder.Scale = TileScale;
        ScaleTiles(TileScale);
    }

    /// <summary>Draws what stands in the light before the pet at the tiles' scale (<see cref="TileScale"/>).</summary>
    protected virtual void ScaleTiles(float scale) { }

    /// <summary>What stands in the light until the pet comes out of it.</summary>
    protected abstract Widget BuildBefore();

    protected async Task Reveal(PlayerPetData pet, float chargeSeconds)
    {
        await _light.Charge(chargeSeconds, pet.PetRarity);
        ShowResult(pet);
        await Wait.Seconds(AdmireSeconds, LifeToken);
        _closeButton.IsActive = true;
        await _closeButton.PopIn();
    }

    private void ShowResult(PlayerPetData pet)
    {
        _before.IsActive = false;
        _preview.IsActive = _title.IsActive = _caption.IsActive = true;
        _preview.ShowPet(pet.PetId, pet.PetRarity);
        _preview.Cheer();
        _card.Picturing(pet);
        _nameText.Localize(LocalizeKeys.GetPetName(pet.PetId));
        _rarity.Tone = Tone.Of(pet.PetRarity);
        _rarity.Label.Localize(LocalizeKeys.GetRarity(pet.PetRarity));
        _light.Burst(pet.PetRarity, SoundIds.Win);
        _title.PopIn();
        _caption.PopIn(delay: 0.25f);
    }

    /// <summary>
    /// Where the show stands on its stage, by height from the stage's middle. A landscape window's night has a stage
    /// whose back edge runs a little under the middle: the pet stands on the boards in front of it, in the pool of
    /// light, with its name and the button lower down the boards.
    /// </summary>
    private readonly record struct Placing(float Pet, float Title, float Caption, float Close)
    {
        public static readonly Placing Phone = new(Pet: -120, Title: -660, Caption: 400, Close: 680);
        public static readonly Placing Staged = new(Pet: 80, Title: -560, Caption: 545, Close: 765);
    }
}
