namespace Runtime.UI;

/// <summary>The game's name over its island: the whole of the splash, and the ground of the loading overlay.</summary>
public static class TitleCard
{
    public static Widget Build(params ReadOnlySpan<Widget> footer) =>
        Kit.Stack(
                new Widget().On(TitleArt.Seascape).Fill(),
                new Image(TitleArt.Island).Sized(1040).Moving(IdleMotion.Bob).Pinned(new Anchor(0.5f, 0.555f)),
                Logo().Pinned(new Anchor(0.5f, 0.2f)),
                Kit.Column(20, footer).Wide(820).At(Anchor.Bottom, y: -110)
            )
            .Blocking()
            .Fill();

    private static Widget Logo() =>
        Kit.Stack(
                Kit.Text(TextStyles.On(Tone.Teal, 142), "game_title"),
                new Widget().On(Skin.Awning(Tone.Red)).Sized(940, 130).Pinned(Anchor.Top, y: -8),
                Kit.Icon(MoneyType.Gold, 130).Turned(14).Pinned(Anchor.BottomLeft, 30, -14),
                Kit.Icon(IconIds.Star, 120).Turned(-16).Pinned(Anchor.BottomRight, -30, -14)
            )
            .On(Skin.Button(Tone.Teal, radius: 64, lip: 20))
            .Padded(new Edges(40, 66, 40, 30))
            .Sized(900, 300)
            .Turned(2.5f);
}
