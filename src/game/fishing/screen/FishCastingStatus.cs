/*
 * Starts hidden and transparent. Show picks the texts by quality, fades the banner in and sets a
 * timer that calls Hide, which fades it out and then deactivates it.
 */
namespace Runtime.Fishing;

/// <summary>The banner that praises a good or a perfect cast.</summary>
public sealed class FishCastingStatus : Widget
{
    private const float ShownSeconds = 2;

    private readonly Label _titleText;
    private readonly Label _descriptionText;
    private readonly Widget _sparkles;

    public FishCastingStatus() =>
        this.Named("cast-status")
            .Hidden()
            .Faded(0)
            .With(
                Kit.Plate(
                        Kit.Outlined(size: 110).Colored(0xDAA33B).As(out _titleText),
                        Kit.Outlined(size: 40).Lines(2).As(out _descriptionText)
                    )
                    .Padded(new Edges(48, 12, 48, 28))
                    .Wide(720),
                Kit.Sparkles(460).As(out _sparkles)
            );

    public void Show(CastQuality quality)
    {
        // A bad cast gets no banner, and one still on display is left to run out.
        if (quality == CastQuality.Bad)
        {
            return;
        }

        var isPerfect = quality == CastQuality.Perfect;
        _titleText.Localize(isPerfect ? LocalizeKeys.Perfect : LocalizeKeys.Good);
        _descriptionText.Localize(
            isPerfect ? LocalizeKeys.FishPerfectChanceIncreased : LocalizeKeys.FishGoodChanceIncreased
        );
        _sparkles.IsActive = isPerfect;

        // Ends the fade and timer of an earlier cast, which could otherwise hide this banner too
        // soon.
        this.KillTweens();
        IsActive = true;
        this.TweenAlpha(1, 0.3f);
        _titleText.PopIn();
        // Counted from the call, fade-in included, so the banner is gone after about 2.5 seconds.
        Tween.After(ShownSeconds, Hide).Unscaled().OwnedBy(this);
    }

    private void Hide() => this.TweenAlpha(0, 0.5f).OnComplete(() => IsActive = false);
}
