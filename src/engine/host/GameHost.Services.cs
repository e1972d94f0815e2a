namespace Runtime.Engine;

// Services and managers are looked up many times a frame, so each type owns a fixed slot of an array.
public sealed partial class GameHost
{
    private static int _slotCount;

    private readonly List<IDisposable> _disposables = [];
    private object?[] _slots = new object?[128];

    /// <summary>Makes <paramref name="instance"/> this game's <typeparamref name="T"/>, disposed when it quits.</summary>
    public T Provide<T>(T instance)
        where T : class
    {
        var slot = Slot<T>.Index;
        if (slot >= _slots.Length)
        {
            Array.Resize(ref _slots, slot * 2);
        }

        _slots[slot] = instance;
        if (instance is IDisposable disposable && !_disposables.Contains(disposable))
        {
            _disposables.Add(disposable);
        }

        return instance;
    }

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"This game has no {typeof(T).Name} yet.");

    public T? Find<T>()
        where T : class => Slot<T>.Index < _slots.Length ? (T?)_slots[Slot<T>.Index] : null;

    /// <summary>This game's one <typeparamref name="T"/>, made on first use: the body of a manager's accessor.</summary>
    public T GetOrCreate<T>()
        where T : class, new() => Find<T>() ?? Provide(new T());

    private void DisposeProvided()
    {
        for (var i = _disposables.Count - 1; i >= 0; i--)
        {
            Log.Guard(_disposables[i].Dispose);
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotCount);
    }
}
