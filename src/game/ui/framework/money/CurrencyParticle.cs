namespace Runtime.UI;

/// <summary>One pooled burst of coins, each of which hands its share of an amount to a counter as it lands.</summary>
public sealed class CurrencyParticle : ParticleBurst
{
    private const int MaxParticle = 10;

    private CurrencyParticleTarget? _target;
    private BigInteger _share;
    private BigInteger _carried;
    private int _inFlight;

    public CurrencyParticle()
    {
        ParticleFinished += Land;
        Finished += Finish;
    }

    public void InitData(BigInteger amount, MoneyType moneyType, CurrencyParticleTarget target, Vector2 position)
    {
        _inFlight = (int)BigInteger.Clamp(amount, 0, MaxParticle);
        (_target, _carried, _share) = (target, amount, amount / Math.Max(1, _inFlight));
        Sprite = Sprite.Load(UISpriteKeys.GetSpriteMoney(moneyType));
        Play(_inFlight, position, target.TargetTransform);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (_target.Exists())
        {
            _target.TriggerWhenParticleStop(_carried);
        }

        _target = null;
    }

    private void Land()
    {
        // Leaving an even share to each of the others gives the first coin the remainder.
        var left = _share * --_inFlight;
        var landed = _carried - left;
        _carried = left;
        if (_target.Exists())
        {
            _target.TriggerWhenAnyParticleFinished(landed);
        }
    }

    private void Finish()
    {
        if (_target.Exists())
        {
            _target.TriggerWhenLastParticleFinished();
        }

        PoolManager.Instance.Return(this);
    }
}
