using System.Buffers;

namespace Runtime.Engine.Modeling;

/// <summary>
/// Values gathered while a model is built, in storage borrowed from the shared pool: a growing list would leave twice
/// the finished model behind as garbage. <see cref="ToArrayAndReturn"/> hands the storage back.
/// </summary>
internal sealed class BorrowedList<T>
{
    private const int FirstLength = 256;

    private T[] _items = [];

    public int Count { get; private set; }

    public ReadOnlySpan<T> Items => _items.AsSpan(0, Count);

    public void Add(params ReadOnlySpan<T> values)
    {
        if (Count + values.Length > _items.Length)
        {
            Grow(Count + values.Length);
        }

        values.CopyTo(_items.AsSpan(Count));
        Count += values.Length;
    }

    /// <summary>The values, exactly as many as there are. The list is empty afterwards.</summary>
    public T[] ToArrayAndReturn()
    {
        var values = Items.ToArray();
        Return();
        return values;
    }

    private void Grow(int needed)
    {
        var larger = ArrayPool<T>.Shared.Rent(Math.Max(needed, Math.Max(FirstLength, 2 * _items.Length)));
        Items.CopyTo(larger);
        var count = Count;
        Return();
        (_items, Count) = (larger, count);
    }

    private void Return()
    {
        if (_items.Length > 0)
        {
            ArrayPool<T>.Shared.Return(_items);
        }

        (_items, Count) = ([], 0);
    }
}
