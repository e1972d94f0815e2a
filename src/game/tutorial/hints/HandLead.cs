namespace Runtime.Tutorial;

/// <summary>
/// Keeps the glove with what the player is in the middle of. A tap where the glove points is a move: for a moment the
/// glove waits for what the tap brings up, as a hand on the panel or in the window that it opened or on a crate that
/// it brought, and the most pressing of those (of the same lesson, at a tie) keeps the glove until the player has done
/// what it asks, with a tap on it, or it can no longer point (its panel put away, its button greyed, a window over
/// it), or the player presses where another hand points. Meanwhile every other hand waits, however pressing, so
/// that a feature that comes up then never takes the glove from a move half made.
/// </summary>
public sealed class HandLead(HandGuide guide)
{
    // Long enough for a panel or a window to spring open under the tap.
    private const double NextHandSeconds = 0.5;

    // The hands that could point as the glove's target was pressed: none of them came up from the tap.
    private readonly List<TutorialHand> _upBefore = [];
    private TutorialHand? _pressed;
    private TutorialHand? _tapped;
    private double _tappedAt;
    private TutorialHand? _lead;
    private long _lookedAt = -1;

    /// <summary>The hand that the player is following, once its lesson's next hand has come up.</summary>
    public TutorialHand? Lead
    {
        get
        {
            LookAgain();
            return _lead;
        }
    }

    /// <summary>A press on a hand's target, which may become a tap: the hands that are up already are noted.</summary>
    internal void Pressed(TutorialHand hand)
    {
        // A target may hold several hands, one of them the glove's; the others tell of the same press. A press where
        // another hand points, and not the glove, is the player's own way: what the glove kept to is given up.
        if (guide.Target != hand.Target)
        {
            (_pressed, _tapped, _lead) = (null, null, null);
            return;
        }

        if (guide.TextKey != hand.TextKey)
        {
            return;
        }

        _pressed = hand;
        _upBefore.Clear();
        foreach (var each in Scene.Current.Running<TutorialHand>())
        {
            if (each.IsPointable)
            {
                _upBefore.Add(each);
            }
        }
    }

    /// <summary>A tap on a hand's target: a move of its lesson, where the glove pointed as it was pressed.</summary>
    internal void Tapped(TutorialHand hand)
    {
        if (hand == _pressed)
        {
            (_pressed, _tapped, _tappedAt, _lead) = (null, hand, FrameTime.Current.UnscaledElapsed, null);
        }
    }

    /// <summary>Whether a hand that can point may have the glove now.</summary>
    internal bool Lets(TutorialHand hand)
    {
        LookAgain();
        return _lead is { } lead ? hand == lead
            : _tapped is { } tapped ? hand.Target == tapped.Target || IsNext(hand, tapped)
            : true;
    }

    // Another hand on the tapped target, as one that stands on its other side in a wider window, is the same move.
    private bool IsNext(TutorialHand hand, TutorialHand tapped) =>
        hand.Target != tapped.Target && !_upBefore.Contains(hand);

    // Once a frame, before the guide chooses a hand.
    private void LookAgain()
    {
        var frame = FrameTime.Current.FrameNumber;
        if (frame == _lookedAt)
        {
            return;
        }

        _lookedAt = frame;
        if (_lead is { } lead && !(lead.IsActiveInScene && lead.IsPointable))
        {
            _lead = null;
        }

        if (_tapped is not { } tapped)
        {
            return;
        }

        _lead = NextHand(tapped);
        if (_lead is not null || FrameTime.Current.UnscaledElapsed - _tappedAt > NextHandSeconds)
        {
            _tapped = null;
        }
    }

    /// <summary>The most pressing hand that has come up since the press; of the tapped one's lesson, at a tie.</summary>
    private TutorialHand? NextHand(TutorialHand tapped)
    {
        TutorialHand? next = null;
        foreach (var hand in Scene.Current.Running<TutorialHand>())
        {
            if ((next is null || Precedes(hand, next, tapped)) && IsNext(hand, tapped) && hand.IsPointable)
            {
                next = hand;
            }
        }

        return next;
    }

    private static bool Precedes(TutorialHand hand, TutorialHand other, TutorialHand tapped) =>
        (hand.Rank, hand.IsOfLesson(tapped)).CompareTo((other.Rank, other.IsOfLesson(tapped))) > 0;
}
