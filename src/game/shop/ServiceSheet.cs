namespace Runtime.Shop;

/// <summary>What an outside service would draw over the game. It ends in a yes or a no, and the back key is a no.</summary>
public abstract class ServiceSheet : View, IHoldsBackKey
{
    private readonly TaskCompletionSource<bool> _answer = new();

    protected Task<bool> Present(string name)
    {
        WindowLayerLauncher.Instance.Overlays.Add(this.Named(name).Fill().Blocking().Faded(0)).TweenAlpha(1, 0.15f);
        this.Listen<BackKeyMessage>(_ => Answer(false));
        return _answer.Task;
    }

    protected void Answer(bool isYes)
    {
        Destroy();
        _answer.TrySetResult(isYes);
    }
}
