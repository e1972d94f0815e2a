/*
 * Checks how pictures get from their painters onto atlas pages, and how a page gives up its
 * pixels. Canvas.Draw returns while painters may still be running; reading a page's Pixels or
 * calling FinishPainting waits for them and rethrows a painter's failure. TakePainted instead
 * hands pixels to a callback, either the whole page or what was painted since. The class passes
 * itself to Draw as the photographer, and AreaOf finds a picture's page and pixels from the drawn
 * vertices.
 */
using SkiaSharp;

namespace Runtime.Tests;

/// <summary>Pictures are painted on spare cores while the frame goes on, and are on their page once it is read.</summary>
public sealed class AtlasPaintingTests : WidgetTest, IModelPhotographer
{
    /// <summary>
    /// Null until Photograph runs, so the comparison with the drawing thread's id also fails if no
    /// photograph was taken.
    /// </summary>
    private int? _photographedOn;

    SKImage IModelPhotographer.Photograph(ModelShot shot, int pixels)
    {
        _photographedOn = Environment.CurrentManagedThreadId;
        using var bitmap = new SKBitmap(pixels, pixels);
        bitmap.Erase(SKColors.Empty);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Empty);
            // The red square spans the middle half of each side, 32 to 96 of 128 pixels, so the
            // centre pixel is red while the border stays clear.
            canvas.DrawRect(pixels / 4f, pixels / 4f, pixels / 2f, pixels / 2f, new SKPaint { Color = SKColors.Red });
        }

        return SKImage.FromBitmap(bitmap);
    }

    [Fact]
    public void Pictures_land_on_their_page_exactly_as_each_paints_alone()
    {
        // The first painter is held up until the page is being read, which must wait for it.
        using var release = new ManualResetEventSlim();
        Sprite.Painter[] painters =
        [
            (canvas, _) =>
            {
                // The gate opens only after Draw has returned, so a Draw that waited for its
                // painters would hang here.
                release.Wait();
                canvas.PaintCircle(new(50, 50), 46, Brush.Glow(0xFF8800, 255, new(40, 40), 60));
            },
            (canvas, box) => canvas.PaintBox(box.Inset(8), 18, Brush.Gradient(0x2266FF, Rgb.White, 0, 100)),
            (canvas, _) => canvas.PaintPath($"M10 90 L50 8 L92 90 Z", Brush.Stroke(0x33AA44, 9)),
        ];

        // These sizes are whole steps of the atlas, so each picture is painted at exactly its size over 100.
        int[] sides = [64, 128, 256];
        List<(Rect Place, Sprite.Painter Paint, int Side)> shown = [];
        var y = 0;
        foreach (var side in sides)
        {
            foreach (var (column, paint) in painters.Index())
            {
                // The gap of 4 keeps a neighbour's corners out of the half unit by which AreaOf
                // widens its search.
                var x = column * (side + 4);
                Canvas.Add(new Image(Sprite.Picture(100, 100, paint)).Sized(side).At(Anchor.TopLeft, x, y));
                shown.Add((new Rect(x, y, side, side), paint, side));
            }

            y += side + 4;
        }

        var list = Canvas.Draw(pixelsPerUnit: 1, this);
        Task.Delay(50).ContinueWith(_ => release.Set());

        foreach (var (place, paint, side) in shown)
        {
            var (page, area) = AreaOf(list, place);
            // Reading Pixels is what waits for the held painters.
            var painted = page.Pixels.ToArray();
            // Same pixel layout as the page, so the bytes can be compared directly.
            using var alone = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
            alone.Erase(SKColors.Empty);
            using (var canvas = new SKCanvas(alone))
            {
                canvas.Scale(side / 100f);
                paint(canvas, SKRect.Create(100, 100));
            }

            Assert.Equal((side, side), (area.Width, area.Height));
            for (var row = 0; row < side; row++)
            {
                // The page is wider than the picture, so rows are compared one by one: 4 bytes a
                // pixel, with the page's rows packed at its width and the bitmap's at RowBytes.
                var onPage = painted.AsSpan().Slice(((area.Top + row) * page.Width + area.Left) * 4, side * 4);
                Assert.True(onPage.SequenceEqual(alone.GetPixelSpan().Slice(row * alone.RowBytes, side * 4)));
            }
        }
    }

    [Fact]
    public void A_model_is_photographed_on_the_drawing_thread_and_its_photograph_painted_elsewhere()
    {
        var place = new Rect(0, 0, 128, 128);
        Show(new Image(Sprite.Photograph(() => new Node())).Sized(128));

        var (page, area) = AreaOf(Canvas.Draw(pixelsPerUnit: 1, this), place);

        Assert.Equal(Environment.CurrentManagedThreadId, _photographedOn);
        var middle = ((area.Top + area.Height / 2) * page.Width + area.Left + area.Width / 2) * 4;
        Assert.Equal([255, 0, 0, 255], page.Pixels.Slice(middle, 4).ToArray());
    }

    /// <summary>A painter that fails is a fault of the game's own; an icon that cannot be read is drawn as a stand-in.</summary>
    [Fact]
    public void A_painter_that_fails_is_reported_once_the_pictures_are_finished_and_an_unreadable_icon_is_not()
    {
        var picture = Show(
            new Image(Sprite.Picture(100, 100, (_, _) => throw new InvalidOperationException("dry"))).Sized(100)
        );
        // The icon covers 200 to 300 across and 0 to 100 down; this leaves 50 units round it and
        // still excludes the failing picture.
        var place = new Rect(150, -50, 200, 200);
        Canvas.Add(new Image(Sprite.FromSvg("<svg this is not")).Sized(100).At(Anchor.TopLeft, 200));

        var list = Canvas.Draw(pixelsPerUnit: 1, this);

        Assert.Equal("dry", Assert.Throws<InvalidOperationException>(list.FinishPainting).Message);
        // Without the failing picture, the next draw must finish without throwing, which shows
        // that its failure was not kept and that the bad icon raises none.
        picture.Destroy();
        list = Canvas.Draw(pixelsPerUnit: 1, this);
        list.FinishPainting();
        var (page, area) = AreaOf(list, place);
        var middle = ((area.Top + area.Height / 2) * page.Width + area.Left + area.Width / 2) * 4;
        Assert.Equal(255, page.Pixels[middle + 3]);
    }

    [Fact]
    public void A_page_drawn_but_never_read_lets_go_of_finished_pictures_and_keeps_a_failure_for_its_reader()
    {
        const int Pictures = 60;
        using var painted = new SemaphoreSlim(0);
        Show(new Image(Sprite.Picture(10, 10, (_, _) => throw new InvalidOperationException("dry"))).Sized(10));
        var list = Canvas.Draw(pixelsPerUnit: 1, this);
        var (page, _) = AreaOf(list, new Rect(0, 0, 10, 10));
        for (var i = 1; i <= Pictures; i++)
        {
            var paint = (Sprite.Painter)((_, _) => painted.Release());
            // Forty slots a row, starting at 1 because the failing picture has slot 0: i = 39
            // lands at (468, 0), i = 40 at (0, 12).
            Canvas.Add(
                new Image(Sprite.Picture(10, 10, paint)).Sized(10).At(Anchor.TopLeft, i * 12 % 480, i * 12 / 480 * 12)
            );
            Canvas.Draw(pixelsPerUnit: 1, this);
            // Waiting for each painter lets a later draw find it done; the timeout fails the test
            // instead of hanging it.
            Assert.True(painted.Wait(TimeSpan.FromSeconds(10)));
        }

        // The failure, and at most the few painted too lately to be seen as done.
        Assert.InRange(page.Unfinished, 1, 10);
        Assert.Equal("dry", Assert.Throws<InvalidOperationException>(() => page.Pixels.Length).Message);
        // Throwing the failure to the reader also clears it.
        Assert.Equal(0, page.Unfinished);
    }

    /// <summary>
    /// A page's pixels are held once, on the card: handed over whole, the page lets go of them, and from then on hands
    /// over each picture painted on it, exactly as painted, once.
    /// </summary>
    [Fact]
    public void A_page_handed_over_whole_keeps_no_pixels_and_hands_over_each_later_picture_once()
    {
        Sprite.Painter paint = (canvas, box) =>
            canvas.PaintBox(box.Inset(8), 18, Brush.Gradient(0x2266FF, Rgb.White, 0, 100));
        Show(new Image(Sprite.Picture(100, 100, paint)).Sized(64));
        var (page, _) = AreaOf(Canvas.Draw(pixelsPerUnit: 1, this), new Rect(0, 0, 64, 64));
        List<(SKRectI Area, byte[] Pixels)> handed = [];
        // Copied because a span cannot be kept in the list.
        void Take(SKRectI area, ReadOnlySpan<byte> pixels) => handed.Add((area, pixels.ToArray()));

        Assert.True(page.TakePainted(Take, isWhole: true));
        Assert.Equal(SKRectI.Create(page.Width, page.Height), Assert.Single(handed).Area);
        Assert.Throws<InvalidOperationException>(() => page.Pixels.Length);

        handed.Clear();
        var place = new Rect(100, 0, 128, 128);
        Canvas.Add(new Image(Sprite.Picture(100, 100, paint)).Sized(128).At(Anchor.TopLeft, place.Min.X, 0));
        var (later, area) = AreaOf(Canvas.Draw(pixelsPerUnit: 1, this), place);
        // The page still accepts new pictures after letting go of its pixels.
        Assert.Same(page, later);
        Assert.True(page.TakePainted(Take, isWhole: false));
        var (handedArea, pixels) = Assert.Single(handed);
        Assert.Equal(area, handedArea);
        using var alone = new SKBitmap(128, 128, SKColorType.Rgba8888, SKAlphaType.Premul);
        alone.Erase(SKColors.Empty);
        using (var canvas = new SKCanvas(alone))
        {
            canvas.Scale(128 / 100f);
            paint(canvas, SKRect.Create(100, 100));
        }

        // The handed pixels are packed without padding between rows: 128 * 128 * 4 = 65,536 bytes.
        Assert.True(pixels.AsSpan().SequenceEqual(alone.GetPixelSpan()));
        Assert.False(page.TakePainted((_, _) => Assert.Fail("A picture was handed over twice."), isWhole: false));
    }

    /// <summary>A copy made anew of a page that keeps no pixels would be empty: the page goes, and its pictures are painted again.</summary>
    [Fact]
    public void A_page_asked_for_whole_once_more_is_retired_and_its_pictures_painted_again_elsewhere()
    {
        var place = new Rect(0, 0, 64, 64);
        Show(
            new Image(Sprite.Picture(100, 100, (canvas, box) => canvas.PaintBox(box, 0, Brush.Solid(0xFF0000)))).Sized(
                64
            )
        );
        var (page, _) = AreaOf(Canvas.Draw(pixelsPerUnit: 1, this), place);
        page.TakePainted((_, _) => { }, isWhole: true);
        Canvas.Draw(pixelsPerUnit: 1, this);

        // The second request for the whole page is what retires it; the next Draw lists it in
        // RetiredPages and places the picture on another page.
        page.TakePainted((_, _) => { }, isWhole: true);
        var list = Canvas.Draw(pixelsPerUnit: 1, this);

        Assert.Contains(page, list.RetiredPages.ToArray());
        var (again, area) = AreaOf(list, place);
        Assert.NotSame(page, again);
        var middle = ((area.Top + area.Height / 2) * again.Width + area.Left + area.Width / 2) * 4;
        Assert.Equal([255, 0, 0, 255], again.Pixels.Slice(middle, 4).ToArray());
    }

    // The page and the area of the picture drawn over a place on the canvas.
    private static (AtlasPage Page, SKRectI Area) AreaOf(DrawList list, Rect place)
    {
        var vertices = list.Vertices;
        foreach (var batch in list.Batches)
        {
            // Starts inverted, so min.X stays above max.X when no corner of the batch lies in the
            // place, and the batch is passed over.
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var index = batch.Start; index < batch.Start + batch.Count; index++)
            {
                // Widened by half a unit so that corners on the very edge still count. The place
                // must hold a single picture, or the areas of several would merge.
                if (place.Inset(-0.5f).Contains(vertices[index].Position))
                {
                    (min, max) = (Vector2.Min(min, vertices[index].Uv), Vector2.Max(max, vertices[index].Uv));
                }
            }

            if (min.X <= max.X && batch.Page is { } page)
            {
                var size = new Vector2(page.Width, page.Height);
                // Uv runs from 0 to 1 across the page, so 0.125 of a page 1024 wide is pixel 128;
                // rounding removes float error before the cast truncates.
                var (from, to) = (Vector2.Round(min * size), Vector2.Round(max * size));
                return (page, new SKRectI((int)from.X, (int)from.Y, (int)to.X, (int)to.Y));
            }
        }

        throw new InvalidOperationException($"Nothing is drawn at {place}.");
    }
}
