namespace Runtime.Core;

/// <summary>
/// What a change of stage leaves to the collector: the left stage's nodes and models, and what building the new one
/// took on the way, much of it arrays large enough to be kept apart, which only a full collection frees. The collector
/// would keep it all resident until its own next full collection, minutes of play later.
/// </summary>
public static class StageLeftovers
{
    /// <summary>
    /// Turned on in the runtime configuration of a program that shows one game. Tests run many games in a process,
    /// where a full collection at each of their changes would stop them all, and leave it off.
    /// </summary>
    public const string Switch = "Saltmarket.CollectStageLeftovers";

    /// <summary>
    /// Collects in full, once the new stage stands and while the curtain still hides the world, so that the pause falls
    /// in a frame nobody sees; what is collected goes back to the system.
    /// </summary>
    public static void Collect()
    {
        if (AppContext.TryGetSwitch(Switch, out var isOn) && isOn)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }
}
