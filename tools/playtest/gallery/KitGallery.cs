/*
 * Builds sample windows from made-up texts and numbers and turns them into shots. Shots hands a
 * builder method to Sample, which runs it only when the picture is staged, lays the widget over a
 * solid blocking backdrop on the player's canvas, and moves the shot past the lessons. List,
 * Controls, Page, Celebration and Icons are the builders; Upgrade, Ring and Offer make the pieces
 * they repeat. The values on show are literals, so apart from the icon sheet and the enum-driven
 * tiles a picture changes only when this code or the kit does.
 */
namespace Runtime.Playtest;

/// <summary>Sample windows that between them use every part of the kit. They double as examples of view code.</summary>
public sealed class KitGallery : IGallery
{
    /// <summary>
    /// This is a sprite key, not an image. It is read once and then shared by the shots, so it has
    /// to be the same for whichever player is on screen.
    /// </summary>
    private static readonly string Gem = UISpriteKeys.GetSpriteMoney(MoneyType.Gem);
    /// <summary>
    /// Used in two ways: Page passes it to a reward tile as the icon, and Controls writes it into a
    /// sprite tag inside rich text, so it has to be a name that both accept.
    /// </summary>
    private static readonly string Gold = UISpriteKeys.GetSpriteMoney(MoneyType.Gold);

