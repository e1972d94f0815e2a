/*
 * Lays children out in lines that wrap at the width given. Measuring and arranging both break
 * lines through NextLine, so they agree when given the same width. Arranging runs two walks over
 * the children: one finds the size of a line, the other follows and places its children.
 */
namespace Runtime.Engine.UI;

/// <summary>Children from left to right at their own sizes, going on to a new line when one is full.</summary>
public class Flow(float spacing = 0) : SpacedLayout(spacing)
{
    /// <summary>
    /// Without this slack, a rounding error could push the last child of an exactly full line onto
    /// a new one.
    /// </summary>
    private const float Tolerance = 0.01f;

    protected override Vector2 MeasureContent(float widthLimit)
    {
        // Each line adds a gap, so starting one gap short leaves gaps only between lines: with
        // spacing 4, two lines of 10 give -4 + 14 + 14 = 24.
        var (width, height) = (0f, -Spacing);
        var children = FlowChildren;
        while (NextLine(ref children, widthLimit) is { Count: > 0 } line)
        {
            (width, height) = (Math.Max(width, line.Size.X), height + line.Size.Y + Spacing);
        }

        return new Vector2(width, Math.Max(0, height));
    }

    protected override void ArrangeContent(Rect area)
    {
        var y = area.Min.Y;
        var ahead = FlowChildren;
        var children = FlowChildren;
        while (NextLine(ref ahead, area.Width) is { Count: > 0 } line)
        {
            var x = area.Min.X + (area.Width - line.Size.X) * Justify;
            for (var i = 0; i < line.Count && children.MoveNext(); i++)
            {
                var width = children.Current.Measure(area.Width).X;
                children.Current.PlaceIn(new Rect(x, y, width, line.Size.Y));
                x += width + Spacing;
            }

            y += line.Size.Y + Spacing;
        }
    }

    /// <summary>
    /// The first child is taken even when it is wider than the limit, so a line is empty only when
    /// no children are left.
    /// </summary>
    private (int Count, Vector2 Size) NextLine(ref FlowChildren children, float limit)
    {
        var (count, size) = (0, new Vector2(-Spacing, 0));
        // The copy looks ahead, and the caller's walk moves only past children that fit. The one
        // that did not fit thus opens the next line.
        var ahead = children;
        while (ahead.MoveNext())
        {
            var wanted = ahead.Current.Measure(limit);
            var width = size.X + Spacing + wanted.X;
            if (count > 0 && width > limit + Tolerance)
            {
                break;
            }

            children = ahead;
            (count, size) = (count + 1, new Vector2(width, Math.Max(size.Y, wanted.Y)));
        }

        return (count, size);
    }
}
