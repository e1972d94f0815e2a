using System.Globalization;
using SkiaSharp;

namespace Runtime.Playtest;

/// <summary>Many sprites or models side by side, each over its address.</summary>
internal sealed class ContactSheet(Glob glob, bool showsModels, int wantedColumns, float yaw, float pitch)
{
    private const int PixelWidth = 1500;
    private const float CaptionShare = 0.2f;

    // Late enough for a burst to have spread, early enough for it not to have faded.
    private const float EffectShare = 0.45f;

    private static readonly Rgb Paper = 0xB9CFE0;
    private static readonly TextStyle Caption = new(Size: 14, Color: Palette.Ink) { IsBold = false };
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Null unless the arguments ask for a sheet.</summary>
    public static ContactSheet? From(Arguments arguments)
    {
        var models = arguments.Option("--models");
        return (models ?? arguments.Option("--sprites")) is { } patterns
            ? new ContactSheet(
                new Glob(patterns),
                showsModels: models is not null,
                arguments.Option("--columns", 0),
                arguments.Option("--yaw", 20f),
                arguments.Option("--pitch", 30f)
            )
            : null;
    }

    public void Save(GameRenderer renderer, Album album)
    {
        using var player = Player.Start(new PlayerSetup { WaitsForBoot = false });
        var assets = player.Host.Assets;
        var all = showsModels
            ? assets.TemplateAddresses.Where(IsModel).Union(assets.AddressesOf<Mesh>())
            : assets.AddressesOf<Sprite>();

        // Numbers sort by value where the addresses are otherwise alike.
        var order = StringComparer.Create(CultureInfo.InvariantCulture, CompareOptions.NumericOrdering);
        var addresses = all.Where(glob.Matches).Order(order).ToList();
        if (addresses.Count == 0)
        {
            throw new StartupException($"No address matches {glob}.");
        }

        var fitting = Math.Clamp((int)Math.Ceiling(Math.Sqrt(addresses.Count)), 2, showsModels ? 6 : 9);
        var columns = wantedColumns > 0 ? wantedColumns : fitting;
        foreach (var (index, page) in addresses.Chunk(columns * columns).Index())
        {
            using var picture = DrawPage(renderer, player, page, columns);
            album.Save($"{(showsModels ? "models" : "sprites")}-{index + 1}", picture);
        }
    }

    // Windows and controls are templates too, but they are pictured by the gallery's shots, and most need a game.
    private static bool IsModel(string address) =>
        !address.StartsWith("ui-", StringComparison.Ordinal) && address != DebugManager.Address;

    private SKImage DrawPage(GameRenderer renderer, Player player, string[] addresses, int columns)
    {
        var side = Canvas.Width / columns;
        var cellHeight = side + Math.Min(side * CaptionShare, 40);
        var page = new Widget().Fill();
        page.Add(new Image(Sprite.Solid).Tinted(Paper).Fill());
        foreach (var (index, address) in addresses.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            var (sprite, note) = showsModels
                ? Photograph(renderer, address, 2 * PixelWidth / columns)
                : (Sprite.Load(address), "");
            var cell = new Column().With(
                new Image(sprite).Sized(side * (showsModels ? 1 : 0.86f)).Aligned(Anchor.Center),
                new Label(Caption, address + note) { MaxLines = 2, IsLiteral = true }.Sized(side, cellHeight - side)
            );
            page.Add(cell.Sized(side, cellHeight).At(Anchor.TopLeft, column * side, row * cellHeight + 6));
        }

        var height = (addresses.Length + columns - 1) / columns * cellHeight + 6;
        player.Host.Canvas.Add(page);
        var picture = renderer.Capture(
            player.Host,
            new WindowSize(PixelWidth, (int)(height * PixelWidth / Canvas.Width))
        );
        page.Destroy();
        return picture;
    }

    private (Sprite Picture, string Note) Photograph(GameRenderer renderer, string address, int pixels)
    {
        var assets = AssetCatalog.Current;
        var model = assets.HasTemplate(address)
            ? assets.Create(address)
            : new Node().With(new MeshView(assets.Load<Mesh>(address)));
        var emitters = model.FindAllBelow<ParticleEmitter>();
        emitters.ForEach(emitter => emitter.Play());
        var moment = emitters
            .Select(emitter => emitter.Style)
            .Select(style => style.Delay + style.Lifetime * (style.Loops ? 1 : EffectShare))
            .FirstOrDefault();

        var photograph = renderer.Photograph(model, yaw, pitch, pixels, FrameTime.Current.Elapsed + moment);
        var triangles = model.FindAllBelow<MeshView>().Sum(view => view.Mesh?.Build().TriangleCount ?? 0);
        model.Destroy();
        return (
            Sprite.Picture(100, 100, (canvas, box) => canvas.DrawImage(photograph, box, Smooth)),
            $"\n{triangles} triangles"
        );
    }
}
