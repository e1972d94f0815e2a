/*
 * Shows the favourite-food skill as a side button whose icon and ring follow
 * Gameplay.SelectFavoriteFoodTimer. Initialize builds the ring before it follows the timer, so the
 * ring exists when the first update arrives. SetupSelectFavoriteFoodVisual sets the look of a
 * phase, UpdateFavoriteFood fills the ring and EndFavoriteFood returns to the idle heart.
 */
namespace Runtime.UI;

/// <summary>The favourite-food skill: idle, running with its dish in a ring, or cooling down.</summary>
public sealed class FavoriteFoodItemControl() : HomeButtonItem("skill", IconIds.Heart), ISelectFavoriteUI
{
    private const int UnlockStageId = 3;

    private Image _progressImage = null!;

    public override void Initialize()
    {
        Button
            .Add(
                new Image(Skin.Ring) { FillDirection = FillDirection.Clockwise }
                    .Sized(108)
                    .Pinned(Anchor.Center, y: -12)
                    .As(out _progressImage)
            )
            .SiblingIndex = 0;
        Button
            .Introducing(TutorialSoftId.SelectFavoriteFood, "tutorial_favorite_food")
            .WithHint(
                new ToggleWhenSoftTutorial(isDisplay: true, TutorialSoftId.SelectFavoriteFood),
                Kit.Tag(Tone.Red, "new").Pinned(Anchor.TopRight, -14, 4)
            );
        this.Listen<StartStageMessage>(_ => UpdateUI());
        this.Listen<UpdatedStallLevelMessage>(_ => UpdateUI());
        this.Follow(Gameplay.SelectFavoriteFoodTimer, this);
        UpdateUI();
    }

    /// <summary>
    /// In world 1 the button is hidden before stage 3, shows in stage 3 once every stall is
    /// available, and shows from stage 4 on; in other worlds it shows from the start.
    /// </summary>
    public override void UpdateUI() =>
        SetShown(
            Gameplay.CurrentVisualWorldId != 1
                || Gameplay.CurrentStageId > UnlockStageId
                || (Gameplay.CurrentStageId == UnlockStageId && Gameplay.CurrentStalls.All(stall => stall.IsAvailable)),
            "favorite_food"
        );

    public void SetupSelectFavoriteFoodVisual(bool isInDelay)
    {
        var icon = isInDelay ? IconIds.Hourglass : UISpriteKeys.GetSpriteFood(Gameplay.GetSelectedFavoriteFood());
        SetLook(icon, isCounting: true);
        _progressImage.Tint = isInDelay ? UiColors.Muted : Tone.Pink.Bottom;
    }

    public void UpdateFavoriteFood(double seconds, bool isInDelay)
    {
        var tuning = Gameplay.DefaultConfig;
        var total = isInDelay ? tuning.FavoriteFoodDelay : tuning.FavoriteFoodDuration;
        // Each phase is measured against its own length: 15 seconds of a 60-second phase give
        // 0.25. The clamp keeps the ring full if the seconds exceed the configured total.
        _progressImage.FillAmount = Scalar.Clamp01((float)seconds / total);
    }

    public void EndFavoriteFood() => SetLook(IconIds.Heart, isCounting: false);

    protected override void OnClick()
    {
        TutorialSoftId.SelectFavoriteFood.CompleteOnce();
        Open(ModalIds.ActiveSkills);
    }

    private void SetLook(string icon, bool isCounting)
    {
        Button.Icon.Load(icon);
        // The icon shrinks while the ring is shown around it, and returns to full size when idle.
        Button.Icon.Scale = isCounting ? 0.76f : 1;
        _progressImage.IsActive = isCounting;
    }
}
