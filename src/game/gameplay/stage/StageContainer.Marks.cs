using System.Runtime.CompilerServices;

namespace Runtime.Gameplay;

// What the camera keeps clear of the interface over the stage.
public sealed partial class StageContainer
{
    // A guest's bubble over the head of a guest who stands where guests order, as it stands at the distance where
    // markers have their own size: of two dishes, and of four over a car, whose drivers order more.
    private const float HeadTop = 1.9f;
    private static readonly Vector2 OrderBubble = new(200, 126);
    private static readonly Vector2 CarBubble = new(380, 126);

    // Parts lower than this are a guest's shadow on the ground, not the figure.
    private const float FlatHeight = 0.05f;

    // A tag draws its star, its arrow and its icons a little past its own box.
    private const float TagReach = 16;

    // Reused by each look, which the camera takes whenever the interface over the stage changes.
    private readonly List<GuestPlace> _markedPlaces = [];
    private readonly List<GuestVehicle> _markedVehicles = [];
    private readonly List<Vector3> _markedSeats = [];
    private readonly List<Stall> _markedStalls = [];
    private readonly List<SolidBox> _markedBodies = [];
    private readonly List<MeshView> _bodyViews = [];
    private readonly List<(Node Model, Extent Box)> _bodyModels = [];
    private FigureBand[]? _guestFigure;

    // A guest is kept clear as this many bands of equal height, each as wide as the widest look is at that height: the
    // legs, the arms, the head and the hat's brim. One box round it all would hold the camera back for air beside the
    // legs and over the shoulders.
    private const int FigureBands = 6;

    // The height of the slices in which a look's width is measured, in units.
    private const float FigureSlice = 0.05f;

    /// <summary>
    /// A guest on foot as drawn, from feet to head, in units: as wide at each height as the widest of the looks that
    /// walk to this stage's places is there, hair, hats and all, at rest, in bands stacked to the tallest. One in a full
    /// queue is seen as much as one served.
    /// </summary>
    public ReadOnlySpan<FigureBand> GuestFigure => _guestFigure ??= MeasureGuests();

    /// <summary>
    /// The bubbles over every place where guests order, bought or not, the guests who stand there and in every place of
    /// the queues behind them, every model of every stall, bought or not, and the tags of those that show one, and a crate
    /// on every spot where one is still to come to be tapped.
    /// </summary>
    public void CollectMarks(List<StageMark> marks)
    {
        _markedPlaces.Clear();
        Node.CollectBelow(_markedPlaces, includeInactive: true);
        foreach (var place in _markedPlaces)
        {
            var isCar = place is CarWaitingPoint || place is ReceiveOrderPoint { IsDrive: true };
            if (place is ReceiveOrderPoint or CarWaitingPoint)
            {
                marks.Add(Bubble(place.Node.Position, isCar ? CarBubble : OrderBubble));
            }

            if (place is WaitingReceiveOrderPoint || place is ReceiveOrderPoint && !isCar)
            {
                marks.Add(StageMark.Figure(place.Node.Position, _guestFigure ??= MeasureGuests()));
            }
        }

        _markedVehicles.Clear();
        Node.CollectBelow(_markedVehicles, includeInactive: true);
        foreach (var vehicle in _markedVehicles)
        {
            _markedSeats.Clear();
            vehicle.CollectSeatsAtStop(_markedSeats);
            foreach (var seat in _markedSeats)
            {
                marks.Add(Bubble(seat, OrderBubble));
            }
        }

        _markedStalls.Clear();
        Node.CollectBelow(_markedStalls);
        foreach (var stall in _markedStalls)
        {
            _markedBodies.Clear();
            CollectBody(stall, _markedBodies);
            foreach (var body in _markedBodies)
            {
                marks.Add(StageMark.Solid(body));
            }

            if (stall.Tag is { IsActiveInScene: true } tag && tag.FindAbove<WorldPanel>() is { } panel)
            {
                marks.Add(new StageMark(panel.Position, tag.Size + new Vector2(2 * TagReach), new Vector2(0.5f)));
            }
        }

        // A crate is tapped where it stands, so a spot that holds none yet is kept in sight as one that does. One whose
        // crate is opened asks nothing more of the framing: a market that is all open frames as one without crates.
        for (var i = 0; i < CrateSpots.Count; i++)
        {
            if (CrateSpots[i].IsToCome())
            {
                marks.Add(StageMark.Standing(CrateSpots[i].Position, new Vector2(StageObjectTemplates.CrateSize)));
            }
        }
    }

