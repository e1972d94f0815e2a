using System.Runtime.CompilerServices;

namespace Runtime.Core;

/// <summary>
/// How near the camera must stand for the whole of a stage's play area to be seen, clear of the interface at the
/// picture's edges, whatever the picture's shape.
/// </summary>
public static class StageFraming
{
    /// <summary>The shape that stages' own views are made for.</summary>
    public const float DesignAspect = 9f / 16;

    /// <summary>From this shape on, the header's plate and missions stand side by side over the middle of the stage.</summary>
    public const float BarsBesideAspect = 1.5f;

    // What the interface covers along each edge, as shares of the picture, and how far around each point of the play
    // area (in units, and upward for what stands on it) must be seen too. The design's own views may let a stall run
    // under the ends of the bars. Wider than the design the bars stand over the middle of the stage instead, so there
    // the stalls and the tags before them keep clear of all of the header, with the stage's plate and missions, and of
    // the dock, with the actions over it. The bars keep their size on the canvas, so a canvas shorter than the design's
    // gives them more of the picture. Where the interface has told its bars' boxes (see BarCover), the play area keeps
    // clear of those too, over the part of the width each spans, where one stands taller than its share.
    private static readonly Margins Edges = new(Top: 0.1f, Bottom: 0.08f, Sides: 0.03f, Reach: 1);
    private static readonly Margins Bars = new(Top: 0.2f, Bottom: 0.18f, Sides: 0.03f, Reach: 2.5f);

    // A window much wider than a screen's usual shape has room beside the stage that a farther camera only fills with
    // sea: there the stalls are brought so near that they fill the band between the side columns as far as its height
    // allows, within margins that keep only the header's and the dock's own bars clear (the header's row is an eighth
    // of the picture only over its middle, the dock's bar and the buttons standing on it a tenth, the actions stand at
    // one end of the dock, and the side columns, which leave the band its whole height, take under a twentieth each);
    // the boxes that the interface really covers then push the camera back wherever a marker, or a guest standing in
    // a place, would open under them. The change is eased in over the shapes between, so that a
    // window dragged wider is framed a little nearer at each size rather than all at once.
    private static readonly Margins Filled = new(Top: 0.08f, Bottom: 0.1f, Sides: 0.06f, Reach: 1);
    private const float FillFrom = 1.8f;
    private const float FillAt = 2.2f;

    // How near a filling camera may come: the stalls of a small market are drawn large, not huge. Nearer than its
    // width and depth allow, what holds a small market back is its front guests, whose marks, as wide as they are
    // drawn, stand the camera back until they are whole in the picture and clear of the side columns. Stalls are of
    // one size on every stage, so this is a distance, not a share of the stage's own.
    public const float NearestFill = 0.4f * InputManager.MinZoom;

    // How low a filling camera looks down, in degrees. A market seen from lower down is shallower in the picture, so
    // that one whose depth holds the camera back in a window much wider than tall comes nearer and spans more of
    // it, while the faces still show and a stall still shows its counter over the one before it; it is eased in over
    // the same shapes as the nearer framing.
    private const float FilledPitch = 35;

    // How much lower still a filling camera may look at a market whose depth, and its figures' height, hold it back
    // more than its width does, as one as deep as it is wide does: as low as the player may tilt the view. A long
    // market, held by its width, keeps the filling pitch, at which the heads of a queue running into the picture
    // stand apart for their bubbles. Which side a stage turns to is judged without it, so that no stage turns
    // otherwise than it did at any shape.
    private const float DeepestPitch = InputManager.MinPitch;

