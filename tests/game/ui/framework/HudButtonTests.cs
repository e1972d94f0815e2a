namespace Runtime.Tests;

public sealed class HudButtonTests : WidgetTest
{
    private const float Gap = 16;

    // Two side buttons beside each other in a row, as over the dock: the first one's caption, or its countdown where
    // that takes the caption's place, and the second one's caption keep apart by more than a space, so that they never
    // read as one phrase, and the countdown's frame keeps off the neighbour, in a laptop's window and the window that a
    // first start opens on it.
    [Theory]
    [InlineData(1366, 768, "Ayudante", null, "Especial")]
    [InlineData(1092, 614, "Ayudante", null, "Especial")]
    [InlineData(1366, 768, null, "4min 32s", "Especial")]
    [InlineData(1092, 614, null, "4min 32s", "Especial")]
    [InlineData(1366, 768, "Ayudante", null, "Spécialité")]
    public void Words_under_neighbours_in_a_row_keep_apart(
        int width,
        int height,
        string? caption,
        string? countdown,
        string neighbour
    )
    {
        Canvas.Sizing = ScreenSizing.Instance;
        Canvas.Fit(new Vector2(width, height));
        var (first, second) = (Kit.SideButton(null), Kit.SideButton(null));
        first.Label.Text = caption ?? "";
        first.Label.IsActive = caption is not null;
        InCaptionsPlace(first).ShowTimer(countdown);
        second.Label.Text = neighbour;
        Show(Kit.HudRow(Gap, first, second).At(Anchor.Center));
        Game.Step();

        var words = caption is not null ? first.Label.TextBounds : first.Timer.Label.TextBounds;
        var apart = second.Label.TextBounds.Min.X - words.Max.X;
        Assert.True(apart >= 0.4f * second.Label.DrawnSize, $"{apart} units apart at {second.Label.DrawnSize}");
        Assert.True(first.Timer.Bounds.Max.X <= second.Bounds.Min.X || countdown is null);
        Assert.False(second.Label.IsOverflowing);
        Assert.False(caption is not null ? first.Label.IsOverflowing : first.Timer.Label.IsOverflowing);
    }

    // A short word beside a long one leaves it its room: the helper's countdown beside "Хит" keeps the size it has
    // alone, where beside "Spécialité" both give way.
    [Fact]
    public void A_short_neighbour_leaves_a_long_word_its_room()
    {
        Canvas.Sizing = ScreenSizing.Instance;
        Canvas.Fit(new Vector2(1092, 614));

        float Countdown(string? neighbour)
        {
            var (first, second) = (Kit.SideButton(null), Kit.SideButton(null));
            first.Label.IsActive = false;
            InCaptionsPlace(first).ShowTimer("14мин 48с");
            (second.Label.Text, second.IsActive) = (neighbour ?? "", neighbour is not null);
            var row = Show(Kit.HudRow(Gap, first, second).At(Anchor.Center));
            Game.Step();
            row.IsActive = false;
            return first.Timer.Label.DrawnSize;
        }

        var alone = Countdown(null);
        Assert.Equal(alone, Countdown("Хит"), tolerance: 0.001);
        Assert.True(Countdown("Spécialité") < alone * 0.95f);
    }

    // As the helper's countdown stands, in its caption's place.
    private static HudButton InCaptionsPlace(HudButton button)
    {
        button.Timer.AtMost(144).Padded((8, 0)).Pinned(Anchor.Bottom, y: -6);
        return button;
    }
}
