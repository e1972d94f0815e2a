namespace Runtime.UI;

/// <summary>What the small popups of the home screen have in common.</summary>
internal static class PopupParts
{
    private const float PaneGap = 40;

    // The dialog's frame beside its content.
    private const float FrameWidth = 104;

    // Across a window wider still, two panes are drawn larger, up to this, while they take no more than this share of
    // the width and leave the home screen's bars above and below them clear.
    private const float MostEnlarging = 1.35f;
    private const float MostWidthShare = 0.6f;
    private const float ClearHeight = 560;

    // What a window leaves beside the panes at the least: the close button stands out past the dialog's corner.
    private const float SideRoom = 80;

    private const float PanesWidth = FrameWidth + 2 * Dialog.ContentWidth + PaneGap;

    /// <summary>Whether the canvas is wide enough for <see cref="Panes"/>; a phone, or a window near 4:3, is not.</summary>
    public static bool HasRoomForPanes(Canvas canvas) => Page.IsWide && canvas.Size.X >= PanesWidth + 2 * SideRoom;

    /// <summary>
    /// A popup that stands in <see cref="Panes"/> where the canvas has room for them and in a phone's dialog where it
    /// has not: <c>arrange</c> is given which, at each layout that changes it, and wires the frame's close button.
    /// </summary>
    public static Shaped<bool> ByRoom(Func<bool, Widget> arrange) => new(HasRoomForPanes, arrange);

    /// <summary>
    /// A popup of a poster and what the player does with it: in <see cref="Panes"/>, the parts one under another beside
    /// the poster, where the canvas has room for them, and in a phone's dialog under it where it has not. Each frame's
    /// close button calls <paramref name="onClose"/>; the poster's picture, where one is given, takes its size for the
    /// frame that stands.
    /// </summary>
    public static Shaped<bool> PosterPopup(
        string titleKey,
        Widget poster,
        Rgb rays,
        Action onClose,
        (Widget Picture, float Phone, float Wide)? art,
        params Widget[] parts
    ) =>
        ByRoom(wide =>
        {
            if (art is var (picture, phone, large))
            {
                picture.Sized(wide ? large : phone);
            }

            Button close;
            var frame = wide
                ? Panes(titleKey, out close, poster, Kit.Column(48, parts), rays)
                : Kit.Dialog(titleKey, out close, [poster, .. parts]);
            close.SetClickListener(onClose);
            return frame;
        });

    /// <summary>
    /// A dialog for a landscape window: a poster beside what the player does with it, each as wide as a phone's dialog,
    /// drawn larger where the window has room, in rays that reach the window's sides. A theme gives the dialog the
    /// frame and ribbon of its own.
    /// </summary>
    public static Widget Panes(
        string titleKey,
        out Button close,
        Widget poster,
        Widget side,
        Rgb rays,
        (Tone Frame, Tone Ribbon)? theme = null
    )
    {
        var dialog = Kit.Dialog(
                titleKey,
                out close,
                Kit.Row(PaneGap, poster.Wide(Dialog.ContentWidth), side.Wide(Dialog.ContentWidth))
            )
            .Wide(PanesWidth);
        if (theme is var (frame, ribbon))
        {
            dialog.Themed(frame, ribbon);
        }

        return new LitPanes(dialog, Kit.Glow(0, rays).Faded(0.3f), Kit.Sunburst(0, rays).Faded(0.35f));
    }

    // The panes' dialog, grown to the canvas it stands on, in light that reaches the canvas's sides.
    private sealed class LitPanes : Widget
    {
        private readonly Widget _dialog;
        private readonly Image _glow;
        private readonly Image _rays;

        public LitPanes(Widget dialog, Image glow, Image rays)
        {
            (_dialog, _glow, _rays) = (dialog, glow, rays);
            Add(glow);
            Add(rays);
            Add(dialog);
        }

        protected override void LayOut(Canvas canvas)
        {
            var room = canvas.Size;
            var size = _dialog.Measure(room.X);
            _dialog.Scale = Scalar.Clamp(
                Math.Min(MostWidthShare * room.X / size.X, (room.Y - ClearHeight) / size.Y),
                1,
                MostEnlarging
            );
            var light = room.X * 1.1f;
            _glow.Sized(light);
            _rays.Sized(light);
        }
    }

    /// <summary>A picture in rays of light, over a line or two about it.</summary>
    public static Column Poster(Tone tone, Widget art, string key) => Poster(tone, art, Kit.Outlined(key, 38).Lines(3));

    /// <summary>A picture in rays of light, over the words given.</summary>
    public static Column Poster(Tone tone, Widget art, Label words) =>
        Kit.Banner(
                tone,
                Kit.Stack(Kit.Glow(460, UiColors.PaleGold).Faded(0.7f), art.Moving(IdleMotion.Bob), Kit.Sparkles(420)),
                words
            )
            .Named("poster");

    /// <summary>A sum of money, written large.</summary>
    public static Row Amount(out Image icon, out Label amount) =>
        Kit.Row(18, Kit.Icon(110).As(out icon), Kit.Heading(size: 84).Named("amount").As(out amount))
            .On(Skin.Well(UiColors.Sand))
            .Padded(20);
}
