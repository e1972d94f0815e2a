namespace Runtime.UI;

/// <summary>Opens a modal. It is dropped if that key is already open, or during a transition.</summary>
/// <param name="Args">May be left out for a modal that takes <see cref="EmptyModalData"/>.</param>
public readonly record struct ShowModalMessage(
    string ResourcePath,
    IModalData? Args = null,
    bool PlayAnimation = true,
    float? BackdropAlpha = null,
    bool? CloseOnBackdropClick = null,
    bool? BackdropBlocksRaycasts = null
) : IMessage<UIScope>;

/// <summary>Closes every modal that lies on top of the given one.</summary>
public readonly record struct HideModalsAboveMessage(Window Modal, bool PlayAnimation) : IMessage<UIScope>;

public readonly record struct ShowScreenMessage(
    string ResourcePath,
    IScreenData? Args = null,
    bool PlayAnimation = false
) : IMessage<UIScope>;

public readonly record struct InitializedModalMessage(Window Modal) : IMessage<UIScope>;

/// <summary>The modal has left the stack, though its transition still counts as running.</summary>
public readonly record struct CleanupModalMessage(Window Modal) : IMessage<UIScope>;
