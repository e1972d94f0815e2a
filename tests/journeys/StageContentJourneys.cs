/*
 * Starts the game on edited copies of its tables and stage files, and checks which stalls open and
 * which error is logged. EditedContent applies an edit to one file and hands its assets to the
 * player through PlayerSetup. The journeys then expect a single error with exact wording, and go
 * on playing to show that the gap does not stop the game. Table edits work on parsed JSON rows,
 * while the stage file is edited as text.
 */
using System.Text.Json.Nodes;

namespace Runtime.Tests;

/// <summary>Stages whose tables ship without what the stage needs: the game names the gap once and plays on.</summary>
public sealed class StageContentJourneys
{
    private static GameplayManager Gameplay => GameplayManager.Instance;

    // The table, the field and value of the row taken out, the stage that wants it, and the error.
    public static TheoryData<string, string, int, int, int, string> StagesWithoutTheirStallRow =>
        new()
        {
            {
                DataConfigKeys.GetTemplateStalls(1),
                "numberStation",
                1,
                1,
                1,
                "tables/TemplateStallsWorldConfig1.json has no row with numberStation 1: stage 1 of world 1 opens "
                    + "with no stalls."
            },
            {
                DataConfigKeys.GetEventWorldStalls(EventId.Moon),
                "stageId",
                1,
                EventId.Moon.GetWorldId(),
                1,
                "tables/StallsEventWorldConfigmoon.json has no row with stageId 1: stage 1 of the Moon event opens "
                    + "with no stalls."
            },
        };

    /// <summary>
    /// Covers a home world and an event world, whose tables find the row by different fields:
    /// numberStation for the one and stageId for the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(StagesWithoutTheirStallRow))]
    public void A_stage_without_its_stall_row_opens_empty_says_which_row_and_plays_on(
        string table,
        string field,
        int value,
        int world,
        int stage,
        string error
    )
    {
        // First throws if no row matches, so a renamed field or changed table fails here instead
        // of running the journey on unedited content.
        using var content = EditedContent.WithTable(
            table,
            rows => rows.AsArray().Remove(rows.AsArray().First(row => (int)row![field]! == value))
        );
        // The content is declared before the player and is therefore disposed after it, which
        // keeps the edited assets alive for as long as the game uses them.
        var setup = new PlayerSetup { Assets = content.Assets };
        using var player = world.IsWorldEventId()
            ? StageShortcuts.StartInEvent(world, stage, setup)
            : Player.At(world, stage, setup: setup);

        Assert.Empty(Gameplay.CurrentStalls);
        // Taking the error leaves the list empty, so the last check fails if five minutes of play
        // or the opened settings bring another one.
        Assert.Equal(error, Assert.Single(player.TakeErrors()));
        player.Wait(300);
        player.Tap("home/settings");
        Assert.Equal(ModalIds.Settings, player.TopModal);
        Assert.Empty(player.Errors);
    }

    // Stage 1-2 places two stalls, two staff and three openings for guests; its tables agree.
    private static readonly Dictionary<string, Func<EditedContent>> Disagreements = new()
    {
        ["a row short of a stall"] = () => WithTwoStalls(stalls => stalls.RemoveAt(1)),
        ["a row with a stall too many"] = () =>
            WithTwoStalls(stalls =>
            {
                // A JSON node can have only one parent, so adding the same stall again without
                // cloning it would throw.
                var extra = stalls[1]!.DeepClone();
                extra["stallId"] = 3;
                stalls.Add(extra);
            }),
        ["a stage file short of a place"] = () =>
            EditedContent.With(
                "stages/1-2.json",
                text =>
                {
                    // The plan is parsed, loses its second stall and is written back as text,
                    // because this edit receives the file's raw content.
                    var plan = JsonNode.Parse(text)!;
                    plan["stalls"]!.AsArray().RemoveAt(1);
                    return plan.ToJsonString();
                }
            ),
        ["an upgrade row short of an opening"] = () =>
            WithUpgrades(upgrades => upgrades.Remove(upgrades.Single(upgrade => (int)upgrade!["upgradeId"]! == 10))),
        ["an upgrade row with a hire too many"] = () =>
            WithUpgrades(upgrades =>
            {
                // The copy of a hire gets its own id, so the row hires three times for two staff
                // spots.
                var hire = upgrades.Single(upgrade => (int)upgrade!["upgradeId"]! == 8)!.DeepClone();
                hire["upgradeId"] = 14;
                upgrades.Add(hire);
            }),
    };

