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

    public double GetRemainTimeToResetPiggyBank() => Bank.TimeToReset.SecondsAhead();

    public bool ShouldResetPiggyBank() => Now > Bank.TimeToReset;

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
        var period = (long)(_bankConfig.TimeResetHours * TimeConstant.SecondOfHour);
        Bank.CurrentGem = 0;
        Bank.Purchased = false;
        Bank.TimeToReset = Now.AddSeconds(
            TimeManager.Instance.RemainTimeToNextIntervalWithStartPoint(period, Bank.TimeTriggered)
        );
        WorldMessenger.Publish(new UpdatePiggyBankMessage(0));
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
