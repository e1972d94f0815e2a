namespace Runtime.Tests;

/// <summary>
/// A reward's slot with a rising amount's layer over it: a point taken on the slot follows the slot when a resize moves
/// and grows it, stays where it was once the slot's window is gone, and never takes the layer it is drawn in.
/// </summary>
public sealed class HeldPointTests : WidgetTest
{
    [Fact]
    public void A_point_on_a_reward_goes_where_the_reward_goes_and_stays_once_it_is_gone()
    {
        var slot = Canvas.Add(Box(200, 100).Named("slot").On(Sprite.StandIn).At(Anchor.TopLeft, 100, 300));
        var layer = Canvas.Add(Box(4000, 4000).Named("layer").On(Sprite.StandIn).At(Anchor.TopLeft));
        Game.Step();
        using var scope = Game.Host.Enter();

        var point = HeldPoint.At(new Vector2(150, 325), except: layer);
        Assert.Equal(new Vector2(150, 325), point.Now);

        // A quarter across and a quarter down the slot, wherever the slot now stands and however large.
        slot.Sized(400, 200).At(Anchor.TopLeft, 500, 700);
        var moved = slot.Bounds;
        Assert.Equal(moved.Min + moved.Size * new Vector2(0.25f, 0.25f), point.Now);

        var last = point.Now;
        slot.Destroy();
        Assert.Equal(new Vector2(150, 325), point.Now);
        Assert.NotEqual(last, point.Now);

        // Over nothing but the layer, the point is its own.
        var bare = HeldPoint.At(new Vector2(3000, 3000), except: layer);
        layer.At(Anchor.TopLeft, 100, 100);
        Assert.Equal(new Vector2(3000, 3000), bare.Now);
    }
}
