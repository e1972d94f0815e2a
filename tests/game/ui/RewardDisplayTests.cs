namespace Runtime.Tests;

public sealed class RewardDisplayTests : IDisposable
{
    private const MoneyType Money = MoneyType.PetFood;

    private readonly Player _player = Player.At(1, 2);

    public RewardDisplayTests() => Canvas.Current.Add(new MoneyDisplayControl(Money).Named("counter").At(Anchor.Top));

    private int Shown => int.Parse(_player.TextOf("counter/value"));

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_counter_only_rises_as_coins_land_and_ends_on_the_true_balance()
    {
        Earn(15);
        Earn(103);
        List<int> readings = [Shown];
        for (var frame = 0; frame < 120; frame++)
        {
            _player.Step();
            readings.Add(Shown);
        }

        Assert.Equal((0, 118), (readings[0], readings[^1]));
        Assert.Equal(readings.Order(), readings);
        Assert.True(readings.Distinct().Count() > 8);
    }

    [Fact]
    public void Spending_or_a_burst_that_stops_early_never_leaves_the_counter_wrong()
    {
        Earn(100);
        _player.SetBalance(Money, 40);
        Assert.Equal(0, Shown);

        PoolManager.Instance.Return(Scene.Current.Running<CurrencyParticle>().Single(burst => burst.IsPlaying));

        Assert.Equal(40, Shown);

        Earn(100);
        _player.Saves.PlayerResourceOperation.RemoveResource(Money, 147, ResourceSpendSourceType.AdsTicketSpend);
        Assert.Equal(-7, Shown);
    }

    [Theory]
    [InlineData(MoneyType.Gold)]
    [InlineData(MoneyType.Gem)]
    public void Gold_and_gems_fly_to_the_header(MoneyType money)
    {
        var counter = $"home/header/{money.SnakeCase()}/value";
        _player.SetBalance(money, 250);
        DataUtils.DisplayRewards([new(money, 200)], new Vector2(500, 900));
        Assert.Equal("50", _player.TextOf(counter));

        _player.Wait(1.5f);
        Assert.Equal("250", _player.TextOf(counter));
    }

    [Fact]
    public void Several_rewards_open_a_window_whose_cards_explain_themselves()
    {
        DataUtils.DisplayRewards([new(MoneyType.Gem, 1500), new(Money, 5)], Vector2.Zero);
        _player.Wait(1);
        Assert.Equal("1.5K", _player.TextOf("received-items/item.0"));

        _player.Tap("received-items/item.1/card");

        Assert.Contains("eggs", _player.TextOf("confirm-action/description"));
    }

    [Fact]
    public void A_flying_icon_arrives_once_and_needs_a_shown_target()
    {
        var target = Canvas.Current.Add(new Landing());
        WorldMessenger.Publish(new StartFlyIconMessage(FlyIconType.SevenDays, default, UseDefaultPosition: true));
        WorldMessenger.Publish(new StartFlyIconMessage(FlyIconType.Bingo, default, UseDefaultPosition: true));

        _player.Wait(1.6f);
        Assert.Equal(0, target.Arrivals);
        _player.Wait(0.4f);

        Assert.Equal(1, target.Arrivals);
        Assert.Empty(Scene.Current.Running<SimpleFlyIconControl>());
    }

    private void Earn(int amount)
    {
        _player.SetBalance(Money, _player.Balance(Money) + amount);
        DataUtils.DisplayRewards([new(Money, amount)], new Vector2(500, 900));
    }

    private sealed class Landing : Widget, IBaseFlyIconTriggered
    {
        public int Arrivals { get; private set; }
        public FlyIconType FlyIconType => FlyIconType.SevenDays;
        public Sprite? FlyIcon => null;
        public Vector2 LandingPoint => Vector2.Zero;

        public void Triggered() => Arrivals++;
    }
}
