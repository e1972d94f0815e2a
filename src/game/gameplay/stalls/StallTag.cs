namespace Runtime.Gameplay;

/// <summary>
/// What a stall shows while its panel is shut: its dish with its price while it is for sale, then its level and the
/// way to its next star. A green arrow tells that the next step is affordable.
/// </summary>
public sealed class StallTag : Widget
{
    private readonly Stall _stall;
    private readonly Widget _offer;
    private readonly Widget _standing;
    private readonly Widget _star;
    private readonly Widget _starIcon;
    private readonly Widget _band;
    private readonly Label _level;
    private readonly Label _price;
    private readonly ProgressBar _progress;
    private readonly Widget _dish;
    private readonly Widget _arrowPlace;
    private readonly Widget _arrow;
    private TagForm _form;

    public StallTag(Stall stall)
        : base($"stall-{stall.StallId}-tag")
    {
        _stall = stall;
        var food = UISpriteKeys.GetSpriteFood(stall.FoodType);
        var price = new CoinLabel(GameplayManager.Instance.GoldType, CoinLabel.Small)
        {
            Amount = stall.ConfigData.UnlockGoldRequired,
        };
        _price = price.FindBelow<Label>()!;
        this.Blocking()
            .With(
                Kit.Row(8, Kit.Icon(food, 66), price)
                    .On(Skin.Pill(UiColors.Night, alpha: 215))
                    .Padded(new Edges(4, -4, 22, -4))
                    .As(out _offer),
                Kit.Stack(
                        Kit.ProgressBar(height: BarHeight).Wide(WholeBar).Margined((22, 16)).As(out _progress),
                        Kit.Stack(
                                Kit.Icon(IconIds.Star, StarSize).As(out _starIcon),
                                Kit.Stack()
                                    .On(Skin.Pill(UiColors.Gold, Tone.Orange.Outline, BandEdge))
                                    .Tall(BandHeight)
                                    .As(out _band),
                                Kit.Text(new TextStyle(27, Tone.Orange.Outline))
                                    .AtMost(60)
                                    .Pinned(Anchor.Center, y: 4)
                                    .As(out _level)
                            )
                            .Pinned(Anchor.Left, x: StarX, y: StarY)
                            .As(out _star),
                        Kit.Icon(food, 56).Pinned(Anchor.Right, x: -18).As(out _dish)
                    )
                    .As(out _standing),
                // The arrow's place is kept while it is down, so that neighbouring tags make room for it once.
                Kit.Stack(
                        Kit.Stack(Kit.Icon(IconIds.ArrowUp, 36))
                            .Named("noti")
                            .On(Skin.Button(Tone.Green, radius: 24, lip: 8))
                            .Sized(60, 64)
                            .Padded(new Edges(Bottom: 8))
                            .Moving(IdleMotion.Pulse)
                            .As(out _arrow)
                    )
                    .Sized(60, 64)
                    .Pinned(Anchor.Right)
                    .As(out _arrowPlace)
            );
    }

    // The bar's length in canvas units, whole and where the tag stands close beside its neighbours'.
    private const float WholeBar = 150;
    private const float ShortBar = 72;

    // Where a tag shows only its level, it keeps the bar's height and is as wide as keeps its star in its middle, and
    // the arrow is a badge on the star's upper corner, this share of its size.
    private const float BarHeight = 32;
    private const float LevelWidth = 2 * StarX;
    private const float BadgeShare = 0.6f;
    private const float StarSize = 72;
    private const float StarX = 18;
    private const float StarY = -3;

    // Where even that covers too much of its stall, the star is no larger than the level still sits on, and the badge
    // stands on its corner.
    private const float FigureStar = 40;

    // A level wider than the small star holds, of three digits or of wider ones in another script, lies on a band in the
    // star's colours, as wide as the figure needs, with the star's points showing round it. The tag grows no taller, and
    // the arrow stands over the band's upper end as it does over the star's corner. The figure spans no more than this
    // share of the small star.
    private const float FigureShare = 0.8f;
    private const float BandHeight = 30;
    private const float BandEdge = 2.5f;
    private const float BandPadding = 4;

    // The band is the figure's whole ground: the star behind it shows only its points past the band's edges, and the
    // badge over its end is smaller, so that a level of three digits covers little more of its stall than one of two.
    private const float BandedStar = 36;
    private const float BandBadgeShare = 0.4f;

    /// <summary>Whether the arrow is up.</summary>
    public bool IsNotifying => _arrow.IsActive;

    /// <summary>
    /// What a bought stall's tag shows, its least needed parts left out first where its stall has little room: the dish,
    /// which shows on the counter anyway, then the bar towards the next star, which its panel shows too. The level and
    /// the arrow that says the next step is affordable always show. A tag for sale keeps its dish and price, which say
    /// what is on offer.
    /// </summary>
    public TagForm Form
    {
        get => _form;
        set
        {
            if (_form != value)
            {
                _form = value;
                _dish.IsActive = value == TagForm.Whole;
                _progress.IsActive = value < TagForm.Level;
                (_standing.Width, _standing.Height) =
                    value >= TagForm.Level ? (LevelWidth, BarHeight) : ((float?)null, (float?)null);
                _progress.Width = value == TagForm.Whole ? WholeBar : ShortBar;
                FitBand();
                PinArrow();
            }
        }
    }

