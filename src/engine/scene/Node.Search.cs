namespace Runtime.Engine;

// A search for a type matches a node of that type as well as a component, and takes interfaces.
public partial class Node
{
    /// <summary>This node itself or its first component that is a <typeparamref name="T"/>.</summary>
    public T? Find<T>()
        where T : class
    {
        if (this is T self)
        {
            return self;
        }

        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The nearest match on this node or above it.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first match on this node or below it, depth first.</summary>
    public T? FindBelow<T>(bool includeInactive = false)
        where T : class
    {
        if (Find<T>() is { } own)
        {
            return own;
        }

        foreach (var child in _children)
        {
            if ((includeInactive || child.IsActive) && child.FindBelow<T>(includeInactive) is { } match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every match on this node and below it, depth first.</summary>
    public List<T> FindAllBelow<T>(bool includeInactive = false)
        where T : class
    {
        List<T> matches = [];
        CollectBelow(matches, includeInactive);
        return matches;
    }

    /// <summary>As <see cref="FindAllBelow{T}"/>, appending to a list that the caller reuses.</summary>
    public void CollectBelow<T>(List<T> matches, bool includeInactive = false)
        where T : class
    {
        if (this is T self)
        {
            matches.Add(self);
        }

        foreach (var component in _components)
        {
            if (component is T match)
            {
                matches.Add(match);
            }
        }

        foreach (var child in _children)
        {
            if (includeInactive || child.IsActive)
            {
                child.CollectBelow(matches, includeInactive);
            }
        }
    }

    /// <summary>The first descendant of that name, active or not; a node's own children come before deeper ones.</summary>
    public Node? FindChild(string childName)
    {
        foreach (var child in _children)
        {
            if (child.Name == childName)
            {
                return child;
            }
        }

        foreach (var child in _children)
        {
            if (child.FindChild(childName) is { } match)
            {
                return match;
            }
        }

        return null;
    }

    public Node GetChild(string childName) =>
        FindChild(childName) ?? throw new InvalidOperationException($"{Path} has no child named {childName}.");

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;
}
