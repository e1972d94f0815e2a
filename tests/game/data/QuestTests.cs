/*
 * Sends reports to the shared QuestManager and checks which quests count them, which levels become
 * claimable and which groups get a message. Add registers a quest under an identity made from its
 * type and target, and UpdateQuests then reports to that same pair. The manager is a static
 * instance, so each test sets up its own RulesOnlyGame and disposes it afterwards.
 */
namespace Runtime.Tests;

public sealed class QuestTests : IDisposable
{
    private readonly RulesOnlyGame _game = new();

    private static QuestManager Quests => QuestManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Report_reaches_every_level_at_once_and_tells_each_group_once()
    {
        // This quest is registered twice and shares its group with a second one. A single report
        // of 25 passes the thresholds 10 and 20 but not 30, hence 700 and 701 for Id 7; counting
        // the repeat would give 50 and open the third level.
        var quest = Add(QuestType.Purchase, 5, QuestGroupType.Bingo);
        Quests.AddQuest(QuestType.Purchase.GetQuestIdentityId(5), quest);
        Add(QuestType.Purchase, 5, QuestGroupType.Bingo);
        var other = Add(QuestType.Purchase, 5, QuestGroupType.EasterEgg);
        List<QuestGroupType> told = [];
        WorldMessenger.Subscribe(QuestGroupType.Bingo, message => told.Add(message.GroupType));
        WorldMessenger.Subscribe(QuestGroupType.EasterEgg, message => told.Add(message.GroupType));

        Quests.UpdateQuests(QuestType.Purchase, 5, 25);
        // Setting 4 after 25 must neither lower the progress nor send another message.
        Quests.UpdateQuests(QuestType.Purchase, 5, 4, setValue: true);

        Assert.Equal([700, 701], quest.CanClaimed.Order());
        Assert.Equal([QuestGroupType.Bingo, QuestGroupType.EasterEgg], told);
        Quests.ClearQuestsInGroup(QuestGroupType.Bingo);
        Quests.UpdateQuests(QuestType.Purchase, 5, 1);
        Assert.Equal((25, 26), (quest.CurrentValue, other.CurrentValue));
    }

    [Fact]
    public void Reports_reach_their_own_targets_only()
    {
        var salvage = Add(QuestType.SalvageItem, 0);
        var levels = Enumerable.Range(3, 5).Select(level => Add(QuestType.UpgradeItemToLevel, level)).ToList();

        Quests.UpdateQuests(QuestType.OpenGacha, 100, 1);
        // Going from 3 to 6 passes levels 4, 5 and 6, so those quests gain 1; level 3 was already
        // held and level 7 is not reached.
        Quests.UpdateQuests(QuestType.UpgradeItemToLevel, 6, 1, previousValueTargetId: 3);

        Assert.Equal(0, salvage.CurrentValue);
        Assert.Equal([0, 1, 1, 1, 0], levels.Select(quest => quest.CurrentValue));
    }

    [Fact]
    public void Features_that_open_during_a_reload_count_from_then_on()
    {
        var saves = _game.Saves;
        saves.PlayerWorldOperation.SetStageId(1, 7);
        saves.Save(forceSave: true);

        // The load has to finish synchronously, since nothing here awaits it before the next
        // report.
        Assert.True(saves.LoadPlayer(fromDevice: true, initQuests: true).IsCompletedSuccessfully);
        Quests.UpdateQuests(QuestType.ServeCustomer, 0, 3);

        Assert.Contains(saves.PlayerData.DailyRewards.DailyBattlePassPlayerQuests.Values, HasCounted);
        Assert.Contains(saves.PlayerData.Event.SevenDaysPlayerQuests.Values, HasCounted);

        static bool HasCounted(PlayerQuestData quest) => quest.CurrentValue == 3;
    }

    private static PlayerQuestData Add(QuestType type, int target, QuestGroupType group = QuestGroupType.Bingo)
    {
        var quest = new PlayerQuestData
        {
            Id = 7,
            QuestGroupType = group,
            RequireNumber =
            {
                [0] = 10,
                [1] = 20,
                [2] = 30,
            },
        };
        Quests.AddQuest(type.GetQuestIdentityId(target), quest);
        return quest;
    }
}
