using System.Collections;

namespace Runtime.Engine;

internal interface IRunningSet
{
    void Offer(SceneObject sceneObject);
    void Withdraw(SceneObject sceneObject);
    void Compact();
}

/// <summary>
/// Running objects of one type, oldest first. It may change while it is walked: a walk skips what has stopped and does
/// not reach what started after it began. A walk must not span frames.
/// </summary>
public sealed class RunningSet<T> : IRunningSet, IReadOnlyCollection<T>
    where T : class
{
    private readonly List<T?> _slots = [];
    private readonly Dictionary<T, int> _slotOf = new(ReferenceEqualityComparer.Instance);

    internal RunningSet(IEnumerable<T> alreadyRunning)
    {
        foreach (var item in alreadyRunning)
        {
            Append(item);
        }
    }

    public int Count => _slotOf.Count;

    /// <summary>Changes whenever a member joins or leaves, for those who cache something about the set.</summary>
    public int Version { get; private set; }

    public Enumerator GetEnumerator() => new(_slots);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void IRunningSet.Offer(SceneObject sceneObject)
    {
        if (sceneObject is T item)
        {
            Append(item);
        }
    }

    void IRunningSet.Withdraw(SceneObject sceneObject)
    {
        if (sceneObject is T item && _slotOf.Remove(item, out var slot))
        {
            _slots[slot] = null;
            Version++;
        }
    }

    void IRunningSet.Compact()
    {
        // Holes are cheap to skip, so they are closed only once there are many.
        if (_slots.Count - Count <= Count / 4)
        {
            return;
        }

        _slots.RemoveAll(static item => item is null);
        for (var slot = 0; slot < _slots.Count; slot++)
        {
            _slotOf[_slots[slot]!] = slot;
        }
    }

    private void Append(T item)
    {
        _slotOf.Add(item, _slots.Count);
        _slots.Add(item);
        Version++;
    }

    public struct Enumerator(List<T?> slots) : IEnumerator<T>
    {
        private readonly int _end = slots.Count;
        private int _next;

        public T Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (_next < _end)
            {
                if (slots[_next++] is { } item)
                {
                    Current = item;
                    return true;
                }
            }

            return false;
        }

        public void Reset() => _next = 0;

        public readonly void Dispose() { }
    }
}
