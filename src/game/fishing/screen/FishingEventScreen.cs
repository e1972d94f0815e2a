/*
 * Ties the stage, the session's controller and the widgets together for the life of the screen.
 * BaseInitialize starts Open, which enters the stage behind a curtain and then calls StartSession
 * to wire everything up. From there presses go through the controller into the context, where the
 * states read them, and changes come back through OnStateChanged, which refreshes the widgets,
 * saves and shows a result. WillExit stops the session first and then leaves the stage behind a
 * loading cover.
 */
using static Runtime.Fishing.FishingRecords;

namespace Runtime.Fishing;

/// <summary>Replaces the market with a fishing ground, and runs one session there for as long as it is open.</summary>
public sealed partial class FishingEventScreen : BaseScreen<EmptyScreenData>
{
    private const float CurtainSeconds = 1;
    private const float ResultDelaySeconds = 0.5f;

    private static readonly int[] DefaultMultipliers = [1, 5, 10, 20];
    private static readonly Rgb UnaffordableColor = 0xCF5955;

    private readonly FishingEventStageService _stageService = new();
    private readonly FishingEventController _controller = new();
    private int _multiplierIndex;
    /// <summary>
    /// Whether the press now under way began in the lobby or on a result; read again when it ends
    /// as a click.
    /// </summary>
    private bool _wasPressedAtRest;

    /// <summary>
    /// Like State, this has nothing to read until StartSession has run, so early callers must ask
    /// IsInSession first.
    /// </summary>
    public FishingContext Context => _controller.Context;
    public FishingSessionState State => _controller.StateManager.CurrentStateKey;
    public bool IsInSession => _controller.IsInSession;

    /// <summary>
    /// The pattern asks for at least one option, so a null or empty list falls back to the defaults
    /// and Multiplier has something to index.
    /// </summary>
    private static int[] MultiplierOptions =>
        Tuning.CastMultiplierOptions is [_, ..] options ? options : DefaultMultipliers;

    private int Multiplier => MultiplierOptions[_multiplierIndex];
    private bool IsAtRest => State is FishingSessionState.Lobby or FishingSessionState.Result;

    protected override void BaseInitialize(EmptyScreenData data)
    {
        Log.Info("[FishingEventScreen] BaseInitialize()");
        Add(_controller);
        _testContainer.IsActive = GameHost.Current.Get<GameOptions>().IsDebug;
        _closeButton.SetClickListener(() => Close(animation: true));
        // Not awaited: the screen is initialized before the session exists.
        Open().Forget();
    }

    protected override void WillExit()
    {
        // Stops the ticking before the stage the session plays on is taken down.
        _controller.StopSession();
        Leave(_stageService).Forget();
    }

    // Static, because it outlives the screen.
    private static async Task Leave(FishingEventStageService stageService)
    {
        // Awaited, so that the cover's message is handled before the stage goes; the finally lifts
        // the cover even if leaving fails.
        await WorldMessenger.PublishAsync(new ShowActivityMessage(ActivityIds.Loading, PlayAnimation: false));
        try
        {
            await stageService.ExitAsync();
        }
        finally
        {
            await WorldMessenger.PublishAsync(new HideActivityMessage(ActivityIds.Loading, PlayAnimation: true));
        }
    }

    private async Task Open()
    {
        var curtain = new NextStageActivity.Data(ShowTxtRenovate: false);
        await WorldMessenger.PublishAsync(
            new ShowActivityMessage(ActivityIds.NextStage, PlayAnimation: false, curtain)
        );
        try
        {
            _stageService.Enter(Operation.CurrentMapId);
            // If the wait throws, the finally still lifts the curtain, and StartSession is not
            // reached.
            await Wait.Seconds(CurtainSeconds, LifeToken);
        }
        finally
        {
            WorldMessenger.Publish(new HideActivityMessage(ActivityIds.NextStage, PlayAnimation: false));
        }

        StartSession();
    }

