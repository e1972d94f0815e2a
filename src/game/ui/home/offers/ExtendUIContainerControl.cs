/*
 * Folds a column of offers by switching the inner column's IsActive, which is also the only record
 * of being folded. UpdateUI follows with the matching button, or with neither when no offer is
 * active.
 */
namespace Runtime.UI;

/// <summary>A column of offer buttons that the player can fold away. With nothing on offer it shows nothing.</summary>
public sealed class ExtendUIContainerControl : BreakableColumn
{
    private readonly Offers _offers;
    private readonly CommonButton _openButton = Kit.IconButton(IconIds.Bag, Tone.Cream, 84, isRound: true)
        .Named("unfold");
    private readonly CommonButton _closeButton = Kit.IconButton(IconIds.ChevronLeft, Tone.Cream, 64, isRound: true)
        .Named("fold");

    public ExtendUIContainerControl(IEnumerable<Widget> offers)
        : base(spacing: 0)
    {
        // Created before the offers are added, with UpdateUI as its callback, so changes among its
        // children reach the two buttons.
        _offers = new Offers(UpdateUI);
        this.With(
            _offers.With([.. offers]),
            _openButton.OnClick(() => Extend(true)),
            _closeButton.OnClick(() => Extend(false))
        );
    }

    public bool IsExtend => _offers.IsActive;

    private void Extend(bool isExtend)
    {
        _offers.IsActive = isExtend;
        UpdateUI();
    }

    private void UpdateUI()
    {
        var hasOffers = false;
        foreach (var offer in _offers.Children)
        {
            // Reads each offer's own flag, not the column's, so offers still count while folded
            // away.
            hasOffers |= offer.IsActive;
        }

        _openButton.IsActive = hasOffers && !IsExtend;
        _closeButton.IsActive = hasOffers && IsExtend;
    }

    private sealed class Offers(Action changed) : BreakableColumn(spacing: 0)
    {
        protected override void OnChildrenChanged()
        {
            base.OnChildrenChanged();
            changed();
        }
    }
}
