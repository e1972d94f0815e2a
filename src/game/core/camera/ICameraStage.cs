namespace Runtime.Core;

/// <summary>What the camera needs to know about a stage.</summary>
public interface ICameraStage
{
    /// <summary>Where the camera looks at first, and again whenever the view is reset.</summary>
    Node CenterViewPoint { get; }

    /// <summary>How far the player may pan; without it there is no limit.</summary>
    PanBounds? BoundMap { get; }

    bool AllowRotate { get; }

    /// <summary>Where on the ground stands all that can be bought and served at: the camera keeps it in view.</summary>
    IReadOnlyList<Vector3> PlayArea => [];

    /// <summary>
    /// The corners on the ground of the decks and floors that the market stands on: the camera keeps those it shows
    /// from under the header's and the dock's boxes, so that no button stands on a deck's corner.
    /// </summary>
    IReadOnlyList<Vector3> FloorCorners => [];

    /// <summary>
    /// Adds the markers over the stage that the player must read, which the camera keeps clear of the interface, to a
    /// list that the caller reuses.
    /// </summary>
    void CollectMarks(List<StageMark> marks) { }

    /// <summary>
    /// A number that changes whenever a marker of <see cref="CollectMarks"/> comes, goes or takes another shape, as a
    /// crate is opened or a stall's tag is shown, hidden or turns from its offer to its level: the stage is framed anew
    /// when it changes, so that it frames as it would if opened with those markers.
    /// </summary>
    int MarkState => 0;

    /// <summary>
    /// The share of the stage's crate spots (a stall's machine, a newcomer, a place for guests) whose crate is still to
    /// come for the player to open, from 0 for a market all open to 1 for one not begun: a wide window frames a market
    /// the less near the more of it is still to come (see <see cref="StageFraming.Fit"/>).
    /// </summary>
    float ShareToCome => 0;

    /// <summary>
    /// The least share of its own size that a guest's bubble, drawn on the canvas at <paramref name="scale"/> times its
    /// own size, shrinks to for room beside its neighbours': one where bubbles never shrink.
    /// </summary>
    float LeastBubbleShare(float scale) => 1;

    /// <summary>The stage's own view, in place of <see cref="CameraView.Default"/>.</summary>
    CameraView? StartView { get; }
}

/// <summary>
/// A marker over the stage, flat on the screen: its point in the world, its size on the canvas at the distance where
/// markers have their own size, and which point of it stands on that point, as fractions of its width and height.
/// A figure that stands on the stage instead (<see cref="Standing"/>) has its size in units of the world, and is drawn
/// as large as its distance makes it, and may be shaped as <see cref="Bands"/> stacked in the box of its size
/// (<see cref="Figure"/>); so has a solid (<see cref="Solid"/>), a box of the world round its
/// <see cref="Point"/>, drawn as the box round its corners.
/// </summary>
public readonly record struct StageMark(
    Vector3 Point,
    Vector2 Size,
    Vector2 Pivot,
    bool IsFigure = false,
    SolidBox? Body = null,
    FigureBand[]? Bands = null
)
{
    /// <summary>A figure of <paramref name="size"/> (its width and height, in units) standing on <paramref name="feet"/>.</summary>
    public static StageMark Standing(Vector3 feet, Vector2 size) =>
        new(feet, size, new Vector2(0.5f, 1), IsFigure: true);

    /// <summary>
    /// A figure standing on <paramref name="feet"/> as its <paramref name="bands"/> stack from there, each as wide as
    /// the figure is at its height: the camera keeps each band clear, as a <see cref="Standing"/> figure of its own, so
    /// that the air beside the legs or over a round head may stand under a button.
    /// </summary>
    public static StageMark Figure(Vector3 feet, FigureBand[] bands)
    {
        var widest = 0f;
        foreach (var band in bands)
        {
            widest = MathF.Max(widest, band.Width);
        }

        return Standing(feet, new Vector2(widest, bands is [.., var top] ? top.Top : 0)) with
        {
            Bands = bands,
        };
    }

    /// <summary>A box of the world, as a stall's body is drawn: the camera keeps the whole of it clear.</summary>
    public static StageMark Solid(SolidBox body) =>
        new(body.Center, Vector2.Zero, new Vector2(0.5f), IsFigure: true, Body: body);
}

/// <summary>
/// A slice of a standing figure, from <paramref name="Bottom"/> to <paramref name="Top"/> over its feet, in units, and
/// as wide across as the figure is anywhere between: a guest is narrow at the legs and wide at the arms and the hat.
/// </summary>
public readonly record struct FigureBand(float Bottom, float Top, float Width);

/// <summary>A box in the world: its centre and half of each of its edges, turned as it stands.</summary>
public readonly record struct SolidBox(Vector3 Center, Vector3 HalfX, Vector3 HalfY, Vector3 HalfZ)
{
    /// <summary>A box of a node's own space, placed in the world by <paramref name="world"/>.</summary>
    public static SolidBox Of(in Extent box, in Matrix4x4 world)
    {
        var half = box.Size / 2;
        return new SolidBox(
            Vector3.Transform(box.Center, world),
            Vector3.TransformNormal(Vector3.UnitX * half.X, world),
            Vector3.TransformNormal(Vector3.UnitY * half.Y, world),
            Vector3.TransformNormal(Vector3.UnitZ * half.Z, world)
        );
    }

    /// <summary>One of its eight corners, by the bits of <paramref name="corner"/>: X, Y, then Z.</summary>
    public Vector3 Corner(int corner) =>
        Center
        + HalfX * ((corner & 1) * 2 - 1)
        + HalfY * ((corner >> 1 & 1) * 2 - 1)
        + HalfZ * ((corner >> 2 & 1) * 2 - 1);
}

/// <summary>How the camera stands to the point it looks at. Angles are degrees; a positive pitch looks down.</summary>
public readonly record struct CameraView(float Yaw, float Pitch, float Distance)
{
    public static CameraView Default => new(Yaw: -20, Pitch: 50, Distance: 35);
}

/// <summary>A level rectangle in the world. <paramref name="Size"/> is its extent along X and along Z.</summary>
public readonly record struct PanBounds(Vector3 Center, Vector2 Size)
{
    public Vector3 Clamp(Vector3 point)
    {
        var reach = new Vector3(Size.X, 0, Size.Y) / 2;
        return Vector3.Clamp(point, Center - reach, Center + reach);
    }
}
