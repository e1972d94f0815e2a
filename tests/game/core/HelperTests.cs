/*
 * Pins the results of small helpers for names, durations, weighted choices, rounding, icon
 * addresses and version checks. Theory rows hold an input beside the exact result expected for it.
 * Some tests first build a BareHost, directly or through LanguageFormatTests.InLanguage, and hold
 * it with using so that it is disposed when the case ends; the others call the helper with no
 * host.
 */
namespace Runtime.Tests;

public sealed class HelperTests
{
    /// <summary>
    /// The two forms differ on a run of capitals: SnakeCase keeps "GPS" as one word, while
    /// ToPascalSnakeCase splits every letter of it. A digit stays with the word before it, and
    /// spaces become an underscore only in the first form.
    /// </summary>
    [Theory]
    [InlineData("GPSDevice", "gps_device", "G_P_S_Device")]
    [InlineData("BoostProfit1", "boost_profit1", "Boost_Profit1")]
    [InlineData("Subscription7DayPack", "subscription7_day_pack", "Subscription7_Day_Pack")]
    [InlineData("hot_dog", "hot_dog", "Hot_Dog")]
    [InlineData(" old west", "old_west", "Oldwest")]
    public void Names_are_split_into_words(string name, string snake, string pascalSnake) =>
        Assert.Equal((snake, pascalSnake), (name.SnakeCase(), name.ToPascalSnakeCase()));

    /// <summary>
    /// The brief form keeps two units: 3725 is 1h 2m 5s and loses its seconds. Minutes show even at
    /// zero, and a negative time carries its sign on both parts.
    /// </summary>
    [Theory]
    [InlineData(59, "0m 59s", "0m 59s")]
    [InlineData(3725, "1h 2m", "1h 2m 5s")]
    [InlineData(90_061, "1d 1h", "1d 1h 1m 1s")]
    [InlineData(-65, "-1m -5s", "-1m -5s")]
    public void Durations_show_their_largest_units(long seconds, string brief, string full)
    {
        using var game = new BareHost();
        Assert.Equal((brief, full), (seconds.GetFormattedTime(), seconds.GetFormattedTimeFull()));
    }

    [Theory]
    [InlineData("English", "1d 1h", "1h 2m 5s", "+50%", "2.5\u00A0kg", "Vehicles go 50% faster")]
    [InlineData("Turkish", "1g 1sa", "1sa 2dk 5sn", "+%50", "2,5\u00A0kg", "Araçlar %50 hızlanır")]
    [InlineData("Japanese", "1日1時間", "1時間2分5秒", "+50%", "2.5\u00A0kg", "車の速度が50%アップ")]
    [InlineData("Russian", "1дн 1ч", "1ч 2мин 5с", "+50%", "2,5\u00A0кг", "Транспорт быстрее на 50%")]
    public void Units_and_percentages_are_written_as_the_language_writes_them(
        string language,
        string day,
        string hour,
        string percent,
        string weight,
        string faster
    )
    {
        using var game = LanguageFormatTests.InLanguage(language);

        Assert.Equal(
            (day, hour, percent, weight, faster),
            (
                90_061L.GetFormattedTime(),
                3725L.GetFormattedTimeFull(),
                StatTypeExtensions.GetStatDescription("{0}", StatType.TipRate, StatModifyType.BaseBonus, 0.5f),
                2.5f.ToKilogramText(),
                LocalizationManager.Format("upgrade_des_increase_car_speed", new Share(0.5f))
            )
        );
    }

    /// <summary>
    /// The weights add up to 4, so a share of 0.25 reaches exactly 1 and still belongs to index 1,
    /// while 0.26 reaches 1.04 and passes on to index 3. Shares 0 and 1 must skip the zero weights
    /// at the ends.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 1)]
    [InlineData(0.26f, 3)]
    [InlineData(1f, 3)]
    public void A_weight_of_zero_is_never_drawn(float share, int index) =>
        Assert.Equal(index, MathHelper.ChooseByWeight([0, 1, 0, 3, 0], share));

