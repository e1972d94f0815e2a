using System.Globalization;

namespace Runtime.Gameplay;

/// <summary>Makes a template of each stage file: <c>WORLD-STAGE.json</c>, where an event's name stands for its world.</summary>
public sealed class StagePack : IAssetPack
{
    /// <summary>Every stage that has a file.</summary>
    public static IEnumerable<StageFile> Files(ContentFolder content) =>
        content.List("stages", "*.json").Select(Identify);

    public void Register(AssetCatalog assets)
    {
        foreach (var file in Files(assets.Content))
        {
            assets.AddTemplate(file.Address, () => new StageBuilder(file).Build());
        }
    }

    private static StageFile Identify(string path)
    {
        if (
            Path.GetFileNameWithoutExtension(path).Split('-') is [var world, var stage]
            && int.TryParse(stage, CultureInfo.InvariantCulture, out var stageId)
        )
        {
            if (int.TryParse(world, CultureInfo.InvariantCulture, out var worldId))
            {
                return new StageFile(path, worldId, stageId);
            }

            foreach (var eventId in Enum.GetValues<EventId>().Where(eventId => eventId.SnakeCase() == world))
            {
                return new StageFile(path, eventId.GetWorldId(), stageId);
            }
        }

        throw new InvalidDataException(
            $"{path}: a stage file is named after its world and stage, as 1-2.json or mining-1.json."
        );
    }
}

public sealed record StageFile(string Path, int WorldId, int StageId)
{
    public string Address => PrefabKeys.GetStage(WorldId, StageId);

    /// <summary>
    /// The stage as its file places it, less each entry that does not read as it must: a prop, floor or creature with a
    /// bad value costs itself, and the file, which came with the game, is named as damaged.
    /// </summary>
    public StagePlan LoadPlan() => Read().Plan;

    /// <summary>What <see cref="LoadPlan"/> left out of the file, one line each: where it stands, and why.</summary>
    public IReadOnlyList<string> LeftOut() => Read().Dropped;

    private ReadFile Read()
    {
        var assets = AssetCatalog.Current;
        return assets.Cached(
            Path,
            () =>
            {
                List<string> dropped = [];
                var plan = TableJson.Parse<StagePlan>(Path, assets.Content.ReadText(Path), dropped);
                if (dropped.Count > 0)
                {
                    var problem = $"left out, as they do not read: {string.Join("; ", dropped)}";
                    if (GameHost.CurrentOrNull?.Find<UnreadableFiles>() is { } unreadable)
                    {
                        unreadable.Report(Path, problem, isShipped: true);
                    }
                    else
                    {
                        Log.Warning($"{Path}: {problem}");
                    }
                }

                return new ReadFile(plan, dropped);
            }
        );
    }

    private sealed record ReadFile(StagePlan Plan, List<string> Dropped);

    /// <summary>The stage's tables at their first scale; later laps and harder modes change only the prices.</summary>
    public StageSetup LoadSetup() =>
        WorldId.IsWorldEventId()
            ? StageSetup.ForEvent(WorldId.GetEventId(), EventMode.Normal, StageId)
            : StageSetup.ForWorld(WorldId, WorldId, StageId);
}
