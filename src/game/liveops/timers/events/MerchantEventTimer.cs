/*
 * Supplies ScheduledEventTimer with the merchant event's visibility, remaining time and listener
 * calls. OnOpened is not overridden, so an opening seen by a poll brings just the setup and time
 * pushes.
 */
namespace Runtime.LiveOps;

public interface IMerchantEventUI
{
    void SetupMerchantEventVisual();

    void UpdateMerchantEventTime(double seconds);
}

/// <summary>Follows the merchant event from its opening to its end.</summary>
public sealed class MerchantEventTimer : ScheduledEventTimer<IMerchantEventUI>
{
    private static PlayerMerchantEventOperation Event => Saves.PlayerMerchantEventOperation;

    protected override bool IsShown => Event.IsCanShow();

    protected override void SendSetup(IMerchantEventUI listener) => listener.SetupMerchantEventVisual();

    protected override void SendTime(IMerchantEventUI listener) =>
        listener.UpdateMerchantEventTime(Event.GetRemainTime());
}
