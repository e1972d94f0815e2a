/*
 * Keeps one mission card in step with the operation's current task: the stage-mission quest group,
 * a quest progress message and a finished stage preparation each lead to UpdateUI. That method
 * stores the track and hands level and quest to the MissionSummary, whose IsClaimable then decides
 * the card's look and what a tap does. A tap claims through the summary or navigates by the stored
 * track.
 */
namespace Runtime.Progression;

/// <summary>The current milestone on the home screen. A tap claims it or, until it is reached, leads the way to it.</summary>
public sealed class StageMissionBoxInfoControl : HomeBaseItem
{
    private Widget _card = null!;
    private MissionSummary _summary = null!;
    private Widget _readyToClaim = null!;
    private StageMissionTrackConfigItem? _track;

    /// <summary>Whether it shows a milestone reached and still to be claimed.</summary>
    public bool IsReady => IsActive && _summary.IsClaimable;

    public override void Initialize()
    {
        Own(WorldMessenger.Subscribe(QuestGroupType.StageMission, _ => UpdateUI()));
        this.Listen<UpdateQuestProgressMessage>(_ => UpdateUI());
        this.Listen<FinishedPrepareStageMessage>(_ => UpdateUI());
        UpdateUI();
    }

    public override void UpdateUI()
    {
        var current = Saves.PlayerStageMissionOperation.GetCurrentBoxInfoTask();
        _track = current?.Track;
        // With no current task the card hides, but the summary keeps what it last showed, which is
        // why IsReady asks IsActive as well as IsClaimable.
        IsActive = current is not null;
        if (current is var (track, level, quest))
        {
            // Show comes before the lines below because they read IsClaimable, which must be about
            // this level and not the one drawn before.
            _summary.Show(track, level, quest);
            _readyToClaim.IsActive = _card.Shines = _summary.IsClaimable;
            _card.Background = Skin.Card(_summary.IsClaimable ? Tone.Green : null);
        }
    }

    protected override Widget BuildView() =>
        Kit.Tappable(
                "mission",
                Kit.Row(
                        8,
                        new MissionSummary(iconSize: 88, titleLines: 1).Grown().As(out _summary),
                        Kit.Tag(Tone.Green, "claim")
                            .Named("claim")
                            .Moving(IdleMotion.Pulse)
                            .Blocking()
                            .PointedAtOnFirstStage(
                                new TutorialHand(HandRank.Feature, "tutorial_claim_mission")
                                {
                                    Side = PositionType.Bottom,
                                }
                            )
                            .As(out _readyToClaim)
                    )
                    .Padded(new Edges(12, 8, 14, 10))
                    .As(out _card)
            )
            .OnClick(OnClickBox);

    /// <summary>
    /// An unreached milestone ignores the tap in an event world, where the stall ids would lead to
    /// the event's stalls, and for quest types without a target, such as ServeCustomer.
    /// </summary>
    private void OnClickBox()
    {
        if (_summary.IsClaimable)
        {
            _summary.Claim();
            _card.Bounce(0.06f);
        }
        else if (
            _track is not null
            && !Gameplay.IsInEventWorld
            && StageMissionTrackVisualHelper.HasNavigateTarget(_track)
        )
        {
            StageMissionTrackVisualHelper.NavigateAsync(_track).Forget();
        }
    }
}
