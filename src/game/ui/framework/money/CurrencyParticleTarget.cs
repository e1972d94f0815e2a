namespace Runtime.UI;

/// <summary>Shows money that has already been credited flying to its counter.</summary>
/// <param name="SpawnPosition">On the canvas, or on the stage when <paramref name="WorldSpace"/> is set.</param>
/// <param name="Target">Without one, the visible counter of that money.</param>
public readonly record struct DisplayCurrencyParticleMessage(
    BigInteger Number,
    Vector3 SpawnPosition,
    MoneyType MoneyType,
    bool WorldSpace = false,
    CurrencyParticleTarget? Target = null
) : IMessage<UIScope>
{
    public DisplayCurrencyParticleMessage(BigInteger number, Vector2 canvasPosition, MoneyType moneyType)
        : this(number, new Vector3(canvasPosition, 0), moneyType) { }
}

/// <summary>A counter that currency particles fly to. The shares that it is handed add up to what was announced.</summary>
public abstract class CurrencyParticleTarget : BaseControl
{
    public abstract MoneyType MoneyType { get; }

    public abstract Widget TargetTransform { get; }

    /// <summary>A burst that carries <paramref name="value"/> has set out.</summary>
    public abstract void StartWaitingParticle(BigInteger value);

    public abstract void TriggerWhenAnyParticleFinished(BigInteger bonusValue);

    public abstract void TriggerWhenLastParticleFinished();

    /// <summary>The burst is over, whether or not it all arrived.</summary>
    public abstract void TriggerWhenParticleStop(BigInteger undelivered);
}
