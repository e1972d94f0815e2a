using System.Text.Json.Serialization;

namespace Runtime.Settings;

public sealed record GiftCodeResponseData(
    [property: JsonPropertyName("code")] ErrCode Code,
    [property: JsonPropertyName("data")] GiftCodeData? Data
);

/// <summary>What a code grants: any of a store product, gems, and an amount of one money written as short text.</summary>
public sealed record GiftCodeData(
    [property: JsonPropertyName("is_iap")] bool IsIAP,
    [property: JsonPropertyName("product_iap_id")] IAPProductId ProductIAPId,
    [property: JsonPropertyName("gem")] int Gem,
    [property: JsonPropertyName("cheat_resource")] string? CheatResource,
    [property: JsonPropertyName("resource_type")] MoneyType MoneyType
);
