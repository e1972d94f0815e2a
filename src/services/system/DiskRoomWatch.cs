namespace Runtime.Services;

/// <summary>
/// Asks the system about a disk's room away from the frame: a disk on a network that has stopped answering would
/// otherwise hold the frame as long as it is silent. The frame reads what the last finished look found.
/// </summary>
public sealed class DiskRoomWatch(DiskRoom.Probe probe, Action<Action> start)
{
    private volatile bool _isFull;
    private int _isLooking;

    public DiskRoomWatch()
        : this(DiskRoom.IsFull, work => ThreadPool.UnsafeQueueUserWorkItem(_ => work(), null)) { }

    /// <summary>
    /// Starts a look unless one is under way, and answers with what the last finished one found: not full until one
    /// has. A look that never ends holds back the next ones, never the caller.
    /// </summary>
    public bool IsFull(string folder)
    {
        if (Interlocked.Exchange(ref _isLooking, 1) == 0)
        {
            start(() => Look(folder));
        }

        return _isFull;
    }

    private void Look(string folder)
    {
        try
        {
            _isFull = probe(folder);
        }
        catch (Exception)
        {
            // Away from the frame there is no host to tell, and a failure here would end the game: a disk that cannot
            // be asked about counts as not full, as it does to the system's probe.
            _isFull = false;
        }
        finally
        {
            Volatile.Write(ref _isLooking, 0);
        }
    }
}
