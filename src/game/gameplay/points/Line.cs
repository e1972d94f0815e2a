namespace Runtime.Gameplay;

/// <summary>The places of one queue or one drive-through lane.</summary>
public sealed class Line<TPlace>(IEnumerable<TPlace> places)
    where TPlace : QueuePlace
{
    private readonly TPlace[] _headFirst = [.. places.OrderByDescending(place => place.Index)];

    public static Line<TPlace> Empty { get; } = new([]);

    /// <summary>From the head of the line to its tail.</summary>
    public IReadOnlyList<TPlace> Places => _headFirst;

    /// <summary>Whether the line has no place that is open yet.</summary>
    public bool IsEmpty => !Array.Exists(_headFirst, static place => place.IsUnlocked);

    public TPlace? Final => Array.Find(_headFirst, static place => place.IsFinal);

    /// <summary>The free place nearest the head.</summary>
    public TPlace? ForemostFree => Array.Find(_headFirst, static place => place.IsAvailable);

    /// <summary>
    /// How many guests come when <paramref name="listed"/> is gone through in turn and each place that is still free
    /// when its turn comes sends for one. A new guest takes the free place nearest the head, not the one that sent for
    /// them, so where the back of the line is listed first, its places are taken before their turn and bring nobody.
    /// </summary>
    public int CountGuestsSentFor(IEnumerable<TPlace> listed)
    {
        var free = Array.FindAll(_headFirst, static place => place.IsAvailable);
        var sent = 0;
        foreach (var place in listed)
        {
            // The first guests sent hold the free places nearest the head.
            if (Array.IndexOf(free, place) >= sent)
            {
                sent++;
            }
        }

        return sent;
    }

    /// <summary>The next open place towards the tail; none for the tail itself.</summary>
    public TPlace? Behind(TPlace place)
    {
        foreach (var other in _headFirst)
        {
            if (other.Index < place.Index && other.IsUnlocked)
            {
                return other;
            }
        }

        return null;
    }
}
