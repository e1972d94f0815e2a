/*
 * Shares out a row's width in one plan, which measuring and arranging both compute from their own
 * limit. Plan sorts the children into fixed, flexible and growing ones, WidestAllowed finds a cap
 * when the flexible ones do not fit, and WidthPlan turns the result into a width for each child.
 */
namespace Runtime.Engine.UI;

/// <summary>
/// Children from left to right. Those that grow divide the room that the others leave; when there is too little, the
/// widest of those without a fixed width give way first.
/// </summary>
public class Row(float spacing = 0) : SpacedLayout(spacing)
{
    private const int FittingPasses = 4;

    protected override Vector2 MeasureContent(float widthLimit)
    {
        var plan = Plan(widthLimit);
        var height = 0f;
        foreach (var child in FlowChildren)
        {
            // Height is measured at the planned width, since a narrowed child may need to be
            // taller.
            height = Math.Max(height, child.Measure(plan.WidthOf(child)).Y);
        }

        return new Vector2(plan.NaturalWidth, height);
    }

    protected override void ArrangeContent(Rect area)
    {
        var plan = Plan(area.Width);
        // Growing children use up the spare room, so only a row without them is shifted: 120 wide
        // in 200 with Justify 0.5 starts 40 in. Where fixed widths exceed the area the shift is
        // negative.
        var x = area.Min.X + (plan.PerGrow > 0 ? 0 : (area.Width - plan.NaturalWidth) * Justify);
        foreach (var child in FlowChildren)
        {
            var width = plan.WidthOf(child);
            child.PlaceIn(new Rect(x, area.Min.Y, width, area.Height), child.Grow > 0 ? Axes.X : Axes.None);
            x += width + Spacing;
        }
    }

    private WidthPlan Plan(float limit)
    {
        var (rigid, flexible, totalGrow, naturalPerGrow) = (Gaps(FlowChildren.Count()), 0f, 0f, 0f);
        foreach (var child in FlowChildren)
        {
            var width = child.Measure(limit).X;
            if (child.Grow > 0)
            {
                totalGrow += child.Grow;
                // The neediest child sets the natural share: widths 30 and 40 with grows 1 and 2
                // give 30 per grow, so 90 together, and neither falls below its measure.
                naturalPerGrow = Math.Max(naturalPerGrow, width / child.Grow);
            }
            else if (child.Width is null)
            {
                flexible += width;
            }
            else
            {
                rigid += width;
            }
        }

        var room = Math.Max(0, limit - rigid);
        var cap = flexible > room ? WidestAllowed(room, limit) : limit;
        // With 100 left and grows 1 and 3, a unit is 25 and the children get 25 and 75. When
        // flexible children fill the room it is 0, and growing ones get no width.
        var perGrow = totalGrow > 0 ? Math.Max(0, room - flexible) / totalGrow : 0;
        return new WidthPlan(limit, cap, perGrow, rigid + Math.Min(room, flexible + naturalPerGrow * totalGrow));
    }

    /// <summary>
    /// Raises the cap from 0, letting children under it keep their width and splitting the rest.
    /// Room 100 for widths 10, 40 and 90 gives 33.3, then 45, then 50, where it settles.
    /// </summary>
    private float WidestAllowed(float room, float limit)
    {
        var cap = 0f;
        for (var pass = 0; pass < FittingPasses; pass++)
        {
            var (left, capped) = (room, 0);
            foreach (var child in FlowChildren)
            {
                if (child is { Grow: 0, Width: null })
                {
                    var width = child.Measure(limit).X;
                    (left, capped) = width > cap ? (left, capped + 1) : (left - width, capped);
                }
            }

            cap = left / Math.Max(1, capped);
        }

        return cap;
    }

    private readonly record struct WidthPlan(float Limit, float Cap, float PerGrow, float NaturalWidth)
    {
        /// <summary>
        /// Measures with the limit that the plan was made with, so the widths agree with its sums.
        /// </summary>
        public float WidthOf(Widget child) =>
            child.Grow > 0 ? child.Grow * PerGrow
            : child.Width is null ? Math.Min(child.Measure(Limit).X, Cap)
            : child.Measure(Limit).X;
    }
}
