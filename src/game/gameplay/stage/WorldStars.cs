namespace Runtime.Gameplay;

/// <summary>Counts the stars earned in the player's own world, which drive its battle pass.</summary>
public static class WorldStars
{
    /// <summary>Every star of the finished stages, plus those the current stage's stalls have reached.</summary>
    public static int Count(IWorldOperation world)
    {
        var total = 0;
        foreach (
            var stage in DataConfigManager
                .Instance.Load<WorldWithTemplateConfig>(DataConfigKeys.GetWorldWithTemplate(world.VisualWorldId))
                .Data.Stages
        )
        {
            if (stage.StageId > world.CurrentStageId || StageSetup.TemplateStars(stage) is not { } stars)
            {
                continue;
            }

            total +=
                stage.StageId < world.CurrentStageId
                    ? stage.GetNumberOfMachine() * stars[^1].Star
                    : world.Stalls.Values.Sum(stall => StepAt(stars, stall.Level)?.Star ?? 0);
        }

        return total;
    }

    /// <summary>The last star step that a stall of this level has reached.</summary>
    public static StallStarConfig? StepAt(IReadOnlyList<StallStarConfig> stars, int level) =>
        stars.LastOrDefault(step => step.StarLevelRequired <= level);
}
