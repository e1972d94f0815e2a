/*
 * Creates, restarts and stops the feature timers that run from boot to shutdown. InitTimers, a
 * boot step, fills the dictionaries from the shop tables, subscribes to the messages that restart
 * single timers and then has all of them check their features. From then on control comes in
 * through those messages, each leading to CheckAndInitialize on the timer it concerns, or through
 * RestartTimers. The subscriptions go into the list that the whole class shares, which StopTimers
 * empties before it stops the timers.
 */
using System.Diagnostics.CodeAnalysis;

namespace Runtime.Core;

// The timers that last the whole run. Those that belong to the stage are the gameplay manager's.
public sealed partial class GameManager
{
    private readonly OnlineTimer _onlineTimer = new();
    private readonly Dictionary<NormalProductId, ShopBoostProfitTimer> _boostProfitTimers = [];
    private readonly Dictionary<NormalProductId, ShopNormalResetTimer> _normalResetTimers = [];
    private readonly Dictionary<NormalProductId, ShopGachaLevelUpTimer> _gachaLevelUpTimers = [];
    private readonly Dictionary<ShopDailyRewardType, ShopDailyRewardTimer> _dailyRewardTimers = [];
    private readonly Dictionary<IAPProductId, IAPPackageTimer> _packageTimers = [];

    public PiggyBankTimer PiggyBankTimer { get; } = new();
    public SevenDaysTimer SevenDaysTimer { get; } = new();
    public ChallengeEventTimer ChallengeEventTimer { get; } = new();
    public MerchantEventTimer MerchantEventTimer { get; } = new();
    public FishingEventTimer FishingEventTimer { get; } = new();
    public OnlineStreakTimer OnlineStreakTimer { get; } = new();
    public LuckyDrawTimer LuckyDrawTimer { get; } = new();
    public DailySpinTimer DailySpinTimer { get; } = new();
    public DailyShopTimer DailyShopTimer { get; } = new();
    public DailyBattlePassTimer DailyBattlePassTimer { get; } = new();
    public Subscription7DayPackTimer Subscription7DayPackTimer { get; } = new();

    public IReadOnlyDictionary<NormalProductId, ShopBoostProfitTimer> ShopBoostProfitTimersMap => _boostProfitTimers;

    /// <summary>
    /// Built anew at each read, so it holds the shop timers only once CreateShopTimers has run. A
    /// timer left out here would be missed by both RestartTimers and StopTimers.
    /// </summary>
    private FeatureTimer[] FeatureTimers =>
        [
            PiggyBankTimer,
            SevenDaysTimer,
            ChallengeEventTimer,
            MerchantEventTimer,
            FishingEventTimer,
            OnlineStreakTimer,
            LuckyDrawTimer,
            DailySpinTimer,
            DailyShopTimer,
            DailyBattlePassTimer,
            Subscription7DayPackTimer,
            .. _boostProfitTimers.Values,
            .. _normalResetTimers.Values,
            .. _gachaLevelUpTimers.Values,
            .. _dailyRewardTimers.Values,
            .. _packageTimers.Values,
        ];

    public bool TryGetShopBoostProfitTimer(
        NormalProductId product,
        [NotNullWhen(true)] out ShopBoostProfitTimer? timer
    ) => _boostProfitTimers.TryGetValue(product, out timer);

    public bool TryGetShopResetNormalTimer(
        NormalProductId product,
        [NotNullWhen(true)] out ShopNormalResetTimer? timer
    ) => _normalResetTimers.TryGetValue(product, out timer);

    public bool TryGetGachaLevelUpTimer(
        NormalProductId product,
        [NotNullWhen(true)] out ShopGachaLevelUpTimer? timer
    ) => _gachaLevelUpTimers.TryGetValue(product, out timer);

    public bool TryGetShopDailyRewardTimer(
        ShopDailyRewardType type,
        [NotNullWhen(true)] out ShopDailyRewardTimer? timer
    ) => _dailyRewardTimers.TryGetValue(type, out timer);

    public bool TryGetIAPPackageTimer(IAPProductId product, [NotNullWhen(true)] out IAPPackageTimer? timer) =>
        _packageTimers.TryGetValue(product, out timer);

    /// <summary>Has every timer look at its feature afresh, as it must after another player has been loaded.</summary>
    public void RestartTimers()
    {
        foreach (var timer in FeatureTimers)
        {
            timer.CheckAndInitialize();
        }
    }

