namespace Runtime.UI;

/// <summary>Paper in a frame, under a ribbon, with a close button on its corner.</summary>
public sealed class Dialog : Widget
{
    /// <summary>The room for content in a dialog of the usual width.</summary>
    public const float ContentWidth = 876;

    /// <summary>The usual width of the frame, which holds <see cref="ContentWidth"/> between its sides.</summary>
    public const float UsualWidth = 980;

    // What a dialog leaves of the canvas's height: its ribbon and close button stand above its frame.
    private const float Headroom = 136;

    /// <summary>
    /// The tallest a dialog is: 1560, or less on a canvas too short for that, so that its ribbon and close button stay
    /// on the screen. A dialog keeps to it at each layout.
    /// </summary>
    public static float MostHeight => Math.Min(1560, Canvas.Current.Size.Y - Headroom);

    public Dialog(Column body)
    {
        this.Wide(UsualWidth).Padded(new Edges(52, 116, 52, 72)).Margined(new Edges(Top: 40));
        (Background, BlocksPointer) = (Skin.Panel(Tone.Teal), true);
        Body = Add(body.Stretched());
        Ribbon = Add(new Ribbon(Tone.Red).Wide(740).At(Anchor.Top, y: -66));
        CloseButton = Add(Kit.CloseButton().At(Anchor.TopRight, 18, -38));
    }

    /// <summary>
    /// The height that the dialog keeps whatever its content, as far as <see cref="MostHeight"/> allows at each layout;
    /// null leaves the height to the content, or to what is set.
    /// </summary>
    public float? HeldHeight
    {
        get;
        set
        {
            field = value;
            KeepToCanvas();
        }
    }

    protected override void LayOut(Canvas canvas) => KeepToCanvas();

    private void KeepToCanvas()
    {
        var most = MostHeight;
        MaxSize = MaxSize with { Y = most };
        if (HeldHeight is { } held)
        {
            Height = Math.Min(held, most);
        }
    }

    public Column Body { get; }
    public Ribbon Ribbon { get; }
    public Button CloseButton { get; }

    /// <summary>Gives an offer or an event colours of its own.</summary>
    public Dialog Themed(Tone frame, Tone ribbon)
    {
        (Background, Ribbon.Tone) = (Skin.Panel(frame), ribbon);
        return this;
    }
}
