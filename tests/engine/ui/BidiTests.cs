using SkiaSharp;

namespace Runtime.Tests;

public sealed class BidiTests : WidgetTest, IModelPhotographer
{
    private const char Lri = '\u2066';
    private const char Rli = '\u2067';
    private const char Fsi = '\u2068';
    private const char Pdi = '\u2069';

    // Parts are split by '|'; Arabic letters stand for words. What is drawn is each visible part, from left to right.
    public static TheoryData<string, string, string> Lines =>
        new()
        {
            // A path in an Arabic sentence keeps its leading slash in front, and the sentence its order around it.
            { "ar", $"ب |{Lri}|/|home|/|jo-anne|{Pdi}| ج", "ج|/|home|/|jo-anne|ب" },
            { "ar", $"ب |12| |{Lri}|/|x|{Pdi}|.", ".|/|x|12|ب" },
            // Without the marks the same path loses its slash to the far end: what the marks are for.
            { "ar", "ب |/|home| ج", "ج|home|/|ب" },
            // A right-to-left isolate in an English sentence is laid out by itself: its number stays between its words.
            { "en", $"a |{Rli}|ب| |1| |ج|{Pdi}| z", "a|ج|1|ب|z" },
            { "en", "a |ب| |1| |ج| z", "a|ب|1|ج|z" },
            // The first letter decides which way a first-strong isolate runs.
            { "ar", $"ب |{Fsi}|x| |ج|{Pdi}| د", "د|x|ج|ب" },
            { "ar", $"ب |{Rli}|x| |ج|{Pdi}| د", "د|ج|x|ب" },
            // An isolate never closed runs to the end; a closing mark with nothing open closes nothing; they nest.
            { "ar", $"ب |{Lri}|/|a|/|b", "/|a|/|b|ب" },
            { "ar", $"ب|{Pdi}| ج", "ج|ب" },
            { "ar", $"ب |{Lri}|x| |{Lri}|/|y|{Pdi}| |z|{Pdi}| ج", "ج|x|/|y|z|ب" },
            // Text with no Arabic is left as it is.
            { "en", $"see |{Lri}|/|a-b|{Pdi}|.", "see|/|a-b|." },
        };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Isolates_keep_their_own_order_within_a_line_of_either_direction(
        string locale,
        string parts,
        string shown
    )
    {
        Canvas.Locale = locale;
        var split = parts.Split('|');
        Show(new Label(new TextStyle(40, Rgb.White), string.Concat(split.Select(Coloured))));

        var leftToRight = Draw()
            .Vertices.ToArray()
            .GroupBy(vertex => vertex.R)
            .OrderBy(part => part.Average(vertex => vertex.Position.X))
            .Select(part => split[part.Key - 1].Trim());

        Assert.Equal(shown, string.Join('|', leftToRight));
    }

    [Theory]
    [InlineData("en", "It is kept in {0} as it was.")]
    [InlineData("ar", "احتفظ بها في {0} كما كانت.")]
    public void A_path_in_an_isolate_breaks_only_after_a_slash_at_any_width(string locale, string sentence)
    {
        string[] path =
        [
            "/",
            "home/",
            "jo-anne-marie-smith/",
            ".local/",
            "share/",
            "saltmarket-game/",
            "saves.db.kept-1",
        ];
        Canvas.Locale = locale;
        var text = string.Format(sentence, $"{Lri}{string.Concat(path.Select(Coloured))}{Pdi}");
        var rowsAtNarrowest = 0;
        for (var width = 760f; width >= 300; width -= 37)
        {
            var label = Show(new Label(new TextStyle(40, Rgb.White), text).Lines(9).Wide(width));
            var parts = Draw().Vertices.ToArray().Where(vertex => vertex.R <= path.Length).GroupBy(vertex => vertex.R);

            var rows = new HashSet<float>();
            foreach (var part in parts)
            {
                var (top, bottom) = (part.Min(vertex => vertex.Position.Y), part.Max(vertex => vertex.Position.Y));
                Assert.True(bottom - top < 1.2f * label.DrawnSize, $"\"{path[part.Key - 1]}\" is broken at {width}");
                rows.Add(MathF.Round(top / label.DrawnSize));
            }

            rowsAtNarrowest = rows.Count;
            label.IsActive = false;
        }

        Assert.True(rowsAtNarrowest > 1);
    }

    SKImage IModelPhotographer.Photograph(ModelShot shot, int pixels) =>
        throw new InvalidOperationException("No models here.");

    private DrawList Draw() => Canvas.Draw(pixelsPerUnit: 1, this);

    private static string Coloured(string part, int index) =>
        part.Trim().Length == 0 || part.All(c => c is >= Lri and <= Pdi)
            ? part
            : $"<color=#{index + 1:X2}0000>{part}</color>";
}
