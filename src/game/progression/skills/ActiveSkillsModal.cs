/*
 * Moves the skill dialog between its phases, with Show as the one place that sets the widgets for
 * them. A dish picked in the other modal arrives as a message and leads to Picked; the remaining
 * phases come through ISelectFavoriteUI, for which the modal follows the gameplay timer. The start
 * and stop handlers change the gameplay state and save it, but leave the phase to those interface
 * calls.
 */
namespace Runtime.Progression;

/// <summary>The favourite-food skill: guests prefer one dish for a while, and then the skill has to rest.</summary>
public sealed partial class ActiveSkillsModal : BaseModal<EmptyModalData>, ISelectFavoriteUI
{
    /// <summary>
    /// Written only by Show and read by OnStart. It is None while choosing or resting, when the
    /// start button is hidden.
    /// </summary>
    private FoodType _foodType;

    private enum Phase
    {
        Choosing,
        Picked,
        Active,
        Resting,
    }

    private static GameplayManager Gameplay => GameplayManager.Instance;

    void ISelectFavoriteUI.SetupSelectFavoriteFoodVisual(bool isInDelay) =>
        Show(isInDelay ? Phase.Resting : Phase.Active, isInDelay ? FoodType.None : Gameplay.GetSelectedFavoriteFood());

    /// <summary>
    /// The bar drains while the skill is active and fills while it rests, as seconds falls. With a
    /// quarter of the time in seconds it stands at 0.25 when active and at 0.75 when resting.
    /// </summary>
    void ISelectFavoriteUI.UpdateFavoriteFood(double seconds, bool isInDelay)
    {
        var config = Gameplay.DefaultConfig;
        _timeBar.Label.Text = seconds.GetFormattedTime();
        _timeBar.Value = (float)(
            isInDelay ? 1 - seconds / config.FavoriteFoodDelay : seconds / config.FavoriteFoodDuration
        );
    }

    void ISelectFavoriteUI.EndFavoriteFood() => Show(Phase.Choosing, FoodType.None);

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        _limitTime.Label.Localize(
            "skill_minutes",
            TimeSpan.FromSeconds(Gameplay.DefaultConfig.FavoriteFoodDuration).TotalMinutes
        );
        this.Listen<SelectFavoriteFoodMessage>(message => Show(Phase.Picked, message.FoodType));
        this.Follow(Gameplay.SelectFavoriteFoodTimer, this);
    }

    /// <summary>
    /// Only opens the picker. The choice comes back through the SelectFavoriteFoodMessage listener
    /// set up in BaseInitialize.
    /// </summary>
    private static void OnSelect() => WorldMessenger.Publish(new ShowModalMessage(ModalIds.SelectFavoriteFood));

    private static void OnStop()
    {
        Gameplay.StopSelectFavoriteFood();
        SaveLoadManager.Instance.Save();
    }

    /// <summary>
    /// The start button shows only in Picked, so the food is the one from the last pick. Saving
    /// comes after the start so that the save includes it.
    /// </summary>
    private void OnStart()
    {
        Gameplay.StartSelectFavoriteFood(_foodType);
        SaveLoadManager.Instance.Save();
    }

    /// <summary>
    /// Each call sets every widget that depends on the phase, so phases can follow in any order
    /// without leftovers from the one before. A new phase needs its own button here, and a look at
    /// the icon and hint below, which treat all but Resting alike when there is no dish.
    /// </summary>
    private void Show(Phase phase, FoodType food)
    {
        _foodType = food;
        _selectButton.IsActive = phase == Phase.Choosing;
        _startButton.IsActive = phase == Phase.Picked;
        _stopButton.IsActive = _rays.IsActive = phase == Phase.Active;
        _delayButton.IsActive = phase == Phase.Resting;
        _selectIconButton.IsInteractable = phase is Phase.Choosing or Phase.Picked;
        _limitTime.IsActive = phase != Phase.Active;
        _timeBar.IsActive = phase is Phase.Active or Phase.Resting;
        _timeBar.Tone = phase == Phase.Active ? Tone.Pink : Tone.Blue;

        var hasFood = food != FoodType.None;
        _foodIcon.Load(
            hasFood ? UISpriteKeys.GetSpriteFood(food)
            : phase == Phase.Resting ? IconIds.Hourglass
            : IconIds.Question
        );
        _foodNameText.Localize(
            hasFood ? LocalizeKeys.GetFoodKey(food)
            : phase == Phase.Resting ? "skill_resting_hint"
            : "skill_pick_hint"
        );
    }
}
