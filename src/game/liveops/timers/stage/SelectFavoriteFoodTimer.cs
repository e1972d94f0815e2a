/*
 * Drives the favourite-food countdown through its active time and the delay that follows. Each
 * hook reads Skill, which asks GameplayManager for the current state, while _wasInDelay remembers
 * the last delay flag so that TakePhaseChange can report a switch.
 */
namespace Runtime.LiveOps;

public interface ISelectFavoriteUI
{
    void SetupSelectFavoriteFoodVisual(bool isInDelay);

    void UpdateFavoriteFood(double seconds, bool isInDelay);

    void EndFavoriteFood();
}

/// <summary>Counts down the favourite-food skill, and then the delay before it can be used again.</summary>
public sealed class SelectFavoriteFoodTimer() : CountdownTimer<ISelectFavoriteUI>(interval: 0.2f)
{
    private bool _wasInDelay;

    protected override bool IsOver => Skill.IsOver;

    /// <summary>
    /// Tuple elements are evaluated left to right, so the call has to stay first: it fills the two
    /// out variables used after it.
    /// </summary>
    private static (bool IsOver, double Remaining, bool IsInDelay) Skill =>
        (
            GameplayManager.Instance.TryGetRemainSelectedFoodFavoriteTime(out var remaining, out var isInDelay),
            remaining,
            isInDelay
        );

    protected override bool TakePhaseChange() => Flipped(ref _wasInDelay, Skill.IsInDelay);

    protected override void SendSetup(ISelectFavoriteUI listener) =>
        listener.SetupSelectFavoriteFoodVisual(Skill.IsInDelay);

    protected override void SendTime(ISelectFavoriteUI listener)
    {
        // A single read keeps the time and the delay flag from the same moment.
        var (_, remaining, isInDelay) = Skill;
        listener.UpdateFavoriteFood(remaining, isInDelay);
    }

    protected override void SendEnd(ISelectFavoriteUI listener) => listener.EndFavoriteFood();
}
