/*
 * Checks how a label measures, breaks, shrinks and substitutes text, by building labels and
 * reading back their size, drawn size, text and overflow flag. Expected widths mostly come from
 * measuring a second label whose text is known to be right, so those checks do not depend on the
 * widths of a particular font. Labels that need a place on the canvas go through Show, while
 * others are measured on their own. Tests that depend on the window or the language set up the
 * canvas before they read a size.
 */
namespace Runtime.Tests;

public sealed class LabelTests : WidgetTest
{
    /// <summary>
    /// Height of one line at the 40 units of Style. It scales with the drawn size, so a line drawn
    /// at 20 is 25 tall.
    /// </summary>
    private const float LineHeight = 50;

    private static readonly TextStyle Style = new(40, Rgb.White);

    /// <summary>
    /// Line feeds and br tags both break. Latin text breaks at spaces, Japanese between characters
    /// without any, and the Thai sample carries zero-width spaces where it may break.
    /// </summary>
    [Theory]
    [InlineData("short", 1)]
    [InlineData("one\ntwo<br>three", 3)]
    [InlineData("seaside stalls serve seagulls", 2)]
    [InlineData("屋台を強化すると売上が増える", 2)]
    [InlineData("พ่อครัว\u200Bทำ\u200Bก๋วยเตี๋ยว\u200Bเร็ว\u200Bขึ้น", 2)]
    public void Text_wraps_where_its_script_allows(string text, int lines)
    {
        var label = Show(new Label(Style, text).Lines(9).Wide(340));

        // The cast drops the fraction, so a height of 149 would count as two lines, not three.
        Assert.Equal(lines, (int)(label.Size.Y / LineHeight));
        Assert.False(label.IsOverflowing);
    }

    /// <summary>
    /// A second line rescues the long sentence, but not the single long word, which has no place to
    /// break.
    /// </summary>
    [Theory]
    [InlineData(1, "Upgrade stall", false)]
    [InlineData(1, "Upgrade every stall on the pier", true)]
    [InlineData(2, "Upgrade every stall on the pier", false)]
    [InlineData(2, "Strandbudenverbesserungsknopf", true)]
    public void Text_shrinks_into_its_room_and_reports_when_that_goes_too_far(int lines, string text, bool overflows)
    {
        var label = Show(new Label(Style, text).Lines(lines).AtMost(width: 220));

        // Even an overflowing label reports a width within its limit, so only the flag tells that
        // the text did not fit. The lower bound catches text shrunk far more than its room asks.
        Assert.InRange(label.Size.X, 150, 220);
        Assert.Equal(overflows, label.IsOverflowing);
    }

    // A title that may take a second line keeps to one, smaller, for as long as that still reads, where a plain label of
    // two lines wraps at once; only in a room where one line would not read does it take the second.
    [Theory]
    [InlineData(0.8f, 1)]
    [InlineData(0.45f, 2)]
    public void A_label_that_wraps_when_cramped_keeps_to_one_line_while_it_reads(float room, int lines)
    {
        const string Text = "Harbour Hoard";
        // The room is a share of the text's own unshrunk width, so 0.8 means that one line must
        // shrink to about 32 of its 40 units.
        var width = Show(new Label(Style, Text)).Size.X * room;
        var title = Show(new Label(Style, Text).Lines(2).Set(l => l.WrapsWhenCramped = true).AtMost(width: width));
        var plain = Show(new Label(Style, Text).Lines(2).AtMost(width: width));

        Assert.False(title.IsOverflowing);
        // Line height follows the drawn size, so the height is divided by that of a line as drawn:
        // at 32 units a line is 40 tall.
        Assert.Equal(lines, (int)MathF.Round(title.Size.Y / (LineHeight * title.DrawnSize / 40)));
        Assert.Equal(2, (int)MathF.Round(plain.Size.Y / (LineHeight * plain.DrawnSize / 40)));
        Assert.InRange(title.DrawnSize, 40 * title.MinScale, lines == 1 ? 40 * room + 0.5f : 40);
    }

