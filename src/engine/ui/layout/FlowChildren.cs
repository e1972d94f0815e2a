/*
 * Enumerates the active widgets that do not float, skipping other nodes. As a struct it keeps its
 * place when copied, so a layout can look ahead with one copy and follow with another.
 */
namespace Runtime.Engine.UI;

/// <summary>Walks the children that take room in a layout, without allocating.</summary>
public ref struct FlowChildren(ReadOnlySpan<Node> children)
{
    private readonly ReadOnlySpan<Node> _children = children;
    private int _index = -1;

    /// <summary>
    /// Valid only after MoveNext has returned true, as the index starts before the first child.
    /// </summary>
    public readonly Widget Current => (Widget)_children[_index];

    public readonly FlowChildren GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++_index < _children.Length)
        {
            if (_children[_index] is Widget { IsActive: true, IsFloating: false })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Counts on a copy, so this walk keeps its place, and children already passed are left out.
    /// </summary>
    public readonly int Count()
    {
        var count = 0;
        foreach (var _ in this)
        {
            count++;
        }

        return count;
    }
}
