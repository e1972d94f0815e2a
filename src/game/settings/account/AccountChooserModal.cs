/*
 * Shows a window of local identities and turns the player's answer into an awaitable result.
 * Choose opens the window with a Data whose two callbacks write into its own local variables, then
 * waits for the closing one. BaseInitialize fills the view that BuildView made, and its rows,
 * button and text field lead to one local function, which reports the identity and closes the
 * window.
 */
namespace Runtime.Settings;

/// <summary>The desktop's sign-in provider: the player picks one of the local accounts, or names a new one.</summary>
public sealed class AccountChooserModal : AwaitableModal<AccountChooserModal.Data>
{
    public const string Address = "ui-modal-account-chooser";

    private const int LongestName = 20;

    private Button _closeButton = null!;
    private Column _accounts = null!;
    private TextInput _name = null!;
    private CommonButton _createButton = null!;

    /// <summary>Gives the chosen identity once the window has closed; null if the player backed out.</summary>
    public static async Task<string?> Choose(IReadOnlyList<string> identities)
    {
        var (chosen, isClosed) = ((string?)null, false);
        await UIManager.Instance.WaitUntilIdle();
        await WorldMessenger.PublishAsync(
            new ShowModalMessage(Address, new Data(identities, identity => chosen = identity, () => isClosed = true))
        );
        // The wait is for the closing and not for a choice, so backing out ends it too, with the
        // identity still null.
        await Wait.Until(() => isClosed);
        return chosen;
    }

    protected override Widget BuildView() =>
        Kit.Dialog(
            "choose_account",
            out _closeButton,
            Kit.Tag(Tone.Orange, "local_account"),
            Kit.Scroll(Kit.Column(16).As(out _accounts)),
            Kit.Well(
                Kit.TextField("new_account_name", LongestName).As(out _name),
                Kit.Button("create_account", icon: IconIds.Plus).As(out _createButton)
            ),
            Kit.Caption("local_accounts_note")
        );

    protected override void BaseInitialize(Data? data)
    {
        base.BaseInitialize(data);
        _closeButton.SetClickListener(Close);
        foreach (var identity in data!.Identities)
        {
            // An identity is the player's own text and not a localization key, hence the literal
            // label.
            var name = Kit.Heading().AlignedStart().Set(label => label.IsLiteral = true).Showing(identity);
            _accounts.Add(
                Kit.Tappable(
                        identity,
                        Kit.ListRow(Kit.IconTile(IconIds.User, 96), name, Kit.Icon(IconIds.ChevronRight, 56))
                    )
                    .OnClick(() => Pick(identity))
            );
        }

        // The field starts empty, so the button starts disabled and then follows each change of
        // the text.
        _createButton.SetInteractable(false);
        _createButton.SetClickListener(() => Pick(_name.Text));
        _name.Changed += text => _createButton.SetInteractable(!string.IsNullOrWhiteSpace(text));
        _name.Submitted += Pick;

        // Submitting the field does not pass through the button, so blank text has to be refused
        // here as well. The identity is handed over before Close, because Choose returns it once
        // the window has closed. " Ann " arrives as "Ann".
        void Pick(string identity)
        {
            if (!string.IsNullOrWhiteSpace(identity))
            {
                data.OnChosen(identity.Trim());
                Close();
            }
        }
    }

    public sealed record Data(IReadOnlyList<string> Identities, Action<string> OnChosen, Action CloseAction)
        : AwaitableModalData(CloseAction);
}
