namespace Runtime.Playtest;

/// <summary>How many frames showed each way that markers over the stage get in each other's way.</summary>
/// <param name="OverTag">A guest's bubble lay over what a stall's tag draws.</param>
/// <param name="Risen">A bubble stood higher than its guest's head, risen over a tag.</param>
/// <param name="Far">A bubble stood higher than its guest's head by more than half its own height.</param>
/// <param name="Astray">A risen bubble's tail stood nearer another guest's head than its own guest's.</param>
/// <param name="AmountOverBubble">An amount rising from a payment was drawn over what a bubble shows.</param>
/// <param name="AmountBehindBubble">An amount rose behind a bubble, which hid some of it.</param>
public readonly record struct MarkerCounts(
    int OverTag,
    int Risen,
    int Far,
    int Astray,
    int AmountOverBubble,
    int AmountBehindBubble
)
{
    // Rounding and the last bit of a pose are not a rise.
    private const float Still = 0.5f;

    public bool Any => this != default;

    public static MarkerCounts operator +(MarkerCounts a, MarkerCounts b) =>
        new(
            a.OverTag + b.OverTag,
            a.Risen + b.Risen,
            a.Far + b.Far,
            a.Astray + b.Astray,
            a.AmountOverBubble + b.AmountOverBubble,
            a.AmountBehindBubble + b.AmountBehindBubble
        );

    /// <summary>Counts this frame: one for each way it shows, however many markers show it.</summary>
    public static MarkerCounts Of(Player player)
    {
        var canvas = player.Host.Canvas;
        var bubbles = CarriedPrices.Current.Bubbles.FindAll(bubble => bubble.IsActiveInScene);
        var tags = GameplayManager
            .Instance.CurrentStalls.Where(stall => stall.Tag.IsActiveInScene)
            .Select(stall => ShotCheck.Footprint(stall.Tag))
            .ToList();
        var heads = player
            .Host.Scene.Root.FindAllBelow<GuestUI>()
            .Where(ui => ui.IsActiveInScene)
            .Select(ui => (Ui: ui, At: canvas.FromWorld(ui.FindAbove<WorldPanel>()!.Position)))
            .ToList();
        var amounts = player
            .Host.Scene.Root.FindAllBelow<CoinLabel>()
            .Where(label => label.IsActiveInScene && label.Find<FloatAway>() is not null && label.Alpha > 0)
            .Select(label => (Box: label.Bounds, label.FindAbove<WorldPanel>()!.Order))
            .ToList();

        var (overTag, risen, far, astray, amountOver, amountBehind) = (false, false, false, false, false, false);
        foreach (var bubble in bubbles)
        {
            var box = bubble.Bounds;
            overTag |= tags.Exists(tag => !tag.Intersect(box).IsEmpty);
            var (skin, order) = (Skin(bubble), bubble.FindAbove<WorldPanel>()!.Order);
            foreach (var amount in amounts.Where(amount => !amount.Box.Intersect(skin).IsEmpty))
            {
                amountOver |= amount.Order >= order;
                amountBehind |= amount.Order < order;
            }

            if (bubble.Offset.Y > -Still)
            {
                continue;
            }

            risen = true;
            var tail = new Vector2(box.Center.X, box.Max.Y);
            var own = bubble.FindAbove<GuestUI>();
            var ownHead = heads.Find(head => head.Ui == own).At;
            far |= ownHead.Y - tail.Y > box.Height / 2;
            astray |= heads.Exists(head =>
                head.Ui != own && Vector2.Distance(tail, head.At) < Vector2.Distance(tail, ownHead)
            );
        }

        return new MarkerCounts(
            overTag ? 1 : 0,
            risen ? 1 : 0,
            far ? 1 : 0,
            astray ? 1 : 0,
            amountOver ? 1 : 0,
            amountBehind ? 1 : 0
        );
    }

    public override string ToString() =>
        $"bubble over a tag {OverTag}, bubble risen {Risen} (by over half its height {Far}, nearer another's head "
        + $"{Astray}), "
        + $"amount over a bubble {AmountOverBubble}, amount behind a bubble {AmountBehindBubble}";

    // The box with the bubble's content, without its tail.
    private static Rect Skin(Widget bubble) =>
        bubble.FindAllBelow<Widget>().Find(part => part.Background is not null)?.Bounds ?? bubble.Bounds;
}
