namespace Runtime.Fishing;

/// <summary>Ends a cast: the best fish large and the others under it, or why the fish was lost.</summary>
public sealed class FishingResultModal : BaseModal<FishingResultModal.Data>
{
    private Dialog _dialog = null!;
    private Label _titleText = null!;
    private Button _closeButton = null!;
    private CommonButton _confirmButton = null!;
    private FishResultItemControl _mainResultControl = null!;
    private Widget _scrollContainer = null!;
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
    }

    protected override void DidEnter()
    {
        AudioManager.Instance.PlaySfx(_failContainer.IsActive ? SoundIds.OpenPopup : SoundIds.Win);
        if (!_failContainer.IsActive)
        {
            _mainResultControl.Celebrate();
        }
    }

    protected override Widget BuildView() =>
        Kit.Dialog(
                out _titleText,
                out _closeButton,
                new FishResultItemControl(isTrophy: true)
                    .Named("best")
                    .Margined(new Edges(Top: 24))
                    .As(out _mainResultControl),
                Kit.Scroll(Kit.Flow(10).Named("others").As(out _cards)).AtMost(height: 520).As(out _scrollContainer),
                Kit.Column(
                        24,
                        Kit.Banner(Tone.Navy, Kit.Icon(380).Moving(IdleMotion.Wiggle).As(out _failIcon)),
                        Kit.Body().FontSize(44).Named("reason").As(out _failReasonText)
                    )
                    .As(out _failContainer),
                Kit.Button("confirm", size: ButtonSize.Large).Hugging().As(out _confirmButton)
            )
            .As(out _dialog);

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
