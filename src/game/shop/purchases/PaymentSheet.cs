namespace Runtime.Shop;

/// <summary>The desktop's checkout, which says plainly that it takes no money.</summary>
public sealed class PaymentSheet : IPaymentSheet
{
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

        protected override Widget BuildView()
        {
            var dialog = Kit.Dialog(
                "payment_title",
                out var close,
                Kit.ListRow(
                    Kit.IconTile(IconIds.Bag, 156, Tone.Orange),
                    Kit.Heading().Lines(2).AlignedStart().Showing(title),
                    Kit.Heading(size: 54).Named("price").Showing(priceText)
                ),
                Kit.Card(
                    Tone.Green,
                    Kit.Row(
                        20,
                        Kit.Icon(IconIds.Check, 84),
                        Kit.Body("payment_is_free").Colored(UiColors.Ink).AlignedStart().Grown()
                    )
                ),
                Kit.Row(
                    32,
                    Kit.Button("cancel", Tone.Red).OnClick(() => Answer(false)),
                    Kit.Button("payment_buy").Named("buy").OnClick(() => Answer(true))
                )
            );
            close.SetClickListener(() => Answer(false));
            return Kit.Stack(dialog.Themed(Tone.Navy, Tone.Blue)).On(Skin.Dusk(150));
        }
    }
}
