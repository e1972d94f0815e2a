namespace Runtime.Tests;

internal static class Allocation
{
    private const int Runs = 3;

    /// <summary>
    /// The bytes that a repeatable action allocates, as the least of a few runs: a background collection set off by
    /// another test charges this thread for the part of its buffer that it had not used.
    /// </summary>
    public static long Of(Action action) => Enumerable.Range(0, Runs).Min(_ => Measure(action));

    private static long Measure(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
