namespace Runtime.Core;

/// <summary>
/// Slides the camera, or stands it back, until no marker that the player must read (what a guest asks for, a stall's
/// level) opens under the interface or runs off the picture. The framing's margins are shares of the picture, which each
/// layout of the interface fits only roughly; this takes the boxes that it really covers.
/// </summary>
public static class MarkClearance
{
    // How much farther back the camera may stand than the framing's own choice, and how far it may slide, as a share
    // of its distance.
    private const float Step = 1.03f;
    private const float Farthest = 1.8f;
    private const float SlideStep = 0.03f;
    private const int Slides = 4;

    // In a window wide enough for the framing to fill, its margins for the header and the dock are shares of the
    // picture, which the interface's real boxes fit only roughly: the camera may come this much nearer than they have
    // it, in its own steps, where the boxes leave the market and its marks clear. The framing's nearest still holds.
    private const float Nearer = 0.8f;

    // Slides across and into the picture, the shortest first.
    private static readonly Vector2[] Moves =
    [
        .. from across in Enumerable.Range(-Slides, 2 * Slides + 1)
        from along in Enumerable.Range(-Slides, 2 * Slides + 1)
        let move = new Vector2(across, along) * SlideStep
        orderby move.LengthSquared(), Math.Abs(move.X)
        select move,
    ];

    /// <summary>
    /// The factor for the view's distance and the point to look at: of the framings that leave the fewest
    /// <paramref name="marks"/> under <paramref name="covers"/> or past the canvas, none where it can, the one that
    /// moves the stage's play area least on the screen, so that the stage keeps its composition; but where the least
    /// text keeps every marker larger than its own size, or in a window wide enough for the framing to fill (see
    /// <see cref="StageFraming.Centres"/>), the nearest distance that leaves none covered, and of that and the
    /// nearest that does so with the market slid up the picture, the one in which the market spans more. It allocates
    /// nothing, so that the camera can follow an interface that changes often.
    /// </summary>
    /// <param name="comesNearer">
    /// Whether, in a window wide enough to fill, the camera may also come nearer than the view it is given, where the
    /// interface's boxes leave the play area and every mark clear, as the camera does of the framing's margins.
    /// </param>
    /// <param name="nearest">
    /// The least factor for the view's distance that the camera comes to so: the framing's own nearest, as a market
    /// still opening has it (see <see cref="StageFraming.Fit"/>).
    /// </param>
    public static (float Factor, Vector3 Focus) Fit(
        Camera camera,
        ICameraStage stage,
        Vector3 focus,
        CameraView view,
        Vector2 canvas,
        float leastText,
        ReadOnlySpan<StageMark> marks,
        ReadOnlySpan<Rect> covers,
        ReadOnlySpan<Rect> columns = default,
        bool comesNearer = false,
        float nearest = 0
    )
    {
        var lens = new StageLens(camera, view, canvas, leastText);
        var filling = StageFraming.Centres(canvas);
        var nears = filling && comesNearer;
        if (covers.IsEmpty || view.Distance <= 0)
        {
            return (1, focus);
        }

        var isClear = lens.Covered(marks, focus, view.Distance, covers, columns, most: 0) == 0;
        if (isClear && !nears)
        {
            return (1, focus);
        }

        var area = stage.PlayArea;
        Span<Vector2> framed = area.Count <= 256 ? stackalloc Vector2[area.Count] : new Vector2[area.Count];
        for (var i = 0; i < area.Count; i++)
        {
            framed[i] = lens.Project(area[i], focus, view.Distance)?.Point ?? canvas / 2;
        }

        // A filling market stands in the middle of the picture's height, and the nearest framing slides it down towards
        // the dock, where there is room. A stall's machine behind the row of buttons over the dock is cleared sooner by
        // sliding it up towards the header, but that also stands the camera farther from it along the ground, which
        // draws it smaller at the same distance: that framing is kept only where the market spans more in it. The
        // slides up are tried only nearer than the nearest distance that clears without them, where the others have
        // all been tried already.
        // Most of what the search asks lies where no box of the interface reaches, which these answer at once.
        Span<ulong> reached = stackalloc ulong[2 * CoverGrid.Rows];
        var coverGrid = new CoverGrid(covers, canvas, reached[..CoverGrid.Rows]);
        var columnGrid = new CoverGrid(columns, canvas, reached[CoverGrid.Rows..]);
        var ask = new Ask(
            lens,
            stage,
            marks,
            covers,
            columns,
            area,
            framed,
            focus,
            view,
            filling,
            coverGrid,
            columnGrid
        );
        var best = isClear ? (Covered: 0, Factor: 1f, Focus: focus) : ask.Search(1, Farthest);

        // A smaller window's market may slide any way, and the least move wins; but a slide up the picture moves the
        // camera back along the ground with it, so the market stands farther than the distance says, high and small
        // with bare ground below (as where a mirrored interface stands its taller column over the near end's queue).
        // The slides across and down are kept instead wherever they clear as many marks with the market spanning more.
        if (!filling && Vector3.Dot(best.Focus - focus, StageLens.Level(Vector3.UnitZ, view)) < 0)
        {
            var fallen = ask.Search(1, Farthest, falls: true);
            if (ClearsMore(fallen, best))
            {
                best = fallen;
            }
        }

        if (filling && (best.Factor > 1 || best.Covered > 0))
        {
            var nearer = best.Covered == 0 ? best.Factor / Step : Farthest;
            var risen = ask.Search(1, nearer, rises: true);
            if (ClearsMore(risen, best))
            {
                best = risen;
            }
        }

        // Where the framing's own distance clears every mark, the camera comes nearer a step at a time for as long as
        // some slide leaves the play area and the marks clear, but no nearer than a fifth, nor than the framing's
        // nearest, nor than the nearest it was given.
        if (nears && best.Covered == 0 && best.Factor <= 1)
        {
            var least = MathF.Max(MathF.Max(Nearer, StageFraming.NearestFill / view.Distance), nearest);
            for (var factor = best.Factor / Step; factor >= least; factor /= Step)
            {
                var step = ask.Search(factor, factor);
                if (step.Covered > 0)
                {
                    break;
                }

                best = step;
            }
        }

        return (best.Factor, best.Focus);

        // Whether a framing leaves fewer marks covered than the best so far, or as few with the market spanning more.
        bool ClearsMore(
            (int Covered, float Factor, Vector3 Focus) other,
            (int Covered, float Factor, Vector3 Focus) than
        ) =>
            other.Covered < than.Covered
            || other.Covered == than.Covered
                && lens.Across(area, other.Focus, view.Distance * other.Factor)
                    > lens.Across(area, than.Focus, view.Distance * than.Factor) * 1.001f;
    }

