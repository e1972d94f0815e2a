using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>The daily spin: slots are revealed for free, then claimed or rolled again for a ticket each.</summary>
public sealed partial class DailyRewardsDailySlotsSheet : DailySheet, IDailySpinUI
{
    private const float SecondsBetweenSlots = 0.1f;

    private static DailySpinConfigItem Config => DataConfigManager.Instance.Load<DailySpinConfig>().Data;

    public void SetupDailySpin()
    {
        if (!ShowIfOpen(Rules.IsTriggeredDailySpin, Config))
        {
            return;
        }

        foreach (var (item, slot) in _items.Zip(Config.Slots))
        {
            item.Initialize(slot, UpdateButtonResetState);
        }

        UpdateButtonResetState();
    }

    public void UpdateCurrentDailySpinToReset(double seconds) => ShowCountdown(LocalizeKeys.ResetIn, seconds);

    public void UpdateCurrentDailySpinToWatchAds(double seconds) { }

    protected override void BaseInitialize(EmptySheetData data)
    {
        this.Watch(MoneyType.DailySpin, UpdateButtonResetState);
        _revealAllButton.SetClickListener(OnReveal);
        _resetAllButton.SetClickListener(OnReset);
        _infoButton.SetClickListener(() => WorldMessenger.Publish(new ShowModalMessage(ModalIds.DailySpinRewards)));
        this.Follow(GameManager.Instance.DailySpinTimer, this);
    }

    private void UpdateButtonResetState()
    {
        var price = Rules.GetNumberCanClaimDailySpinReward();
        _revealAllButton.IsActive = Rules.CanRevealAnyDailySpinReward();
        _resetAllButton.IsActive = price > 0;
        _resetAllButton.Label.Text = $"x{price} {LocalizationManager.GetLocalize("respin")}";
        _resetAllButton.IsInteractable = Wallet.IsEnoughResource(MoneyType.DailySpin, price);
        _doneText.IsActive = !_revealAllButton.IsActive && !_resetAllButton.IsActive;
    }

    private void OnReveal()
    {
        var rolled = Rules.OpenAllRemainDailySpin();
        Saves.Save();
        ShowRolls(rolled).Forget();
    }

    private void OnReset()
    {
        var rolled = Rules.RespinAllDailySpin();
        Wallet.RemoveResource(MoneyType.DailySpin, rolled.Count, ResourceSpendSourceType.DailySpinReset);
        Saves.Save();
        ShowRolls(rolled).Forget();
    }

    private async Task ShowRolls(List<int> slotIds)
    {
        foreach (var item in _items.Where(item => slotIds.Contains(item.ConfigItem.SlotId)))
        {
            await Wait.Seconds(SecondsBetweenSlots, LifeToken);
            item.UpdateUI(playAnimation: true);
        }

        UpdateButtonResetState();
    }
}
