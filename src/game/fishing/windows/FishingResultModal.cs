namespace Runtime.Fishing;

/// <summary>Ends a cast: the best fish large and the others under it, or why the fish was lost.</summary>
public sealed class FishingResultModal : BaseModal<FishingResultModal.Data>
{
    private const float PortraitShelfHeight = 520;

    // In a landscape window the best fish and the way on stand on the left, and the others in a shelf beside them
    // that takes the rest of the width and the dialog's height, so that a whole haul is in view at once.
    private const float TrophyWidth = 640;
    private const float ShelfGap = 40;
    private const float CardSpacing = 10;
    private const float SideMargin = 80;
    private const int MostColumns = 10;
    private const float MostWidthShare = 0.86f;
    private const float MostEnlarging = 1.3f;

    // The dialog's padding across and down, and the scroll's padding across.
    private const float DialogPaddingX = 104;
    private const float DialogPaddingY = 188;
    private const float ShelfPaddingX = 40;

    private Dialog _dialog = null!;
    private Shaped<bool> _body = null!;
    private int _count;
    private Label _titleText = null!;
    private Button _closeButton = null!;
    private CommonButton _confirmButton = null!;
    private FishResultItemControl _mainResultControl = null!;

    // The small cards' width and their names' height, which a name that a small window holds at its least size may
    // widen and raise.
    private float _cardWidth = FishResultItemControl.CardWidth;
    private float _nameHeight = FishResultItemControl.NameHeight;
    private Widget _scrollContainer = null!;
    private Widget _bestColumn = null!;
    private Widget _cards = null!;
    private Widget _failContainer = null!;
    private Image _failIcon = null!;
    private Label _failReasonText = null!;

    protected override void BaseInitialize(Data data)
    {
        _closeButton.SetClickListener(Close);
        _confirmButton.SetClickListener(() =>
        {
            data.OnConfirm?.Invoke();
            Close();
        });
        _titleText.Localize(data.Success ? "fishing_caught" : "fishing_lost");
        _dialog.Themed(Tone.Teal, data.Success ? Tone.Orange : Tone.Navy);
        _failContainer.IsActive = !data.Success;
        _failIcon.Load(
            data.Reason == FishingResultReason.SnappedLine ? FishingIcons.SnappedLine : FishingIcons.FishEscaping
        );
        _failReasonText.Text = GetFailReasonText(data.Reason);
        _mainResultControl.Initialize(data.MainResult);
        _scrollContainer.IsActive = data.Results.Count > 0;

        var container = new ControlContainer(_cards);
        OnCleanup(container.Cleanup);
        foreach (var (index, fish) in data.Results.Index())
        {
            container
                .Show<FishResultItemControl.Data?>(ControlIds.FishingResultItem, fish)
                .PopIn(delay: 0.2f + 0.05f * index);
        }

        _count = data.Results.Count;
    }

    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        _body.Follow(canvas);
        var cards = _cards.FindAllBelow<FishResultItemControl>();
        _cardWidth = NamedCells.Width(
            cards.Select(card => card.NameText),
            FishResultItemControl.CardWidth,
            FishResultItemControl.CardWidth
        );
        _nameHeight = cards.Aggregate(
            FishResultItemControl.NameHeight,
            (most, card) => Math.Max(most, NamedCells.HeightFor(card.NameText))
        );
        foreach (var card in cards)
        {
            card.Widen(_cardWidth, _nameHeight);
        }

