namespace Runtime.Core;

/// <summary>The shop, its offers and what they grant.</summary>
public readonly struct ShopScope;

/// <summary>An offer was seen for the first time, which starts its countdown.</summary>
public readonly record struct TriggeredIAPPackageMessage(IAPProductId ProductId) : IMessage<ShopScope>;

public readonly record struct UpdatePiggyBankMessage(int UpgradeId) : IMessage<ShopScope>;

public readonly record struct UpdatedShopBoostProfitMessage(NormalProductId ProductId) : IMessage<ShopScope>;

public readonly record struct ResetShopNormalMessage(NormalProductId ProductId) : IMessage<ShopScope>;

public readonly record struct UpdatedDataShopNormalMessage(NormalProductId ProductId) : IMessage<ShopScope>;

public readonly record struct BoughtNormalMessage(NormalProductId ProductId) : IMessage<ShopScope>;

public readonly record struct BoughtWorldEventIAPMessage(IAPProductId ProductId) : IMessage<ShopScope>;

public readonly record struct BoughtIAPMessage(IAPProductId ProductId, IAPConfigItem ConfigItem) : IMessage<ShopScope>;
