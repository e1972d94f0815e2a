namespace Runtime.Tests;

public sealed class TextRuleTests
{
    private const string Break = "\u200B";

    public static TheoryData<string, string?> Texts =>
        new()
        {
            // Words marked, with placeholders, spaces and Latin around them.
            { string.Join(Break, "ทุก", "การ", "อัปเกรด", "ที่", "ซื้อ จะ", "หยอด", "เพชร {0} เม็ด"), null },
            { "Saltmarket เวอร์ชัน" + Break + "ใหม่", null },
            // Twenty-four letters may stand alone; twenty-five are a sentence without its breaks.
            { new string('ก', 24), null },
            { "ซื้อ " + new string('ก', 25) + " {0}", "has 25 Thai letters without a break" },
            { "แผงยังขายต่อตอนคุณไม่อยู่ มารับเงินกันเลย!", "has 25 Thai letters without a break" },
            // A break before a vowel or tone that sits on the consonant before it.
            { "ซุปเป" + Break + "๋าฮื้อ", "breaks a syllable at \"ป|๋า\"" },
            { "ดู" + Break + "โฆษณาสั้น" + Break + "ๆ", "breaks a syllable at \"น|ๆ\"" },
            // A break after a vowel written ahead of its consonant.
            { "ให้" + Break + "เ" + Break + "ต็ม", "breaks a syllable at \"|เ|ต\"" },
        };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Thai_must_be_marked_between_words(string text, string? fault) =>
        AssertFinds(fault, TextRule.ThaiBreakFault(text));

    [Theory]
    [InlineData("{0} de luxe ×{1}", "may break inside \"de luxe ×{1}\"")]
    [InlineData("{0}: люкс ×{1}", "may break inside \": люкс ×{1}\"")]
    [InlineData("Premium {0} ×{1}", null)]
    [InlineData("{0} de\u00A0luxe\u00A0×{1}", null)]
    [InlineData("Express-{0}", null)]
    [InlineData("Word of Mouth", null)]
    public void A_name_made_from_another_breaks_only_beside_it(string text, string? fault) =>
        AssertFinds(fault, TextRule.NameBreakFault(text));

    private static void AssertFinds(string? fault, string? found)
    {
        if (fault is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.StartsWith(fault, found);
        }
    }

    /// <summary>
    /// A file among the languages that none of them reads, as a language's file under a wrong name or one left over,
    /// is found, and one that is damaged is named as damaged, as a language's own file would be.
    /// </summary>
    [Theory]
    [InlineData("{\"account\": \"Konto\",\n\"shop\": 5", "is damaged")]
    [InlineData("{\"account\": \"Konto\"}", "is no language's file")]
    public void A_file_among_the_languages_that_none_reads_is_looked_at_too(string text, string finding)
    {
        using var content = EditedContent.With("locales/en.json", shipped => shipped);
        File.WriteAllText(Path.Combine(content.Root, "locales", "xx.json"), text);
        using var player = Player.Start(new() { Assets = content.Assets });
        var report = new LintReport(player);

        new TextRule().Check(report);

        Assert.Contains(report.Problems, problem => problem.StartsWith($"locales/xx.json: {finding}"));
        Assert.DoesNotContain(report.Problems, problem => !problem.StartsWith("locales/xx.json"));
    }
}
