namespace Runtime.Playtest;

// Paths are those of Canvas.Find, such as "upgrades/1/buy".
public sealed partial class Player
{
    /// <summary>
    /// Gives the canvas and the camera the part of a window of this size that the game fills, as the window does: a
    /// window wider or narrower than the game's shapes keeps bars at its sides, and the game never sees the whole of it.
    /// </summary>
    public void FitWindow(WindowSize size)
    {
        using var scope = Host.Enter();
        GameRenderer.Fit(Host, size.Canvas);
    }

    /// <summary>Whether a widget is shown at the path, covered or not.</summary>
    public bool Sees(string path) => Host.Canvas.Find(path) is not null;

    /// <summary>Whether a tap would reach the widget right now.</summary>
    public bool CanTap(string path) => Host.Canvas.Find(path) is { } widget && Host.Canvas.Reach(widget).IsReachable;

    public Widget Find(string path) => Host.Canvas.Find(path) ?? throw NothingAt(path);

    public T Find<T>(string path)
        where T : class => Find(path).FindBelow<T>() ?? throw Failure($"\"{path}\" holds no {typeof(T).Name}.");

    /// <summary>The shown texts at and below the path, joined by spaces.</summary>
    public string TextOf(string path) => string.Join(' ', Find(path).FindAllBelow<Label>().Select(label => label.Text));

    /// <summary>Plays on until a widget is shown at the path.</summary>
    public Widget WaitFor(string path, float timeout = 60) =>
        TryWaitUntil(() => Sees(path), timeout) ? Find(path) : throw NothingAt(path);

    private PlaytestException NothingAt(string path)
    {
        var buttons = Host
            .Scene.Root.FindAllBelow<Button>()
            .Where(button => Host.Canvas.Reach(button).IsReachable)
            .Select(button => string.Join('/', button.Path.Split('/', StringSplitOptions.RemoveEmptyEntries)));
        return Failure($"Nothing is shown at \"{path}\". These can be tapped:\n  {string.Join("\n  ", buttons)}");
    }
}
