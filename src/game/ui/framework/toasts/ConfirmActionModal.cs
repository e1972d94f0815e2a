namespace Runtime.UI;

/// <summary>A question or a notice. At most one of its actions runs, once; any way out but confirming is a cancel.</summary>
public sealed partial class ConfirmActionModal : BaseModal<ConfirmActionModal.Data>
{
    private Action? _cancelAction;
    private bool _isClicked;

    /// <summary>Opens a notice that has nothing to decide, at once or after those that are ahead of it.</summary>
    /// <param name="shown">Runs once the notice is on screen.</param>
    /// <returns>The notice, for <see cref="Notices.Withdraw"/>.</returns>
    public static Notices.Notice Inform(string description, Action? shown = null) =>
        Notices.Instance.Add(description, shown);

    protected override void BaseInitialize(Data data)
    {
        _cancelAction = data.CancelAction;
        data.Shown?.Invoke();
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
    /// <param name="Shown">Runs when the window opens with these contents.</param>
    /// <param name="Withdrawn">Closes the window, once nothing stands above it, when what it tells of is over.</param>
    public sealed record Data(
        string Title,
        string Description,
        Action? CancelAction = null,
        Action? ConfirmAction = null,
        string? ConfirmText = null,
        string? CancelText = null,
        Action? Shown = null,
        CancellationToken Withdrawn = default
    ) : IModalData;
}
