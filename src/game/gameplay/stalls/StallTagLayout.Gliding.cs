namespace Runtime.Gameplay;

/// <summary>
/// How a tag goes to where the frame's settling put it: it glides there, off its stall's place, rather than leap, as a
/// guest's bubble that comes, goes or moves rearranges its neighbours. It goes round a bubble or the home screen's bars
/// rather than over or under them; a bubble about to spring up over a tag still on its way waits for it a moment, and a
/// bubble that comes onto a gliding tag moves a little off it, or pushes it off the shortest way. Only where none of
/// that is possible does the tag go at once, for what a bubble asks for and what the bars hide matter more than how the
/// tag gets out of their way.
/// </summary>
public sealed partial class StallTagLayout
{
    // The fastest a tag glides, in its own heights a second: a tag that goes three heights takes under a second.
    private const float GlideSpeed = 4;

    // Over its last half height a glide slows, to this share of its full speed at the end.
    private const float Slowing = 0.5f;
    private const float LeastPace = 0.3f;

    // Nearer than this, in canvas units, a tag is where it is going.
    private const float Arrived = 0.25f;

    // The longest a bubble waits to spring up for a tag gliding out of its way, in seconds.
    private const float MostHeld = 0.4f;

    // Each tag's shift off its place as drawn, as it was drawn the frame before, and whether it was.
    private Vector2[] _glides = [];
    private Vector2[] _wasAt = [];
    private Rect[] _headings = [];
    private bool[] _wasShown = [];

    // Each bubble's box as drawn where it stands on its guest: smaller than the room it takes while it springs up.
    private Rect[] _drawnBubbles = [];

    // The bubbles waiting to spring up, and for how long they have.
    private readonly List<(Widget Bubble, float Waited)> _held = [];

    /// <summary>Moves each tag from where it was drawn towards where the frame's settling put it.</summary>
    private void Glide(float seconds)
    {
        if (_glides.Length < _tagCount)
        {
            (_glides, _wasAt, _wasShown) = (new Vector2[_tagCount], new Vector2[_tagCount], new bool[_tagCount]);
        }

        for (var tag = 0; tag < _tagCount; tag++)
        {
            var (from, to) = (_glides[tag], _shifts[tag]);
            _wasAt[tag] = from;
            _glides[tag] = _markers[tag] is not null && _wasShown[tag] ? Step(tag, from, to, seconds) : to;
        }

        HoldBubbles(seconds);
        for (var tag = 0; tag < _tagCount; tag++)
        {
            _wasShown[tag] = _markers[tag] is not null;
            _shifts[tag] = _glides[tag];
        }

        // The settled shifts are still the best way's.
        for (var tag = 0; tag < _tagCount; tag++)
        {
            var to = _bestShifts[tag];
            if (_glides[tag] == to || _markers[tag] is null)
            {
                continue;
            }

            var pushed =
                IsCovered(tag, _glides[tag]) ? null
                : MakeRoomForGlide(tag) ? _glides[tag]
                : Pushed(tag);
            _shifts[tag] = _glides[tag] = pushed ?? AtOnce(tag, to);
        }

        // Wherever a glide has left a tag, it is never under the bars where its settled place is clear of them.
        for (var tag = 0; tag < _tagCount; tag++)
        {
            if (_markers[tag] is not null && IsCovered(tag, _shifts[tag]) && !IsCovered(tag, _bestShifts[tag]))
            {
                _shifts[tag] = _glides[tag] = _bestShifts[tag];
            }
        }
    }

    /// <summary>Where each tag is going, as the frame's settling put it, by its stall's index; empty where none shows.</summary>
    private ReadOnlySpan<Rect> Headings()
    {
        if (_headings.Length < _tagCount)
        {
            _headings = new Rect[_tagCount];
        }

        for (var tag = 0; tag < _tagCount; tag++)
        {
            _headings[tag] = _markers[tag] is null ? default : _places[tag].Moved(_bestShifts[tag]);
        }

        return _headings.AsSpan(0, _tagCount);
    }

