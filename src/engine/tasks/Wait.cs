namespace Runtime.Engine;

/// <summary>The ways a task can wait on the main loop. A cancelled wait never resumes normally.</summary>
public static class Wait
{
    private static FrameTime Time => GameHost.Current.Time;
    private static long NextFrameNumber => Time.FrameNumber + 1;

    public static Task NextFrame(CancellationToken token = default) => Frames(1, token);

    public static Task Frames(int count, CancellationToken token = default) =>
        Schedule(new PendingWait(Time.FrameNumber + count, token));

    /// <summary>Waits in scaled time, and at least until the next frame.</summary>
    public static Task Seconds(float seconds, CancellationToken token = default) =>
        Schedule(new PendingWait(NextFrameNumber, token) { Elapsed = Time.Elapsed + seconds });

    public static Task UnscaledSeconds(float seconds, CancellationToken token = default) =>
        Schedule(new PendingWait(NextFrameNumber, token) { UnscaledElapsed = Time.UnscaledElapsed + seconds });

    /// <summary>Tests the condition now and then once a frame. Does not yield if it already holds.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        !token.IsCancellationRequested && condition()
            ? Task.CompletedTask
            : Schedule(new PendingWait(NextFrameNumber, token) { Condition = condition });

    /// <summary>
    /// Gives a task so many unscaled seconds. False means that it is still running; its failure is passed on.
    /// </summary>
    public static async Task<bool> AtMost(float seconds, Task task, CancellationToken token = default)
    {
        var time = Time;
        var deadline = time.UnscaledElapsed + seconds;
        await Until(() => task.IsCompleted || time.UnscaledElapsed >= deadline, token);
        if (!task.IsCompleted)
        {
            return false;
        }

        await task;
        return true;
    }

    /// <summary>Gives a call so many unscaled seconds, and cancels its token when they are up.</summary>
    /// <exception cref="TimeoutException">It did not answer in time.</exception>
    public static async Task<T> Answer<T>(float seconds, Func<CancellationToken, Task<T>> call)
    {
        using var abandoned = new CancellationTokenSource();
        var answer = call(abandoned.Token);
        if (await AtMost(seconds, answer))
        {
            return await answer;
        }

        abandoned.Cancel();
        throw new TimeoutException($"No answer came within {seconds} s.");
    }

    private static Task Schedule(PendingWait wait) => GameHost.Current.Scheduler.Add(wait);
}
