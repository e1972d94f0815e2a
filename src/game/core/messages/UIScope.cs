/*
 * Lets code ask for or report interface actions without a reference to the window, header or
 * camera concerned. Some messages are requests, such as those that show or hide an activity;
 * others report what has happened, such as a modal having opened. Both kinds are plain values of
 * UIScope, and the message itself gives its sender no result back.
 */
namespace Runtime.Core;

/// <summary>Window navigation, toasts, particles, the header and the camera.</summary>
public readonly struct UIScope;

/// <summary>Closes the top modal.</summary>
public readonly record struct HideModalMessage(bool PlayAnimation) : IMessage<UIScope>;

/// <summary>Closes the open modals.</summary>
public readonly record struct HideAllModalMessage(bool PlayAnimation = false, int NumberModal = 0) : IMessage<UIScope>;

/// <summary>Pops the current screen.</summary>
public readonly record struct HideScreenMessage(bool PlayAnimation) : IMessage<UIScope>;

/// <summary>
/// Data is untyped, so the sender and whoever opens ResourcePath must agree on its type; a mismatch
/// shows up only at run time. Leaving it out passes null.
/// </summary>
public readonly record struct ShowActivityMessage(string ResourcePath, bool PlayAnimation, object? Data = null)
    : IMessage<UIScope>;

/// <summary>
/// Names the activity by its path instead of taking the top one, as HideModalMessage does, so the
/// path should equal the one it was shown with.
/// </summary>
public readonly record struct HideActivityMessage(string ResourcePath, bool PlayAnimation) : IMessage<UIScope>;

public readonly record struct ShowToastMessage(string Message, ToastType Type) : IMessage<UIScope>;

/// <summary>Returns the header's content to the home screen.</summary>
public readonly record struct HideHeaderMessage : IMessage<UIScope>;

/// <summary>
/// The amount is a BigInteger, so a sum beyond the range of long can be passed on whole. Both flags
/// default to false, which is how GetMoreDailyBattlePassModal sends it, with the z of SpawnPosition
/// set to 0.
/// </summary>
public readonly record struct DisplayResourceParticleMessage(
    BigInteger Number,
    Vector3 SpawnPosition,
    ResourceId ResourceId,
    bool WorldSpace = false,
    bool UseDefaultPosition = false
) : IMessage<UIScope>;

/// <summary>
/// UseDefaultPosition has no default here, unlike in DisplayResourceParticleMessage, so each sender
/// has to decide on it.
/// </summary>
public readonly record struct StartFlyIconMessage(
    FlyIconType FlyIconType,
    Vector3 SpawnPosition,
    bool UseDefaultPosition
) : IMessage<UIScope>;

public readonly record struct BackKeyMessage : IMessage<UIScope>;

/// <summary>Multiplies the stage camera's distance by <paramref name="Offset"/>.</summary>
public readonly record struct ZoomCameraMessage(float Offset) : IMessage<UIScope>;

/// <summary>Sends the camera back to the stage's start view.</summary>
public readonly record struct CameraBackToTheCorrectSizeMessage : IMessage<UIScope>;

/// <summary>The camera left (true) or regained (false) its start view.</summary>
public readonly record struct CameraRotateStateMessage(bool IsRotate) : IMessage<UIScope>;

public readonly record struct FinishedCameraSetupMessage : IMessage<UIScope>;

public readonly record struct OpenInviteHelperModalMessage : IMessage<UIScope>;

public readonly record struct ClickInvestorMessage : IMessage<UIScope>;

public readonly record struct ClosedNewStageModalMessage : IMessage<UIScope>;

public readonly record struct OpenedNewStageModalMessage : IMessage<UIScope>;

public readonly record struct OpenedUpgradeModalMessage : IMessage<UIScope>;

public readonly record struct OpenedVaultModalMessage : IMessage<UIScope>;

public readonly record struct OpenedCharacterModalMessage : IMessage<UIScope>;

public readonly record struct OpenedEquipmentInfoModalMessage : IMessage<UIScope>;

public readonly record struct OpenedPetSheetMessage : IMessage<UIScope>;

public readonly record struct InitializedGachaModalMessage : IMessage<UIScope>;

public readonly record struct ClosedGachaModalMessage : IMessage<UIScope>;

public readonly record struct InitializedShopPetSheetMessage : IMessage<UIScope>;

public readonly record struct FinishedSetupShopModalMessage : IMessage<UIScope>;