    /// <summary>
    /// The first argument is a key into Disagreements, because attributes can carry constants but
    /// no delegates. For stalls, the smaller side wins: two places with one price open 1, and three
    /// priced stalls with dishes for two open 2. The two upgrade cases leave both stalls open.
    /// </summary>
    [Theory]
    [InlineData(
        "a row short of a stall",
        1,
        "stages/1-2.json: it places 2 stalls, and the row with numberStation 2 of tables/TemplateStallsWorldConfig2.json "
            + "prices 1: the stage opens with 1."
    )]
    [InlineData(
        "a row with a stall too many",
        2,
        "the row with numberStation 2 of tables/TemplateStallsWorldConfig2.json has 3 stalls, and stage 2 of "
            + "tables/WorldWithTemplateConfig1.json names dishes for 2: the stage opens with 2."
    )]
    [InlineData(
        "a stage file short of a place",
        1,
        "stages/1-2.json: it places 1 stalls, and the row with numberStation 2 of tables/TemplateStallsWorldConfig2.json "
            + "prices 2: the stage opens with 1."
    )]
    [InlineData(
        "an upgrade row short of an opening",
        2,
        "stages/1-2.json: it has openings up to 3, and the row with templateId 212 of "
            + "tables/TemplateUpgradesWorldConfig212.json brings guests 2 times: the places of the others open with "
            + "the stage."
    )]
    [InlineData(
        "an upgrade row with a hire too many",
        2,
        "stages/1-2.json: it has 2 staff spots, and the row with templateId 212 of "
            + "tables/TemplateUpgradesWorldConfig212.json hires 3: the last hires bring nobody."
    )]
    public void A_stage_file_and_tables_that_disagree_open_what_both_have(string disagreement, int opened, string error)
    {
        // The edit runs here and not when the dictionary is built, so each case makes its own
        // content and disposes of it.
        using var content = Disagreements[disagreement]();
        using var player = StageShortcuts.StartTrading(1, 2, setup: new() { Assets = content.Assets });

        Assert.Equal(opened, Gameplay.CurrentStalls.Count);
        // The config list must be cut to the same length as the stalls, since other code may walk
        // either of them.
        Assert.Equal(opened, Gameplay.CurrentStallsConfig.Count);
        Assert.Equal(error, Assert.Single(player.TakeErrors()));
        // Gold has to rise within 120 seconds, which shows that the stalls that did open really
        // sell.
        var gold = player.Gold;
        player.WaitUntil(() => player.Gold > gold, timeout: 120);
    }

    /// <summary>
    /// Hands the edit the upgrades array of template 212, the one named in the expected errors of
    /// stage 1-2. This table's root is a single object, so no row is searched for.
    /// </summary>
    private static EditedContent WithUpgrades(Action<JsonArray> edit) =>
        EditedContent.WithTable(
            DataConfigKeys.GetTemplateUpgrades(212),
            template => edit(template["upgrades"]!.AsArray())
        );

    /// <summary>
    /// Finds the row for two stalls and passes on its stalls array. Single throws unless exactly
    /// one row matches.
    /// </summary>
    private static EditedContent WithTwoStalls(Action<JsonArray> edit) =>
        EditedContent.WithTable(
            DataConfigKeys.GetTemplateStalls(2),
            rows => edit(rows.AsArray().Single(row => (int)row!["numberStation"]! == 2)!["stalls"]!.AsArray())
        );

    /// <summary>
    /// Empties the whole table, where the theory above takes out one row.
    /// </summary>
    [Fact]
    public void The_upgrades_of_a_stage_without_stalls_can_still_be_bought()
    {
        using var content = EditedContent.WithTable(
            DataConfigKeys.GetTemplateStalls(1),
            rows => rows.AsArray().Clear()
        );
        // The gold is given up front, as a stage without stalls has no sales to pay for the
        // upgrade.
        using var player = Player.At(1, 1, gold: "1M", setup: new() { Assets = content.Assets });
        // Sets aside the error about the missing stalls, which the theory above already checks
        // word for word.
        player.TakeErrors();

        player.Tap("home/upgrades");
        var upgrade = Gameplay.UpgradeConfigItems[0].UpgradeId;
        player.Tap($"upgrades/{upgrade}/buy", wait: 3);
        player.Wait(60);

        Assert.True(Gameplay.CurrentWorldOperation.IsCompletedUpgrade(upgrade));
    }
}
