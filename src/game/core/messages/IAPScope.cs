namespace Runtime.Core;

/// <summary>The bracket around a purchase.</summary>
public readonly struct IAPScope;

/// <summary>A purchase or a gift-code request began; input is covered until it stops.</summary>
public readonly record struct StartIAPProcessMessage : IMessage<IAPScope>;

public readonly record struct StopIAPProcessMessage : IMessage<IAPScope>;
