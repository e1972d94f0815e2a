/*
 * Builds a single dialog that puts many scripts on screen at once: a grid of cards, each with a
 * language's name over a button in that language, and below it a card of longer paragraphs.
 * Samples feeds the grid through Card, and Paragraphs feeds the body texts.
 */
namespace Runtime.Playtest;

/// <summary>Shows that the lettering holds up in every script, with mixed directions and with wrapping.</summary>
public sealed class ScriptsGallery : IGallery
{
    private static readonly (string Name, string Caption, Tone Tone)[] Samples =
    [
        ("Русский", "Улучшить ×25", Tone.Blue),
        ("Tiếng Việt", "Nâng cấp bếp", Tone.Blue),
        ("العربية", "اربح 1,250 عملة", Tone.Green),
        ("ไทย", "ซื้อเพิ่ม 25 ชิ้น", Tone.Green),
        ("日本語", "屋台を強化する", Tone.Orange),
        ("한국어", "업그레이드 25", Tone.Orange),
        ("简体中文", "升级摊位 25", Tone.Plum),
        ("繁體中文", "升級攤位 25", Tone.Plum),
    ];

    /// <summary>
    /// The Arabic text mixes in Latin letters, digits and a color tag, and the Japanese one changes
    /// size midway. Thai puts no spaces between words, so each bar becomes a zero-width space,
    /// where a line may break unseen.
    /// </summary>
    private static readonly string[] Paragraphs =
    [
        "المستوى 12: الربح <color=#3E9E2A>+25%</color> لمدة 30 ثانية (VIP Club) لكل الأكشاك على الشاطئ",
        "พ่อครัว|ทำ|ก๋วยเตี๋ยว|เร็ว|ขึ้น|และ|ลูกค้า|ที่|นี่|จ่าย|เงิน|เพิ่ม|อีก|สอง|เท่า|เป็น|เวลา|สามสิบ|วินาที".Replace(
            '|',
            '\u200B'
        ),
        "屋台をアップグレードすると、お客さんが<size=130%>二倍</size>のコインを払ってくれます。",
    ];

    public IEnumerable<Shot> Shots => [KitGallery.Sample("kit-scripts", Build)];

    /// <summary>
    /// Kit.Dialog hands out the title before the chained Set runs, so the lambda can fill it in.
    /// </summary>
    private static Dialog Build() =>
        Kit.Dialog(
                out var title,
                out _,
                Kit.Grid(2, 20, [.. Samples.Select(sample => Card(sample.Name, sample.Caption, sample.Tone))]),
                Kit.Card([.. Paragraphs.Select(text => Kit.Body().Showing(text).AlignedStart())])
            )
            .Set(_ => title.Text = "Language");

    private static Column Card(string name, string caption, Tone tone) =>
        Kit.Card(
            Kit.Heading(size: 40).Showing(name),
            Kit.Button(tone: tone).Stretched().Set(button => button.Label.Text = caption)
        );
}
