namespace Runtime.Fishing;

/// <summary>A landed fish with its name, weight and rarity: a small card, or the trophy of the cast.</summary>
public sealed class FishResultItemControl(bool isTrophy) : BaseControl<FishResultItemControl.Data?>
{
    /// <summary>A small card's width, where its name fits it, and the height of the name's two lines under it.</summary>
    public const float CardWidth = 190;

    public const float NameHeight = 80;

    private Widget _bg = null!;
    private Widget _card = null!;
    private Image _fishIcon = null!;
    private Label _fishNameText = null!;
    private Label _fishWeightText = null!;
    private Label _fishRarityText = null!;
    private ParticleBurst _confetti = null!;

    public FishResultItemControl()
        : this(isTrophy: false) { }

    /// <summary>The fish's name, which a small card stands under its picture in the card's whole width.</summary>
    public Label NameText => _fishNameText;

    /// <summary>Sets a small card's width and its name's height, so that the cards of a haul stay alike.</summary>
    public void Widen(float width, float nameHeight) => (_card.Width, _fishNameText.Height) = (width, nameHeight);

    public override void Initialize(Data? data)
    {
        IsActive = data is { FishId: > 0 };
        if (data is not { FishId: > 0 })
        {
            return;
        }

        var tone = Tone.Of(data.Rarity);
        _bg.Background = isTrophy ? Skin.Banner(tone) : Skin.Frame(tone);
        _fishIcon.Load(UISpriteKeys.GetSpriteFish(data.FishId));
        _fishNameText.Localize(LocalizeKeys.GetFishName(data.FishId));
        _fishWeightText.Text = data.WeightKg.ToKilogramText();
        _fishRarityText.Localize(LocalizeKeys.GetRarity(data.Rarity));
        _fishRarityText.Color = data.Rarity.GetColor().Lighter(0.3f);
    }

    /// <summary>Throws confetti over the trophy's picture; it falls behind the name and weight, which stay legible.</summary>
    public void Celebrate()
    {
        if (isTrophy)
        {
            _confetti.Play(60);
        }
    }

    protected override Widget BuildView()
    {
        var rarity = Kit.Stack(Kit.Outlined(size: isTrophy ? 44 : 32).Named("rarity").As(out _fishRarityText))
            .On(Skin.Pill(UiColors.Night))
            .Padded((isTrophy ? 32 : 14, 2));
        _fishWeightText = Kit.Outlined(size: isTrophy ? 76 : 38).Named("weight");
        return isTrophy ? BuildTrophy(rarity) : BuildCard(rarity);
    }

    private Widget BuildTrophy(Widget rarity) =>
        Kit.Column(
                0,
                Kit.Stack(
                    Kit.Glow(620).Faded(0.7f),
                    Kit.Icon(430).Moving(IdleMotion.Bob).As(out _fishIcon),
                    Kit.Sparkles(460),
                    Kit.Confetti().Pinned(Anchor.Center).As(out _confetti)
                ),
                Kit.Outlined(size: 60).Named("name").As(out _fishNameText),
                _fishWeightText,
                rarity.Pinned(Anchor.Top)
            )
            .Padded(new Edges(24, 24, 24, 36))
            .As<Widget>(out _bg);

    private Widget BuildCard(Widget rarity) =>
        Kit.Column(
                2,
                Kit.Column(0, Kit.Icon(140).As(out _fishIcon), _fishWeightText, rarity.Pinned(Anchor.Top))
                    .Padded(new Edges(8, 18, 8, 16))
                    .As(out _bg),
                Kit.Caption().Named("name").Tall(NameHeight).As(out _fishNameText)
            )
            .Padded(new Edges(Top: 22))
            .Wide(CardWidth)
            .As<Widget>(out _card);

    public sealed record Data(int FishId, RarityType Rarity, float WeightKg);
}
