namespace Runtime.UI;

/// <summary>
/// Two parts of a page: on a phone the first over the second, which takes the height left; across a wide page the
/// first as a pane of a phone's width at the start, and the second beside it in the rest of the width, both as tall as
/// the room. A 4:3 window is wide enough: one over the other, the parts would squeeze each other in its short height.
/// </summary>
public sealed class SideBySide : Widget
{
    private readonly float _spacing;

    /// <param name="leastRestWidth">
    /// What the second part needs beside the first; by default a phone's list, a little narrower.
    /// </param>
    public SideBySide(float spacing, Widget lead, Widget rest, float leastRestWidth = 780)
    {
        _spacing = spacing;
        LeastRestWidth = leastRestWidth;
        (Lead, Rest) = (Add(lead), Add(rest));
    }

    public Widget Lead { get; }
    public Widget Rest { get; }

    /// <summary>The width from which the parts stand side by side.</summary>
    public float LeastWideWidth => LeastLeadWidth + LeastRestWidth;

    /// <summary>
    /// How narrow the first part's pane may grow side by side, short of a phone's width, to leave the second part what
    /// it needs: for a first part that stands handsomely in less, which a 4:3 window's page would otherwise stack over
    /// a second part that its short height cannot hold.
    /// </summary>
    public float LeastLeadWidth { get; init; } = Page.PhoneContentWidth;

    /// <summary>What the second part needs beside the first.</summary>
    public float LeastRestWidth { get; }

    /// <summary>What the second part keeps of the height, one over the other, before the first is squeezed.</summary>
    public float LeastRestHeight { get; init; } = 600;

    /// <summary>
    /// How wide the second part grows side by side before the first takes the rest: for a part whose few cards would
    /// stand sparse in a wider pane, beside a first part that only grows more handsome.
    /// </summary>
    public float MostRestWidth { get; init; } = float.PositiveInfinity;

    /// <summary>
    /// Whether the width that a page wider than 2:1 adds (<see cref="Page.Widening"/>) goes to the first part rather
    /// than the second: for a second part that holds all it ever can at a 16:9 page's width.
    /// </summary>
    public bool LeadTakesWidening { get; set; }

    // The first part's pane: a phone's width, less where the second part needs it, or what the second part leaves of a
    // wider room.
    private float LeadWidth(float width)
    {
        var giving = Math.Min(Page.PhoneContentWidth, Math.Max(LeastLeadWidth, width - _spacing - LeastRestWidth));
        var lead = Math.Max(giving, width - _spacing - MostRestWidth);
        return LeadTakesWidening
            ? Math.Min(lead + (this.FindAbove<Page>()?.Widening ?? 0), width - _spacing - LeastRestWidth)
            : lead;
    }

    protected override Vector2 MeasureContent(float widthLimit)
    {
        if (widthLimit >= LeastWideWidth)
        {
            var leadWidth = LeadWidth(widthLimit);
            var (lead, rest) = (Lead.Measure(leadWidth), Rest.Measure(widthLimit - leadWidth - _spacing));
            return new Vector2(widthLimit, Math.Max(lead.Y, rest.Y));
        }

        var (above, below) = (Lead.Measure(widthLimit), Rest.Measure(widthLimit));
        return new Vector2(Math.Max(above.X, below.X), above.Y + _spacing + below.Y);
    }

    protected override void ArrangeContent(Rect area)
    {
        if (area.Width >= LeastWideWidth)
        {
            // A first part of a height of its own stands at the top of its pane, as it does on a phone.
            var leadWidth = LeadWidth(area.Width);
            var paneHeight = Lead.Height is null ? area.Height : Math.Min(area.Height, Lead.Measure(leadWidth).Y);
            Lead.PlaceIn(new Rect(area.Min.X, area.Min.Y, leadWidth, paneHeight), Axes.Both);
            var restLeft = area.Min.X + leadWidth + _spacing;
            Rest.PlaceIn(new Rect(restLeft, area.Min.Y, area.Max.X - restLeft, area.Height), Axes.Both);
            return;
        }

        // A short window would leave the second part no room: the first gives up its height down to half the room.
        var leadHeight = Math.Min(Lead.Measure(area.Width).Y, Math.Max(area.Height / 2, area.Height - LeastRestHeight));
        Lead.PlaceIn(new Rect(area.Min.X, area.Min.Y, area.Width, leadHeight), Axes.Both);
        var restTop = area.Min.Y + leadHeight + _spacing;
        Rest.PlaceIn(new Rect(area.Min.X, restTop, area.Width, Math.Max(0, area.Max.Y - restTop)), Axes.Both);
    }
}
