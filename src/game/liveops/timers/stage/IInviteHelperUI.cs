/*
 * Receives the helper's state from InviteHelperTimer: first whether the feature is enabled, then
 * the setup call for the current phase, then the remaining time.
 */
namespace Runtime.LiveOps;

/// <summary>Follows the invited helper through its visit.</summary>
public interface IInviteHelperUI
{
    void EnableInviteHelper();

    void DisableInviteHelper();

    void SetupInviteHelperWhenAvailableToInvite();

    void SetupInviteHelperWhenWaitingToAvailable();

    void SetupInviteHelperWhenInInviteDuration();

    void SetupInviteHelperWhenInExtendDuration();

    void SetupInviteHelperWhenInAskForExtendDuration();

    /// <summary>
    /// At most one flag is true, and none while the helper is available.
    /// </summary>
    void UpdateCurrentInviteHelperTimeRemain(
        double remainTotalSeconds,
        bool waitingAvailable,
        bool inInviteDuration,
        bool inExtendDuration,
        bool isAskExtendDuration
    );
}
