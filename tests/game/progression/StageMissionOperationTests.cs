/*
 * Exercises the stage missions: claiming levels, tracks that depend on others, the scaling of gold
 * rewards, and missions completed by the state of the stage. EnterStageWith picks a quest from the
 * first world's mission table, puts the player on its stage and initialises the missions. The
 * tests then raise progress through QuestManager or the stage's records, and claim or query
 * through Missions. Saves and Missions are looked up through the singleton at each use, so they
 * also serve after a restart.
 */
namespace Runtime.Tests;

public sealed class StageMissionOperationTests : IDisposable
{
    private readonly RulesOnlyGame _game = new();

    private static SaveLoadManager Saves => SaveLoadManager.Instance;

    private static PlayerStageMissionOperation Missions => Saves.PlayerStageMissionOperation;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Levels_are_paid_one_by_one_and_stay_claimed_after_a_restart()
    {
        var (_, quest) = EnterStageWith(quest => quest is { QuestType: QuestType.ServeCustomer, Items.Length: 2 });
        Assert.Null(Missions.ClaimTrack(quest.QuestId));
        // Progress goes straight to the second level's requirement, so both levels are finished at
        // once, yet a single claim pays the first alone.
        QuestManager.Instance.UpdateQuests(quest.QuestType, 0, quest.Items[1].QuestRequireNumber);
        Assert.Equal(Missions.ApplyRewardFormula(quest.Items[0].Rewards), Missions.ClaimTrack(quest.QuestId));

        _game.Restart();

        // No progress is added after the restart, so this claim shows that both the progress and
        // the first claim were kept.
        Assert.Equal(Missions.ApplyRewardFormula(quest.Items[1].Rewards), Missions.ClaimTrack(quest.QuestId));
        Assert.Null(Missions.ClaimTrack(quest.QuestId));
        Assert.DoesNotContain(Missions.GetActiveTrackSlots(), slot => slot.Track.Quest == quest);
        Assert.NotEqual(quest, Missions.GetCurrentBoxInfoTask()!.Value.Track.Quest);
        Saves.PlayerWorldOperation.SetStageId(2, 1);
        Missions.InitQuests();
        Assert.Equal((0, null), (Missions.GetTotalMilestoneCount(), Missions.GetCurrentBoxInfoTask()));
    }

    [Fact]
    public void A_dependent_track_joins_the_overview_once_its_forerunner_is_claimed()
    {
        EnterStageWith(quest => quest.QuestType == QuestType.UnlockStall);
        var tracks = Missions.GetAllTrackSummaries().ConvertAll(summary => summary.Track);
        // A DependsOnQuestId of zero marks a track that waits for no other.
        var later = tracks.First(track => track.DependsOnQuestId != 0);
        var earlier = tracks.Single(track => track.Quest.QuestId == later.DependsOnQuestId);
        // Finishing the other tracks leaves this pair as the only ones still open.
        foreach (var other in tracks.Except([earlier, later]))
        {
            Finish(other.Quest);
        }

        Assert.True(IsListed(earlier));
        Assert.False(IsListed(later));
        Finish(earlier.Quest);
        Assert.True(IsListed(later));

        static bool IsListed(StageMissionTrackConfigItem track) =>
            Missions.GetActiveTrackSlots().Exists(slot => slot.Track == track);

        static void Finish(QuestConfigItem quest)
        {
            QuestManager.Instance.UpdateQuests(quest.QuestType, quest.QuestTargetId, 1000);
            // A claim pays one level, so it is repeated once for each level of the quest.
            Array.ForEach(quest.Items, _ => Missions.ClaimTrack(quest.QuestId));
        }
    }

    /// <summary>
    /// The table's 500 gold is paid as 2000 at an income of 1000, and as 10 at no income. The
    /// largest income gives the largest long instead of overflowing, and the 3 gems are paid
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1000, 2000)]
    [InlineData(long.MaxValue, long.MaxValue)]
    public void Gold_rewards_follow_the_income(long income, long paid)
    {
        StageOnPaper.Play().Income = income;

        Assert.Equal(
            [new(MoneyType.Gold, paid), new(MoneyType.Gem, 3)],
            Missions.ApplyRewardFormula([new(MoneyType.Gold, 500), new(MoneyType.Gem, 3)])
        );
    }

    [Theory]
    [InlineData(QuestType.MaxAllStalls)]
    [InlineData(QuestType.UnlockUpgrade)]
    public void Stage_state_completes_its_missions_but_never_from_an_event_world(QuestType type)
    {
        var (stage, quest) = EnterStageWith(quest => quest.QuestType == type);
        var world = Saves.PlayerWorldOperation;
        // A near miss for both cases: one stall alone at its top level, and the upgrade next to
        // the wanted one.
        world.Stalls[1] = new PlayerStallData { Level = stage.CurrentStallMaxLevel };
        world.CompleteUpgrade(quest.QuestTargetId + 1);
        Assert.False(IsClaimable());

        world.Stalls[2] = new PlayerStallData { Level = stage.CurrentStallMaxLevel };
        world.CompleteUpgrade(quest.QuestTargetId);
        stage.IsInEventWorld = true;
        Assert.False(IsClaimable());
        stage.IsInEventWorld = false;
        Assert.True(IsClaimable());

        bool IsClaimable()
        {
            // Both evaluations run whichever type is tested, and the quest's own id decides which
            // result counts. Calling them again once the event world is left completes the
            // mission.
            Missions.EvaluateMaxOutAllStalls();
            Missions.EvaluateUpgradeTypeTracks();
            return Missions.TryGetClaimableLevel(quest.QuestId, out _, out _);
        }
    }

    /// <summary>
    /// Takes the first matching quest in table order and throws if there is none. InitQuests comes
    /// last because the missions depend on the stage that has just been set.
    /// </summary>
    private static (StageOnPaper Stage, QuestConfigItem Quest) EnterStageWith(Func<QuestConfigItem, bool> isWanted)
    {
        var (stageId, quest) = DataConfigManager
            .Instance.Load<StageMissionConfig>(DataConfigKeys.GetStageMission(1))
            .Items.SelectMany(row => row.Tracks, (row, track) => (row.StageId, track.Quest))
            .First(each => isWanted(each.Quest));
        var stage = StageOnPaper.Play();
        Saves.PlayerWorldOperation.SetStageId(1, stageId);
        Missions.InitQuests();
        return (stage, quest);
    }
}
