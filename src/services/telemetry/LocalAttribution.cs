/*
 * Shapes purchases and ad revenue into JSON entries and hands both to one private Append, which
 * passes the fault switch and then writes the line. Amounts are logged as given, beside their
 * currency, with no conversion.
 */
using System.Text.Json.Nodes;

namespace Runtime.Services;

/// <summary>Writes revenue events to a log.</summary>
public sealed class LocalAttribution(JsonLinesLog log) : IAttribution
{
    public JsonLinesLog Log => log;

    public FaultSwitch Faults { get; } = new("attribution service");

    public void TrackPurchase(string productId, string transactionId, double revenue, string currency) =>
        Append(
            "purchase",
            EventValue.ToJson([
                ("product", productId),
                ("transaction", transactionId),
                ("revenue", revenue),
                ("currency", currency),
            ])
        );

    public void TrackAdRevenue(string network, string adUnit, string placement, double revenue, string currency) =>
        Append(
            "ad",
            EventValue.ToJson([
                ("network", network),
                ("unit", adUnit),
                ("placement", placement),
                ("revenue", revenue),
                ("currency", currency),
            ])
        );

    private void Append(string kind, JsonObject entry)
    {
        // Comes before the write, so a fault thrown here leaves no line in the log and reaches the
        // caller.
        Faults.Pass();
        log.Append(kind, entry);
    }
}
