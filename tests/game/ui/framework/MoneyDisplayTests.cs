namespace Runtime.Tests;

public sealed class MoneyDisplayTests
{
    // Canvas units that an amount keeps clear of its icon and of its plus button.
    private const float Gap = 6;

    // Canvas units between one counter's pill and the next one's icon: a gap the eye reads, 6 px in a 1092x614 window.
    private const float Apart = 12;

    // The currency row of a full page on a laptop, with amounts as long as they get, in languages whose words for
    // thousands and billions are long and in one that reads from the right: every amount keeps its full size, clear
    // of its icon and its plus button. A phone's page has room for that in English; the longer words there shrink.
    [Theory]
    [InlineData("en", 1366, 749)]
    [InlineData("de", 1366, 749)]
    [InlineData("ru", 1366, 749)]
    [InlineData("ar", 1366, 749)]
    [InlineData("en", 540, 960)]
    [InlineData("de", 1920, 1080)]
    public void An_amount_keeps_its_size_and_its_room_in_the_currency_row(string culture, int width, int height)
    {
        using var player = OnStage(culture, width, height);
        var faults = new List<string>();
        foreach (var (gold, gems) in ((string, long)[])[("888B", 17_800), ("62.9M", 88_888_888), ("987", 999)])
        {
            player.SetBalance(MoneyType.Gold, gold.ParseToBigInteger());
            player.SetBalance(MoneyType.Gem, gems);
            player.Tap("home/shop");
            foreach (var pill in player.Find("shop").FindAllBelow<MoneyDisplayControl>().Where(p => p.IsActiveInScene))
            {
                var amount = pill.FindAllBelow<Label>().Single(label => label.Name == "value");
                var ink = amount.TextBounds;
                if (amount.DrawnSize < amount.Style.Size)
                {
                    faults.Add($"{amount.Text} is drawn at {amount.DrawnSize} of {amount.Style.Size}");
                }

                foreach (var neighbour in (Widget[])[pill.TargetTransform, pill.FindBelow<CommonButton>()!])
                {
                    var box = neighbour.Bounds;
                    var apart = box.Center.X < ink.Center.X ? ink.Min.X - box.Max.X : box.Min.X - ink.Max.X;
                    if (apart < Gap)
                    {
                        faults.Add($"{amount.Text} lies {apart:F0} from {neighbour.Path} at {width}x{height}");
                    }
                }
            }

            player.Escape();
        }

        Assert.Empty(faults);
    }

    // The counters of one row, each with its icon, stand apart with a clear gap between them, on the home screen and
    // where a page borrows them, at the sizes players open and in a long language, with long amounts.
    [Theory]
    [InlineData("en", 819, 480)]
    [InlineData("en", 1092, 614)]
    [InlineData("en", 1920, 1080)]
    [InlineData("en", 540, 960)]
    [InlineData("de", 1024, 576)]
    [InlineData("ar", 1366, 768)]
    [InlineData("de", 540, 960, "787B")]
    public void The_counters_of_a_row_keep_apart_icons_and_all(
        string culture,
        int width,
        int height,
        string gold = "62.9M"
    )
    {
        using var player = OnStage(culture, width, height);
        player.SetBalance(MoneyType.Gold, gold.ParseToBigInteger());
        player.SetBalance(MoneyType.Gem, 88_888_888);
        var faults = new List<string>();
        Check("home");
        foreach (var page in (string[])["shop", "character"])
        {
            player.Tap($"home/{page}");
            Check(page);
            player.Escape();
        }

        Assert.Empty(faults);

        void Check(string where)
        {
            // A counter's pill and its icon, which stands half out beyond the pill's left end.
            var boxes = player
                .Find(where)
                .FindAllBelow<MoneyDisplayControl>()
                .Where(pill =>
                    pill.IsActiveInScene && pill.MoneyType is MoneyType.Gold or MoneyType.Gem or MoneyType.AdsTicket
                )
                .Select(pill =>
                    (
                        pill.MoneyType,
                        Box: ((Widget)pill.TargetTransform.Parent!).Bounds.Union(pill.TargetTransform.Bounds)
                    )
                )
                .OrderBy(pill => pill.Box.Min.X)
                .ToList();
            Assert.True(boxes.Count >= 3, $"{where} shows {boxes.Count} counters");
            // On the home screen the row, drawn smaller where it must, stands clear of the gear beside it.
            var gear = where == "home" ? player.Find("home/settings").Bounds : default;
            if (boxes.Find(pill => !gear.IsEmpty && !pill.Box.Intersect(gear).IsEmpty) is { Box.Width: > 0 } under)
            {
                faults.Add($"home: the {under.MoneyType} counter lies under the gear at {width}x{height}");
            }

            foreach (var (left, right) in boxes.Zip(boxes.Skip(1)))
            {
                var apart = right.Box.Min.X - left.Box.Max.X;
                if (apart < Apart)
                {
                    faults.Add(
                        $"{where}: {left.MoneyType} and {right.MoneyType} lie {apart:F0} apart at {width}x{height}"
                    );
                }
            }
        }
    }

    // The sixth stage of the first world, played in this language in a window of this size.
    private static Player OnStage(string culture, int width, int height)
    {
        var player = Player.At(1, 6, setup: new PlayerSetup { Culture = culture });
        player.Host.Canvas.Fit(new Vector2(width, height));
        return player;
    }
}
