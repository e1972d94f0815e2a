namespace Runtime.UI;

public sealed record SimpleFlyIconControlData(
    HeldPoint SpawnPosition,
    IBaseFlyIconTriggered Target,
    Action<BaseControl> CleanAction,
    float StayTime
);

/// <summary>A feature's icon, which shows itself for a moment and then flies to the feature's button.</summary>
public class SimpleFlyIconControl : BaseControl<SimpleFlyIconControlData>
{
    private const float FlightSeconds = 1;

    private Image _icon = null!;

    public override void Initialize(SimpleFlyIconControlData data)
    {
        _icon.Sprite = data.Target.FlyIcon;
        Center = data.SpawnPosition.Now;
        _icon.PopIn();
        FlyToTarget(data).Forget();
    }

    protected override Widget BuildView() => Kit.Stack(Kit.Glow(420, UiColors.PaleGold), Kit.Icon(240).As(out _icon));

    protected Widget IconWithLabel(float size, out Label label) =>
        Kit.Row(4, Kit.Icon(size).As(out _icon), Kit.Outlined(size: 52).As(out label));

    private async Task FlyToTarget(SimpleFlyIconControlData data)
    {
        // Until it flies, and all the way to the button, the icon goes where a resize moves its start and its end.
        var stay = Tween.Run(data.StayTime, _ => Center = data.SpawnPosition.Now).OwnedBy(this);
        await stay.Completion;
        if (data.Target is not SceneObject { IsDestroyed: true })
        {
            await Task.WhenAll(
                this.TweenScale(0.5f, FlightSeconds).Completion,
                Tween
                    .Run(FlightSeconds, t => Center = Vector2.Lerp(data.SpawnPosition.Now, data.Target.LandingPoint, t))
                    .Eased(Ease.InBack)
                    .OwnedBy(this)
                    .Completion
            );
        }

        // The button's window may have closed during the flight.
        if (data.Target is not SceneObject { IsDestroyed: true })
        {
            Log.Guard(data.Target.Triggered);
        }

        data.CleanAction(this);
    }
}

/// <summary>The gems that an upgrade has just put in the piggy bank.</summary>
public sealed class PiggyGemFlyIconControl : SimpleFlyIconControl
{
    private Label _valueText = null!;

    public override void Initialize(SimpleFlyIconControlData data)
    {
        _valueText.Text = $"{DataConfigManager.Instance.Load<PiggyBankConfig>().Data.BonusEachUpgrade}";
        base.Initialize(data);
    }

    protected override Widget BuildView() => IconWithLabel(96, out _valueText);
}
