namespace Runtime.UI;

/// <summary>A question or a notice. At most one of its actions runs, once; any way out but confirming is a cancel.</summary>
public sealed partial class ConfirmActionModal : BaseModal<ConfirmActionModal.Data>
{
    private Action? _cancelAction;
    private bool _isClicked;

    /// <summary>Opens a notice that has nothing to decide.</summary>
    /// <param name="withdrawn">Closes the notice, if it is still open, once what it tells of is over.</param>
    public static void Inform(string description, CancellationToken withdrawn = default) =>
        WorldMessenger.Publish(
            new ShowModalMessage(
                ModalIds.ConfirmAction,
                new Data(LocalizationManager.GetLocalize(LocalizeKeys.Information), description, Withdrawn: withdrawn)
            )
        );

    protected override void BaseInitialize(Data data)
    {
        _cancelAction = data.CancelAction;
        (_titleText.Text, _descriptionText.Text) = (data.Title, data.Description);
        _closeButton.SetClickListener(Close);
        Offer(_cancelButton, data.CancelAction, data.CancelText);
        Offer(_confirmButton, data.ConfirmAction, data.ConfirmText);
        _buttons.IsActive = _cancelButton.IsActive || _confirmButton.IsActive;
        if (data.Withdrawn.CanBeCanceled)
        {
            Own(data.Withdrawn.Register(CloseWhenOnTop));
        }
    }

    protected override void Cleanup()
    {
        Log.Guard(() => Choose(_cancelAction));
        base.Cleanup();
    }

    private void Offer(CommonButton button, Action? action, string? text)
    {
        button.IsActive = action is not null;
        if (text is not null)
        {
            button.Label.Text = text;
        }

        button.SetClickListener(() =>
        {
            if (Choose(action))
            {
                Close();
            }
        });
    }

    private bool Choose(Action? action)
    {
        if (_isClicked)
        {
            return false;
        }

        _isClicked = true;
        action?.Invoke();
        return true;
    }

    /// <summary>A button is shown only if it has an action.</summary>
    public sealed record Data(
        string Title,
        string Description,
        Action? CancelAction = null,
        Action? ConfirmAction = null,
        string? ConfirmText = null,
        string? CancelText = null,
        CancellationToken Withdrawn = default
    ) : IModalData;
}
