/*
 * Draws the debug tools over the game: two small buttons that show or hide the monitors and the
 * cheat panel. ToggleCheat adds the overlay to the overlay layer or destroys the one found there.
 * BuildView creates both panes hidden, with the cheat pages coming from DebugPage. From OnCreated
 * until cleanup, each log entry passes through Show into a short queue that the console label
 * displays.
 */
namespace Runtime.Settings;

/// <summary>The overlay of a game started with <c>--debug</c>: a log console, a frame graph and the panel of cheats.</summary>
public sealed class DebugManager : View
{
    public const string Address = "b__debug-scene";

    private const int ConsoleLines = 10;
    /// <summary>
    /// Counted in characters, including the level in front of the message.
    /// </summary>
    private const int LongestLine = 60;
    private const float ButtonsScale = 0.7f;

    private readonly Queue<string> _lines = [];
    private Widget _monitors = null!;
    private Label _logConsole = null!;
    private Widget _debugPane = null!;
    private Widget _buttons = null!;

    /// <summary>
    /// Inactive overlays count as loaded, because DebugQuickCheat.TurnOffUI hides the overlay
    /// without destroying it. Otherwise ToggleCheat would add a second one.
    /// </summary>
    public static DebugManager? Loaded =>
        WindowLayerLauncher.Instance.Overlays.FindBelow<DebugManager>(includeInactive: true);

    /// <summary>Loads the overlay, or unloads it.</summary>
    public static void ToggleCheat()
    {
        if (Loaded is { } loaded)
        {
            loaded.Destroy();
        }
        else
        {
            WindowLayerLauncher.Instance.Overlays.Add(AssetCatalog.Current.Create<DebugManager>(Address).Fill());
        }
    }

    /// <summary>
    /// The monitors ignore the pointer so that touches reach the game beneath them, while the cheat
    /// pane blocks it. The pages are created here, so values typed into them last as long as this
    /// overlay does.
    /// </summary>
    protected override Widget BuildView() =>
        Kit.Stack(
            Kit.Column(
                    8,
                    new FrameGraph(),
                    Kit.Plate(
                        Kit.Text(new TextStyle(32, Rgb.White))
                            .Lines(ConsoleLines)
                            .AlignedStart()
                            .Set(label => label.IsLiteral = true)
                            .Named("console")
                            .As(out _logConsole)
                    )
                )
                .Wide(1040)
                .At(Anchor.Top, y: 300)
                .Set(monitors => monitors.IgnoresPointer = true)
                .Hidden()
                .As<Widget>(out _monitors),
            Kit.Column(0, Kit.Scroll(Kit.Column(20, [.. DebugPage.BuildAll()])))
                .On(Skin.Paper)
                .Padded(new Edges(40, 40, 40, 130))
                .Blocking()
                .Fill()
                .Hidden()
                .As<Widget>(out _debugPane),
            Kit.Row(
                    12,
                    DebugPage.Button("Cheats", Tone.Navy).OnClick(OnCheat),
                    DebugPage.Button("Monitors", Tone.Navy).OnClick(Toggle)
                )
                .At(Anchor.Bottom, y: -6)
                .Faded(0.85f)
                .Set(row => row.Pivot = Anchor.Bottom)
                .As(out _buttons)
        );

    protected override void OnCreated()
    {
        base.OnCreated();
        var logger = GameHost.Current.Logger;
        // The logger would keep calling a destroyed overlay if the handler stayed, so cleanup
        // removes it from the same logger instance.
        logger.Written += Show;
        OnCleanup(() => logger.Written -= Show);
    }

    // The buttons are drawn small, out of the game's way, but their text no smaller than any other.
    protected override void ArrangeContent(Rect area)
    {
        // The larger scale wins: if legible text needs 0.8 the buttons get 0.8, and if it needs
        // 0.5 they stay at 0.7. It is set before the base class arranges the content.
        _buttons.Scale = Math.Max(
            ButtonsScale,
            Canvas.Current.LeastScaleFor(ButtonMetrics.Of(ButtonSize.Small).FontSize)
        );
        base.ArrangeContent(area);
    }

    private void Toggle() => _monitors.IsActive = !_monitors.IsActive;

    private void OnCheat() => _debugPane.IsActive = !_debugPane.IsActive;

    /// <summary>
    /// Runs while the monitors are hidden too, so they open with the latest entries already in
    /// place.
    /// </summary>
    private void Show(LogEntry entry)
    {
        // Line breaks become spaces so that an entry takes one line of the text. The cut uses the
        // shorter length, as slicing past the end would throw.
        var line = $"{entry.Level}: {entry.Message}".ReplaceLineEndings(" ");
        _lines.Enqueue(line[..Math.Min(line.Length, LongestLine)]);
        // One line comes in per call, so removing one is enough to keep the queue at ten.
        if (_lines.Count > ConsoleLines)
        {
            _lines.Dequeue();
        }

        _logConsole.Text = string.Join('\n', _lines);
    }
}
