namespace Runtime.Collection;

/// <summary>One of the slots around the main character: it shows what is worn there and leads to the tab that fills it.</summary>
public abstract class HolderControl(string placeholderIcon, Action openSheet) : BaseControl
{
    private const float SlotSize = 152;

    private Widget _socket = null!;
    private Image _lock = null!;
    private ItemTile _tile = null!;

    /// <summary>Why the slot cannot be used yet, or null once it can.</summary>
    protected abstract string? LockReason { get; }

    /// <summary>The request for the window about what is worn here, or null while the slot is empty.</summary>
    protected abstract ShowModalMessage? Details { get; }

    protected sealed override Widget BuildView() =>
        Kit.Tappable(
                "slot",
                Kit.Stack(
                    ItemTile
                        .Socket(
                            SlotSize,
                            Kit.Icon(placeholderIcon, 104).Faded(0.55f).Set(icon => icon.IsGrey = true),
                            Kit.Icon(IconIds.Lock, 72).Named("locked").As(out _lock)
                        )
                        .As(out _socket),
                    new ItemTile(SlotSize).As(out _tile)
                )
            )
            .OnClick(OnClick);

    protected void UpdateUI()
    {
        var isFilled = TryShowWorn(_tile);
        (_tile.IsActive, _socket.IsActive, _lock.IsActive) = (isFilled, !isFilled, LockReason is not null);
    }

    protected abstract bool TryShowWorn(ItemTile tile);

    private void OnClick()
    {
        if (Details is { } details)
        {
            openSheet();
            WorldMessenger.Publish(details);
        }
        else if (LockReason is { } reason)
        {
            ConfirmActionModal.Inform(reason);
        }
        else
        {
            openSheet();
        }
    }
}
