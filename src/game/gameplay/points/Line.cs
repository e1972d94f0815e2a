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
