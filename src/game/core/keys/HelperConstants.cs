namespace Runtime.Core;

/// <summary>The tiers of the invited helper, named after what an invitation costs.</summary>
public static class HelperConstants
{
    public const int FreeTier = 1;
    public const int GemTier = 2;
    public const int AdsTier = 3;
}
