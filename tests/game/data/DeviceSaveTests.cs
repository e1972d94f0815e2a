using System.Text;
using System.Text.RegularExpressions;

namespace Runtime.Tests;

public sealed class DeviceSaveTests : IDisposable
{
    private static readonly BigInteger Fortune = BigInteger.Pow(10, 39) + 7;

    private readonly Player _player = Player.Start();

    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    private static BigInteger Gems => Saves.PlayerResourceOperation.GetResource(MoneyType.Gem);

    private FaultSwitch Faults => _player.Host.Get<LocalDeviceStore>().Faults;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void New_player_gets_ten_gems_once_and_quitting_keeps_the_last_change_unreadably()
    {
        Assert.Equal(10, Gems);
        Assert.Equal(13, Saves.CollectionNames.Count(name => Saves.ExportData(name).Length > 0));
        var playerId = Saves.PlayerSettingsOperation.PlayerId;
        Change(Fortune, "Marguerite");

        _player.Restart(TimeSpan.FromHours(1));

        Assert.Equal(
            (Fortune, "Marguerite", playerId),
            (Gems, Saves.PlayerAuthOperation.PlayerName, Saves.PlayerData.Shop.PlayerId)
        );
        _player.Await(AuthenticationManager.Instance.Auth.SignIn(new Credential("local", "m")));
        Assert.True(_player.Await(Saves.SaveAsync(forceSave: false, toCloud: true)));
        _player.Restart(whileClosed: () =>
            Assert.All(
                Directory.GetFiles(_player.DataFolder),
                path => Assert.DoesNotMatch($"Marguerite|{Fortune}", File.ReadAllText(path, Encoding.Latin1))
            )
        );
    }

    [Fact]
    public void Every_record_is_as_it_was_after_a_restart()
    {
        using var game = new RulesOnlyGame();
        var data = Saves.PlayerData;
        var untouched = Texts();
        Change(Fortune, "Ann");
        Saves.PlayerWorldOperation.SetStageId(1, 1);
        Saves.PlayerGeneralOperation.ReceiveGiftCode("AHOY");
        Saves.PlayerShopOperation.AddIAPProduct(IAPProductId.AdsTicket3);
        Saves.PlayerDailyRewardsOperation.FreeSpinLuckyDraw();
        Saves.PlayerFishingEventOperation.BuyEventPass();
        (data.Event.BingoRewardClaimedIds, data.MiniGame.EasterEggRollId) = ([4], 2);
        foreach (var worldEvent in Saves.WorldEventOperations)
        {
            worldEvent.AddTimeSpendInEvent((int)worldEvent.EventId);
        }

        QuestManager.Instance.Initialize();
        var left = Texts();
        game.Restart();

        Assert.Empty(left.Intersect(untouched));
        Assert.Equal(left, Texts());

        static string[] Texts() =>
            [
                .. typeof(PlayerData)
                    .GetProperties()
                    .Select(slot => JsonService.Serialize(slot.GetValue(Saves.PlayerData))),
            ];
    }

    [Fact]
    public void Marked_changes_wait_for_the_throttle_and_untouched_records_are_not_rewritten()
    {
        Saves.Save(forceSave: true);
        var untouched = Saves.ExportData("player_mini_game");
        Change(77, "Ann");
        Saves.Save();

        _player.Wait(1.5f);
        Assert.DoesNotContain("\"Ann\"", Saves.ExportData("player_auth"));
        _player.Wait(1);
        Assert.Contains("\"Ann\"", Saves.ExportData("player_auth"));
        Assert.Equal(untouched, Saves.ExportData("player_mini_game"));

        Change(77, "Bea");
        Saves.Save();
        _player.Clock.Advance(TimeSpan.FromDays(-1));
        _player.Wait(0.5f);
        Assert.Contains("\"Bea\"", Saves.ExportData("player_auth"));

        Change(77, "Cy");
        _player.Host.SetFocus(false);
        Assert.Contains("\"Cy\"", Saves.ExportData("player_auth"));
    }

