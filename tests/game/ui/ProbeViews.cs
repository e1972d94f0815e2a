namespace Runtime.Tests;

/// <summary>The shipped assets, and a few plain windows and cells to try the framework with.</summary>
internal static class ProbeViews
{
    public static AssetCatalog Assets { get; } = Create();

    private static AssetCatalog Create()
    {
        var assets = GameLauncher.CreateAssets(ContentFolder.BesideExecutable);
        assets.AddView<ProbeModal>("a");
        assets.AddView<ProbeModal>("b");
        assets.AddView<ProbeModal>("c");
        assets.AddView<ProbeModal>("broken");
        assets.AddView<ProbeTabs>("tabs");
        assets.AddView<ProbeSheet>("sheet");
        assets.AddView<ProbeCell>("cell");
        assets.AddView<ProbeWrappingCell>("wrapping-cell");
        assets.AddView<ProbeTabbedScreen>("tabbed-screen");
        assets.AddView<ProbeNestedTabs>("nested-tabs");
        assets.AddView<ProbePage>("page");
        assets.AddView<ProbeScreen>("screen");
        return assets;
    }
}

internal readonly record struct ProbeMessage : IMessage<UIScope>;

internal sealed class ProbeModal : BaseModal<EmptyModalData>
{
    private Button _close = null!;

    public int Heard { get; private set; }
    public Tween Spin { get; private set; } = null!;
    public Task Work { get; private set; } = null!;

    protected override Widget BuildView() => Kit.Dialog("information", out _close);

    protected override void BaseInitialize(EmptyModalData data)
    {
        _close.SetClickListener(Close);
        this.Listen<ProbeMessage>(_ => Heard++);
        Spin = _close.TweenAngle(10, 1).Repeated();
        Work = Wait.Seconds(1000, LifeToken);
        if (Key == "broken")
        {
            throw new InvalidOperationException("This window never opens.");
        }
    }
}

internal sealed class ProbeTabs : SheetContainerModal<EmptyModalData>
{
    private TabBar _tabs = null!;

    protected override IReadOnlyList<SheetEntry> SheetDictionary => [new("sheet"), new("sheet")];

    protected override Widget BuildView() =>
        Kit.Dialog("information", out _, Kit.Tabs("ok", "cancel").As(out _tabs), Container.Tall(400));

    protected override void BaseInitialize(EmptyModalData data)
    {
        base.BaseInitialize(data);
        _tabs.Changed += index => LoadSheetByIndex(index);
        _tabs.Selected = 0;
    }
}

internal sealed class ProbeSheet : BaseSheet<EmptySheetData>
{
    protected override Widget BuildView() => new();
}

internal sealed record ProbePageData(string Name) : ISheetData;

/// <summary>A plain screen that lists itself in its game as it is built.</summary>
internal sealed class ProbeScreen : BaseScreen<EmptyScreenData>
{
    public ProbeScreen() => GameHost.Current.GetOrCreate<List<ProbeScreen>>().Add(this);

    public int Initializations { get; private set; }

    protected override Widget BuildView() => new();

    protected override void BaseInitialize(EmptyScreenData data) => Initializations++;
}

/// <summary>A screen whose second tab has tabs of its own.</summary>
internal sealed class ProbeTabbedScreen : SheetContainerScreen<EmptyScreenData>
{
    protected override IReadOnlyList<SheetEntry> SheetDictionary =>
        [new("page", new ProbePageData("own")), new("nested-tabs")];

    public void Choose(int tab, ISheetData? args = null) => LoadSheetByIndex(tab, args: args);

    protected override Widget BuildView() => Container.Fill();
}

internal sealed class ProbeNestedTabs : SheetContainerSheet<EmptySheetData>
{
    protected override IReadOnlyList<SheetEntry> SheetDictionary =>
        [new("page", new ProbePageData("inner")), new("page", new ProbePageData("inner"))];

    protected override bool LoadAllSheetsFromBegin => true;

    protected override Widget BuildView() => Container.Fill();
}

internal sealed class ProbePage : BaseSheet<ProbePageData>
{
    public string SetUpFrom { get; private set; } = "";
    public int Entrances { get; private set; }
    public int Exits { get; private set; }

    protected override Widget BuildView() => new();

    protected override void BaseInitialize(ProbePageData data) => SetUpFrom = data.Name;

    protected override void DidEnter() => Entrances++;

    protected override void WillExit() => Exits++;
}

internal sealed class ProbeRecord : CellData
{
    public int Builds { get; set; }
}

internal sealed class ProbeCell : BaseCell<ProbeRecord>
{
    public const float Side = 90;

    public ProbeRecord? Record { get; private set; }

    public override void Initialize(ProbeRecord data) => (Record = data).Builds++;

    protected override Widget BuildView() => new Widget().Sized(Side);
}

/// <summary>A cell whose words take two lines in a list narrower than <see cref="OneLineWidth"/>, and so twice the height.</summary>
internal sealed class ProbeWrappingCell : BaseCell<ProbeRecord>
{
    public const float OneLineWidth = 300;
    public const float LineHeight = 90;

    protected override Widget BuildView() => new Words();

    public override void Initialize(ProbeRecord data) { }

    private sealed class Words : Widget
    {
        protected override Vector2 MeasureContent(float widthLimit) =>
            new(widthLimit, widthLimit >= OneLineWidth ? LineHeight : 2 * LineHeight);
    }
}
