using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>A world event's quest between its free and its premium reward.</summary>
public sealed class WorldEventRewardItemControl : BaseCell<WorldEventRewardItemControl.Data>
{
    /// <summary>
    /// How narrow a row may be beside others across a wide page: its two tracks, and room for a quest's description
    /// on three lines between them.
    /// </summary>
    public const float LeastWidth = 940;

    private const float TrackWidth = 272;

    // As tall as the room that the bar's line has under three lines of a quest's words.
    private const float BadgeSize = 60;

    private const float RowHeight = 224;
    private const float CardPadding = 10;
    private const float CardSides = 18;
    private const float TrackSpacing = 14;
    private const float IconSpacing = 10;

    // The quest's picture takes what a row leaves its card past the room of three lines of the quest's words, between
    // the least size, in a row as narrow as a row beside others may be, and the most, in a roomy one.
    private const float WordsWidth = 360;
    private const float LeastIconSize = 80;
    private const float MostIconSize = 104;

    // The room that a quest's words have in its card over the bar's line: three lines at their own size, or four as
    // they shrink in a narrow row. Held to it, the words shrink rather than push the bar's line out of the card.
    private const float WordsHeight = RowHeight - 2 * CardPadding - Kit.CardSpacing - BadgeSize;

    // A stall quest's target is its stage times this, plus the stall's place from 1.
    private const int TargetsPerStage = 1000;

    private Widget _row = null!;
    private Widget _card = null!;
    private Image _questIcon = null!;
    private Label _description = null!;
    private ProgressBar _progressBar = null!;
    private BadgeEmblem _badge = null!;
    private PassReward _normalReward = null!;
    private PassReward _premiumReward = null!;
    private Data _data = null!;

    /// <summary>The three columns of the track, for its rows and for the heading over them.</summary>
    public static Row BetweenTracks(Widget free, Widget middle, Widget premium) =>
        Kit.Row(TrackSpacing, Track(free), middle.Grown().Stretched(), Track(premium));

    /// <summary>The names of the tracks over a column of rows.</summary>
    public static Row TrackNames() =>
        BetweenTracks(
            Kit.Tag(Tone.Blue, "pass_track_free"),
            Kit.Heading("world_event_missions", 40),
            Kit.Tag(Tone.Plum, "pass_track_premium")
        );

    /// <summary>A track's rows, as many columns of them as a wide page holds, which ends it at its last whole line.</summary>
    public static TrackColumns Columns(bool namesOneColumn, out VerticalRecyclingScroller list) =>
        new(
            TrackNames,
            list = new VerticalRecyclingScroller { LeastCellWidth = LeastWidth, ShowsWholeLinesWhenWide = true }.Named(
                "quests"
            ),
            namesOneColumn
        );

    public override void Initialize(Data data)
    {
        _data = data;
        var (quest, badge, _) = data.Step;
        var food = GetFood(data.EventId, quest);
        _row.Named($"quest-{quest.QuestId}");
        _description.Text = DataUtils.GetQuestDescription(
            quest.QuestType,
            quest.QuestTargetId,
            data.Step.Level.QuestRequireNumber,
            food
        );
        _questIcon.Load(
            food == FoodType.None ? UISpriteKeys.GetSpriteQuest(quest.QuestType) : UISpriteKeys.GetSpriteFood(food)
        );
        _badge.IsActive = badge != EventBadge.None;
        _badge.Show(data.EventId, badge);
        _normalReward.Show(data.Step.FreeReward);
        _premiumReward.Show(data.Step.PremiumReward);
    }

    public override void OnBecomeVisible(ScrollerSide side) => UpdateUI();

    public void UpdateUI()
    {
        var step = _data.Step;
        var isLive = _data.Claim is not null;
        var (isReached, state) = isLive ? (step.IsReached, step.Record.QuestStateType) : (false, QuestStateType.None);
        _normalReward.SetState(isReached, isOwned: true, state == QuestStateType.Claimed);
        _premiumReward.SetState(
            isReached,
            !isLive || WorldEvent.IsUnlockedBattlePass(),
            isLive && WorldEvent.IsClaimedPremium(step.Quest, level: 0)
        );
        _card.Background = Skin.Card(state == QuestStateType.CanClaim ? Tone.Orange : null);
        _progressBar.IsActive = isLive;
        _progressBar.SetProgress(
            Math.Min(step.Record.CurrentValue, step.Level.QuestRequireNumber),
            step.Level.QuestRequireNumber
        );
    }

    protected override Widget BuildView() =>
        BetweenTracks(
                new PassReward("free", Tone.Blue, OnClaim).As(out _normalReward),
                Kit.Card(
                        Kit.Row(
                            IconSpacing,
                            Kit.Icon(LeastIconSize).Named("quest").As(out _questIcon),
                            Kit.Heading(size: 32)
                                .Lines(4)
                                .AtMost(height: WordsHeight)
                                .AlignedStart()
                                .Grown()
                                .Named("description")
                                .As(out _description)
                        ),
                        // The badge ends the bar's line, so that it covers neither the quest's words nor its bar; a row
                        // that only displays its quest keeps the badge there, with no bar beside it.
                        Kit.Row(
                            10,
                            Kit.Stack(Kit.ProgressBar(height: 42).Stretched(Axes.X).As(out _progressBar)).Grown(),
                            new BadgeEmblem(BadgeSize).Turned(8).As(out _badge)
                        )
                    )
                    .Padded((CardSides, CardPadding))
                    .As(out _card),
                new PassReward("premium", Tone.Plum, OnClaim).As(out _premiumReward)
            )
            .Tall(RowHeight)
            .As(out _row);

    protected override void ArrangeContent(Rect area)
    {
        var card = area.Width - 2 * (TrackWidth + TrackSpacing + CardSides);
        var icon = Scalar.Clamp(card - IconSpacing - WordsWidth, LeastIconSize, MostIconSize);
        if (Math.Abs(icon - (_questIcon.Width ?? 0)) > 0.5f)
        {
            _questIcon.Sized(icon);
        }

        base.ArrangeContent(area);
    }

    private static Widget Track(Widget content) => Kit.Stack(content.Stretched()).Wide(TrackWidth).Stretched(Axes.Y);

    private static FoodType GetFood(EventId eventId, QuestConfigItem quest)
    {
        var (stageId, place) = Math.DivRem(quest.QuestTargetId, TargetsPerStage);
        var stages = DataConfigManager.Instance.Load<StallsEventWorldConfig>(
            DataConfigKeys.GetEventWorldStalls(eventId)
        );
        return
            quest.QuestType is QuestType.UnlockStall or QuestType.UpgradeStallToLevel
            && stages.TryGetStallsMachines(stageId, out var stage)
            ? stage.Stalls.ElementAtOrDefault(place - 1)?.FoodType ?? FoodType.None
            : FoodType.None;
    }

    private void OnClaim() => _data.Claim?.Invoke();

    public sealed class Data(EventId eventId, WorldEventTrack.Step step, Action? claim = null) : CellData
    {
        public EventId EventId => eventId;

        public WorldEventTrack.Step Step => step;

        /// <summary>A row without it only displays the quest and its rewards.</summary>
        public Action? Claim => claim;
    }
}