    /// <summary>
    /// How to frame a stage at a shape: the factor for the stage's own distance and zoom limits, and the point to look
    /// at in place of the stage's own focus. The design's framing is scaled to this shape, and farther still if that
    /// would leave part of the play area out. Wider than the design, the bars stand over the middle of the stage; from
    /// <see cref="BarsBesideAspect"/> on, the focus moves along the ground until the play area sits in the middle of
    /// the part of the picture that they leave free (in squarer pictures the side buttons stand beside the stage, and
    /// a stage moved down would run under them). The camera stands back until all of it is clear of them, but never
    /// farther than at the design's shape, so that nothing is drawn smaller than in a portrait window of the same
    /// height; on a canvas shorter than the design's, whose bars cover more of it, only so much farther as they are
    /// larger. In a window wider than a screen's usual shape it also comes nearer, until the play area fills the
    /// room's height, but no nearer than <see cref="NearestFill"/>.
    /// </summary>
    /// <remarks>
    /// From <see cref="TurnAspect"/> on, a stage that is longer from front to back than across, as a pier is, may be
    /// seen from its side instead, a quarter turn round: then it lies along the window rather than up it, and spans
    /// more of the room between the side columns. The turn is taken only where its play area spans
    /// <see cref="TurnGain"/> times as much of the picture's width, so that a stage that fills a wide window as it
    /// stands keeps its own view. Of the two turns, the one that spans more of the widest shape is taken at every
    /// shape, so that a window dragged wider never swings the market round by half a turn. A market still opening,
    /// with crates still to come (<see cref="ICameraStage.ShareToCome"/>), comes no nearer than a share of its framing
    /// at a screen's usual shape of the same height that grows with how much of it is still to come (see
    /// <see cref="AsUsual"/>); it turns as the market all open does, so that opening its last crate never swings it.
    /// </remarks>
    /// <returns>The factor for the distance, the focus, and the yaw and pitch to look from.</returns>
    /// <param name="centred">
    /// Whether a window wider than a screen's usual shape moves the focus across too, until the play area is centred
    /// between the picture's sides (see <see cref="Centres"/>); otherwise it keeps the stage's own place across.
    /// </param>
    /// <param name="turn">
    /// How many degrees further round the stage is seen than its own view, or the quarter turn, has it (see
    /// <see cref="QueueTurn"/>); which way a stage turns, and whether it lies along the window, are judged from its own
    /// view all the same.
    /// </param>
    /// <param name="held">What keeps the framing from bringing the stage nearer.</param>
    /// <param name="pitch">
    /// The pitch to look from, where another framing of the same picture has judged it: two framings of one window
    /// that differ in where they stand across look from one height, so that a window dragged wider, framed now by one
    /// and now by the other, tilts a little at each size and never back.
    /// </param>
    /// <param name="nearest">
    /// The least factor for the stage's own distance that the camera may come to, here or in keeping the markers clear
    /// (see <see cref="AsUsual"/>): none where the market is all open.
    /// </param>
    public static (float Scale, Vector3 Focus, float Yaw, float Pitch) Fit(
        Camera camera,
        ICameraStage stage,
        Vector3 focus,
        CameraView own,
        Vector2 canvas,
        out FramingHold held,
        out float nearest,
        bool centred = true,
        float turn = 0,
        float? pitch = null,
        BarCover? bars = null
    )
    {
        var scene = new Framed(camera, stage, focus, own, canvas, centred, bars);
        var view = Lowered(own, canvas);
        view = view with { Yaw = view.Yaw + turn };
        var judged = Judge(camera, stage, focus, own);
        if (judged.LiesAlong)
        {
            var sideways = SidewaysShare(canvas);
            var aside = view with { Yaw = view.Yaw + judged.Side * sideways };
            nearest = AsUsual(scene, aside, sideways);
            var (near, at, nearHeld, nearPitch) = FitDeep(scene, aside, pitch, sideways, nearest);
            held = nearHeld;
            return (near, at, aside.Yaw, nearPitch);
        }

        // Whether to turn is judged on the market as if all open, so that opening a crate never turns it; the nearest
        // that a market still opening keeps to is laid on the view taken.
        var (scale, shifted, facingHeld, facingPitch) = FitDeep(scene, view, pitch);
        held = facingHeld;
        if (canvas.X < canvas.Y * TurnAspect)
        {
            return Opening(view, (scale, shifted, facingHeld, facingPitch), out held, out nearest);
        }

        var aspect = canvas.X / canvas.Y;
        var facing = Span(
            camera,
            stage.PlayArea,
            shifted,
            view with
            {
                Pitch = facingPitch,
                Distance = view.Distance * scale,
            },
            aspect
        );
        var turned = view with { Yaw = view.Yaw + judged.Side };
        var (nearer, moved, turnedHeld, turnedPitch) = FitDeep(scene, turned, pitch);
        var span = Span(
            camera,
            stage.PlayArea,
            moved,
            turned with
            {
                Pitch = turnedPitch,
                Distance = view.Distance * nearer,
            },
            aspect
        );
        return span <= facing * TurnGain
            ? Opening(view, (scale, shifted, facingHeld, facingPitch), out held, out nearest)
            : Opening(turned, (nearer, moved, turnedHeld, turnedPitch), out held, out nearest);

        // The fit of the view taken, framed again where the market still to come keeps it farther than it stands.
        (float Scale, Vector3 Focus, float Yaw, float Pitch) Opening(
            CameraView taken,
            (float Scale, Vector3 Focus, FramingHold Held, float Pitch) fit,
            out FramingHold fitHeld,
            out float least
        )
        {
            least = AsUsual(scene, taken);
            if (fit.Scale < least)
            {
                fit = FitDeep(scene, taken, pitch, nearest: least);
            }

            fitHeld = fit.Held;
            return (fit.Scale, fit.Focus, taken.Yaw, fit.Pitch);
        }
    }

    // Frames a view from its own pitch, or, in a picture wide enough to be filled, where the market's depth rather
    // than its width holds the camera back, from lower down (see DeepestPitch): the more so, the farther its depth
    // holds it back than its width would, all the way down once that is DeepRange farther: a few hundredths, for a
    // market held by its depth at all comes nearer the lower it looks from, and one held by its width, whose queues'
    // heads need the height to stand apart for their bubbles, keeps its pitch. The pitch follows the two
    // distances, which change a little at each size of a window dragged wider, so it does too. A pitch already judged
    // is taken as it is.
    private static (float Scale, Vector3 Focus, FramingHold Held, float Pitch) FitDeep(
        in Framed scene,
        CameraView view,
        float? judged,
        float sideways = 0,
        float nearest = 0
    )
    {
        const float DeepRange = 0.03f;
        if (judged is { } given)
        {
            var at = FitFacing(scene, view with { Pitch = given }, sideways, nearest);
            return (at.Scale, at.Focus, at.Held, given);
        }

        var framed = FitFacing(scene, view, sideways, nearest);
        var own = scene.Own;
        var lowest = Scalar.Lerp(own.Pitch, MathF.Min(own.Pitch, DeepestPitch), Filling(scene.Aspect));
        var pitch = Scalar.Lerp(view.Pitch, lowest, Scalar.InverseLerp(1, 1 + DeepRange, framed.Deep));
        if (pitch >= view.Pitch)
        {
            return (framed.Scale, framed.Focus, framed.Held, view.Pitch);
        }

        framed = FitFacing(scene, view with { Pitch = pitch }, sideways, nearest);
        return (framed.Scale, framed.Focus, framed.Held, pitch);
    }

