/*
 * Keeps one upgrade card on the home screen in step with the player's gold and stage. A gold
 * change or a stage start runs UpdateUI, which asks ChooseUpgrade for a row and rebuilds the card
 * only when that row differs from the one held in _upgradeConfigItem. A null row hides the card.
 */
namespace Runtime.UI;

/// <summary>On the first two stages, offers the first upgrade that the player can afford right on the home screen.</summary>
public sealed class HomeUpgradeItemControl : HomeBaseItem
{
    private const int MaxStageId = 2;
    private const float CardWidth = 836;
    public const float CardScale = 0.8f;

    private UpgradeItemControl _control = null!;
    private StageUpgradeConfigItem? _upgradeConfigItem;

    public override void Initialize()
    {
        // Needed because the first UpdateUI may find no upgrade: null then equals the null field,
        // and it returns before touching IsActive.
        IsActive = false;
        this.Watch(MoneyType.Gold, UpdateUI);
        this.Listen<StartStageMessage>(_ => UpdateUI());
        UpdateUI();
    }

    public override void UpdateUI()
    {
        var upgrade = ChooseUpgrade();
        if (ReferenceEquals(upgrade, _upgradeConfigItem))
        {
            return;
        }

        _upgradeConfigItem = upgrade;
        _control.Cleanup();
        IsActive = upgrade is not null;
        if (upgrade is not null)
        {
            _control.Initialize(new UpgradeItemControl.Data(upgrade));
            this.PopIn();
        }
    }

    protected override Widget BuildView() =>
        Kit.Stack(
                new UpgradeItemControl { Scale = CardScale }
                    .Wide(CardWidth)
                    .Pinned(Anchor.Center)
                    .Blocking()
                    .As(out _control)
            )
            .Named("quick")
            .Sized(CardWidth * CardScale, UpgradeItemControl.RowHeight * CardScale);

    private static StageUpgradeConfigItem? ChooseUpgrade()
    {
        if (Gameplay.CurrentWorldId != 1 || Gameplay.CurrentStageId > MaxStageId || Gameplay.StageContainer is null)
        {
            return null;
        }

        // Takes the first match in config order, not the cheapest: with 60 gold, a row costing 100
        // is skipped for a later one costing 50.
        var upgrade = Gameplay.UpgradeConfigItems.FirstOrDefault(static row =>
            !Gameplay.IsCompletedUpgrade(row.UpgradeId)
            && Saves.PlayerResourceOperation.IsEnoughResource(MoneyType.Gold, row.GoldRequired)
        );

        // The very first upgrade is the tutorial's, which shows where the upgrades window is.
        return upgrade is { UpgradeId: <= 1 } && Gameplay.CurrentStageId == 1 ? null : upgrade;
    }
}
