namespace Runtime.Tutorial;

/// <summary>
/// Keeps the glove with what the player is in the middle of. A tap where the glove points is a move: for a moment the
/// glove waits for what the tap brings up, as a hand on the panel or in the window that it opened or on a crate that
/// it brought, and the most pressing of those (of the same lesson, at a tie) keeps the glove until the player has done
/// what it asks, with a tap on it, or it can no longer point (its panel put away, its button greyed, a window over
/// it), or the player presses where another hand points. Meanwhile every other hand waits, however pressing, so
/// that a feature that comes up then never takes the glove from a move half made. A stall that the player taps of
/// their own accord is a move too: the hand on the panel it opens keeps the glove, as the glove had led there.
/// </summary>
public sealed class HandLead(HandGuide guide)
{
    // Long enough for a panel or a window to spring open under the tap.
    private const double NextHandSeconds = 0.5;

    // The hands that could point as the glove's target was pressed: none of them came up from the tap.
    private readonly List<TutorialHand> _upBefore = [];
    private TutorialHand? _pressed;

    // A move made, whose next hand is awaited; and where the glove pointed, when the move was a tap there.
    private bool _isMoving;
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
            (_pressed, _isMoving, _tapped, _lead) = (null, false, null, null);
            return;
        }

        if (guide.TextKey != hand.TextKey)
        {
            return;
        }

        _pressed = hand;
        NoteHandsUp();
    }

    /// <summary>A tap on a hand's target: a move of its lesson, where the glove pointed as it was pressed.</summary>
    internal void Tapped(TutorialHand hand)
    {
        if (hand == _pressed)
        {
            (_pressed, _lead) = (null, null);
            StartMove(hand);
        }
    }

    /// <summary>
    /// A tap on a stall, which opens its panel: unless it is a tap where the glove points, already a move, the
    /// player's own way. The glove stays where it is meanwhile, and goes to a hand that the panel brings up.
    /// </summary>
    internal void TookOwnWay()
    {
        if (_isMoving)
        {
            return;
        }

        NoteHandsUp();
        _lead = null;
        StartMove(null);
    }

    private void NoteHandsUp()
    {
        _upBefore.Clear();
        foreach (var each in Scene.Current.Running<TutorialHand>())
        {
            if (each.IsPointable)
            {
                _upBefore.Add(each);
            }
        }
    }

    private void StartMove(TutorialHand? tapped) =>
        (_isMoving, _tapped, _tappedAt) = (true, tapped, FrameTime.Current.UnscaledElapsed);

    /// <summary>Whether a hand that can point may have the glove now.</summary>
    internal bool Lets(TutorialHand hand)
    {
        LookAgain();
        return _lead is { } lead ? hand == lead
            : _isMoving && _tapped is { } tapped ? hand.Target == tapped.Target || IsNext(hand)
            : true;
    }

    // Another hand on the tapped target, as one that stands on its other side in a wider window, is the same move.
    private bool IsNext(TutorialHand hand) => hand.Target != _tapped?.Target && !_upBefore.Contains(hand);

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

        if (!_isMoving)
        {
            return;
        }

        _lead = NextHand();
        if (_lead is not null || FrameTime.Current.UnscaledElapsed - _tappedAt > NextHandSeconds)
        {
            (_isMoving, _tapped) = (false, null);
        }
    }

    /// <summary>The most pressing hand that has come up since the press; of the tapped one's lesson, at a tie.</summary>
    private TutorialHand? NextHand()
    {
        TutorialHand? next = null;
        foreach (var hand in Scene.Current.Running<TutorialHand>())
        {
            if ((next is null || Precedes(hand, next)) && IsNext(hand) && hand.IsPointable)
            {
                next = hand;
            }
        }

        return next;
    }

    private bool Precedes(TutorialHand hand, TutorialHand other) =>
        (hand.Rank, IsOfTapped(hand)).CompareTo((other.Rank, IsOfTapped(other))) > 0;

    private bool IsOfTapped(TutorialHand hand) => _tapped is { } tapped && hand.IsOfLesson(tapped);
}
