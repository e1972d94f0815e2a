namespace Runtime.Progression;

/// <summary>The stage's milestones as beads on a bar, which is filled up to the current one.</summary>
public sealed class MilestoneProgressBarControl : HomeBaseItem
{
    private const float TweenDurationSeconds = 0.3f;

    // Narrower than the band between the side rails, and centred in it on a phone's width, so that a countdown under a
    // rail's first button keeps its full size beside the beads in the languages with the longest words for a time.
    private const float VisibleWidth = 520;
    private const int MostNodesInView = 9;

    private ScrollView _scroll = null!;
    private ProgressBar _fill = null!;
    private Row _nodes = null!;
    private Tween? _tween;

    public override void Initialize()
    {
        Own(WorldMessenger.Subscribe(QuestGroupType.StageMission, _ => UpdateUI()));
        this.Listen<FinishedPrepareStageMessage>(_ => UpdateUI());
        UpdateUI();
        _tween?.Complete();
    }

    public override void UpdateUI()
    {
        _tween?.Kill();
        var missions = Saves.PlayerStageMissionOperation;
        var (total, current) = (missions.GetTotalMilestoneCount(), missions.GetCurrentMilestoneIndex());
        IsActive = total > 0;
        if (!IsActive)
        {
            return;
        }

        var pitch = VisibleWidth / Math.Min(total, MostNodesInView);
        RebuildNodes(total, current, pitch);

        // The last milestone that was claimed stays in view, at the left edge.
        var from = new Vector2(_scroll.Distance, _fill.Value);
        var to = new Vector2(
            Scalar.Clamp((current - 1) * pitch, 0, Math.Max(0, total * pitch - VisibleWidth)),
            Math.Min(1, (float)current / Math.Max(1, total - 1))
        );
        _tween = Tween
            .Between(from, to, TweenDurationSeconds, value => (_scroll.Distance, _fill.Value) = (value.X, value.Y))
            .Eased(Ease.OutQuad)
            .OwnedBy(this);
    }

    protected override Widget BuildView() =>
        Kit.Row(
                14,
                new ScrollView(
                    Kit.Stack(
                        Kit.ProgressBar(height: 24).Named("fill").Stretched(Axes.X).As(out _fill),
                        Kit.Row(0).As(out _nodes)
                    ),
                    isHorizontal: true
                )
                    .Sized(VisibleWidth, 60)
                    .As(out _scroll),
                Kit.IconButton(IconIds.Clipboard, Tone.Orange, 76)
                    .Named("missions")
                    .OnClick(() => WorldMessenger.Publish(new ShowModalMessage(ModalIds.StageMissionOverview)))
            )
            .Named("milestones");

    private void RebuildNodes(int total, int current, float pitch)
    {
        foreach (var node in _nodes.Children.ToArray())
        {
            node.Destroy();
        }

        _fill.Margin = new Edges(pitch / 2, 0, pitch / 2, 0);
        for (var index = 0; index < total; index++)
        {
            var node =
                index < current ? Kit.Icon(IconIds.Star, 52).Named("claimed")
                : index == total - 1 ? Kit.Icon(IconIds.Trophy, 56)
                : Kit.Icon(IconIds.StarEmpty, index == current ? 52 : 42);
            _nodes.Add(Kit.Stack(node.Moving(index == current ? IdleMotion.Pulse : IdleMotion.None)).Wide(pitch));
        }
    }
}
