namespace Runtime.Progression;

/// <summary>
/// Gives every stage that has a file, and its world, an icon made from its setting and its last dish. A picture that
/// the art has made for the address takes precedence.
/// </summary>
public sealed class PlaceIconPack : IAssetPack
{
    /// <summary>
    /// A picture of a stage's island. An event of one stage has its badge for a stage icon, which names the event
    /// well on a list but shows nothing of the place; its island has an address of its own.
    /// </summary>
    public static string IslandOf(int worldId, int stageId)
    {
        var icon = UISpriteKeys.GetStageIcon(worldId, stageId);
        return worldId.IsWorldEventId() && icon == UISpriteKeys.GetWorldIcon(worldId)
            ? $"sprite-ui-island-{worldId.GetEventId().SnakeCase()}-{stageId}"
            : icon;
    }

    public void Register(AssetCatalog assets)
    {
        foreach (var world in StagePack.Files(assets.Content).GroupBy(file => file.WorldId))
        {
            Add(UISpriteKeys.GetWorldIcon(world.Key), () => BuildWorld([.. world.Select(file => file.LoadPlan())]));
            foreach (var file in world)
            {
                Add(IslandOf(file.WorldId, file.StageId), () => BuildStage(file));
            }
        }

        void Add(string address, Func<Node> build)
        {
            if (!assets.Has<Sprite>(address))
            {
                assets.Add(address, () => Sprite.Photograph(build, yaw: 12, pitch: 22));
            }
        }
    }

    private static Node BuildWorld(StagePlan[] stages) =>
        Islets.World(SettingOf(stages[0]), stages.SelectMany(PropsOf));

    private static Node BuildStage(StageFile file)
    {
        var plan = file.LoadPlan();

        // A stage whose tables give it no stalls shows its island bare; playing it reports why.
        var dish = file.LoadSetup().Stalls is [.., var last]
            ? StageArt.CreateFor(PrefabKeys.GetFood(last.FoodType))
            : new Node();
        return Islets.Stage(SettingOf(plan), file.StageId - 1, PropsOf(plan), dish);
    }

    private static Setting SettingOf(StagePlan plan) => AssetCatalog.Current.Load<Setting>(plan.Setting);

    private static IEnumerable<string> PropsOf(StagePlan plan) => plan.Ground.Props.Select(prop => prop.Name);
}
