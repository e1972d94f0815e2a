/*
 * Opens on the current stage and what follows it. BuildView nests the next-stop widgets inside the
 * stage control, so this class fills those while the control handles progress, price and
 * departure. BaseInitialize finds the current stage in the world's list, hands it to the control,
 * and then shows the next stage, the next world or neither. It also times the tutorial glove on
 * the close button.
 */
namespace Runtime.Progression;

/// <summary>Shows how near the stage is to being finished, and where the player goes from here.</summary>
public sealed class CurrentWorldModal : BaseModal<EmptyModalData>
{
    /// <summary>
    /// How long the glove on the X is held back on the visit that completes the map button's
    /// tutorial.
    /// </summary>
    private const double LookSeconds = 3;

    private Button _closeButton = null!;
    private CurrentWorldStageItemControl _stage = null!;
    private Widget _stageContainer = null!;
    private Image _nextDestinationImage = null!;
    private Label _nextDestinationName = null!;
    private Widget _nextWorldContainer = null!;
    private Image _currentWorldImage = null!;
    private Image _nextWorldImage = null!;
    private Label _nextWorldText = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            "current_world_title",
            out _closeButton,
            Kit.Stack(
                new CurrentWorldStageItemControl(BuildDestination()).Stretched().As(out _stage),
                Kit.SideButton(IconIds.Map, "current_world_map")
                    .Named("all-stages")
                    .At(Anchor.TopRight, -24, 28)
                    .OnClick(() => WorldMessenger.Publish(new ShowModalMessage(ModalIds.AllStageOfCurrentWorld)))
            )
        );

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);

        // The visit that the map button's glove asked for is for looking: a glove on the X at once would only send the
        // player back where the glove came from, so it waits until they have had a look.
        var time = FrameTime.Current;
        // Zero lets the glove show at once. On the first visit it waits: opened at 40 seconds, it
        // shows from 43. This has to be read before CompleteOnce below, which would make the first
        // visit look like a later one.
        var shownFrom = TutorialSoftId.IntroduceNextMapButton.IsCompleted() ? 0 : time.UnscaledElapsed + LookSeconds;
        _closeButton.PointedAtOnFirstStage(
            new TutorialHand(HandRank.Routine) { When = () => time.UnscaledElapsed >= shownFrom }
        );
        TutorialSoftId.IntroduceNextMapButton.CompleteOnce();

        var gameplay = GameplayManager.Instance;
        var worldId = gameplay.CurrentVisualWorldId;
        // Keeps the current stage and those listed after it: of stages 1 to 5 with 3 current, it
        // leaves 3, 4 and 5. The list must be in travel order and contain the current stage, or
        // ahead[0] would fail or ahead[1] name the wrong stop.
        var ahead = gameplay
            .CurrentStagesInWorldConfig.SkipWhile(info => info.StageId != gameplay.CurrentStageId)
            .ToArray();
        var (stage, isLast) = (ahead[0], ahead.Length == 1);
        // The empty list of stalls makes the control hide its row of dishes.
        _stage.Initialize(new(worldId, stage.StageId, stage.Chest, stage.CompleteStageGoldRequired, [], isLast));

        // Three cases: a stage ahead shows the next stop, the last stage of an ordinary world
        // shows the cruise, and the last stage of an event world shows neither.
        _stageContainer.IsActive = !isLast;
        _nextWorldContainer.IsActive = isLast && !gameplay.IsInEventWorld;
        if (_stageContainer.IsActive)
        {
            _nextDestinationName.Text = DataUtils.GetStageName(worldId, ahead[1].StageId);
            _nextDestinationImage.Load(UISpriteKeys.GetStageIcon(worldId, ahead[1].StageId));
        }
        else if (_nextWorldContainer.IsActive)
        {
            // The same calculation that the stage control makes in OnNextWorld, so that the card
            // names the world the ship sails to.
            var nextWorldId = SaveLoadManager.Instance.PlayerWorldOperation.CalculateNextVisualWorldId();
            var nextWorld = LocalizationManager.GetLocalize(LocalizeKeys.GetWorldName(nextWorldId));
            _nextWorldText.Localize(LocalizeKeys.CruiseToWithWorld, nextWorld);
            _currentWorldImage.Load(UISpriteKeys.GetWorldIcon(worldId));
            _nextWorldImage.Load(UISpriteKeys.GetWorldIcon(nextWorldId));
        }
    }

    /// <summary>
    /// Makes both kinds of destination, of which BaseInitialize shows one at most. It runs within
    /// BuildView, so the fields it sets are ready by the time they are filled.
    /// </summary>
    private Column BuildDestination() =>
        Kit.Column(
            0,
            Kit.ListRow(
                    Kit.Icon(150).As(out _nextDestinationImage),
                    Kit.Column(
                        0,
                        Kit.Caption("current_world_next_stop").AlignedStart(),
                        Kit.Heading().AlignedStart().Named("destination").As(out _nextDestinationName)
                    ),
                    new Image(TravelArt.Ship).Sized(130).Moving(IdleMotion.Bob)
                )
                .As(out _stageContainer),
            Kit.Card(
                    Kit.Row(
                        24,
                        Kit.Icon(170).As(out _currentWorldImage),
                        Kit.Icon(IconIds.ChevronRight, 56),
                        new Image(TravelArt.Ship).Sized(150).Moving(IdleMotion.Bob),
                        Kit.Icon(IconIds.ChevronRight, 56),
                        Kit.Icon(170).As(out _nextWorldImage)
                    ),
                    Kit.Heading().Named("destination").As(out _nextWorldText)
                )
                .As(out _nextWorldContainer)
        );
}
