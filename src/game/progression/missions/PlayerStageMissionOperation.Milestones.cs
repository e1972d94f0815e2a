namespace Runtime.Progression;

public sealed partial class PlayerStageMissionOperation
{
    private const int SlotCount = 4;

    /// <summary>Every level of every track of the current stage, in the order of the bar.</summary>
    public List<(StageMissionTrackConfigItem Track, QuestLevelConfigItem Level)> GetSortedMilestones() =>
        [
            .. Tracks
                .SelectMany(track => track.Quest.Items, (track, level) => (track, level))
                .OrderBy(milestone => milestone.level.MilestoneOrder),
        ];

    public int GetTotalMilestoneCount() => Tracks.Sum(track => track.Quest.Items.Length);

    /// <summary>The place of the first unclaimed milestone, or their count when all are claimed.</summary>
    public int GetCurrentMilestoneIndex() => GetSortedMilestones().TakeWhile(IsClaimed).Count();

    /// <summary>The first unclaimed milestone, whatever its track depends on.</summary>
    public (StageMissionTrackConfigItem Track, int Level, PlayerQuestData? Quest)? GetCurrentBoxInfoTask() =>
        GetSortedMilestones().Find(milestone => !IsClaimed(milestone)) is ({ } track, { } level)
            ? (track, level.QuestLevel, FindEntry(track))
            : null;

    /// <summary>The open tracks that the overview shows, each placed by its first unclaimed milestone.</summary>
    public List<(StageMissionTrackConfigItem Track, PlayerQuestData? Quest)> GetActiveTrackSlots() =>
        [
            .. GetSortedMilestones()
                .Where(milestone => !IsClaimed(milestone) && IsTrackDependencyMet(milestone.Track))
                .Select(milestone => (milestone.Track, FindEntry(milestone.Track)))
                .Distinct()
                .Take(SlotCount),
        ];

    public List<(
        StageMissionTrackConfigItem Track,
        PlayerQuestData? Quest,
        bool IsFullyClaimed
    )> GetAllTrackSummaries() => [.. Tracks.Select(track => (track, FindEntry(track), IsTrackFullyClaimed(track)))];

    /// <summary>The current stage's entries, by quest key.</summary>
    public Dictionary<int, PlayerQuestData> GetQuests() =>
        data.StageMissionPlayerQuests.Where(entry => entry.Key / 100 == StageKey).ToDictionary();

    /// <summary>Whether a level, by its saved id, was claimed on the current stage.</summary>
    public bool IsClaimedQuest(int savedId) =>
        data.StageMissionClaimedRewardsWithSavedIds.TryGetValue(StageKey, out var claimed) && claimed.Contains(savedId);

    public bool IsTrackFullyClaimed(StageMissionTrackConfigItem track) =>
        track.Quest.Items.Length > 0 && track.Quest.Items.All(level => IsClaimed((track, level)));

    /// <summary>Only the overview asks this: a track advances and can be claimed regardless.</summary>
    public bool IsTrackDependencyMet(StageMissionTrackConfigItem track) =>
        track.DependsOnQuestId == 0
        || FindTrack(track.DependsOnQuestId) is not { } earlier
        || IsTrackFullyClaimed(earlier);

    private StageMissionTrackConfigItem? FindTrack(int trackId) =>
        Array.Find(Tracks, track => track.Quest.QuestId == trackId);

    private bool IsClaimed((StageMissionTrackConfigItem Track, QuestLevelConfigItem Level) milestone) =>
        IsClaimedQuest(milestone.Track.Quest.GetSavedId(milestone.Level.QuestLevel));
}
