/*
 * Plays a ship's arrival at another world and then waits for a tap. Initialize fills in the name,
 * the icon and the tap's action while the tap area is still hidden. DidEnter starts the icon
 * growing and the ship sailing, and the end of the ship's tween calls Arrive, which reveals the
 * tap area and throws confetti. Leaving is up to the action passed in Data, as a tap does nothing
 * else here.
 */
namespace Runtime.Progression;

/// <summary>The cruise to another world. It lasts until the player taps, which they can once the ship is in.</summary>
public sealed class NextWorldActivity : BaseActivity, IHoldsBackKey
{
    /// <summary>
    /// Shared by both tweens, so the world reaches its full size just as the ship comes in.
    /// </summary>
    private const float CruiseSeconds = 2;

    private Image _worldIcon = null!;
    private Image _ship = null!;
    private Label _worldNameText = null!;
    private Button _continueButton = null!;
    private ParticleBurst _confetti = null!;

    protected override Widget BuildView() =>
        Kit.Stack(
                new Widget().On(TitleArt.Seascape).Fill(),
                Kit.Stack(Kit.Sunburst(1300).Faded(0.6f), Kit.Icon(800).As(out _worldIcon))
                    .Pinned(new Anchor(0.54f, 0.46f)),
                new Image(TravelArt.Ship)
                    .Sized(460)
                    .Moving(IdleMotion.Bob)
                    .Pinned(new Anchor(0.3f, 0.7f))
                    .As(out _ship),
                Kit.Column(
                        20,
                        Kit.Ribbon(Tone.Orange, "next_world_title").Wide(860),
                        Kit.Title().Lines(2).Named("name").As(out _worldNameText)
                    )
                    .Wide(980)
                    .Pinned(new Anchor(0.5f, 0.16f)),
                Kit.Confetti().Pinned(new Anchor(0.5f, 0.35f)).As(out _confetti),
                Kit.TapArea("continue")
                    .With(Kit.Outlined("tap_to_continue", 56).Moving(IdleMotion.Pulse).At(Anchor.Bottom, y: -150))
                    .Hidden()
                    .As(out _continueButton)
            )
            .Blocking()
            .Fill();

    protected override void Initialize(object? data)
    {
        // Data is required: null fails at the first use of voyage, and another type fails at the
        // cast.
        var voyage = (Data)data!;
        // Two ids go into the name: the look of the world comes from the caller, and its number
        // from the save.
        var worldNumber = SaveLoadManager.Instance.PlayerWorldOperation.CurrentWorldId;
        _worldNameText.Text = DataUtils.GetWorldName(voyage.CurrentWorldId, worldNumber, haveWorldText: true);
        _worldIcon.Load(UISpriteKeys.GetWorldIcon(voyage.CurrentWorldId));
        // With a null action a tap does nothing, and the activity stays up.
        _continueButton.SetClickListener(() => voyage.ContinueAction?.Invoke());
    }

    protected override void DidEnter()
    {
        (_ship.Offset, _worldIcon.Scale) = (new Vector2(-620, 60), 0.3f);
        _worldIcon.TweenScale(1, CruiseSeconds).Eased(Ease.InOutSine);
        // Zero is the ship's pinned place, reached from 620 to the left. Arrive hangs on this
        // tween alone, so without its completion the player could not go on.
        _ship.TweenOffset(Vector2.Zero, CruiseSeconds).Eased(Ease.OutSine).OnComplete(Arrive);
    }

    private void Arrive()
    {
        _continueButton.IsActive = true;
        _confetti.Play(60);
    }

    /// <param name="CurrentWorldId">The look of the world being entered.</param>
    /// <param name="ContinueAction">Run at every tap.</param>
    public sealed record Data(int CurrentWorldId, Action? ContinueAction);
}