    [Fact]
    public void A_small_window_draws_small_text_at_its_least_size_even_where_it_is_cramped_and_a_world_panel_keeps_its_own()
    {
        Canvas.Sizing = new CanvasSizing { LeastTextPixels = 10 };
        // This window gets 1080 units across its 540 pixels, two to a pixel, so the least size of
        // 10 pixels is 20 units.
        Canvas.Fit(new Vector2(540, 960));
        var small = new TextStyle(16, Rgb.White);
        var raised = Show(new Label(small, "Fish"));
        var large = Show(new Label(Style, "Fish"));
        var cramped = Show(new Label(small, "Upgrade every stall").AtMost(width: 120));
        var inWorld = new Label(small, "Fish");
        Game.Scene.Add(new Node().With(new WorldPanel().With(inWorld)));
        Game.Step();

        Assert.Equal(20, raised.DrawnSize, tolerance: 0.01);
        Assert.Equal(20 * LineHeight / 40, raised.Size.Y, tolerance: 0.5);
        Assert.Equal(40, large.DrawnSize);
        // Text that would shrink past what the window shows readably stays at that size and says it overflows, on one
        // line or several, so that the gallery's check finds the room that its layout lacks.
        Assert.Equal(20, cramped.DrawnSize, tolerance: 0.01);
        Assert.True(cramped.IsOverflowing);
        var oneLine = Show(new Label(small, "Upgrade every stall").Lines(1).AtMost(width: 120));
        Game.Step();
        Assert.Equal(20, oneLine.DrawnSize, tolerance: 0.01);
        Assert.True(oneLine.IsOverflowing);
        Assert.Equal(16, inWorld.DrawnSize);
    }

    // Shrinking in steps from a size over the least size lands on it, never a step under it.
    [Theory]
    [InlineData(21)]
    [InlineData(24)]
    [InlineData(33)]
    public void Text_that_shrinks_to_fit_a_small_window_stops_at_its_least_size(float size)
    {
        Canvas.Sizing = new CanvasSizing { LeastTextPixels = 10 };
        Canvas.Fit(new Vector2(540, 960));
        // The room is too narrow for two lines even at 20 units, so shrinking runs right down to
        // its limit from each starting size.
        var cramped = Show(new Label(new TextStyle(size, Rgb.White), "Upgrade every stall").Lines(2).AtMost(width: 90));
        Game.Step();

        Assert.Equal(20, cramped.DrawnSize, tolerance: 0.01);
        Assert.True(cramped.IsOverflowing);
    }

    [Theory]
    [InlineData("あああああ", "5秒")]
    [InlineData("ジェムを", "1.5K個")]
    public void Japanese_keeps_a_number_with_its_counter(string words, string number)
    {
        // Leaves off the counter, the last character, so the room holds the words and "5" but not
        // "5秒". A break before the counter would leave the digit on the first line; keeping them
        // together moves both down, and the label is then as wide as the words alone.
        var unbroken = new Label(Style, words + number[..^1]).Size.X;
        var label = Show(new Label(Style, words + number).Lines(2).AtMost(width: unbroken + 1));

        Assert.Equal(new Label(Style, words).Size.X, label.Size.X, tolerance: 0.5);
    }

    [Fact]
    public void A_character_that_the_game_fonts_lack_is_shown_by_the_symbol_font_or_a_visible_stand_in()
    {
        static float WidthOf(string text, bool isLiteral = false) =>
            new Label(Style, text) { IsLiteral = isLiteral }
                .Size
                .X;

        Assert.True(Canvas.CanShow('☠'));
        Assert.True(WidthOf("☠") > WidthOf(" "));
        Assert.Equal(WidthOf("a?b"), WidthOf("a\u0F40b"));
        Assert.Equal(WidthOf("a?b"), WidthOf("a\U0001F600b"));
        Assert.Equal(WidthOf("Skull Bay", isLiteral: true), WidthOf("Skull\u2028Bay", isLiteral: true));
        // With a second line allowed, the line separator breaks the text; in the literal label
        // above it takes the room of a space.
        Assert.Equal(2 * LineHeight, Show(new Label(Style, "Skull\u2028Bay").Lines(2)).Size.Y, tolerance: 1);
    }

