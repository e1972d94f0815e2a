namespace Runtime.Daily;

/// <summary>
/// A reward and, while it can be claimed, the button that claims it: beside the reward where the tile is wide enough,
/// under it where it is tall enough, never over it. The reward grows into a roomy tile, up to a limit, and gives way
/// in a cramped one, so that the button keeps its readable size.
/// </summary>
public sealed class ClaimableReward : Widget
{
    /// <summary>The least share of its own size that the reward keeps in a cramped tile.</summary>
    public const float LeastScale = 0.6f;

    private const float Gap = 20;

    // What the button keeps clear of the tile's sides, so that it never meets the card's frame.
    private const float Edge = 16;

    private const float MostButtonScale = 1.3f;

    // Of the size that the reward would have alone, so much is as good as all of it: a button grown with a roomy tile
    // gives way until the reward has it. Past its own size the button gives way only while the reward is drawn under
    // so much of its own.
    private const float KeptShare = 0.97f;
    private const float EnoughScale = 0.85f;
    private const float LeastButtonScale = 0.75f;

    private readonly float _mostScale;

    /// <param name="mostScale">
    /// How much larger than its own size the reward may grow across a wide page; on a phone it keeps its size.
    /// </param>
    public ClaimableReward(Widget reward, float mostScale = 1.4f)
    {
        _mostScale = mostScale;
        Reward = Add(reward);
        Button = Add(new ClaimButton().Hidden());
    }

    public Widget Reward { get; }

    public ClaimButton Button { get; }

    protected override Vector2 MeasureContent(float widthLimit)
    {
        var reward = Reward.Measure(float.PositiveInfinity);
        if (!Button.IsActive)
        {
            return reward;
        }

        var button = Button.Measure(widthLimit);
        return reward.X + Gap + button.X <= widthLimit
            ? new Vector2(reward.X + Gap + button.X, Math.Max(reward.Y, button.Y))
            : new Vector2(Math.Max(reward.X, button.X), reward.Y * LeastScale + Gap + button.Y);
    }

    /// <summary>
    /// How wide a tile this tall must be for the reward to keep the size that it would have alone in it, as the rewards
    /// of tiles beside it have, with the button, while it shows, under the reward where the height holds both, else
    /// beside it at the button's own size, or with <paramref name="roomy"/> at the size that it grows to in a roomy tile.
    /// </summary>
    public float WidthToKeep(float height, bool roomy = false)
    {
        var reward = Reward.Measure(float.PositiveInfinity);
        var kept = reward * Fit(new Vector2(height / reward.Y));
        if (!Button.IsActive)
        {
            return kept.X;
        }

        // The button grows with the reward where the tile leaves it the room, as it does in a roomy tile.
        var button = Button.Measure(float.PositiveInfinity) * (roomy ? ButtonScaleBeside(kept / reward) : 1);
        return kept.Y + Gap + button.Y <= height
            ? Math.Max(kept.X, button.X + 2 * Edge)
            : kept.X + Gap + button.X + 2 * Edge;
    }

    private static float ButtonScaleBeside(Vector2 rewardScale) =>
        Scalar.Clamp(Math.Min(rewardScale.X, rewardScale.Y), 1, MostButtonScale);

    protected override void ArrangeContent(Rect area)
    {
        var reward = Reward.Measure(float.PositiveInfinity);
        if (!Button.IsActive)
        {
            Place(reward, Fit(area.Size / reward), area.Center);
            return;
        }

        Arrange(area, reward, Math.Max(LeastButtonScale, Math.Min(1, Canvas.Current.LeastScaleOf(Button))));

        // That least scale counts the button's caption at its style's size. A caption that has already shrunk to fit
        // the button, as a long word does in a small window whose type keeps to a least size, reads at less, and drawn
        // smaller still would fall under that size: there the button keeps its own size and the reward gives way.
        if (Button.Scale < 1 && SmallestCaption() * Button.Scale < Canvas.Current.LeastLabelSize - 0.01f)
        {
            Arrange(area, reward, leastButton: 1);
        }
    }

    private float SmallestCaption() =>
        Button
            .FindAllBelow<Label>()
            .Where(label => label.IsActive && label.Text.Length > 0)
            .Select(label => label.DrawnSize)
            .DefaultIfEmpty(float.PositiveInfinity)
            .Min();

    private void Arrange(Rect area, Vector2 reward, float leastButton)
    {
        // In a roomy tile the button grows a little with the reward, so that it reads as the tile's one action; in a
        // cramped one it gives way a little first, down to a size that still reads.
        var roomy = ButtonScaleBeside(new Vector2(Fit(area.Size / reward)));
        var alone = Fit(new Vector2(area.Height / reward.Y));
        var (button, beside, scale) = (Vector2.Zero, false, 0f);
        foreach (var buttonScale in (ReadOnlySpan<float>)[roomy, 1, leastButton])
        {
            Button.Scale = buttonScale;
            button = Button.Measure(area.Width - 2 * Edge) * buttonScale;
            // Where the reward is held at its least either way, the side with more room for it takes it.
            var besideRoom = new Vector2((area.Width - 2 * Edge - Gap - button.X) / reward.X, area.Height / reward.Y);
            var underRoom = new Vector2(area.Width / reward.X, (area.Height - Gap - button.Y) / reward.Y);
            var (besideScale, underScale) = (Fit(besideRoom), Fit(underRoom));
            beside =
                besideScale > underScale
                || besideScale == underScale
                    && Math.Min(besideRoom.X, besideRoom.Y) >= Math.Min(underRoom.X, underRoom.Y);
            scale = Math.Max(besideScale, underScale);
            if (scale >= alone * KeptShare || buttonScale <= 1 && scale >= EnoughScale)
            {
                break;
            }
        }

        if (beside)
        {
            var width = reward.X * scale + Gap + button.X;
            var left = area.Center.X - width / 2;
            Place(reward, scale, new Vector2(left + reward.X * scale / 2, area.Center.Y));
            PlaceButton(new Vector2(left + width - button.X / 2, area.Center.Y));
        }
        else
        {
            var height = reward.Y * scale + Gap + button.Y;
            var top = area.Center.Y - height / 2;
            Place(reward, scale, new Vector2(area.Center.X, top + reward.Y * scale / 2));
            PlaceButton(new Vector2(area.Center.X, top + height - button.Y / 2));
        }

        void PlaceButton(Vector2 center) => Button.PlaceIn(Rect.Around(center, button / Button.Scale));
    }

    private void Place(Vector2 reward, float scale, Vector2 center)
    {
        Reward.PlaceIn(Rect.Around(center, reward));
        Reward.Scale = scale;
    }

    // A reward gives way to a cramped tile no further than its amount still reads.
    private float Fit(Vector2 room) =>
        Scalar.Clamp(
            Math.Min(room.X, room.Y),
            Math.Max(LeastScale, Math.Min(1, Canvas.Current.LeastScaleOf(Reward))),
            Math.Max(1, Page.IsWide ? _mostScale : 1)
        );
}