    // How much nearer than the same stage at a screen's usual shape of the same height a market that is still opening
    // may be drawn in a wider window, as a share of that framing's distance.
    private const float OpeningNearest = 0.8f;

    /// <summary>
    /// The nearest that a window wide enough to be filled frames a market still opening, as a factor for the stage's
    /// own distance: a start of one stall, or a plot for sale, spans the whole play area's place on the ground, but so
    /// little of it stands that a camera brought near to fill the band with it draws a huge world round a stall cut at
    /// the picture's edge, its tags and the guide small over it. A market not begun comes no nearer than
    /// <see cref="OpeningNearest"/> of the same view framed at a screen's usual shape of the same height, looking from
    /// the stage's own height: the extra width shows more round it. That nearest falls in step with the share of its
    /// crates still to come, so each crate opened brings it a little nearer and the last no more than the others, to
    /// none once all are open. None in a window not wide enough to be filled, where the framing stands no nearer than
    /// at the usual shape anyway, so that the nearest grows from nothing as the window widens past it. It depends on
    /// the window's shape and the market alone, so a window resized frames as one opened afresh at that size.
    /// </summary>
    private static float AsUsual(in Framed scene, CameraView view, float sideways = 0)
    {
        var toCome = Scalar.Clamp(scene.Stage.ShareToCome, 0, 1);
        if (!(toCome > 0) || Filling(scene.Aspect) <= 0 || scene.Stage.PlayArea.Count == 0 || view.Distance <= 0)
        {
            return 0;
        }

        var usual = scene with { Canvas = new Vector2(scene.Canvas.Y * UsualAspect, scene.Canvas.Y), Cover = null };
        var at = FitFacing(usual, view with { Pitch = scene.Own.Pitch }, sideways);
        return at.Scale * OpeningNearest * toCome;
    }

    // The stage's own view as a picture of this shape looks from: lower down as far as it is filled.
    private static CameraView Lowered(CameraView own, Vector2 canvas) =>
        own with
        {
            Pitch = Scalar.Lerp(own.Pitch, MathF.Min(own.Pitch, FilledPitch), Filling(canvas.X / canvas.Y)),
        };

    // How far a picture of this shape is framed as one much wider than a screen's usual shape.
    private static float Filling(float aspect) => Scalar.InverseLerp(FillFrom, FillAt, aspect);

    // Which way a stage turns: the turn that spans more of the widest shape, and the one to the left of equals. The
    // two often nearly match, and which is the wider then changes with the shape, so that a window dragged wider
    // would swing the market round by half a turn; judged at one shape, the turn is the same at every size.
    private static float Side(Camera camera, ICameraStage stage, Vector3 focus, CameraView own)
    {
        var widest = new Vector2(Canvas.DesignHeight * TurnJudgedAt, Canvas.DesignHeight);
        var view = Lowered(own, widest);
        var (best, side) = (0f, -QuarterTurn);
        foreach (var turn in (ReadOnlySpan<float>)[-QuarterTurn, QuarterTurn])
        {
            var turned = view with { Yaw = view.Yaw + turn };
            var (nearer, moved, _, _) = FitFacing(new Framed(camera, stage, focus, own, widest), turned);
            var span = Span(
                camera,
                stage.PlayArea,
                moved,
                turned with
                {
                    Distance = view.Distance * nearer,
                },
                TurnJudgedAt
            );
            if (span > best * (1 + Tie))
            {
                (best, side) = (span, turn);
            }
        }

        return side;
    }

    // The shape at which the side to turn to is judged: the widest that the game is drawn at.
    private const float TurnJudgedAt = Canvas.WidestAspect;

    /// <summary>From this shape on, a stage may be seen from its side; see <see cref="Fit"/>.</summary>
    public const float TurnAspect = 2;

    // How much wider a turned view must show the play area to be taken, and what counts as as wide.
    private const float TurnGain = 1.15f;
    private const float Tie = 1e-3f;
    private const float QuarterTurn = 90;

    /// <summary>
    /// How far round a stage that lies along a landscape window (<see cref="LiesAlong"/>) is turned at a shape, as a
    /// share of the quarter turn: none up to a square, all of it from a little past an old monitor's 4:3 on, and evenly
    /// between, so that a window dragged wider turns the market a little at each size.
    /// </summary>
    /// <remarks>
    /// Framed as it is made, a long market stands up the middle of a 4:3 picture and spans a fifth of its width, with
    /// bare ground or sea to each side; seen from its side it spans most of it. So a 4:3 window, and a 16:10 one, see it
    /// nearly or wholly from its side. The turn comes in from the square, at an even pace and no faster than a window
    /// dragged wider should see the market swing, for an ease in and out over so narrow a range of shapes would turn it
    /// half again as fast in its middle. A market seen about a third of the way round lies across the picture's
    /// diagonal, where its stalls stand closest on the screen, and the tags of a small window crowd there until one
    /// stands nearer a neighbour's stall than its own: that turn falls on shapes between the square and 5:4, which few
    /// windows have.
    /// </remarks>
    public static float SidewaysShare(Vector2 canvas) =>
        Scalar.InverseLerp(SidewaysFrom, SidewaysBy, canvas.X / canvas.Y);

