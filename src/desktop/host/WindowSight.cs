namespace Runtime.Desktop;

/// <summary>
/// Whether a Wayland compositor still shows the window, from the frames it asks for. One that has hidden the window, on
/// another workspace or behind others, may say nothing of it: it only stops answering the window's requests for a
/// frame, and answers the one left waiting once the window is back in sight. A compositor that is merely slow still
/// answers each within a fraction of this.
/// </summary>
internal sealed class WindowSight
{
    /// <summary>A request for a frame left unanswered this long means that the window is out of sight.</summary>
    public static readonly TimeSpan Unanswered = TimeSpan.FromSeconds(0.5);

    private readonly Lock _lock = new();
    private TimeSpan? _askedAt;

    /// <summary>Whether a request is waiting for its answer.</summary>
    public bool IsAsking
    {
        get
        {
            lock (_lock)
            {
                return _askedAt is not null;
            }
        }
    }

    public void NoteAsked(TimeSpan now)
    {
        lock (_lock)
        {
            _askedAt ??= now;
        }
    }

    /// <summary>On any thread: the compositor may be heard on one of the window library's own.</summary>
    public void NoteAnswered()
    {
        lock (_lock)
        {
            _askedAt = null;
        }
    }

    public bool IsWithheld(TimeSpan now)
    {
        lock (_lock)
        {
            return _askedAt is { } asked && now - asked >= Unanswered;
        }
    }
}
