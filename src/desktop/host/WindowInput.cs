namespace Runtime.Desktop;

/// <summary>
/// One of the player's events in the window, with the system's time of it in nanoseconds. Positions are in the window's
/// own measure, from its top left.
/// </summary>
public readonly record struct WindowInput(
    WindowInput.Kinds Kind,
    ulong Time,
    Vector2 Position = default,
    PointerButton Button = default,
    bool IsDown = false,
    float Notches = 0,
    KeyStroke Stroke = default,
    string Text = "",
    Composition Composition = default
)
{
    public enum Kinds
    {
        Move,
        Button,
        Wheel,

        /// <summary>The pointer left the window.</summary>
        Leave,
        Stroke,

        /// <summary>Text to insert, typed or committed by an input method.</summary>
        Typed,

        /// <summary>What an input method is composing, to show until it commits it; empty when it stops.</summary>
        Composing,
    }

    public static WindowInput Move(ulong time, Vector2 position) => new(Kinds.Move, time, position);

    public static WindowInput Pressed(ulong time, Vector2 position, PointerButton button, bool isDown) =>
        new(Kinds.Button, time, position, button, isDown);

    public static WindowInput Wheel(ulong time, float notches) => new(Kinds.Wheel, time, Notches: notches);

    public static WindowInput Struck(ulong time, KeyStroke stroke) => new(Kinds.Stroke, time, Stroke: stroke);

    public static WindowInput Typed(ulong time, string text) => new(Kinds.Typed, time, Text: text);

    public static WindowInput Composing(ulong time, Composition composition) =>
        new(Kinds.Composing, time, Composition: composition);
}
