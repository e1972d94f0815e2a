namespace Runtime.Engine.UI;

/// <param name="Position">On the canvas.</param>
/// <param name="Widget">The part of a <see cref="WorldPanel"/> that was hit, if any.</param>
public readonly record struct StageTap(Vector2 Position, Widget? Widget);

public readonly record struct StageDrag(Vector2 From, Vector2 To, PointerButton Button);

/// <summary>The gestures that no window took, in canvas units.</summary>
public sealed class StageInput
{
    public event Action<Vector2>? Pressed;
    public event Action<Vector2>? Released;
    public event Action<StageTap>? Tapped;

    /// <summary>A drag that began on the stage goes on over windows; one that began on a window never gets here.</summary>
    public event Action<StageDrag>? Dragged;

    /// <summary>Notches of the wheel, positive away from the player.</summary>
    public event Action<float>? Scrolled;

    internal void Press(Vector2 point) => Pressed?.Invoke(point);

    internal void Release(Vector2 point) => Released?.Invoke(point);

    internal void Tap(StageTap tap) => Tapped?.Invoke(tap);

    internal void Drag(StageDrag drag) => Dragged?.Invoke(drag);

    internal void Scroll(float notches) => Scrolled?.Invoke(notches);
}
