namespace Runtime.Core;

/// <summary>
/// A list of listeners that may change while it is being walked, and that is walked without allocating. A walk skips
/// whoever has been removed since it began, and does not reach whoever has been added.
/// </summary>
public sealed class SnapshotList<T>
    where T : class
{
    private T[] _items = [];

    public int Count => _items.Length;

    public void Add(T item) => _items = [.. _items, item];

    /// <summary>Removes the first occurrence, if there is one.</summary>
    public void Remove(T item)
    {
        var index = Array.IndexOf(_items, item);
        if (index >= 0)
        {
            _items = [.. _items.AsSpan(0, index), .. _items.AsSpan(index + 1)];
        }
    }

    public Walk GetEnumerator() => new(this);

    public struct Walk(SnapshotList<T> list)
    {
        private readonly T[] _snapshot = list._items;
        private int _index = -1;

        public readonly T Current => _snapshot[_index];

        public bool MoveNext()
        {
            while (++_index < _snapshot.Length)
            {
                if (list._items == _snapshot || Array.IndexOf(list._items, Current) >= 0)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
