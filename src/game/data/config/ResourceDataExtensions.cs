/*
 * Merges and scales lists of rewards into new arrays, so the shared table rows stay as they were.
 */
namespace Runtime.DataConfig;

public static class ResourceDataExtensions
{
    /// <summary>One entry per resource with its amounts summed, in order of first appearance.</summary>
    public static ResourceData[] MergeRewards(this IEnumerable<ResourceData> rewards) =>
        [
            .. rewards.GroupBy(
                reward => reward.ResourceId,
                (id, group) => new ResourceData(id, group.Sum(reward => reward.ResourceNumber))
            ),
        ];

    /// <summary>
    /// Flattened first, so a resource found in two lists ends as one summed entry.
    /// </summary>
    public static ResourceData[] MergeRewards(this IEnumerable<IEnumerable<ResourceData>> lists) =>
        lists.SelectMany(list => list).MergeRewards();

    /// <summary>
    /// Each entry is cut on its own: two entries of 3 at 1.5 give 4 + 4, but merged first they give
    /// 9.
    /// </summary>
    public static ResourceData[] Multiply(this IEnumerable<ResourceData> rewards, float factor) =>
        [.. rewards.Select(reward => reward * factor)];
}
