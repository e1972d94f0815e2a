using System.Globalization;

namespace Runtime.Events;

/// <summary>One place of the ranking. The player's own stands out.</summary>
public sealed class WorldEventLeaderBoardItemControl : BaseCell<WorldEventLeaderBoardItemControl.Data>
{
    /// <summary>How tall a place stands in the list.</summary>
    public const float RowHeight = 132;

    private const float NameSize = 40;

    private static readonly Tone[] AvatarTones = [Tone.Blue, Tone.Pink, Tone.Teal, Tone.Plum, Tone.Red, Tone.Green];

    private Widget _card = null!;
    private WorldEventLeaderBoardBadgeControl _badgeControl = null!;
    private Widget _avatar = null!;
    private Label _initialText = null!;
    private Label _nameText = null!;
    private Label _timeCompleteText = null!;
    private ProgressBar _progressBar = null!;
    private NameBesideBar _nameAndBar = null!;

    public override void Initialize(Data data)
    {
        var standing = data.Standing;
        var progress = Scalar.Clamp((float)standing.CurrentPercent, 0, 1);
        _card.Named(standing.IsPlayer ? "player" : "rival").Background = Skin.Card(
            standing.IsPlayer ? Tone.Orange : null
        );
        _badgeControl.SetBadge(data.Rank, data.Rank);
        _avatar.Background = Skin.Frame(
            standing.IsPlayer ? Tone.Orange : AvatarTones[standing.Id % AvatarTones.Length]
        );
        _initialText.Text = StringInfo.GetNextTextElement(standing.Name).ToUpperInvariant();
        _nameText.Text = standing.Name;
        _nameAndBar.NameWidth = data.NameWidth;
        _progressBar.Tone =
            standing.IsPlayer ? Tone.Orange
            : progress >= 1 ? Tone.Green
            : Tone.Blue;
        ShowProgress(_progressBar, progress);
        _timeCompleteText.IsActive = progress >= 1 && standing.TimeToFinishedInSecond > 0;
        _timeCompleteText.Text = standing.TimeToFinishedInSecond.GetFormattedTimeFull();
    }

    /// <summary>Fills a bar with a standing's progress, clamped to the race, and its share to two places.</summary>
    public static void ShowProgress(ProgressBar bar, double percent)
    {
        var progress = Scalar.Clamp((float)percent, 0, 1);
        (bar.Value, bar.Label.Text) = (
            progress,
            MathF.Round(progress * 100, 2).ToString(LocalizationManager.Culture).ToPercentText()
        );
    }

    protected override Widget BuildView() =>
        Kit.Row(
                16,
                new WorldEventLeaderBoardBadgeControl().As(out _badgeControl),
                Kit.Stack(Kit.Outlined(size: 48).As(out _initialText))
                    .Padded(new Edges(Bottom: 7))
                    .Sized(92)
                    .As(out _avatar),
                new NameBesideBar(
                    Kit.Heading(size: NameSize).AlignedStart().Named("name").As(out _nameText),
                    Kit.Column(
                        2,
                        Kit.ProgressBar(height: 50).As(out _progressBar),
                        Kit.Caption().Lines(1).As(out _timeCompleteText)
                    )
                )
                    .Grown()
                    .As(out _nameAndBar)
            )
            .Padded(new Edges(8, 8, 24, 12))
            .Tall(RowHeight)
            .As(out _card);

    /// <summary>How wide the longest of these names is drawn at its full size.</summary>
    public static float WidestName(IEnumerable<string> names)
    {
        var (label, widest) = (Kit.Heading(size: NameSize), 0f);
        foreach (var name in names)
        {
            label.Text = name;
            widest = Math.Max(widest, label.Measure(float.PositiveInfinity).X);
        }

        return widest;
    }

    /// <param name="nameWidth">The room that the board's longest name needs, which every row of the board keeps.</param>
    public sealed class Data(PlayerWorldEventDisplayBotData standing, int rank, float nameWidth = 0) : CellData
    {
        public PlayerWorldEventDisplayBotData Standing => standing;

        /// <summary>Counted from 1.</summary>
        public int Rank => rank;

        public float NameWidth => nameWidth;
    }

    /// <summary>
    /// A name and the bar of its progress. The bar keeps its full width where the row has room; in a row narrowed by
    /// more columns beside it, it gives way, down to what its percentage and time still read in, before the name
    /// shrinks. Every row of a board gives its bar the same width, so that the bars stand level down a column.
    /// </summary>
    private sealed class NameBesideBar : Widget
    {
        private const float Spacing = 16;
        private const float BarWidth = 290;
        private const float LeastBarWidth = 200;

        private readonly Widget _name;
        private readonly Widget _bar;

        public NameBesideBar(Widget name, Widget bar) => (_name, _bar) = (Add(name), Add(bar));

        public float NameWidth { get; set; }

        protected override Vector2 MeasureContent(float widthLimit)
        {
            var bar = BarIn(widthLimit);
            var name = _name.Measure(Math.Max(0, widthLimit - bar - Spacing));
            return new Vector2(name.X + Spacing + bar, Math.Max(name.Y, _bar.Measure(bar).Y));
        }

        protected override void ArrangeContent(Rect area)
        {
            var bar = BarIn(area.Width);
            var name = Math.Max(0, area.Width - bar - Spacing);
            _name.PlaceIn(new Rect(area.Min.X, area.Min.Y, name, area.Height), Axes.X);
            _bar.PlaceIn(new Rect(area.Max.X - bar, area.Min.Y, bar, area.Height), Axes.X);
        }

        private float BarIn(float width) => Scalar.Clamp(width - Spacing - NameWidth, LeastBarWidth, BarWidth);
    }
}
