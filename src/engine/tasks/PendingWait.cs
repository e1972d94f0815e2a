namespace Runtime.Engine;

/// <summary>A suspended task and everything that must hold before it goes on.</summary>
internal sealed class PendingWait(long frame, CancellationToken token) : TaskCompletionSource
{
    public CancellationToken Token => token;
    public double Elapsed { get; init; }
    public double UnscaledElapsed { get; init; }
    public Func<bool>? Condition { get; init; }

    public bool TryResume(FrameTime time)
    {
        // Cancellation is noticed here rather than inside Cancel(), so a teardown is never re-entered by its victims.
        if (token.IsCancellationRequested)
        {
            SetCanceled(token);
            return true;
        }

        if (time.FrameNumber < frame || time.Elapsed < Elapsed || time.UnscaledElapsed < UnscaledElapsed)
        {
            return false;
        }

        try
        {
            if (Condition?.Invoke() == false)
            {
                return false;
            }
        }
        catch (Exception exception)
        {
            SetException(exception);
            return true;
        }

        SetResult();
        return true;
    }
}
