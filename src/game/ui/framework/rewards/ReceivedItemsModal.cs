/*
 * Builds a dialog with a scrolling flow of reward cards, then fills it from its data. BuildView
 * must run first, as it assigns the title, buttons and card flow that BaseInitialize writes to.
 * Each card is a ResourceItemControl, so a tap on it explains that reward.
 */
namespace Runtime.UI;

/// <summary>Shows what the player has just been given, card by card.</summary>
public sealed class ReceivedItemsModal : BaseModal<ReceivedItemsModal.Data>
{
    private const float SecondsBetweenCards = 0.06f;

    private Label _title = null!;
    private Button _closeButton = null!;
    private CommonButton _confirmButton = null!;
    private Flow _cards = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            out _title,
            out _closeButton,
            Kit.Stack(
                    Kit.Sunburst(1000, Rgb.White).Faded(0.6f),
                    Kit.Scroll(Kit.Flow(24).As(out _cards)).Stretched(Axes.X)
                )
                .On(Skin.Well(UiColors.Sand))
                .Padded(32)
                .AtLeast(height: 340)
                .Clipped(),
            Kit.Button(LocalizeKeys.Ok, size: ButtonSize.Large).As(out _confirmButton)
        );

    protected override void BaseInitialize(Data data)
    {
        _title.Text = string.IsNullOrEmpty(data.Title)
            ? LocalizationManager.GetLocalize(LocalizeKeys.Information)
            : data.Title;
        _closeButton.SetClickListener(Close);
        _confirmButton.SetClickListener(Close);
        // With the button hidden, the dialog's close button still has its listener and can dismiss
        // the window.
        _confirmButton.IsActive = !data.HideButton;
        // Up to three cards are drawn at 230; from four on they shrink to 176.
        var size = data.Items.Count <= 3 ? 230 : 176;
        foreach (var (index, item) in data.Items.Index())
        {
            // The delay grows by 0.06 s a card and stops at the thirteenth: index 5 waits 0.3 s,
            // index 12 and all later ones 0.72 s, so a long list doesn't keep the player waiting.
            _cards
                .Add(new ResourceItemControl(size).Named($"item.{index}").Showing(item))
                .PopIn(delay: Math.Min(index, 12) * SecondsBetweenCards);
        }
    }

    /// <param name="Title">"Information" unless given.</param>
    public sealed record Data(
        IReadOnlyList<ResourceItemControl.Data> Items,
        bool HideButton = false,
        string? Title = null
    ) : IModalData
    {
        /// <summary>
        /// The spread builds a new list at once, so later changes to the rewards' collection don't
        /// alter the cards shown.
        /// </summary>
        public Data(IEnumerable<ResourceData> rewards, string? title = null)
            : this([.. rewards.Select(reward => new ResourceItemControl.Data(reward))], Title: title) { }
    }
}
