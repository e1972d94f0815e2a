namespace Runtime.Core;

/// <summary>The ad service's notices.</summary>
public readonly struct IAAScope;

public readonly record struct DisplayedInterstitialAds : IMessage<IAAScope>;
