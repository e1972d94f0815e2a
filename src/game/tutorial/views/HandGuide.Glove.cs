namespace Runtime.Tutorial;

public sealed partial class HandGuide
{
    private const float GloveSize = 140;
    private const float GloveTilt = 18;

    // How much further the glove reaches out from its target as it lifts off it between presses, growing about its
    // fingertip, and how long one press takes.
    private const float PokeLength = 26;
    private const float PokeSeconds = 0.9f;
    private const float FingerDistance = 0.44f;
    private const float FingerReach = 28;

    // How far inside its target's edge a fingertip beside the target rests; the least, in the window's pixels, that a
    // fingertip rests from any edge of what takes its tap, and how far round it taps must land there too, a little
    // less, so that a fingertip the inset puts inside an edge finds the edge itself out of a finger's reach; the share
    // of the target's size along its side that it rests from the target's corners, where a player sees it on the
    // target.
    private const float EdgeTouch = 4;
    private const float TapInset = 7;
    private const float TipShare = 0.2f;
    private const float FingerSpread = 6.5f;
    private const float FootHeight = 100;

    // Where the whole glove would lie over a neighbour of its target, a smaller one, down to the last of these.
    private static readonly float[] GloveFits = [1, 0.85f, 0.7f, 0.55f];

    private static readonly Anchor FingertipAnchor = new(0.42f, 0.05f);

    // The glove's size as it grows in or to a new fit, pressed at its target, and how long it has poked.
    private float _gloveFit = 1;
    private float _gloveScale;
    private PositionType _fitHand;
    private Vector2 _fitCanvas;
    private double _poking;

    // What a tap at the fingertip must land on: the target's own box, where a focus's hole is moved off it.
    private Rect _tapBox;

    /// <summary>
    /// One way for the glove to point: the side it points from, its size, how far its fingertip is moved from where
    /// that side puts it, and how far along that side it rests from the middle, rightwards or downwards.
    /// </summary>
    private readonly record struct Pose(PositionType Side, float Fit, Vector2 Offset, float Along = 0);

    /// <summary>
    /// Where the glove's fingertip is drawn: where it rests, all through the poke, as the glove grows about it to lift
    /// and shrinks back to press, so that a player who taps where the finger is seen taps where the tap lands.
    /// </summary>
    public Vector2 Fingertip => _glove.Offset + GloveSize * FingertipAnchor.Fraction;

    /// <summary>
    /// Grows a new glove in to its size, and one that keeps its place to its new size; one that goes over to another
    /// side of its target, or whose window took another shape, is drawn at its new size at once, as at its new place.
    /// </summary>
    private void Fit(float fit, PositionType side, bool isNew)
    {
        if (isNew)
        {
            _glove.KillTweens();
            _gloveScale = 0;
            Tween.Between(0, fit, 0.3f, GrowTo).Eased(Ease.OutBack).OwnedBy(_glove);
        }
        else if (fit != _gloveFit)
        {
            _glove.KillTweens();
            if (side == _fitHand && Size == _fitCanvas)
            {
                Tween.Between(_gloveScale, fit, 0.2f, GrowTo).OwnedBy(_glove);
            }
            else
            {
                _gloveScale = fit;
            }
        }

        (_fitHand, _fitCanvas, _gloveFit) = (side, Size, fit);
    }

    private void GrowTo(float scale) => _gloveScale = scale;

    private void PlaceGlove(Node target, Rect bounds, Pose pose)
    {
        var (away, tip) = Tip(bounds, pose, isTapped: true);
        tip = _rest = Landing(target, tip, away);
        var poke = 0.5f + 0.5f * float.CosPi(2 * (float)(_poking / PokeSeconds % 1));

        // It lifts and presses about its fingertip, the glove's pivot, which stays where it rests on the target: a tap
        // where the finger is drawn lands there in every frame.
        _glove.Angle = GloveAngle(pose.Side, tip);
        _glove.Scale = _gloveScale * (1 + poke * Lift);
        _glove.Offset = tip - GloveSize * FingertipAnchor.Fraction;
    }

    /// <summary>
    /// Where the fingertip rests pointing this way: where it came to rest, else where its side puts it, and where it is
    /// <paramref name="isTapped"/>, then inside the target's edges. The glove only moves onto its target, away from its
    /// words, so they are placed for where its side puts it.
    /// </summary>
    private Vector2 Rest(Rect bounds, Pose pose, bool isTapped = false) =>
        _landed is { } landed && landed.Pose == pose ? landed.At : Tip(bounds, pose, isTapped).Tip;

    /// <summary>
    /// What the glove covers resting at a point, that words keep off: the glove as it is drawn there, turned and lifted
    /// its highest, and the point it shows.
    /// </summary>
    private Rect Covers(Vector2 rest, Pose pose) =>
        Drawn(rest, GloveAngle(pose.Side, rest), pose.Fit).Union(Rect.Around(rest, new Vector2(2 * EdgeTouch + 16)));