    // The wall clock runs on through a slow frame, which the game counts as a third of a second at most.
    [Theory]
    [InlineData(0.9)]
    [InlineData(1)]
    [InlineData(1.5)]
    [InlineData(2.5)]
    public void On_a_slow_machine_writes_stay_two_seconds_apart_and_come_at_the_first_frame_after(double frame)
    {
        Saves.Save(forceSave: true);
        var (stored, sinceWrite, gaps) = (Saves.ExportData("player_auth"), 0.0, new List<double>());
        for (var played = 0.0; played < 12; played += frame)
        {
            Change(77, $"Ann {played}");
            Saves.Save();
            _player.Clock.Advance(TimeSpan.FromSeconds(frame));
            _player.Host.Step(GameHost.LongestFrame);
            sinceWrite += frame;
            if (Saves.ExportData("player_auth") is var now && now != stored)
            {
                (stored, gaps, sinceWrite) = (now, [.. gaps, sinceWrite], 0);
            }
        }

        Assert.True(gaps.Count >= 3, $"{gaps.Count} writes");
        Assert.All(gaps, gap => Assert.InRange(gap, 2 - 1e-9, 2 + frame - 1e-9));
    }

    /// <summary>
    /// A kill may come right after any commit, so a frame's changes go in one: one made before the tick, as a tap makes
    /// it, and one made late in the frame, as a tween's end or a task makes it, are stored together or not at all.
    /// </summary>
    [Fact]
    public void Changes_made_early_and_late_in_one_frame_reach_the_store_in_one_commit()
    {
        var late = _player.Host.Scene.Add(new Node("late change")).Add(new LateChange());
        _player.Wait(3);
        _player.Clock.Advance(TimeSpan.FromSeconds(3));
        _player.Host.Scheduler.Post(_ => Change(77, "Early"), null);
        late.Next = () => Saves.PlayerResourceOperation.SetResource(MoneyType.Gold, 5000);
        Saves.Save();

        _player.Host.Step(GameHost.LongestFrame / 10);

        var stored = JsonService.Deserialize<PlayerResourceInventoryData>(Saves.ExportData("player_resource"));
        Assert.Equal(
            ("Early", 77, 5000),
            (
                JsonService.Deserialize<PlayerAuthData>(Saves.ExportData("player_auth")).PlayerName,
                (int)stored.GetResource(MoneyType.Gem),
                (int)stored.GetResource(MoneyType.Gold)
            )
        );
    }

    [Fact]
    public void Texts_stored_before_a_restart_still_compare_and_only_changed_records_are_rewritten()
    {
        Change(77, "Zoë \"🐟\"");
        var stored = new Dictionary<string, string>();
        _player.Restart(whileClosed: () =>
        {
            using var store = new LocalDeviceStore(_player.DataFolder);
            stored = Saves.CollectionNames.ToDictionary(name => name, name => store.Read(name) ?? "");
        });

        // Coming back is itself noted in the general record.
        Assert.Equal(["player_general"], Rewritten());
        Saves.PlayerAuthOperation.SetPlayerName("Bea");
        _player.Wait(TimeSpan.FromMinutes(1));
        Assert.Equal(["player_auth", "player_general"], Rewritten());
        Assert.Contains("\"Bea\"", Saves.ExportData("player_auth"));

        string[] Rewritten()
        {
            var before = stored;
            stored = Saves.CollectionNames.ToDictionary(name => name, Saves.ExportData);
            return [.. stored.Where(text => text.Value != before[text.Key]).Select(text => text.Key)];
        }
    }

    [Fact]
    public void Store_failing_at_any_step_leaves_the_old_state_or_the_new()
    {
        Change(1, "old");
        Saves.Save(forceSave: true);
        for (var step = 0; ; step++)
        {
            Change(2, "new");
            Faults.Set(Fault.Fail, afterSteps: step);
            var isStored = _player.Await(Saves.SaveAsync(forceSave: true, toCloud: false));
            _player.Restart();

            Assert.Equal(isStored ? (2, "new") : (1, "old"), ((int)Gems, Saves.PlayerAuthOperation.PlayerName));
            var errors = _player.TakeErrors();
            if (isStored)
            {
                Assert.True(step >= 3, "Two records and the commit are three steps.");
                return;
            }

            Assert.Single(errors);
        }
    }