    /// <summary>
    /// Where a tag goes that cannot glide on: to its new place at once, or where it was, whichever is clear, or at least
    /// clear of the other tags, for two tags drawn over each other cannot be read at all.
    /// </summary>
    private Vector2 AtOnce(int tag, Vector2 to)
    {
        var was = _wasAt[tag];
        if (!IsAmiss(tag, to))
        {
            return to;
        }

        if (!IsAmiss(tag, was))
        {
            return was;
        }

        return MeetsTag(tag, to) && !MeetsTag(tag, was) ? was : to;
    }

    /// <summary>
    /// Moves each bubble that a gliding tag meets a little off it, as a bubble makes way for a tag that stands still,
    /// where that leaves the bubble clear of every tag as drawn. Answers whether the tag may glide on.
    /// </summary>
    private bool MakeRoomForGlide(int tag)
    {
        var place = _places[tag].Moved(_shifts[tag]);
        for (var bubble = _tagCount; bubble < _standingCount; bubble++)
        {
            if (_markers[bubble] is null || place.Intersect(Drawn(bubble)).IsEmpty)
            {
                continue;
            }

            var kept = _shifts[bubble];
            if (!Nudge(bubble, off: tag) || MeetsTag(bubble))
            {
                _shifts[bubble] = kept;
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Where a tag that a bubble has come onto goes, pushed off the bubble the shortest way that leaves it clear of every
    /// bubble and the bars and reading as its own stall's; none where there is no such way.
    /// </summary>
    private Vector2? Pushed(int tag)
    {
        var (at, best, least) = (_shifts[tag], (Vector2?)null, float.PositiveInfinity);
        var place = _places[tag].Moved(at);
        for (var bubble = _tagCount; bubble < _standingCount; bubble++)
        {
            if (_markers[bubble] is null || place.Intersect(Drawn(bubble)).IsEmpty)
            {
                continue;
            }

            var box = Drawn(bubble);
            foreach (
                var by in (ReadOnlySpan<Vector2>)
                    [
                        new(box.Min.X - Settled - place.Max.X, 0),
                        new(box.Max.X + Settled - place.Min.X, 0),
                        new(0, box.Min.Y - Settled - place.Max.Y),
                        new(0, box.Max.Y + Settled - place.Min.Y),
                    ]
            )
            {
                if (by.Length() < least && !IsAmiss(tag, at + by))
                {
                    (best, least) = (at + by, by.Length());
                }
            }
        }

        return best;
    }

    // A bubble's box as drawn where it now stands.
    private Rect Drawn(int bubble) => _drawnBubbles[bubble].Moved(_shifts[bubble]);

    private bool MeetsTag(int bubble)
    {
        var box = Drawn(bubble);
        for (var tag = 0; tag < _tagCount; tag++)
        {
            if (_markers[tag] is not null && !_places[tag].Moved(_shifts[tag]).Intersect(box).IsEmpty)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Keeps a bubble that is about to spring up over a tag still gliding out of its way from doing so until the tag
    /// has gone, once each time it shows and no longer than a guest would be kept waiting for the sight of its order.
    /// </summary>
    private void HoldBubbles(float seconds)
    {
        _held.RemoveAll(entry => !entry.Bubble.IsActiveInScene);
        for (var bubble = _tagCount; bubble < _standingCount; bubble++)
        {
            if (_markers[bubble] is not { Scale: < 1 } shown)
            {
                continue;
            }

            var held = HeldIndex(shown);
            var waited = held >= 0 ? _held[held].Waited + seconds : 0;
            if (waited < MostHeld && IsInWayOfGlide(bubble))
            {
                shown.KillTweens();
                shown.Scale = 0;
                _drawnBubbles[bubble] = Rect.Around(_drawnBubbles[bubble].PointAt(Anchor.Bottom), Vector2.Zero);
                if (held >= 0)
                {
                    _held[held] = (shown, waited);
                }
                else
                {
                    _held.Add((shown, 0));
                }
            }
            else if (held >= 0 && _held[held].Waited < MostHeld)
            {
                // Its wait is over for as long as it shows.
                _held[held] = (shown, MostHeld);
                shown.PopIn();
            }
        }
    }

    private int HeldIndex(Widget bubble)
    {
        for (var i = 0; i < _held.Count; i++)
        {
            if (_held[i].Bubble == bubble)
            {
                return i;
            }
        }

        return -1;
    }

    // Whether a bubble at its whole size would meet a tag that has not yet reached its new place.
    private bool IsInWayOfGlide(int bubble)
    {
        var box = _places[bubble].Moved(_shifts[bubble]);
        for (var tag = 0; tag < _tagCount; tag++)
        {
            if (
                _markers[tag] is not null
                && _wasShown[tag]
                && _glides[tag] != _shifts[tag]
                && !_places[tag].Moved(_glides[tag]).Intersect(box).IsEmpty
            )
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// One frame's glide of a tag. Where the straight way would take it over a bubble, under the home screen's bars or
    /// nearer another stall's place, it goes round: across first or up and down first, or by its own stall's place,
    /// through which every place that reads as its own can be reached without reading as another's.
    /// </summary>
    private Vector2 Step(int tag, Vector2 from, Vector2 to, float seconds)
    {
        var height = _places[tag].Height;
        var straight = Toward(from, to, seconds, height);
        if (!IsAmiss(tag, straight))
        {
            return straight;
        }

        foreach (var by in (ReadOnlySpan<Vector2>)[new(to.X, from.Y), new(from.X, to.Y), to / 2, Vector2.Zero])
        {
            var bent = Toward(from, by, seconds, height);
            if (bent != from && !IsAmiss(tag, bent) && !IsAmiss(tag, to))
            {
                return bent;
            }
        }

        // Two tags drawn over each other cannot be read at all: rather than glide into another, a tag waits for it to
        // go, or goes at once.
        if (!MeetsTag(tag, straight))
        {
            return straight;
        }

        return !MeetsTag(tag, from) ? from
            : !MeetsTag(tag, to) ? to
            : straight;
    }

    // Whether a tag drawn so far off its place would lie over another tag where that is drawn.
    private bool MeetsTag(int tag, Vector2 shift)
    {
        var place = _places[tag].Moved(shift);
        for (var other = 0; other < _tagCount; other++)
        {
            if (
                other != tag
                && _markers[other] is not null
                && !place.Intersect(_places[other].Moved(_glides[other])).IsEmpty
            )
            {
                return true;
            }
        }

        return false;
    }

    // Whether a tag drawn so far off its place would lie over a bubble as drawn, under the bars or nearer another
    // stall's place.
    private bool IsAmiss(int tag, Vector2 shift)
    {
        if (IsCovered(tag, shift) || Strays(tag, shift) || MeetsTag(tag, shift))
        {
            return true;
        }

        var place = _places[tag].Moved(shift);
        for (var bubble = _tagCount; bubble < _standingCount; bubble++)
        {
            if (_markers[bubble] is not null && !place.Intersect(Drawn(bubble)).IsEmpty)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>One frame's step of a glide from one shift to another: eased out, and no faster than a tag may go.</summary>
    private static Vector2 Toward(Vector2 from, Vector2 to, float seconds, float height)
    {
        var left = to - from;
        var distance = left.Length();
        if (distance <= Arrived)
        {
            return to;
        }

        // At full speed until the last half of its height, then slowing, so that a tag pushed along by a guest's bubble
        // keeps up with it while one that changes places eases into the new one.
        var step = GlideSpeed * height * seconds * Scalar.Clamp(distance / (Slowing * height), LeastPace, 1);
        return step >= distance - Arrived ? to : from + left * (step / distance);
    }
}
