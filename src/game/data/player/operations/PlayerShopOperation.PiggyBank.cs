namespace Runtime.DataPlayer;

public sealed partial class PlayerShopOperation
{
    private readonly PiggyBankConfigItem _bankConfig = DataConfigManager.Instance.Load<PiggyBankConfig>().Data;

    public bool IsTriggeredPiggyBank => Bank.Triggered;

    public bool IsPurchasedPiggyBank => Bank.Purchased;

    private PlayerPiggyBankData Bank => _data.PiggyBankData;

    public int GetCurrentPiggyBankGem() => Bank.CurrentGem;

    /// <summary>The gems it must hold before it can be bought.</summary>
    public int GetMinCurrentPiggyBankGemAvailable() => _bankConfig.AvailableGemMilestone;

    public int GetMaxCurrentPiggyBankGemAvailable() => _bankConfig.MaxGemMilestone;

    private long Period => (long)(_bankConfig.TimeResetHours * TimeConstant.SecondOfHour);

    public double GetRemainTimeToResetPiggyBank() => BringBackTimes().SecondsAhead();

    public bool ShouldResetPiggyBank() => Now > BringBackTimes();

    /// <summary>Opens the bank. False if it was open already.</summary>
    public bool CheckAndTriggerPiggyBank()
    {
        if (Bank.Triggered)
        {
            return false;
        }

        Bank.Triggered = true;
        Bank.TimeTriggered = Now;
        ResetPiggyBank();
        WorldMessenger.Publish(new TriggeredIAPPackageMessage(IAPProductId.PiggyBank));
        return true;
    }

    /// <summary>Empties the bank. Resets fall on whole periods after it was opened.</summary>
    public void ResetPiggyBank()
    {
        Bank.CurrentGem = 0;
        Bank.Purchased = false;
        Bank.TimeToReset = NextReset();
        WorldMessenger.Publish(new UpdatePiggyBankMessage(0));
    }

    private DateTime NextReset() =>
        Now.AddSeconds(TimeManager.Instance.RemainTimeToNextIntervalWithStartPoint(Period, Bank.TimeTriggered));

    /// <summary>
    /// Times set while the clock was ahead come back within one period, so that setting it back locks nothing for
    /// longer. What the bank holds stays.
    /// </summary>
    private DateTime BringBackTimes()
    {
        if (Bank.Triggered && Bank.TimeToReset.SecondsAhead() > Period)
        {
            Bank.TimeTriggered = Bank.TimeTriggered.NotAhead();
            Bank.TimeToReset = NextReset();
        }

        return Bank.TimeToReset;
    }

    public void AddPiggyBankGemAfterUpgrade(int upgradeId)
    {
        if (Bank.Triggered && Bank.CurrentGem < _bankConfig.MaxGemMilestone)
        {
            Bank.CurrentGem = Math.Min(Bank.CurrentGem + _bankConfig.BonusEachUpgrade, _bankConfig.MaxGemMilestone);
            WorldMessenger.Publish(new UpdatePiggyBankMessage(upgradeId));
        }
    }

    public void SetPiggyBankPurchase(bool isPurchased)
    {
        Bank.Purchased = isPurchased;
        WorldMessenger.Publish(new UpdatePiggyBankMessage(0));
    }
}
