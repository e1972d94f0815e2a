using System.Runtime.CompilerServices;

namespace Runtime.Playtest;

/// <summary>
/// How a stage's market stands in the picture that a window opens on: the share of the band between the side columns
/// that it spans, the shares that it leaves free before it and after it, and which of its points, of the guests who
/// stand in its places or of the crates still to come to it lie off the picture or under the interface.
/// <see cref="Ground"/> is the share that the market's floors span, its empty plots and the room round its stalls
/// included, which is what a one-stall market fills a window with. <see cref="Facing"/> and <see cref="Turned"/> are
/// the shares of the picture's width that the framing finds its play area spans at a screen's usual shape in the
/// stage's own view and seen from its side, from which it judges whether a landscape window turns it.
/// <see cref="StallsBehind"/> names the stalls of which a model stands behind a side column or the row over the dock. <see cref="FloorsCovered"/> counts the points along the edges of its floors that lie under the side columns'
/// buttons, of <see cref="FloorPoints"/> on the picture. <see cref="Held"/> says what keeps the camera's framing from
/// bringing it nearer. <see cref="Drawn"/> is the share that the market spans as a player sees it: its play area, and
/// its stalls and counters as they are drawn, every point of their furnishings and machines that stands up from the
/// ground, each plot still for sale included; <see cref="DrawnBought"/> leaves the plots for sale out.
/// <see cref="InFront"/> tells how much of each working part scenery nearer the camera hides.
/// </summary>
public readonly record struct MarketSpan(
    float Share,
    float Before,
    float After,
    IReadOnlyList<string> Hidden,
    float Ground = 0,
    float Facing = 0,
    float Turned = 0,
    int FloorsCovered = 0,
    int FloorPoints = 0,
    FramingHold Held = FramingHold.Own,
    IReadOnlyList<int>? StallsBehind = null,
    float Drawn = 0,
    float DrawnBought = 0,
    IReadOnlyList<SceneryInFront.Part>? InFront = null
)
{
    // What lies flat, a rug or a shadow, is ground rather than a stall's model.
    private const float FlatHeight = 0.05f;

    // A model's points are the same at every size and for every stage it stands on, so each is built once.
    private static readonly ConditionalWeakTable<Mesh, MeshData> Built = [];

    // The points along each edge of a floor that are looked at, its corners among them.
    private const int AlongEdge = 4;

    public static MarketSpan Measure(StageFile stage, WindowSize size, int stallLevel = 50)
    {
        using var player = Open(stage.WorldId, stage.StageId, size, stallLevel);
        return Of(player.Host.Canvas, GameplayManager.Instance.StageContainer!);
    }

    /// <summary>
    /// Starts trading on a stage, every stall at a level, in the part of a window of this size that the game fills
    /// (a window wider than the widest shape keeps bars at its sides), once the camera has come to rest. Without its
    /// upgrades, its newcomers and the places that open in a crate are all still to come.
    /// </summary>
    public static Player Open(int world, int stage, WindowSize size, int stallLevel = 50, bool withUpgrades = true)
    {
        var player = StageShortcuts.StartTrading(
            world,
            stage,
            stallLevel,
            withUpgrades,
            setup: new PlayerSetup().InWindow(size)
        );
        try
        {
            player.FitWindow(size);
            player.DismissPopups();
            BuildModels(player);
            player.Wait(3);
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Builds the models of the scene, as a window builds every model it shows before it draws it. The game looks at
    /// what the camera sees by the models built: scenery that would hide the market fades then, as in a window.
    /// </summary>
    public static void BuildModels(Player player)
    {
        using var scope = player.Host.Enter();
        foreach (var view in player.Host.Scene.Running<MeshView>())
        {
            if (view.Mesh is { IsBuilt: false } mesh && view.Node.IsActiveInScene)
            {
                mesh.Build();
            }
        }
    }

    /// <summary>Measures the market on the canvas as it stands.</summary>
    public static MarketSpan Of(Canvas canvas, StageContainer stage)
    {
        var (offers, features) = (canvas.Find("home/offers")!, canvas.Find("home/features")!);
        var band = (Left: offers.Bounds.Max.X, Right: features.Bounds.Min.X);
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        var hidden = new List<string>();
        foreach (var point in stage.PlayArea)
        {
            var shown = canvas.FromWorld(point);
            (left, right) = (MathF.Min(left, shown.X), MathF.Max(right, shown.X));
            if (!Rect.OfSize(canvas.Size).Contains(shown))
            {
                hidden.Add($"{point.OnPlan()} off the picture at {shown:F0}");
            }
            else if (InputManager.Instance.IsCovered(new Rect(shown - Vector2.One, shown + Vector2.One)))
            {
                hidden.Add($"{point.OnPlan()} under the interface at {shown:F0}");
            }
        }

        foreach (var place in stage.Node.FindAllBelow<GuestPlace>(includeInactive: true))
        {
            if (place is WaitingReceiveOrderPoint or ReceiveOrderPoint { IsDrive: false })
            {
                foreach (var slice in stage.GuestFigure)
                {
                    var feet = place.Node.Position + Vector3.UnitY * slice.Bottom;
                    var guest = Standing(canvas, feet, new Vector2(slice.Width, slice.Top - slice.Bottom));
                    if (!Rect.OfSize(canvas.Size).Contains(guest) || InputManager.Instance.IsCovered(guest))
                    {
                        hidden.Add(
                            $"the guest at {place.Node.Position.OnPlan()} under the interface at {guest.Center:F0}"
                        );
                        break;
                    }
                }
            }
        }

        foreach (var spot in stage.CrateSpots.Where(spot => spot.IsToCome()))
        {
            var crate = Standing(canvas, spot.Position, new Vector2(StageObjectTemplates.CrateSize));
            if (!Rect.OfSize(canvas.Size).Contains(crate) || InputManager.Instance.IsCovered(crate))
            {
                hidden.Add($"a crate to come at {spot.Position.OnPlan()} under the interface at {crate.Center:F0}");
            }
        }

        var width = band.Right - band.Left;
        var share = (MathF.Min(right, band.Right) - MathF.Max(left, band.Left)) / width;
        var (groundLeft, groundRight) = Floors(canvas, stage);
        var (floorsCovered, floorPoints) = FloorsUnder(canvas, stage, band);
        var ground = (MathF.Min(groundRight, band.Right) - MathF.Max(groundLeft, band.Left)) / width;
        // The market as a player sees it: its stalls and counters as drawn, and its queues and lanes where guests stand.
        var (stalls, bought) = (Models(canvas, stage, withPlots: true), Models(canvas, stage, withPlots: false));
        (stalls, bought) = (
            (MathF.Min(stalls.Left, left), MathF.Max(stalls.Right, right)),
            (MathF.Min(bought.Left, left), MathF.Max(bought.Right, right))
        );
        var focus = stage.BoundMap?.Clamp(stage.CenterViewPoint.Position) ?? stage.CenterViewPoint.Position;
        var (facing, turned) = StageFraming.Lengthwise(
            CameraManager.Instance.MainCamera,
            stage,
            focus,
            stage.StartView ?? CameraView.Default
        );
        return new MarketSpan(
            MathF.Max(0, share),
            (left - band.Left) / width,
            (band.Right - right) / width,
            hidden,
            MathF.Max(0, ground),
            facing,
            turned,
            floorsCovered,
            floorPoints,
            InputManager.Instance.FramingHeld,
            Behind(canvas, stage),
            Within(stalls, band, width),
            Within(bought, band, width),
            SceneryInFront.Measure(canvas, stage)
        );
    }

    private static float Within((float Left, float Right) span, (float Left, float Right) band, float width) =>
        MathF.Max(0, (MathF.Min(span.Right, band.Right) - MathF.Max(span.Left, band.Left)) / width);

    // The leftmost and rightmost points on the canvas of the stalls' and the counters' models as they are drawn.
    private static (float Left, float Right) Models(Canvas canvas, StageContainer stage, bool withPlots)
    {
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        var counters = stage.Node.Children.ToArray().Where(node => node.Name == "counter");
        var stalls = stage.Stalls.Where(stall => withPlots || !stall.IsForSale).Select(stall => stall.Node);
        foreach (var model in stalls.Concat(counters).Where(node => node.IsActiveInScene))
        {
            foreach (var (chunk, place) in Chunks(model))
            {
                foreach (var vertex in chunk.Vertices)
                {
                    var shown = canvas.FromWorld(Vector3.Transform(vertex.Position, place));
                    (left, right) = (MathF.Min(left, shown.X), MathF.Max(right, shown.X));
                }
            }
        }

        return (left, right);
    }

    /// <summary>
    /// The chunks of every mesh drawn below a model, each with its place in the world; only those that stand up from the
    /// ground unless <paramref name="standing"/> is false.
    /// </summary>
    public static IEnumerable<(MeshChunk Chunk, Matrix4x4 Place)> Chunks(Node model, bool standing = true)
    {
        foreach (var view in model.FindAllBelow<MeshView>())
        {
            if (view.Mesh is not { } mesh)
            {
                continue;
            }

            var place = view.Node.WorldMatrix;
            foreach (var chunk in Built.GetValue(mesh, static mesh => mesh.Build()).Chunks)
            {
                if (!chunk.Extent.IsEmpty && (!standing || chunk.Extent.Transformed(place).Size.Y >= FlatHeight))
                {
                    yield return (chunk, place);
                }
            }
        }
    }

    // The stalls of which a model, as the camera keeps it clear, stands behind a side column or the row over the dock.
    private static List<int> Behind(Canvas canvas, StageContainer stage)
    {
        var (behind, body) = (new List<int>(), new List<SolidBox>());
        Span<Vector2> corners = stackalloc Vector2[8];
        foreach (var stall in stage.Stalls.Where(stall => stall.Node.IsActiveInScene))
        {
            body.Clear();
            stage.CollectBody(stall, body);
            foreach (var model in body)
            {
                for (var corner = 0; corner < 8; corner++)
                {
                    corners[corner] = canvas.FromWorld(model.Corner(corner));
                }

                if (InputManager.Instance.HidesSolid(corners))
                {
                    behind.Add(stall.StallId);
                    break;
                }
            }
        }

        return behind;
    }

    // How many points along the edges of the market's floors, of those on the picture, lie under a side column's
    // buttons, beside the band between the columns.
    private static (int Covered, int Shown) FloorsUnder(
        Canvas canvas,
        StageContainer stage,
        (float Left, float Right) band
    )
    {
        var (covered, shown) = (0, 0);
        foreach (var floor in stage.Node.FindAllBelow<WalkableArea>(includeInactive: true))
        {
            if (floor.Node.Name != "floor")
            {
                continue;
            }

            var (across, along) = (floor.Node.Right * floor.Size.X / 2, floor.Node.Forward * floor.Size.Y / 2);
            for (var i = 0; i < 4 * AlongEdge; i++)
            {
                var (edge, step) = (i / AlongEdge, (float)(i % AlongEdge) / AlongEdge);
                var (from, to) = edge switch
                {
                    0 => (-across - along, across - along),
                    1 => (across - along, across + along),
                    2 => (across + along, -across + along),
                    _ => (-across + along, -across - along),
                };
                var at = canvas.FromWorld((floor.Node.Position + Vector3.Lerp(from, to, step)) with { Y = 0 });
                if (Rect.OfSize(canvas.Size).Contains(at))
                {
                    shown++;
                    var isBeside = at.X < band.Left || at.X > band.Right;
                    covered +=
                        isBeside && InputManager.Instance.IsCovered(new Rect(at - Vector2.One, at + Vector2.One))
                            ? 1
                            : 0;
                }
            }
        }

        return (covered, shown);
    }

    // The leftmost and rightmost corners on the canvas of the floors that the market stands on.
    private static (float Left, float Right) Floors(Canvas canvas, StageContainer stage)
    {
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var floor in stage.Node.FindAllBelow<WalkableArea>(includeInactive: true))
        {
            if (floor.Node.Name != "floor")
            {
                continue;
            }

            var (across, along) = (floor.Node.Right * floor.Size.X / 2, floor.Node.Forward * floor.Size.Y / 2);
            foreach (
                var corner in (ReadOnlySpan<Vector3>)[across + along, across - along, -across + along, -across - along]
            )
            {
                var shown = canvas.FromWorld((floor.Node.Position + corner) with { Y = 0 });
                (left, right) = (MathF.Min(left, shown.X), MathF.Max(right, shown.X));
            }
        }

        return (left, right);
    }

    // The box on the canvas round a figure of a size (its width and height) standing on a point, seen as the camera
    // looks.
    private static Rect Standing(Canvas canvas, Vector3 feet, Vector2 size)
    {
        var view = InputManager.Instance.View;
        var side = Vector3.Transform(Vector3.UnitX, Rotations.FromAngles(view.Pitch, view.Yaw)) * (size.X / 2);
        var head = Vector3.UnitY * size.Y;
        var corners =
            (ReadOnlySpan<Vector2>)
                [
                    canvas.FromWorld(feet - side),
                    canvas.FromWorld(feet + side),
                    canvas.FromWorld(feet + head - side),
                    canvas.FromWorld(feet + head + side),
                ];
        var (low, high) = (corners[0], corners[0]);
        foreach (var corner in corners)
        {
            (low, high) = (Vector2.Min(low, corner), Vector2.Max(high, corner));
        }

        return new Rect(low, high);
    }
}
