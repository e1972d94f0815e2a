using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>A world's star pass: the ladder of rewards for stall stars, and the outfit that its premium track holds.</summary>
public sealed partial class WorldBattlePassModal : BaseModal<WorldBattlePassModal.Data>
{
    private const int MostCostumeCards = 3;

    private readonly List<WorldBattlePassRewardItemControl> _rows = [];
    private WorldBattlePassConfigItem _pass = null!;

    private static int Stars => Saves.PlayerWorldOperation.TotalStar;

    /// <summary>The row to open on: about the first that is ahead, or one past the last when none is.</summary>
    public static int GetJumpRow(IReadOnlyList<WorldBattlePassRewardConfigItem> ladder, int stars)
    {
        var (row, previous) = (ladder.Count, 0);
        foreach (var milestone in ladder)
        {
            if (stars < milestone.RequiredStar && previous != 1 && stars >= previous - 1)
            {
                row = milestone.RewardMilestoneId - 1;
            }

            previous = milestone.RequiredStar;
        }

        return row;
    }

    protected override void BaseInitialize(Data data)
    {
        _pass = DataConfigManager.Instance.Load<WorldBattlePassConfig>().GetData(data.WorldId);
        var worldName = LocalizationManager.GetLocalize(LocalizeKeys.GetWorldName(data.WorldId));
        _titleText.Text = worldName;
        _closeButton.SetClickListener(Close);
        var info = LocalizationManager.Format("battle_pass_info", $"<color=black>{worldName}</color>");
        _infoButtons.ForEach(button => button.SetClickListener(() => ConfirmActionModal.Inform(info)));
        _premiumHeaders.ForEach(header =>
            header.Sell(_pass.IapProductId, () => WorldMessenger.Publish(new UpdateBattlePassRewardMessage(0)))
        );
        this.Listen<BoughtIAPMessage>(_ => UpdateUI());

        ShowProgress();
        LoadEquipments();
        LoadRewards();
        UpdateUI();
        ScrollToProgress().Forget();
    }

    protected override void DidEnter()
    {
        base.DidEnter();
        _preview.Turntable.IsActive = true;
        _preview.Turntable.SpringIn();
    }

    private void UpdateUI()
    {
        var isOwned = Saves.PlayerShopOperation.IsBought(_pass.IapProductId);
        _premiumHeaders.ForEach(header => header.SetOwned(isOwned));
        _rows.ForEach(row => row.UpdateUI());
    }

    private void ShowProgress()
    {
        var next = Array.Find(_pass.Rewards, milestone => milestone.RequiredStar > Stars) ?? _pass.Rewards[^1];
        _nextMilestoneText.Text = $"{next.RewardMilestoneId}";
        _progressBar.Value = (float)Stars / next.RequiredStar;
        _progressBar.Label.Text = $"{Stars}/{next.RequiredStar}";
    }

    private void LoadEquipments()
    {
        _preview.IsActive = _outfit.IsActive = _pass.EquipmentIds.Length > 0;
        var holder = CharacterEquipmentHolder.CreateFigure();
        _preview.Show(holder.Node);
        OnCleanup(holder.Initialize);
        holder.Equip(CostumePositionType.Hat, 0, isUI: true);
        holder.Equip(CostumePositionType.Cloth, 0, isUI: true);
        foreach (var id in _pass.EquipmentIds)
        {
            holder.Equip(id.GetCostumeType().GetPositionType(), id, isUI: true);
        }

        foreach (var id in _pass.EquipmentIds.Take(MostCostumeCards))
        {
            _costumeCards.Add(new ResourceItemControl(160).Showing(new(ResourceType.Costume, id, 1)));
        }

        (_preview.Turntable.Yaw, _preview.Turntable.IsActive) = (20, false);
    }

    private void LoadRewards()
    {
        var (rewards, locks) = (new ControlContainer(_rewardColumn), new ControlContainer(_lockColumn));
        OnCleanup(rewards.Cleanup);
        OnCleanup(locks.Cleanup);

        var previous = new WorldBattlePassRewardConfigItem();
        foreach (var milestone in _pass.Rewards)
        {
            var row = rewards.Show(
                ControlIds.WorldBattlePassReward,
                new WorldBattlePassRewardItemControl.Data(
                    Saves.PlayerWorldOperation.VisualWorldId,
                    _pass.IapProductId,
                    milestone
                )
            );
            _rows.Add((WorldBattlePassRewardItemControl)row.Named($"row-{milestone.RewardMilestoneId}"));
            locks.Show(ControlIds.WorldBattlePassLock, new WorldBattlePassLockItemControl.Data(previous, milestone));
            previous = milestone;
        }
    }

    // On a wide page, which is short, the ladder comes to rest on whole rows.
    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        (_scroll.LinePitch, _scroll.LineGap) = Page.IsWide
            ? (WorldBattlePassRewardItemControl.RowHeight + PassRail.RowGap, PassRail.RowGap)
            : (0, 0);
    }

    // The ladder glides to the row ahead, as far down the view as that row is down the ladder, and is kept there
    // through a resize until the player scrolls it.
    private async Task ScrollToProgress()
    {
        await Wait.Seconds(0.1f, LifeToken);
        if (_rows.Count == 0)
        {
            return;
        }

        var jump = GetJumpRow(_pass.Rewards, Stars);
        var (row, share) = (_rows[Math.Min(jump, _rows.Count - 1)], Math.Min(1, (float)jump / _pass.Rewards.Length));
        var from = _scroll.Distance;
        await Tween
            .Between(0, 1, 0.5f, done => _scroll.Distance = from + (_scroll.DistanceTo(row, share) - from) * done)
            .OwnedBy(this);
        _scroll.ScrollTo(row, share);
    }
}
