namespace Runtime.Gameplay;

/// <summary>
/// The last resorts of a crowded frame, once tags and bubbles have pushed each other as far as they go: a tag that reads
/// as another stall's, or a bubble risen so far that it points at another guest, looks for a clear place outright.
/// </summary>
public sealed partial class StallTagLayout
{
    /// <summary>
    /// Stands a bubble back over its guest's head and moves every tag that it then meets to a clear place by its own
    /// stall; where one has none, everything stays as it was. Answers whether the bubble went back.
    /// </summary>
    private bool Reseat(int bubble)
    {
        Array.Copy(_shifts, _keptShifts, _standingCount);
        _shifts[bubble] = Vector2.Zero;
        var box = _places[bubble];
        for (var tag = 0; tag < _tagCount; tag++)
        {
            if (_markers[tag] is not null && Touch(box, _places[tag].Moved(_shifts[tag])) && !Relocate(tag))
            {
                Array.Copy(_keptShifts, _shifts, _standingCount);
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Moves a tag to the place nearest its own that is clear of the other tags and the bubbles, off the home screen's
    /// bars and nearer its own stall's place than any other's: one with its edges against theirs, or its own place on
    /// either axis. Answers whether there is one.
    /// </summary>
    private bool Relocate(int tag)
    {
        var place = _places[tag];
        var (acrossCount, downCount) = (1, 1);
        (_acrossTries[0], _downTries[0]) = (0, 0);
        for (var other = 0; other < _standingCount; other++)
        {
            if (other == tag || _markers[other] is null)
            {
                continue;
            }

            var box = _places[other].Moved(_shifts[other]);
            _acrossTries[acrossCount++] = box.Min.X - Gap - place.Max.X;
            _acrossTries[acrossCount++] = box.Max.X + Gap - place.Min.X;
            _downTries[downCount++] = box.Min.Y - Gap - place.Max.Y;
            _downTries[downCount++] = box.Max.Y + Gap - place.Min.Y;
        }

        var (best, least) = (Vector2.Zero, float.PositiveInfinity);
        for (var x = 0; x < acrossCount; x++)
        {
            for (var y = 0; y < downCount; y++)
            {
                var shift = new Vector2(_acrossTries[x], _downTries[y]);
                if (
                    shift.LengthSquared() < least
                    && IsNear(tag, shift)
                    && IsClear(tag, shift)
                    && !Strays(tag, shift)
                    && !IsCovered(tag, shift)
                )
                {
                    (best, least) = (shift, shift.LengthSquared());
                }
            }
        }

        if (!float.IsFinite(least))
        {
            return false;
        }

        _shifts[tag] = best;
        return true;
    }

    // Whether a tag moved so far still stands by its stall, rather than out beyond a crowd or a car's wide bubble,
    // where it would read as nobody's.
    private bool IsNear(int tag, Vector2 shift) => shift.Length() <= MostAway * _places[tag].Height;

    // Whether a tag moved so far would be clear of every other tag and every bubble.
    private bool IsClear(int tag, Vector2 shift)
    {
        var place = _places[tag].Moved(shift);
        for (var other = 0; other < _standingCount; other++)
        {
            if (other != tag && _markers[other] is not null && Touch(place, _places[other].Moved(_shifts[other])))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Touch(Rect first, Rect second) =>
        MathF.Min(first.Max.X, second.Max.X) - MathF.Max(first.Min.X, second.Min.X) + Gap > Settled
        && MathF.Min(first.Max.Y, second.Max.Y) - MathF.Max(first.Min.Y, second.Min.Y) + Gap > Settled;
}
