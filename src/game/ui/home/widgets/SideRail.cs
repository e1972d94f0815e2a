namespace Runtime.UI;

/// <summary>
/// A column of side buttons from the top of its room down. Where the room is too short for all of them, as in a short
/// wide window above the dock, the column shrinks as a whole to fit, but never under <see cref="LeastScale"/>.
/// </summary>
public sealed class SideRail : Column
{
    /// <summary>
    /// Captions and pills are 32 units, so at this scale they are still 24: 12 px where a unit is half a pixel, and
    /// 10 px in the shortest canvas of an 800x600 window.
    /// </summary>
    public const float LeastScale = 0.75f;

    /// <summary>
    /// On a phone's width the actions over the dock stand across the whole of it, below the rails: how far above the
    /// bottom of its room a rail stops there, so that its last pill keeps clear of them.
    /// </summary>
    public float PhoneFloor { get; set; }

    public SideRail(params ReadOnlySpan<Widget> items)
        : base(spacing: 0)
    {
        Justify = 0;
        Pivot = Anchor.Top;
        foreach (var item in items)
        {
            Add(item).FindAllBelow<HomeButtonItem>(includeInactive: true).ForEach(button => button.Stack());
        }
    }

    protected override void ArrangeContent(Rect area)
    {
        if (Canvas.Current.Size.X <= Canvas.Width)
        {
            area = new Rect(area.Min.X, area.Min.Y, area.Width, Math.Max(0, area.Height - PhoneFloor));
        }

        var wanted = MeasureContent(area.Width).Y;
        Scale = wanted > area.Height ? Math.Max(LeastScale, area.Height / wanted) : 1;
        base.ArrangeContent(new Rect(area.Min.X, area.Min.Y, area.Width, area.Height / Scale));
    }
}