    /// <summary>
    /// Adds to a list the box round each model of a stall as it stands between its motions, in the world: its counter
    /// and furnishings, or its plot while it is for sale, and each machine shown on it. What lies flat, a rug or a
    /// shadow, is ground, which may run under a button as the floors do.
    /// </summary>
    public void CollectBody(Stall stall, List<SolidBox> body)
    {
        _bodyViews.Clear();
        _bodyModels.Clear();
        stall.Node.CollectBelow(_bodyViews);
        foreach (var view in _bodyViews)
        {
            var model = view.Node;
            while (model.Parent is { } parent && parent != stall.Node && model.Find<StallMachine>() is null)
            {
                model = parent;
            }

            var place = Animator.RestWorldMatrix(view.Node, stall.Node);
            var index = _bodyModels.Count - 1;
            while (index >= 0 && _bodyModels[index].Model != model)
            {
                index--;
            }

            var box = index < 0 ? Extent.Empty : _bodyModels[index].Box;
            foreach (var part in view.Mesh is { } mesh ? mesh.Parts : [])
            {
                box = part.Transformed(place) is { Size.Y: >= FlatHeight } standing ? box.Including(standing) : box;
            }

            if (index < 0)
            {
                _bodyModels.Add((model, box));
            }
            else
            {
                _bodyModels[index] = (model, box);
            }
        }

        foreach (var (_, box) in _bodyModels)
        {
            if (!box.IsEmpty)
            {
                body.Add(SolidBox.Of(box, Matrix4x4.Identity));
            }
        }

        _bodyViews.Clear();
    }

    /// <summary>The least share of its own size that a guest's bubble drawn at that scale shrinks to.</summary>
    public float LeastBubbleShare(float scale) => BubbleRoom.LeastShareOf(GuestUI.CountSize * scale);

    // Any guest may come as a VIP, whose look is the VIP's own.
    private FigureBand[] MeasureGuests()
    {
        var looks = new List<GuestLook> { Drawn(PrefabKeys.VipGuest) };
        foreach (var start in Node.FindAllBelow<GuestMoveStartPoint>(includeInactive: true))
        {
            foreach (var template in start.PrefabNames.Append(start.GuestCommonName))
            {
                if (template is not null)
                {
                    looks.Add(Drawn(template));
                }
            }
        }

        return GuestLook.Bands(looks, FigureBands);
    }

    /// <summary>
    /// A guest's look standing at rest, measured across and up: at each height, twice the farthest that its parts
    /// reach to either side of the line through its feet, an arm, a hat's brim or the hair over the ears; and the top of
    /// its hair or hat. A look that mixes heads and bodies is measured with all of them, so it holds the widest that it
    /// may wear. Its width is taken side to side, as the camera sees most guests: a round brim reaches as far to the
    /// front, and what reaches farther that way, skis or a rod, lies low or thin.
    /// </summary>
    public static GuestLook Drawn(string template) =>
        AssetCatalog.Current.Cached(
            $"drawn guest {template}",
            () =>
            {
                var model = StageArt.CreateFor(template);
                var look = new GuestLook(FigureSlice);
                foreach (var view in model.FindAllBelow<MeshView>(includeInactive: true))
                {
                    if (view.Mesh is not { } mesh)
                    {
                        continue;
                    }

                    var place = Animator.RestWorldMatrix(view.Node, model);
                    foreach (var chunk in mesh.Build().Chunks)
                    {
                        if (chunk.Extent.IsEmpty || chunk.Extent.Transformed(place).Size.Y < FlatHeight)
                        {
                            continue;
                        }

                        for (var i = 0; i + 2 < chunk.Indices.Length; i += 3)
                        {
                            look.Add(
                                Vector3.Transform(chunk.Vertices[chunk.Indices[i]].Position, place),
                                Vector3.Transform(chunk.Vertices[chunk.Indices[i + 1]].Position, place),
                                Vector3.Transform(chunk.Vertices[chunk.Indices[i + 2]].Position, place)
                            );
                        }
                    }
                }

                return look;
            }
        );

    private static StageMark Bubble(Vector3 feet, Vector2 size) =>
        new(feet + Vector3.UnitY * HeadTop, size, new Vector2(0.5f, 1));
}