    private void StartSession()
    {
        // Has to come first, for it creates the context and the state manager that the lines below
        // use.
        _controller.StartSession(Operation);
        _controller.StateManager.OnStateChanged += OnStateChanged;
        this.Listen<UpdatedFishingEventMilestoneMessage>(_ => HandleUpdateMilestone());
        // The |= can turn the hint on but not off, so closing some other window leaves it as it
        // was.
        this.Listen<CleanupModalMessage>(message => _hint.IsActive |= message.Modal is FishingResultModal);
        this.Watch(MoneyType.FishingBait, RefreshMultiplier);

        _actionButton.MainButton.Pressed += HandleActionButtonDown;
        _actionButton.MainButton.Released += _controller.OnActionButtonUp;
        _actionButton.MainButton.Clicked += HandleActionButtonClick;
        _actionButton.MultiplierButton.SetClickListener(OnClickMultiplier);
        _cutBaitButton.SetClickListener(_controller.OnCutBaitButtonClicked);
        _cutLineButton.SetClickListener(_controller.OnCutLineButtonClicked);

        // The gauge works in shares of the snapping tension: a warning at 70 with a limit of 100
        // becomes 0.7.
        var limit = Tuning.TensionFailThreshold;
        _tensionBar.SetLimits(Tuning.JuicinessWarningTensionPct / limit, Tuning.JuicinessDangerTensionPct / limit);
        BindRod();
        RefreshMultiplier();
        // The first lobby is entered without an announcement, so the widgets need this call.
        UpdateUI();
    }

    private void BindRod() =>
        _stageService.StageContainer?.RodController.Bind(Operation.CurrentRodId, Context, _controller.StateManager);

    private void OnStateChanged(FishingSessionState state)
    {
        LogStateEntered(state);
        UpdateUI();
        if (state == FishingSessionState.Result)
        {
            Saves.Save();
            // The result's window is the way on while it stands; once it is closed, the hint says how to go on.
            _hint.IsActive = false;
            // The result is captured before ShowResultModal begins its first wait.
            ShowResultModal(CaptureResult()).Forget();
        }
    }

    private void HandleActionButtonDown()
    {
        _wasPressedAtRest = IsAtRest;
        _controller.OnActionButtonDown();
    }

    // Letting go at the end of a fight is a click too, and must not be taken for the wish to cast again.
    private void HandleActionButtonClick()
    {
        _controller.OnActionButtonClick();
        // Both ends of the press must be at rest. Pressed and released in the lobby, it casts;
        // pressed while reeling and released on the result, it was not at rest at the start and
        // does nothing more.
        if (_wasPressedAtRest && IsAtRest)
        {
            AudioManager.Instance.PlayClick();
            _controller.OnNextCastButtonClicked();
        }
    }

    private void OnClickMultiplier()
    {
        // Wraps round: with four options, index 3 goes to (3 + 1) % 4 = 0.
        _multiplierIndex = (_multiplierIndex + 1) % MultiplierOptions.Length;
        RefreshMultiplier();
    }

    private void RefreshMultiplier()
    {
        Context.CastMultiplier = Multiplier;
        var label = _actionButton.MultiplierButton.Label;
        label.Text = $"x{Multiplier}";
        // A warning by colour alone: at a cost of 2 a cast, x5 turns red below 10 baits, yet it
        // can still be chosen.
        label.Color = Operation.BaitCount >= Multiplier * Tuning.BaitCostPerCast ? Rgb.White : UnaffordableColor;
    }

    private void HandleUpdateMilestone()
    {
        _controller.StateManager.TransitionTo(FishingSessionState.Lobby);
        _stageService.ChangeStage(Operation.CurrentMapId);
        // The rod is bound again to whatever stage container the service holds after the change.
        BindRod();
    }

    // Taken at once: by the time the window opens, another cast may have begun.
    private FishingResultModal.Data CaptureResult()
    {
        // Best first, by rarity and then by weight, so the first card is the main one and the
        // others follow. With no catch, the main card is the default and the rest are empty.
        var cards = Context
            .BatchCatches.OrderByDescending(fish => (fish.Rarity, fish.WeightKg))
            .Select(fish => new FishResultItemControl.Data(fish.FishId, fish.Rarity, fish.WeightKg))
            .ToArray();
        return new FishingResultModal.Data(
            Context.ResultReason,
            cards.FirstOrDefault(),
            [.. cards.Skip(1)],
            LeaveResult
        );
    }

    private async Task ShowResultModal(FishingResultModal.Data result)
    {
        await Wait.Seconds(ResultDelaySeconds, LifeToken);
        await UIManager.Instance.WaitUntilIdle(LifeToken);
        WorldMessenger.Publish(new ShowModalMessage(ModalIds.FishingEventFishResult, result));
    }

    private void LeaveResult()
    {
        // The window may be closed late, when a new cast is already running, and that cast must
        // not be thrown back to the lobby.
        if (IsInSession && State == FishingSessionState.Result)
        {
            _controller.StateManager.TransitionTo(FishingSessionState.Lobby);
        }
    }
}
