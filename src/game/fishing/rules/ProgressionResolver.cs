namespace Runtime.Fishing;

public static class ProgressionResolver
{
    /// <summary>The milestones within the total weight whose ground or rod is still locked, by rising level.</summary>
    public static List<ProgressionMilestoneConfigItem> ResolveNewlyUnlocked(
        float totalWeightKg,
        IEnumerable<ProgressionMilestoneConfigItem> milestones,
        IReadOnlyCollection<int> unlockedMapIds,
        IReadOnlyCollection<int> unlockedRodIds
    ) =>
        [
            .. from milestone in milestones
            let unlocked = milestone.UnlockType == ProgressionUnlockType.Rod ? unlockedRodIds : unlockedMapIds
            where milestone.RequiredTotalWeightKg <= totalWeightKg && !unlocked.Contains(milestone.UnlockId)
            orderby milestone.Level
            select milestone,
        ];
}
