namespace Runtime.UI;

/// <summary>
/// Part of the home screen whose least type would fall under a readable size on the shortest canvas, where a unit is
/// less than half a pixel (<see cref="Canvas.IsAtShortest"/>). There it is laid out in a room so many times smaller and
/// drawn so many times larger, so that its least type keeps to <see cref="LeastTextOnShortestCanvas"/>, or to the
/// canvas's <see cref="Canvas.LeastLabelSize"/> where that is larger; elsewhere it is as it is. Its content keeps its own
/// scale free for animation.
/// </summary>
public sealed class Enlarged : Widget
{
    /// <summary>12 px where a unit is 0.42 px, as in a 16:9 window 516 px tall; 11.9 px at 800x600.</summary>
    public const float LeastTextOnShortestCanvas = 28.5f;

    private readonly float _leastText;
    private readonly Widget _holder;

    /// <param name="leastText">The size of the least type inside, as it is laid out.</param>
    /// <param name="content">What is enlarged.</param>
    public Enlarged(float leastText, Widget content)
    {
        _leastText = leastText;
        // The holder is smaller than this by the factor and drawn larger from its top left corner, so it stands at that
        // corner in either direction of reading; what it holds is mirrored within it.
        _holder = Add(new Widget { Pivot = Anchor.TopLeft, KeepsPlace = true }.With(content));
    }

    /// <summary>Whether the canvas is at its shortest. The screen that holds this tells it as it lays itself out.</summary>
    public bool IsOnShortestCanvas
    {
        get;
        set => SetAndInvalidate(ref field, value);
    }

    /// <summary>
    /// How many times larger it draws what it holds. In a window so small that even the canvas's least size for a label
    /// is larger, it is enlarged to that.
    /// </summary>
    public float Factor =>
        Math.Max(
            1,
            Math.Max(IsOnShortestCanvas ? LeastTextOnShortestCanvas : 0, Canvas.Current.LeastLabelSize) / _leastText
        );

    protected override Vector2 MeasureContent(float widthLimit) => _holder.Measure(widthLimit / Factor) * Factor;

    protected override void ArrangeContent(Rect area)
    {
        _holder.Scale = Factor;
        _holder.PlaceIn(new Rect(area.Min, area.Min + area.Size / Factor), Axes.Both);
    }
}
