using System.Globalization;
using SkiaSharp;

namespace Runtime.Playtest;

/// <summary>Many sprites or models side by side, each over its address.</summary>
internal sealed class ContactSheet(Glob glob, ContactSheet.Kind kind, int wantedColumns, float yaw, float pitch)
{
    public enum Kind
    {
        Sprites,
        Models,

        /// <summary>Each piece of equipment on the main character, and each staff costume, from ahead and aside.</summary>
        Worn,
    }

    // The two views of a worn piece: as a window's preview faces it, and as the stage's camera looks down on it.
    private static readonly (string Name, float Yaw, float Pitch)[] WornViews = [("front", 0, 6), ("3/4", 38, 24)];

    private const int PixelWidth = 1500;
    private const float CaptionShare = 0.3f;

    // An address and a note under it, with room for a long address to wrap once rather than shrink.
    private const int CaptionLines = 3;
    private const float Margin = 6;

    // A canvas wider than 9:16 grows sideways, which would leave the cells in its left part.
    private const float LeastPageHeight = Canvas.Width * 16 / 9f;

    private const string EquipmentPrefix = "equipment-";
    private const string StaffPrefix = "staff-costume-";

    // Late enough for a burst to have spread, early enough for it not to have faded.
    private const float EffectShare = 0.45f;

