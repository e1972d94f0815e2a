/*
 * Draws the fishing icons as SVG text and registers them in the asset catalog by address. Register
 * is the entry point: fish go through AddFish as variations of a single FishPicture, and the rest
 * go through Add as strings of shapes on a 100 by 100 canvas. Both hand the catalog a callback, so
 * the SVG becomes a sprite when that callback runs, not during registration. Later shapes paint
 * over earlier ones, which makes the order of the joined strings matter.
 */
using Runtime.Engine.UI;
using static Runtime.Art.FishPicture;

namespace Runtime.Art;

/// <summary>The pictures of the fishing screen and its windows.</summary>
public sealed class FishingIcons : IAssetPack
{
    public const string Rod = "fishing-rod";
    public const string Reel = "fishing-reel";
    public const string Crank = "fishing-crank";
    public const string BaitTub = "fishing-bait-tub";
    public const string SnappedLine = "fishing-snapped-line";
    public const string FishSwimming = "fishing-fish-swimming";
    public const string FishTired = "fishing-fish-tired";
    public const string FishBursting = "fishing-fish-bursting";
    public const string FishEscaping = "fishing-fish-escaping";

    /// <summary>
    /// Ids count from 1. The id isn't checked: one without an entry in PierTackle.Rods yields an
    /// address that Register adds nothing under.
    /// </summary>
    public static string GetRod(int rodId) => $"fishing-rod-{rodId}";

    public void Register(AssetCatalog assets)
    {
        // The variants below copy this fish and keep whatever they don't set, so a change to Snout
        // reaches all four, and a change of colour also reaches the escaping one.
        var fish = new FishPicture("#3FB4F5", "#D6F3FF", "#1F86D0", 23) { Snout = 4, Tilt = 0 };
        AddFish(FishSwimming, fish);
        AddFish(
            FishTired,
            fish with
            {
                Back = "#7FD45A",
                Belly = "#EAFBD0",
                Fin = "#4FA83E",
                Tilt = -16,
                InFront =
                    Dot("#8FDA6A", 15, 46, 6)
                    + Stroke("#3A2140", 2, "M10 46q5 4 10 0")
                    + Stroke("#fff", 3, "M12 12h10l-10 10h10"),
            }
        );
        AddFish(
            FishBursting,
            fish with
            {
                Back = "#F2443C",
                Belly = "#FFC9A0",
                Fin = "#FFB020",
                Tilt = 24,
                Dorsal = 18,
                InFront = Stroke("#3A2140", 3, "M9 43L22 37"),
            }
        );
        AddFish(
            FishEscaping,
            fish with
            {
                Tilt = -32,
                InFront =
                    Dot("#D6F3FF", 66, 14, 5) + Dot("#D6F3FF", 80, 20, 3) + Stroke("#D6F3FF", 3, "M70 76h16M62 85h20"),
            }
        );

        Add(Rod, DrawRod(new RodColors(Palette.Navy, Palette.White, Palette.DarkWood)));
        // Index counts from 0 and ids from 1, so Rods[0] becomes "fishing-rod-1". A rod added to
        // the array gets its icon here without further work.
        foreach (var (index, colors) in PierTackle.Rods.Index())
        {
            Add(GetRod(index + 1), DrawRod(colors));
        }

        // One hole, 24 above the centre, is repeated at 0, 60, 120, 180, 240 and 300 degrees.
        Add(
            Reel,
            Dot("#35508F", 50, 50, 44)
                + Dot("#E6EEF8", 50, 50, 37)
                + string.Concat(
                    Enumerable
                        .Range(0, 6)
                        .Select(i => $"""<g transform="rotate({i * 60} 50 50)">{Dot("#8FA3C8", 50, 26, 7)}</g>""")
                )
        );
        // The hub shares the reel's centre at (50, 50), and the knob reaches Y 6, level with the
        // reel's rim, so the two line up when laid over each other.
        Add(
            Crank,
            Stroke("#FFC933", 9, "M50 50V18")
                + Dot("#FFE35C", 50, 50, 9)
                + Dot("#F2594B", 50, 17, 11)
                + Dot("#FFB0A0", 46, 13, 3)
        );
        // The worms come before the tub's front and rim, which hide their lower ends.
        Add(
            BaitTub,
            Fill("#6F4A2C", "M14 44Q50 24 86 44Z")
                + Stroke("#FF8FA8", 10, "M32 44Q20 26 32 16M52 44Q44 30 54 22T56 9M68 44Q70 26 84 28")
                + Dot("#3A2140", 32, 17, 2)
                + Dot("#3A2140", 56, 10, 2)
                + Dot("#3A2140", 83, 27, 2)
                + Fill("#F2594B", "M16 46H84L76 90Q50 98 24 90Z")
                + Fill("#FFF6E3", "M19 60Q50 68 81 60L78 78Q50 86 22 78Z")
                + Fill("#2FA8E0", "M36 73Q46 63 57 72L64 68V78L57 74Q46 82 36 73Z")
                + Stroke("#E6EEF8", 9, "M14 45Q50 55 86 45")
        );
        // The second M in the white line starts a separate stroke, leaving a break from (62, 38)
        // to (76, 56) where the yellow burst goes.
        Add(
            SnappedLine,
            Stroke("#E2C36B", 7, "M10 90Q14 34 44 12")
                + Stroke("#9C6038", 11, "M10 90L13 70")
                + Stroke("#fff", 2, "M44 12Q62 14 56 26T62 38M76 56Q84 60 76 66V74")
                + Fill("#FFC933", "M70 30l3 10l11-4l-6 10l9 5l-11 1l-4 9l-4-9l-11 1l8-8l-3-7l6 1Z")
                + Dot("#fff", 76, 82, 10)
                + Fill("#F2594B", "M66 82a10 10 0 0 1 20 0Z")
        );

        void AddFish(string address, FishPicture picture) => assets.Add(address, () => Sprite.FromSvg(picture.ToSvg()));

        // Shapes go into the markup unescaped, so they must be valid SVG. The group's round joins
        // and caps are inherited by them.
        void Add(string address, string shapes) =>
            assets.Add(
                address,
                () =>
                    Sprite.FromSvg(
                        $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100"><g stroke-linejoin="round" stroke-linecap="round">{shapes}</g></svg>"""
                    )
            );
    }

    private static string DrawRod(RodColors colors) =>
        Stroke("#fff", 2, "M82 10V58")
        + Stroke(Hex(colors.Blank), 8, "M12 90Q34 26 82 10")
        + Stroke(Hex(colors.Grip), 13, "M12 89L20 69")
        + Dot(Hex(colors.Trim), 37, 41, 5)
        + Dot(Hex(colors.Trim), 57, 23, 5)
        + Dot(Hex(colors.Trim), 35, 70, 12)
        + Dot(Hex(colors.Blank), 35, 70, 5)
        + Dot("#fff", 82, 66, 11)
        + Fill("#F2594B", "M71 66a11 11 0 0 1 22 0Z");

    /// <summary>
    /// X2 pads to two digits: a channel of 10 gives "0A", where "A" would shorten the colour code
    /// and spoil it.
    /// </summary>
    private static string Hex(Rgb color) => $"#{color.Red:X2}{color.Green:X2}{color.Blue:X2}";
}
