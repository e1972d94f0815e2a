/*
 * Hides a stage change behind a seascape with a random tip, a drifting ship and a progress bar.
 * The bar measures no real work: DidEnter lets it creep to nine tenths, where it waits for as long
 * as the change lasts, and WillExit runs it to the end. Initialize decides on the caption and
 * registers the activity as the cover of the world.
 */
namespace Runtime.Progression;

/// <summary>Covers the move to another stage with a tip and a bar, which goes by time and fills on leaving.</summary>
public sealed class NextStageActivity : BaseActivity, IHoldsBackKey
{
    /// <summary>
    /// Tips are numbered from 1, so DidEnter draws with the bounds 1 and TipCount + 1, which is 6.
    /// </summary>
    public const int TipCount = 5;

    private const float CreepSeconds = 1.5f;
    /// <summary>
    /// Short of 1, so that a long wait doesn't show a full bar while the cover is still up.
    /// </summary>
    private const float CreepTarget = 0.9f;
    private const float CatchUpSeconds = 0.25f;

    private Image _ship = null!;
    private Label _renovateText = null!;
    private ProgressBar _progress = null!;
    private Label _tipText = null!;
    /// <summary>
    /// Null until DidEnter, so WillExit has to allow for there being no creep to stop.
    /// </summary>
    private Tween? _creep;

    protected override Widget BuildView() =>
        Kit.Stack(
                new Widget().On(TitleArt.Seascape).Fill(),
                new Image(TravelArt.Ship)
                    .Sized(760)
                    .Moving(IdleMotion.Bob)
                    .Pinned(new Anchor(0.5f, 0.47f))
                    .As(out _ship),
                Kit.Title("next_stage_moving").Pinned(new Anchor(0.5f, 0.2f)).AtMost(960).As(out _renovateText),
                Kit.Column(
                        36,
                        Kit.Plate(
                                Kit.Row(
                                    24,
                                    Kit.Icon(IconIds.Book, 96),
                                    Kit.Outlined().Lines(4).AlignedStart().Named("tip").Grown().As(out _tipText)
                                )
                            )
                            .Padded(32),
                        Kit.ProgressBar(Tone.Orange, 64).Named("progress").As(out _progress)
                    )
                    .Wide(880)
                    .At(Anchor.Bottom, y: -170)
            )
            .Blocking()
            .Fill();

    protected override void Initialize(object? data)
    {
        // The caption is hidden only by a Data that says false; null, or data of another type,
        // leaves it showing.
        _renovateText.IsActive = data is not Data { ShowTxtRenovate: false };

        // The seascape hides the whole world, which the renderer then readies instead of drawing.
        Display.Current.WorldCover = this;
    }

    protected override void DidEnter()
    {
        _tipText.Localize(LocalizeKeys.GetPlayTip(RandomSource.Game.Range(1, TipCount + 1)));
        _creep = _progress.TweenValue(CreepTarget, CreepSeconds).Eased(Ease.Linear);
        // The ship drifts 300 units, from -160 to 140, in 3 seconds, so it is still moving when
        // the bar halts after 1.5.
        _ship.Offset = new Vector2(-160, 0);
        _ship.TweenOffset(new Vector2(140, 0), CreepSeconds * 2).Eased(Ease.OutSine);
    }

    protected override void WillExit()
    {
        // The creep must stop first, or two tweens would drive the bar's value at the same time.
        _creep?.Kill();
        _progress.TweenValue(1, CatchUpSeconds).Eased(Ease.Linear);
    }

    /// <param name="ShowTxtRenovate">Whether the caption speaks of moving the market.</param>
    public sealed record Data(bool ShowTxtRenovate);
}
