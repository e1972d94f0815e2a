using SkiaSharp;

namespace Runtime.Collection;

/// <summary>
/// The night behind a reveal, as large as the window. In a landscape window the show stands on a stage that reaches
/// every edge: boards running away under the light, footlights along the stage's back, and bunting hung from the top
/// corners, so that the width beside the show is the show's own place rather than bare night.
/// </summary>
public sealed class RevealBackdrop : Widget
{
    // The night reaches this far past the window, so that no edge shows while the window pops open.
    private const float Overhang = 600;

    // The stage's back edge stands this share of the window's height below its middle, a little behind what is shown.
    private const float HorizonBelowMiddle = 0.1f;
    private const float BuntingHeight = 0.25f;

    // A page's close button and a little room round it, from the window's top corner, the right or in a language
    // read from the right the left: no flag hangs behind it.
    private static readonly Vector2 ClearCorner = new(150, 160);

    private static readonly Rgb FarBoards = 0x8A5A86;
    private static readonly Rgb NearBoards = 0x3E2452;
    private static readonly Rgb Seam = 0x25123A;
    private static readonly Rgb LampLight = 0xFFE7B0;
    private static readonly Rgb[] Flags = [Tone.Red.Top, Tone.Orange.Top, Tone.Teal.Top, Tone.Blue.Top, 0xFFF3DC];

    private static readonly Sprite Boards = Sprite.Surface(nameof(Boards), margin: 0, PaintBoards);
    private static readonly Sprite Bunting = Sprite.Surface(
        nameof(Bunting),
        margin: 0,
        PaintBunting(clearsCorners: false)
    );
    private static readonly Sprite BuntingClearOfCorners = Sprite.Surface(
        nameof(BuntingClearOfCorners),
        margin: 0,
        PaintBunting(clearsCorners: true)
    );

    // Where the two cannons over the sides of the stage throw from, as shares of the window.
    private static readonly Anchor[] Cannons = [new(0.2f, 0.32f), new(0.8f, 0.32f)];

    private static bool IsStaged => Page.IsWide;
    private readonly ParticleBurst[] _cannons = [Kit.Confetti(), Kit.Confetti()];
    private Widget? _show;

    public RevealBackdrop() => this.Fill().With(_cannons);

    /// <summary>Whether the show has a close button in a top corner, which no flag may hang behind.</summary>
    public bool ClearsCorners { get; set; }

    /// <summary>
    /// Lights the night from behind <paramref name="show"/>, so that its rays meet there rather than in the window's
    /// middle, which a show standing low or high would leave bare.
    /// </summary>
    public void LightBehind(Widget show) => _show ??= show;

    /// <summary>Throws confetti over both sides of the stage, as the show in the middle throws its own.</summary>
    public void Cheer(int count)
    {
        if (!IsStaged)
        {
            return;
        }

        for (var i = 0; i < _cannons.Length; i++)
        {
            _cannons[i].Play(count, Bounds.PointAt(Cannons[i]));
        }
    }

    /// <summary>How far down the canvas the stage's back edge runs, with its footlights; none in a portrait window.</summary>
    public float? BackEdge => IsStaged ? Vector2.Transform(new Vector2(0, Horizon(LocalBounds)), ToCanvas).Y : null;

    /// <summary>Where the bunting's flags hang in the window, as last laid out; none in a portrait window.</summary>
    public IEnumerable<Rect> FlagBounds() =>
        !IsStaged
            ? []
            : FlagsIn(new SKRect(0, 0, Size.X, BuntingHeight * Size.Y), ClearsCorners)
                .Select(flag => Around(flag.Left, flag.Right, flag.Tip).Transformed(ToCanvas));

    public override bool PaintsItself => true;

    protected override void DrawContent(DrawList list)
    {
        var window = LocalBounds;
        var all = window.Inset(-Overhang);
        list.Add(Skin.Spotlight, all.Moved(TowardsShow(window)));
        if (!IsStaged)
        {
            return;
        }

        var horizon = Horizon(window);
        list.Add(Boards, new Rect(new Vector2(all.Min.X, horizon), all.Max));
        list.Add(
            ClearsCorners ? BuntingClearOfCorners : Bunting,
            new Rect(window.Min, new Vector2(window.Max.X, window.Min.Y + BuntingHeight * window.Height))
        );
    }

    private static float Horizon(Rect window) => window.Center.Y + HorizonBelowMiddle * window.Height;

    // The light keeps its size wherever the show stands, so that it is painted once: it moves no further than keeps
    // the window covered, with room to spare for the window's pop.
    private Vector2 TowardsShow(Rect window) =>
        _show is null
            ? Vector2.Zero
            : Vector2.Clamp(
                FromCanvas(_show.Center) - window.Center,
                new Vector2(-Overhang / 2),
                new Vector2(Overhang / 2)
            );

