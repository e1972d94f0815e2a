using System.Collections.Concurrent;

namespace Runtime.Engine;

/// <summary>Keeps tasks on the main loop. Game code reaches it through <see cref="Wait"/>.</summary>
public sealed class Scheduler(FrameTime time) : SynchronizationContext
{
    // Other threads post here too: that is how an HTTP reply gets back to the main loop.
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly List<PendingWait> _waits = [];

    public int PendingWaits => _waits.Count;

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    internal Task Add(PendingWait wait)
    {
        if (wait.Token.IsCancellationRequested)
        {
            return Task.FromCanceled(wait.Token);
        }

        _waits.Add(wait);
        return wait.Task;
    }

    internal void RunPosted()
    {
        while (_posted.TryDequeue(out var posted))
        {
            try
            {
                posted.Callback(posted.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Resumes tasks in the order in which they began to wait.</summary>
    internal void ResumeDueWaits()
    {
        var count = _waits.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var wait = _waits[i];
            if (!wait.TryResume(time))
            {
                _waits[kept++] = wait;
            }
        }

        // Resumed tasks may have added new waits behind the ones just walked.
        _waits.RemoveRange(kept, count - kept);
    }
}