    /// <summary>
    /// The middle is (count - 1) / 2 rounded down, so an even count takes the lower of its two
    /// middle slots: 4 gives 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(7, 3)]
    public void Odds_that_are_all_zero_give_the_middle_choice(int count, int index)
    {
        using var game = new BareHost();

        Assert.Equal(index, MathHelper.RandomChoiceFollowingDistribution(new float[count], "The slots of a wheel"));
    }

    [Fact]
    public void A_stepped_range_leaves_out_its_last_step()
    {
        using var game = new BareHost();
        // The steps are 0, 3, 6 and 9, and 9 must not come up. A hundred draws make it very
        // unlikely that an even draw misses one of the other three.
        Assert.Equal(
            [0, 3, 6],
            Enumerable.Range(0, 100).Select(_ => MathHelper.RandomRangeStep(0, 10, 3)).Distinct().Order()
        );
    }

    [Fact]
    public void Rounding_and_easing_give_the_expected_values()
    {
        Assert.Equal(1.23f, MathHelper.RoundToDecimal(1.234f, 2));
        // 5 lies as far from 4 as from 6, so these calls test the tie, and the order of the list
        // must not settle it. For -5 the smaller choice is -4: size counts without its sign.
        Assert.Equal(4, MathHelper.RoundToClosest(5, [6, 4], preferSmaller: true));
        Assert.Equal(6, MathHelper.RoundToClosest(5, [4, 6]));
        Assert.Equal(-4, MathHelper.RoundToClosest(-5, [-4, -6], preferSmaller: true));
        // The rate applies per sixtieth of a second: 1/30 s is two steps, and 1 - 0.9 * 0.9 = 0.19
        // of the way.
        Assert.Equal(19, MathHelper.Lerp(0, 100, rate: 0.1f, seconds: 1 / 30f), 0.001f);
        Assert.Equal(270, MathHelper.AngleBetween(Vector2.UnitX, Vector2.UnitY), 0.001f);
    }

    [Theory]
    [InlineData(3, 2, "WorldIconSpriteAtlas[sprite-ui-stage-3-2]")]
    [InlineData(9, 1, "WorldIconSpriteAtlas[sprite-ui-world-9]")]
    [InlineData(1_000_000_003, 2, "WorldIconSpriteAtlas[sprite-ui-stage-mining-2]")]
    [InlineData(1_000_000_006, 1, "HomeSpriteAtlas[sprite-ui-world-event-old_west]")]
    public void A_stage_without_its_own_icon_shows_its_world(int world, int stage, string address) =>
        Assert.Equal(address, UISpriteKeys.GetStageIcon(world, stage));

    /// <summary>
    /// Parts compare as numbers, so 1.10.0 is newer than 1.9.9. A forced update rules out the
    /// optional one, even where the newest version is higher too.
    /// </summary>
    [Theory]
    [InlineData("1.4.2", "1.4.2", "1.3.0", false, false)]
    [InlineData("1.4.2", "1.5.0", "1.3.0", true, false)]
    [InlineData("1.4.2", "1.5.0", "1.4.3", false, true)]
    [InlineData("1.10.0", "1.9.9", "1.9.9", false, false)]
    [InlineData("2.0", "2.0.1", "2.0.1", false, false)]
    [InlineData("1.4.2", "1.5.0-beta", "1.3.0", false, false)]
    [InlineData("1.4.2", "1.5.0", "", true, false)]
    [InlineData("1.4.2", "", "1.4.3", false, true)]
    public void An_older_game_is_asked_to_update(
        string installed,
        string newest,
        string lowest,
        bool optional,
        bool forced
    )
    {
        using var game = new BareHost();
        Assert.Equal((optional, forced), VersionCheck.CheckVersion(installed, newest, lowest));
    }
}
