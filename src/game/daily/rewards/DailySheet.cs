namespace Runtime.Daily;

/// <summary>A tab of the daily rewards: a poster with a countdown, over the feature or the notice of when it opens.</summary>
public abstract class DailySheet : BaseSheet<EmptySheetData>
{
    // Wider, a feature's six cards or its track would stand sparse: a wider window gives the poster the rest.
    private const float MostBodyWidth = 2200;

    private Flow _status = null!;
    private Pill _timer = null!;
    private Widget _body = null!;
    private Widget _lockedNotice = null!;
    private Label _requirementText = null!;

    /// <param name="tone">The poster's colour.</param>
    /// <param name="art">The address of its picture.</param>
    /// <param name="titleKey">The feature's name; with "_hint" added, the line below it.</param>
    /// <param name="status">Stands beside the countdown.</param>
    /// <param name="body">The feature itself.</param>
    protected Widget Layout(Tone tone, string art, string titleKey, Widget status, Widget body) =>
        new SideBySide(
            22,
            new DailyPoster(
                tone,
                Kit.Icon(art, 270).Margined((0, -24)),
                Kit.Text(TextStyles.On(tone, 62), titleKey),
                Kit.Text(TextStyles.On(tone, 32), $"{titleKey}_hint"),
                // Where a language's countdown runs long, what stands beside it goes onto a line of its own.
                Kit.Flow(16, Kit.TimerPill().As(out _timer), status).As(out _status)
            ),
            Kit.Column(
                0,
                body.Grown().As(out _body),
                Kit.Well(
                        Kit.Stack(Kit.Sunburst(640, Rgb.White), Kit.Icon(IconIds.Lock, 260).Moving(IdleMotion.Wiggle)),
                        Kit.Heading(size: 52).Lines(2).As(out _requirementText)
                    )
                    .Named("locked")
                    .Grown()
                    .Hidden()
                    .As(out _lockedNotice)
            )
        )
        {
            MostRestWidth = MostBodyWidth,
        };

    protected void ShowCountdown(string key, double seconds) =>
        _timer.Label.Localize(key, Math.Max(0, seconds).GetFormattedTime());

    /// <summary>Shows the feature if it is open, else where it opens. Returns whether it is.</summary>
    protected bool ShowIfOpen(bool isOpen, DailyFeatureConfigItem feature)
    {
        _body.IsActive = _status.IsActive = isOpen;
        _lockedNotice.IsActive = !isOpen;
        _requirementText.Localize("unlock_at_stage", feature.UnlockStageId, feature.UnlockWorldId);
        return isOpen;
    }
}
