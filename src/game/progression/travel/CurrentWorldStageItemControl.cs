/*
 * Judges whether a stage is finished and carries out the departure. Initialize measures the stalls
 * once and keeps the result, and UpdateButtons combines it with the gold, again whenever the gold
 * changes. Either button goes through TryFinish, which lets one tap pass and grants the boxes,
 * then reports the stage and publishes a ChangeStageMessage. The move itself is left to whoever
 * receives that message.
 */
namespace Runtime.Progression;

/// <summary>
/// A stage and the rule for finishing it: every stall at the top level and, short of the world's last stage, enough
/// gold in hand. The gold is only compared, since the next stage starts with its own amount anyway.
/// </summary>
/// <param name="destination">Shown between the stage and its button.</param>
public sealed partial class CurrentWorldStageItemControl(Widget destination)
    : BaseControl<CurrentWorldStageItemControl.Data>
{
    private const int ChestId = 1;
    /// <summary>
    /// Packs world and stage into one number for the reward's report: world 2, stage 3 becomes
    /// 2003. Stage ids must stay below 1000 to keep the numbers distinct.
    /// </summary>
    private const int StagesPerWorldInReports = 1000;

    private Data _data = null!;
    /// <summary>
    /// Set in Initialize only; a change of gold reuses it.
    /// </summary>
    private bool _isFull;
    /// <summary>
    /// Shared by both buttons through TryFinish, and cleared only by Initialize.
    /// </summary>
    private bool _isClicked;

    private static GameplayManager Gameplay => GameplayManager.Instance;
    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    public override void Initialize(Data data)
    {
        (_data, _isClicked) = (data, false);
        _stageNameText.Text = DataUtils.GetStageName(data.VisualWorldId, data.StageId);
        _stageImage.Load(UISpriteKeys.GetStageIcon(data.VisualWorldId, data.StageId));
        _chestText.Text = $"×{data.Chest}";
        _rewardContainer.IsActive = data.Chest > 0;

        // A stall without data counts as level 0, so one that is missing holds the stage back like
        // one that is not upgraded.
        var levels = Gameplay.CurrentStallsConfig.Sum(row =>
            Gameplay.TryGetStallData(row.StallId, out var stall) ? stall.Level : 0
        );
        // Five stalls with a top level of 10 need 50, so four at 10 and one at 9 make 49 and are
        // not enough. Comparing sums stands for "every stall at the top" as long as no level
        // exceeds it.
        var levelsNeeded = Gameplay.CurrentStallsConfig.Count * Gameplay.CurrentStallMaxLevel;
        _isFull = levels >= levelsNeeded;
        _progress.SetProgress(Math.Min(levels, levelsNeeded), levelsNeeded);
        _maxContentContainer.IsActive = _isFull;
        _conditionText.IsActive = !_isFull;
        _conditionText.Localize(
            LocalizeKeys.NextWorldCondition,
            $"<color=black>{Gameplay.CurrentStallMaxLevel}</color>"
        );

        // The watch covers later changes of gold; the call after it sets the buttons for the
        // amount in hand now.
        this.Watch(MoneyType.Gold, UpdateButtons);
        UpdateButtons();

        var foods = new ControlContainer(_foodContainer);
        // Registered before the first tile is shown, so that the tiles are cleaned up together
        // with this control.
        OnCleanup(foods.Cleanup);
        _foodContainer.IsActive = data.StallsConfig.Count > 0;
        foreach (var stall in data.StallsConfig)
        {
            foods.Show(ControlIds.CurrentWorldStageFoodItem, stall.FoodType);
        }
    }

    /// <summary>
    /// Needs _data and _isFull, so Initialize sets both before it is first called.
    /// </summary>
    private void UpdateButtons()
    {
        _nextWorldButton.IsActive = _data.LastStage && !Gameplay.IsInEventWorld;
        _nextWorldButton.IsInteractable = _nextWorldButton.Shines = _isFull;

        var required = _data.CompleteStageGoldRequired;
        // A requirement of zero or less counts as met without asking for the balance.
        var canAfford = required <= 0 || Saves.PlayerResourceOperation.IsEnoughResource(MoneyType.Gold, required);
        // The price waits for the stalls. With all of them done, 500 required and 300 in hand, the
        // button shows 500 but is disabled, and the text says to save up. Before that it carries
        // the renovation label without a price.
        var showsPrice = _isFull && required > 0;
        _nextStageButton.IsActive = !_data.LastStage;
        _nextStageButton.IsInteractable = _nextStageButton.Shines = _isFull && canAfford;
        _nextStageButton.SetMoney(showsPrice ? MoneyType.Gold : MoneyType.None);
        _nextStageButton.Label.Text = showsPrice
            ? required.ParseToString()
            : LocalizationManager.GetLocalize(LocalizeKeys.Renovate);
        _readyText.Localize(canAfford || _data.LastStage ? "current_world_ready" : "current_world_save_up");
    }

    /// <summary>
    /// Only a repeated tap is turned away here; the stalls and the gold are checked through the
    /// button's IsInteractable, which UpdateButtons sets.
    /// </summary>
    private void OnNextStage()
    {
        if (!TryFinish())
        {
            return;
        }

        // An event's stage has a report of its own, and leaves the tutorial and the level's clock
        // alone.
        if (Gameplay.IsInEventWorld)
        {
            FirebaseManager.Instance.LogEvent(
                "stage_complete_event",
                ("world", _data.VisualWorldId),
                ("stage", _data.StageId)
            );
        }
        else
        {
            TutorialSoftId.UpgradeToNextMap.CompleteOnce();
            LogFinishStage();
        }

        // The next stage is this id plus one, so ids must run without gaps to match the stop that
        // CurrentWorldModal shows.
        Travel(_data.VisualWorldId, _data.StageId + 1, changeWorld: false);
    }

    private void OnNextWorld()
    {
        if (TryFinish())
        {
            // Comes before Travel, so that the report reads the world being left and not the one
            // ahead.
            LogFinishStage();
            Travel(Saves.PlayerWorldOperation.CalculateNextVisualWorldId(), stageId: 1, changeWorld: true);
        }
    }

    /// <summary>Grants the stage's boxes. False for any tap but the first.</summary>
    private bool TryFinish()
    {
        if (_isClicked)
        {
            return false;
        }

        // Set before the grant, so that a second tap on either button can't add the boxes twice.
        _isClicked = true;
        if (_data.Chest > 0)
        {
            Saves.PlayerResourceOperation.AddResource(
                new ResourceId(ResourceType.GachaBox, ChestId),
                _data.Chest,
                ResourceEarnSourceType.CompleteStage,
                $"{_data.VisualWorldId * StagesPerWorldInReports + _data.StageId}"
            );
        }

        return true;
    }

    /// <summary>Reports the stage and the time that it took, and starts the next one's clock.</summary>
    private void LogFinishStage()
    {
        // Reports use the saved world number, whereas the event report and the travel message use
        // the visual world id.
        var (world, general) = (Saves.PlayerWorldOperation.CurrentWorldId, Saves.PlayerGeneralOperation);
        FirebaseManager.Instance.LogEvent("stage_complete", ("world", world), ("stage", _data.StageId));
        FirebaseManager.Instance.LogEvent(
            "level_period",
            ("period_sec", general.SecondsOfPlayingInLevel),
            ("event_sec", general.SecondsOfPlayingEventInLevel),
            ("level", $"{world}_{_data.StageId}")
        );
        // The clock is reset only after both of its times have been reported, and then saved, so
        // that the next stage counts from zero.
        general.ResetSecondOfPlayingInLevel(world, _data.StageId);
        Saves.Save();
    }

    /// <summary>
    /// The first id is the world being left, the second the one to enter; they are equal for a move
    /// within a world.
    /// </summary>
    private void Travel(int visualWorldId, int stageId, bool changeWorld) =>
        WorldMessenger.Publish(
            new ChangeStageMessage(_data.VisualWorldId, visualWorldId, stageId, changeWorld, ShouldApplyStartData: true)
        );

    /// <summary>
    /// A chest count of zero hides the reward, a gold requirement of zero means no price, and an
    /// empty list of stalls hides the dishes.
    /// </summary>
    public sealed record Data(
        int VisualWorldId,
        int StageId,
        int Chest,
        BigInteger CompleteStageGoldRequired,
        IReadOnlyList<StallWithFood> StallsConfig,
        bool LastStage
    );
}