    /// <summary>
    /// The builders are passed as methods, not called here, so listing the shots creates no widgets
    /// and needs no running game. Reading the property again gives new shots. The with-expression
    /// on the celebration changes only its Delay and keeps the Start that PastLessons set; at 0.6
    /// game seconds the picture catches the window early, with the confetti set off while the
    /// widget was being built.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            Sample("kit-list", List),
            Sample("kit-controls", Controls),
            Sample("kit-page", Page),
            Sample("kit-celebration", Celebration) with
            {
                Delay = 0.6f,
            },
            Sample("kit-icons", Icons),
        ];

    /// <summary>A picture of one widget, alone on the dimmed screen.</summary>
    public static Shot Sample(string name, Func<Widget> build) =>
        new Shot(
            name,
            player =>
                player.Host.Canvas.Add(
                    Kit.Stack(new Image(Sprite.Solid).Tinted(0x3B3566).Blocking().Fill(), build()).Fill()
                )
        ).PastLessons();

    /// <summary>
    /// The pill's 128.4K is the balance that Upgrade compares prices with, so the rows fall into
    /// two groups: 850, 4,200, 18,000 and 96,500 can be afforded, while 1,250,000 and the two after
    /// it cannot. The rows also differ on purpose-built points: a name long enough to wrap, an
    /// effect with coloured text, and levels from 0 to 3. Keep these cases when changing the
    /// samples, or the picture stops showing them.
    /// </summary>
    private static Dialog List() =>
        Kit.Dialog(
            "upgrades",
            out _,
            Kit.Pill(MoneyType.Gold).Set(pill => pill.Text = "128.4K"),
            Kit.Scroll(
                Kit.Column(
                    24,
                    Upgrade(IconIds.Flame, Tone.Orange, "Hot Coals", "Grills cook 25% faster", 3, 850),
                    Upgrade(IconIds.User, Tone.Blue, "Extra Hands", "Hire one more cook", 2, 4_200),
                    Upgrade(
                        IconIds.Bag,
                        Tone.Green,
                        "Tip Jar",
                        "Guests leave <color=#3E9E2A>twice</color> the tips",
                        2,
                        18_000
                    ),
                    Upgrade(
                        IconIds.Music,
                        Tone.Plum,
                        "An Evening of Sea Shanties",
                        "Everything on the promenade sells for 3× more",
                        1,
                        96_500
                    ),
                    Upgrade(IconIds.Ship, Tone.Teal, "Ferry Stop", "One more guest", 0, 1_250_000),
                    Upgrade(IconIds.Crown, Tone.Red, "Royal Visit", "All profit ×5", 0, 88_000_000),
                    Upgrade(IconIds.Map, Tone.Blue, "Guide Book", "Two more guests", 0, 950_000_000)
                )
            )
        );

    /// <summary>
    /// Level is the number of lit pips out of five, so 3 lights three and leaves two dark. The
    /// 128,400 in the price check repeats the amount List shows in its pill, and the two have to
    /// change together. Price is an int, which ends at 2,147,483,647; the dearest sample,
    /// 950,000,000, still fits. Name and effect may wrap, to two and three lines.
    /// </summary>
    private static Row Upgrade(string icon, Tone tone, string name, string effect, int level, int price) =>
        Kit.ListRow(
            Kit.IconTile(icon, tone: tone),
            Kit.Column(
                4,
                Kit.Heading().Showing(name).Lines(2).AlignedStart(),
                Kit.Caption().Showing(effect).Lines(3).AlignedStart(),
                Kit.Pips(5).Set(pips => pips.Lit = level).Aligned(Anchor.Left).Margined((0, 8))
            ),
            Kit.PriceButton(MoneyType.Gold).Set(button => button.SetPrice(price, isAffordable: price < 128_400))
        );

    /// <summary>
    /// Where a control hands out an inner part, such as the dot, the rank or the stat value, the
    /// out variable is filled first and the Set chained after it writes to that part, ignoring its
    /// own argument; the order of the chain matters. Tabs[2] is the last of the three tabs named
    /// just before. The text field gets an unclosed bold tag, so the picture shows how typed markup
    /// is treated. The progress bar stands at 16 of 25, or 64 percent.
    /// </summary>
    private static Dialog Controls() =>
        Kit.Dialog(
                "rewards",
                out _,
                Kit.Tabs("shop", "upgrades", "rewards")
                    .Set(bar => (bar.Selected, bar.Tabs[2].Dot.IsActive) = (0, true)),
                Kit.Grid(
                    3,
                    20,
                    Kit.Button("claim").Shining(),
                    Kit.Button("go", Tone.Blue).WithDot(out var dot).Set(_ => dot.SetCount(12)),
                    Kit.Button("cancel", Tone.Red),
                    Kit.Button("max").Set(button => button.SetInteractable(false)),
                    Kit.AdsButton("free"),
                    Kit.PriceButton(MoneyType.None).Set(button => button.Label.Text = "$4.99")
                ),
                Kit.Row(
                    20,
                    Kit.PriceButton(MoneyType.Gem, "upgrade", size: ButtonSize.Large)
                        .Set(button => button.SetPrice(350)),
                    Kit.Button("ok", Tone.Teal, ButtonSize.Small),
                    Kit.IconButton(IconIds.Gear),
                    Kit.InfoButton()
                ),
                Kit.Well(
                    Kit.Row(
                        24,
                        Kit.Icon(IconIds.Music, 72),
                        Kit.Slider("music").Set(slider => slider.Value = 0.6f).Grown()
                    ),
                    Kit.Row(
                        32,
                        Kit.Switch("on").Set(s => s.SetOn(true)),
                        Kit.Switch("off"),
                        Kit.Checkbox("yes").Set(box => box.IsOn = true),
                        Kit.Checkbox("no"),
                        Kit.Stars(3).Set(stars => stars.Lit = 2)
                    )
                ),
                Kit.TextField("new").Set(field => field.Text = "Captain <b>Pip"),
                Kit.ProgressBar(Tone.Orange).Set(bar => bar.SetProgress(16, 25)),
                Kit.Row(
                    20,
                    Kit.TimerPill().Set(pill => pill.Text = "2h 15m"),
                    Kit.Tag(Tone.Red, "new"),
                    Kit.Medallion(out var rank).Set(_ => rank.Text = "3"),
                    Ring(0.7f),
                    Ring(0.3f)
                ),
                Kit.Card(
                    Tone.Orange,
                    Kit.StatLine("upgrade", out _, out var value)
                        .Set(_ => value.Text = $"<sprite name={Gold}> 120 > <color=#3E9E2A>180</color>")
                )
            )
            .Themed(Tone.Plum, Tone.Orange);

    /// <summary>
    /// Fill is a share of the full circle, from 0 to 1, drawn clockwise: the 0.7 in Controls covers
    /// 252 degrees and the 0.3 covers 108.
    /// </summary>
    private static Image Ring(float fill) =>
        new Image(Skin.Ring) { FillAmount = fill, FillDirection = FillDirection.Clockwise }
            .Sized(80)
            .Tinted(UiColors.Good);

    /// <summary>
    /// The dock buttons and the tab bar are passed beside the Scroll, not inside it, so they stay
    /// in place when the offers move. Things that lie over others are attached with With after the
    /// base widget is built: the discount sticker is pinned to the banner's top left corner, and
    /// the lock cover goes over the third offer. The last tab is made non-interactable, so the bar
    /// shows a selected, a plain and a disabled tab at once. Amounts and prices are finished texts,
    /// so nothing here exercises number formatting.
    /// </summary>
    private static Widget Page() =>
        Kit.Page(
            "shop",
            Tone.Red,
            out _,
            Kit.Scroll(
                Kit.Panes(
                    24,
                    [
                        Kit.HeroBanner(
                                Tone.Plum,
                                Kit.Icon(IconIds.Chest, 220),
                                Kit.Outlined(size: 58).Showing("Captain's Chest"),
                                Kit.Flow(
                                    14,
                                    Kit.RewardTile(120).Show(Gem, "500", RarityType.Epic),
                                    Kit.RewardTile(120).Show(Gold, "2.5M"),
                                    Kit.RewardTile(120).Show(IconIds.NoAds, "", RarityType.Legendary)
                                ),
                                Kit.PriceButton(MoneyType.None).Set(button => button.Label.Text = "$9.99")
                            )
                            .With(
                                Kit.Sticker(out var discount)
                                    .Set(_ => discount.Text = "-70%")
                                    .Pinned(Anchor.TopLeft, 60, 56)
                            ),
                        Kit.SectionHeader("rewards"),
                        Kit.Grid(
                            3,
                            20,
                            Offer(Tone.Blue, Gem, "80"),
                            Offer(Tone.Teal, IconIds.Bag, "1,200"),
                            Offer(Tone.Orange, IconIds.Gift, "6,500").With(Kit.LockCover(40))
                        ),
                        Kit.Row(
                            44,
                            Kit.SideButton(IconIds.Clipboard, "rewards").Set(button => button.Dot.SetCount(2)),
                            Kit.SideButton(IconIds.Bolt, "free", Tone.Plum)
                                .Set(button => (button.Timer.IsActive, button.Timer.Text) = (true, "04:59")),
                            Kit.Bubble(pointsUp: false, Kit.Heading("claim"))
                        ),
                    ]
                )
            ),
            Kit.Row(
                16,
                Kit.DockButton(IconIds.Shop, "shop"),
                Kit.DockButton(IconIds.ArrowUp, "upgrades", isMain: true),
                Kit.DockButton(IconIds.Map, "go")
            ),
            Kit.Tabs(new Tab("shop", Gem), new Tab("upgrades", IconIds.Hammer), new Tab("rewards", IconIds.Paw))
                .Set(bar => (bar.Selected, bar.Tabs[2].IsInteractable) = (0, false))
        );

    /// <summary>
    /// Amount is shown exactly as given, so callers write the thousands separators themselves. The
    /// column is returned rather than added to a parent, which lets Page chain a lock cover onto
    /// one offer before placing it in the grid.
    /// </summary>
    private static Column Offer(Tone tone, string icon, string amount) =>
        Kit.Banner(
            tone,
            Kit.Outlined(size: 52).Showing(amount),
            Kit.Icon(icon, 150),
            Kit.Button("buy", size: ButtonSize.Small)
        );

    /// <summary>
    /// Enum values come in numeric order, so Skip(1) drops the lowest rarity and Take(6) shows at
    /// most the next six; with fewer, there are simply fewer tiles and no error. The second row has
    /// no such limit: a new RewardState gets a tile by itself, while a new rarity shows only if it
    /// lands among those six. The confetti's origin is a fixed point, so it does not follow the
    /// tiles if the layout moves.
    /// </summary>
    private static Celebration Celebration() =>
        Kit.Celebration(
            "rewards",
            Kit.Flow(
                28,
                [
                    .. Enum.GetValues<RarityType>()
                        .Skip(1)
                        .Take(6)
                        .Select(rarity => Kit.RewardTile(220).Show(IconIds.Shirt, "×3", rarity)),
                ]
            ),
            Kit.Flow(
                36,
                [
                    .. Enum.GetValues<RewardState>()
                        .Select(state => Kit.RewardTile().Show(Gem, "25").Set(tile => tile.State = state)),
                ]
            ),
            Kit.Button("claim", size: ButtonSize.Large),
            Kit.Confetti().Set(confetti => confetti.Play(60, origin: new Vector2(540, 640)))
        );

    /// <summary>
    /// Exactly one slash means a file directly in its folder: icons/a.svg passes, icons/b/a.svg has
    /// two and is left out. The file name without its extension then serves as the icon's id. The
    /// list is read from the current catalog when the picture is staged, so a new icon appears
    /// without a change here.
    /// </summary>
    private static Flow Icons() =>
        Kit.Flow(
                22,
                [
                    .. AssetCatalog
                        .Current.Content.List("icons", "*.svg")
                        .Where(file => file.Count('/') == 1)
                        .Select(file => Kit.Icon(Path.GetFileNameWithoutExtension(file), 104)),
                ]
            )
            .On(Skin.Paper)
            .Padded(36);
}
