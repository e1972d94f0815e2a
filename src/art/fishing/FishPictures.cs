/*
 * Lists the species as FishPicture values: colours for back, belly and fin, half the body's
 * height, and scraps of SVG that ToSvg puts together. Markings are clipped to the body, while
 * Behind and InFront may reach past it. A fish's place in All, counted from 1, is its id, and Body
 * uses it to find a mesh tinted from the Back colour, which must therefore be a # followed by hex
 * digits. Static fields are set from top to bottom, so the fish must stay above All, and All above
 * Bodies.
 */
using System.Globalization;
using static Runtime.Art.FishPicture;

namespace Runtime.Art;

/// <summary>Every species that can be caught.</summary>
public static class FishPictures
{
    private static readonly FishPicture Sardine = new("#5FA8DC", "#F2FAFF", "#8CC4E8", 11)
    {
        Dorsal = 8,
        Tilt = 24,
        Markings = Dots("#2C5C94", 38, 47, 5),
    };
    /// <summary>
    /// Seven wavy bars from x = 31 to 67. The t command mirrors the curve before it, which bends
    /// the lower half the other way.
    /// </summary>
    private static readonly FishPicture Mackerel = new("#2FB5A4", "#F4FBF0", "#2A8C94", 13)
    {
        Snout = 14,
        Tilt = 22,
        Tail = Crescent,
        Markings = Stroke("#1C4A66", 2, Repeat(7, i => $"M{31 + i * 6} 35q4 4 1 7t1 7")),
    };
    /// <summary>
    /// The spines start at y = 36, inside the body, and end at 17, above its top at about 29. The
    /// body is drawn over their feet.
    /// </summary>
    private static readonly FishPicture Pinfish = new("#A9C4D6", "#FFFBE6", "#F5CE4E", 21)
    {
        Behind = Stroke("#F5CE4E", 3, Repeat(5, i => $"M{28 + i * 7} 36l5-19")),
        Markings = Stroke("#F7D23E", 2, "M24 38H80M28 45H80M30 52H80M28 59H80") + Dot("#3D4A70", 36, 42, 3),
    };
    private static readonly FishPicture Mullet = new("#7F8FA8", "#EEF0F5", "#5F6C8C", 14)
    {
        Snout = 1,
        Tilt = 20,
        Markings = Scales("#5F6C8C"),
    };
    /// <summary>
    /// Both eyes are on one side: the usual one falls at (20, 45) and InFront adds the second. The
    /// ellipse reaches from 18 to 82 and the body from about 25 to 75, which leaves a rim of fin
    /// around it.
    /// </summary>
    private static readonly FishPicture Flounder = new("#B98A54", "#D9B47C", "#8F6238", 25)
    {
        Tail = Fan,
        Dorsal = 3,
        Nose = 8,
        Tilt = 6,
        Behind = """<ellipse cx="45" cy="50" rx="31" ry="32" fill="#8F6238"/>""",
        Markings = Spots("#F08A3C", 2, 9) + Spots("#6F4A2C", 1, 22),
        InFront = Dot("#fff", 27, 35, 5) + Dot("#3A2140", 26, 35, 3),
    };
    /// <summary>
    /// The stripe can run the whole length because the clip cuts it off at the body's edge.
    /// </summary>
    private static readonly FishPicture Snapper = new("#7FA6E8", "#FFE9EE", "#FFD12E", 16)
    {
        Snout = 15,
        Tail = Crescent,
        Markings = Spots("#FFE36A", 1, 12) + Stroke("#FFD12E", 5, "M6 50H82"),
    };
    private static readonly FishPicture Bream = new("#F58E96", "#FFF0EA", "#E2637C", 24)
    {
        Snout = 5,
        Markings = Scales("#FFD3D0") + Stroke("#FFD12E", 4, "M12 36Q18 36 22 40"),
    };
    /// <summary>
    /// Both calls put bars at 27, 48 and 69. The dark ones are wider and come first, so 1.5 of them
    /// shows on each side of the white; swapped, they would cover it.
    /// </summary>
    private static readonly FishPicture Clownfish = new("#FF7F1F", "#FFA94A", "#F0621A", 21)
    {
        Snout = 2,
        Tail = Fan,
        Markings = Bars("#3A2140", 10, 27, 21, 3) + Bars("#ffffff", 7, 27, 21, 3),
    };
    /// <summary>
    /// Shape is a circle of radius 31 around (44, 50), and it turns off the usual fins, gill and
    /// mouth, so this fish brings its own tail, fin and mouth. Girth still sets the size of the eye
    /// and the height of the shine. The sixteen spikes have their base at y = 22, hidden under the
    /// circle's top at 19. Their angles are whole numbers, 0, 22, 45 and so on up to 337.
    /// </summary>
    private static readonly FishPicture Puffer = new("#F2C14E", "#FFF9E4", "#F0923A", 30)
    {
        Shape = "M13 50a31 31 0 1 1 62 0a31 31 0 1 1-62 0Z",
        Eye = (28, 43),
        Tilt = 0,
        Behind =
            Fill("#F0923A", Fan)
            + Repeat(
                16,
                i =>
                    $"""<path d="M39 22L44 10L49 22Z" fill="#D9953A" stroke="#D9953A" stroke-width="3" transform="rotate({i * 45 / 2} 44 50)"/>"""
            ),
        Markings = Spots("#B9782C", 2, 9),
        InFront = Dot("#FF7F8A", 15, 55, 4) + Dot("#8A2F48", 14, 55, 2) + Fill("#F0923A", "M44 56l14-6q4 8-2 14Z"),
    };
    /// <summary>
    /// The beak is in InFront because it reaches x = 0, ahead of the nose at 5, where the clip
    /// would cut it off.
    /// </summary>
    private static readonly FishPicture Parrotfish = new("#22C7B0", "#8CE8F5", "#C55CE8", 20)
    {
        Snout = 0,
        Tail = Crescent,
        Markings = Scales("#FF7FC0") + Stroke("#FF7FC0", 3, "M6 58Q18 62 24 54"),
        InFront = Fill("#FFE9A8", "M9 45Q0 50 3 53Q4 58 10 57Z"),
    };
    /// <summary>
    /// The same spines are drawn twice, wide in red and then narrower in pale dashes, which makes
    /// them banded. The dashes are set on a group because Stroke has no argument for them; the
    /// paths inside inherit it.
    /// </summary>
    private static readonly FishPicture Lionfish = new("#FFE8D6", "#FFF6EC", "#E8604A", 16)
    {
        Tail = Fan,
        Tilt = 4,
        Behind = Stroke("#D8402F", 5, Spines) + $"""<g stroke-dasharray="1 7">{Stroke("#FFF0E0", 3, Spines)}</g>""",
        Markings = Bars("#C9352C", 4, 12, 9, 8),
    };
    /// <summary>
    /// The teeth come after the jaw so that they lie on top of it.
    /// </summary>
    private static readonly FishPicture Barracuda = new("#6F93AE", "#F0F6FA", "#44597C", 9)
    {
        Nose = 0,
        Snout = 20,
        Tilt = 32,
        Dorsal = 8,
        Markings = Stroke("#34486C", 2, Repeat(7, i => $"M{34 + i * 6} 41l-2 8")),
        InFront = Fill("#C9D8E4", "M-1 56L18 53L20 57Z") + Fill("#fff", "M1 56l1-4l2 3l2-4l2 4l2-4l2 3Z"),
    };
    private static readonly FishPicture Grouper = new("#DE4436", "#FF9A6A", "#B02C38", 23)
    {
        Snout = 4,
        Tail = Fan,
        Markings = Spots("#8FE3FF", 1, 26),
        InFront = Stroke("#FFB08A", 4, "M4 51l12 5M4 56l11 1"),
    };
    /// <summary>
    /// A negative Snout puts the curve's control point at x = 0, ahead of the nose at 5, for a
    /// steep forehead. Dorsal is low because Behind draws a long fin of its own.
    /// </summary>
    private static readonly FishPicture MahiMahi = new("#1FB88A", "#FFE83A", "#2A8CE8", 17)
    {
        Snout = -5,
        Tail = Crescent,
        Dorsal = 2,
        Tilt = 18,
        Eye = (14, 48),
        Behind = Fill("#2A6FE0", "M10 40Q10 20 30 22Q58 24 76 46Z"),
        Markings = Spots("#2A6FE0", 1, 18),
    };
    /// <summary>
    /// Seen from above, so it has two eyes, mirrored about y = 50. A Girth of 12 gives the usual
    /// eye a radius of 4 and a pupil of 2, and the second eye in InFront repeats those sizes;
    /// change them together.
    /// </summary>
    private static readonly FishPicture Manta = new("#3F55A0", "#5C78C8", "#3F55A0", 12)
    {
        Shape = "M18 40Q34 32 58 4Q56 32 72 50Q56 68 58 96Q34 68 18 60Z",
        Eye = (25, 42),
        Tilt = 32,
        Behind =
            Stroke("#34468C", 3, "M68 50Q84 44 100 54") + Stroke("#5C78C8", 6, "M22 41Q12 38 8 44M22 59Q12 62 8 56"),
        Markings = Fill("#E8F2FF", "M33 46L47 28L46 46ZM33 54L47 72L46 54Z"),
        InFront = Dot("#fff", 25, 58, 4) + Dot("#3A2140", 24, 58, 2),
    };
    /// <summary>
    /// Four pairs of small fins, mirrored about y = 50. They close in towards the tail, from 38 and
    /// 62 at x = 56 to 47 and 53 at x = 71.
    /// </summary>
    private static readonly FishPicture Tuna = new("#24479E", "#E6F0FA", "#3562C0", 21)
    {
        Snout = 15,
        Tail = Crescent,
        Dorsal = 14,
        Behind = Fill(
            "#FFD12E",
            Repeat(4, i => $"M{56 + i * 5} {38 + i * 3}l5-7l1 10ZM{56 + i * 5} {62 - i * 3}l5 7l1-10Z")
        ),
        Markings = Stroke("#6FD8F0", 2, "M28 48Q54 44 80 50"),
    };
    /// <summary>
    /// The five dots bow outwards, with x at 76, 78, 80, 78 and 76, and give the blunt end a
    /// scalloped edge.
    /// </summary>
    private static readonly FishPicture Sunfish = new("#8FA3C8", "#EDF0FA", "#6C7FAE", 25)
    {
        Shape = "M10 52C16 20 60 18 74 32Q80 50 74 68C60 82 16 80 10 52Z",
        Eye = (27, 45),
        Tilt = 4,
        Behind =
            Fill("#6C7FAE", "M48 28Q58 6 70 3L70 34ZM48 72Q58 94 70 97L70 66Z")
            + Repeat(5, i => Dot("#6C7FAE", 80 - Math.Abs(i - 2) * 2, 36 + i * 7, 7)),
        Markings = Spots("#DCE4F5", 2, 11),
        InFront = Dot("#F5A8B8", 12, 53, 4) + Dot("#5A3050", 11, 53, 2) + Fill("#6C7FAE", "M42 54l12-9q5 7 0 13Z"),
    };
    /// <summary>
    /// The nose is set back to 18 to make room for the bill. Its tip at x = -6 is outside the box
    /// until the tilt of 32 degrees about the middle brings it to about (3, 19), so a smaller tilt
    /// may cut it off.
    /// </summary>
    private static readonly FishPicture Marlin = new("#1F5FD8", "#EAF6FF", "#1C3FA8", 12)
    {
        Nose = 18,
        Snout = 10,
        Tail = Crescent,
        Tilt = 32,
        Dorsal = 2,
        Behind =
            Fill("#1C3FA8", "M-6 49L28 45V52Z")
            + Fill("#4A48D8", "M31 42Q32 18 44 16Q46 26 54 26Q64 30 72 46Z")
            + Stroke("#7FD0FF", 1, "M37 38l3-15M44 38l3-10M52 39l4-9"),
        Markings = Bars("#6FE0FF", 1, 42, 6, 6),
    };
    /// <summary>
    /// The thick stroke is the hammer, with an eye at each end. The tail has its own path because
    /// its upper lobe rises 28 from the middle line and the lower one drops only 16.
    /// </summary>
    private static readonly FishPicture Hammerhead = new("#6F86A8", "#F2F5FA", "#5A6F94", 13)
    {
        Nose = 8,
        Snout = 4,
        Tilt = 20,
        Dorsal = 2,
        Tail = "M72 50Q84 30 99 22Q92 42 88 52L94 66Z",
        Behind = Fill("#5A6F94", "M36 40Q44 20 56 16Q52 30 58 42ZM34 58Q40 76 52 80L48 58Z"),
        Markings = Stroke("#44567C", 1, "M32 45v9M35 45v8M38 45v7"),
        InFront =
            Stroke("#7F96B8", 13, "M17 32Q9 50 17 68")
            + Dot("#fff", 17, 31, 4)
            + Dot("#3A2140", 16, 31, 2)
            + Dot("#fff", 17, 69, 4)
            + Dot("#3A2140", 16, 69, 2),
    };
    /// <summary>
    /// The wide red stroke follows the ribbon's edge from behind, so only its outer part shows, as
    /// a fin.
    /// </summary>
    private static readonly FishPicture Oarfish = new("#FFC421", "#FFF0A0", "#F0443C", 12)
    {
        Shape =
            "M6 32Q8 20 26 20C60 16 82 26 78 44C74 60 42 56 40 68C40 80 70 82 94 74C72 94 26 92 27 68C28 46 62 48 63 39C62 32 40 40 22 41Q8 42 6 32Z",
        Eye = (17, 29),
        Tilt = 0,
        Behind =
            Stroke("#F0443C", 10, "M26 20C60 15 83 25 79 44C76 56 56 57 46 63M30 78C42 92 72 90 90 77")
            + Stroke("#F0443C", 3, "M16 22Q14 8 24 4M21 21Q22 10 34 6M20 40Q18 52 10 58"),
        Markings = Spots("#E8901A", 1, 24),
    };

