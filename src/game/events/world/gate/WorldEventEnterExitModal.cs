using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>The door to the running world event: its quests and their two reward tracks, and the way in and out.</summary>
public sealed partial class WorldEventEnterExitModal : WorldEventModal
{
    private const float ShowcaseCardSize = 132;

    // The sides of the well that holds the count of missions, as the kit has them, and the least they narrow to.
    private const float WellSide = 24;
    private const float LeastWellSide = 8;

    public override void UpdateWorldEventVisual(double secondsToEnd) => _poster.ShowTime(secondsToEnd);

    protected override void BaseInitialize(EmptyModalData data)
    {
        var eventId = WorldEvent.EventId;
        var config = DataConfigManager.Instance.Load<EventModeConfig>(DataConfigKeys.GetEventWorldMode(eventId)).Data;
        Saves.PlayerShopOperation.ValidateBoughtIAP(eventId, WorldEvent.CurrentId);

        _closeButton.SetClickListener(Close);
        _exitButton.IsActive = GameplayManager.Instance.IsInEventWorld;
        _enterButton.IsActive = !_exitButton.IsActive;
        _rankingButton.IsActive = WorldEvent.CurrentEventMode != EventMode.None;
        _poster.Show(eventId);
        _showcase.ShowRewards(config.PossibleRewards, ShowcaseCardSize);
        _premiumHeader.Sell(config.BattlePassProductId, () => AudioManager.Instance.PlaySfx(SoundIds.RewardClaim));

        this.Listen<BoughtIAPMessage>(OnBought);
        this.Listen<UpdateQuestProgressMessage>(_ => UpdateProgress());
        this.FollowWorldEvent(eventId, this);
        LoadRewards();
    }

    private static void OnEnter()
    {
        if (WorldEvent.CurrentEventMode != EventMode.None)
        {
            WorldEventTravel.Enter();
        }
        else if (WorldEventSelectDifficultModal.IsOpen(WorldEvent.EventId, EventMode.Hard))
        {
            WorldMessenger.Publish(
                new ShowModalMessage(
                    ModalIds.WorldEventModeDisplay,
                    new WorldEventSelectDifficultModal.Data(WorldEvent.EventId)
                )
            );
        }
        else
        {
            WorldEventTravel.Enter(EventMode.Normal);
        }
    }

    private void OnBought(BoughtIAPMessage message)
    {
        if (message.ConfigItem.IsBattlePass && message.ConfigItem.EventId == WorldEvent.EventId)
        {
            LoadRewards();
        }
    }

    private void OnClaim()
    {
        EventViews.ShowReceived(WorldEventTrack.ClaimAll());
        LoadRewards();
    }

    private void LoadRewards()
    {
        var steps = WorldEventTrack.GetSteps(WorldEvent.EventId, WorldEvent.CurrentEventMode);
        _premiumHeader.SetOwned(WorldEvent.IsUnlockedBattlePass());
        _scroller.Generate(
            ControlIds.WorldEventReward,
            steps.ConvertAll(step => new WorldEventRewardItemControl.Data(WorldEvent.EventId, step, OnClaim))
        );
        var lastClaimable = steps.FindLastIndex(step => step.Record.QuestStateType == QuestStateType.CanClaim);
        _scroller.JumpTo(Math.Max(0, lastClaimable), JumpMode.Center);
        UpdateProgress();
    }

    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        FitMissions();
    }

    // The count of missions stands in what the two tracks leave of the poster's width. In a small window, whose least
    // type cannot shrink its longest word into the well, the well's sides narrow for it, down to a rim that keeps the
    // word off the well's edge.
    private void FitMissions()
    {
        var spare = (_missionWell.Bounds.Width - NamedCells.WidthFor(_missionCompleteText)) / 2;
        var side = Math.Min(WellSide, Math.Max(LeastWellSide, spare));
        _missionWell.Padding = _missionWell.Padding with { Left = side, Right = side };
    }

    private void UpdateProgress()
    {
        var total = WorldEventTrack.GetQuests(WorldEvent.EventId, WorldEvent.CurrentEventMode).Length;
        var completed = WorldEventTrack
            .GetSteps(WorldEvent.EventId, WorldEvent.CurrentEventMode)
            .Count(step => step.IsReached);
        WorldEvent.SetQuestMilestone(completed);
        _missionCompleteText.Localize(LocalizeKeys.MissionWithProgress, $"{completed}/{total}");
        _missionBar.Value = (float)completed / total;
        FitMissions();
        foreach (var cell in _scroller.CurrentCells)
        {
            ((WorldEventRewardItemControl)cell.Control).UpdateUI();
        }
    }
}
