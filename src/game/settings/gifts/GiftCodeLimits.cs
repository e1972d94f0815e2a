namespace Runtime.Settings;

/// <summary>
/// What a gift-code reply may grant. The reply comes from outside the game, so it is checked whole before anything is
/// granted: a kind the game does not know, an amount below zero or past what any code could sensibly give fails it.
/// </summary>
public static class GiftCodeLimits
{
    /// <summary>The most gems one code gives.</summary>
    public const int MostGems = 100_000;

    /// <summary>The most of a money other than gold.</summary>
    public static readonly BigInteger MostOfAMoney = 1_000_000;

    /// <summary>The most gold: far past the dearest upgrade of the last world, far short of a broken number.</summary>
    public static readonly BigInteger MostGold = BigInteger.Pow(10, 90);

    /// <returns>The amount of <see cref="GiftCodeData.CheatResource"/>, 0 when there is none.</returns>
    /// <exception cref="InvalidDataException">The reply grants what no code may.</exception>
    public static BigInteger Check(GiftCodeData gift)
    {
        if (gift.Gem > MostGems)
        {
            throw new InvalidDataException($"The reply grants {gift.Gem} gems.");
        }

        if (gift.IsIAP && !Enum.IsDefined(gift.ProductIAPId))
        {
            throw new InvalidDataException($"The reply grants product {(int)gift.ProductIAPId}, which is not sold.");
        }

        if (string.IsNullOrEmpty(gift.CheatResource))
        {
            return 0;
        }

        if (gift.MoneyType == MoneyType.None || !Enum.IsDefined(gift.MoneyType))
        {
            throw new InvalidDataException($"The reply grants money of kind {(int)gift.MoneyType}.");
        }

        BigInteger amount;
        try
        {
            amount = gift.CheatResource.ParseToBigInteger();
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            throw new InvalidDataException($"The reply's amount \"{gift.CheatResource}\" is not a number.", failure);
        }

        var most = gift.MoneyType is MoneyType.Gold or MoneyType.GoldWorldEvent ? MostGold : MostOfAMoney;
        return amount >= 0 && amount <= most
            ? amount
            : throw new InvalidDataException($"The reply grants {gift.CheatResource} of {gift.MoneyType}.");
    }
}
