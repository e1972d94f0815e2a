namespace Runtime.Progression;

/// <summary>Sells the upgrades of the stage that have not been bought yet.</summary>
public sealed class UpgradesModal : BaseModal<EmptyModalData>
{
    private const float RowSpacing = 16;
    private const float OffersSpacing = 24;
    private const float HeightWithoutRows = 300;
    private const float LeastHeight = 900;

    // The trophy, its rays and its words over the bought rows on a phone.
    private const float TrophyHeight = 600;

    /// <summary>How long a bought upgrade's row stays, ticked, before the rows below close over it.</summary>
    private const float BoughtShownSeconds = 0.45f;

    // Narrower than this, a row's name and effect no longer stand beside its picture and price on two lines.
    private const float LeastRowWidth = 800;

    private Dialog? _dialog;
    private Button _closeButton = null!;
    private Pill _balance = null!;
    private PiggyBankUpgradeItemControl _piggyBank = null!;
    private FastUpgradeItemControl _fastUpgrade = null!;
    private Shelves _offers = null!;
    private VerticalRecyclingScroller _scroller = null!;
    private UpgradeBoard _forSale = null!;
    private VerticalRecyclingScroller _boughtList = null!;
    private Widget _emptyContainer = null!;
    private Tween? _reload;
    private float? _heldHeight;

    private static GameplayManager Gameplay => GameplayManager.Instance;

    private static IEnumerable<StageUpgradeConfigItem> ForSale =>
        Gameplay.UpgradeConfigItems.Where(upgrade => !Gameplay.IsCompletedUpgrade(upgrade.UpgradeId));

    // An id of 0 or less counts as bought from the start, and was never for sale.
    private static IEnumerable<StageUpgradeConfigItem> Bought =>
        Gameplay.UpgradeConfigItems.Where(upgrade =>
            upgrade.UpgradeId > 0 && Gameplay.IsCompletedUpgrade(upgrade.UpgradeId)
        );

    /// <summary>Brings the row of an upgrade into view.</summary>
    public void ScrollTo(StageUpgradeConfigItem upgrade) =>
        _scroller.JumpTo(ForSale.TakeWhile(row => row.UpgradeId != upgrade.UpgradeId).Count(), JumpMode.OnScreen);

    // A wide window shows the upgrades on a page of its own, in as many columns as keep each row near the width it
    // has on a phone; a phone's shape keeps the framed sheet over the stage, sized to its rows.
    protected override Widget BuildView()
    {
        _scroller = new VerticalRecyclingScroller(RowSpacing)
        {
            LeastCellWidth = LeastRowWidth,
            EvensShortLines = true,
        }.Thumbed();
        _boughtList = new VerticalRecyclingScroller(RowSpacing)
        {
            LeastCellWidth = LeastRowWidth,
            EvensShortLines = true,
        }
            .Thumbed()
            .Named("bought");
        Widget[] content =
        [
            Kit.Stack(Kit.Pill(Gameplay.GoldType).Named("balance").Hugging().AtLeast(300).As(out _balance))
                .Named(Kit.PageHeaderName)
                .Hugging(),
            new Shelves(
                OffersSpacing,
                [
                    new PiggyBankUpgradeItemControl().As(out _piggyBank),
                    new FastUpgradeItemControl().As(out _fastUpgrade),
                ]
            ).As(out _offers),
            new UpgradeBoard(_scroller).As(out _forSale),
            Kit.Stack().Named("empty").Grown().As(out _emptyContainer),
        ];
        return Kit.ByWidth(wide => Frame(wide, content));
    }

    private Widget Frame(bool wide, Widget[] content)
    {
        // Built before the old poster goes, so that the bought rows have left it.
        var allBought = BuildAllBought(wide);
        _emptyContainer.DestroyChildren();
        _emptyContainer.Add(allBought);
        _scroller.ShowsWholeLines = wide;
        Widget frame;
        if (wide)
        {
            (frame, _dialog) = (Kit.WidePage("upgrades", Tone.Teal, out _closeButton, content), null);
        }
        else
        {
            // The framed sheet leaves no room beside it on a phone: it keeps some over its rows for the guide's words.
            _dialog = Kit.Dialog("upgrades", out _closeButton, [.. content[..2], new GuideRoom(), .. content[2..]]);
            _dialog.HeldHeight = _heldHeight;
            frame = _dialog;
        }

        _closeButton.SetClickListener(Close);
        _closeButton.PointedAtOnFirstStage(new TutorialHand(HandRank.Routine));
        return frame;
    }

    // Once the stage has nothing left to sell, the trophy stands over what was bought here, ticked: on a wide page as a
    // poster of its own beside them, in the middle of its height. The bought rows move into it with their scroll.
    private Widget BuildAllBought(bool wide)
    {
        _boughtList.ShowsWholeLines = wide;
        var trophy = Kit.Column(
            wide ? 28 : 16,
            Kit.Stack(
                Kit.Sunburst(wide ? 820 : 460),
                Kit.Icon(IconIds.Trophy, wide ? 440 : 260).Moving(IdleMotion.Bob)
            ),
            Kit.Heading("upgrades_all_bought", wide ? 68 : 52),
            Kit.Body("upgrades_all_bought_hint")
        );
        var poster = wide
            ? trophy.Justified(0.5f).On(Skin.Banner(Tone.Orange)).Padded(new Edges(40, 32, 40, 48))
            : trophy;
        // Wider than a 16:9 page leaves them, the rows would stand larger or sparse: a wider window gives the trophy
        // the rest. Both take the whole of the sheet's room, so that on a phone the trophy keeps its words over the rows.
        return new SideBySide(RowSpacing, poster.Named("trophy"), new UpgradeBoard(_boughtList))
        {
            MostRestWidth = Page.MostContentWidth - Page.PhoneContentWidth - RowSpacing,
        }.Stretched();
    }

    protected override void BaseInitialize(EmptyModalData data)
    {
        this.Listen<UpdatedUpgradeMessage>(OnBought);
        this.Watch(Gameplay.GoldResourceId, ShowBalance);
        ShowBalance();
        _piggyBank.Initialize();
        _fastUpgrade.Initialize();
        _offers.IsActive = _piggyBank.IsActive || _fastUpgrade.IsActive;

        // Sized once, so that the buttons stay under the player's finger as rows leave; a page has its height already.
        var forSale = LoadUI();
        var rows = forSale > 0 ? forSale + (_fastUpgrade.IsActive ? 1 : 0) : Bought.Count();
        var height = HeightWithoutRows + rows * (UpgradeItemControl.RowHeight + RowSpacing);
        height += forSale > 0 ? 0 : TrophyHeight + RowSpacing;
        height += _piggyBank.IsActive ? PiggyBankUpgradeItemControl.BannerHeight + RowSpacing : 0;
        _heldHeight = Math.Max(height, LeastHeight);
        _dialog?.HeldHeight = _heldHeight;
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
        _scroller.IsActive = _forSale.IsActive = rows.Length > 0;
        _emptyContainer.IsActive = rows.Length == 0;
        if (rows.Length == 0)
        {
            _boughtList.Generate(
                ControlIds.UpgradeItem,
                [.. Bought.Select(upgrade => new UpgradeItemControl.Data(upgrade, isBought: true))]
            );
        }

        return rows.Length;
    }

    private void ShowBalance() =>
        _balance.Text = SaveLoadManager
            .Instance.PlayerResourceOperation.GetResource(Gameplay.GoldResourceId)
            .ParseToString();
}
