namespace Runtime.Gameplay;

public sealed partial class GameplayManager
{
    private double SecondsSinceFavoriteFood
    {
        get
        {
            var seconds = (TimeManager.Instance.Now - CurrentWorldOperation.TimeStartSelectedFavoriteFood).TotalSeconds;

            // A clock that was set back must not revive a favourite that has ended, or one that was never chosen.
            var earliest = GetSelectedFavoriteFood() == FoodType.None ? DefaultConfig.FavoriteFoodDuration : 0;
            return seconds < 0 ? double.MaxValue : Math.Max(seconds, earliest);
        }
    }

    public FoodType GetSelectedFavoriteFood() => CurrentWorldOperation.SelectedFavoriteFoodType;

    public bool IsActivateFavoriteFood() => SecondsSinceFavoriteFood < DefaultConfig.FavoriteFoodDuration;

    /// <summary>Whether a new favourite may be chosen.</summary>
    /// <param name="remainSeconds">If not, the time left of the current favourite or of the pause after it.</param>
    /// <param name="isInDelay">Whether that time is the pause's.</param>
    public bool TryGetRemainSelectedFoodFavoriteTime(out double remainSeconds, out bool isInDelay)
    {
        var sinceEnd = SecondsSinceFavoriteFood - DefaultConfig.FavoriteFoodDuration;
        isInDelay = sinceEnd >= 0 && sinceEnd < DefaultConfig.FavoriteFoodDelay;
        remainSeconds = isInDelay ? DefaultConfig.FavoriteFoodDelay - sinceEnd : Math.Abs(sinceEnd);
        return sinceEnd >= 0 && !isInDelay;
    }

    public void StartSelectFavoriteFood(FoodType food)
    {
        CurrentWorldOperation.StartSelectFavoriteFood(food);
        WorldMessenger.Publish(new UpdateSelectFavoriteFoodMessage());
    }

    public void StopSelectFavoriteFood()
    {
        CurrentWorldOperation.StopSelectFavoriteFood();
        WorldMessenger.Publish(new UpdateSelectFavoriteFoodMessage());
    }
}
