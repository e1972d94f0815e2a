namespace Runtime.Collection;

public sealed partial class CharacterStaffCostumeControl
{
    private readonly ParticleBurst _confetti = Kit.Confetti();
    private Showcase _showcase = null!;
    private ModelView _preview = null!;
    private Label _costumeText = null!;
    private Label _buffProfitText = null!;
    private CommonButton _equipButton = null!;
    private Label _note = null!;
    private Row _requiredContainer = null!;
    private Label _descriptionRequiredText = null!;
    private ProgressBar _adsProgress = null!;
    private CommonAdsButton _watchAdsButton = null!;
    private Pill _remainTime = null!;
    private CommonButton _claimButton = null!;
    private ItemGrid _grid = null!;
    private SideBySide _side = null!;
    private (float? Width, float? Height, Axes? Stretch, bool IsFloating, Edges Margin) _ownPreview;
    private (float? Height, float Grow) _ownShowcase;

    // The costume on show and how to earn it, over the shelf of costumes on a phone and beside it across a wide page.
    // The shelf holds every costume at a 16:9 page's width; a page wider than 2:1 gives what it adds to the costume
    // on show, drawn as tall as its pane (see LayOut).
    protected override Widget BuildView()
    {
        var preview = StaffPreview.Create(480).Turnable().As(out _preview);
        var showcase = new Showcase(preview, height: 540)
            .With(Kit.Outlined(size: 56).AtMost(900).At(Anchor.Bottom, y: -20).As(out _costumeText))
            .As(out _showcase);
        _ownPreview = (preview.Width, preview.Height, preview.Stretch, preview.IsFloating, preview.Margin);
        _ownShowcase = (showcase.Height, showcase.Grow);
        return new SideBySide(
            16,
            Kit.Column(
                    16,
                    showcase,
                    Showcase.ProfitLine(out _buffProfitText),
                    Kit.Stack(
                            Kit.Button("equip", size: ButtonSize.Large).As(out _equipButton),
                            Kit.Body().As(out _note),
                            BuildAdProgress()
                        )
                        .Tall(180)
                )
                .Justified(0),
            // Every staff costume is on the shelf, worn, owned or to be earned.
            new ItemGrid(ControlIds.StaffCostume, "staff_costume_from_events", IconIds.Shirt) { IsComplete = true }.As(
                out _grid
            )
        )
        {
            // The costume's rows keep their height on a phone: the shelf scrolls in what they leave.
            LeastRestHeight = 0,
        }
            .With(_confetti)
            .As(out _side);
    }

    protected override void LayOut(Canvas canvas)
    {
        var roomy = Page.IsWide && canvas.Size.X > 2 * canvas.Size.Y;
        (_preview.Width, _preview.Height, _preview.Stretch, _preview.IsFloating, _preview.Margin) = roomy
            ? (null, null, Axes.Both, true, new Edges(Top: 40, Bottom: 110))
            : _ownPreview;
        (_showcase.Height, _showcase.Grow) = roomy ? (null, 1) : _ownShowcase;
        _side.LeadTakesWidening = roomy;
    }

    private Row BuildAdProgress() =>
        Kit.Row(
                24,
                Kit.Column(
                        8,
                        Kit.Caption().As(out _descriptionRequiredText),
                        Kit.ProgressBar(Tone.Plum).Named("progress").As(out _adsProgress)
                    )
                    .Grown(),
                Kit.AdsButton("free")
                    .Named("watch")
                    .With(Kit.TimerPill().Pinned(Anchor.Top, y: -4).As(out _remainTime))
                    .As(out _watchAdsButton),
                Kit.Button("claim").Shining().As(out _claimButton)
            )
            .On(Skin.Card())
            .Padded((24, 12))
            .Stretched()
            .As(out _requiredContainer);
}