    [Fact]
    public void Failed_writes_are_tried_again_within_a_second()
    {
        Faults.Set(Fault.Fail);
        Change(5, "Ann");
        Saves.Save(forceSave: true);
        Saves.PlayerSettingsOperation.SetLanguage("French");
        Saves.PlayerSettingsOperation.SaveData();
        _player.Wait(1);
        Assert.Single(_player.TakeErrors());

        Faults.Clear();
        _player.Wait(0.6f);

        Assert.Contains("\"Ann\"", Saves.ExportData("player_auth"));
        Assert.Contains("French", Saves.ExportData(SaveLoadManager.SettingPrefKey));
    }

    /// <summary>
    /// The warning that progress is not saved holds only while it is so: it goes by itself once a write lands, whether
    /// it is on screen or still waits behind another notice, and the next outage raises it anew.
    /// </summary>
    [Fact]
    public void The_save_warning_closes_by_itself_once_saving_resumes_and_comes_back_with_the_next_outage()
    {
        var warning = LocalizationManager.GetLocalize("saves_not_written");
        foreach (var (gems, isBehindAnother) in new[] { (5, false), (6, false), (7, true) })
        {
            if (isBehindAnother)
            {
                ConfirmActionModal.Inform("ahead");
                _player.Wait(0.4f);
            }

            Faults.Set(Fault.Fail);
            Change(gems, $"Ann {gems}");
            Saves.Save(forceSave: true);
            _player.Wait(3);
            Assert.Equal(isBehindAnother ? "ahead" : warning, _player.TextOf("description"));
            Assert.Single(_player.TakeErrors());

            Faults.Clear();
            _player.Wait(1);
            if (isBehindAnother)
            {
                _player.Tap("confirm-action/close");
            }

            _player.Wait(6);
            Assert.Null(_player.TopModal);
            Assert.Contains($"Ann {gems}", Saves.ExportData("player_auth"));
        }
    }

    /// <summary>
    /// A disk that other programs fill and free by turns refuses writes in short bursts between ones that land: the
    /// warning comes with the first refused write and holds across the bursts, and goes once writes have landed a while.
    /// </summary>
    [Fact]
    public void Saves_refused_in_short_bursts_are_told_at_once_and_the_warning_holds_until_saving_works()
    {
        var warning = LocalizationManager.GetLocalize("saves_not_written");
        for (var burst = 0; burst < 4; burst++)
        {
            Faults.Set(Fault.Fail);
            Change(burst, $"Ann {burst}");
            Saves.Save(forceSave: true);
            _player.Wait(0.7f);
            Assert.Equal(warning, _player.TextOf("description"));
            Faults.Clear();
            _player.Wait(2.5f);
            Assert.Contains($"Ann {burst}", Saves.ExportData("player_auth"));
            Assert.Equal(warning, _player.TextOf("description"));
        }

        Assert.Equal(4, _player.TakeErrors().Length);
        _player.Wait(4);
        Assert.Null(_player.TopModal);
    }

    /// <summary>
    /// A disk filled during play, where writes still land for a while in room that the store's log kept from before:
    /// the warning that the disk is full, naming its folder, comes within a second of the fill, not once a write is
    /// refused, and holds while the disk is full; once there is room, it goes when saving has worked a while.
    /// </summary>
    [Fact]
    public void A_disk_filled_during_play_is_told_within_a_second_though_writes_still_land()
    {
        var isFull = false;
        _player.Host.Provide<DiskRoom.Probe>(_ => isFull);
        var warning = LocalizationManager.Format(
            "saves_disk_full",
            NoticePaths.Isolated(Path.GetFullPath(_player.DataFolder))
        );
        _player.Wait(2);
        Assert.Null(_player.TopModal);

        isFull = true;
        _player.Wait(1);
        Assert.Equal(warning, _player.TextOf("description"));
        for (var gems = 1; gems <= 4; gems++)
        {
            Change(gems, $"Ann {gems}");
            Saves.Save(forceSave: true);
            _player.Wait(2.5f);
            Assert.Contains($"Ann {gems}", Saves.ExportData("player_auth"));
            Assert.Equal(warning, _player.TextOf("description"));
        }

        isFull = false;
        Change(9, "Bo");
        Saves.Save(forceSave: true);
        _player.Wait(7);
        Assert.Null(_player.TopModal);
        Assert.Empty(_player.TakeErrors());
    }

