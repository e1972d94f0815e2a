namespace Runtime.Tests;

public sealed class NamedCellsTests : WidgetTest
{
    // Type of 16 units in a window whose least text is 20 units: every name stands at 20 however cramped.
    private static readonly TextStyle Small = new(16, Rgb.White);

    public NamedCellsTests()
    {
        Canvas.Sizing = new CanvasSizing { LeastTextPixels = 10 };
        Canvas.Fit(new Vector2(540, 960));
    }

    // A name given the width that it asks for fits its lines at the least size, and one a little narrower does not:
    // a word too long for its cell, words that need two lines of their own, in a script whose lines stand further
    // apart than one line is tall, and a name that keeps to one line.
    [Theory]
    [InlineData("Angelhandschuhe", 2)]
    [InlineData("Golden oarfish catch", 2)]
    [InlineData("Red snapper and grouper", 2)]
    [InlineData("سمكة المجداف الذهبية", 2)]
    [InlineData("Pet food", 1)]
    public void A_name_fits_its_lines_in_the_width_it_asks_for_and_no_narrower(string text, int lines)
    {
        var width = NamedCells.WidthFor(Show(new Label(Small, text).Lines(lines)));

        var fitting = Show(new Label(Small, text).Lines(lines).Wide(width));
        var narrower = Show(new Label(Small, text).Lines(lines).Wide(width - 4));
        Game.Step();

        Assert.False(fitting.IsOverflowing);
        Assert.Equal(20, fitting.DrawnSize, tolerance: 0.01);
        Assert.True(narrower.IsOverflowing);
    }

    // Cells keep their width while every name fits what it gives them, and all widen alike by what the neediest lacks.
    [Fact]
    public void Cells_widen_alike_by_what_their_neediest_name_lacks()
    {
        var (shortName, longName) = (Show(new Label(Small, "Cod").Lines(2)), Show(new Label(Small, "Angelhandschuhe")));
        var lacking = NamedCells.WidthFor(longName) - 100;

        Assert.Equal(140, NamedCells.Width([shortName], width: 140, room: 100));
        Assert.Equal(140 + lacking, NamedCells.Width([shortName, longName], width: 140, room: 100), tolerance: 0.01);
        Assert.True(lacking > 0);
    }
}
