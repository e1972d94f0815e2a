namespace Runtime.Core;

/// <summary>Fixed words of the store.</summary>
public static class IAPConstant
{
    public const string ProductionEnvironment = "production";
    public const string DefaultCurrency = "USD";
}
