/*
 * Pins how big amounts turn into short texts and back, and how the multiply and divide helpers
 * round and treat extreme input. Expected amounts go through Exact, so a row can write a huge
 * number as 1e2043 and still be compared digit for digit.
 */
using System.Globalization;

namespace Runtime.Tests;

public sealed class AmountTests
{
    /// <summary>
    /// The suffix is picked before rounding, so 999999 stays in K as 1000K. From 1e15 the letters
    /// count in steps of a thousand: 1e90 is 25 steps on, az, and 1e2043 is 676 steps on, past zz,
    /// so baa.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("-5000", "-5000")]
    [InlineData("1005", "1K")]
    [InlineData("1235", "1.24K")]
    [InlineData("12250", "12.2K")]
    [InlineData("99960", "100K")]
    [InlineData("999999", "1000K")]
    [InlineData("1234567", "1.23M")]
    [InlineData("1999999", "2M")]
    [InlineData("45e11", "4.5T")]
    [InlineData("1e15", "1aa")]
    [InlineData("1e90", "1az")]
    [InlineData("1e93", "1ba")]
    [InlineData("1e2043", "1baa")]
    public void Amounts_are_shown_short(string amount, string text)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Assert.Equal(text, Exact(amount).ParseToString());
    }

    /// <summary>
    /// Empty text and the unknown suffix in 5Q read as zero, not as errors. 2.5T comes back as the
    /// nearest single-precision value, 2499999956992.
    /// </summary>
    [Theory]
    [InlineData("", "0")]
    [InlineData("12", "12")]
    [InlineData("5Q", "0")]
    [InlineData("1.5k", "1500")]
    [InlineData("1.23M", "1230000")]
    [InlineData("2.5T", "2499999956992")]
    [InlineData("1.5aa", "15e14")]
    [InlineData("1baa", "1e2043")]
    public void Short_texts_are_read_back(string text, string amount) =>
        Assert.Equal(Exact(amount), text.ParseToBigInteger());

    [Theory]
    [InlineData("K")]
    [InlineData("x1K")]
    [InlineData("1AA")]
    public void A_malformed_amount_is_an_error(string text) =>
        Assert.Throws<FormatException>(() => text.ParseToBigInteger());

    /// <summary>
    /// The exact results matter here, not the names: 3 × 1.125 is 3.375 and gives 3, 4 and 4.
    /// </summary>
    [Theory]
    [InlineData(7, 1.5f, 11, 11, 10)]
    [InlineData(3, 1.125f, 3, 4, 4)]
    [InlineData(10, 1.01f, 10, 11, 11)]
    [InlineData(8, 1.0078125f, 8, 8, 9)]
    [InlineData(100_000, 1.3f, 129_999, 129_999, 129_999)]
    [InlineData(100, 1f, 100, 100, 100)]
    [InlineData(-3, 0.5f, -1, -1, -1)]
    [InlineData(0, 0.5f, 0, 0, -1)]
    public void Each_multiplication_rounds_its_own_way(int amount, float factor, int nearest, int ceiling, int floor)
    {
        Assert.Equal(nearest, MathHelper.Multiply(amount, factor));
        Assert.Equal(ceiling, MathHelper.MultiplyCeil(amount, factor));
        Assert.Equal(floor, MathHelper.MultiplyFloor(amount, factor));
    }

    [Fact]
    public void Extreme_factors_and_divisors_do_not_throw()
    {
        Assert.Equal(0, MathHelper.Multiply(5, float.NaN));
        Assert.Equal(0, MathHelper.MultiplyCeil(5, double.PositiveInfinity));
        Assert.Equal(0, MathHelper.Divide(5, 0));
        // A float holds 1e36 only roughly, hence a range of one percent either way.
        Assert.InRange(MathHelper.Multiply(1, 1e36f), Exact("99e34"), Exact("101e34"));
    }

    private static BigInteger Exact(string text) =>
        BigInteger.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
