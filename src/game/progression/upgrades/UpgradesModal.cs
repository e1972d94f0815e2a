namespace Runtime.Progression;

/// <summary>Sells the upgrades of the stage that have not been bought yet.</summary>
public sealed class UpgradesModal : BaseModal<EmptyModalData>
{
    private const float RowSpacing = 16;
    private const float HeightWithoutRows = 300;
    private const float LeastHeight = 900;

    /// <summary>How long a bought upgrade's row stays, ticked, before the rows below close over it.</summary>
    private const float BoughtShownSeconds = 0.45f;

    private Dialog _dialog = null!;
    private Button _closeButton = null!;
    private Pill _balance = null!;
    private PiggyBankUpgradeItemControl _piggyBank = null!;
    private FastUpgradeItemControl _fastUpgrade = null!;
    private VerticalRecyclingScroller _scroller = null!;
    private Widget _emptyContainer = null!;
    private Tween? _reload;

    private static GameplayManager Gameplay => GameplayManager.Instance;

    private static IEnumerable<StageUpgradeConfigItem> ForSale =>
        Gameplay.UpgradeConfigItems.Where(upgrade => !Gameplay.IsCompletedUpgrade(upgrade.UpgradeId));

    /// <summary>Brings the row of an upgrade into view.</summary>
    public void ScrollTo(StageUpgradeConfigItem upgrade) =>
        _scroller.JumpTo(ForSale.TakeWhile(row => row.UpgradeId != upgrade.UpgradeId).Count(), JumpMode.OnScreen);

    protected override Widget BuildView() =>
        Kit.Dialog(
                "upgrades",
                out _closeButton,
                Kit.Pill(Gameplay.GoldType).Named("balance").Hugging().AtLeast(300).As(out _balance),
                new PiggyBankUpgradeItemControl().As(out _piggyBank),
                new FastUpgradeItemControl().As(out _fastUpgrade),
                new VerticalRecyclingScroller(RowSpacing).Grown().As(out _scroller),
                Kit.Column(
                        16,
                        Kit.Stack(Kit.Sunburst(460), Kit.Icon(IconIds.Trophy, 260).Moving(IdleMotion.Bob)),
                        Kit.Heading("upgrades_all_bought", 52),
                        Kit.Body("upgrades_all_bought_hint")
                    )
                    .Named("empty")
                    .Grown()
                    .As(out _emptyContainer)
            )
            .As(out _dialog);

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        _closeButton.PointedAtOnFirstStage(new TutorialHand(HandRank.Routine));
        this.Listen<UpdatedUpgradeMessage>(OnBought);
        this.Watch(Gameplay.GoldResourceId, ShowBalance);
        ShowBalance();
        _piggyBank.Initialize();
        _fastUpgrade.Initialize();

        // Sized once, so that the buttons stay under the player's finger as rows leave.
        var rows = LoadUI() + (_fastUpgrade.IsActive ? 1 : 0);
        var height = HeightWithoutRows + rows * (UpgradeItemControl.RowHeight + RowSpacing);
        height += _piggyBank.IsActive ? PiggyBankUpgradeItemControl.BannerHeight + RowSpacing : 0;
        _dialog.Tall(Math.Clamp(height, LeastHeight, Dialog.MostHeight));
    }

    protected override void DidEnter()
    {
        WorldMessenger.Publish(new OpenedUpgradeModalMessage());
        base.DidEnter();
    }

    // A row that left at once would put the next upgrade's button under the finger that has just bought, unseen.
    private void OnBought(UpdatedUpgradeMessage message)
    {
        foreach (var row in _scroller.FindAllBelow<UpgradeItemControl>())
        {
            if (row.Upgrade.UpgradeId == message.Upgrade.UpgradeId)
            {
                row.ShowBought(BoughtShownSeconds);
            }
        }

        _reload?.Kill();
        _reload = Tween.After(BoughtShownSeconds, () => LoadUI()).OwnedBy(this);
    }

    /// <returns>How many upgrades are listed.</returns>
    private int LoadUI()
    {
        var rows = ForSale.Select(upgrade => new UpgradeItemControl.Data(upgrade)).ToArray();
        _scroller.Generate(ControlIds.UpgradeItem, rows);
        _scroller.IsActive = rows.Length > 0;
        _emptyContainer.IsActive = rows.Length == 0;
        return rows.Length;
    }

    private void ShowBalance() =>
        _balance.Text = SaveLoadManager
            .Instance.PlayerResourceOperation.GetResource(Gameplay.GoldResourceId)
            .ParseToString();
}
