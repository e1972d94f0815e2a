namespace Runtime.Gameplay;

/// <summary>How the markers read where they stand: whose stall a tag seems to be, whose head a bubble points at.</summary>
public sealed partial class StallTagLayout
{
    /// <summary>
    /// How badly the markers read as settled: a bubble over a tag worst, then one risen far off its guest, a tag that
    /// reads as another stall's, and a bubble that points at another guest.
    /// </summary>
    private float Score()
    {
        var score = 0f;
        for (var bubble = _tagCount; bubble < _standingCount; bubble++)
        {
            if (_markers[bubble] is null)
            {
                continue;
            }

            var box = _places[bubble].Moved(_shifts[bubble]);
            for (var tag = 0; tag < _tagCount; tag++)
            {
                if (_markers[tag] is not null && !_places[tag].Moved(_shifts[tag]).Intersect(box).IsEmpty)
                {
                    score += 1000;
                }
            }

            if (-_shifts[bubble].Y > MostRise * _places[bubble].Height)
            {
                score += 100;
            }

            if (PointsAtAnother(bubble, _shifts[bubble]))
            {
                score += 3;
            }
        }

        for (var tag = 0; tag < _tagCount; tag++)
        {
            if (_markers[tag] is not null && Strays(tag, _shifts[tag]))
            {
                score += 10;
            }
        }

        return score;
    }

    /// <summary>
    /// Whether a bubble moved so far would end its tail nearer another guest's head than its own, as in a tight queue,
    /// where it would be read as that guest's.
    /// </summary>
    private bool PointsAtAnother(int bubble, Vector2 shift)
    {
        var at = _places[bubble].PointAt(Anchor.Bottom) + shift;
        var (head, own) = (_ownHeads[bubble], Vector2.Distance(at, _ownHeads[bubble]));
        for (var other = 0; other < _headCount; other++)
        {
            if (_heads[other] != head && Vector2.Distance(at, _heads[other]) < own)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a tag moved so far would stand nearer another stall's place for its tag than its own, where it would be
    /// read as that stall's.
    /// </summary>
    private bool Strays(int tag, Vector2 shift)
    {
        var (at, own) = (_centers[tag] + shift, shift.Length());
        for (var other = 0; other < _tagCount; other++)
        {
            if (other != tag && _markers[other] is not null && Vector2.Distance(at, _centers[other]) < own + Apart)
            {
                return true;
            }
        }

        return false;
    }

    // A tag stands this far from the nearest place that would make it read as another stall's, past which more room
    // makes no difference to how it reads.
    private float Room(int first, int second, Vector2 half) =>
        MathF.Min(RoomOf(first, _shifts[first] - half), RoomOf(second, _shifts[second] + half));

    private float RoomOf(int tag, Vector2 shift)
    {
        var (at, own) = (_centers[tag] + shift, shift.Length());
        var room = _places[tag].Height;
        for (var other = 0; other < _tagCount; other++)
        {
            if (other != tag && _markers[other] is not null)
            {
                room = MathF.Min(room, Vector2.Distance(at, _centers[other]) - own - Apart);
            }
        }

        return room;
    }

    /// <summary>As far as a tag may go from where it is towards a shift and still be read as its own stall's.</summary>
    private Vector2 OwnMost(int tag, Vector2 shift)
    {
        if (!Strays(tag, shift))
        {
            return shift;
        }

        var (from, near, far) = (_shifts[tag], 0f, 1f);
        if (Strays(tag, from))
        {
            return from;
        }

        for (var step = 0; step < Halvings; step++)
        {
            var mid = (near + far) / 2;
            (near, far) = Strays(tag, Vector2.Lerp(from, shift, mid)) ? (near, mid) : (mid, far);
        }

        return Vector2.Lerp(from, shift, near);
    }
}