    /// <summary>What the level lies on: its star, or the band that its figure widens the small star into.</summary>
    public Rect StarBounds => _band.IsActive ? _band.Bounds : _starIcon.Bounds;

    // On the small star, a band as wide as the figure needs where the star alone would not hold it.
    private void FitBand()
    {
        var figure = _form == TagForm.Figure ? _level.Measure(float.PositiveInfinity).X : 0;
        _band.IsActive = figure > FigureShare * FigureStar;
        if (_band.IsActive)
        {
            _band.Wide(MathF.Max(FigureStar, figure + 2 * BandPadding));
        }

        _starIcon.Sized(
            _form != TagForm.Figure ? StarSize
            : _band.IsActive ? BandedStar
            : FigureStar
        );
    }

    /// <summary>
    /// What the tag covers on the canvas, the arrow's place included whether it is up or not, and its level where the
    /// figure hangs below a small star.
    /// </summary>
    public Rect Footprint =>
        _standing.IsActive
            ? _star
                .Bounds.Union(_level.Bounds)
                .Union(_progress.IsActive ? _progress.Bounds : _star.Bounds)
                .Union(_dish.IsActive ? _dish.Bounds : _star.Bounds)
                .Union(_arrowPlace.Bounds)
            : _offer.Bounds.Union(_arrowPlace.Bounds);

    /// <summary>
    /// How much of the canvas the tag really covers: its footprint, but where the arrow is a badge on the corner of the
    /// star or band, the two apart, which leave the footprint's other corners bare; the level's figure lies inside its
    /// star or band, whose box alone counts, not the room of its line.
    /// </summary>
    public float CoveredArea
    {
        get
        {
            var box = Footprint;
            if (!_standing.IsActive || _form != TagForm.Figure)
            {
                return box.Width * box.Height;
            }

            var (level, badge) = (_starIcon.Bounds.Union(StarBounds), _arrowPlace.Bounds);
            var both = level.Intersect(badge);
            var shared = MathF.Max(0, both.Width) * MathF.Max(0, both.Height);
            return level.Width * level.Height + badge.Width * badge.Height - shared;
        }
    }

    /// <summary>The size of the smallest type that the tag shows, on the canvas.</summary>
    public float LeastTextOnCanvas =>
        (_standing.IsActive ? _level : _price) is var label && label.Text.Length > 0
            ? label.DrawnSize * MathF.Sqrt(MathF.Abs(label.ToCanvas.GetDeterminant()))
            : 0;

    public void Refresh()
    {
        IsActive = _stall.IsUnlocked || _stall.IsForSale;
        _offer.IsActive = !_stall.IsUnlocked;
        _standing.IsActive = _stall.IsUnlocked;
        _level.Text = $"{_stall.PlayerData.Level}";
        FitBand();
        _progress.Value = _stall.StarProgress;
        _progress.Tone = _stall.IsMaxed ? Tone.Orange : Tone.Green;
        PinArrow();
        CheckDisplayNoti();
    }

    // Beside the bar, or, with no bar, on the star's upper corner.
    private void PinArrow()
    {
        if (_stall.IsUnlocked && _form == TagForm.Figure && _band.IsActive)
        {
            // Its middle over the band's upper end, as over the star's corner.
            var end = (_band.Width ?? FigureStar) / 2 - BandPadding;
            _arrowPlace.Pinned(Anchor.Left, x: StarX + end, y: StarY - 0.42f * FigureStar).Scale = BandBadgeShare;
        }
        else if (_stall.IsUnlocked && _form == TagForm.Figure)
        {
            // Its middle on the star's corner, a little inside the star's box.
            var corner = 0.42f * FigureStar;
            _arrowPlace.Pinned(Anchor.Left, x: StarX + corner, y: StarY - corner).Scale = BadgeShare;
        }
        else if (_stall.IsUnlocked && _form == TagForm.Level)
        {
            _arrowPlace.Pinned(Anchor.Left, x: 56, y: -30).Scale = BadgeShare;
        }
        else
        {
            _arrowPlace.Pinned(Anchor.Right, x: _stall.IsUnlocked ? -16 : 18).Scale = 1;
        }
    }

    public void CheckDisplayNoti() => _arrow.IsActive = !_stall.UI.IsShowing && _stall.CanAffordNextStep;
}

/// <summary>How much of itself a bought stall's tag shows, from all of it to its level alone.</summary>
public enum TagForm
{
    Whole,
    Short,
    Level,

    // Its level alone, on a smaller star.
    Figure,
}
