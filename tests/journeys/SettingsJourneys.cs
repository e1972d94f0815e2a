/*
 * Covers the settings window and what is reached from it: switches, language, accounts, cloud
 * saves, gift codes, rating and the debug panel. Most tests prepare a player through WithSettings,
 * SignedIn or SignInAndOpenAccount, act by tapping, and then compare toasts, balances and stored
 * values. Changes of account and cloud loads reload the game, so those tests wait for the reload
 * before they look at anything. Failures are brought about by faults set on the local services or
 * by a loopback HTTP server with prepared replies.
 */
using System.Text.Json;

namespace Runtime.Tests;

public sealed class SettingsJourneys
{
    /// <summary>
    /// Pairs of a status and a body that must grant nothing. Several carry a valid gift of 5 gems
    /// beside one bad field, so a reply that is partly good must not be partly paid. A null status
    /// means no answer, and "huge" is swapped in the test for a body of over a million characters.
    /// </summary>
    public static TheoryData<int?, string> BadReplies =>
        new()
        {
            { 503, """{ "code": 200, "data": { "gem": 5 } }""" },
            { 200, "not json" },
            { 200, """{ "code": 200 }""" },
            { 200, """{ "code": 200, "data": { "gem": 5, "is_iap": true, "product_iap_id": 9999 } }""" },
            { 200, "huge" },
            { 200, """{ "code": 200, "data": { "cheat_resource": "-1e30", "resource_type": 1 } }""" },
            { 200, """{ "code": 200, "data": { "cheat_resource": "1e40", "resource_type": 1, "gem": 5 } }""" },
            { 200, """{ "code": 200, "data": { "cheat_resource": "5", "resource_type": 999, "gem": 5 } }""" },
            { 200, """{ "code": 200, "data": { "cheat_resource": "5aa", "resource_type": 6, "gem": 5 } }""" },
            { 200, """{ "code": 200, "data": { "cheat_resource": "1zzzzz", "resource_type": 1, "gem": 5 } }""" },
            { 200, """{ "code": 200, "data": { "gem": 2000000000 } }""" },
            { null, "" },
        };

    /// <summary>
    /// Writes the settings file into the player's folder when that folder is prepared. The
    /// serializer takes the runtime type of a value declared as object and keeps property names as
    /// written, so callers must spell them exactly as the file expects.
    /// </summary>
    internal static PlayerSetup WithSettings(object settings) =>
        new()
        {
            PrepareFolder = folder =>
                File.WriteAllText(Path.Combine(folder, AppSettings.FileName), JsonSerializer.Serialize(settings)),
        };

    // A short window's frame cuts off nothing of the settings: every line down to the version stands on the paper, and
    // the switches' pictures are not shrunk to make room, drawn no smaller than the pictures of the rows under them.
    [Theory]
    [InlineData(1092, 614)]
    [InlineData(1024, 576)]
    [InlineData(819, 480)]
    [InlineData(1920, 1080)]
    [InlineData(540, 960)]
    public void Every_line_of_the_settings_down_to_the_version_stands_inside_the_frame_at_full_size(
        int width,
        int height
    )
    {
        using var player = Player.At(1, 2);
        player.Host.Canvas.Fit(new Vector2(width, height));
        player.Tap("home/settings");
        var paper = player.Find("settings").FindBelow<Dialog>()!.Body.Bounds;
        // The query yields a message for each offending part, so a failure names the part and its
        // position. Labels are measured by their text, since a label's box may be larger than what
        // it shows. The negative inset widens the paper by one unit on each side, to allow for
        // rounding.
        Assert.Empty(
            from part in player.Find("settings").FindBelow<Dialog>()!.Body.FindAllBelow<Widget>()
            where part.IsActiveInScene && part is Label or Button
            let box = part is Label label ? label.TextBounds : part.Bounds
            where !box.IsEmpty && !paper.Inset(new Edges(-1, -1, -1, -1)).Contains(box)
            select $"{part.Path} at {box} outside {paper}"
        );
        Assert.True(player.Sees("settings/version"));
        // The language row's picture is the measure: if it is 40 high, the switch icons may be
        // from 40 to 80.
        var rowPicture = player.Find("settings/language").FindBelow<Image>()!.Bounds.Height;
        Assert.All(
            ["music-icon", "sound-icon"],
            icon => Assert.InRange(player.Find($"settings/{icon}").Bounds.Height, rowPicture, rowPicture * 2)
        );
    }

