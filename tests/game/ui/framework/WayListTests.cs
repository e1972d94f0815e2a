namespace Runtime.Tests;

public sealed class WayListTests
{
    private static readonly Rect Window = new(0, 0, 2000, 100);

    // A row of rooms 20 wide, each way wishing to sit in its own; a control covers every room but the last, so only the
    // last way finds a place. The ways outnumber the store the list starts with, and each has its own run of rooms.
    [Fact]
    public void The_layout_weighs_every_way_in_its_own_rooms_and_the_answer_names_the_way_and_its_tag()
    {
        const int Count = 90;
        var (ways, sights) = (new WayList(), new List<Sight>());
        for (var i = 0; i < Count; i++)
        {
            var room = new Rect(20 * i, 0, 20, 100);
            ways.Add(new Rect(20 * i + 5, 40, 10, 10), ways.Rooms([room]), new PlacementRules(), tag: 1000 + i);
            if (i < Count - 1)
            {
                sights.Add(new Sight(room, Kind.Talked));
            }
        }

        var answer = ways.Place(new SceneLayout(), "words", Kind.Words, Window, sights.ToArray());

        Assert.Equal(Count - 1, answer.Way);
        Assert.Equal(1000 + Count - 1, ways[answer.Way].Tag);
        Assert.True(new Rect(20 * (Count - 1), 0, 20, 100).Contains(answer.Box), $"{answer.Box}");
        Assert.True(answer.IsClear);
    }

    [Fact]
    public void A_tags_bands_are_its_ways_reach_about_their_wishes_cut_to_each_of_their_rooms()
    {
        var ways = new WayList();
        var (wish, reach) = (new Rect(100, 100, 40, 20), new PlacementRules { Reach = new Edges(10, 20, 30, 40) });
        ways.Add(wish, ways.Rooms([new Rect(0, 0, 500, 500), new Rect(0, 0, 120, 500)]), reach, tag: 7);
        ways.Add(new Rect(300, 300, 10, 10), ways.Rooms([Window]), reach, tag: 8);
        var bands = new List<(Vector2 Size, Rect Band)> { (default, default) };

        ways.Bands(7, bands);

        Assert.Equal([(wish.Size, new Rect(90, 80, 80, 80)), (wish.Size, new Rect(90, 80, 30, 80))], bands);
    }
}
