namespace Runtime.Tests;

/// <summary>Where the guide's words go when nothing beside their glove is clear.</summary>
public sealed class GuideWordsTests
{
    // A hand at the screen's edge, walled in by controls but for a strip round a stall's tag beside it, too low for the
    // words to stand in off the tag, and one clear room far off: the words take that room rather than lie over the tag,
    // whichever side of the glove they would stand on.
    [Theory]
    [InlineData(PositionType.Right)]
    [InlineData(PositionType.Top)]
    [InlineData(PositionType.Bottom)]
    public void Words_with_no_clear_place_beside_their_glove_go_where_they_lie_over_no_tag_or_control(PositionType side)
    {
        using var player = Player.At(
            1,
            2,
            setup: new PlayerSetup { Aspect = 954f / 1696 },
            edit: saves => StageShortcuts.Furnish(saves.PlayerWorldOperation, 1, withUpgrades: false)
        );
        var canvas = player.Host.Canvas;
        canvas.Fit(new Vector2(954, 1696));
        player.Wait(1);
        var tag = GameplayManager.Instance.CurrentStalls[0].Tag;
        Assert.True(tag.IsActiveInScene, "the first stall shows no tag");

        var target = new Rect(new Vector2(0, tag.Bounds.Min.Y), new Vector2(90, tag.Bounds.Max.Y));
        var room = new Rect(new Vector2(450, 470), new Vector2(1060, 650));
        Rect[] open = [tag.Bounds.Inset(new Edges(-150, -30, -150, -30)), room, target.Inset(-40)];
        var walls = new List<Rect>();
        for (var y = 0f; y < canvas.Size.Y; y += 44)
        {
            for (var x = 0f; x < canvas.Size.X; x += 64)
            {
                var cell = new Rect(new Vector2(x, y), new Vector2(x + 60, y + 40));
                if (!Array.Exists(open, each => !each.Intersect(cell).IsEmpty))
                {
                    walls.Add(Place(canvas.Add(new Button("wall").At(Anchor.TopLeft)), cell).Bounds);
                }
            }
        }

        var probe = Place(canvas.Add(new Button("probe").At(Anchor.TopLeft)), target);
        probe.Add(new TutorialHand(HandRank.Step, LocalizeKeys.Ok) { Side = side });
        player.Wait(0.6f);

        Assert.Equal(probe, player.Tutorial.Guide.Target);
        var words = player.Find("guide/text").Bounds;
        Assert.True(words.Intersect(tag.Bounds).IsEmpty, $"the words at {words} lie over the tag at {tag.Bounds}");
        var over = walls.FindAll(wall => wall.Intersect(words) is { Width: >= 1, Height: >= 1 });
        Assert.True(over.Count == 0, $"the words at {words} lie over {string.Join(", ", over)}");
        Assert.True(room.Contains(words), $"the words at {words} are not in the clear room at {room}");
    }

    private static Widget Place(Widget widget, Rect box)
    {
        (widget.Offset, widget.Width, widget.Height) = (box.Min, box.Max.X - box.Min.X, box.Max.Y - box.Min.Y);
        return widget;
    }
}
