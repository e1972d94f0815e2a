/*
 * Plugs the lucky draw into RecurringBonusTimer, whose poll reads the remaining time, runs the
 * grant check and then updates the listeners.
 */
namespace Runtime.LiveOps;

public interface ILuckyDrawUI
{
    void SetUpVisualLuckyDraw();

    void UpdateCurrentLuckyDraw(double seconds);
}

/// <summary>Counts down to the lucky draw's next bonus spin.</summary>
public sealed class LuckyDrawTimer : RecurringBonusTimer<ILuckyDrawUI>
{
    protected override bool IsTriggered => Daily.IsTriggeredLuckyDraw;

    protected override double ReadRemaining() => Daily.GetRemainTimeToBonusSpinTimeLuckyDraw();

    protected override bool GrantIfDue() => Daily.CheckAndUpdateSpinTimeLuckyDraw();

    protected override void SendSetup(ILuckyDrawUI listener) => listener.SetUpVisualLuckyDraw();

    /// <summary>
    /// Remaining was read before GrantIfDue, so it does not reflect a spin granted in the same
    /// poll.
    /// </summary>
    protected override void SendTime(ILuckyDrawUI listener) => listener.UpdateCurrentLuckyDraw(Remaining);
}