    /// <summary>
    /// What the glove covers pointing this way, that words keep off: as its side puts it, and as it rests inside the
    /// target's edges.
    /// </summary>
    private Rect Covers(Rect bounds, Pose pose) =>
        Covers(Rest(bounds, pose), pose).Union(Covers(Rest(bounds, pose, isTapped: true), pose));

    /// <summary>
    /// How the glove is turned, pointing from a side with its fingertip at a point: from above or below, the wrist
    /// leans towards the middle of the screen, where there is always room for it.
    /// </summary>
    private float GloveAngle(PositionType side, Vector2 tip)
    {
        var lean = IsUpright(side) ? Away(side).Y * (tip.X > Size.X * 0.7f ? -GloveTilt : GloveTilt) : 0;
        return Sides[(int)side].Angle + lean;
    }

    /// <summary>
    /// Where the fingertip rests, as its side puts it, and which way is away from the target; where it is
    /// <paramref name="isTapped"/>, never nearer an edge of the target's own box than <see cref="TapMargin"/>, so that
    /// a tap a little off it still lands.
    /// </summary>
    private (Vector2 Away, Vector2 Tip) Tip(Rect bounds, Pose pose, bool isTapped = false)
    {
        var (side, away) = (pose.Side, Away(pose.Side));
        var tip = Wished() + pose.Offset;
        if (!isTapped)
        {
            return (away, tip);
        }

        var own = bounds.Intersect(_tapBox) is { IsEmpty: false } both ? both : bounds;
        return (away, Inside(tip, own, away));

        Vector2 Wished()
        {
            if (side == PositionType.Center)
            {
                return bounds.Center;
            }

            // Beside the target the fingertip touches its edge, and the hand lies off its icon and caption.
            var along = new Vector2(MathF.Abs(away.Y), MathF.Abs(away.X)) * pose.Along;
            if (IsAcross(side))
            {
                return bounds.Center + along + away * MathF.Max(0, bounds.Width / 2 - EdgeTouch);
            }

            // On the dock the finger rests well inside the button, which keeps the glove off the row above it.
            var reach = bounds.Height * FingerDistance;
            var depth = bounds.Max.Y > Size.Y - FootHeight ? MathF.Min(reach, FingerReach) : reach;
            return bounds.Center + along + away * depth;
        }
    }

    /// <summary>
    /// The point moved inside the box: along the side the glove points from, by <see cref="TipShare"/> of the box's size
    /// that way, so that the fingertip is seen on what it points at and not in its corner; and every way by
    /// <see cref="TapMargin"/> at least, so that the palm beyond it keeps off the target's face. Onto the middle line
    /// on an axis where the box is too small for that; every way by the share for a glove over the middle.
    /// </summary>
    private static Vector2 Inside(Vector2 point, Rect box, Vector2 away)
    {
        var size =
            float.IsFinite(box.Width) && float.IsFinite(box.Height) ? Vector2.Max(box.Size, Vector2.Zero) : default;
        var along = Vector2.One - Vector2.Abs(away);
        var margin = Vector2.Max(size * along * TipShare, new Vector2(TapMargin));
        var room = Rect.Around(box.Center, Vector2.Max(size - 2 * margin, Vector2.Zero));
        return Vector2.Clamp(point, room.Min, room.Max);
    }

    /// <summary>How far inside a target's edges a fingertip rests, in canvas units.</summary>
    internal static float TapMargin => InUnits(TapInset);

    /// <summary>How far a finger may stray from where it is drawn, in canvas units.</summary>
    private static float Spread => InUnits(FingerSpread);

    private static float InUnits(float pixels) =>
        Canvas.Current.PixelsPerUnit is > 0 and var perUnit ? pixels / perUnit : pixels;

    /// <summary>
    /// Where the glove is drawn resting at a point, turned about its fingertip, at a size, lifted its highest: the most
    /// it covers, as it grows about the fingertip, so that words kept off it hold still while it pokes and grows in.
    /// </summary>
    /// <param name="share">How much of its picture counts, about its middle: its fingers and palm fill 0.7 of it.</param>
    private static Rect Drawn(Vector2 rest, float angle, float fit, float share = 1)
    {
        var pivot = new Vector2(GloveSize) * FingertipAnchor.Fraction;
        var lifted = fit * (1 + Lift);
        var pose =
            Matrix3x2.CreateScale(lifted, pivot) * Matrix3x2.CreateRotation(float.DegreesToRadians(-angle), pivot);
        pose.Translation += rest - pivot;
        return Rect.Around(new Vector2(GloveSize / 2), new Vector2(GloveSize * share)).Transformed(pose);
    }

    /// <summary>
    /// How much the glove grows as it lifts: enough that its far end reaches out by the poke's length, from the fingertip
    /// that stays put.
    /// </summary>
    private static float Lift => PokeLength / (GloveSize * (1 - FingertipAnchor.Fraction.Y));
}
