namespace Runtime.Core;

/// <summary>A step of the order flow finished.</summary>
public readonly struct FinishedProcessScope;

public readonly record struct FinishedProcessFirstOrderMessage : IMessage<FinishedProcessScope>;