    /// <summary>One framing's question, the same for every range of distances and slides it is searched over.</summary>
    private readonly ref struct Ask(
        StageLens lens,
        ICameraStage stage,
        ReadOnlySpan<StageMark> marks,
        ReadOnlySpan<Rect> covers,
        ReadOnlySpan<Rect> columns,
        IReadOnlyList<Vector3> area,
        ReadOnlySpan<Vector2> framed,
        Vector3 focus,
        CameraView view,
        bool filling,
        CoverGrid coverGrid,
        CoverGrid columnGrid
    )
    {
        private readonly ReadOnlySpan<StageMark> _marks = marks;
        private readonly ReadOnlySpan<Rect> _covers = covers;
        private readonly ReadOnlySpan<Rect> _columns = columns;
        private readonly ReadOnlySpan<Vector2> _framed = framed;
        private readonly CoverGrid _grid = coverGrid;
        private readonly CoverGrid _columnGrid = columnGrid;

        /// <summary>
        /// The framing that leaves the fewest marks covered over the distances from <paramref name="nearest"/> to
        /// <paramref name="farthest"/> times the view's (a filling market, or one that <paramref name="falls"/>, slid
        /// only across and down the picture, or, where it <paramref name="rises"/>, up it); among those that cover as
        /// few, the one that moves the stage least.
        /// </summary>
        public (int Covered, float Factor, Vector3 Focus) Search(
            float nearest,
            float farthest,
            bool rises = false,
            bool falls = false
        )
        {
            var (right, ahead) = (StageLens.Level(Vector3.UnitX, view), StageLens.Level(Vector3.UnitZ, view));
            var best = (Covered: int.MaxValue, Moved: float.PositiveInfinity, Factor: 1f, Focus: focus);
            Span<int> order = _marks.Length <= 256 ? stackalloc int[_marks.Length] : new int[_marks.Length];
            for (var i = 0; i < order.Length; i++)
            {
                order[i] = i;
            }

            for (var factor = nearest; factor <= farthest * 1.001f; factor *= Step)
            {
                var distance = view.Distance * factor;
                foreach (var move in Moves)
                {
                    // A filling market, or one asked to fall, slides across and down the picture, or, asked to rise, up it.
                    if ((filling || falls) && move.Y < 0 != rises)
                    {
                        continue;
                    }

                    // Counting the covered marks is the dear part: it stops as soon as the framing can no longer win, and
                    // one that moves the stage no less than the best so far wins only by leaving fewer covered.
                    var at = focus + (right * move.X + ahead * move.Y) * distance;
                    if (
                        (stage.BoundMap?.Clamp(at) is not { } kept || kept == at)
                        && lens.Moved(area, _framed, at, distance) is { } moved
                        && (factor >= 0.999f || lens.IsClear(area, at, distance, _covers, _grid))
                        && (moved < best.Moved ? best.Covered : best.Covered - 1) is var most and >= 0
                        && lens.Covered(_marks, at, distance, _covers, _columns, most, order, _grid, _columnGrid)
                            is var covered
                        && covered <= most
                    )
                    {
                        best = (covered, moved, factor, at);
                    }
                }

                // Where the canvas's least text draws markers larger than their own size at any distance, standing back
                // gains them no room and only crowds them onto a smaller stage; and where the framing brings the market
                // near to fill a window much wider than tall, its size is the framing's aim, which standing back to keep
                // it where it was on the screen would undo: in both the nearest distance that clears them wins.
                if (best.Covered == 0 && (lens.KeepsMarkersLarge || filling))
                {
                    break;
                }
            }

            return (best.Covered, best.Factor, best.Focus);
        }
    }
}
