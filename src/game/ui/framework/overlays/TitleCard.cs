namespace Runtime.UI;

/// <summary>The game's name over its island: the whole of the splash, and the ground of the loading overlay.</summary>
public static class TitleCard
{
    public static Widget Build(params ReadOnlySpan<Widget> footer) =>
        new Card(
            new Image(TitleArt.Island)
                .Named("island")
                .Sized(1040)
                .Moving(IdleMotion.Bob)
                .Pinned(new Anchor(0.5f, 0.555f)),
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
            .Turned(2.5f)
            .Named("sign");

    /// <summary>
    /// The island and the sign are drawn for the design's height: on a shorter canvas, a short wide window's, both are
    /// drawn as much smaller, about the same places, so that the sign stays over the lighthouse rather than on it.
    /// </summary>
    private sealed class Card : Widget
    {
        private readonly Widget _island;
        private readonly Widget _logo;

        public Card(Widget island, Widget logo, Widget footer)
        {
            Add(new Widget().On(TitleArt.Seascape).Fill());
            (_island, _logo) = (Add(island), Add(logo));
            Add(footer);
        }

        protected override void ArrangeContent(Rect area)
        {
            var scale = Scalar.Clamp(area.Height / Canvas.DesignHeight, 0.1f, 1);
            (_island.Scale, _logo.Scale) = (scale, scale);
            base.ArrangeContent(area);
        }
    }
}
