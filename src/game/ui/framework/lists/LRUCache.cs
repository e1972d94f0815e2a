using System.Diagnostics.CodeAnalysis;

namespace Runtime.UI;

/// <summary>Keeps entries in order of use and hands the ones that it lets go of to <paramref name="onDestroy"/>.</summary>
/// <param name="capacity">0 keeps nothing; a negative capacity has no limit.</param>
public sealed class LRUCache<TKey, TValue>(Action<TKey, TValue>? onDestroy, int capacity)
    where TKey : notnull
{
    private readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value)>> _nodes = [];
    private readonly LinkedList<(TKey Key, TValue Value)> _oldestFirst = [];
    private int _capacity = capacity;

    public int Count => _nodes.Count;

    /// <summary>Counts as a use.</summary>
    public TValue? Get(TKey key) => Refresh(key) ? _nodes[key].Value.Value : default;

    /// <summary>Does not count as a use.</summary>
    public bool TryGet(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        value = _nodes.TryGetValue(key, out var node) ? node.Value.Value : default;
        return node is not null;
    }

    /// <summary>A key that is already there counts as used and keeps its first value.</summary>
    public void Add(TKey key, TValue value)
    {
        if (Refresh(key))
        {
            return;
        }

        _nodes[key] = _oldestFirst.AddLast((key, value));
        if (_capacity >= 0)
        {
            TrimTo(_capacity);
        }
    }

    /// <summary>Hands the entry to the caller instead of destroying it.</summary>
    public TValue? Remove(TKey key)
    {
        if (!_nodes.Remove(key, out var node))
        {
            return default;
        }

        _oldestFirst.Remove(node);
        return node.Value.Value;
    }

    /// <summary>A negative capacity empties the cache before it lifts the limit.</summary>
    public void SetCapacity(int newCapacity)
    {
        _capacity = newCapacity;
        TrimTo(newCapacity);
    }

    public void Clear() => TrimTo(0);

    private bool Refresh(TKey key)
    {
        if (!_nodes.TryGetValue(key, out var node))
        {
            return false;
        }

        _oldestFirst.Remove(node);
        _oldestFirst.AddLast(node);
        return true;
    }

    private void TrimTo(int count)
    {
        while (Count > count && _oldestFirst.First is { Value: var (key, value) })
        {
            Remove(key);
            onDestroy?.Invoke(key, value);
        }
    }
}
