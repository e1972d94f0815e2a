namespace Runtime.Engine.UI;

public enum PointerButton
{
    Left,
    Right,
}

/// <summary>The keys that mean something besides a character.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
}

/// <summary>A widget that takes presses. A press goes to the nearest one at or above the widget that was hit.</summary>
public interface IPressable
{
    /// <summary>When false, the widget still swallows the press, but hears nothing of it.</summary>
    bool IsInteractable { get; }

    void OnPress(Vector2 point) { }

    /// <summary>Follows every press, wherever the pointer is by then, and also when a drag takes the press over.</summary>
    void OnRelease() { }

    /// <summary>Follows the release when the pointer is still on the widget.</summary>
    void OnClick() { }

    void OnHover(bool isHovered) { }
}

/// <summary>A widget that takes drags, including those that begin on a button inside it.</summary>
public interface IDraggable
{
    /// <summary>Returns whether the widget takes a drag that sets out this way; if not, its ancestors are asked.</summary>
    bool TryBeginDrag(Vector2 direction);

    void OnDrag(Vector2 from, Vector2 to);

    void OnDragEnd();
}
