namespace Runtime.Shop;

/// <summary>The desktop's only ad: a few seconds of the market's own menu.</summary>
public sealed class HouseAd : ServiceSheet
{
    public const float Seconds = 5;

    private const int DishesShown = 4;

    private Image _dish = null!;
    private Label _dishName = null!;
    private ProgressBar _progress = null!;

    /// <returns>Whether it ran to its end.</returns>
    public static Task<bool> Play()
    {
        var ad = new HouseAd();
        var answer = ad.Present("house-ad");
        ad.Run();
        return answer;
    }

    /// <summary>
    /// The dish, its name and the slogan stand in the middle of the room over the countdown, which keeps to the foot
    /// of the screen. On a short screen the dish gives way first, so no word runs into the countdown.
    /// </summary>
    protected override Widget BuildView() =>
        Kit.Stack(
                Kit.Sunburst(1700, Rgb.White).Faded(0.5f),
                Kit.Column(
                        44,
                        Kit.Spacer(),
                        Kit.Column(
                                44,
                                Kit.Ribbon(Tone.Red, "house_ad_title").Wide(900),
                                new Shrinkable(
                                    Kit.Stack(
                                            Kit.Glow(820),
                                            Kit.Icon(560).Moving(IdleMotion.Bob).As(out _dish),
                                            Kit.Sparkles(760)
                                        )
                                        .Tall(640)
                                ),
                                Kit.Outlined(size: 76).As(out _dishName),
                                Kit.Outlined("house_ad_slogan", 46).Lines(2)
                            )
                            .Wide(960),
                        Kit.Spacer(),
                        Kit.Column(
                                16,
                                Kit.Outlined("house_ad_wait", 42),
                                Kit.ProgressBar(Tone.Orange, 56).As(out _progress)
                            )
                            .Wide(960)
                    )
                    .Stretched()
                    .Padded(new Edges(Top: 30, Bottom: 110)),
                Kit.Tag(Tone.Navy, "house_ad_tag").At(Anchor.TopLeft, 36, 56),
                Kit.CloseButton().At(Anchor.TopRight, -30, 30).OnClick(() => Answer(false))
            )
            .On(TitleArt.Seascape);

    private void Run()
    {
        _progress.TweenValue(1, Seconds).Eased(Ease.Linear).OnComplete(() => Answer(true));
        for (var shown = 1; shown < DishesShown; shown++)
        {
            Tween.After(shown * Seconds / DishesShown, ShowDish).OwnedBy(this);
        }

        ShowDish();
    }

    private void ShowDish()
    {
        var food = RandomSource.Cosmetic.Pick(Enum.GetValues<FoodType>()[1..]);
        _dish.Load(UISpriteKeys.GetSpriteFood(food));
        _dish.PopIn();
        _dishName.Localize(LocalizeKeys.GetFoodKey(food));
    }
}