        if (_body.Shape)
        {
            _scrollContainer.MaxSize = _scrollContainer.MaxSize with { Y = Dialog.MostHeight - DialogPaddingY };
            FitShelf(_count);
        }
        else
        {
            _scrollContainer.MaxSize = _scrollContainer.MaxSize with { Y = PortraitShelfHeight };
            (_dialog.Width, _dialog.Scale) = (Dialog.ContentWidth + DialogPaddingX, 1);
        }
    }

    protected override void DidEnter()
    {
        AudioManager.Instance.PlaySfx(_failContainer.IsActive ? SoundIds.OpenPopup : SoundIds.Win);
        if (!_failContainer.IsActive)
        {
            _mainResultControl.Celebrate();
        }
    }

    protected override Widget BuildView()
    {
        var best = new FishResultItemControl(isTrophy: true)
            .Named("best")
            .Margined(new Edges(Top: 24))
            .As(out _mainResultControl);
        var others = Kit.Scroll(Kit.Flow(CardSpacing).Named("others").As(out _cards)).As(out _scrollContainer);
        var failure = Kit.Column(
                24,
                Kit.Banner(Tone.Navy, Kit.Icon(380).Moving(IdleMotion.Wiggle).As(out _failIcon)),
                Kit.Body().FontSize(44).Named("reason").As(out _failReasonText)
            )
            .As(out _failContainer);
        var confirm = Kit.Button("confirm", size: ButtonSize.Large).Hugging().As(out _confirmButton);
        return Kit.Dialog(
                out _titleText,
                out _closeButton,
                Kit.ByWidth(isWide =>
                        isWide
                            ? Kit.Row(ShelfGap, Kit.Column(24, best, failure, confirm).As(out _bestColumn), others)
                            : Kit.Column(24, best, others, failure, confirm)
                    )
                    .As(out _body)
                    .Grown()
            )
            .As(out _dialog);
    }

    /// <summary>
    /// Widens the dialog for a column a fish, up to ten, as far as the window's width allows, and for as many more as
    /// the haul needs to stand in the rows that the dialog's height holds; a haul of one fish keeps a dialog's usual
    /// width.
    /// </summary>
    private void FitShelf(int count)
    {
        (_dialog.Width, _dialog.Scale) = (Dialog.ContentWidth + DialogPaddingX, 1);
        if (count == 0)
        {
            _bestColumn.Width = Dialog.ContentWidth;
            return;
        }

        var card =
            new FishResultItemControl().Measure(float.PositiveInfinity)
            + new Vector2(_cardWidth - FishResultItemControl.CardWidth, _nameHeight - FishResultItemControl.NameHeight)
            + new Vector2(CardSpacing);
        var rows = Math.Max(1, (int)((Dialog.MostHeight - DialogPaddingY + CardSpacing) / card.Y));
        var room = Canvas.Current.Size.X - 2 * SideMargin - DialogPaddingX - TrophyWidth - ShelfGap - ShelfPaddingX;
        var mostColumns = Math.Max(1, (int)((room + CardSpacing) / card.X));
        var columns = Math.Min(mostColumns, Math.Max((count + rows - 1) / rows, Math.Min(count, MostColumns)));
        _bestColumn.Width = TrophyWidth;
        var width = DialogPaddingX + TrophyWidth + ShelfGap + ShelfPaddingX + columns * card.X - CardSpacing;
        _dialog.Width = width;

        // A haul that fills its rows but takes few of them leaves a short dialog in a window wider still: it is drawn
        // larger, towards the window's width, as far as its height allows. One row is as tall as the best fish anyway.
        if (count <= columns)
        {
            return;
        }

        var canvas = Canvas.Current.Size;
        var size = _dialog.Measure(width);
        _dialog.Scale = Scalar.Clamp(
            Math.Min(MostWidthShare * canvas.X / size.X, Dialog.MostHeight / size.Y),
            1,
            MostEnlarging
        );
    }

    private static string GetFailReasonText(FishingResultReason reason) =>
        reason switch
        {
            FishingResultReason.FishEscaped => LocalizationManager.GetLocalize(LocalizeKeys.FishEscape),
            FishingResultReason.SnappedLine => LocalizationManager.GetLocalize(LocalizeKeys.FishingLineSnapped),
            _ => "",
        };

    /// <param name="MainResult">The best fish; none when the cast failed.</param>
    /// <param name="Results">The other fish, best first.</param>
    /// <param name="OnConfirm">Run by the confirm button, and not by closing.</param>
    public sealed record Data(
        FishingResultReason Reason,
        FishResultItemControl.Data? MainResult,
        IReadOnlyList<FishResultItemControl.Data> Results,
        Action? OnConfirm
    ) : IModalData
    {
        public bool Success => Reason == FishingResultReason.Win;
    }
}
