namespace Runtime.Core;

/// <summary>
/// How far round a short picture sees a stage whose guests stand so close on it that their bubbles would wait unseen.
/// Where a row of guests runs up the picture, each head stands under the next, and on a short canvas a bubble shrinks
/// no smaller than keeps its count readable: a size in the canvas's units, however near the camera comes, so that a
/// nearer camera draws the heads and the bubbles apart at the same pace and gains them no room. A bubble that meets its
/// neighbour's stands aside of its guest's head instead, by no more than half its height: heads that stand that far
/// apart across the picture, and a little more, hold their bubbles up beside each other. A turn of the stage tilts the
/// row across.
/// </summary>
/// <remarks>
/// The turn is the least, within <see cref="Most"/> degrees either way, under which every two guests whose bubbles
/// would meet up the picture at their least size stand so far apart across it; none where the stage's own view has them
/// so already, or where no turn within the range does. A market seen much further round than that is no longer the one
/// its player knows, and its stalls' rows cross the picture's diagonal, where the tags crowd. It is judged once for a stage at a size, from where the framing
/// stands the guests' heads there, and without the interface over the stage, so that a button that comes and goes
/// never swings the market round.
/// </remarks>
public static class QueueTurn
{
    /// <summary>How far round, in degrees, a stage may be turned either way.</summary>
    public const float Most = 20;

    private const float Step = 5;

    // How far past half a bubble's least height, in canvas units, two heads must stand apart across the picture: a
    // little, so that guests who only just part do not swap between a bubble aside and one that waits as they move.
    private const float Clear = 3;

    // Canvas units that two bubbles keep free between them.
    private const float Gap = 4;

    // The most guests' bubbles that the turn is judged from; a stage with more judges from the first of them.
    private const int MostBubbles = 64;

    /// <summary>
    /// The turn, in degrees, to add to the yaw that the framing gives the stage on <paramref name="canvas"/>: none but
    /// on a landscape canvas no taller than <paramref name="shortest"/>, the least height of a wide canvas, where the
    /// bubbles keep a least size of their own. A canvas that has shrunk to that height, as a small 4:3 window's has, is
    /// as short as it gets: its least text holds its bubbles as on a shorter one.
    /// </summary>
    public static float Judge(
        Camera camera,
        ICameraStage stage,
        Vector3 focus,
        CameraView own,
        Vector2 canvas,
        float shortest,
        float leastText,
        ReadOnlySpan<StageMark> marks
    )
    {
        if (canvas.X <= canvas.Y || canvas.Y > shortest)
        {
            return 0;
        }

        // Where the canvas's least text holds the bubbles larger than their own size, as on a canvas of many units to
        // a pixel, a row that no turn parts at that size is judged again at their own size: a bubble stands aside of
        // its guest's head by half its height, the further for being held larger, so that heads that far apart hold
        // the larger bubbles up beside each other too.
        var judging = new Judging(camera, stage, focus, own, canvas, leastText, marks);
        Span<(Vector2 Head, float Least)> bubbles = stackalloc (Vector2, float)[MostBubbles];
        var sizes =
            leastText > StageLens.MarkerText ? (ReadOnlySpan<float>)[leastText, StageLens.MarkerText] : [leastText];
        foreach (var held in sizes)
        {
            if (judging.Room(0, held, bubbles) >= Clear)
            {
                return 0;
            }

            for (var turn = Step; turn <= Most + 1e-3f; turn += Step)
            {
                var (left, right) = (judging.Room(-turn, held, bubbles), judging.Room(turn, held, bubbles));
                if (MathF.Max(left, right) >= Clear)
                {
                    return left >= right ? -turn : turn;
                }
            }
        }

        return 0;
    }

    private readonly ref struct Judging(
        Camera camera,
        ICameraStage stage,
        Vector3 focus,
        CameraView own,
        Vector2 canvas,
        float leastText,
        ReadOnlySpan<StageMark> marks
    )
    {
        private readonly ReadOnlySpan<StageMark> _marks = marks;

        /// <summary>
        /// How far apart across the picture, past half a bubble's least height, the two guests stand whose bubbles would
        /// meet up it at their least size, under a turn, framed as the stage is framed at that turn: less than
        /// <see cref="Clear"/> where they crowd. The bubbles are as tall as the canvas's least text holds them, but no
        /// taller than <paramref name="held"/> would.
        /// </summary>
        public float Room(float turn, float held, Span<(Vector2 Head, float Least)> bubbles)
        {
            var (scale, at, yaw, pitch) = StageFraming.Fit(
                camera,
                stage,
                focus,
                own,
                canvas,
                out _,
                out _,
                centred: true,
                turn
            );
            var view = new CameraView(yaw, pitch, own.Distance * scale);
            var (lens, heldAt) = (
                new StageLens(camera, view, canvas, leastText),
                new StageLens(camera, view, canvas, held)
            );
            var count = 0;
            foreach (var mark in _marks)
            {
                if (
                    IsBubble(mark)
                    && count < bubbles.Length
                    && lens.Project(mark.Point, at, view.Distance) is { } head
                    && heldAt.Project(mark.Point, at, view.Distance) is { } drawn
                )
                {
                    bubbles[count++] = (head.Point, mark.Size.Y * drawn.Scale * stage.LeastBubbleShare(head.Scale));
                }
            }

            var room = float.PositiveInfinity;
            for (var i = 0; i < count; i++)
            {
                for (var j = i + 1; j < count; j++)
                {
                    var tall = MathF.Max(bubbles[i].Least, bubbles[j].Least);
                    var apart = Vector2.Abs(bubbles[i].Head - bubbles[j].Head);
                    if (apart.Y < tall + Gap)
                    {
                        room = MathF.Min(room, apart.X - tall / 2);
                    }
                }
            }

            return room;
        }
    }

    // A guest's bubble stands on its guest's head by the middle of its foot, where a stall's tag stands on its middle.
    private static bool IsBubble(in StageMark mark) => !mark.IsFigure && mark.Pivot == new Vector2(0.5f, 1);
}
