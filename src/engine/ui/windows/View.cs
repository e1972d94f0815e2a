namespace Runtime.Engine.UI;

/// <summary>
/// A widget with behaviour of its own and a view that it builds itself. Whatever it starts during one showing is handed
/// to <see cref="Own"/> or takes <see cref="LifeToken"/>, and so ends with that showing.
/// </summary>
public abstract class View : Widget
{
    private readonly Stack<Action> _endings = [];
    private CancellationTokenSource? _life;

    protected View()
    {
        Add(BuildView()).Stretch ??= BodyStretch;
        DestroyToken.Register(EndLife);
    }

    /// <summary>Cancelled when the view is cleaned up or destroyed. A pooled view gets a new one for each use.</summary>
    protected CancellationToken LifeToken => IsDestroyed ? DestroyToken : (_life ??= new()).Token;

    /// <summary>How what <see cref="BuildView"/> returns takes up the view, unless it says so itself.</summary>
    protected virtual Axes BodyStretch => Axes.Both;

    /// <summary>
    /// Builds the widgets and fills the fields that refer to them. It runs during construction: field initialisers and
    /// primary-constructor parameters are ready, constructor bodies and <c>init</c> properties are not.
    /// </summary>
    protected abstract Widget BuildView();

    public void Own(IDisposable resource) => _endings.Push(resource.Dispose);

    public void OnCleanup(Action ending) => _endings.Push(ending);

    /// <summary>Cancels the token and releases what is owned, newest first. Safe to repeat.</summary>
    protected void EndLife()
    {
        var life = _life;
        _life = null;
        life?.Cancel();
        while (_endings.TryPop(out var ending))
        {
            Log.Guard(ending);
        }
    }
}