    /// <summary>In the order of their ids.</summary>
    public static IReadOnlyList<FishPicture> All { get; } =
    [
        Sardine,
        Mackerel,
        Pinfish,
        Mullet,
        Flounder,
        Snapper,
        Bream,
        Clownfish,
        Puffer,
        Parrotfish,
        Lionfish,
        Barracuda,
        Grouper,
        MahiMahi,
        Manta,
        Tuna,
        Sunfish,
        Marlin,
        Hammerhead,
        Oarfish,
    ];

    // After the list that it is made from.
    private static readonly Mesh[] Bodies =
    [
        .. All.Select(fish => Creatures.Fish(int.Parse(fish.Back.AsSpan(1), NumberStyles.HexNumber))),
    ];

    /// <summary>The species as a body in the round, in the colour of its back; the first for an unknown id.</summary>
    public static Mesh Body(int fishId) => Bodies[fishId >= 1 && fishId <= Bodies.Length ? fishId - 1 : 0];

    /// <summary>
    /// The feet are 6 apart and the tips 11, so the upper spines fan out; the tallest is the third,
    /// at y = 10. The lower five all start from (36, 56). This is worked out on each read: a static
    /// field placed here would still be null when Lionfish is made.
    /// </summary>
    private static string Spines =>
        Repeat(6, i => $"M{30 + i * 6} 42L{20 + i * 11} {10 + Math.Abs(i - 2) * 4}")
        + Repeat(5, i => $"M36 56L{20 + i * 12} {88 - Math.Abs(i - 1) * 4}");

    /// <summary>
    /// Joins the parts with nothing between them, so each path part has to begin with its own M. A
    /// count of 0 gives an empty string.
    /// </summary>
    private static string Repeat(int count, Func<int, string> part) =>
        string.Concat(Enumerable.Range(0, count).Select(part));

    /// <summary>
    /// Dots are 7 apart, so Sardine's five run from x = 38 to 66.
    /// </summary>
    private static string Dots(string color, int x, int y, int count) =>
        Repeat(count, i => Dot(color, x + i * 7, y, 1));
}
