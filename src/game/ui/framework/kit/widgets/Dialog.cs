namespace Runtime.UI;

/// <summary>Paper in a frame, under a ribbon, with a close button on its corner.</summary>
public sealed class Dialog : Widget
{
    /// <summary>The room for content in a dialog of the usual width.</summary>
    public const float ContentWidth = 876;

    public Dialog(Column body)
    {
        this.Wide(980).AtMost(height: 1560).Padded(new Edges(52, 116, 52, 72)).Margined(new Edges(Top: 40));
        (Background, BlocksPointer) = (Skin.Panel(Tone.Teal), true);
        Body = Add(body.Stretched());
        Ribbon = Add(new Ribbon(Tone.Red).Wide(740).At(Anchor.Top, y: -66));
        CloseButton = Add(Kit.CloseButton().At(Anchor.TopRight, 18, -38));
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
