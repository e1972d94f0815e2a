/*
 * Turns the current stage's stall levels into progress. LevelOf counts a stall without data as 0,
 * and the completion test and the bar both measure against one shared maximum. In an event world,
 * a fully maxed stage also updates a quest and may finish the event.
 */
namespace Runtime.UI;

public sealed partial class HomeScreen
{
    private static bool AreAllStallsMaxed
    {
        get
        {
            var stalls = Gameplay.CurrentStallsConfig;
            for (var i = 0; i < stalls.Count; i++)
            {
                if (LevelOf(stalls[i].StallId) < Gameplay.CurrentStallMaxLevel)
                {
                    return false;
                }
            }

            return true;
        }
    }

    private static int LevelOf(int stallId) => Gameplay.TryGetStallData(stallId, out var stall) ? stall.Level : 0;

    private static void CheckQuestUpdateStallToLevelAll()
    {
        if (!Gameplay.IsInEventWorld || !AreAllStallsMaxed)
        {
            return;
        }

        var worldEvent = Gameplay.WorldEventOperation;
        // Relies on the list not being empty and on its last stage having the highest id.
        if (worldEvent.CurrentStageId >= Gameplay.CurrentStagesInWorldConfig[^1].StageId)
        {
            worldEvent.FinishedEvent();
        }

        QuestManager.Instance.UpdateQuests(
            QuestType.UpgradeStallToLevel,
            0,
            Gameplay.CurrentStallMaxLevel,
            setValue: true
        );
    }

    private void UpdateProgressBarVisual()
    {
        var (world, stage, stalls) = (
            Gameplay.CurrentVisualWorldId,
            Gameplay.CurrentStageId,
            Gameplay.CurrentStallsConfig
        );
        _stageNumberText.Text = $"{stage}";
        _stageNameText.Bind(() => DataUtils.GetStageName(world, stage));
        // Three stalls at levels 10, 4 and 0 with a maximum of 10 give 14 of 30.
        _progressBar.SetProgress(
            stalls.Sum(stall => LevelOf(stall.StallId)),
            stalls.Count * Gameplay.CurrentStallMaxLevel
        );
        // Reads the bar's value, so the bar must be set first.
        _progressGauge.Show(_progressBar.Value);
    }
}
