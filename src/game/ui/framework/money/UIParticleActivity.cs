namespace Runtime.UI;

/// <summary>The overlay, open for the whole run, on which earned money flies to its counter.</summary>
public sealed class UIParticleActivity : BaseActivity
{
    /// <summary>Long enough for a counter in a window that is still opening.</summary>
    private const int TargetRetryFrames = 30;

    protected override Widget BuildView() => new();

    protected override void Initialize(object? data) => this.Listen<DisplayCurrencyParticleMessage>(OnMessage);

    /// <summary>Of several counters for one money, the one that was shown last, and so lies in front.</summary>
    private static CurrencyParticleTarget? FindParticleTarget(MoneyType moneyType)
    {
        CurrencyParticleTarget? found = null;
        foreach (var target in Scene.Current.Running<CurrencyParticleTarget>())
        {
            found = target.MoneyType == moneyType ? target : found;
        }

        return found;
    }

    private void OnMessage(DisplayCurrencyParticleMessage message)
    {
        if (!TrySpawn(message))
        {
            Retry(message).Forget();
        }
    }

    private async Task Retry(DisplayCurrencyParticleMessage message)
    {
        var retries = 0;
        do
        {
            await Wait.NextFrame(LifeToken);
        } while (!TrySpawn(message) && ++retries < TargetRetryFrames);
    }

    private bool TrySpawn(DisplayCurrencyParticleMessage message)
    {
        if ((message.Target ?? FindParticleTarget(message.MoneyType)) is not { } target)
        {
            return false;
        }

        var from = message.WorldSpace
            ? Canvas.Current.FromWorld(message.SpawnPosition)
            : message.SpawnPosition.AsVector2();
        target.StartWaitingParticle(message.Number);
        PoolManager
            .Instance.Rent<CurrencyParticle>(UIParticleIds.Currency, this)
            .InitData(message.Number, message.MoneyType, target, from);
        return true;
    }
}
