/*
 * Draws its layers in array order into one box, passing the same look to each.
 */
namespace Runtime.Engine.UI;

internal sealed class LayeredSprite((Sprite Sprite, Rect Box)[] layers) : Sprite(new Vector2(IconPainter.Side))
{
    internal override void Draw(DrawList list, Rect box, SpriteLook look)
    {
        foreach (var (sprite, part) in layers)
        {
            // In a box 40 wide at x 10, a part that starts at 0.5 begins at 20 + 10 = 30.
            sprite.Draw(list, new Rect(part.Min * box.Size, part.Max * box.Size).Moved(box.Min), look);
        }
    }
}