    private void InitTimers()
    {
        // Has to come before SubscribeTimers, which walks the boost timers to subscribe each one:
        // over an empty dictionary, none would react to a new stage.
        CreateShopTimers(DataConfigManager.Instance);
        SubscribeTimers();
        // Pushed before the first timer starts, so that a failure in the steps below still leaves
        // StopTimers to run at shutdown.
        _shutdown.Push(StopTimers);
        _onlineTimer.Initialize();
        RestartTimers();
    }

    private void StopTimers()
    {
        // Ended first, so that no message can restart a timer that the loop below has already
        // stopped. The list also holds what other boot steps added, such as the handler that shows
        // the interstitial rewards.
        _subscriptions.DisposeAll();
        _onlineTimer.DeInitialize();
        foreach (var timer in FeatureTimers)
        {
            timer.DeInitialize();
        }
    }

    /// <summary>
    /// Meant for one call per manager: Add throws on an id that is already present, so a table that
    /// lists a product twice ends the step with an exception.
    /// </summary>
    private void CreateShopTimers(DataConfigManager tables)
    {
        foreach (var row in tables.Load<ShopBoostProfitConfig>().Items)
        {
            _boostProfitTimers.Add(row.ProductId, new(row.ProductId));
        }

        // A row with an interval of zero or less gets no timer, so TryGetShopResetNormalTimer
        // answers false for its product and a reset message finds nothing to restart.
        foreach (var row in tables.Load<ShopNormalConfig>().Items.Where(row => row.ResetInterval > 0))
        {
            _normalResetTimers.Add(row.ProductId, new(row));
        }

        foreach (var row in tables.Load<ShopGachaLevelUpConfig>().Items)
        {
            _gachaLevelUpTimers.Add(row.ProductId, new(row.ProductId));
        }

        foreach (var row in tables.Load<ShopIntervalRewardsConfig>().Items)
        {
            _dailyRewardTimers.Add(row.Id, new(row.Id));
        }

        foreach (var row in tables.Load<IAPConfig>().Items.Where(row => row.ShouldCountTime))
        {
            _packageTimers.Add(row.ProductId, new(row));
        }
    }

    private void SubscribeTimers()
    {
        RestartOn<UpdatedShopBoostProfitMessage>(message => _boostProfitTimers.GetValueOrDefault(message.ProductId));
        RestartOn<ResetShopNormalMessage>(message => _normalResetTimers.GetValueOrDefault(message.ProductId));
        // The same message is looked up in both dictionaries. A product missing from one gives
        // null there, which restarts nothing.
        RestartOn<ResetShopNormalMessage>(message => _gachaLevelUpTimers.GetValueOrDefault(message.ProductId));
        RestartOn<TriggeredSevenDaysEventMessage>(_ => SevenDaysTimer);
        RestartOn<TriggeredFeatureMessage>(message => TimerOf(message.FeatureType));
        // The piggy bank's timer is a property and not an entry of the package dictionary, so its
        // product is picked out before the lookup.
        RestartOn<TriggeredIAPPackageMessage>(message =>
            message.ProductId == IAPProductId.PiggyBank
                ? PiggyBankTimer
                : _packageTimers.GetValueOrDefault(message.ProductId)
        );

        // The new stage may lie in the other kind of world, where other boosts count.
        foreach (var timer in _boostProfitTimers.Values)
        {
            // One subscription per timer, each holding its own loop variable: with three boost
            // timers, one prepared stage restarts three.
            RestartOn<FinishedPrepareStageMessage>(_ => timer);
        }
    }

    /// <summary>
    /// The timer is looked up when the message arrives, not when subscribing, and null means that
    /// the message concerns no timer.
    /// </summary>
    private void RestartOn<TMessage>(Func<TMessage, FeatureTimer?> timerOf)
        where TMessage : struct, IMessage =>
        WorldMessenger.Subscribe<TMessage>(message => timerOf(message)?.CheckAndInitialize()).AddTo(_subscriptions);

    /// <summary>
    /// A feature without a case gives null, so its message passes without effect.
    /// </summary>
    private FeatureTimer? TimerOf(BonusFeatureType feature) =>
        feature switch
        {
            BonusFeatureType.OnlineStreak => OnlineStreakTimer,
            BonusFeatureType.LuckyDraw => LuckyDrawTimer,
            BonusFeatureType.DailySpin => DailySpinTimer,
            BonusFeatureType.DailyShop => DailyShopTimer,
            BonusFeatureType.DailyBattlePass => DailyBattlePassTimer,
            _ => null,
        };
}