    [Theory]
    [InlineData("12/29/2026 3:04\u202FPM", "12/29/2026 3:04\u00A0PM")]
    [InlineData("sea\u205Fside", "sea side")]
    public void A_space_that_the_fonts_lack_takes_the_room_of_one_they_have(string text, string shown)
    {
        // The time of an American date is held to its "PM" by a narrow no-break space, which no shipped font draws.
        Assert.Equal(new Label(Style, shown).Size.X, new Label(Style, text).Size.X, tolerance: 0.01);
    }

    /// <summary>
    /// Ordinary spaces are replaced and missing ones added. A run such as "?!" gets one space
    /// before it, and the colon within 15:04 gets none.
    /// </summary>
    [Theory]
    [InlineData("« Oui » : prêt ?", "«\u202FOui\u202F»\u00A0: prêt\u202F?")]
    [InlineData("«Oui»: prêt?!", "«\u202FOui\u202F»\u00A0: prêt\u202F?!")]
    [InlineData("Départ à 15:04; vite!", "Départ à 15:04\u202F; vite\u202F!")]
    public void French_punctuation_is_held_to_its_word_by_a_no_break_space(string text, string spaced)
    {
        // The locale is set before the label is built. The expected text is measured as English so
        // that the French spacing is not applied to it again.
        float WidthOf(string locale, string shown)
        {
            Canvas.Locale = locale;
            return new Label(Style, shown).Size.X;
        }

        // Fonts without the narrow no-break space get the ordinary one.
        spaced = Canvas.CanShow('\u202F') ? spaced : spaced.Replace('\u202F', '\u00A0');
        Assert.Equal(WidthOf("en", spaced), WidthOf("fr", text), tolerance: 0.01);
    }

    [Fact]
    public void Known_tags_take_no_room_unless_the_label_is_literal()
    {
        static float WidthOf(string text, bool isLiteral = false) =>
            new Label(Style, text) { IsLiteral = isLiteral }
                .Size
                .X;

        Assert.Equal(WidthOf("120"), WidthOf("<b><color=#8DD47C>120</color></b>"));
        Assert.Equal(2 * WidthOf("120"), WidthOf("<size=200%>120</size>"), tolerance: 0.01);
        Assert.Equal(46, WidthOf($"<sprite name={IconIds.Star}>"), tolerance: 0.01);
        // An unknown tag and a lone angle bracket stay visible as text, just as in a literal
        // label.
        Assert.Equal(WidthOf("1 <x> 2 < 3", isLiteral: true), WidthOf("1 <x> 2 < 3"));
        Assert.True(WidthOf("<b>120</b>", isLiteral: true) > 2 * WidthOf("120"));
    }

    [Fact]
    public void Bound_text_follows_the_language_even_while_hidden_until_it_is_overwritten()
    {
        var (bound, overwritten) = (Show(new Label(Style)).Hidden(), Show(new Label(Style)));
        bound.Bind(() => Canvas.Locale);
        overwritten.Bind(() => Canvas.Locale);
        // Assigning text ends the binding, so the later change of locale must leave "42" alone.
        overwritten.Text = "42";
        var widthBefore = bound.Size.X;

        Canvas.Locale = "zh-Hant";

        // The hidden label must be measured again, not just hold the new text. This relies on the
        // starting locale's name being less than half as wide.
        Assert.True(bound.Size.X > 2 * widthBefore);
        Assert.Equal(("zh-Hant", "42"), (bound.Text, overwritten.Text));
    }
}
