namespace Runtime.UI;

/// <summary>
/// Children placed about the middle of a phone's screen, 1920 tall; on a shorter canvas the whole is scaled down about
/// its middle, so that what stands near the top and the bottom stays on the screen. A stage may be given a room of
/// another shape, such as a landscape one for a wide window, and leave to grow in a window larger than that.
/// </summary>
public sealed class PhoneStage : Widget, IScaledToFit
{
    /// <summary>The room, in canvas units, that the children are placed in about its middle.</summary>
    public Vector2 Room
    {
        get;
        set
        {
            field = value;
            Keep();
        }
    } = new(Canvas.Width, Canvas.DesignHeight);

    /// <summary>How much larger than its room the stage is drawn where the window has more room than that.</summary>
    public float MostScale
    {
        get;
        set
        {
            field = value;
            Keep();
        }
    } = 1;

    /// <summary>
    /// Whether the stage is no wider than its room drawn at its largest, as a theatre's is, so that the night around it
    /// shows at its sides; it follows a new room.
    /// </summary>
    public bool KeepsToRoom
    {
        get;
        set
        {
            field = value;
            Keep();
        }
    }

    private void Keep()
    {
        if (KeepsToRoom)
        {
            MaxSize = MaxSize with { X = Room.X * MostScale };
        }

        InvalidateLayout();
    }

    /// <summary>How large a stage of this room is drawn in so much room.</summary>
    public static float ScaleIn(Vector2 area, Vector2 room, float mostScale) =>
        Math.Min(mostScale, Math.Min(area.X / room.X, area.Y / room.Y));

    protected override void ArrangeContent(Rect area)
    {
        // Scaled down no further than its text still reads: a stage too tall for the canvas then runs past its edges
        // by so much, about its middle, where a phone's stage keeps what matters.
        Scale = Math.Max(ScaleIn(area.Size, Room, MostScale), Math.Min(MostScale, Canvas.Current.LeastScaleOf(this)));
        var room = area.Size / Scale;
        base.ArrangeContent(new Rect(area.Center.X - room.X / 2, area.Center.Y - room.Y / 2, room.X, room.Y));
    }
}