    private const float SidewaysFrom = 1;
    private const float SidewaysBy = 1.38f;

    // The shape of a screen, as most windows open, at which a stage's turn is judged.
    private const float UsualAspect = 16f / 9;

    /// <summary>
    /// Whether a landscape window sees the stage from its side, a quarter turn round from its own view: a market that
    /// runs so far from front to back that, framed at a screen's usual shape, it spans <see cref="AlongGain"/> times as
    /// much of the picture's width turned as it does in its own view, and <see cref="LeastAlong"/> of it at the least,
    /// fills a landscape picture only so seen. It is
    /// judged at that one shape, so that the answer is the stage's own and a window of any shape frames it the same.
    /// </summary>
    public static bool LiesAlong(Camera camera, ICameraStage stage, Vector3 focus, CameraView own) =>
        Judge(camera, stage, focus, own).LiesAlong;

    /// <summary>Whether a stage whose play area spans these shares (see <see cref="Lengthwise"/>) lies along a landscape window.</summary>
    public static bool LiesAlong((float Facing, float Turned) spans) =>
        spans.Turned > MathF.Max(spans.Facing * AlongGain, LeastAlong);

    /// <summary>
    /// The shares of the picture's width that a stage's play area spans, framed at a screen's usual shape, in its own
    /// view and turned a quarter round to its side (see <see cref="LiesAlong"/>).
    /// </summary>
    public static (float Facing, float Turned) Lengthwise(
        Camera camera,
        ICameraStage stage,
        Vector3 focus,
        CameraView own
    ) => Lengthwise(camera, stage, focus, own, Side(camera, stage, focus, own));

    private static (float Facing, float Turned) Lengthwise(
        Camera camera,
        ICameraStage stage,
        Vector3 focus,
        CameraView own,
        float side
    )
    {
        var usual = new Vector2(Canvas.DesignHeight * UsualAspect, Canvas.DesignHeight);
        var view = Lowered(own, usual);
        var scene = new Framed(camera, stage, focus, own, usual);
        var (scale, shifted, _, _) = FitFacing(scene, view);
        var facing = Span(camera, stage.PlayArea, shifted, view with { Distance = view.Distance * scale }, UsualAspect);
        var turned = view with { Yaw = view.Yaw + side };
        var (nearer, moved, _, _) = FitFacing(scene, turned, sideways: 1);
        return (
            facing,
            Span(camera, stage.PlayArea, moved, turned with { Distance = view.Distance * nearer }, UsualAspect)
        );
    }

    // Which way a stage turns and whether it lies along a landscape window hold for every shape, and each takes a few
    // searches over its play area to find: they are found once for a stage, and again only if what they are judged
    // from has changed.
    private sealed record Judgement(
        IReadOnlyList<Vector3> Area,
        Vector3 Focus,
        CameraView Own,
        float FieldOfView,
        float NarrowestAspect,
        float Side,
        bool LiesAlong
    );

    private static readonly ConditionalWeakTable<ICameraStage, Judgement> Judged = new();

    private static Judgement Judge(Camera camera, ICameraStage stage, Vector3 focus, CameraView own)
    {
        if (
            Judged.TryGetValue(stage, out var judged)
            && ReferenceEquals(judged.Area, stage.PlayArea)
            && judged.Focus == focus
            && judged.Own == own
            && judged.FieldOfView == camera.FieldOfView
            && judged.NarrowestAspect == camera.NarrowestAspect
        )
        {
            return judged;
        }

        var side = Side(camera, stage, focus, own);
        judged = new Judgement(
            stage.PlayArea,
            focus,
            own,
            camera.FieldOfView,
            camera.NarrowestAspect,
            side,
            LiesAlong(Lengthwise(camera, stage, focus, own, side))
        );
        Judged.AddOrUpdate(stage, judged);
        return judged;
    }

    // How much wider a market must span turned to its side, at a screen's usual shape, to be seen so in landscape,
    // and how much of the picture's width it must span so at the least: a small market, one stall with its counter,
    // stands whole in the middle of the picture either way, and the guide's words are placed round its own view.
    private const float AlongGain = 2;
    private const float LeastAlong = 0.4f;

    /// <summary>Whether a picture of this shape is wide enough for the framing to centre the play area across it.</summary>
    public static bool Centres(Vector2 canvas) => canvas.X > canvas.Y * FillFrom;

    /// <summary>The share of the picture's width that the play area spans in a view.</summary>
    public static float Span(Camera camera, ICameraStage stage, Vector3 focus, CameraView view, Vector2 canvas) =>
        Span(camera, stage.PlayArea, focus, view, canvas.X / canvas.Y);

    /// <summary>
    /// How far the play area stands to one side of the band between the side columns, framed so: the difference
    /// between the room it leaves before it and after it, as a share of the band. The side columns are the
    /// <paramref name="columns"/> that reach into the picture's upper half, not the row over the dock.
    /// </summary>
    public static float Lean(
        Camera camera,
        ICameraStage stage,
        Vector3 focus,
        CameraView view,
        Vector2 canvas,
        ReadOnlySpan<Rect> columns
    )
    {
        var (bandLeft, bandRight) = (0f, canvas.X);
        foreach (var column in columns)
        {
            if (column.Min.Y < canvas.Y / 2)
            {
                (bandLeft, bandRight) =
                    column.Center.X < canvas.X / 2
                        ? (MathF.Max(bandLeft, column.Max.X), bandRight)
                        : (bandLeft, MathF.Min(bandRight, column.Min.X));
            }
        }

        var lens = new StageLens(camera, view, canvas, leastText: 0);
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var point in stage.PlayArea)
        {
            if (lens.Project(point, focus, view.Distance) is { } at)
            {
                (left, right) = (MathF.Min(left, at.Point.X), MathF.Max(right, at.Point.X));
            }
        }

