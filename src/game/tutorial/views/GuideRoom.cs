namespace Runtime.Tutorial;

/// <summary>
/// Room that a window keeps just above one of its rows for the guide's words about what stands in that row, for when
/// the window leaves them none beside it, as it does as wide as a phone. It takes no room until the guide opens it, and
/// then only while the guide points into that row: see <see cref="HandGuide"/>.
/// </summary>
public sealed class GuideRoom : Widget
{
    public GuideRoom()
        : base("guide-room") => IsActive = false;

    /// <summary>What the room makes way for: the widget that follows it in its column, or none.</summary>
    public Widget? Below
    {
        get
        {
            var isPast = false;
            foreach (var sibling in Parent is { } parent ? parent.Children : [])
            {
                if (isPast && sibling is Widget { IsActive: true } next)
                {
                    return next;
                }

                isPast |= sibling == this;
            }

            return null;
        }
    }

    public bool IsOpen => IsActive;

    internal void Open(float height) => (Height, IsActive) = (height, true);

    internal void Close() => IsActive = false;
}
