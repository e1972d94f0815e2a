/*
 * Shows a reward's icon and formatted amount, then moves and fades them on timers started together
 * in Initialize. BuildView must have run first, since it assigns the two widgets that Initialize
 * fills.
 */
namespace Runtime.UI;

public sealed record ResourceFlyIconData(
    HeldPoint SpawnPosition,
    ResourceId ResourceId,
    BigInteger Number,
    Action<BaseControl> CleanAction
);

/// <summary>The amount of a reward, which rises from where it was claimed and fades.</summary>
public sealed class ResourceFlyIconControl : BaseControl<ResourceFlyIconData>
{
    private const float Seconds = 1.2f;
    private const float FadeSeconds = 0.3f;
    private const float Rise = 170;

    private Image _resourceIcon = null!;
    private Label _valueText = null!;

    public override void Initialize(ResourceFlyIconData data)
    {
        _valueText.Text = data.Number.GetFormatNumber();
        _resourceIcon.Load(ResourceItemControl.IconOf(data.ResourceId));
        Center = data.SpawnPosition.Now;
        this.PopIn();
        // Rereads the spawn point at each step, so the label follows it if it moves; subtracting
        // from Y moves the label up.
        Tween
            .Between(0, Rise, Seconds, rise => Center = data.SpawnPosition.Now - new Vector2(0, rise))
            .Eased(Ease.OutCubic)
            .OwnedBy(this);
        // The fade waits 1.2 - 0.3 = 0.9 seconds, so it ends as the rise does, and only then is
        // the control handed to CleanAction.
        this.TweenAlpha(0, FadeSeconds).Delayed(Seconds - FadeSeconds).OnComplete(() => data.CleanAction(this));
    }

    protected override Widget BuildView() =>
        Kit.Row(
            8,
            Kit.Icon(84).As(out _resourceIcon),
            Kit.Outlined(size: 60).Colored(UiColors.PaleGold).As(out _valueText)
        );
}
