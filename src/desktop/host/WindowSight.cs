namespace Runtime.Desktop;

/// <summary>
/// Whether a Wayland compositor still shows the window, from the frames it asks for. One that has hidden the window, on
/// another workspace or behind others, may say nothing of it: it only stops answering the window's requests for a
/// frame, and answers the one left waiting once the window is back in sight. A compositor that is merely slow still
/// answers each within a fraction of this.
/// </summary>
/// <remarks>
/// A request answers only once the surface has been committed with it, and the window library may leave a picture
/// unshown, and so the request uncommitted. A window resting on such a request would never hear that it is back in
/// sight: while it rests, the request is made again on a commit of its own, soon and then more and more seldom, each
/// one staying with the compositor until the window is shown again.
/// </remarks>
internal sealed class WindowSight
{
    /// <summary>A request for a frame left unanswered this long means that the window is out of sight.</summary>
    public static readonly TimeSpan Unanswered = TimeSpan.FromSeconds(0.5);

    /// <summary>How long after the first the request is made again, a gap that doubles each time up to the longest.</summary>
    public static readonly TimeSpan FirstGap = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LongestGap = TimeSpan.FromSeconds(30);

    private readonly Lock _lock = new();
    private TimeSpan? _askedAt;
    private TimeSpan? _askedAgainAt;
    private TimeSpan _gap;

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
            (_askedAt, _askedAgainAt) = (null, null);
        }
    }

    public bool IsWithheld(TimeSpan now)
    {
        lock (_lock)
        {
            return IsWithheldNow(now);
        }
    }

    /// <summary>
    /// Whether the resting window should make its request again now, on a commit of its own; true once for each time.
    /// </summary>
    public bool TakeAskingAgain(TimeSpan now)
    {
        lock (_lock)
        {
            if (!IsWithheldNow(now) || (_askedAgainAt is { } last && now - last < _gap))
            {
                return false;
            }

            _gap = _askedAgainAt is null ? FirstGap : TimeSpan.FromTicks(Math.Min(_gap.Ticks * 2, LongestGap.Ticks));
            _askedAgainAt = now;
            return true;
        }
    }

    private bool IsWithheldNow(TimeSpan now) => _askedAt is { } asked && now - asked >= Unanswered;
}
