/*
 * Reports the stages of an invited helper's visit, from the trigger through the invitation and its
 * extension to the removal, each by a message without data, so the type alone tells what happened.
 */
namespace Runtime.Core;

/// <summary>The invited helper.</summary>
public readonly struct InviteHelperScope;

public readonly record struct TriggeredInviteHelperMessage : IMessage<InviteHelperScope>;

public readonly record struct InviteHelperStartInviteMessage : IMessage<InviteHelperScope>;

public readonly record struct InviteHelperStartExtendInviteMessage : IMessage<InviteHelperScope>;

public readonly record struct InviteHelperDeclineExtendInviteMessage : IMessage<InviteHelperScope>;

public readonly record struct RemoveHelperMessage : IMessage<InviteHelperScope>;
