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

        var items = new List<Widget>();
        foreach (var stage in gameplay.CurrentStagesInWorldConfig)
        {
            var state =
                stage.StageId < gameplay.CurrentStageId ? AllStageItemControl.StageState.Past
                : stage.StageId > gameplay.CurrentStageId ? AllStageItemControl.StageState.Future
                : AllStageItemControl.StageState.Current;
            var item = _route.Add(new AllStageItemControl(worldId, stage.StageId, state));
            items.Add(item);
            if (state == AllStageItemControl.StageState.Current)
            {
                ScrollToTarget(item, items).Forget();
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

    // The chart stays open there through a resize, laid out anew, until the player moves it.
    private async Task ScrollToTarget(Widget item, List<Widget> items)
    {
        await Wait.Frames(2, LifeToken);
        float Opening()
        {
            var middle = _route.FromCanvas(item.Center).Y;
            var distance = _scroll.Range * (1 - CalculateNormalizedPosition(middle, _route.Size.Y));
            var rows = items.ConvertAll(row =>
                (_route.FromCanvas(row.Bounds.Min).Y, _route.FromCanvas(row.Bounds.Max).Y)
            );
            var view = _scroll.Size.Y - _scroll.Padding.Total.Y;
            return ClearOfCutRows(distance, rows, items.IndexOf(item), view);
        }

        _scroll.Distance = Opening();
        _scroll.HoldAt(Opening);
    }

    /// <summary>
    /// Moves a scroll offset off an island that it would cut through at the top of the view, so that no name is shown
    /// half: up to that island's top (the very top for the first), or down past it where going up would push the
    /// current island out at the bottom.
    /// </summary>
    public static float ClearOfCutRows(
        float distance,
        IReadOnlyList<(float Top, float Bottom)> rows,
        int current,
        float viewLength
    )
    {
        for (var index = 0; index < rows.Count; index++)
        {
            var (top, bottom) = rows[index];
            if (top < distance && distance < bottom)
            {
                var up = index == 0 ? 0 : top;
                var fitsBelow = current < 0 || current >= rows.Count || rows[current].Bottom <= up + viewLength;
                return fitsBelow ? up : bottom;
            }
        }

        return distance;
    }
}
