namespace Runtime.Core;

/// <summary>
/// What a change of stage leaves to the collector: the left stage's nodes and models, and what building the new one
/// took on the way, much of it arrays large enough to be kept apart, which only a full collection frees. A collection
/// under the curtain comes before the new stage has drawn and moved, and the collector's own next full one may be
/// minutes away, with all of it resident until then.
/// </summary>
public static class StageLeftovers
{
    /// <summary>By then the new stage has drawn its first guests, built what its camera shows and gone quiet.</summary>
    public const float PlayInSeconds = 3;

    /// <summary>
    /// Once the stage has been played in, asks for a full collection in the background: the frames run on through it,
    /// paused only as long as the collector takes to find where to start. A stage left sooner asks for none.
    /// </summary>
    public static async Task CollectOncePlayedIn(CancellationToken stage)
    {
        await Wait.Seconds(PlayInSeconds, stage);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
    }
}
