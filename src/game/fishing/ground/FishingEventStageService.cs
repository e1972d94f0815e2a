/*
 * Holds the one fishing ground in use and switches map, camera, input and music around it. Enter
 * suspends the market and rents a ground, ChangeStage may replace it any number of times, and
 * ExitAsync undoes the switch.
 */
namespace Runtime.Fishing;

/// <summary>Swaps the market for a fishing ground, and back.</summary>
public sealed class FishingEventStageService
{
    private bool _mapWasSuspended;

    public FishingEventStageContainer? StageContainer { get; private set; }

    public void Enter(int mapId)
    {
        _mapWasSuspended = GameplayManager.Instance.SuspendCurrentMap();
        var ground = ChangeStage(mapId);
        CameraManager.Instance.EnterFixedCameraMode(ground.CameraTarget, FishingEventStageContainer.CameraFieldOfView);
        InputManager.Instance.SetBlockInput(true);
        AudioManager.Instance.PlayMusic(MusicIds.BackgroundRd2);
    }

    /// <summary>
    /// The new ground comes back with its rod controller unbound, so the caller has to bind it to a
    /// session.
    /// </summary>
    public FishingEventStageContainer ChangeStage(int mapId)
    {
        ReturnGround();
        return StageContainer = PoolManager.Instance.Rent<FishingEventStageContainer>(
            PrefabKeys.GetFishingEventStage(mapId)
        );
    }

    public async Task ExitAsync()
    {
        InputManager.Instance.SetBlockInput(false);
        CameraManager.Instance.ExitFixedCameraMode();
        ReturnGround();
        if (_mapWasSuspended)
        {
            // Cleared before the await, so a second exit during the resume does not resume the map
            // again.
            _mapWasSuspended = false;
            await GameplayManager.Instance.ResumeCurrentMapAsync();
        }
    }

    private void ReturnGround()
    {
        if (StageContainer is { } ground)
        {
            // Unbound before it goes back to the pool, so that a ground at rest no longer reacts
            // to the session.
            ground.RodController.Unbind();
            PoolManager.Instance.Return(ground);
            StageContainer = null;
        }
    }
}
