/*
 * Reports tutorial progress, with separate messages for ordinary and soft tutorials because their
 * ids are of different types.
 */
namespace Runtime.Core;

/// <summary>Tutorial completion.</summary>
public readonly struct TutorialScope;

public readonly record struct CompleteTutorialMessage(TutorialId TutorialId, bool FollowFlow) : IMessage<TutorialScope>;

public readonly record struct CompleteSoftTutorialMessage(TutorialSoftId TutorialId) : IMessage<TutorialScope>;

public readonly record struct TurnOffTutorialMessage : IMessage<TutorialScope>;
