namespace Runtime.Gameplay;

/// <summary>A slip over the stall panel that announces a gain for a moment.</summary>
public sealed class StallUIFeature : Widget
{
    private const float ShowSeconds = 2;
    private const float FadeSeconds = 0.3f;

    public StallUIFeature(Tone tone, string textKey) => this.With(Kit.Tag(tone, textKey)).Hidden();

    public void Show()
    {
        this.KillTweens();
        (IsActive, Alpha) = (true, 1);
        this.PopIn();
        this.TweenAlpha(0, FadeSeconds).Delayed(ShowSeconds).OnComplete(Hide);
    }

    public void Hide()
    {
        this.KillTweens();
        IsActive = false;
    }
}
