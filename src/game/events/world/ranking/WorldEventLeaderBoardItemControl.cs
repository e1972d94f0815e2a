using System.Globalization;

namespace Runtime.Events;

/// <summary>One place of the ranking. The player's own stands out.</summary>
public sealed class WorldEventLeaderBoardItemControl : BaseCell<WorldEventLeaderBoardItemControl.Data>
{
    /// <summary>How tall a place stands in the list.</summary>
    public const float RowHeight = 132;

    private static readonly Tone[] AvatarTones = [Tone.Blue, Tone.Pink, Tone.Teal, Tone.Plum, Tone.Red, Tone.Green];

    private Widget _card = null!;
    private WorldEventLeaderBoardBadgeControl _badgeControl = null!;
    private Widget _avatar = null!;
    private Label _initialText = null!;
    private Label _nameText = null!;
    private Label _timeCompleteText = null!;
    private ProgressBar _progressBar = null!;

    public override void Initialize(Data data)
    {
        var standing = data.Standing;
        var progress = Math.Clamp((float)standing.CurrentPercent, 0, 1);
        _card.Named(standing.IsPlayer ? "player" : "rival").Background = Skin.Card(
            standing.IsPlayer ? Tone.Orange : null
        );
        _badgeControl.SetBadge(data.Rank, data.Rank);
        _avatar.Background = Skin.Frame(
            standing.IsPlayer ? Tone.Orange : AvatarTones[standing.Id % AvatarTones.Length]
        );
        _initialText.Text = StringInfo.GetNextTextElement(standing.Name).ToUpperInvariant();
        _nameText.Text = standing.Name;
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
        var progress = Math.Clamp((float)percent, 0, 1);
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
                Kit.Heading(size: 40).AlignedStart().Grown().As(out _nameText),
                Kit.Column(2, Kit.ProgressBar(height: 50).As(out _progressBar), Kit.Caption().As(out _timeCompleteText))
                    .Wide(290)
            )
            .Padded(new Edges(8, 8, 24, 12))
            .Tall(RowHeight)
            .As(out _card);

    public sealed class Data(PlayerWorldEventDisplayBotData standing, int rank) : CellData
    {
        public PlayerWorldEventDisplayBotData Standing => standing;

        /// <summary>Counted from 1.</summary>
        public int Rank => rank;
    }
}
