namespace Runtime.Art;

/// <summary>A fish seen from the side with its nose to the left, drawn in a box of 100 around the line y = 50.</summary>
/// <param name="Girth">Half the height of the body.</param>
public sealed record FishPicture(string Back, string Belly, string Fin, int Girth)
{
    public const string Forked = "M72 50L97 32Q92 44 88 50Q92 56 97 68Z";
    public const string Fan = "M72 50L91 35Q101 50 91 65Z";
    public const string Crescent = "M74 50Q84 34 98 25Q90 42 88 50Q90 58 98 73Q84 66 74 50Z";

    public int Nose { get; init; } = 5;

    /// <summary>How far back the brow begins to rise: 0 is blunt and 20 is pointed.</summary>
    public int Snout { get; init; } = 9;
    public string Tail { get; init; } = Forked;

    /// <summary>How high the fin on the back stands.</summary>
    public int Dorsal { get; init; } = 10;

    /// <summary>Degrees by which the nose is raised, so that a long fish fills its box.</summary>
    public int Tilt { get; init; } = 14;
    public (int X, int Y)? Eye { get; init; }

    /// <summary>A path in place of the usual body, which then gets no fins, gill or mouth.</summary>
    public string? Shape { get; init; }

    /// <summary>SVG behind the body, on its skin, and in front of it.</summary>
    public string Behind { get; init; } = "";
    public string Markings { get; init; } = "";
    public string InFront { get; init; } = "";

    public static string Fill(string color, string path) =>
        $"""<path d="{path}" fill="{color}" stroke="{color}" stroke-width="2"/>""";

    public static string Stroke(string color, int width, string path) =>
        $"""<path d="{path}" fill="none" stroke="{color}" stroke-width="{width}"/>""";

    public static string Bars(string color, int width, int from, int step, int count) =>
        Stroke(color, width, string.Concat(Enumerable.Range(0, count).Select(i => $"M{from + i * step} 15q7 35 0 70")));

    public static string Spots(string color, int radius, int count) =>
        string.Concat(Enumerable.Range(0, count).Select(i => Dot(color, 30 + i * 17 % 44, 30 + i * 11 % 31, radius)));

    public static string Scales(string color) =>
        Stroke(
            color,
            1,
            string.Concat(
                Enumerable.Range(0, 36).Select(i => $"M{36 + i / 6 * 6} {29 + i % 6 * 7 + i / 6 % 2 * 3}q5 3 0 7")
            )
        );

    public static string Dot(string color, int x, int y, int radius) =>
        $"""<circle cx="{x}" cy="{y}" r="{radius}" fill="{color}"/>""";

    public string ToSvg()
    {
        var (top, bottom, bulge) = (50 - Girth, 50 + Girth, Girth * 4 / 3);
        var body =
            Shape
            ?? $"M{Nose} 51C{Nose + Snout} {50 - bulge} 54 {50 - bulge} 79 47V53C54 {50 + bulge} {Nose + Snout} {50 + bulge} {Nose} 51Z";
        var (eyeX, eyeY) = Eye ?? (Nose + 9 + Snout / 3, 49 - Girth / 6);
        var eyeRadius = Scalar.Clamp(2 + Girth / 6, 4, 6);
        var fins =
            Fill(
                Fin,
                $"M30 {top + 4}Q38 {top - Dorsal} 50 {top - Dorsal + 2}Q54 {top} 68 {50 - Girth / 3}Z M40 {bottom - 4}Q46 {bottom + 8} 55 {bottom + 6}L54 {bottom - 6}Z"
            )
            + Fill(Fin, Tail)
            + Stroke("#ffffff", 1, "M81 48L89 42M81 52L89 58");
        var face =
            $"""<g opacity=".45">{Stroke("#3A2140", 1, $"M{eyeX + 8} {50 - Girth / 2}q6 {Girth / 2} 0 {Girth + 1}M{Nose + 1} 52q4 3 8 1")}</g>"""
            + Fill(Fin, $"M{eyeX + 14} 53q9-3 15 0q-3 9-9 8Z");
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
              <defs>
                <linearGradient id="skin" x2="0" y2="1"><stop offset=".35" stop-color="{Back}"/><stop offset=".8" stop-color="{Belly}"/></linearGradient>
                <clipPath id="body"><path d="{body}"/></clipPath>
              </defs>
              <g transform="rotate({Tilt} 50 50)" stroke-linejoin="round" stroke-linecap="round">
                {Behind}{(Shape is null ? fins : "")}{Fill("url(#skin)", body)}
                <g clip-path="url(#body)">
                  {Markings}
                  <path d="{body}" transform="translate(0 -3)" fill="none" stroke="#3A2140" stroke-opacity=".12" stroke-width="5"/>
                  <path d="M26 {top + 6}Q36 {top + 2} 48 {top
                + 5}" fill="none" stroke="#fff" stroke-opacity=".55" stroke-width="2.5"/>
                </g>
                {(Shape is null ? face : "")}
                {Dot("#fff", eyeX, eyeY, eyeRadius)}{Dot("#3A2140", eyeX - 1, eyeY, eyeRadius * 2 / 3)}{Dot(
                "#fff",
                eyeX - 2,
                eyeY - 1,
                1
            )}
                {InFront}
              </g>
            </svg>
            """;
    }
}
