namespace Runtime.Core;

/// <summary>The ad boost.</summary>
public readonly struct BoostAdsScope;

/// <summary>The ad boost's end time changed.</summary>
public readonly record struct UpdateBoostAdsMessage : IMessage<BoostAdsScope>;
