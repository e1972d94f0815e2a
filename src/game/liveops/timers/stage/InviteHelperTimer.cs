/*
 * Works out which phase of the visit the helper is in and keeps the listeners in step with it.
 * ReadPhase derives phase and time from the saved helper state; CheckAndUpdateState compares that
 * with _shown, pushes a setup on a change and then the time. Start and greeting send the
 * availability first and force the setup.
 */
namespace Runtime.LiveOps;

/// <summary>Follows the invited helper's timeline. It looks every frame, so that the helper leaves on time.</summary>
public sealed class InviteHelperTimer() : FeatureTimer<IInviteHelperUI>(interval: 0)
{
    /// <summary>
    /// The phase the listeners were last set up for, which can lag behind the real one while the
    /// helper is held. Starts as Available, the enum's first value, so the first setup has to be
    /// forced.
    /// </summary>
    private Phase _shown;
    private double _remaining;

    private enum Phase
    {
        Available,
        Invited,
        AskingToExtend,
        Extended,
        Waiting,
    }

    private static PlayerHelperOperation Helper => Saves.PlayerHelperOperation;

    public override void CheckAndInitialize()
    {
        Start(delay: 1);
        foreach (var listener in Listeners)
        {
            SendAvailability(listener);
        }

        CheckAndUpdateState(force: true);
    }

    /// <param name="force">Sets the listeners up even if the phase has not changed.</param>
    public void CheckAndUpdateState(bool force)
    {
        var helper = Helper;
        (var phase, _remaining) = ReadPhase(helper);

        // While the ad that extends the stay is playing, the helper is not sent home.
        var isHeld = phase == Phase.Waiting && helper.DelayRemoveHelperWhenWatchingAdsExtend;
        // A hold blocks just the unforced change to Waiting. Until it ends, _shown keeps its
        // earlier phase, say Extended, and the time flags still name that phase while _remaining
        // already counts to the next invitation.
        if (force || (phase != _shown && !isHeld))
        {
            // Set before the push, because SendSetup picks its call by _shown.
            _shown = phase;
            PushSetup();
        }

        // An available helper has nothing to count down, so its listeners get the setup alone.
        if (phase != Phase.Available)
        {
            PushTime();
        }
    }

    protected override void Poll() => CheckAndUpdateState(force: false);

    protected override void Greet(IInviteHelperUI newcomer)
    {
        SendAvailability(newcomer);
        // Forced because the phase has probably not changed since the last look, and an unforced
        // check would then leave the newcomer without a setup.
        CheckAndUpdateState(force: true);
    }

    protected override void SendSetup(IInviteHelperUI listener)
    {
        switch (_shown)
        {
            case Phase.Available:
                listener.SetupInviteHelperWhenAvailableToInvite();
                break;
            case Phase.Invited:
                listener.SetupInviteHelperWhenInInviteDuration();
                break;
            case Phase.AskingToExtend:
                listener.SetupInviteHelperWhenInAskForExtendDuration();
                break;
            case Phase.Extended:
                listener.SetupInviteHelperWhenInExtendDuration();
                break;
            case Phase.Waiting:
                listener.SetupInviteHelperWhenWaitingToAvailable();
                break;
        }
    }

    protected override void SendTime(IInviteHelperUI listener) =>
        listener.UpdateCurrentInviteHelperTimeRemain(
            _remaining,
            _shown == Phase.Waiting,
            _shown == Phase.Invited,
            _shown == Phase.Extended,
            _shown == Phase.AskingToExtend
        );

    /// <summary>
    /// The first test that holds wins, so the order ranks the phases, and Waiting is what remains
    /// when none does. Asking to extend and Waiting both report the time until the helper can be
    /// invited again.
    /// </summary>
    private static (Phase, double Remaining) ReadPhase(PlayerHelperOperation helper) =>
        helper.IsAvailableToInvite() ? (Phase.Available, 0)
        : helper.IsInInvitedDuration() ? (Phase.Invited, helper.GetRemainTimeInvite())
        : helper.IsInWaitingAskExtendDuration() ? (Phase.AskingToExtend, helper.GetRemainTimeToAvailableInvite())
        : helper.IsInExtendInviteDuration() ? (Phase.Extended, helper.GetRemainTimeExtendInvite())
        : (Phase.Waiting, helper.GetRemainTimeToAvailableInvite());

    private static void SendAvailability(IInviteHelperUI listener)
    {
        if (Helper.IsTriggered)
        {
            listener.EnableInviteHelper();
        }
        else
        {
            listener.DisableInviteHelper();
        }
    }
}
