/*
 * Counts down the piggy bank's period and resets it when the shop says it is due. ResetIfDue
 * serves both paths: CheckAndInitialize runs it before pushing the state, and the poll uses its
 * result to choose whether to send the time.
 */
namespace Runtime.LiveOps;

public interface IPiggyBankUI
{
    void SetupPiggyBankVisual();

    void UpdateCurrentPiggyBankTime(double seconds);
}

/// <summary>Empties the piggy bank at the end of each of its periods.</summary>
public sealed class PiggyBankTimer : FeatureTimer<IPiggyBankUI>
{
    private static PlayerShopOperation Shop => Saves.PlayerShopOperation;

    public override void CheckAndInitialize()
    {
        Start();
        ResetIfDue();
        PushState();
    }

    protected override void Poll()
    {
        // An untriggered bank is neither reset nor timed here, and a poll that resets it sends no
        // time.
        if (Shop.IsTriggeredPiggyBank && !ResetIfDue())
        {
            PushTime();
        }
    }

    protected override void SendSetup(IPiggyBankUI listener) => listener.SetupPiggyBankVisual();

    protected override void SendTime(IPiggyBankUI listener) =>
        listener.UpdateCurrentPiggyBankTime(Shop.GetRemainTimeToResetPiggyBank());

    private static bool ResetIfDue()
    {
        var isDue = Shop.ShouldResetPiggyBank();
        if (isDue)
        {
            Shop.ResetPiggyBank();
        }

        return isDue;
    }
}
