namespace Runtime.UI;

/// <summary>What a thing on screen is, as a piece to place or a sight to keep in view; a piece keeps off the kinds in
/// its <see cref="Piece.Sees"/>.</summary>
[Flags]
public enum Kind : ushort
{
    Control = 1,
    Bar = 2,
    Figure = 4,
    Caption = 8,
    Crate = 16,
    Talked = 32,
    Tag = 64,
    Bubble = 128,
    Ring = 256,
    Lying = 512,
    Amount = 1024,

    // The way of a piece gliding to a new place, from where it is drawn to where it goes.
    Trail = 2048,
    Panel = 4096,
    Glove = 8192,
    Words = 16384,

    // Everything but the trails, which only what rises from below keeps off.
    Settled = 0xFFFF & ~Trail,
}

/// <summary>A box to keep in view, what it is, and how much that matters: one of infinite weight is never given up.</summary>
public readonly record struct Sight(Rect Box, Kind Kind, float Weight = float.PositiveInfinity);

/// <summary>What becomes of a piece that no way finds room for: it stays where it would sit and says so; it is not
/// drawn this frame, and nothing keeps off it; or it goes for good, and the same.</summary>
public enum Fate : byte
{
    Stays,
    Waits,
    Goes,
}

/// <summary>
/// How a piece may move besides staying where its turn puts it: whether it holds a place it stepped aside to while that
/// still fits (<see cref="SceneLayout"/>), settles (takes a changed scene only once it has held a frame, so that what
/// springs up and goes at once does not move it), glides to a new place rather than leap there, and waits to appear where it
/// would spring up over a piece gliding out of its way.
/// </summary>
[Flags]
public enum PieceFlags : byte
{
    None = 0,
    Holds = 1,
    Glides = 2,
    Appears = 4,
    Settles = 8,
}

/// <summary>
/// One way a piece may take, tried in turn: its rules; whether it may stray from what reads as its owner's; whether it
/// goes only straight across or up and down from the wish; whether it pushes the lighter pieces in its way as far as
/// they must go rather than only within their reach; whether it may stand close to its like (<see cref="Piece.Apart"/>);
/// a wish of its own (the piece's where none); and, for a piece placed after the pass, the rooms it may stand in (a run of
/// <see cref="Rooms"/> of its asker's rooms from this index; the window where none), what taking
/// it gives up of itself, a box of its own to keep off, its rank (a higher one only where no lower finds a place),
/// what it means to the one who asked, and the least weight of sight that it never gives up. Of two ways that give up
/// as much, one that is <see cref="ByCover"/> ranks before another where the sights it lies over cover less of it; and
/// a sight that holds the whole of a way's box and its <see cref="Ground"/> point, as the card under a glove that
/// points across it, is what that way stands on, and not counted against it.
/// </summary>
public readonly record struct PieceWay(
    PlacementRules Rules,
    bool Strays = false,
    bool Straight = false,
    bool Pushes = false,
    bool Close = false,
    Rect? Wish = null,
    int Room = -1,
    float GivesUp = 0,
    Rect? Own = null,
    int Rank = 0,
    int Tag = 0,
    int Rooms = 1,
    float Holds = float.PositiveInfinity,
    bool ByCover = false,
    Vector2? Ground = null
);

/// <summary>
/// One thing to place: what it is known by from frame to frame and what it is, where it would sit, how much it matters
/// (the heaviest are placed first), how it moves in its own turn, its ways to try in turn (none: its own turn alone),
/// the kinds it keeps off, how far it steps aside each way for a heavier one (none: the heavier do not see it), whose it
/// must read as, what becomes of it where no place is clear, how far it keeps from its like up and down, where it is
/// drawn now where that is not its wish (as a bubble springing up), how it moves, and the group it is placed with:
/// pieces of one weight that name one group take their ways together (<see cref="SceneLayout"/>).
/// </summary>
public readonly record struct Piece(
    object Key,
    Kind Is,
    Rect Wish,
    float Weight,
    PlacementRules Rules,
    ReadOnlyMemory<PieceWay> Ways = default,
    Kind Sees = Kind.Settled,
    Edges Yield = default,
    Owner Owner = default,
    Fate Fate = Fate.Stays,
    Edges Apart = default,
    Rect? Drawn = null,
    PieceFlags Flags = PieceFlags.Holds,
    object? Group = null
);

