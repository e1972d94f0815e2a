namespace Runtime.Tests;

/// <summary>Every outside service misbehaving while the player uses the windows that need it.</summary>
public sealed class OutsideServiceJourneys
{
    private const string NoPurchase = "Purchases are not available right now.";
    private const string WentWrong = "Something went wrong. Please try again.";

    // Past the longest wait of any caller, so that whatever waits for a silent service has given up.
    private const float LongestWait = 31;

    private static readonly Dictionary<string, Service> Services = new Service[]
    {
        new(
            "store",
            host => host.Get<LocalStore>().Faults,
            BuyGems,
            NoPurchase,
            // A purchase that was refused is declined; one that was called off is just not to be had.
            InPlay: new() { [Fault.Fail] = "The payment was declined.", [Fault.Stall] = "The payment was declined." }
        ),
        new(
            "regional payment",
            host => host.Get<LocalPaymentOrders>().Faults,
            BuyGems,
            NoPurchase,
            Setup: SettingsJourneys.WithSettings(
                new
                {
                    storePlatform = "Android",
                    storeCurrency = "RUB",
                    paymentMerchantId = "us",
                    paymentApiKey = "secret",
                }
            )
        ),
        new(
            "ads",
            host => host.Get<LocalAdService>().Faults,
            player => player.Tap("home/boost-ads"),
            "No ad is available right now. Try again soon!"
        ),
        new("cloud", host => host.Get<LocalCloudStore>().Faults, SaveToCloud, "Saving to the cloud failed"),
        new("accounts", host => host.Get<LocalAuthService>().Faults, TrySignIn, "Sign-in did not finish."),
        new("remote configuration", host => host.Get<LocalRemoteConfig>().Faults, _ => { }, null, IsBootOnly: true),
        new("gift codes", host => host.Get<LocalGiftCodeService>().Faults, RedeemCode, WentWrong),
        new(
            "analytics",
            host => host.Get<LocalAnalytics>().Faults,
            BuyGems,
            null,
            Outcome: GemsArrived,
            IsBootOnly: true
        ),
        new("attribution", host => host.Get<LocalAttribution>().Faults, BuyGems, null, Outcome: GemsArrived),
        new(
            "crash reports",
            host => host.Get<LocalCrashReports>().Faults,
            player => player.Restart(),
            null,
            IsBootOnly: true
        ),
        new("notifications", host => host.Get<LocalNotifications>().Faults, LeaveForAnHour, null),
        new("links", host => ((SystemLinks)host.Get<ILinks>()).Faults, OpenNews, WentWrong),
        new("clipboard", host => ((MemoryClipboard)host.Get<IClipboard>()).Faults, CopyPlayerId, WentWrong),
    }.ToDictionary(service => service.Name);

    /// <summary>
    /// Every service, failing, silent and called off, from the start and, where it is called again later, in play.
    /// </summary>
    public static TheoryData<string, Fault, bool> Cases =>
        new(
            from service in Services.Values
            from fault in new[] { Fault.Fail, Fault.Stall, Fault.Cancel }
            from isInPlay in new[] { false, true }
            where !isInPlay || !service.IsBootOnly
            select (service.Name, fault, isInPlay)
        );

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_plays_on_and_the_player_is_told_what_matters(string name, Fault fault, bool isInPlay)
    {
        var service = Services[name];
        var setup = (service.Setup ?? new PlayerSetup()) with
        {
            BeforeBoot = host => service.Switch(host).Set(isInPlay ? Fault.None : fault),
        };
        using var player = StageShortcuts.StartTrading(1, 2, stallLevel: 5, setup: setup);
        service.Switch(player.Host).Set(fault);
        player.DismissPopups();
        var gems = player.Balance(MoneyType.Gem);
        List<string> errors = [];
        using var toasts = WorldMessenger.Subscribe<ShowToastMessage>(toast =>
        {
            if (toast.Type == ToastType.Err)
            {
                errors.Add(toast.Message);
            }
        });

        var expected = isInPlay && service.InPlay?.GetValueOrDefault(fault) is { } other ? other : service.Message;
        service.Use(player);
        player.WaitUntil(
            () =>
                !player.Sees("processing")
                && !player.Sees(ActivityIds.Loading)
                && (expected is null || errors.Count > 0),
            LongestWait
        );

        if (expected is not null)
        {
            Assert.StartsWith(expected, Assert.Single(errors));
        }
        else
        {
            Assert.Empty(errors);
        }

        service.Outcome?.Invoke(player, gems);
        AssertPlaysOn(player);
        player.TakeErrors();
    }

    /// <summary>Nothing is left over the game: every window closes, a tap reaches the home screen and money comes in.</summary>
    private static void AssertPlaysOn(Player player)
    {
        player.DismissPopups();
        Assert.False(player.Sees("processing") || player.Sees(ActivityIds.Loading));
        player.Tap("home/settings");
        Assert.Equal(ModalIds.Settings, player.TopModal);
        player.Escape();
        var gold = player.Gold;
        player.Wait(20);
        Assert.True(player.Gold > gold, "No money came in.");
    }

    private static void BuyGems(Player player)
    {
        player.Tap("home/header/gem/plus");
        player.Tap("store-buy-gem1/buy", wait: 0);
        player.Wait(1);
        if (player.Sees("payment"))
        {
            player.Pay();
        }
    }

    private static void GemsArrived(Player player, BigInteger gemsBefore) =>
        Assert.True(player.Balance(MoneyType.Gem) > gemsBefore, "The gems were paid for but never arrived.");

    private static void SaveToCloud(Player player)
    {
        player.SignIn();
        player.DismissPopups();
        player.OpenAccount();
        player.Tap("save-load/save");
    }

    private static void TrySignIn(Player player)
    {
        player.OpenAccount();
        player.Tap("save-load/sign_in");
        if (player.Sees("account-chooser"))
        {
            player.Tap("account-chooser/input");
            player.Type("Marina");
            player.Tap("account-chooser/create_account");
        }
    }

    private static void RedeemCode(Player player)
    {
        player.SignIn();
        player.DismissPopups();
        player.Tap("home/settings");
        player.Tap("settings/gift_code");
        player.Tap("gift-code/input");
        player.Type("AHOY");
        player.Tap("gift-code/redeem");
    }

    private static void LeaveForAnHour(Player player) => player.Minimise(TimeSpan.FromHours(1));

    private static void OpenNews(Player player)
    {
        player.Tap("home/settings");
        player.Tap("settings/news");
    }

    private static void CopyPlayerId(Player player)
    {
        player.OpenAccount();
        player.Tap("save-load/copy");
    }

    /// <param name="Message">The start of the toast that tells the player, if the player must know.</param>
    /// <param name="Outcome">What must have happened all the same, given the gems from before.</param>
    /// <param name="IsBootOnly">The game calls it only while it starts.</param>
    /// <param name="InPlay">The toasts, by fault, when the service turns bad after the start, where they are others.</param>
    private sealed record Service(
        string Name,
        Func<GameHost, FaultSwitch> Switch,
        Action<Player> Use,
        string? Message,
        PlayerSetup? Setup = null,
        Action<Player, BigInteger>? Outcome = null,
        bool IsBootOnly = false,
        Dictionary<Fault, string>? InPlay = null
    );
}
