namespace Runtime.Progression;

/// <summary>The chart of a world: its stages as a chain of islands, of which those ahead are still unknown.</summary>
public sealed class AllStageOfCurrentWorldModal : BaseModal<EmptyModalData>
{
    private Button _closeButton = null!;
    private Image _worldIcon = null!;
    private Label _worldNameText = null!;
    private ScrollView _scroll = null!;
    private Column _route = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            "all_stages_title",
            out _closeButton,
            Kit.Row(16, Kit.Icon(150).As(out _worldIcon), Kit.Heading().Lines(2).AtMost(680).As(out _worldNameText)),
            Kit.Stack(
                    new ScrollView(Kit.Column(0).Padded((40, 30)).As(out _route))
                        .Named("route")
                        .Stretched()
                        .As(out _scroll)
                )
                .On(Skin.Well(Palette.Shallows))
                .Padded((0, 8))
                .Grown()
        );

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        var gameplay = GameplayManager.Instance;
        var worldId = gameplay.CurrentVisualWorldId;
        _worldNameText.Text = DataUtils.GetWorldName(worldId, gameplay.CurrentWorldId, haveWorldText: true);
        _worldIcon.Load(UISpriteKeys.GetWorldIcon(worldId));

        foreach (var stage in gameplay.CurrentStagesInWorldConfig)
        {
            var state =
                stage.StageId < gameplay.CurrentStageId ? AllStageItemControl.StageState.Past
                : stage.StageId > gameplay.CurrentStageId ? AllStageItemControl.StageState.Future
                : AllStageItemControl.StageState.Current;
            var item = _route.Add(new AllStageItemControl(worldId, stage.StageId, state));
            if (state == AllStageItemControl.StageState.Current)
            {
                ScrollToTarget(item).Forget();
            }
        }
    }

    /// <summary>
    /// Where the chart opens: the share of the route above the island's middle, taken to a tenth, outward from the
    /// middle of the route, so that an island near either end opens the chart at that end.
    /// </summary>
    public static float CalculateNormalizedPosition(float islandMiddle, float routeHeight)
    {
        var share = routeHeight > 0 ? Math.Abs(islandMiddle) / routeHeight : 0;
        var tenths = share < 0.5f ? MathF.Floor(share * 10) : MathF.Ceiling(share * 10);
        return 1 - Scalar.Clamp01(tenths / 10);
    }

    private async Task ScrollToTarget(Widget item)
    {
        await Wait.Frames(2, LifeToken);
        var middle = _route.FromCanvas(item.Center).Y;
        _scroll.NormalizedPosition = CalculateNormalizedPosition(middle, _route.Size.Y);
    }
}
