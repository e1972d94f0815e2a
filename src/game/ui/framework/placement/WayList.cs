using System.Runtime.InteropServices;

namespace Runtime.UI;

/// <summary>
/// The ways of one piece placed after the pass (<see cref="SceneLayout.PlaceAfter"/>), the most wanted first, each in
/// its own run of the rooms kept here, and what each means to its asker as its <see cref="PieceWay.Tag"/>. An asker
/// that weighs many ways, as a glove's poses or the places of its words beside each pose, writes them here and has
/// the layout choose among them. The lists and the store the layout is given are kept from one placing to the next,
/// so a placing allocates nothing once they have grown.
/// </summary>
public sealed class WayList
{
    private readonly List<PieceWay> _ways = [];
    private readonly List<Rect> _rooms = [];
    private PieceWay[] _store = new PieceWay[64];

    public int Count => _ways.Count;

    public PieceWay this[int index] => _ways[index];

    /// <summary>Forgets the ways of the last placing, and the rooms they stand in.</summary>
    public void Clear()
    {
        _ways.Clear();
        _rooms.Clear();
    }

    /// <summary>The rooms of a way, kept with those of the other ways of this placing.</summary>
    public (int First, int Count) Rooms(ReadOnlySpan<Rect> rooms)
    {
        _rooms.AddRange(rooms);
        return (_rooms.Count - rooms.Length, rooms.Length);
    }

    public void Add(in PieceWay way) => _ways.Add(way);

    /// <summary>One way that may move within its rules: its wish in a run of the rooms, and what it gives up and keeps off.</summary>
    public void Add(
        Rect wish,
        (int First, int Count) rooms,
        in PlacementRules rules,
        int tag,
        float givesUp = 0,
        Rect? own = null,
        float holds = float.PositiveInfinity,
        int rank = 0
    ) =>
        _ways.Add(
            new(
                rules,
                Wish: wish,
                Room: rooms.First,
                GivesUp: givesUp,
                Own: own,
                Rank: rank,
                Tag: tag,
                Rooms: rooms.Count,
                Holds: holds
            )
        );

    /// <summary>
    /// The layout's answer for a piece of this kind among these ways, its wish the first way's, against the asker's
    /// sights and the last pass's of the kinds it sees.
    /// </summary>
    public Answer Place(
        SceneLayout layout,
        object key,
        Kind kind,
        Rect room,
        ReadOnlySpan<Sight> sights,
        in PlacementRules rules = default
    )
    {
        var ways = CollectionsMarshal.AsSpan(_ways);
        if (_store.Length < ways.Length)
        {
            _store = new PieceWay[Math.Max(2 * _store.Length, ways.Length)];
        }

        ways.CopyTo(_store);
        var wish = ways.IsEmpty ? default : ways[0].Wish ?? default;
        var piece = new Piece(
            key,
            kind,
            wish,
            0,
            rules,
            _store.AsMemory(0, ways.Length),
            Kind.Talked,
            Flags: PieceFlags.None
        );
        return layout.PlaceAfter(piece, room, sights, CollectionsMarshal.AsSpan(_rooms));
    }

    /// <summary>
    /// The bands that the ways with this tag reach within their rooms, each with the size of its wish: wherever one of
    /// these leaves a place clear, the piece finds a place clear.
    /// </summary>
    public void Bands(int tag, List<(Vector2 Size, Rect Band)> into)
    {
        into.Clear();
        foreach (var way in CollectionsMarshal.AsSpan(_ways))
        {
            var (wish, moves) = (way.Wish ?? default, way.Rules.Reach);
            var band = new Rect(wish.Min - moves.TopLeft, wish.Max + moves.BottomRight);
            foreach (var room in way.Tag == tag ? CollectionsMarshal.AsSpan(_rooms).Slice(way.Room, way.Rooms) : [])
            {
                into.Add((wish.Size, band.Intersect(room)));
            }
        }
    }

    /// <summary>How far a way may move out from a side that lies this way, back towards it, and along it either way.</summary>
    public static Edges Out(Vector2 away, float outward, float back, float along) =>
        away switch
        {
            { X: < 0 } => new Edges(outward, along, back, along),
            { X: > 0 } => new Edges(back, along, outward, along),
            { Y: < 0 } => new Edges(along, outward, along, back),
            _ => new Edges(along, back, along, outward),
        };
}
