namespace Runtime.UI;

public sealed partial class ConfirmActionModal
{
    private Label _titleText = null!;
    private Label _descriptionText = null!;
    private Button _closeButton = null!;
    private Row _buttons = null!;
    private CommonButton _cancelButton = null!;
    private CommonButton _confirmButton = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            out _titleText,
            out _closeButton,
            // A long notice, such as one that names files deep in a home folder, scrolls rather than spill out of a
            // short window's dialog.
            Kit.Well(
                    Kit.Scroll(
                        Kit.Body().FontSize(42).Colored(UiColors.Ink).Named("description").As(out _descriptionText)
                    )
                )
                .AtLeast(height: 240),
            Kit.Row(
                    32,
                    Kit.Button("cancel", Tone.Red).As(out _cancelButton),
                    Kit.Button("confirm").As(out _confirmButton)
                )
                .As(out _buttons)
        );
}