    private static readonly Rgb Paper = 0xB9CFE0;
    private static readonly TextStyle Caption = new(Size: 14, Color: Palette.Ink) { IsBold = false };
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Null unless the arguments ask for a sheet.</summary>
    public static ContactSheet? From(Arguments arguments)
    {
        var (models, worn) = (arguments.Option("--models"), arguments.Option("--worn"));
        var kind =
            models is not null ? Kind.Models
            : worn is not null ? Kind.Worn
            : Kind.Sprites;
        return (models ?? worn ?? arguments.Option("--sprites")) is { } patterns
            ? new ContactSheet(
                new Glob(patterns),
                kind,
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
        var all = kind switch
        {
            Kind.Models => assets.TemplateAddresses.Where(IsModel).Union(assets.AddressesOf<Mesh>()),
            Kind.Worn => assets.TemplateAddresses.Where(IsWorn),
            _ => assets.AddressesOf<Sprite>(),
        };

        // Numbers sort by value where the addresses are otherwise alike.
        var order = StringComparer.Create(CultureInfo.InvariantCulture, CompareOptions.NumericOrdering);
        var addresses = all.Where(glob.Matches).Order(order).ToList();
        if (addresses.Count == 0)
        {
            throw new StartupException($"No address matches {glob}.");
        }

        var cells =
            kind == Kind.Worn
                ? [.. addresses.SelectMany(address => WornViews.Select(view => $"{address} {view.Name}"))]
                : addresses;
        var fitting = Math.Clamp((int)Math.Ceiling(Math.Sqrt(cells.Count)), 2, kind == Kind.Sprites ? 9 : 6);
        var columns = wantedColumns > 0 ? wantedColumns : fitting;

        // As many rows as the page's least height holds, so that a full page has no bare foot.
        var rows = Math.Max(columns, (int)((LeastPageHeight - Margin) / CellHeight(columns)));
        foreach (var (index, page) in cells.Chunk(columns * rows).Index())
        {
            using var picture = DrawPage(renderer, player, page, columns);
            album.Save($"{kind.ToString().ToLowerInvariant()}-{index + 1}", picture);
        }
    }

    private static float CellHeight(int columns)
    {
        var side = Canvas.Width / columns;
        return side + Math.Min(side * CaptionShare, Caption.Size * 1.3f * CaptionLines);
    }

    // A worn piece's cell says which piece and view it shows, in words that wrap between them; the prefix that all
    // such addresses share says nothing.
    private string Named(string address) => kind != Kind.Worn ? address : Unprefixed(address).Replace('-', ' ');

    private static string Unprefixed(string address) =>
        address.StartsWith(EquipmentPrefix, StringComparison.Ordinal) ? address[EquipmentPrefix.Length..]
        : address.StartsWith(StaffPrefix, StringComparison.Ordinal) ? address[StaffPrefix.Length..]
        : address;

    private static bool IsWorn(string address) =>
        address.StartsWith(EquipmentPrefix, StringComparison.Ordinal)
        || address.StartsWith(StaffPrefix, StringComparison.Ordinal);

    // Windows and controls are templates too, but they are pictured by the gallery's shots, and most need a game.
    private static bool IsModel(string address) =>
        !address.StartsWith("ui-", StringComparison.Ordinal) && address != DebugManager.Address;

    private SKImage DrawPage(GameRenderer renderer, Player player, string[] addresses, int columns)
    {
        var side = Canvas.Width / columns;
        var cellHeight = CellHeight(columns);
        var page = new Widget().Fill();
        page.Add(new Image(Sprite.Solid).Tinted(Paper).Fill());
        foreach (var (index, address) in addresses.Index())
        {
            var (row, column) = Math.DivRem(index, columns);
            var pixels = 2 * PixelWidth / columns;
            var (sprite, note) = kind switch
            {
                Kind.Models => Photograph(
                    renderer,
                    AssetCatalog.Current.HasTemplate(address) ? address : null,
                    address,
                    yaw,
                    pitch,
                    pixels
                ),
                Kind.Worn => PhotographWorn(renderer, address, pixels),
                _ => (Sprite.Load(address), ""),
            };
            var cell = new Column().With(
                new Image(sprite).Sized(side * (kind == Kind.Sprites ? 0.86f : 1)).Aligned(Anchor.Center),
                new Label(Caption, Named(address) + note) { MaxLines = CaptionLines, IsLiteral = true }.Sized(
                    side,
                    cellHeight - side
                )
            );
            page.Add(cell.Sized(side, cellHeight).At(Anchor.TopLeft, column * side, row * cellHeight + Margin));
        }

        var height = MathF.Max((addresses.Length + columns - 1) / columns * cellHeight + Margin, LeastPageHeight);
        player.Host.Canvas.Add(page);
        var picture = renderer.Capture(
            player.Host,
            new WindowSize(PixelWidth, (int)(height * PixelWidth / Canvas.Width))
        );
        page.Destroy();
        return picture;
    }

    private static (Sprite Picture, string Note) PhotographWorn(GameRenderer renderer, string cell, int pixels)
    {
        var (address, viewName) = (cell[..cell.IndexOf(' ')], cell[(cell.IndexOf(' ') + 1)..]);
        var view = Array.Find(WornViews, view => view.Name == viewName);
        return Photograph(renderer, Dressed(address), view.Yaw, view.Pitch, pixels);
    }

    /// <summary>The main character in the piece, with the everyday hat and outfit for the rest; or a staff member.</summary>
    private static Node Dressed(string address)
    {
        if (!address.StartsWith(EquipmentPrefix, StringComparison.Ordinal))
        {
            return AssetCatalog.Current.Create(address);
        }

        var id = int.Parse(address[(address.LastIndexOf('-') + 1)..], CultureInfo.InvariantCulture);
        var type = address.Split('-')[1];
        var worn = type switch
        {
            "hat" => CostumePositionType.Hat,
            "cloth" => CostumePositionType.Cloth,
            _ => CostumePositionType.RightTool,
        };
        var figure = CharacterEquipmentHolder.CreateFigure();
        figure.Equip(CostumePositionType.Hat, worn == CostumePositionType.Hat ? id : 0, isUI: true);
        figure.Equip(CostumePositionType.Cloth, worn == CostumePositionType.Cloth ? id : 0, isUI: true);
        if (worn == CostumePositionType.RightTool)
        {
            figure.Equip(worn, id, isUI: true);
        }

        return figure.Node;
    }

    private static (Sprite Picture, string Note) Photograph(
        GameRenderer renderer,
        string? template,
        string address,
        float yaw,
        float pitch,
        int pixels
    ) =>
        Photograph(
            renderer,
            template is not null
                ? AssetCatalog.Current.Create(template)
                : new Node().With(new MeshView(AssetCatalog.Current.Load<Mesh>(address))),
            yaw,
            pitch,
            pixels
        );

    private static (Sprite Picture, string Note) Photograph(
        GameRenderer renderer,
        Node model,
        float yaw,
        float pitch,
        int pixels
    )
    {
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
