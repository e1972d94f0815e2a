/*
 * Shows one message in a pooled control. ControlContainer resets offset, scale and alpha before
 * Initialize, which fills in the fields that BuildView assigned and starts the tweens. The end of
 * the fade calls CleanAction, which ToastManager sets to its container's Hide.
 */
namespace Runtime.UI;

public sealed record ToastControlData(ToastType Type, string Message, Action<BaseControl> CleanAction);

/// <summary>A line of text that pops up, stays long enough to be read and floats away.</summary>
public sealed class ToastControl : BaseControl<ToastControlData>
{
    private const float StaySeconds = 1.9f;
    private const float LeaveSeconds = 0.3f;

    private Image _marker = null!;
    private Label _contentText = null!;

    public override void Initialize(ToastControlData data)
    {
        _contentText.Text = data.Message;
        // A pooled control still has the marker of its last use, so a type without an icon must
        // clear it.
        _marker.Sprite = MarkerOf(data.Type) is { } icon ? Sprite.Load(icon) : null;
        _marker.IsActive = _marker.Sprite is not null;
        this.PopIn(seconds: 0.25f);
        // Both leaving tweens wait 1.9 s and run 0.3 s, ending together at about 2.2 s; only the
        // fade carries the callback, so it runs once.
        this.TweenOffset(new Vector2(0, -90), LeaveSeconds).Delayed(StaySeconds).Eased(Ease.InQuad);
        this.TweenAlpha(0, LeaveSeconds).Delayed(StaySeconds).OnComplete(() => data.CleanAction(this));
    }

    protected override Widget BuildView() =>
        Kit.Row(
                20,
                Kit.Icon(72).As(out _marker),
                Kit.Text(new TextStyle(40, Rgb.White)).Lines(3).AtMost(780).As(out _contentText)
            )
            .On(Skin.Plate(UiColors.Night, radius: 48, alpha: 245))
            .Padded(new Edges(28, 20, 40, 20))
            .AtLeast(height: 112);

    private static string? MarkerOf(ToastType type) =>
        type switch
        {
            ToastType.Success => IconIds.Check,
            ToastType.Warning => IconIds.Bell,
            ToastType.Err => IconIds.Warning,
            _ => null,
        };
}
