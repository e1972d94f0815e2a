/*
 * Supplies two variants of a seaside setting to an asset catalogue. Register hands over two
 * lambdas that read the Marina property when invoked, and the sunset one derives from the daytime
 * one, so an edit to the shared lists reaches both. Props and guests appear here by name only;
 * this class registers none of them.
 */
namespace Runtime.Art;

/// <summary>The sunny keys where the game begins: white sand, pastel cottages and sailing boats.</summary>
public sealed class MarinaSetting : IAssetPack
{
    /// <summary>
    /// An expression body, so a read builds a fresh Setting instead of returning a shared one. It
    /// sets no lighting or colours, which leaves those to Setting itself. A repeated name takes
    /// more places in its list: palm fills two of the five on the lawn.
    /// </summary>
    private static Setting Marina =>
        new()
        {
            Canopies =
            [
                Canopies.Awning,
                Canopies.Bunting,
                Canopies.Parasols,
                Canopies.Thatch,
                Canopies.FishSign,
                Canopies.Lanterns,
            ],
            Guests =
            [
                "guest_tourist",
                "guest_surfer",
                "guest_granny",
                "guest_sailor",
                "guest_kid",
                "guest_lifeguard",
                "guest_diver",
                "guest_captain",
            ],
            Scatters =
            [
                new(Zone.Lawn, Spacing: 9, Range: 70, "cottage-pink", "cottage-mint", "cottage-lemon"),
                new(Zone.Sea, Spacing: 11, Range: 70, "sailboat-red", "sailboat-yellow", "rowboat", "buoy", "buoy"),
                new(Zone.Lawn, Spacing: 4.2f, Range: 64, "palm", "palm", "palm-short", "lime-tree", "flame-tree"),
                new(Zone.Verge, Spacing: 1.5f, Range: 24, "bush-pink", "bush-yellow", "fern", "planter", "bush"),
                new(
                    Zone.Sand,
                    Spacing: 3.6f,
                    Range: 44,
                    "sunshade-red",
                    "sunshade-blue",
                    "palm",
                    "palm-short",
                    "deck-chair",
                    "sandcastle",
                    "beach-ball",
                    "surfboards"
                ),
                new(Zone.Shallows, Spacing: 5, Range: 40, "rocks", "rocks", "swim-ring"),
                .. Undergrowth.Tropical,
            ],
        };

    public void Register(AssetCatalog assets)
    {
        assets.Add("marina", () => Marina);
        // The with expression copies a fresh Marina and replaces just lighting, accent and sea;
        // canopies, guests and scatters carry over.
        assets.Add(
            "marina-sunset",
            () =>
                Marina with
                {
                    Lighting = Lighting.Sunset with { SunHeight = 40, Sun = 0x5E4A1C, SkyLight = 0xC8B4D2 },
                    Accent = Palette.Indigo,
                    Sea = 0x4A8FE0,
                }
        );
    }
}
