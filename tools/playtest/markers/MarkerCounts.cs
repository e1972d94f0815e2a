namespace Runtime.Playtest;

/// <summary>How many frames showed each way that markers over the stage get in each other's way.</summary>
/// <param name="OverTag">A guest's bubble lay over what a stall's tag draws.</param>
/// <param name="Risen">A bubble stood higher than its guest's head, risen over a tag.</param>
/// <param name="Far">A bubble stood higher than its guest's head by more than half its own height.</param>
/// <param name="Astray">A risen bubble's tail stood nearer another guest's head than its own guest's.</param>
/// <param name="AmountOverBubble">An amount rising from a payment was drawn over what a bubble shows.</param>
/// <param name="AmountBehindBubble">An amount rose behind a bubble, which hid some of it.</param>
/// <param name="AmountOverTag">An amount rising from a payment was drawn over what a stall's tag draws.</param>
/// <param name="AmountOverRing">An amount rising from a payment was drawn over the ring that fills over a worker's
/// head.</param>
/// <param name="TagOverTag">Two stalls' tags were drawn over each other.</param>
/// <param name="TagAstray">A tag, moved off its place, stood nearer another stall's place for its tag than its own.</param>
/// <param name="TagJumped">A tag leapt from where it stood the frame before, by over a quarter of its height, while its
/// stall stood still on the screen.</param>
/// <param name="Bubbles">Bubbles on the stage, frame by frame: each counts once a frame while it shows.</param>
/// <param name="Waiting">Of those, bubbles not yet drawn, waiting to spring up for a tag on its way out or for room
/// beside their neighbours'.</param>
/// <param name="Amounts">Amounts on the stage, frame by frame: each counts once a frame while it rises.</param>
/// <param name="Withdrawn">Of those, amounts not drawn, having found no room to rise clear.</param>
/// <param name="BubbleOverBubble">What two guests' bubbles show lay over each other.</param>
/// <param name="AmountOverAmount">An amount rising from a payment was drawn over another amount: one rising too, a
/// tip piled on a counter or a price over a dish.</param>
/// <param name="UnderRing">A tip piled on a counter or a price over a dish lay under a worker's ring, which is drawn over
/// it.</param>
/// <param name="SnoreOver">A dozing worker's snore was drawn over what a bubble shows or over a rising amount.</param>
/// <param name="Crowded">Of the bubbles waiting, those that wait for room beside their neighbours' rather than for a tag
/// on its way out: where guests stand closer on the picture than a bubble is tall at its least.</param>
/// <param name="TagUnderRing">A worker's ring, drawn over the tags, lay over what a stall's tag draws: its star and level,
/// its bar, its dish or its arrow.</param>
public readonly record struct MarkerCounts(
    int OverTag,
    int Risen,
    int Far,
    int Astray,
    int AmountOverBubble,
    int AmountBehindBubble,
    int AmountOverTag,
    int AmountOverRing,
    int TagOverTag,
    int TagAstray,
    int TagJumped,
    int Bubbles,
    int Waiting,
    int Amounts,
    int Withdrawn,
    int BubbleOverBubble,
    int AmountOverAmount,
    int UnderRing,
    int SnoreOver = 0,
    int Crowded = 0,
    int TagUnderRing = 0
)
{
    // Rounding and the last bit of a pose are not a rise.
    private const float Still = 0.5f;

    // A bubble over another's or a tag that leaps is rare: in no more than one frame in this many.
    private const int Rare = 50;

    // No more than this share of the bubbles wait unseen, however close the guests stand.
    private const float MostWaiting = 0.25f;

    public bool Any => this with { Amounts = 0, Bubbles = 0 } != default;

    /// <summary>
    /// Whether counts over so many frames pass the command: nothing that a player would see hidden or taken for
    /// another's, a tip or a price under a worker's ring among them, a bubble over another's and a tag that leaps rare,
    /// and most bubbles seen.
    /// </summary>
    public bool IsClearIn(int frames) =>
        OverTag == 0
        && AmountOverBubble == 0
        && AmountOverTag == 0
        && AmountOverRing == 0
        && TagOverTag == 0
        && TagAstray == 0
        && AmountOverAmount == 0
        && UnderRing == 0
        && BubbleOverBubble * Rare <= frames
        && TagJumped * Rare <= frames
        && Waiting <= MostWaiting * Bubbles
        && SnoreOver == 0
        && TagUnderRing == 0;

    public static MarkerCounts operator +(MarkerCounts a, MarkerCounts b) =>
        new(
            a.OverTag + b.OverTag,
            a.Risen + b.Risen,
            a.Far + b.Far,
            a.Astray + b.Astray,
            a.AmountOverBubble + b.AmountOverBubble,
            a.AmountBehindBubble + b.AmountBehindBubble,
            a.AmountOverTag + b.AmountOverTag,
            a.AmountOverRing + b.AmountOverRing,
            a.TagOverTag + b.TagOverTag,
            a.TagAstray + b.TagAstray,
            a.TagJumped + b.TagJumped,
            a.Bubbles + b.Bubbles,
            a.Waiting + b.Waiting,
            a.Amounts + b.Amounts,
            a.Withdrawn + b.Withdrawn,
            a.BubbleOverBubble + b.BubbleOverBubble,
            a.AmountOverAmount + b.AmountOverAmount,
            a.UnderRing + b.UnderRing,
            a.SnoreOver + b.SnoreOver,
            a.Crowded + b.Crowded,
            a.TagUnderRing + b.TagUnderRing
        );

    /// <summary>
    /// Counts this frame: one for each way it shows, however many markers show it. Each way seen is told with the two
    /// boxes on the canvas that show it first.
    /// </summary>
    public static MarkerCounts Of(
        Player player,
        Dictionary<Stall, (Vector2 At, Vector2 Home)> stood,
        List<Sighting>? seen = null
    )
    {
        var canvas = player.Host.Canvas;
        // A bubble that has yet to spring up is not drawn.
        var shown = CarriedPrices.Current.Bubbles.FindAll(bubble => bubble.IsActiveInScene);
        // Nor is one that waits for room beside its neighbours'.
        var bubbles = shown.FindAll(bubble => bubble.Scale > 0 && !BubbleRoom.Waits(bubble));
        var tags = GameplayManager
            .Instance.CurrentStalls.Where(stall => stall.Tag.IsActiveInScene)
            .Select(stall =>
                (
                    Stall: stall,
                    Drawn: ShotCheck.Footprint(stall.Tag),
                    At: stall.Tag.Bounds.Center,
                    Home: canvas.FromWorld(stall.Tag.FindAbove<WorldPanel>()!.Position)
                )
            )
            .ToList();
        var heads = player
            .Host.Scene.Root.FindAllBelow<GuestUI>()
            .Where(ui => ui.IsActiveInScene)
            .Select(ui => (Ui: ui, At: canvas.FromWorld(ui.FindAbove<WorldPanel>()!.Position)))
            .ToList();
        var rings = CarriedPrices
            .Current.Rings.Where(ring => ring.IsActiveInScene && ring.Scale > 0)
            .Select(ring => ring.Bounds)
            .ToList();
        var rising = player
            .Host.Scene.Root.FindAllBelow<CoinLabel>()
            .Where(label => label.IsActiveInScene && label.Find<FloatAway>() is not null)
            .ToList();
        var amounts = rising
            .Where(label => label.Alpha > 0)
            .Select(label => (Box: label.Bounds, label.FindAbove<WorldPanel>()!.Order))
            .ToList();

        var found = new Found(seen)
        {
            Bubbles = shown.Count,
            Waiting = shown.Count - bubbles.Count,
            Crowded = shown.Count(BubbleRoom.Waits),
            Amounts = rising.Count,
            Withdrawn = rising.Count(label => label.Find<FloatAway>()!.IsWithdrawn),
        };
        var skins = bubbles.ConvertAll(Skin);
        for (var first = 0; first < skins.Count; first++)
        {
            for (var second = first + 1; second < skins.Count; second++)
            {
                if (!skins[first].Intersect(skins[second]).IsEmpty)
                {
                    found.BubbleOverBubble = found.See("bubble-over-bubble", skins[first], skins[second]);
                }
            }
        }

        foreach (var bubble in bubbles)
        {
            var box = bubble.Bounds;
            foreach (var tag in tags.Where(tag => !tag.Drawn.Intersect(box).IsEmpty))
            {
                found.OverTag = found.See("bubble-over-tag", box, tag.Drawn);
            }

            var (skin, order) = (Skin(bubble), bubble.FindAbove<WorldPanel>()!.Order);
            foreach (var amount in amounts.Where(amount => !amount.Box.Intersect(skin).IsEmpty))
            {
                if (amount.Order >= order)
                {
                    found.AmountOver = found.See("amount-over-bubble", amount.Box, skin);
                }
                else
                {
                    found.AmountBehind = found.See("amount-behind-bubble", amount.Box, skin);
                }
            }

            if (bubble.Offset.Y > -Still)
            {
                continue;
            }

            found.Risen = true;
            var tail = new Vector2(box.Center.X, box.Max.Y);
            var own = bubble.FindAbove<GuestUI>();
            var ownHead = heads.Find(head => head.Ui == own).At;
            // Against its whole height, which a bubble springing up has yet to reach.
            if (ownHead.Y - tail.Y > box.Height / MathF.Min(bubble.Scale, 1) / 2)
            {
                found.Far = found.See("bubble-far", box, Rect.Around(ownHead, new Vector2(24)));
            }

            if (
                heads.Exists(head =>
                    head.Ui != own && Vector2.Distance(tail, head.At) < Vector2.Distance(tail, ownHead)
                )
            )
            {
                found.Astray = found.See("bubble-astray", box, Rect.Around(ownHead, new Vector2(24)));
            }
        }

        foreach (
            var label in rising.Where(label =>
                label.Alpha > 0.5f && !label.Find<FloatAway>()!.IsPopping && label.Scale < 0.8f
            )
        )
        {
            found.See("amount-smaller", label.Bounds, label.Bounds);
        }

        foreach (var label in rising.Where(label => label.Find<FloatAway>()!.IsWithdrawn))
        {
            found.See("amount-withdrawn", label.Bounds, label.Bounds);
        }

        var lying = Lying();
        for (var first = 0; first < amounts.Count; first++)
        {
            for (var second = first + 1; second < amounts.Count; second++)
            {
                if (!amounts[first].Box.Intersect(amounts[second].Box).IsEmpty)
                {
                    found.AmountOverAmount = found.See("amount-over-amount", amounts[first].Box, amounts[second].Box);
                }
            }

            foreach (var other in lying.Where(other => !other.Intersect(amounts[first].Box).IsEmpty))
            {
                found.AmountOverAmount = found.See("amount-over-tip-or-price", amounts[first].Box, other);
            }
        }

        // A tip or a price under a worker's ring is as hidden as an amount rising there.
        foreach (var amount in lying)
        {
            foreach (var ring in rings.Where(ring => !ring.Intersect(amount).IsEmpty))
            {
                found.UnderRing = found.See("tip-or-price-under-ring", amount, ring);
            }
        }

        foreach (var amount in amounts)
        {
            foreach (var tag in tags.Where(tag => !tag.Drawn.Intersect(amount.Box).IsEmpty))
            {
                found.AmountOverTag = found.See("amount-over-tag", amount.Box, tag.Drawn);
            }

            foreach (var ring in rings.Where(ring => !ring.Intersect(amount.Box).IsEmpty))
            {
                found.AmountOverRing = found.See("amount-over-ring", amount.Box, ring);
            }
        }

        foreach (var tag in tags)
        {
            foreach (var ring in rings.Where(ring => !ring.Intersect(tag.Drawn).IsEmpty))
            {
                found.TagUnderRing = found.See("tag-under-ring", tag.Drawn, ring);
            }
        }

        for (var first = 0; first < tags.Count; first++)
        {
            for (var second = first + 1; second < tags.Count; second++)
            {
                if (!tags[first].Drawn.Intersect(tags[second].Drawn).IsEmpty)
                {
                    found.TagOverTag = found.See("tag-over-tag", tags[first].Drawn, tags[second].Drawn);
                }
            }
        }

        // Where it stands now, a tag is read as the stall's whose place for a tag is nearest.
        foreach (var tag in tags)
        {
            var own = Vector2.Distance(tag.At, tag.Home);
            var nearer = tags.FindIndex(other => other.Home != tag.Home && Vector2.Distance(tag.At, other.Home) < own);
            if (nearer >= 0)
            {
                found.TagAstray = found.See(
                    "tag-astray",
                    tag.Drawn,
                    Rect.Around(tag.Home, new Vector2(24)),
                    Rect.Around(tags[nearer].Home, new Vector2(24))
                );
            }
        }

        foreach (var tag in tags)
        {
            if (
                stood.TryGetValue(tag.Stall, out var was)
                && Vector2.Distance(was.Home, tag.Home) < Still
                && Vector2.Distance(was.At - was.Home, tag.At - tag.Home) > tag.Drawn.Height / 4
            )
            {
                found.TagJumped = found.See("tag-jumped", tag.Drawn, Rect.Around(was.At, tag.Drawn.Size));
            }

            stood[tag.Stall] = (tag.At, tag.Home);
        }

        found.SnoreOver = SnoresOver(player, bubbles, rising, found);
        return found.Counts;
    }

    // Whether any dozing worker's snore is drawn over a bubble's content or an amount: a panel of a higher order covers
    // one of a lower, and within an order the nearer covers the farther.
    private static bool SnoresOver(Player player, List<Widget> bubbles, List<CoinLabel> rising, Found found)
    {
        var camera = Camera.MainOf(player.Host.Scene);
        var marks = bubbles
            .Select(bubble => (Box: Skin(bubble), Panel: bubble.FindAbove<WorldPanel>()!))
            .Concat(
                rising
                    .Where(label => label.Alpha > 0)
                    .Select(label => (Box: label.Bounds, Panel: label.FindAbove<WorldPanel>()!))
            )
            .ToList();
        var isOver = false;
        foreach (
            var effect in player.Host.Scene.Root.FindAllBelow<SleepEffect>().Where(effect => effect.IsActiveInScene)
        )
        {
            var panel = effect.FindAbove<WorldPanel>()!;
            foreach (var snore in effect.FindAllBelow<Image>().Where(snore => snore.Alpha > 0))
            {
                foreach (var mark in marks.Where(mark => !mark.Box.Intersect(snore.Bounds).IsEmpty))
                {
                    if (
                        panel.Order != mark.Panel.Order
                            ? panel.Order > mark.Panel.Order
                            : camera is not null && camera.DepthOf(panel.Position) < camera.DepthOf(mark.Panel.Position)
                    )
                    {
                        isOver = found.See("snore-over-bubble-or-amount", snore.Bounds, mark.Box);
                    }
                }
            }
        }

        return isOver;
    }

    /// <summary>Where the tips piled on the counters and the prices over the dishes are drawn on the canvas.</summary>
    public static List<Rect> Lying() =>
        [
            .. GameplayManager
                .Instance.StageContainer!.TipPoints.Select(point => point.Label)
                .Concat(CarriedPrices.Current.Shown)
                .Where(label => label is { IsActiveInScene: true, Alpha: > 0 })
                .Select(label => label!.Bounds),
        ];

    public override string ToString() =>
        $"bubble over a tag {OverTag}, bubble risen {Risen} (by over half its height {Far}, nearer another's head "
        + $"{Astray}), "
        + $"amount over a bubble {AmountOverBubble}, amount behind a bubble {AmountBehindBubble}, "
        + $"amount over a tag {AmountOverTag}, amount over a ring {AmountOverRing}, tag over a tag {TagOverTag}, "
        + $"tag nearer another stall {TagAstray}, tag leapt {TagJumped}, bubble over a bubble {BubbleOverBubble}, "
        + $"amount over an amount {AmountOverAmount}, tip or price under a ring {UnderRing}; amounts not "
        + $"drawn for want of "
        + $"room {Withdrawn} of {Amounts}; bubbles waiting to spring up {Waiting} of {Bubbles}"
        + $" (for room beside a neighbour's {Crowded})"
        + $"; snore over a bubble or an amount {SnoreOver}; tag under a ring {TagUnderRing}";

    // The box with the bubble's content, without its tail.
    private static Rect Skin(Widget bubble) =>
        bubble.FindAllBelow<Widget>().Find(part => part.Background is not null)?.Bounds ?? bubble.Bounds;

    /// <summary>The ways a frame shows, each told once with the first boxes that show it.</summary>
    private sealed class Found(List<Sighting>? seen)
    {
        public bool OverTag { get; set; }
        public bool Risen { get; set; }
        public bool Far { get; set; }
        public bool Astray { get; set; }
        public bool AmountOver { get; set; }
        public bool AmountBehind { get; set; }
        public bool AmountOverTag { get; set; }
        public bool AmountOverRing { get; set; }
        public bool TagOverTag { get; set; }
        public bool TagAstray { get; set; }
        public bool TagJumped { get; set; }
        public bool BubbleOverBubble { get; set; }
        public bool AmountOverAmount { get; set; }
        public bool UnderRing { get; set; }
        public bool SnoreOver { get; set; }
        public bool TagUnderRing { get; set; }
        public int Bubbles { get; init; }
        public int Waiting { get; init; }
        public int Crowded { get; init; }
        public int Amounts { get; init; }
        public int Withdrawn { get; init; }

        public MarkerCounts Counts =>
            new(
                OverTag ? 1 : 0,
                Risen ? 1 : 0,
                Far ? 1 : 0,
                Astray ? 1 : 0,
                AmountOver ? 1 : 0,
                AmountBehind ? 1 : 0,
                AmountOverTag ? 1 : 0,
                AmountOverRing ? 1 : 0,
                TagOverTag ? 1 : 0,
                TagAstray ? 1 : 0,
                TagJumped ? 1 : 0,
                Bubbles,
                Waiting,
                Amounts,
                Withdrawn,
                BubbleOverBubble ? 1 : 0,
                AmountOverAmount ? 1 : 0,
                UnderRing ? 1 : 0,
                SnoreOver ? 1 : 0,
                Crowded,
                TagUnderRing ? 1 : 0
            );

        /// <summary>Tells the way once a frame; answers true, as the way is seen.</summary>
        public bool See(string kind, Rect first, Rect second, Rect? third = null)
        {
            if (seen is not null && !seen.Exists(sighting => sighting.Kind == kind))
            {
                seen.Add(new Sighting(kind, first, second, third));
            }

            return true;
        }
    }
}

/// <summary>One way that markers met, the two boxes on the canvas that met, and one more that bears on it.</summary>
public readonly record struct Sighting(string Kind, Rect First, Rect Second, Rect? Third);
