namespace Runtime.Progression;

/// <summary>Lists the open tracks of the stage's missions, so that they can be claimed in any order.</summary>
public sealed class StageMissionOverviewPopup : BaseModal<EmptyModalData>
{
    private const int MostRows = 4;
    private const float RowSpacing = 16;

    private Button _closeButton = null!;
    private Image _stageIcon = null!;
    private Label _stageNameText = null!;
    private ProgressBar _progress = null!;
    private VerticalRecyclingScroller _scroller = null!;
    private Widget _allDone = null!;
    private Widget _list = null!;

    private static PlayerStageMissionOperation Missions => SaveLoadManager.Instance.PlayerStageMissionOperation;

    protected override Widget BuildView() =>
        Kit.Dialog(
            "missions_title",
            out _closeButton,
            Kit.HeroBanner(
                Tone.Blue,
                Kit.Icon(260).As(out _stageIcon),
                Kit.Outlined(size: 52).As(out _stageNameText),
                Kit.Outlined("missions_claimed", 34),
                Kit.ProgressBar(Tone.Orange).As(out _progress)
            ),
            Kit.Stack(
                    new VerticalRecyclingScroller(RowSpacing).Fill().As(out _scroller),
                    Kit.Column(
                            16,
                            Kit.Stack(Kit.Sunburst(460), Kit.Icon(IconIds.Trophy, 260).Moving(IdleMotion.Bob)),
                            Kit.Heading("missions_all_done", 52)
                        )
                        .As(out _allDone)
                )
                .As(out _list)
        );

    // The window is as tall as the rows it holds, up to four, so that no empty paper is left under the last; with none
    // left, the picture of a stage whose missions are all done takes the room of all four.
    private static float ListHeight(int rows) =>
        (rows == 0 ? MostRows : Math.Min(rows, MostRows)) * (StageMissionOverviewItemControl.RowHeight + RowSpacing);

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        var world = SaveLoadManager.Instance.PlayerWorldOperation;
        _stageIcon.Load(UISpriteKeys.GetStageIcon(world.VisualWorldId, world.CurrentStageId));
        _stageNameText.Text = DataUtils.GetStageName(world.VisualWorldId, world.CurrentStageId);
        this.Listen<UpdateQuestProgressMessage>(_ => LoadItems());
        Own(WorldMessenger.Subscribe(QuestGroupType.StageMission, _ => LoadItems()));
        LoadItems();
    }

    private void LoadItems()
    {
        var milestones = Missions.GetSortedMilestones();
        _progress.SetProgress(
            milestones.Count(goal => Missions.IsClaimedQuest(goal.Track.Quest.GetSavedId(goal.Level.QuestLevel))),
            milestones.Count
        );

        // Progress comes with every guest. Rows that stay are redrawn in place, so that no tap on them is lost.
        var slots = Missions.GetActiveTrackSlots();
        var rows = _scroller.CurrentCells.Select(cell => (StageMissionOverviewItemControl)cell.Control).ToList();
        _allDone.IsActive = slots.Count == 0;
        _list.Height = ListHeight(slots.Count);
        if (rows.Select(row => row.Track).SequenceEqual(slots.Select(slot => slot.Track)))
        {
            rows.ForEach(row => row.UpdateUI());
            return;
        }

        _scroller.Generate(
            ControlIds.StageMissionOverviewItem,
            [.. slots.Select(slot => new StageMissionOverviewItemControl.Data(slot.Track, slot.Quest))]
        );
    }
}
