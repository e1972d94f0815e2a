namespace Runtime.UI;

/// <summary>A button of the home screen: a large icon, a caption, and a red dot and a countdown that start hidden.</summary>
public sealed class HudButton : Button
{
    // Under a button the pill may stick out this far past either side; a longer word grows it on towards the middle.
    private const float TimerOverhang = 18;
    private const float TimerGrowth = 64;

    private readonly float _timerRoom;

    // A word measured alone, at the least size that text may shrink to, and the rooms of the caption and of the pill as
    // their makers asked for them and as they are given.
    private readonly Label _word = new(new TextStyle(32, Rgb.White));
    private (float Asked, float Given) _captionRoom;
    private (float Asked, float Given) _pillRoom;

    public HudButton(Tone tone, Vector2 size, string? icon, float iconSize, Label caption)
    {
        this.Sized(size.X, size.Y).Tone = tone;
        _timerRoom = size.X + 2 * TimerOverhang;
        Icon = Add(Kit.Icon(iconSize).Pinned(Anchor.Center, y: -14));
        Label = Add(caption.AtMost(_timerRoom).Pinned(Anchor.Bottom, y: -8));
        Timer = Add(Kit.DarkPill(height: 42).AtMost(_timerRoom + TimerGrowth).Pinned(Anchor.Bottom, y: 34).Hidden());
        Dot = Add(Kit.RedDot().Hidden());
        if (icon is not null)
        {
            Icon.Load(icon);
        }
    }

    public Image Icon { get; }
    public Label Label { get; }
    public Pill Timer { get; }
    public RedDot Dot { get; }

    public Tone Tone
    {
        get;
        set
        {
            if (field != value)
            {
                (field, Background) = (value, Skin.Button(value, radius: Height!.Value * 0.26f));
            }
        }
    } = null!;

    /// <summary>Puts a word in the pill under the button; null takes the pill away.</summary>
    public void ShowTimer(string? text)
    {
        Timer.IsActive = text is not null;
        Timer.Text = text ?? "";
    }

    /// <summary>
    /// The most that the words under the button may span, as a <see cref="HudRow"/> sets it to keep them clear of a
    /// neighbour's: its caption's, and its pill's where the pill stands in the caption's place; the pill's frame may
    /// stand out past them by its padding. They shrink to the canvas's least type size to keep within it. Only a word
    /// that would still spill at that size takes more (see <see cref="KeepReadable"/>).
    /// </summary>
    public float WordsRoom
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>
    /// The most that the pill may span, its frame included, from its outer edge towards the middle of the screen, as a
    /// side rail sets it to keep the pill clear of what stands beside it; its word shrinks to keep within it, as far as
    /// the canvas's least type size.
    /// </summary>
    public float PillRoom
    {
        get;
        set => SetAndInvalidate(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>
    /// What the words of <see cref="WordsRoom"/> span at their own size, whatever room they are given; a pill that
    /// hangs under the caption's line has no neighbour's words beside it.
    /// </summary>
    public float WordsWidth =>
        Math.Max(
            Label.IsActive ? NaturalWidth(Label) : 0,
            IsPillBesideWords ? TimerIconWidth + NaturalWidth(Timer.Label) : 0
        );

    // Whether the pill stands in the caption's line, as where its countdown takes the caption's place. Both are pinned
    // by their middles to the button's foot.
    private bool IsPillBesideWords =>
        Timer.IsActive && Math.Abs(Timer.Margin.Top - Label.Margin.Top) < ((Timer.Height ?? 0) + Label.Style.Size) / 2;

    private float TimerIconWidth =>
        Timer.Icon.IsActive ? Timer.Icon.Measure(float.PositiveInfinity).X + Timer.Spacing : 0;

    // A word too long for the room under the button widens the pill towards the middle of the screen only, so that a
    // button at a screen's edge keeps its pill on the screen and the word at its full size in every language.
    protected override void ArrangeContent(Rect area)
    {
        KeepReadable(Label, Label, 0, WordsRoom, ref _captionRoom);
        if (Timer.IsActive)
        {
            var frame = Timer.Padding.Total.X;
            var most = Math.Min(IsPillBesideWords ? WordsRoom + frame : float.PositiveInfinity, PillRoom);
            KeepReadable(Timer, Timer.Label, frame + TimerIconWidth, most, ref _pillRoom);
        }

        base.ArrangeContent(area);
        var shift = Timer.IsActive ? Math.Max(0, Timer.Measure(Canvas.Width).X - _timerRoom) / 2 : 0;
        var inwards = Center.X > Canvas.Width / 2 != IsMirrored ? -1 : 1;
        Timer.Offset = new Vector2(inwards * shift, 0);
    }

    protected override void OnInteractableChanged() => IsGrey = !IsInteractable;

    private float NaturalWidth(Label label) =>
        label.Text.Length > 0 ? Word(label).Measure(float.PositiveInfinity).X : 0;

    // The label's word alone, out of the room the label is given.
    private Label Word(Label label)
    {
        (_word.Style, _word.IsLiteral, _word.Text) = (label.Style, label.IsLiteral, label.Text);
        return _word;
    }

    /// <summary>
    /// Widens the room of a caption or a pill, where its word would still spill out of it at the least size that text
    /// may shrink to, to what the word needs there: only in a window so small that type keeps to that least, as a
    /// language with long words has it at 640x480. Elsewhere the room stays as it was asked for, or
    /// <paramref name="most"/> where that is less.
    /// </summary>
    private void KeepReadable(Widget room, Label label, float besides, float most, ref (float Asked, float Given) kept)
    {
        if (room.MaxSize.X != kept.Given)
        {
            kept.Asked = room.MaxSize.X;
        }

        var needed = label.Text.Length > 0 ? besides + Word(label).Measure(1).X : 0;
        kept.Given = Math.Max(Math.Min(kept.Asked, most), needed);
        room.MaxSize = room.MaxSize with { X = kept.Given };
    }
}
