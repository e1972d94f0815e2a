/*
 * Draws one row of the missions popup from a track and its saved quest, both carried by Data.
 * Initialize stores the data and calls UpdateUI, which later runs again when the row scrolls into
 * view or the popup refreshes it in place. UpdateUI works out the level anew each time, so a row
 * moves on to its next milestone after a claim without new data.
 */
namespace Runtime.Progression;

/// <summary>An open track at its first unclaimed level, with a button that claims it or leads the way to it.</summary>
public sealed class StageMissionOverviewItemControl : BaseCell<StageMissionOverviewItemControl.Data>
{
    public const float RowHeight = 170;

    private Widget _card = null!;
    private MissionSummary _summary = null!;
    private CommonButton _claimButton = null!;
    private CommonButton _findButton = null!;
    private Image _waiting = null!;
    private Data _data = null!;

    /// <summary>
    /// The popup compares this with the tracks of the fresh slots to choose between redrawing its
    /// rows and generating them again.
    /// </summary>
    public StageMissionTrackConfigItem Track => _data.Track;

    public override void Initialize(Data data)
    {
        _data = data;
        Name = $"track-{Track.Quest.QuestId}";
        UpdateUI();
    }

    public override void OnBecomeVisible(ScrollerSide side) => UpdateUI();

    public void UpdateUI()
    {
        var (missions, quest) = (SaveLoadManager.Instance.PlayerStageMissionOperation, Track.Quest);
        // Takes the first level in list order that is not claimed: with 1 claimed out of 1, 2 and
        // 3, that is 2. With all claimed it stays on the last. The fallback is evaluated on every
        // call, so a quest needs at least one level.
        var level = quest.Items.FirstOrDefault(
            item => !missions.IsClaimedQuest(quest.GetSavedId(item.QuestLevel)),
            quest.Items[^1]
        );
        _summary.Show(Track, level.QuestLevel, _data.Quest);
        _card.Background = Skin.Card(_summary.IsClaimable ? Tone.Green : null);
        _claimButton.IsActive = _summary.IsClaimable;
        _findButton.IsActive =
            !_summary.IsClaimable
            && !GameplayManager.Instance.IsInEventWorld
            && StageMissionTrackVisualHelper.HasNavigateTarget(Track);
        // Exactly one of the three widgets shows. An unfinished SellFoodOfStall track, for
        // example, can neither be claimed nor navigated to, so it gets the hourglass.
        _waiting.IsActive = !_claimButton.IsActive && !_findButton.IsActive;
    }

    protected override Widget BuildView() =>
        Kit.Row(
                10,
                new MissionSummary(iconSize: 124, titleLines: 2).Grown().As(out _summary),
                Kit.Stack(
                        Kit.Button("claim", size: ButtonSize.Small)
                            .Wide(170)
                            .OnClick(() => _summary.Claim())
                            .As(out _claimButton),
                        Kit.Button("go", Tone.Blue, ButtonSize.Small)
                            .Wide(170)
                            .OnClick(() => Find(Track).Forget())
                            .As(out _findButton),
                        Kit.Icon(IconIds.Hourglass, 72).Moving(IdleMotion.Wiggle).As(out _waiting)
                    )
                    .Wide(170)
            )
            .Padded((18, 8))
            .Tall(RowHeight)
            .As(out _card);

    /// <summary>
    /// Hiding the popup is awaited first, because the navigation then scrolls the stage or opens
    /// another modal. The track comes in as an argument, so the rest does not depend on what the
    /// row holds by then.
    /// </summary>
    private static async Task Find(StageMissionTrackConfigItem track)
    {
        await WorldMessenger.PublishAsync(new HideModalMessage(PlayAnimation: true));
        await StageMissionTrackVisualHelper.NavigateAsync(track);
    }

    public sealed class Data(StageMissionTrackConfigItem track, PlayerQuestData? quest) : CellData
    {
        public StageMissionTrackConfigItem Track => track;
        public PlayerQuestData? Quest => quest;
    }
}
