namespace Runtime.Gameplay;

/// <summary>
/// Keeps the stalls' tags clear of each other on screen. A tag stands at its stall's front at a size that keeps its
/// level readable, so where the camera shows stalls close together (a far view, a short window) neighbouring tags
/// would lie over each other's stars and arrows. After the camera has moved, every two tags that would touch are slid
/// apart, half the way each, along the axis on which they overlap least, until none touch.
/// </summary>
public sealed class StallTagLayout : Component, ILateFrameListener
{
    // Canvas units kept free between two tags.
    public const float Gap = 8;

    // Each round settles every pair that touches; a crowd pushed into its neighbours needs a few.
    private const int MostRounds = 16;

    private StallTag?[] _tags = [];
    private Rect[] _places = [];
    private Vector2[] _centers = [];
    private Vector2[] _shifts = [];

    void ILateFrameListener.OnLateFrame(float seconds)
    {
        var stalls = Node.Get<StageContainer>().Stalls;
        if (_tags.Length != stalls.Count)
        {
            (_tags, _places, _centers, _shifts) = (
                new StallTag?[stalls.Count],
                new Rect[stalls.Count],
                new Vector2[stalls.Count],
                new Vector2[stalls.Count]
            );
        }

        for (var i = 0; i < stalls.Count; i++)
        {
            var tag = stalls[i].Tag is { IsActiveInScene: true } shown ? shown : null;
            _tags[i] = tag;
            _shifts[i] = Vector2.Zero;
            if (tag is not null)
            {
                tag.Offset = Vector2.Zero;
                (_places[i], _centers[i]) = (tag.Footprint, tag.Center);
            }
        }

        for (var round = 0; round < MostRounds && SeparateOnce(); round++) { }

        for (var i = 0; i < stalls.Count; i++)
        {
            if (_tags[i] is { } tag && _shifts[i] != Vector2.Zero)
            {
                tag.Center = _centers[i] + _shifts[i];
            }
        }
    }

    /// <summary>Moves every two tags that touch apart; answers whether any did.</summary>
    private bool SeparateOnce()
    {
        var hasMoved = false;
        for (var i = 0; i < _tags.Length; i++)
        {
            for (var j = i + 1; j < _tags.Length && _tags[i] is not null; j++)
            {
                if (_tags[j] is null)
                {
                    continue;
                }

                var (first, second) = (_places[i].Moved(_shifts[i]), _places[j].Moved(_shifts[j]));
                var across = MathF.Min(first.Max.X, second.Max.X) - MathF.Max(first.Min.X, second.Min.X) + Gap;
                var down = MathF.Min(first.Max.Y, second.Max.Y) - MathF.Max(first.Min.Y, second.Min.Y) + Gap;
                if (across <= 0 || down <= 0)
                {
                    continue;
                }

                var half =
                    across <= down
                        ? new Vector2(first.Center.X <= second.Center.X ? across : -across, 0) / 2
                        : new Vector2(0, first.Center.Y <= second.Center.Y ? down : -down) / 2;
                _shifts[i] -= half;
                _shifts[j] += half;
                hasMoved = true;
            }
        }

        return hasMoved;
    }
}
