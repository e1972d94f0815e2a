namespace Runtime.Tests;

public sealed class CanvasShapeTests : WidgetTest
{
    // A view that stands its cards in as many columns as the canvas has phone widths, and keeps to a third of the canvas.
    private sealed class Columns : View
    {
        public Grid Cards { get; private set; } = null!;
        public ScrollView Scroller { get; private set; } = null!;
        public TextInput Input { get; private set; } = null!;
        public int Layouts { get; private set; }

        protected override Widget BuildView()
        {
            Cards = new Grid(1, 10);
            for (var i = 0; i < 30; i++)
            {
                Cards.Add(new Widget().Sized(200, 200));
            }

            Input = new TextInput(TextStyles.Body, new Label(TextStyles.Body, "")).Sized(400, 80);
            Scroller = new ScrollView(Cards).Tall(600);
            return Kit.Column(0, Input, Scroller);
        }

        protected override void LayOut(Canvas canvas)
        {
            Layouts++;
            Cards.Columns = Math.Max(1, (int)(canvas.Size.X / Canvas.Width));
            Width = canvas.Size.X / 3;
        }
    }

    // A window that sits in a box of a fixed width is measured in the same room at any size of canvas; it is laid out
    // by the canvas's shape all the same, as it is when built at the new size, and what the player did in it stays.
    [Fact]
    public void A_view_is_laid_out_again_for_a_resized_canvas_as_one_built_at_that_size_and_keeps_its_state()
    {
        Canvas.Fit(new Vector2(540, 960));
        var resized = new Columns();
        Show(new Widget().Sized(2000, 1800).With(resized.At(Anchor.TopLeft)));
        Assert.Equal(Canvas.Size.X / 3, resized.Size.X);
        Assert.Equal(1, resized.Cards.Columns);
        resized.Input.Text = "typed";
        resized.Scroller.Distance = 500;
        Game.Step();

        Canvas.Fit(new Vector2(2560, 1080));
        var fresh = new Columns();
        Show(new Widget().Sized(2000, 1800).With(fresh.At(Anchor.TopLeft))).Offset = new Vector2(0, 2000);
        Game.Step();

        Assert.Equal(fresh.Size, resized.Size);
        Assert.Equal(fresh.Cards.Columns, resized.Cards.Columns);
        Assert.True(resized.Cards.Columns > 1);
        Assert.Equal(fresh.Scroller.Content.Size, resized.Scroller.Content.Size);
        Assert.Equal(("typed", 500f), (resized.Input.Text, resized.Scroller.Distance));
        Assert.Equal(2, resized.Layouts);

        // Only a change of size lays it out anew.
        Canvas.Fit(new Vector2(2560, 1080));
        Game.Step();
        Assert.Equal(2, resized.Layouts);
    }
}