    /// <summary>
    /// The system is asked about the disk's room away from the frame: a disk slow to answer, as a network one that has
    /// stopped does, holds no frame and is asked no more while it is silent, and what it says is told once it answers.
    /// </summary>
    [Fact]
    public void A_disk_slow_to_answer_holds_no_frame_and_is_told_once_it_answers()
    {
        List<Action> looks = [];
        _player.Host.Provide(new DiskRoomWatch(_ => true, looks.Add));
        _player.Wait(3);
        Assert.Single(looks);
        Assert.Null(_player.TopModal);

        looks[0]();
        _player.Wait(1);

        Assert.Equal(
            LocalizationManager.Format("saves_disk_full", NoticePaths.Isolated(Path.GetFullPath(_player.DataFolder))),
            _player.TextOf("description")
        );
        Assert.Equal(2, looks.Count);
    }

    [Theory]
    [InlineData("{\"3\":[1,")]
    [InlineData("{\"1\":{\"x\":1}}")]
    [InlineData("null")]
    public void Unreadable_record_is_kept_aside_until_the_player_is_deleted(string text)
    {
        Change(500, "Ann");
        _player.Restart(whileClosed: () =>
        {
            using var store = new LocalDeviceStore(_player.DataFolder);
            store.Commit(new Dictionary<string, string?> { ["player_shop"] = text, ["player_settings"] = "[" });
        });

        Assert.Equal(2, _player.TakeErrors().Length);
        Assert.Equal((500, 5), ((int)Gems, Saves.PlayerSettingsOperation.MusicSettings));
        Assert.Equal(text, Saves.ExportData("player_shop_unreadable"));
        Assert.NotEqual(text, Saves.ExportData("player_shop"));
        _player.Await(Saves.DeleteAllPlayerData());
        Assert.Empty(Saves.ExportData("player_shop_unreadable"));
    }

