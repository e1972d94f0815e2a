/*
 * Asks the player to confirm a purchase and hands the answer back as a bool. Ask resolves the
 * pack's title and presents a new Checkout, whose view reports the choice through Answer.
 * YandexPurchaseService awaits it once the order has been accepted, and turns false into a
 * UserCancelled failure. It also puts TitleOf into the order, so order and sheet name the pack
 * alike.
 */
namespace Runtime.Shop;

/// <summary>The desktop's checkout, which says plainly that it takes no money.</summary>
public sealed class PaymentSheet : IPaymentSheet
{
    /// <summary>
    /// Falls back to "payment_pack" both for an id that is no IAPProductId and for one whose offer
    /// title has no localization key. Parsing is case-sensitive and also accepts numeric text such
    /// as "7", so the key check matters even after a successful parse.
    /// </summary>
    public static string TitleOf(string productId) =>
        LocalizationManager.GetLocalize(
            Enum.TryParse<IAPProductId>(productId, out var product)
            && LocalizationManager.HasKey(LocalizeKeys.GetOfferTitle(product))
                ? LocalizeKeys.GetOfferTitle(product)
                : "payment_pack"
        );

    public Task<bool> Ask(string productId, string priceText) => new Checkout(TitleOf(productId), priceText).Ask();

    private sealed class Checkout(string title, string priceText) : ServiceSheet
    {
        public Task<bool> Ask() => Present("payment");

        /// <summary>
        /// On a phone the pack, the note and the answers stand one under another. Across a landscape window the pack's
        /// poster stands beside the price and the answers.
        /// </summary>
        protected override Widget BuildView()
        {
            // Built outside the layout callback, as are the note and the answers, so both layouts
            // place the same widgets.
            var price = Kit.Heading(size: 54).Named("price").Showing(priceText);
            var note = Kit.Card(
                Tone.Green,
                Kit.Row(
                    20,
                    Kit.Icon(IconIds.Check, 84),
                    Kit.Body("payment_is_free").Colored(UiColors.Ink).AlignedStart().Grown()
                )
            );
            var answers = Kit.Row(
                32,
                Kit.Button("cancel", Tone.Red).OnClick(() => Answer(false)),
                Kit.Button("payment_buy").Named("buy").OnClick(() => Answer(true))
            );
            var shown = PopupParts.ByRoom(wide =>
            {
                // Set for both cases, so that a narrow layout never keeps the 84 of an earlier
                // wide one.
                price.FontSize(wide ? 84 : 54);
                Button close;
                var frame = wide
                    ? PopupParts.Panes(
                        "payment_title",
                        out close,
                        PopupParts.Poster(
                            Tone.Orange,
                            Kit.Icon(IconIds.Bag, 300),
                            Kit.Outlined(size: 44).Lines(2).Showing(title)
                        ),
                        Kit.Column(40, Kit.Stack(price).On(Skin.Well(UiColors.Sand)).Padded(20), note, answers),
                        Tone.Blue.Top,
                        (Tone.Navy, Tone.Blue)
                    )
                    : Kit.Dialog(
                            "payment_title",
                            out close,
                            Kit.ListRow(
                                Kit.IconTile(IconIds.Bag, 156, Tone.Orange).Named("poster"),
                                Kit.Heading().Lines(2).AlignedStart().Showing(title),
                                price
                            ),
                            note,
                            answers
                        )
                        .Themed(Tone.Navy, Tone.Blue);
                // Either branch assigns the button, so one listener here serves both; closing
                // counts as cancelling.
                close.SetClickListener(() => Answer(false));
                return frame;
            });
            return Kit.Stack(shown).On(Skin.Dusk(150));
        }
    }
}
