/*
 * Runs the seven-days countdown while the event is triggered and unfinished. CheckAndInitialize
 * decides whether to start, and each poll turns the timer off once the event is finished, or else
 * sends the time and lets the event advance its day.
 */
namespace Runtime.LiveOps;

public interface ISevenDaysUI
{
    void SetUpSevenDaysVisual();

    void UpdateSevenDaysTime(double seconds);
}

/// <summary>Counts the days of the seven-days event, and stops for good when it is over.</summary>
public sealed class SevenDaysTimer : FeatureTimer<ISevenDaysUI>
{
    private static PlayerSevenDaysEventOperation Event => Saves.PlayerSevenDaysEventOperation;

    public override void CheckAndInitialize()
    {
        if (!Event.IsTriggeredSevenDays() || Event.IsFinished())
        {
            TurnOff();
            return;
        }

        Start();
        PushState();
    }

    protected override void Poll()
    {
        if (Event.IsFinished())
        {
            TurnOff();
            return;
        }

        PushTime();
        // Comes after the push, so the time just sent was read before any change of day.
        Event.CheckAndUpdateDay();
    }

    protected override void SendSetup(ISevenDaysUI listener) => listener.SetUpSevenDaysVisual();

    protected override void SendTime(ISevenDaysUI listener) => listener.UpdateSevenDaysTime(Event.GetRemainTime());
}
