namespace Runtime.Collection;

public sealed partial class GachaPresentingModal
{
    private const float CardSize = 210;

    // A card's name takes the width of its tile and more, so that a long name with two words on a line, as some
    // languages have, keeps the least size for text in a small window; the cards stand close, four to a row on a phone
    // and a whole box's seven in a wide one.
    private const float CardMargin = 48;
    private const float CardGap = 8;

    private Label _title = null!;
    private Flow _results = null!;
    private RevealLight _light = null!;
    private Image _boxImage = null!;
    private Button _tapArea = null!;
    private Label _hint = null!;
    private Row _openButtons = null!;
    private CommonButton _gachaOneButton = null!;
    private CommonButton _gachaAllButton = null!;
    private GachaLevelUpPresentControl _levelUpBar = null!;
    private CommonButton _closeButton = null!;
    private PhoneStage _stage = null!;
    private PhoneStage _tapStage = null!;
    private Widget _ribbon = null!;

    protected override Axes BodyStretch => Axes.Both;

    // The show keeps to a stage in the middle of a night that fills the window; a tap anywhere in the window goes on,
    // and the close button keeps to the window's corner, as on every full-screen page. The stage is placed for the
    // canvas at each layout (see LayOut).
    protected override Widget BuildView()
    {
        var place = Placing.Phone;
        return Kit.Stack(
                RevealLight.Theatre(
                    place.Stage().As(out _stage),
                    closesInCorner: true,
                    new RevealLight(Kit.Icon(560).Named("box").As(out _boxImage))
                        .At(Anchor.Center, y: place.Box)
                        .As(out _light),
                    Kit.Ribbon(Tone.Orange)
                        .Wide(780)
                        .At(Anchor.Center, y: place.Title)
                        .Set(ribbon => _title = ribbon.Label)
                        .As(out _ribbon),
                    Kit.Flow(CardGap)
                        .Named("results")
                        .Wide(place.ResultsWidth)
                        .At(Anchor.Center, y: place.Results)
                        .As(out _results),
                    Kit.Row(
                            32,
                            Kit.Button(size: ButtonSize.Large).Named("open-one").Wide(420).As(out _gachaOneButton),
                            Kit.Button(tone: Tone.Orange, size: ButtonSize.Large)
                                .Named("open-all")
                                .Wide(420)
                                .Shining()
                                .As(out _gachaAllButton)
                        )
                        .At(Anchor.Center, y: place.Controls)
                        .As(out _openButtons),
                    new GachaLevelUpPresentControl()
                        .Wide(860)
                        .At(Anchor.Center, y: place.Controls)
                        .Hidden()
                        .As(out _levelUpBar)
                ),
                Kit.TapArea("tap")
                    .With(
                        place
                            .Stage()
                            .As(out _tapStage)
                            .With(
                                Kit.Outlined(size: 56)
                                    .AtMost(960)
                                    .Moving(IdleMotion.Pulse)
                                    .At(Anchor.Center, y: place.Controls)
                                    .As(out _hint)
                            )
                            .Fill()
                    )
                    .As(out _tapArea),
                Kit.CloseButton().At(Anchor.TopRight, -26, 30).As(out _closeButton)
            )
            .Fill();
    }

    // A resize may call for the other placing: the show moves onto it as it stands, mid-way or not.
    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        var place = Placing.For(canvas.Size);
        foreach (var stage in (ReadOnlySpan<PhoneStage>)[_stage, _tapStage])
        {
            (stage.Room, stage.MostScale) = (place.Room, place.MostScale);
        }

        _light.At(Anchor.Center, y: place.Box);
        _ribbon.At(Anchor.Center, y: place.Title);
        _results.Wide(place.ResultsWidth).At(Anchor.Center, y: place.Results);
        _openButtons.At(Anchor.Center, y: place.Controls);
        _levelUpBar.At(Anchor.Center, y: place.Controls);
        _hint.At(Anchor.Center, y: place.Controls);
    }

    private static Column Card(Widget tile, string nameKey, RarityType rarity) =>
        Kit.Column(
                6,
                Kit.Stack(
                    rarity >= RarityType.Epic ? [Kit.Sunburst(CardSize * 1.9f, Tone.Of(rarity).Top), tile] : [tile]
                ),
                Kit.Outlined(nameKey, 32).Lines(2).Tall(84)
            )
            .Wide(CardSize + CardMargin);

    private Tween DropBox()
    {
        _boxImage.KillTweens();
        (_boxImage.Scale, _boxImage.Offset) = (1, new Vector2(0, -700));
        return _boxImage.TweenOffset(Vector2.Zero, 0.55f).Eased(Ease.OutBounce);
    }

    /// <summary>Gives every card its place at once, unseen, so that none has to move over for a later one.</summary>
    private List<Widget> LayOutResults(GachaRoll roll)
    {
        List<Widget> cards =
        [
            .. roll.Equipment.Select(piece =>
                Card(
                    new EquipmentControl(CardSize).Set(cell => cell.Initialize(piece)),
                    LocalizeKeys.GetEquipmentName(piece.CostumeId),
                    piece.RarityType
                )
            ),
            .. roll.Eggs.Select(egg =>
                Card(new PetControl(CardSize).Picturing(egg), LocalizeKeys.GetRarity(egg.PetRarity), egg.PetRarity)
            ),
        ];
        if (roll.PetFood > 0)
        {
            cards.Add(
                Card(
                    new ResourceItemControl(CardSize).Showing(new(MoneyType.PetFood, roll.PetFood)),
                    "pet_food",
                    RarityType.Common
                )
            );
        }

        cards.ForEach(card => _results.Add(card.Faded(0)));
        return cards;
    }

    private void FlyOutOfBox(Widget card)
    {
        AudioManager.Instance.PlaySfx(SoundIds.RewardClaim);
        (card.Alpha, card.Center) = (1, _boxImage.Center);
        card.TweenOffset(Vector2.Zero, 0.4f).Eased(Ease.OutCubic);
        card.PopIn(seconds: 0.4f);
    }

    /// <summary>
    /// Where the show stands on its stage, by height from the stage's middle. A phone's screen has the height for the
    /// box under two rows of cards. A wide window has the width for a whole box's cards in one row, and so the show fits
    /// a short one at full size, where on a phone's stage it would be drawn at three quarters; a window only a little
    /// wider than a phone keeps the phone's stage, which it draws the larger.
    /// </summary>
    private sealed record Placing(
        Vector2 Room,
        float MostScale,
        float Title,
        float Results,
        float ResultsWidth,
        float Box,
        float Controls
    )
    {
        public static readonly Placing Phone = new(
            Room: new(Canvas.Width, Canvas.DesignHeight),
            MostScale: 1,
            Title: -760,
            Results: -320,
            ResultsWidth: 1060,
            Box: 290,
            Controls: 730
        );

        // Seven cards, the most that a box gives, side by side.
        public static readonly Placing Wide = new(
            Room: new(1920, 1440),
            MostScale: Canvas.DesignHeight / 1440,
            Title: -575,
            Results: -315,
            ResultsWidth: 1860,
            Box: 180,
            Controls: 600
        );

        /// <summary>The placing that draws the show the larger on a canvas of this size.</summary>
        public static Placing For(Vector2 canvas) => Wide.ScaleIn(canvas) > Phone.ScaleIn(canvas) ? Wide : Phone;

        private float ScaleIn(Vector2 canvas) => PhoneStage.ScaleIn(canvas, Room, MostScale);

        public PhoneStage Stage() => new() { Room = Room, MostScale = MostScale };
    }
}
