/*
 * Shows how close the first stall is to its next machine, as a tappable marker with a ring that
 * fills. Initialize finds the stall, builds the visuals and subscribes to level messages; Refresh
 * then sets the ring, and hides everything once the promised level is reached. Click and UnClick
 * only show and hide the hint text.
 */
namespace Runtime.Gameplay;

/// <summary>On the first stage, stands where the first stall's next machine will, and shows how far off it is.</summary>
public sealed class OpenMachineStageGuide : Component, IClickable, IStagePart
{
    private const int StallId = 1;
    private const int PromisedLevel = TutorialConstants.UpgradeStallLevelToOpenNewMachine;
    private const float MarkerHeight = 0.2f;
    private const float HintHeight = 1.6f;

    /// <summary>
    /// Both rings share one radius and width, so the filling one covers the track exactly.
    /// </summary>
    private static readonly Sprite Track = StageWidgets.Ring(UiColors.Sand, radius: 44, width: 11);
    private static readonly Sprite Done = StageWidgets.Ring(Tone.Green.Bottom, radius: 44, width: 11);

    private readonly List<IDisposable> _subscriptions = [];
    private readonly Node _visual = new("guide");
    private Stall _stall = null!;
    private Widget _marker = null!;
    private Image _progress = null!;
    private Widget _hint = null!;

    public void Initialize()
    {
        // Must come before BuildMarker, which reads the stall's food type. First throws if no
        // current stall has this id.
        _stall = GameplayManager.Instance.CurrentStalls.First(stall => stall.StallId == StallId);
        _visual.With(StageArt.Create(StageArt.LockedMachineSlot), BuildMarker(), BuildHint());
        Node.WithHint(new ToggleWhenTutorial(isDisplay: false, TutorialId.UnlockUpgrade), new Node().With(_visual));
        // The message is not inspected: Refresh rereads the level of its own stall, whichever
        // stall changed.
        WorldMessenger.Subscribe<UpdatedStallLevelMessage>(_ => Refresh()).AddTo(_subscriptions);
        Refresh();
    }

    public void DeInitialize() => _subscriptions.DisposeAll();

    public void Click()
    {
        _marker.Bounce();
        // Another tap bounces the marker but does not replay a hint that is already open.
        if (!_hint.IsActive)
        {
            _hint.IsActive = true;
            _hint.PopIn();
        }
    }

    public void UnClick() => _hint.IsActive = false;

    private WorldPanel BuildMarker()
    {
        var dial = Kit.Stack(
            new Image(Track).Fill(),
            new Image(Done) { FillDirection = FillDirection.Clockwise }
                .Fill()
                .As(out _progress),
            Kit.Icon(UISpriteKeys.GetSpriteFood(_stall.FoodType), 52),
            Kit.Icon(IconIds.Lock, 38).Pinned(Anchor.BottomRight, -6, -8)
        );
        return StageWidgets.Pin(
            MarkerHeight,
            StageWidgets.Bubble(dial.Sized(84)).Named("machine-guide").Blocking().As(out _marker)
        );
    }

    private WorldPanel BuildHint()
    {
        var text = Kit.Body()
            .Localize(LocalizeKeys.TutorialUpgradeStallGuideToOpenMachine, PromisedLevel)
            .Colored(UiColors.Ink);
        return StageWidgets.PinOnScreen(
            HintHeight,
            StageWidgets.Bubble(text.Wide(440).Padded(12)).Margined((16, 0)).Hidden().As(out _hint),
            MarkerOrder.Panel,
            leastText: TextStyles.Body.Size
        );
    }

    private void Refresh()
    {
        var level = _stall.PlayerData.Level;
        // Without the cast, integer division would keep the ring empty: with 20 levels promised,
        // level 5 fills 0.25 rather than 0.
        _progress.FillAmount = (float)level / PromisedLevel;
        _visual.IsActive = level < PromisedLevel;
    }
}