    /// <summary>
    /// Boards from the stage's back edge down past the window, lit in a pool under the show and fading into the night
    /// at the sides; sizes follow the width, which the floor always spans.
    /// </summary>
    private static void PaintBoards(SKCanvas canvas, SKRect box)
    {
        var (width, top, middle) = (box.Width, box.Top, box.MidX);
        canvas.PaintBox(box, 0, Brush.Gradient(FarBoards, NearBoards, top, top + 0.16f * width));
        // Alternate boards take the light a little differently, as planks do.
        const int Boards = 26;
        var vanishing = new SKPoint(middle, top - 0.5f * width);
        var reach = (box.Height + 0.5f * width) / (0.5f * width);
        float AtFront(float atBack) => vanishing.X + (atBack - vanishing.X) * reach;
        for (var board = 0; board < Boards; board += 2)
        {
            var (left, right) = (box.Left + width * board / Boards, box.Left + width * (board + 1) / Boards);
            canvas.PaintPath(
                $"M{left} {top}L{right} {top}L{AtFront(right)} {box.Bottom}L{AtFront(left)} {box.Bottom}Z",
                Brush.Solid(Rgb.White, 14)
            );
        }

        // The pool of light under the show, flattened onto the floor.
        const float Flattening = 0.3f;
        canvas.Save();
        canvas.Scale(1, Flattening, middle, top);
        canvas.PaintBox(
            new SKRect(box.Left, top, box.Right, top + box.Height / Flattening),
            0,
            Brush.Glow(LampLight, 150, new SKPoint(middle, top + 0.2f * width), 0.32f * width)
        );
        canvas.Restore();

        // The boards run towards the viewer from a point far behind the stage.
        for (var board = 0; board <= Boards; board++)
        {
            var atBack = box.Left + width * board / Boards;
            canvas.PaintPath(
                $"M{atBack} {top}L{AtFront(atBack)} {box.Bottom}",
                Brush.Stroke(Seam, 0.0016f * width, 100)
            );
        }

        // The back edge, lit from the front, and a row of footlights along it.
        var edge = 0.006f * width;
        canvas.PaintBox(new SKRect(box.Left, top, box.Right, top + edge), 0, Brush.Solid(UiColors.PaleGold));
        canvas.PaintBox(new SKRect(box.Left, top + edge, box.Right, top + 2.4f * edge), 0, Brush.Solid(Seam, 120));
        for (var x = box.Left + 0.015f * width; x < box.Right; x += 0.03f * width)
        {
            var lamp = new SKPoint(x, top - 0.2f * edge);
            canvas.PaintCircle(lamp, 0.014f * width, Brush.Glow(LampLight, 120, lamp, 0.014f * width));
            canvas.PaintCircle(lamp, 0.0036f * width, Brush.Solid(Rgb.White));
        }
    }

    /// <summary>Two strings of flags on each side, from the top corners towards the middle, where the title stands.</summary>
    private static Sprite.Painter PaintBunting(bool clearsCorners) =>
        (canvas, box) =>
        {
            var flag = FlagSize(box.Width, box.Height);
            foreach (var (start, sag, end) in Strings(box))
            {
                canvas.PaintPath(
                    $"M{start.X} {start.Y}Q{sag.X} {sag.Y} {end.X} {end.Y}",
                    Brush.Stroke(Seam, flag * 0.08f)
                );
            }

            foreach (var (left, right, tip, index) in FlagsIn(box, clearsCorners))
            {
                FormattableString shape = $"M{left.X} {left.Y}L{right.X} {right.Y}L{tip.X} {tip.Y}Z";
                canvas.PaintPath(shape, Brush.Solid(Flags[index % Flags.Length]));
                canvas.PaintPath(shape, Brush.Stroke(Seam, flag * 0.07f, 160));
            }
        };

    /// <summary>
    /// The flags of the bunting in its box, each as its two upper corners, its tip and its place in the colours. A
    /// flag that would hang in a top corner is left off the string where a full-screen page's close button stands.
    /// </summary>
    private static IEnumerable<(Vector2 Left, Vector2 Right, Vector2 Tip, int Index)> FlagsIn(
        SKRect box,
        bool clearsCorners
    )
    {
        var flag = FlagSize(box.Width, box.Height);
        var corners =
            (Span<Rect>)
                [
                    new Rect(box.Left, box.Top, ClearCorner.X, ClearCorner.Y),
                    new Rect(box.Right - ClearCorner.X, box.Top, ClearCorner.X, ClearCorner.Y),
                ];
        var found = new List<(Vector2, Vector2, Vector2, int)>();
        var index = 0;
        foreach (var (start, sag, end) in Strings(box))
        {
            var flags = (int)((end.X - start.X) / (flag * 1.25f));
            for (var i = 1; i < flags; i++)
            {
                var t = (float)i / flags;
                var at = OnCurve(start, sag, end, t);
                var along = Vector2.Normalize(OnCurve(start, sag, end, t + 0.01f) - at) * flag / 2;
                var down = new Vector2(-along.Y, along.X) * 2.2f;
                var (left, right, tip) = (at - along, at + along, at + down);
                if (!clearsCorners || !Around(left, right, tip).MeetsAny(corners))
                {
                    found.Add((left, right, tip, index));
                }

                index++;
            }

            index += 2;
        }

        return found;
    }

    private static Rect Around(Vector2 a, Vector2 b, Vector2 c) =>
        new(Vector2.Min(Vector2.Min(a, b), c), Vector2.Max(Vector2.Max(a, b), c));

    private static float FlagSize(float width, float height) => Math.Min(0.024f * width, 0.22f * height);

    private static IEnumerable<(SKPoint Start, SKPoint Sag, SKPoint End)> Strings(SKRect box)
    {
        var (width, height) = (box.Width, box.Height);
        foreach (var (from, to) in ((float, float)[])[(-0.02f, 0.15f), (0.15f, 0.31f), (0.69f, 0.85f), (0.85f, 1.02f)])
        {
            var start = new SKPoint(box.Left + from * width, box.Top + 0.1f * height);
            var end = new SKPoint(box.Left + to * width, box.Top + 0.1f * height);
            yield return (start, new SKPoint((start.X + end.X) / 2, box.Top + 0.62f * height), end);
        }
    }

    private static Vector2 OnCurve(SKPoint start, SKPoint control, SKPoint end, float t)
    {
        var u = 1 - t;
        return new Vector2(
            u * u * start.X + 2 * u * t * control.X + t * t * end.X,
            u * u * start.Y + 2 * u * t * control.Y + t * t * end.Y
        );
    }
}
