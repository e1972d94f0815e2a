namespace Runtime.Progression;

/// <summary>The player's treasures, each a lasting buff, above the offer of the next one.</summary>
public sealed class VaultModal : BaseModal<EmptyModalData>
{
    private const float CellSpacing = 14;

    // The dialog's frame and paper either side of the grid.
    private const float SidePadding = 104;

    private Button _closeButton = null!;
    private Flow _grid = null!;
    private Widget _unlockButtonContainer = null!;
    private Image _nextIcon = null!;
    private Label _nextNameText = null!;
    private Label _nextDescriptionText = null!;
    private VaultBuyButton _unlockButton = null!;
    private readonly MoneyDisplayControl _gems = new(MoneyType.Gem, 280);
    private Row _hint = null!;
    private Dialog _dialog = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
                "vault_title",
                out _closeButton,
                Kit.Row(16, Kit.Body("vault_hint").AlignedStart().Grown(), _gems).As(out _hint),
                Kit.Scroll(Kit.Flow(CellSpacing).As(out _grid)),
                new GuideRoom(),
                Kit.ListRow(
                        Kit.Stack(Kit.Glow(220), Kit.Icon(150).Moving(IdleMotion.Bob).As(out _nextIcon)),
                        Kit.Column(
                            0,
                            Kit.Heading(size: 42).AlignedStart().As(out _nextNameText),
                            Kit.Caption().Lines(3).AlignedStart().As(out _nextDescriptionText)
                        ),
                        new VaultBuyButton().As(out _unlockButton)
                    )
                    .On(Skin.Card(Tone.Orange))
                    .Named("unlock")
                    .Tall(210)
                    .As(out _unlockButtonContainer)
            )
            .Themed(Tone.Plum, Tone.Orange)
            .As(out _dialog);

    // In a short window the gem counter stands in the offer's row, and the line of words over the vaults gives its
    // height to their second line, so that every vault and its whole name are still in view. A wide window is short:
    // there the vaults stand in two lines, so that every one is in view with its whole name above the offer of the
    // next, rather than in a phone's four columns that scroll behind that offer.
    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        var isShort = canvas.IsShort;
        _hint.IsActive = !isShort;
        var home = isShort ? _unlockButtonContainer : _hint;
        if (_gems.Parent != home)
        {
            home.Add(_gems);
            _gems.SiblingIndex = isShort ? home.Children.Length - 2 : home.Children.Length - 1;
        }

        // Every cell takes the width of the one whose name needs the most, so that the grid stays even.
        var cells = _grid.FindAllBelow<VaultSimpleItemControl>();
        var cellWidth = cells.Count > 0 ? cells.Max(cell => cell.WidthForName) : VaultSimpleItemControl.CellWidth;
        foreach (var cell in cells)
        {
            cell.Widen(cellWidth);
        }

        var columns = Page.IsWide ? Math.Max(4, (VaultRules.Config.Items.Length + 1) / 2) : 4;
        var grid = columns * (cellWidth + CellSpacing) - CellSpacing;
        _dialog.Width = Math.Max(980, grid + SidePadding + CellSpacing);
    }

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        var cells = new ControlContainer(_grid);
        OnCleanup(cells.Cleanup);
        foreach (var vault in VaultRules.Config.Items)
        {
            cells.Show(ControlIds.VaultSimpleItem, vault);
        }

        TutorialManager.Instance.DefineButton(TutorialKey.UnlockVaultButton, _unlockButton.Button);
        _closeButton.PointedAtEarlyOn(new TutorialHand(HandRank.Routine));
        this.Listen<UpdatedVaultItemMessage>(_ => UpdateUnlockButton());
        UpdateUnlockButton();
    }

    protected override void DidEnter()
    {
        base.DidEnter();
        WorldMessenger.Publish(new OpenedVaultModalMessage());
    }

    private void UpdateUnlockButton()
    {
        _unlockButtonContainer.IsActive = VaultRules.Next is not null;
        if (VaultRules.Next is { } vault)
        {
            _nextIcon.Load(UISpriteKeys.GetVaultIcon(vault.VaultId));
            _nextNameText.Localize(LocalizeKeys.GetVaultName(vault.VaultId));
            _nextDescriptionText.Bind(vault.GetDescription);
            _unlockButton.Show(vault);
        }
    }
}
