/*
 * Runs the loading bar on a fixed timetable, not on measured work: each phase starts the next as
 * its tween completes, and leaving stops that chain, fills the bar and delays the exit for the
 * fill.
 */
namespace Runtime.UI;

/// <summary>Covers the game while it boots or reloads. The bar goes by time: it creeps towards the end, and fills on leaving.</summary>
public sealed class LoadingActivity : BaseActivity, IHoldsBackKey
{
    private const float CatchUpSeconds = 0.25f;

    /// <summary>
    /// Ends fall 3, 6 and 15 seconds after entering; from then on the bar rests at 0.95 until the
    /// overlay leaves.
    /// </summary>
    private static readonly (float Seconds, float To)[] Phases = [(3, 0.7f), (3, 0.9f), (9, 0.95f)];

    private ProgressBar _progress = null!;
    private Label _version = null!;
    private Tween? _creep;

    protected override Widget BuildView() =>
        TitleCard.Build(
            Kit.Outlined("loading", 48),
            Kit.ProgressBar(Tone.Orange, 64).Named("progress").As(out _progress),
            Kit.Outlined(size: 32).As(out _version)
        );

    protected override void Initialize(object? data)
    {
        _version.Localize(LocalizeKeys.Version, GameHost.Current.Get<AppInfo>().Version);
        Display.Current.WorldCover = this;
    }

    protected override void DidEnter() => Creep(phase: 0);

    protected override void WillExit()
    {
        // Left running, the current phase would drive the same bar against the fill.
        _creep?.Kill();
        _progress.TweenValue(1, CatchUpSeconds).Eased(Ease.Linear);
    }

    protected override async Task PlayExit()
    {
        // Lasts as long as the fill, in time that a slowed or paused game does not stretch.
        await Wait.UnscaledSeconds(CatchUpSeconds);
        await base.PlayExit();
    }

    private void Creep(int phase)
    {
        if (phase < Phases.Length)
        {
            _creep = _progress
                .TweenValue(Phases[phase].To, Phases[phase].Seconds)
                .Eased(Ease.Linear)
                .OnComplete(() => Creep(phase + 1));
        }
    }
}
