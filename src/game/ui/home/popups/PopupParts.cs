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

    /// <summary>Whether the window is wide enough for <see cref="Panes"/>; a phone, or a window near 4:3, is not.</summary>
    public static bool HasRoomForPanes => Page.IsWide && Canvas.Current.Size.X >= PanesWidth + 2 * SideRoom;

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

        var canvas = Canvas.Current.Size;
        var size = dialog.Measure(canvas.X);
        dialog.Scale = Scalar.Clamp(
            Math.Min(MostWidthShare * canvas.X / size.X, (canvas.Y - ClearHeight) / size.Y),
            1,
            MostEnlarging
        );

        var light = canvas.X * 1.1f;
        return Kit.Stack(Kit.Glow(light, rays).Faded(0.3f), Kit.Sunburst(light, rays).Faded(0.35f), dialog);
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
