/*
 * Measures where the tutorial's overlay puts its hole, text and hand around a focused button. The
 * player is started by a field initialiser, so its canvas is there when the constructor adds the
 * 120-point button in the middle. Focus applies a style, lets the game run briefly and returns the
 * hole. The tests then compare the bounds of the text, or the fingertip, with the hole or the
 * button.
 */
namespace Runtime.Tests;

public sealed class FocusTests : IDisposable
{
    private const float TextOffset = 20;
    private const float Shift = 30;

    private static readonly Vector2 HoleOffset = new(0, 15);

    private readonly Player _player = Player.At(1, 2);
    private readonly Button _target;

    public FocusTests() => _target = Canvas.Current.Add(new Button("probe").Sized(120).At(Anchor.Center));

    public void Dispose() => _player.Dispose();

    // Each side's second offset moves the text along that side: right above the hole, left below it, down on its
    // left and up on its right. Centred text stands above the hole; text with no side keeps its place low on screen.
    [Theory]
    [InlineData(PositionType.Top, 0, -1, 1, 0)]
    [InlineData(PositionType.Bottom, 0, 1, -1, 0)]
    [InlineData(PositionType.Left, -1, 0, 0, 1)]
    [InlineData(PositionType.Right, 1, 0, 0, -1)]
    [InlineData(PositionType.Center, 0, -1, 0, 0)]
    public void Text_stands_beside_the_moved_hole_on_its_side_at_its_offsets(
        PositionType side,
        int awayX,
        int awayY,
        int alongX,
        int alongY
    )
    {
        var hole = Focus(
            new FocusStyle(LocalizeKeys.Ok, side)
            {
                HandPosition = PositionType.No,
                PositionOffset = HoleOffset,
                TextOffset = TextOffset,
                SecondAxisTextOffset = Shift,
            }
        );
        // The hole is 60 points larger than the button in all, 30 on each side, so 120 becomes
        // 180, and its centre moves with the offset.
        Assert.Equal(Rect.Around(_target.Center + HoleOffset, _target.Size + new Vector2(60)), hole);

        var (bubble, away) = (_player.Find("guide/text").Bounds, new Vector2(awayX, awayY));
        // A side towards negative coordinates is measured from the text's far edge to the hole's
        // near one, otherwise from the hole to the text. For Top this is hole.Min - bubble.Max,
        // whose Y must be 20.
        var gap = away.X + away.Y < 0 ? hole.Min - bubble.Max : bubble.Min - hole.Max;
        Assert.Equal(TextOffset, Vector2.Dot(gap, Vector2.Abs(away)), 1f);
        var along = new Vector2(alongX, alongY);
        // Keeps the axis the text does not stand on. For Top it is (1, 0), so the text's centre
        // must lie 30 to the right of the hole's.
        var across = Vector2.One - Vector2.Abs(away);
        Assert.Equal(Shift * along * across, (bubble.Center - hole.Center) * across, new Near(1));
        Assert.False(_player.Sees("guide/glove"));
    }

    [Fact]
    public void Text_with_no_side_stays_low_in_the_middle_and_shows_no_hand()
    {
        Focus(new FocusStyle(LocalizeKeys.Ok, PositionType.No));
        var bubble = _player.Find("guide/text").Bounds;
        Assert.Equal(Canvas.Current.Size.X / 2, bubble.Center.X, 1f);
        Assert.True(bubble.Min.Y > _target.Bounds.Max.Y);
        Assert.False(_player.Sees("guide/glove"));
    }

    // The fingertip rests inside the target towards the hand's side, or on its middle from below, and pokes away.
    [Theory]
    [InlineData(PositionType.Top, 0, -1, 20)]
    [InlineData(PositionType.Bottom, 0, 1, 20)]
    [InlineData(PositionType.Left, -1, 0, 20)]
    [InlineData(PositionType.Right, 1, 0, 20)]
    [InlineData(PositionType.Center, 0, 1, 0)]
    public void The_hand_points_from_its_own_side_moved_by_its_offset(
        PositionType side,
        int awayX,
        int awayY,
        float rest
    )
    {
        var offset = new Vector2(10, -10);
        Focus(new FocusStyle(null, PositionType.Top) { HandPosition = side, HandOffset = offset });
        var guide = _player.Tutorial.Guide;
        Assert.True(_player.Sees("guide/glove"));
        Assert.Same(_target, guide.Target);

        // Taking the offset off again leaves the position the side alone gives, so the same ranges
        // hold for any offset.
        var fromMiddle = guide.Fingertip - offset - _target.Center;
        var away = new Vector2(awayX, awayY);
        // The upper bound starts from 60, half the button, and allows 26 points beyond its edge.
        Assert.InRange(Vector2.Dot(fromMiddle, away), rest, 60 + 26);
        Assert.Equal(0, Vector2.Dot(fromMiddle, Vector2.One - Vector2.Abs(away)), 1f);
    }

    /// <summary>
    /// The hole is read after 0.6 seconds of play, not straight after the call, and the target is
    /// checked first so that the bounds belong to this button.
    /// </summary>
    private Rect Focus(FocusStyle style)
    {
        _player.Tutorial.Overlay.FocusOnTarget(_target, style);
        _player.Wait(0.6f);
        Assert.Same(_target, _player.Tutorial.Overlay.Target);
        return _player.Tutorial.Overlay.HoleBounds;
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash code, and a constant
        /// is the simple way to ensure it.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
