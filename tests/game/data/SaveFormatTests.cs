/*
 * Pins down how JsonService stores player records: a compact device text with numeric keys, and a
 * cloud document that mixes names with numeric keys and holds most collections as text. Some tests
 * compare exact output, so a changed key or member order breaks them; others send records filled
 * by RecordSamples through both formats and back. RecordText, a reusable writer, is held to the
 * same device text.
 */
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;

namespace Runtime.Tests;

public sealed class SaveFormatTests : IDisposable
{
    /// <summary>
    /// Neither record compared with this sets key 91, yet it is written, even when the record has
    /// nothing else to store.
    /// </summary>
    private const string Stamp = "\"91\":\"2030-03-04T10:00:00Z\"";
    /// <summary>
    /// Its 40 digits exceed long and decimal, so a detour through a fixed-size number would fail or
    /// lose digits.
    /// </summary>
    private const string Huge = "1234567890123456789012345678901234567890";

    private readonly BareHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Device_text_has_short_keys_plain_numbers_and_no_defaults()
    {
        var inventory = new PlayerResourceInventoryData { PlayerId = "p", Hash = "unsaved" };
        inventory.AddResource(MoneyType.Gold, BigInteger.Parse(Huge));
        inventory.Equipments[7] = new()
        {
            CostumeUid = 7,
            CostumeId = 3001,
            IsEquipped = true,
        };
        inventory.EquippedEquipments[CostumePositionType.RightTool] = 7;

        // Hash and IsEquipped are set above but must not appear; what is worn shows only in "12".
        // Zero numbers are left out, whereas empty collections are still written. The second
        // literal starts with a space because a raw string cannot open with a quote, and Trim
        // removes it again.
        Assert.Equal(
            """{"0":{"65537":{"0":{"0":65537},"1":HUGE}},"11":{"7":{"0":7,"1":3001}},"12":{"2":7},""".Replace(
                "HUGE",
                Huge
            )
                + """ "13":{},"14":{},"15":{},"16":[],"31":{},"32":{},"33":{},"90":"p",""".Trim()
                + Stamp
                + "}",
            JsonService.Serialize(inventory)
        );
        Assert.Equal($"{{{Stamp}}}", JsonService.Serialize(new PlayerMiniGameData()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(128)]
    [InlineData(129)]
    [InlineData(400)]
    public void Sums_of_any_length_are_stored_as_plain_numbers(int digits)
    {
        // Gives a run of nines, such as 10 - 1 = 9 for one digit. The cases lie on both sides of
        // 128 digits, and 400 digits is beyond the range of a double. The colon and comma in the
        // check prove that the number is unquoted.
        var sum = BigInteger.Pow(10, digits) - 1;
        var text = JsonService.Serialize(new PlayerResourceInventoryData { TotalGemEarned = sum });

        Assert.Contains($":{new string('9', digits)},", text);
        Assert.Equal(sum, JsonService.Deserialize<PlayerResourceInventoryData>(text).TotalGemEarned);
    }

    [Fact]
    public void Cloud_documents_hold_collections_as_text_and_leave_device_members_out()
    {
        var general = JsonService.ToDocument(
            new PlayerGeneralData
            {
                PlayerId = "p",
                HelperId = 4,
                ReceivedGiftCodes = ["A"],
            }
        );
        Assert.Equal(
            ("p", 4, "[\"A\"]"),
            ((string)general["PlayerId"]!, (int)general["HelperId"]!, (string)general["53"]!)
        );
        Assert.DoesNotContain(general, field => field.Key is "22" or "90" or "TimeCurrency" or "Hash");

        // Unlike the device text, the cloud document holds a big sum as a string.
        Assert.Equal(
            Huge,
            (string?)
                JsonService.ToDocument(new PlayerResourceInventoryData { TotalGemEarned = BigInteger.Parse(Huge) })["1"]
        );
        // Exceptions to collections as text: these fields stay real JSON objects and arrays.
        Assert.IsType<JsonObject>(JsonService.ToDocument(new PlayerShopData())["6"]);
        var moon = JsonService.ToDocument(new PlayerMoonWorldEventData { CurrentRewardMilestone = 3 });
        Assert.Equal(3, (int)moon["90"]!);
        Assert.All([moon["72"], moon["73"]], field => Assert.IsType<JsonArray>(field));
    }

    [Fact]
    public void Every_saved_member_of_all_thirteen_records_survives_both_formats()
    {
        // A record added to PlayerData changes this count and has to be accounted for here.
        Assert.Equal(13, RecordSamples.RecordTypes.Count());
        foreach (var type in RecordSamples.RecordTypes)
        {
            var record = (BasePlayerComponent)new RecordSamples().Of(type);
            var fromDevice = Read(nameof(JsonService.Deserialize), JsonService.Serialize(record));
            // Printing and parsing the document makes the reader work on parsed JSON, as after a
            // transfer, and not on the values still in memory.
            var fromCloud = Read(
                nameof(JsonService.FromDocument),
                JsonNode.Parse(JsonService.ToDocument(record).ToJsonString())!
            );
            foreach (var member in type.GetProperties())
            {
                if (member.GetCustomAttribute<SavedAttribute>() is { } saved)
                {
                    Assert.Equivalent(member.GetValue(record), member.GetValue(fromDevice), strict: true);
                    // Works in both directions: a shared member must come back the same, and a
                    // device-only member must come back different. The second half relies on
                    // samples that differ from the defaults.
                    Assert.Equal(
                        !saved.DeviceOnly,
                        JsonService.Serialize(member.GetValue(record))
                            == JsonService.Serialize(member.GetValue(fromCloud))
                    );
                }
            }

            // The record type is known only at run time, hence the reflection. GetMethod searches
            // by name alone, so a second public overload of either method would make it throw.
            object Read(string method, object stored) =>
                typeof(JsonService).GetMethod(method)!.MakeGenericMethod(type).Invoke(null, [stored])!;
        }
    }

    [Theory]
    [InlineData("""{ "90": 3 }""", null)]
    [InlineData("""{ "90": "p", "92": 3 }""", "p")]
    public void A_world_event_keeps_its_players_id_and_milestone_and_reads_the_milestone_of_older_saves(
        string stored,
        string? playerId
    )
    {
        // Key 90 has two meanings, told apart by the kind of value: the number 3 is an older
        // save's milestone and leaves the player id null, while the text "p" is the id and the
        // milestone comes from 92.
        var moon = JsonService.Deserialize<PlayerMoonWorldEventData>(stored);
        Assert.Equal((playerId, 3), (moon.PlayerId, moon.CurrentRewardMilestone));

        moon.PlayerId = "q";
        var again = JsonService.Deserialize<PlayerMoonWorldEventData>(JsonService.Serialize(moon));
        Assert.Equal(("q", 3), (again.PlayerId, again.CurrentRewardMilestone));
    }

    [Fact]
    public void One_reused_writer_writes_every_record_as_its_device_text()
    {
        // Shared by all records on purpose: bytes left over from a longer record would show up in
        // the next one.
        var writer = new RecordText();
        foreach (var type in RecordSamples.RecordTypes)
        {
            var record = (BasePlayerComponent)new RecordSamples().Of(type);
            Assert.Equal(JsonService.Serialize(record), Encoding.UTF8.GetString(writer.Of(record)));
        }
    }

    [Fact]
    public void Reading_takes_times_as_utc_and_nulls_as_absent()
    {
        // 12:00 at +02:00 and 10:00 without an offset must both read as 10:00 UTC. The null must
        // leave an empty collection, not null, and the unknown key 999 is ignored.
        var general = JsonService.Deserialize<PlayerGeneralData>(
            """{"0":"2030-01-01T12:00:00+02:00","1":"2030-01-01T10:00:00","53":null,"999":1}"""
        );

        Assert.All(
            [general.LastedTimeOnline, general.EndBoostAdsTime],
            time => Assert.Equal("2030-01-01T10:00:00.0000000Z", time.ToString("O"))
        );
        Assert.Empty(general.ReceivedGiftCodes);
    }
}
