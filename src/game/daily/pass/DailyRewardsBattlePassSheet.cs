/*
 * Connects the pass's rules and wallet to its view. UpdateUI redraws everything and runs on a
 * change of coins, on a purchase and when the timer asks for a setup; a claim redraws only the
 * cells. Cells hold no progress of their own, so they have to be told to read it again after each
 * change. OnClaim is the one place where a reward is paid.
 */
using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>The daily pass: a season of milestones on three tracks, reached with coins from the day's quests.</summary>
public sealed partial class DailyRewardsBattlePassSheet : DailySheet, IDailyBattlePassUI
{
    private static LoopBattlePassConfigItem Config => DataConfigManager.Instance.Load<LoopBattlePassConfig>().Data;

    public void SetupDailyBattlePass()
    {
        if (ShowIfOpen(Rules.IsTriggeredDailyBattlePass, Config))
        {
            UpdateUI();
        }
    }

    public void UpdateCurrentDailyBattlePassToResetRewards(double seconds) =>
        ShowCountdown(LocalizeKeys.EndIn, seconds);

    public void UpdateCurrentDailyBattlePassToResetQuests(double seconds) { }

    public void UpdateCurrentDailyBattlePassToWatchAds(double seconds) { }

    protected override void BaseInitialize(EmptySheetData data)
    {
        this.Watch(MoneyType.BattlePassCoin, UpdateUI);
        _taskButton.SetClickListener(() => WorldMessenger.Publish(new ShowModalMessage(ModalIds.DailyQuests)));
        _getMoreButton.SetClickListener(() =>
            WorldMessenger.Publish(new ShowModalMessage(ModalIds.GetMoreDailyBattlePass))
        );
        foreach (var (track, header) in DailyPassTrack.All.Zip(_trackHeaders))
        {
            // The free track has no product, so its header gets nothing to sell.
            if (track.Product is { } product)
            {
                header.Sell(product, OnTrackBought);
            }
        }

        this.Follow(GameManager.Instance.DailyBattlePassTimer, this);
        LoadItems().Forget();
    }

    private async Task LoadItems()
    {
        _scroller.Generate(
            ControlIds.DailyRewardBattlePassItem,
            [.. Config.Milestones.Select(milestone => new DailyRewardsBattlePassItemControl.Data(milestone, OnClaim))]
        );
        // Gives the scroller a moment after Generate before its cells are refreshed and it jumps;
        // LifeToken ties the wait to the life of the page.
        await Wait.Seconds(0.1f, LifeToken);
        UpdateCurrentCellStates();
    }

    private void UpdateUI()
    {
        foreach (var (track, header) in DailyPassTrack.All.Zip(_trackHeaders))
        {
            header.SetOwned(track.IsOwned);
        }

        UpdateCurrentProgress();
        UpdateCurrentCellStates();
    }

    private void UpdateCurrentProgress()
    {
        var (previous, current) = Rules.GetCurrentMileStoneId();
        var coins = Wallet.GetResource(MoneyType.BattlePassCoin);
        // Counts from the previous milestone, not from zero: with 100 and 250 required and 130
        // coins, this gives 30 of 150 and a bar at 0.2.
        var (gained, needed) = (coins - previous.Required, current.Required - previous.Required);
        // The badge shows the last milestone reached, which is the current one only if the coins
        // already cover it.
        _currentMilestoneText.Text = $"{(coins >= current.Required ? current : previous).MileStoneId}";
        _progressBar.Value = (float)gained / needed;
        _progressBar.Label.Text = $"{gained}/{needed}";
    }

    private void UpdateCurrentCellStates()
    {
        // Cells outside the view need no call, as they update themselves when they become visible.
        foreach (var cell in _scroller.CurrentCells)
        {
            ((DailyRewardsBattlePassItemControl)cell.Control).UpdateUI();
        }

        // The first milestone with anything to claim on any track, or else the one being worked
        // towards.
        var target =
            Array.Find(Config.Milestones, milestone => DailyPassTrack.All.Any(track => track.CanClaim(milestone)))
            ?? Rules.GetCurrentMileStoneId().Current;
        // Turns an id into a row index, which holds as long as the ids run 1, 2, 3 in the order of
        // the configuration.
        _scroller.JumpTo(target.MileStoneId - 1, JumpMode.Center);
    }

    private void OnClaim(DailyPassTrack track, LoopBattlePassMilestoneConfigItem milestone, Vector2 position)
    {
        // The cell passes presses on unchecked, so this stops a reward that is not reached, not
        // owned or already claimed.
        if (!track.CanClaim(milestone))
        {
            return;
        }

        AudioManager.Instance.PlaySfx(SoundIds.RewardClaim);
        track.MarkClaimed(milestone.MileStoneId);
        var granted = Wallet.AddResource(
            milestone.Rewards[track.RewardIndex],
            track.Source,
            $"{milestone.MileStoneId}"
        );
        Saves.Save();
        DataUtils.DisplayRewards(granted, position);
        // Also scrolls on to the next milestone that has something to claim.
        UpdateCurrentCellStates();
    }

    // The store may answer after the page has been closed.
    private void OnTrackBought()
    {
        if (!IsDestroyed)
        {
            UpdateUI();
        }
    }
}