    [Theory]
    [InlineData("", 4096, true)]
    [InlineData("", 4096, false)]
    [InlineData(".key", 32, true)]
    [InlineData(".key", 5, true)]
    [InlineData(".key", -1, true)]
    public void Store_that_cannot_be_read_is_set_aside_and_the_player_is_told(
        string suffix,
        int length,
        bool hasGoodCopy
    )
    {
        var path = Path.Combine(_player.DataFolder, LocalDeviceStore.FileName);
        byte[] damaged = [];
        byte[] goodCopy = [];
        Change(500, "Ann");

        _player.Restart(whileClosed: () =>
        {
            if (length < 0)
            {
                File.Delete(path + suffix);
            }
            else
            {
                File.WriteAllBytes(path + suffix, Enumerable.Repeat((byte)7, length).ToArray());
            }

            damaged = File.ReadAllBytes(path);
            goodCopy = File.ReadAllBytes($"{path}.good");
            if (!hasGoodCopy)
            {
                File.Delete($"{path}.good");
            }
        });

        // The good copy made at the close gives everything back, unless the key that opens it is lost too: then it
        // goes aside with the store and its key, and the new game's copy takes nothing of its place.
        var isRestored = hasGoodCopy && suffix == "";
        var aside = _player.Host.Get<IDeviceStore>().SetAsidePath!;
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal(isRestored ? 500 : 10, Gems);
        Assert.Equal(
            isRestored
                ? LocalizationManager.Format("saves_records_restored", "")[..30]
                : GameManager.SetAsideText(aside),
            _player.Find<Label>("description").Text[..(isRestored ? 30 : ^0)]
        );

        // What the notice names as kept is there to take back: each file by its bare name, and the folder once.
        var (description, folder) = (_player.Find<Label>("description").Text, Path.GetDirectoryName(aside)!);
        var named = Regex
            .Matches(description, "\u2066([^\u2069]*)\u2069")
            .Select(match => match.Groups[1].Value)
            .Where(name => name.StartsWith(Path.GetFileName(aside), StringComparison.Ordinal))
            .ToList();
        Assert.Equal(isRestored, named.Count == 0);
        Assert.All(
            named,
            name => Assert.True(File.Exists(Path.Combine(folder, name)), $"{name} is named but not kept.")
        );
        Assert.Equal(isRestored ? 0 : 1, Regex.Count(description, Regex.Escape(folder)));
        Change(20, "Bo");
        _player.Restart();
        Assert.False(_player.Sees("description"));
        Assert.Equal(hasGoodCopy && !isRestored, File.Exists($"{aside}.good"));
        if (hasGoodCopy && !isRestored)
        {
            Assert.Equal(goodCopy, File.ReadAllBytes($"{aside}.good"));
        }

        Assert.True(
            OperatingSystem.IsWindows()
                || File.GetUnixFileMode($"{path}.key") == (UnixFileMode.UserRead | UnixFileMode.UserWrite)
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_record_that_does_not_open_costs_that_record_alone_and_the_player_is_told_which(bool hasGoodCopy)
    {
        var path = Path.Combine(_player.DataFolder, LocalDeviceStore.FileName);
        Change(500, "Ann");
        Saves.PlayerData.Shop.PiggyBankData.CurrentGem = 40;

        _player.Restart(whileClosed: () =>
        {
            DeviceStoreFaultTests.FlipInValue(path, "player_shop");
            if (!hasGoodCopy)
            {
                File.Delete($"{path}.good");
            }
        });

        // Taken back from the copy made at the close, or started afresh without one.
        Assert.Equal(
            (500, "Ann", hasGoodCopy ? 40 : 0),
            ((int)Gems, Saves.PlayerAuthOperation.PlayerName, Saves.PlayerShopOperation.GetCurrentPiggyBankGem())
        );
        Assert.True(File.Exists(_player.Host.Get<IDeviceStore>().SetAsidePath));
        Assert.Equal(
            LocalizationManager.Format(
                hasGoodCopy ? "saves_records_restored" : "saves_records_reset",
                "Shop, Piggy Bank"
            ),
            _player.Find<Label>("description").Text
        );
        _player.Restart();
        Assert.False(_player.Sees("description"));
        Assert.Equal(500, (int)Gems);
    }

    [Fact]
    public void Each_record_that_a_damaged_store_costs_is_named_apart_and_in_the_players_language()
    {
        string[] keys = [.. Saves.CollectionNames, SaveLoadManager.SettingPrefKey];
        string[] NamedInTurn() => [.. keys.Select(key => ResetRecordsNotice.Text([key], hasCloudCopy: false))];
        var english = NamedInTurn();
        LocalizationManager.SetLanguage(SystemLanguage.Japanese);
        var japanese = NamedInTurn();

        Assert.Equal(keys.Length, english.Distinct().Count());
        Assert.Equal(keys.Length, japanese.Distinct().Count());
        // An English word among them would be a name that the language lacks.
        Assert.All(japanese, text => Assert.DoesNotMatch("[A-Za-z]", text));
    }

    [Fact]
    public void With_device_saving_off_nothing_is_read_or_written()
    {
        Change(500, "Ann");
        _player.Restart(whileClosed: () =>
            File.WriteAllText(
                Path.Combine(_player.DataFolder, AppSettings.FileName),
                """{ "allowSaveLoadDevice": false }"""
            )
        );
        Saves.Save(forceSave: true);

        Assert.Equal(10, Gems);
        Assert.Contains("\"Ann\"", Saves.ExportData("player_auth"));
    }

    /// <summary>
    /// Plays 500 gems as Ann, copies the data folder to <paramref name="there"/>, plays on here to 700 as Bo, plays
    /// on there too, and brings there's good copy here while the game is closed, as a sync tool would. Returns the
    /// bytes brought.
    /// </summary>
    private byte[] PlayedOnInTwoPlaces(string there)
    {
        var path = Path.Combine(_player.DataFolder, LocalDeviceStore.FileName);
        Change(500, "Ann");
        _player.Restart(whileClosed: () =>
        {
            foreach (var file in Directory.GetFiles(_player.DataFolder, $"{LocalDeviceStore.FileName}*"))
            {
                File.Copy(file, Path.Combine(there, Path.GetFileName(file)));
            }
        });

        Change(700, "Bo");
        byte[] brought = [];
        _player.Restart(whileClosed: () =>
        {
            using (var elsewhere = new LocalDeviceStore(there))
            {
                elsewhere.Commit(new Dictionary<string, string?> { ["played_there"] = "yes" });
            }

            brought = File.ReadAllBytes(Path.Combine(there, $"{LocalDeviceStore.FileName}.good"));
            File.WriteAllBytes($"{path}.good", brought);
        });
        return brought;
    }

    /// <summary>
    /// A kept game is taken back from its notice: asked once more, it is played from the next start on, and the game
    /// played until then is kept aside in turn, whole, with a notice of its own from which it comes back the same way.
    /// </summary>
    [Fact]
    public void A_kept_game_taken_back_from_its_notice_keeps_the_game_it_replaces_to_take_back_in_turn()
    {
        var there = Directory.CreateTempSubdirectory("saltmarket-there-").FullName;
        var store = () => _player.Host.Get<IDeviceStore>();
        void TakeBackFromTheNotice()
        {
            _player.Tap("confirm-action/confirm");
            _player.Tap("confirm-action/confirm");
            Assert.Equal(LocalizationManager.GetLocalize("saves_take_back_asked"), _player.TextOf("description"));
        }

        try
        {
            PlayedOnInTwoPlaces(there);

            var kept = Assert.Single(store().KeptAside);
            TakeBackFromTheNotice();
            Assert.Equal(700, (int)Gems);

            _player.Restart();
            Assert.Equal(("yes", 500), (store().Read("played_there"), (int)Gems));
            var replaced = Assert.Single(store().KeptAside);
            Assert.Equal(AsideKind.Replaced, replaced.Kind);
            Assert.Equal(KeptAsideNotice.Text(replaced), _player.TextOf("description"));
            Assert.False(File.Exists(kept.Path));

            TakeBackFromTheNotice();
            _player.Restart();
            Assert.Equal((null, 700), (store().Read("played_there"), (int)Gems));
            Assert.Equal(AsideKind.Replaced, Assert.Single(store().KeptAside).Kind);
        }
        finally
        {
            Directory.Delete(there, recursive: true);
        }
    }

    /// <summary>
    /// The data folder copied to another machine and played on in both places; the sync tool then brings the other
    /// place's good copy here. The game here goes on as it is, and the window says where the other place's progress
    /// is kept and how to play it: following it gives that game back as it was played there.
    /// </summary>
    [Fact]
    public void Progress_played_on_in_a_copied_folder_is_kept_and_the_player_is_told_how_to_take_it_back()
    {
        var path = Path.Combine(_player.DataFolder, LocalDeviceStore.FileName);
        var there = Directory.CreateTempSubdirectory("saltmarket-there-").FullName;
        try
        {
            var brought = PlayedOnInTwoPlaces(there);

            var kept = Assert.Single(_player.Host.Get<IDeviceStore>().KeptAside);
            Assert.Equal((AsideKind.PlayedElsewhere, 700), (kept.Kind, (int)Gems));
            Assert.Equal(KeptAsideNotice.Text(kept), _player.Find<Label>("description").Text);
            Assert.Contains(NoticePaths.Name(kept.Path), _player.Find<Label>("description").Text);
            Assert.Single(
                Regex.Matches(_player.Find<Label>("description").Text, Regex.Escape(Path.GetDirectoryName(kept.Path)!))
            );
            Assert.Equal(brought, File.ReadAllBytes(kept.Path));

            // As the window says: the present files moved aside, the kept ones renamed in their place.
            _player.Restart(whileClosed: () =>
            {
                foreach (var suffix in (string[])["", ".key", ".good", "-wal", "-shm"])
                {
                    File.Delete(path + suffix);
                }

                File.Move(kept.Path, path);
                File.Move($"{kept.Path}.key", $"{path}.key");
            });

            Assert.Equal(("yes", 500), (_player.Host.Get<IDeviceStore>().Read("played_there"), (int)Gems));
            Assert.False(_player.Sees("description"));
        }
        finally
        {
            Directory.Delete(there, recursive: true);
        }
    }

    private static void Change(BigInteger gems, string name)
    {
        Saves.PlayerResourceOperation.SetResource(MoneyType.Gem, gems);
        Saves.PlayerAuthOperation.SetPlayerName(name);
    }

    /// <summary>Makes a change once, after every frame listener, task and tween of its frame, and asks for the save.</summary>
    private sealed class LateChange : Component, ILateFrameListener
    {
        public Action? Next { get; set; }

        public void OnLateFrame(float seconds)
        {
            if (Next is { } change)
            {
                Next = null;
                change();
                Saves.Save();
            }
        }
    }
}