    [Fact]
    public void Switches_quality_and_language_survive_a_restart_and_an_empty_link_has_no_button()
    {
        using var player = Player.At(1, 2, setup: WithSettings(new { communityUrl = "" }));
        player.Tap("home/settings");
        Assert.Equal([IconIds.Music, IconIds.Sound], Pictures());
        player.Tap("settings/music-switch");
        player.Tap("settings/sound-switch");
        Assert.Equal([IconIds.MusicOff, IconIds.SoundOff], Pictures());
        player.Tap("settings/graphics");
        player.Tap("graphic-quality/low");
        Assert.Equal("Graphics Low", player.TextOf("settings/graphics"));
        // Only the news row is present here. The gift code row is missing for this player, who has
        // not signed in.
        Assert.Equal(
            (true, false, false),
            (player.Sees("settings/news"), player.Sees("settings/community"), player.Sees("settings/gift_code"))
        );
        player.Tap("settings/language");
        player.Tap("language/german");

        player.Restart();

        // Read through the player after the restart, so these values come from what was stored and
        // not from the session that changed them.
        var stored = player.Saves.PlayerSettingsOperation;
        Assert.Equal((0, 0, "German"), (stored.MusicSettings, stored.SoundSettings, stored.Language));
        Assert.Equal(RenderQuality.Low, Display.Current.Quality);
        player.Tap("home/settings");
        Assert.Equal([IconIds.MusicOff, IconIds.SoundOff], Pictures());

        // Names the icon that each switch shows by comparing its sprite with the four candidates.
        // Single throws if none or several match, so an unexpected picture fails the test here.
        string[] Pictures() =>
            [
                .. new[] { "music", "sound" }.Select(key =>
                    new[] { IconIds.Music, IconIds.MusicOff, IconIds.Sound, IconIds.SoundOff }.Single(icon =>
                        player.Find<Image>($"settings/{key}-icon").Sprite == Sprite.Load(icon)
                    )
                ),
            ];
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_vibration_switch_is_offered_only_where_something_vibrates_and_its_choice_is_kept(bool canVibrate)
    {
        var motor = new Motor(canVibrate);
        using var player = Player.At(1, 2, setup: new() { Haptics = motor });
        var stored = player.Saves.PlayerSettingsOperation;
        // Storing "off" first gives the tap below a known direction: it switches vibration on and
        // gives one pulse. Without a motor there is no switch, so the setting stays off and the
        // count at 0.
        stored.SetVibrateSettings(false);
        stored.SaveData();
        player.Tap("home/settings");

        Assert.Equal(canVibrate, player.Sees("settings/vibration-switch"));
        if (canVibrate)
        {
            player.Tap("settings/vibration-switch");
        }

        player.Restart();
        Assert.Equal(
            (canVibrate, canVibrate ? 1 : 0),
            (player.Saves.PlayerSettingsOperation.VibrateSettings, motor.Pulses)
        );
    }

    /// <summary>
    /// The test owns this motor, so its count carries on over the restart and would reveal an extra
    /// pulse at the start.
    /// </summary>
    private sealed class Motor(bool canVibrate) : IHaptics
    {
        public int Pulses { get; private set; }

        public bool CanVibrate => canVibrate;

        public void Pulse(HapticStrength strength) => Pulses++;
    }

    [Fact]
    public void Signing_in_keeps_the_progress_and_pays_five_gems_once()
    {
        using var player = Player.At(1, 3, gold: "7K");
        var gems = player.Balance(MoneyType.Gem);

        player.SignIn();
        player.Wait(3);
        player.DismissPopups();
        player.OpenAccount();
        player.Tap("save-load/copy");
        Assert.Equal(AuthenticationManager.Instance.CurrentUser!.UserId, player.Host.Get<IClipboard>().Text);
        // Signing in again to the same account goes through the whole path a second time. The
        // total must still be 5 gems above the start, not 10.
        player.Tap("save-load/log_out");
        player.Tap("save-load/sign_in");
        player.Tap("account-chooser/Marina");
        player.WaitForReload();
        player.Wait(3);

        Assert.Equal(
            (3, 7_000, gems + 5),
            (player.World.CurrentStageId, (int)player.Gold, player.Balance(MoneyType.Gem))
        );

        // A store that had to be set aside starts a new game, but the account has had its gift.
        player.Restart(whileClosed: () => File.WriteAllText(Path.Combine(player.DataFolder, "saves.db"), "spoilt"));
        player.DismissPopups();
        // The new game has a balance of its own, so the comparison needs a fresh starting value.
        gems = player.Balance(MoneyType.Gem);
        player.OpenAccount();
        // The test accepts either outcome of the spoilt store for the session, and logs out if
        // needed so that the sign-in button is there to tap.
        if (AuthenticationManager.Instance.IsAuthenticated)
        {
            player.Tap("save-load/log_out");
        }

        player.Tap("save-load/sign_in");
        player.Tap("account-chooser/Marina");
        player.WaitForReload();
        player.Wait(3);
        // No window and no change of balance: the gift is remembered with the account and not just
        // in the lost save.
        Assert.Empty(player.DismissPopups());
        Assert.Equal(gems, player.Balance(MoneyType.Gem));
    }

    [Fact]
    public void A_cloud_save_carries_a_running_game_to_another_installation()
    {
        // Both installations point at one cloud file in a folder of its own, which is the only
        // thing they have in common.
        var cloud = Directory.CreateTempSubdirectory("saltmarket-cloud");
        var shared = WithSettings(new { cloudPath = Path.Combine(cloud.FullName, "cloud.db") });
        // The block disposes the first player before the second starts. The game's managers are
        // reached through static instances, so two games should not run side by side here.
        using (var first = StageShortcuts.StartTrading(1, 4, setup: shared))
        {
            SignInAndOpenAccount(first);
            first.Tap("save-load/save");
            Assert.Equal("Your progress is saved to the cloud.", first.ToastText);
        }

        using (var second = Player.At(1, 2, setup: shared))
        {
            SignInAndOpenAccount(second);
            second.Tap("save-load/load");
            second.Tap("confirm-action/confirm");
            second.WaitForReload();

            Assert.Equal(4, GameplayManager.Instance.CurrentStageId);
            // The stage number alone would not show that the loaded game works, so trade has to
            // run for 200 seconds as well.
            new Trade(second).AssertFlows(seconds: 200);
        }

        cloud.Delete(recursive: true);
    }

    [Fact]
    public void Loading_the_cloud_save_returns_to_the_earlier_stage_for_good()
    {
        using var player = StageShortcuts.StartTrading(1, 3);
        SignInAndOpenAccount(player);
        player.Tap("save-load/save");
        player.DismissPopups();
        // Moves the player on to stage 4 after stage 3 went to the cloud, so that loading really
        // has to go back.
        player.Await(WorldMessenger.PublishAsync(new ChangeStageMessage(1, 1, 4, false, true)));
        player.DismissPopups();
        Assert.Equal(4, GameplayManager.Instance.CurrentStageId);

        player.OpenAccount();
        player.Tap("save-load/load");
        player.Tap("confirm-action/confirm");
        player.WaitForReload();

        new Trade(player).AssertFlows(seconds: 200);
        // The restart checks that the loaded stage has replaced the later one on the device too.
        player.Restart();
        Assert.Equal(3, GameplayManager.Instance.CurrentStageId);
    }

    [Fact]
    public void Logging_out_while_the_cloud_is_being_asked_makes_the_save_fail()
    {
        using var player = Player.At(1, 2);
        SignInAndOpenAccount(player);
        var cloud = player.Host.Get<LocalCloudStore>();
        // The stalled cloud keeps the save waiting, so the logout is certain to fall in the middle
        // of it. Clearing the fault lets the waiting request go on, and it must then report
        // failure.
        cloud.Faults.Set(Fault.Stall);
        player.Tap("save-load/save");
        player.Tap("save-load/log_out");

        cloud.Faults.Clear();
        player.WaitForReload();

        Assert.StartsWith("Saving to the cloud failed", player.ToastText);
    }

    [Fact]
    public void A_sign_in_that_cannot_write_the_progress_fails_loses_nothing_and_frees_the_screen()
    {
        using var player = Player.At(1, 2);
        var device = player.Host.Get<LocalDeviceStore>();
        var playerId = player.Saves.PlayerSettingsOperation.PlayerId;
        player.OpenAccount();
        player.Tap("save-load/sign_in");
        player.Tap("account-chooser/input");
        player.Type("Marina");
        // The handler runs when the loading overlay is announced, between the tap and the write of
        // the progress. It changes the gold and breaks the device store at that moment, so the 777
        // gold shows whether changes made just before the failure are kept.
        using var atTheOverlay = WorldMessenger.Subscribe<ShowActivityMessage>(_ =>
        {
            player.SetBalance(MoneyType.Gold, 777);
            device.Faults.Set(Fault.Fail);
        });

        player.Tap("account-chooser/create_account");
        player.WaitForReload();

        player.TakeErrors();
        Assert.Equal(("Sign-in did not finish.", 777), (player.ToastText, (int)player.Gold));
        Assert.False(player.Sees(ActivityIds.Loading));

        // The records still carry the old id, so the new user must not stay signed in and save under it.
        Assert.Equal(playerId, player.Saves.PlayerSettingsOperation.PlayerId);
        Assert.Null(AuthenticationManager.Instance.CurrentUser);
        device.Faults.Clear();
    }

    /// <summary>
    /// Each row is a button of the account window with the start of the toast expected when the
    /// cloud fails behind it.
    /// </summary>
    [Theory]
    [InlineData("save", "Saving to the cloud failed")]
    [InlineData("load", "Loading from the cloud failed")]
    [InlineData("delete_data", "Not everything could be deleted")]
    public void A_cloud_that_fails_after_the_question_is_reported_and_play_goes_on(string button, string toast)
    {
        using var player = Player.At(1, 2);
        SignInAndOpenAccount(player);
        // Puts a save into the cloud first, so that there is something to load, and saving over it
        // asks for confirmation as the other two buttons do.
        player.Await(player.Saves.SaveAsync(forceSave: true, toCloud: true));
        player.Tap($"save-load/{button}");
        // The fault is set after the question is open, so it hits the confirmed action and not the
        // step that leads to the question.
        player.Host.Get<LocalCloudStore>().Faults.Set(Fault.Fail);

        player.Tap("confirm-action/confirm");
        player.WaitForReload();

        player.TakeErrors();
        Assert.StartsWith(toast, player.ToastText);

        // What was deleted on the device starts again as a new player does, with the announcement of stage 1.
        Assert.Equal(button == "delete_data", player.TopModal == ModalIds.NewStage);
        if (button == "delete_data")
        {
            player.Tap("new-stage/start");
        }

        // Guests arriving show that the game runs on after the failure and is not left behind an
        // overlay.
        player.WaitUntil(() => GameplayManager.Instance.CurrentGuests.Count > 0);
    }

    [Fact]
    public void Deleting_the_data_starts_a_fresh_player()
    {
        using var player = Player.At(1, 3);
        SignInAndOpenAccount(player);

        player.Tap("save-load/delete_data");
        player.Tap("confirm-action/confirm");
        player.WaitForReload();

        // A new player starts at stage 1 with 10 gems, and the account is signed out together with
        // the deletion.
        Assert.Equal((1, 10), (GameplayManager.Instance.CurrentStageId, (int)player.Balance(MoneyType.Gem)));
        Assert.True(AuthenticationManager.Instance.NotLoggedIn);
    }

    [Fact]
    public void A_gift_code_pays_once_and_an_unknown_one_never()
    {
        using var player = SignedIn(new PlayerSetup());
        var gems = player.Balance(MoneyType.Gem);
        // The toast is read before the wait, because it may be gone three seconds later. Windows
        // opened by the gift are dismissed so that the next code can be typed from the home
        // screen.
        string Redeem(string code)
        {
            TypeCode(player, code);
            player.Tap("gift-code/redeem");
            var toast = player.ToastText;
            player.Wait(3);
            player.DismissPopups();
            return toast;
        }

        // The elements are evaluated from left to right, so the second "AHOY" finds the code used.
        // The last code contains a quote and a backslash, which must be treated as plain
        // characters of an unknown code.
        Assert.Equal(
            ["Code redeemed!", "That code has expired or was already used.", "That code does not exist."],
            [Redeem("AHOY"), Redeem("AHOY"), Redeem("A\"HOY\\")]
        );
        Assert.Equal(gems + 50, player.Balance(MoneyType.Gem));
    }

    /// <summary>A code damaged in the player's own file of codes costs that code alone, and the others still pay.</summary>
    [Fact]
    public void A_damaged_code_in_the_file_of_codes_is_unknown_and_the_others_pay()
    {
        // The value 5x makes the whole text invalid JSON, so the entries before and after it must
        // be read in spite of it: 50 + 7 = 57 gems.
        const string Codes = """
            {
              "AHOY": { "gem": 50 },
              "FULLBOWL": { "gem": 5x },
              "LAST": { "gem": 7 }
            }
            """;
        using var player = SignedIn(
            new PlayerSetup
            {
                PrepareFolder = folder => File.WriteAllText(Path.Combine(folder, LocalGiftCodeService.FileName), Codes),
            }
        );
        var gems = player.Balance(MoneyType.Gem);
        string Redeem(string code)
        {
            TypeCode(player, code);
            player.Tap("gift-code/redeem");
            var toast = player.ToastText;
            player.Wait(3);
            player.DismissPopups();
            return toast;
        }

        Assert.Equal(
            ["That code does not exist.", "Code redeemed!", "Code redeemed!"],
            [Redeem("FULLBOWL"), Redeem("LAST"), Redeem("AHOY")]
        );
        Assert.Equal(gems + 57, player.Balance(MoneyType.Gem));
    }

    [Fact]
    public void A_good_reply_over_http_grants_a_product_gems_and_money_and_is_not_asked_for_again()
    {
        var gift = new
        {
            is_iap = true,
            product_iap_id = (int)IAPProductId.BuyGem1,
            gem = 7,
            cheat_resource = "2K",
            resource_type = (int)MoneyType.Gold,
        };
        using var server = new LoopbackServer(200, JsonSerializer.Serialize(new { code = 200, data = gift }));
        using var player = SignedIn(WithSettings(new { giftCodeEndpoint = server.Url }));
        var (gems, gold) = (player.Balance(MoneyType.Gem), player.Gold);
        TypeCode(player, "x");

        player.Tap("gift-code/redeem", wait: 0);
        LoopbackServer.LetNetworkRun(player, until: () => server.Request is not null && !player.Sees("processing"));
        player.Wait(3);

        // All parts of the gift come in one window. The gems rise by 207, of which 7 are the
        // gift's own and 200 come from the product, and "2K" gives 2,000 gold.
        Assert.Equal([ModalIds.ReceivedItems], player.DismissPopups());
        Assert.Equal((gems + 207, gold + 2_000), (player.Balance(MoneyType.Gem), player.Gold));
        TypeCode(player, "x");
        player.Tap("gift-code/redeem");
        Assert.Equal("That code has expired or was already used.", player.ToastText);
    }

    /// <summary>
    /// The first two rows pay in gems, directly or through a product. The third holds only zero
    /// amounts, so it must be reported as spent instead of redeemed.
    /// </summary>
    [Theory]
    [InlineData("""{ "gem": 7 }""", true)]
    [InlineData("""{ "is_iap": true, "product_iap_id": 5 }""", true)]
    [InlineData("""{ "gem": 0, "cheat_resource": "0", "resource_type": 1 }""", false)]
    public void A_code_that_grants_something_is_never_paid_twice_and_one_that_grants_nothing_says_so(
        string gift,
        bool grants
    )
    {
        // With two dollar signs only double braces insert a value, so the single braces of the
        // JSON can stand as they are.
        using var server = new LoopbackServer(200, $$"""{ "code": 200, "data": {{gift}} }""");
        using var player = SignedIn(WithSettings(new { giftCodeEndpoint = server.Url }));
        var before = player.Balance(MoneyType.Gem);
        TypeCode(player, "AHOY");

        player.Tap("gift-code/redeem", wait: 0);
        LoopbackServer.LetNetworkRun(player, until: () => server.Request is not null && !player.Sees("processing"));
        var toast = player.ToastText;
        player.Wait(3);
        player.DismissPopups();
        var after = player.Balance(MoneyType.Gem);

        Assert.Equal(grants ? "Code redeemed!" : "That code has expired or was already used.", toast);
        Assert.Equal(grants, after > before);
        if (grants)
        {
            // The restart shows that the used code is stored and not just remembered by the
            // running game.
            player.Restart();
            TypeCode(player, "AHOY");
            player.Tap("gift-code/redeem");
            Assert.Equal("That code has expired or was already used.", player.ToastText);
            Assert.False(player.Sees("processing"));
            Assert.Equal(after, player.Balance(MoneyType.Gem));
        }
    }

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_bad_reply_over_http_gives_an_error_and_grants_nothing(int? status, string reply)
    {
        // The padding is white space inside the outer object, so the body is still valid JSON with
        // a valid gift, and its size is the only reason to refuse it.
        var padded = $$"""{ "code": 200, "data": { "gem": 5 } {{new string(' ', 1_000_000)}} }""";
        using var server = new LoopbackServer(status, reply == "huge" ? padded : reply);
        using var player = SignedIn(WithSettings(new { giftCodeEndpoint = server.Url }));
        var (gems, gold, food) = (player.Balance(MoneyType.Gem), player.Gold, player.Balance(MoneyType.PetFood));
        // The spaces are deliberate: the request checked below must carry the code exactly as
        // typed, without trimming.
        TypeCode(player, " x ");

        player.Tap("gift-code/redeem", wait: 0);
        // A server that stays silent leaves the overlay up, so for a null status this ends once
        // the request has arrived. The game's timeout is then waited for below.
        LoopbackServer.LetNetworkRun(
            player,
            until: () => server.Request is not null && (status is null || !player.Sees("processing"))
        );
        player.WaitUntil(() => !player.Sees("processing"), timeout: 16);

        Assert.EndsWith(
            $$"""{"code_id": " x ", "user_id": "{{AuthenticationManager.Instance.CurrentUser!.UserId}}" }""",
            server.Request
        );
        // Each bad reply must leave exactly one error behind, and taking it here also checks that
        // it was recorded.
        Assert.Single(player.TakeErrors());
        Assert.Equal(
            ("Something went wrong. Please try again.", gems, gold, food),
            (player.ToastText, player.Balance(MoneyType.Gem), player.Gold, player.Balance(MoneyType.PetFood))
        );
    }

    /// <summary>
    /// A gift-code server may move its endpoint within itself, and is followed there; what another scheme, host or port
    /// answers is not its answer, and the code fails without asking it.
    /// </summary>
    [Theory]
    [InlineData(302, true, "")]
    [InlineData(308, true, "")]
    [InlineData(307, false, "POST /moved ")]
    [InlineData(303, false, "GET /moved ")]
    public void A_redirect_is_followed_within_the_server_and_one_elsewhere_is_a_failed_code(
        int status,
        bool isElsewhere,
        string followed
    )
    {
        const string Paid = """{ "code": 200, "data": { "gem": 9 } }""";
        using var elsewhere = new LoopbackServer(200, Paid);
        // The server answers its first request with the redirect and its second with the gift. By
        // HTTP's rules 307 repeats the POST, while 303 turns it into a GET.
        using var server = new LoopbackServer(
            (status, "", $"Location: {(isElsewhere ? elsewhere.Url : "/moved")}\r\n"),
            (200, Paid, "")
        );
        using var player = SignedIn(WithSettings(new { giftCodeEndpoint = server.Url }));
        var gems = player.Balance(MoneyType.Gem);
        TypeCode(player, "AHOY");

        player.Tap("gift-code/redeem", wait: 0);
        LoopbackServer.LetNetworkRun(player, until: () => server.Requests > 0 && !player.Sees("processing"));
        var toast = player.ToastText;
        player.Wait(3);
        player.DismissPopups();

        // For a redirect elsewhere, the other server must see no request and the first just one.
        // Within the server there are two requests, and the 9 gems are paid.
        Assert.Equal(
            isElsewhere ? (0, 1, "Something went wrong. Please try again.", gems) : (0, 2, "Code redeemed!", gems + 9),
            (elsewhere.Requests, server.Requests, toast, player.Balance(MoneyType.Gem))
        );
        // For a redirect elsewhere both texts are empty and this holds trivially; the request
        // counts above do the checking in that case.
        Assert.StartsWith(followed, isElsewhere ? "" : server.Request, StringComparison.Ordinal);
        Assert.Equal(isElsewhere ? 1 : 0, player.TakeErrors().Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rating_is_asked_for_once_a_day_and_its_button_closes_it(bool isNextDay)
    {
        using var player = Player.At(1, 6, setup: new PlayerSetup { SeesPopups = true });
        // The rating counts as already opened while this id is in the list, so it is removed to
        // let the first request appear.
        player.Data.General.CompletedSoftTutorialIds.Remove(TutorialSoftId.OpenedRating);
        BuyStallsButTheLast();
        player.Tap("rating/rate");
        Assert.False(player.Sees("rating"));
        Assert.Contains(TutorialSoftId.OpenedRating, player.Data.General.CompletedSoftTutorialIds);

        player.Restart(after: TimeSpan.FromHours(isNextDay ? 24 : 1));
        player.DismissPopups();
        // A new stage brings stalls that are not bought yet, which are needed to reach the last
        // but one again. After 24 hours the rating returns, after one hour it does not.
        player.Await(WorldMessenger.PublishAsync(new ChangeStageMessage(1, 1, 7, false, true)));
        player.DismissPopups();
        BuyStallsButTheLast();

        Assert.Equal(isNextDay, player.DismissPopups().Contains(ModalIds.Rating));

        void BuyStallsButTheLast()
        {
            // 10 to the power of 100 is meant to cover the price of each stall, so that no
            // purchase waits for income.
            player.SetBalance(MoneyType.Gold, BigInteger.Pow(10, 100));
            foreach (var stall in GameplayManager.Instance.CurrentStalls.SkipLast(1))
            {
                // Windows are cleared before each stall because they would cover it. Nothing is
                // dismissed after the last purchase, so the rating window stays open for the
                // caller to find.
                player.DismissPopups();
                player.WaitFor($"stall-{stall.PlayerData.StallId}-tag");
                player.Tap(stall.Node);
                player.Tap(stall.UI.UpgradeButton, wait: 2);
            }
        }
    }

    [Fact]
    public void The_debug_panel_adds_gold_and_jumps_and_exists_only_when_asked_for()
    {
        // The ordinary player is disposed before the debug one starts, and shows that the panel is
        // absent without the flag.
        using (var ordinary = Player.At(1, 2))
        {
            Assert.False(ordinary.Sees("Cheats"));
        }

        using var player = Player.At(1, 3, setup: new PlayerSetup { IsDebug = true });
        player.Tap("Cheats");
        player.Tap("AddMoney10baGold");
        Assert.True(player.Gold >= BigInteger.Pow(10, 94));

        player.Tap("StepToStage");
        player.Wait(3);

        // The step button goes backwards here, from stage 3 to stage 2.
        Assert.Equal(2, GameplayManager.Instance.CurrentStageId);
    }

    /// <summary>
    /// Returns a running player who is signed in and has no window open, which is where TypeCode
    /// has to begin. The caller owns the player and disposes it.
    /// </summary>
    private static Player SignedIn(PlayerSetup setup)
    {
        var player = Player.At(1, 2, setup: setup);
        player.SignIn();
        player.Wait(3);
        player.DismissPopups();
        return player;
    }

    /// <summary>
    /// Signs in, waits for what follows and clears the windows before opening the account, since a
    /// window on top would take the taps meant for it.
    /// </summary>
    private static void SignInAndOpenAccount(Player player)
    {
        player.SignIn();
        player.Wait(3);
        player.DismissPopups();
        player.OpenAccount();
    }

    /// <summary>
    /// Goes from the home screen to the gift code window and types the code without redeeming it,
    /// so that each test can choose how long the redeeming tap waits.
    /// </summary>
    private static void TypeCode(Player player, string code)
    {
        player.Tap("home/settings");
        player.Tap("settings/gift_code");
        player.Tap("gift-code/input");
        player.Type(code);
    }
}