/// <summary>
/// Where a piece stands, where it is drawn on its way there, whether that is clear of all it keeps off, what becomes of
/// it this frame, the way it took (-1: none, or its own turn), and the heaviest sight that it lies over. A piece that
/// waited to appear and may now shows so in <see cref="Appears"/>.
/// </summary>
public readonly record struct Answer(
    Rect Box,
    Rect Drawn,
    bool IsClear,
    Fate Fate = Fate.Stays,
    int Way = -1,
    float GaveUp = float.PositiveInfinity,
    bool Appears = false
);

/// <summary>
/// Where a thing reads as its owner's: the point of its box at <see cref="Point"/> from the box's corner stands nearer
/// its owner's point, <see cref="At"/>, than any other of its kind (<see cref="Others"/>, among which the owner's own
/// does not count) by <see cref="Margin"/>, as a tag by its own stall or a bubble's tail by its own guest's head; or,
/// for a thing that may shrink, the point of its box at <see cref="Of"/>, wherever the box stands and at any size, no
/// further from its owner's than <see cref="Within"/> of the box's height, as a bubble's tail near its guest's head.
/// One with no others allows every place.
/// </summary>
public readonly record struct Owner(
    Vector2 Point,
    Vector2 At,
    ReadOnlyMemory<Vector2> Others,
    float Margin,
    Anchor? Of = null,
    float Within = float.PositiveInfinity
)
{
    public bool IsNone => Others.IsEmpty;

    /// <summary>Whether a box placed there reads as the owner's.</summary>
    public bool Allows(Rect box)
    {
        if (IsNone)
        {
            return true;
        }

        var point = Of is { } of ? box.PointAt(of) : box.Min + Point;
        var own = Vector2.Distance(point, At) + Margin;
        if (own - Margin > Within * box.Height + Placement.Rounding)
        {
            return false;
        }

        foreach (var other in Others.Span)
        {
            if (other != At && Vector2.Distance(point, other) < own)
            {
                return false;
            }
        }

        return true;
    }
}

/// <summary>How a thing to be placed may move: see <see cref="Placement.Nearest"/>.</summary>
public readonly record struct PlacementRules()
{
    /// <summary>How far it keeps from each box that must stay in sight.</summary>
    public float Gap { get; init; }

    /// <summary>The least share of its size that it may shrink to, about <see cref="Anchor"/>: 1 keeps it whole.</summary>
    public float LeastShare { get; init; } = 1;

    /// <summary>The point that it hangs from: it shrinks about it, and its move is measured there.</summary>
    public Anchor Anchor { get; init; } = Anchor.Center;

    /// <summary>How far it may go each way from its wish; anywhere in the room unless given.</summary>
    public Edges Reach { get; init; } = new(float.PositiveInfinity);

    /// <summary>What a unit up and a unit down cost, beside a unit across.</summary>
    public float UpCost { get; init; } = 1;

    public float DownCost { get; init; } = 1;

    /// <summary>What shrinking to nothing costs, in units of move.</summary>
    public float ShrinkCost { get; init; } = 2000;

    /// <summary>These rules with each that is not a number, or out of its range, put back to its usual value.</summary>
    public PlacementRules Sane() =>
        this with
        {
            Gap = float.IsFinite(Gap) && Gap >= 0 ? Gap : 0,
            LeastShare = LeastShare is > 0 and <= 1 ? LeastShare : 1,
            Anchor = new Anchor(Scalar.Clamp01(Anchor.Fraction.X), Scalar.Clamp01(Anchor.Fraction.Y)),
            Reach = new Edges(Far(Reach.Left), Far(Reach.Top), Far(Reach.Right), Far(Reach.Bottom)),
            UpCost = Cost(UpCost),
            DownCost = Cost(DownCost),
            ShrinkCost = float.IsFinite(ShrinkCost) && ShrinkCost >= 0 ? ShrinkCost : 2000,
        };

    private static float Far(float reach) => float.IsNaN(reach) ? float.PositiveInfinity : reach;

    private static float Cost(float cost) => float.IsFinite(cost) && cost >= 0 ? cost : 1;
}
