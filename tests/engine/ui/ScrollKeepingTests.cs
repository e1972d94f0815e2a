namespace Runtime.Tests;

/// <summary>
/// A view whose shape changes under it, as on a resize, keeps what the player was looking at: its start, its end, the
/// widget that it was brought to, or the one across its middle, while its content flows anew.
/// </summary>
public sealed class ScrollKeepingTests : WidgetTest
{
    // Twenty cards that flow into as many lines as the width takes: 3 to a line at 300 across, 2 at 200, 10 at 1000.
    private readonly Widget[] _cards = [.. Enumerable.Range(0, 20).Select(_ => Box(100, 100))];
    private readonly ScrollView _view;

    public ScrollKeepingTests() => _view = Show(new ScrollView(Kit.Flow(0, _cards)).Sized(300, 300));

    private float Middle => (_view.Bounds.Min.Y + _view.Bounds.Max.Y) / 2;

    private void Reshape(float width, float height)
    {
        _view.Sized(width, height);
        Game.Step();
    }

    [Fact]
    public void A_view_at_an_end_stays_there_even_through_a_shape_that_shows_it_all()
    {
        _view.NormalizedPosition = 0;
        Game.Step();

        foreach (var (width, height) in new[] { (200f, 300f), (1000f, 300f), (300f, 200f) })
        {
            Reshape(width, height);
            Assert.Equal(_view.Range, _view.Distance, tolerance: 0.01);
        }

        Assert.True(_view.Range > 0);
        _view.Distance = 0;
        Reshape(200, 300);
        Assert.Equal(0, _view.Distance);
    }

    [Fact]
    public void A_widget_brought_into_view_stays_where_it_was_brought_until_the_player_moves_it()
    {
        _view.ScrollTo(_cards[10]);
        Game.Step();

        foreach (var (width, height) in new[] { (200f, 300f), (300f, 240f), (1000f, 300f), (200f, 500f) })
        {
            Reshape(width, height);
            var distance = Scalar.Clamp(
                _view.Content.FromCanvas(_cards[10].Bounds.Min).Y - (height - 100) / 2,
                0,
                _view.Range
            );
            Assert.Equal(distance, _view.Distance, tolerance: 0.01);
        }
    }

    [Fact]
    public void After_a_drag_the_card_across_the_middle_stays_across_it()
    {
        Drag(new Vector2(150, 250), new Vector2(150, 50), restFrames: 30);
        Game.Step(120);
        var across = _cards.First(card => card.Bounds.Min.Y <= Middle && Middle < card.Bounds.Max.Y);
        Assert.NotSame(_cards[0], across);

        Reshape(200, 300);

        Assert.InRange(Middle, across.Bounds.Min.Y, across.Bounds.Max.Y);
        Assert.InRange(_view.Distance, 1, _view.Range - 1);
    }
}
