namespace Runtime.Gameplay;

public sealed partial class GameplayManager
{
    private double SecondsSinceFavoriteFood =>
        (TimeManager.Instance.Now - CurrentWorldOperation.TimeStartSelectedFavoriteFood).TotalSeconds;

    public FoodType GetSelectedFavoriteFood() => CurrentWorldOperation.SelectedFavoriteFoodType;

    public bool IsActivateFavoriteFood() => SecondsSinceFavoriteFood <= DefaultConfig.FavoriteFoodDuration;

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