        var band = bandRight - bandLeft;
        return band <= 0 || left > right ? 0 : MathF.Abs(left - bandLeft - (bandRight - right)) / band;
    }

    private static (float Scale, Vector3 Focus, FramingHold Held, float Deep) FitFacing(
        in Framed scene,
        CameraView view,
        float sideways = 0,
        float least = 0
    )
    {
        var (camera, stage, focus, _, canvas, centred, _) = scene;
        var aspect = scene.Aspect;
        if (stage.PlayArea.Count == 0 || view.Distance <= 0)
        {
            return (1, focus, FramingHold.Own, 1);
        }

        var designed = Distance(camera, stage.PlayArea, focus, view, DesignAspect, Edges);
        var scale = Fitted(aspect);
        if (aspect <= DesignAspect)
        {
            return (scale, focus, FramingHold.Own, 1);
        }

        var shortness = Canvas.DesignHeight / canvas.Y;
        var fill = Filling(aspect);
        // Where the bars' own boxes are known, the play area keeps clear of them too, over the part of the width each
        // spans (see Distance), as where the actions stand taller over one end of the dock than its share.
        var shares = Margins.Lerp(Bars, Filled, fill).Taller(shortness);
        var bars = shares;

        var along = aspect >= BarsBesideAspect ? Along(view) : Vector3.Zero;
        // A market turned along the window no longer stands where the stage's own focus has it, so it is centred
        // across as far as it is turned.
        var centring = MathF.Max(fill, sideways);
        var across =
            centred && centring > 0
                ? Across(camera, stage.PlayArea, focus, view, aspect, bars) * centring
                : Vector3.Zero;
        var shift = Centred(camera, stage.PlayArea, focus + across, along, view, aspect, bars);
        var shifted = focus + across + along * shift;
        var clear = Distance(camera, stage.PlayArea, shifted, view, aspect, bars, cover: scene.Cover);
        if (scene.Cover is { } cover)
        {
            var decked = Shown(camera, stage.FloorCorners, shifted, view, aspect, cover, clear);

            // A filled window keeps its market in the middle of its height: the slide is eased out with its margins.
            if (decked > clear && along != Vector3.Zero && fill < 1)
            {
                var slid = Slid(camera, stage, shifted, along, view, aspect, bars, cover, decked);
                shifted += (slid - shifted) * (1 - fill);
                clear = Distance(camera, stage.PlayArea, shifted, view, aspect, bars, cover: cover);
                decked = Shown(camera, stage.FloorCorners, shifted, view, aspect, cover, clear);
            }

            clear = decked;
            if (fill > 0)
            {
                clear = Scalar.Lerp(clear, Distance(camera, stage.PlayArea, shifted, view, aspect, shares), fill);
            }
        }

        clear /= view.Distance;
        var farthest = Fitted(DesignAspect) * shortness;
        var nearest = MathF.Max(Scalar.Lerp(scale, NearestFill / view.Distance, fill), least);
        var sides = Distance(camera, stage.PlayArea, shifted, view, aspect, bars, Bound.Sides) / view.Distance;
        var held =
            nearest >= MathF.Min(clear, farthest) ? FramingHold.Nearest
            : clear >= farthest ? FramingHold.Farthest
            : sides >= clear * (1 - Tie) ? FramingHold.Width
            : FramingHold.Height;
        return (MathF.Max(nearest, MathF.Min(clear, farthest)), shifted, held, sides > 0 ? clear / sides : 1);

        float Fitted(float shape)
        {
            var fitted = Distance(camera, stage.PlayArea, focus, view, shape, Edges);
            return MathF.Max(designed > 0 ? fitted / designed : 1, fitted / view.Distance);
        }
    }

    // The level direction in which the camera looks: moving the focus along it moves the stage up or down the picture.
    private static Vector3 Along(CameraView view) => StageLens.Level(Vector3.UnitZ, view);

    /// <summary>
    /// The move across the picture that centres the area between its sides, as its perspective has it: the focus where
    /// the camera may stand nearest for the area's width alone. A stage's own focus is made for a portrait picture,
    /// where its width fills the picture anyway; a wide picture that left it to one side would stand the camera back
    /// for the side that is near an edge while the other shows only scenery. Moving the focus across the picture
    /// changes no point's height or depth in it, so this and the move along it are found one after the other.
    /// </summary>
    private static Vector3 Across(
        Camera camera,
        IReadOnlyList<Vector3> area,
        Vector3 focus,
        CameraView view,
        float aspect,
        Margins margins
    )
    {
        var across = StageLens.Level(Vector3.UnitX, view);
        if (across == Vector3.Zero)
        {
            return Vector3.Zero;
        }

        // The distance is the greatest of terms linear in the move, so it falls and then rises: the move where it stops
        // falling is found by halving the range on the side that it rises on.
        var (low, high) = Reach(area, focus, view);
        for (var step = 0; step < 80 && high - low > 1e-3f; step++)
        {
            var middle = (low + high) / 2;
            if (Sloped(camera, area, focus, across, middle, view, aspect, margins).Sides.Rate >= 0)
            {
                high = middle;
            }
            else
            {
                low = middle;
            }
        }

        return across * ((low + high) / 2);
    }

    // How far the focus may need to move: no farther than the area's farthest point and the camera's distance.
    private static (float Low, float High) Reach(IReadOnlyList<Vector3> area, Vector3 focus, CameraView view)
    {
        var farthest = 0f;
        for (var i = 0; i < area.Count; i++)
        {
            farthest = MathF.Max(farthest, Vector3.Distance(area[i], focus));
        }

        return (-(farthest + view.Distance), farthest + view.Distance);
    }

    /// <summary>
    /// How far along <paramref name="along"/> the focus moves for the stage to be drawn largest with the whole area clear
    /// of the margins. Moving the focus along the ground moves the camera with it, so the least distance from the focus
    /// is weighed as the camera's depth to the focus where it was: the greatest of terms linear in the move, so that it
    /// falls and then rises. Where the picture's sides, not its height, hold the camera back, every move in a range
    /// does equally well: of those, the one that leaves as much room above the area as below it is taken, so that a
    /// market that spans the picture's width stands in the middle of its height rather than against the header with
    /// bare ground under it.
    /// </summary>
    private static float Centred(
        Camera camera,
        IReadOnlyList<Vector3> area,
        Vector3 focus,
        Vector3 along,
        CameraView view,
        float aspect,
        Margins margins
    )
    {
        if (along == Vector3.Zero)
        {
            return 0;
        }

        const float Tiebreak = 1e-3f;
        var ahead = Vector3.Dot(along, StageLens.Axes(view).Forward);
        var (low, high) = Reach(area, focus, view);
        for (var step = 0; step < 80 && high - low > 1e-3f; step++)
        {
            var middle = (low + high) / 2;
            var (whole, _, height) = Sloped(camera, area, focus, along, middle, view, aspect, margins);
            if (whole.Rate - ahead + Tiebreak * (height.Rate - ahead) >= 0)
            {
                high = middle;
            }
            else
            {
                low = middle;
            }
        }

        return (low + high) / 2;
    }

    // A least distance and how fast it grows as the focus moves on.
    private readonly record struct Sloping(float Value, float Rate)
    {
        public Sloping Max(float value, float rate) => value > Value ? new Sloping(value, rate) : this;
    }

    /// <summary>
    /// <see cref="Distance"/> with the focus moved <paramref name="shift"/> along the level <paramref name="direction"/>,
    /// for the whole clear part, its sides and its height, each with how fast it grows as the focus moves on along it:
    /// that of its greatest term, for each is the greatest of terms linear in the move, each point's height in the
    /// picture aside. A search for the least of them halves its range on the side it grows towards, at one measure a
    /// step.
    /// </summary>
    private static (Sloping Whole, Sloping Sides, Sloping Height) Sloped(
        Camera camera,
        IReadOnlyList<Vector3> area,
        Vector3 focus,
        Vector3 direction,
        float shift,
        CameraView view,
        float aspect,
        Margins margins
    )
    {
        var (right, up, forward) = StageLens.Axes(view);
        var (above, below, beside) = Clear(camera, aspect, margins);
        var at = focus + direction * shift;
        var (dx, dy, dz) = (
            -Vector3.Dot(direction, right),
            -Vector3.Dot(direction, up),
            -Vector3.Dot(direction, forward)
        );
        var (sides, height) = (new Sloping(0, 0), new Sloping(0, 0));
        for (var i = 0; i < area.Count; i++)
        {
            foreach (var around in Around)
            {
                var relative = area[i] + new Vector3(around.X * margins.Reach, around.Y, around.Z * margins.Reach) - at;
                var (x, y, z) = (
                    Vector3.Dot(relative, right),
                    Vector3.Dot(relative, up),
                    Vector3.Dot(relative, forward)
                );
                sides = sides.Max(MathF.Abs(x) / beside - z, (x >= 0 ? dx : -dx) / beside - dz);
                height =
                    y >= 0 ? height.Max(y / above - z, dy / above - dz) : height.Max(-y / below - z, -dy / below - dz);
            }
        }

        return (height.Value > sides.Value ? height : sides, sides, height);
    }

    /// <summary>The share of the picture's width between the leftmost and the rightmost point of the area.</summary>
    private static float Span(Camera camera, IReadOnlyList<Vector3> area, Vector3 focus, CameraView view, float aspect)
    {
        var (right, _, forward) = StageLens.Axes(view);
        var wide = StageLens.Half(camera, aspect).Wide;
        var (left, rightmost) = (float.PositiveInfinity, float.NegativeInfinity);
        for (var i = 0; i < area.Count; i++)
        {
            var relative = area[i] - focus;
            var depth = MathF.Max(Vector3.Dot(relative, forward) + view.Distance, 0.1f);
            var x = Vector3.Dot(relative, right) / (depth * wide);
            (left, rightmost) = (MathF.Min(left, x), MathF.Max(rightmost, x));
        }

        return area.Count == 0 ? 0 : MathF.Min(1, (rightmost - left) / 2);
    }

    /// <summary>
    /// How far the clear part of the picture reaches from its middle, above, below and to each side, per unit of depth:
    /// the picture's half height and half width less the margins kept for the interface.
    /// </summary>
    private static (float Above, float Below, float Beside) Clear(Camera camera, float aspect, Margins margins)
    {
        var (high, wide) = StageLens.Half(camera, aspect);
        return (high * (1 - 2 * margins.Top), high * (1 - 2 * margins.Bottom), wide * (1 - 2 * margins.Sides));
    }

    /// <summary>
    /// The least distance at which every point of the area lies inside the clear part of the picture, or only between
    /// its clear sides, or only between its clear top and bottom, as <paramref name="bound"/> says.
    /// </summary>
    private static float Distance(
        Camera camera,
        IReadOnlyList<Vector3> area,
        Vector3 focus,
        CameraView view,
        float aspect,
        Margins margins,
        Bound bound = Bound.Whole,
        BarCover? cover = null
    )
    {
        var (right, up, forward) = StageLens.Axes(view);
        var (above, below, beside) = Clear(camera, aspect, margins);
        var least = 0f;
        var held = cover is not null && bound != Bound.Sides ? HeldRanges() : null;
        var bars = cover.GetValueOrDefault();
        for (var i = 0; i < area.Count; i++)
        {
            foreach (var around in Around)
            {
                var relative =
                    area[i] + new Vector3(around.X * margins.Reach, around.Y, around.Z * margins.Reach) - focus;
                var (x, y, z) = (
                    Vector3.Dot(relative, right),
                    Vector3.Dot(relative, up),
                    Vector3.Dot(relative, forward)
                );

                // A point at depth d lies in view when |x| <= beside * d and -below * d <= y <= above * d.
                if (bound != Bound.Height)
                {
                    least = MathF.Max(least, MathF.Abs(x) / beside - z);
                }

                if (bound != Bound.Sides)
                {
                    least = MathF.Max(least, (y >= 0 ? y / above : -y / below) - z);
                }

                if (held is not null)
                {
                    HeldUnder(bars, camera, aspect, x, y, z, held);
                }
            }
        }

        return held is null ? least : Beyond(least, held);
    }

    /// <summary>
    /// Adds to <paramref name="held"/> the camera's distances at which a point, at <paramref name="x"/> across,
    /// <paramref name="y"/> up and <paramref name="z"/> on from the focus, would stand under a box of the bars: those
    /// where it falls within the box's part of the width, nearer than it clears the box's edge. A point comes nearer
    /// the middle of the picture as the camera stands back, so each box holds it over one range of distances, from
    /// where it comes under the box across to where it rises clear of it or passes out from under its side.
    /// </summary>
    private static void HeldUnder(
        in BarCover cover,
        Camera camera,
        float aspect,
        float x,
        float y,
        float z,
        List<(float From, float To)> held
    )
    {
        var (high, wide) = StageLens.Half(camera, aspect);
        foreach (var top in (ReadOnlySpan<bool>)[true, false])
        {
            // Only a point above the middle can stand under the header, and one below it under the dock.
            if (top ? y <= 0 : y >= 0)
            {
                continue;
            }

            // Strips side by side that the bar reaches as far over are taken as one.
            const int Strips = BarCover.Columns;
            for (var i = 0; i < Strips; )
            {
                var (reach, next) = (cover.Reach(top, i), i + 1);
                while (next < Strips && cover.Reach(top, next) == reach)
                {
                    next++;
                }

                if (reach > 0)
                {
                    var clears = MathF.Abs(y) / (high * (1 - 2 * reach));
                    var (left, right) = (2f * i / Strips - 1, 2f * next / Strips - 1);
                    var (from, to) = Within(x, wide * left, wide * right);
                    to = MathF.Min(to, clears);
                    if (from < to)
                    {
                        held.Add((from - z, to - z));
                    }
                }

                i = next;
            }
        }

        // The depths at which a point x across stands between the picture's slopes left and right, per unit of depth:
        // it is at x / depth.
        static (float From, float To) Within(float x, float left, float right)
        {
            if (x == 0)
            {
                return left <= 0 && right >= 0 ? (0, float.PositiveInfinity) : (0, 0);
            }

            var (near, far) = x > 0 ? (right, left) : (left, right);
            if (x > 0 ? near <= 0 : near >= 0)
            {
                return (0, 0);
            }

            return (x / near, x > 0 == far > 0 && far != 0 ? x / far : float.PositiveInfinity);
        }
    }

    /// <summary>
    /// The least distance from <paramref name="least"/> on at which no corner of the floors that the picture shows stands
    /// under a box of the bars: a corner off the picture's edge may run under them, as the floor runs on past it.
    /// </summary>
    private static float Shown(
        Camera camera,
        IReadOnlyList<Vector3> corners,
        Vector3 focus,
        CameraView view,
        float aspect,
        in BarCover cover,
        float least
    )
    {
        if (corners.Count == 0)
        {
            return least;
        }

        var (right, up, forward) = StageLens.Axes(view);
        var high = StageLens.Half(camera, aspect).High;
        var held = HeldRanges();
        for (var i = 0; i < corners.Count; i++)
        {
            var relative = corners[i] - focus;
            var (x, y, z) = (Vector3.Dot(relative, right), Vector3.Dot(relative, up), Vector3.Dot(relative, forward));
            var first = held.Count;
            HeldUnder(cover, camera, aspect, x, y, z, held);

            // Nearer than the picture's edge reaches it, the corner is off the picture.
            var onPicture = MathF.Abs(y) / high - z;
            for (var j = first; j < held.Count; j++)
            {
                held[j] = (MathF.Max(held[j].From, onPicture), held[j].To);
            }
        }

        held.RemoveAll(static range => range.From >= range.To);
        return Beyond(least, held);
    }

    /// <summary>
    /// Where a deck's corner runs under a box of the bars, as under the actions at one end of the dock, the focus slid
    /// up or down the picture to where the camera may stand nearest: where the room above the market or below it
    /// allows, the deck moves out from under the box rather than the whole market standing back for it. The distance
    /// over the move is no simple curve, as each box holds a corner over a range of it, so the move is sampled, then
    /// refined round the best, and one that saves nothing leaves the focus where it was.
    /// </summary>
    private static Vector3 Slid(
        Camera camera,
        ICameraStage stage,
        Vector3 focus,
        Vector3 along,
        CameraView view,
        float aspect,
        Margins bars,
        in BarCover cover,
        float held
    )
    {
        // Sliding the focus on along the ground slides the camera with it, so a distance is weighed as the camera's
        // depth to the focus where it was, as the market's size in the picture goes by that.
        const int Samples = 12;
        var ahead = Vector3.Dot(along, StageLens.Axes(view).Forward);
        var (best, weighed, step) = (0f, held, view.Distance * SlideReach / Samples);
        for (var pass = 0; pass < 2; pass++)
        {
            var around = best;
            for (var i = -Samples; i <= Samples; i++)
            {
                var move = around + step * i;
                var moved = focus + along * move;
                var distance = Distance(camera, stage.PlayArea, moved, view, aspect, bars, cover: cover);
                distance = Shown(camera, stage.FloorCorners, moved, view, aspect, cover, distance);
                var weight = distance - ahead * move;
                if (weight < weighed * (1 - 1e-4f) || weight <= weighed && MathF.Abs(move) < MathF.Abs(best))
                {
                    (best, weighed) = (move, weight);
                }
            }

            step /= Samples;
        }

        return focus + along * best;
    }

    // How far, as a share of the camera's distance, the focus may slide up or down the picture to bring a deck out from
    // under the bars.
    private const float SlideReach = 0.25f;

    // The ranges of distance that the bars hold a point from, kept for the thread's next framing so that framing
    // allocates nothing once warm.
    [ThreadStatic]
    private static List<(float From, float To)>? _held;

    private static List<(float From, float To)> HeldRanges()
    {
        _held ??= [];
        _held.Clear();
        return _held;
    }

    // The least distance from the given one on that none of the ranges holds.
    private static float Beyond(float least, List<(float From, float To)> held)
    {
        held.Sort(static (a, b) => a.From.CompareTo(b.From));
        foreach (var (from, to) in held)
        {
            if (from > least)
            {
                break;
            }

            least = MathF.Max(least, to);
        }

        return least;
    }

    // Which edges of the clear part of the picture a distance is found for.
    private enum Bound
    {
        Whole,
        Sides,
        Height,
    }

    // What must be seen around each point: at its foot and at a head's height over it, so far to each side as the
    // margins' reach, which scales X and Z.
    private const float Headroom = 1.8f;

    private static readonly Vector3[] Around =
    [
        .. from height in (float[])[0, Headroom]
        from side in (Vector2[])[new(1, 0), new(-1, 0), new(0, 1), new(0, -1)]
        select new Vector3(side.X, height, side.Y),
    ];

    /// <summary>
    /// What a stage is framed from, whichever view of it is tried: the camera, the stage with its own focus and view,
    /// the canvas, and whether a window wide enough moves the focus across until the play area is centred.
    /// </summary>
    private readonly record struct Framed(
        Camera Camera,
        ICameraStage Stage,
        Vector3 Focus,
        CameraView Own,
        Vector2 Canvas,
        bool Centred = true,
        BarCover? Cover = null
    )
    {
        public float Aspect => Canvas.X / Canvas.Y;
    }

    /// <summary>
    /// What the interface covers of the picture at its top, its bottom and each side, as shares, and how far around each
    /// point must be seen.
    /// </summary>
    private readonly record struct Margins(float Top, float Bottom, float Sides, float Reach)
    {
        /// <summary>The same bars on a canvas that is so many times shorter.</summary>
        public Margins Taller(float factor) => this with { Top = Top * factor, Bottom = Bottom * factor };

        public static Margins Lerp(Margins from, Margins to, float amount) =>
            new(
                Scalar.Lerp(from.Top, to.Top, amount),
                Scalar.Lerp(from.Bottom, to.Bottom, amount),
                Scalar.Lerp(from.Sides, to.Sides, amount),
                Scalar.Lerp(from.Reach, to.Reach, amount)
            );
    }
}

/// <summary>What keeps a stage's framing from bringing it nearer.</summary>
public enum FramingHold
{
    /// <summary>The stage's own view, scaled to a picture no wider than the design's.</summary>
    Own,

    /// <summary>The play area's width, between the picture's clear sides.</summary>
    Width,

    /// <summary>The play area's depth and its figures' height, between the header's bars and the dock's.</summary>
    Height,

    /// <summary>The nearest that a camera filling a wide window may come.</summary>
    Nearest,

    /// <summary>The farthest that the framing stands back, as at the design's shape.</summary>
    Farthest,

    /// <summary>A marker, or a figure, that would otherwise open under the interface or off the picture.</summary>
    Marks,
}
