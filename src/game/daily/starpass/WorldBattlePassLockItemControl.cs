using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>Lies over a rung of the star pass and shades it, with the stars that it needs, until it is reached.</summary>
public sealed class WorldBattlePassLockItemControl : BaseControl<WorldBattlePassLockItemControl.Data>
{
    private Widget _shade = null!;
    private Pill _requirement = null!;
    private Widget _separator = null!;

    public override void Initialize(Data data)
    {
        var (stars, previous) = (Saves.PlayerWorldOperation.TotalStar, data.PreviousConfigItem.RequiredStar);
        _shade.IsActive = stars < data.ConfigItem.RequiredStar;
        _separator.IsActive = _shade.IsActive && previous != 0 && stars >= previous;
        _requirement.Text = $"{data.ConfigItem.RequiredStar}";
    }

    protected override Widget BuildView() =>
        Kit.Stack(
                Kit.Row(PassRail.RailWidth + 28, Shade(), Shade())
                    .With(
                        Kit.DarkPill(UISpriteKeys.GetSpriteMoney(MoneyType.StarBattlePass), height: 48)
                            .Pinned(Anchor.Bottom, y: -26)
                            .As(out _requirement)
                    )
                    .Fill()
                    .As(out _shade),
                PassRail.Separator().As(out _separator)
            )
            .Tall(WorldBattlePassRewardItemControl.RowHeight);

    private static Widget Shade() =>
        new Widget().On(Skin.Plate(UiColors.Night, radius: 34, alpha: 50)).Grown().Stretched();

    public sealed record Data(
        WorldBattlePassRewardConfigItem PreviousConfigItem,
        WorldBattlePassRewardConfigItem ConfigItem
    );
}
