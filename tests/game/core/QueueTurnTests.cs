namespace Runtime.Tests;

/// <summary>
/// Four guests waiting side by side at a counter, their bubbles over their heads, seen as a short wide window sees a
/// market whose counter runs up the picture and leans a little across it: each head stands under the next, closer than
/// a bubble at its least size is tall. A small turn of the stage tilts the row further across, until the heads stand
/// apart by as much as a bubble may stand aside; where the row already stands so, where no small turn does it, or where
/// the canvas is tall enough for bubbles to shrink with the stage, the stage keeps its own view.
/// </summary>
public sealed class QueueTurnTests
{
    private static readonly Vector2 Short = new(2184, 1228);
    private const float Shortest = 1440;
    private const float LeastText = 24;
    private static readonly CameraView View = new(Yaw: 0, Pitch: 50, Distance: 42);
    private static readonly Vector2 Bubble = new(200, 126);

    // The share of their size that the fixture's bubbles shrink to, and the height that gives them on the canvas at
    // their least, where the least text holds them larger than their own size.
    private const float LeastShare = 0.55f;
    private static float LeastHeight => Bubble.Y * (LeastText / 26) * LeastShare;

    // A row that leans one way across the picture turns on that way, whichever it is, on a canvas shorter than the
    // least height of a wide one or shrunk to it, as a small 4:3 window's is, with the least text that window holds.
    [Theory]
    [InlineData(2184f, 1228f, 24f, 0.2f, -1)]
    [InlineData(2184f, 1228f, 24f, -0.2f, 1)]
    [InlineData(1920f, 1440f, 30f, 0.2f, -1)]
    [InlineData(1960f, 1470f, 30f, 0.2f, 0)]
    [InlineData(1080f, 1920f, 24f, 0.2f, 0)]
    public void A_row_that_runs_up_a_short_picture_is_turned_only_there(
        float width,
        float height,
        float leastText,
        float lean,
        int way
    )
    {
        var stage = new Stage(Row(new Vector3(lean, 0, 1), gap: 1.5f));

        var turn = Judge(stage, new Vector2(width, height), leastText);

        Assert.Equal(way, MathF.Sign(turn));
        Assert.InRange(MathF.Abs(turn), 0, QueueTurn.Most);
    }

    // Turned, the row's heads stand apart across the picture by half a bubble's least height, where the stage's own
    // view has them nearly one over the next.
    [Fact]
    public void The_turn_parts_the_heads_across_the_picture()
    {
        var stage = new Stage(Row(new Vector3(0.2f, 0, 1), gap: 1.5f));
        var turn = Judge(stage, Short);

        var (own, turned) = (Across(stage, 0), Across(stage, turn));

        Assert.True(own < LeastHeight / 2, $"The heads stand {own:0} apart across in the stage's own view.");
        Assert.True(turned >= LeastHeight / 2, $"Turned {turn}°, the heads stand {turned:0} apart across.");
    }

    // A row across the picture, or one so long that its heads stand apart up it, asks for no turn; nor does one that
    // runs straight up it, which no turn within the range leans far enough: a turn that gains its guests nothing would
    // only turn the market round for no one.
    [Theory]
    [InlineData(1f, 0f, 1.8f)]
    [InlineData(0f, 1f, 3f)]
    [InlineData(0f, 1f, 1.5f)]
    public void A_row_that_no_small_turn_helps_keeps_its_own_view(float x, float z, float gap) =>
        Assert.Equal(0, Judge(new Stage(Row(new Vector3(x, 0, z), gap)), Short));

    private static float Judge(Stage stage, Vector2 canvas, float leastText = LeastText) =>
        QueueTurn.Judge(new Camera(), stage, Vector3.Zero, View, canvas, Shortest, leastText, stage.Marks);

    // On a canvas of many units to a pixel the least text holds the bubbles larger than their own size, and no turn
    // within the range parts the heads by half of that larger height; a row that a turn parts at the bubbles' own size
    // is turned as far there all the same, rather than left with every other bubble waiting.
    [Theory]
    [InlineData(30f)]
    [InlineData(36f)]
    public void A_row_is_turned_as_at_its_bubbles_own_size_where_the_least_text_holds_them_larger(float leastText)
    {
        var stage = new Stage(Row(new Vector3(0.15f, 0, 1), gap: 1.8f));

        var atOwnSize = Judge(stage, Short, leastText: 26);

        Assert.NotEqual(0, atOwnSize);
        Assert.Equal(atOwnSize, Judge(stage, Short, leastText));
    }

    private static StageMark[] Row(Vector3 along, float gap) =>
        [
            .. Enumerable
                .Range(0, 4)
                .Select(i => new StageMark(
                    Vector3.Normalize(along) * (i - 1.5f) * gap + Vector3.UnitY * 1.9f,
                    Bubble,
                    new(0.5f, 1)
                )),
        ];

    // How far apart across the picture, in canvas units, the closest two heads stand, framed at a turn as the camera
    // frames the stage.
    private static float Across(Stage stage, float turn)
    {
        var camera = new Camera();
        var (scale, focus, yaw, pitch) = StageFraming.Fit(
            camera,
            stage,
            Vector3.Zero,
            View,
            Short,
            out _,
            out _,
            centred: true,
            turn
        );
        var rotation = Rotations.FromAngles(pitch, yaw);
        var (right, forward) = (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        var wide = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2) * Short.X / Short.Y;
        var heads = stage
            .Marks.Select(mark => mark.Point - focus)
            .Select(at => Vector3.Dot(at, right) / ((Vector3.Dot(at, forward) + View.Distance * scale) * wide))
            .Select(x => x * Short.X / 2)
            .ToArray();
        return heads.Zip(heads.Skip(1), (a, b) => MathF.Abs(a - b)).Min();
    }

    private sealed class Stage(StageMark[] marks) : ICameraStage
    {
        public StageMark[] Marks { get; } = marks;

        public Node CenterViewPoint { get; } = new();

        public PanBounds? BoundMap => null;

        public bool AllowRotate => false;

        public CameraView? StartView => null;

        // The row's counter, and the stalls to each side of it.
        public IReadOnlyList<Vector3> PlayArea { get; } = Around(marks);

        public float LeastBubbleShare(float scale) => LeastShare;

        private static Vector3[] Around(StageMark[] marks)
        {
            var (low, high) = (marks.Min(mark => mark.Point.X) - 2.5f, marks.Max(mark => mark.Point.X) + 2.5f);
            var (near, far) = (marks.Min(mark => mark.Point.Z) - 0.5f, marks.Max(mark => mark.Point.Z) + 0.5f);
            return [new(low, 0, near), new(high, 0, near), new(low, 0, far), new(high, 0, far)];
        }
    }
}
