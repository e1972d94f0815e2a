/*
 * Takes a player's records through sign-in, cloud save, cloud load and deletion, using a local
 * cloud store and a local account service that can be told to fail or stall. Each test starts a
 * player of its own, and most sign in first, because a save reaches the cloud only for a linked
 * account. Await runs a task to its end, while Step only moves frames on. Tests change Gems after
 * a save to tell the cloud's copy from the one in memory.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Runtime.Tests;

public sealed class CloudSaveTests : IDisposable
{
    private static readonly Credential Ann = new("local", "ann");

    private readonly Player _player = Player.Start();

    /// <summary>
    /// These accessors follow the current instance: once a second player has started, they read
    /// that player's records and no longer the first's.
    /// </summary>
    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    private static IAuthService Auth => AuthenticationManager.Instance.Auth;

    private static string PlayerId => Saves.PlayerSettingsOperation.PlayerId;

    private static BigInteger Gems
    {
        get => Saves.PlayerResourceOperation.GetResource(MoneyType.Gem);
        set => Saves.PlayerResourceOperation.SetResource(MoneyType.Gem, value);
    }

    private LocalCloudStore Cloud => _player.Host.Get<LocalCloudStore>();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Progress_travels_through_the_cloud_into_a_second_installation()
    {
        // Too large for a 128-bit integer, and the final 7 would be lost in a double, so any
        // narrowing on the way shows.
        var fortune = Gems = BigInteger.Pow(10, 39) + 7;
        SignIn(_player);
        Saves.PlayerCostumeOperation.Equip(Saves.PlayerCostumeOperation.AddEquipment(1001).CostumeUid);
        Assert.True(SaveToCloud());
        var sent = Snapshot();
        // Points the second installation at the first one's cloud file; it has to be in the folder
        // before that player starts.
        var settings = JsonSerializer.Serialize(new { cloudPath = Path.Combine(_player.DataFolder, "cloud.db") });

        using var second = Player.Start(
            new PlayerSetup
            {
                Seed = 2,
                PrepareFolder = folder => File.WriteAllText(Path.Combine(folder, AppSettings.FileName), settings),
            }
        );
        SignIn(second);
        // Signing in loads from the device, so the new installation still has its starting 10 gems
        // until the cloud is asked for.
        Assert.Equal(10, Gems);
        Assert.Equal((true, _player.Clock.Now.UtcDateTime), second.Await(Saves.GetCloudSnapshotTime()));
        second.Await(Saves.LoadPlayer(fromDevice: false, initQuests: true));

        Assert.Equal(sent, Snapshot());
        // The restart shows that the records loaded from the cloud were also kept on the device.
        second.Restart();
        Assert.Equal(fortune, Gems);
        Assert.True(AuthenticationManager.Instance.IsAuthenticated);

        // Goes through the properties of PlayerData by reflection, so a record added later is
        // compared too. Each must hold a BasePlayerComponent and not be null.
        static string[] Snapshot() =>
            [
                .. typeof(PlayerData)
                    .GetProperties()
                    .Select(slot =>
                        JsonService.ToDocument((BasePlayerComponent)slot.GetValue(Saves.PlayerData)!).ToJsonString()
                    ),
            ];
    }

    [Fact]
    public void Guest_gives_the_records_an_id_but_no_cloud_until_linked()
    {
        var guest = _player.Await(Auth.SignInAnonymously());
        _player.Await(AuthenticationManager.Instance.LoadPlayer(fromDevice: true, initQuests: true));
        Assert.Equal(guest.UserId, Saves.PlayerData.World.PlayerId);
        // True here means only that nothing failed: the guest's save leaves no copy in the cloud.
        Assert.True(SaveToCloud());
        Assert.False(_player.Await(Saves.GetCloudSnapshotTime()).Found);

        // Linking keeps the user id, so the records stamped with the guest's id stay valid.
        Assert.Equal(new AuthUser(guest.UserId, IsAnonymous: false), _player.Await(Auth.Link(Ann)));
        Saves.Save(toCloud: true);
        Assert.True(_player.Await(Saves.GetCloudSnapshotTime()).Found);

        _player.Await(Auth.SignInAnonymously());
        // Ann already belongs to the first account, so a second guest cannot take her over.
        Assert.Throws<ServiceException>(() => _player.Await(Auth.Link(Ann)));
        Assert.Equal(["ann"], _player.Await(Auth.ListIdentities(Ann.Provider)));
    }

    [Theory]
    [InlineData(Fault.Fail, 0)]
    [InlineData(Fault.Cancel, 0)]
    [InlineData(Fault.Stall, 15)]
    public void Cloud_save_that_does_not_get_through_says_so_in_time(Fault fault, int seconds)
    {
        SignIn(_player);
        Saves.PlayerAuthOperation.SetPlayerName("Ann");
        Cloud.Faults.Set(fault);
        var began = _player.Clock.Now;

        Assert.False(SaveToCloud());

        // A stalled write is given up after 15 seconds on the game's clock, while the other faults
        // report at once.
        Assert.Equal(seconds, (_player.Clock.Now - began).TotalSeconds, tolerance: 0.2);
        Assert.Single(_player.TakeErrors());
        Assert.Contains("\"Ann\"", Saves.ExportData("player_auth"));
    }

    [Fact]
    public void Stalled_write_never_lands_on_top_of_a_later_one()
    {
        SignIn(_player);
        Cloud.Faults.Set(Fault.Stall);
        Gems = 1;
        Saves.Save(toCloud: true);
        Gems = 2;
        Saves.Save(toCloud: true);
        Cloud.Faults.Clear();
        Gems = 3;
        Assert.True(SaveToCloud());
        // Gives a held-up write of 1 or 2 the chance to land late. The 4 is never saved, so
        // reading 3 proves that the value came from the cloud.
        _player.Step(3);
        Gems = 4;

        _player.Await(Saves.LoadPlayer(fromDevice: false, initQuests: true));

        Assert.Equal(3, Gems);
    }

    [Theory]
    [InlineData("player_auth", """{"10":"never"}""")]
    [InlineData("player_world", """{"2":"{broken"}""")]
    [InlineData("player_resource", """{"11":"{\"1\":{\"0\":1,\"1\":9999}}"}""")]
    public void Cloud_copy_that_cannot_be_used_changes_nothing_and_can_be_saved_over(string collection, string document)
    {
        SignIn(_player);
        SaveToCloud();
        // Written straight to the store, past the save code. Each document parses as JSON here, so
        // the damage is met only on loading.
        _player.Await(
            Cloud.Write(
                new Dictionary<string, JsonObject?>
                {
                    [$"users/data/{collection}/{PlayerId}"] = JsonNode.Parse(document)!.AsObject(),
                }
            )
        );
        Gems = 500;
        var held = Saves.PlayerData;

        Assert.ThrowsAny<Exception>(() => _player.Await(Saves.LoadPlayer(fromDevice: false, initQuests: true)));

        // The same object, not merely equal values: a failed load must not replace the records in
        // play.
        Assert.Same(held, Saves.PlayerData);
        // The snapshot's time is lost only when player_auth is damaged, so it is found without
        // reading the other two records.
        Assert.Equal(collection != "player_auth", _player.Await(Saves.GetCloudSnapshotTime()).Found);
        _player.TakeErrors();
        Assert.True(SaveToCloud());
        _player.Await(Saves.LoadPlayer(fromDevice: false, initQuests: true));
        Assert.Equal(500, Gems);
    }

    [Theory]
    [InlineData(Fault.None, Fault.None)]
    [InlineData(Fault.Fail, Fault.None)]
    [InlineData(Fault.Stall, Fault.None)]
    [InlineData(Fault.None, Fault.Fail)]
    public void Deleting_always_starts_afresh_and_admits_what_remains(Fault cloud, Fault accounts)
    {
        var deviceId = PlayerId;
        SignIn(_player);
        // Built while signed in, because deletion puts the device's own id back in PlayerId.
        var document = $"users/data/player_resource/{PlayerId}";
        Gems = 500;
        Saves.PlayerSettingsOperation.SetMusicSettings(0);
        SaveToCloud();
        // Set after the save, so that there is a cloud copy to delete.
        Cloud.Faults.Set(cloud);
        _player.Host.Get<LocalAuthService>().Faults.Set(accounts);

        var failure = Record.Exception(() => _player.Await(Saves.DeleteAllPlayerData()));

        var isComplete = (cloud, accounts) is (Fault.None, Fault.None);
        Assert.Equal(isComplete, failure is null);
        Assert.Equal(isComplete, _player.TakeErrors().Length == 0);
        _player.Restart();
        // Progress and id start afresh even after a failed deletion, but the music setting is
        // kept.
        Assert.Equal((10, deviceId, 0), ((int)Gems, PlayerId, Saves.PlayerSettingsOperation.MusicSettings));
        Assert.Null(Auth.CurrentUser);
        Assert.Equal(cloud == Fault.None, _player.Await(Cloud.Read(document)) is null);
        // The account goes only if the cloud data went first: a cloud fault leaves both behind, an
        // account fault leaves just the account.
        Assert.Equal(isComplete, _player.Await(Auth.ListIdentities(Ann.Provider)).Count == 0);
    }

    private static void SignIn(Player player)
    {
        player.Await(Auth.SignIn(Ann));
        // Must follow the sign-in, as this load gives the records the signed-in user's id.
        player.Await(AuthenticationManager.Instance.LoadPlayer(fromDevice: true, initQuests: true));
    }

    private bool SaveToCloud() => _player.Await(Saves.SaveAsync(forceSave: false, toCloud: true));
}
