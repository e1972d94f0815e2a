namespace Runtime.Gameplay;

/// <summary>A visitor with an offer of gold or gems. The home screen sends them in and pays out.</summary>
public sealed class Investor : Component, IClickable
{
    private const float HeadTop = 2;

    private readonly Node _visual = new("visual") { IsActive = false };
    private CoinLabel _offer = null!;
    private bool _isClaimed;

    public bool IsPresent => _visual.IsActive;

    public void SpawnInvestor(BigInteger coinGain, bool isGem)
    {
        _isClaimed = false;
        _offer.Money = isGem ? MoneyType.Gem : GameplayManager.Instance.GoldType;
        _offer.Amount = coinGain;
        _visual.IsActive = true;
        _visual.SpringIn();
    }

    /// <summary>The offer has changed while the visit lasts: the investor says what the card says.</summary>
    public void UpdateOffer(BigInteger coinGain) => _offer.Amount = coinGain;

    public void DespawnInvestor(bool spawnEffect)
    {
        _visual.IsActive = false;
        if (spawnEffect)
        {
            Node.Position.SpawnEffect(PrefabKeys.OpenNewBox);
        }
    }

    /// <summary>Only the first tap of a visit counts.</summary>
    public void Click()
    {
        if (!_isClaimed)
        {
            _isClaimed = true;
            WorldMessenger.Publish(new ClickInvestorMessage());
        }
    }

    public void UnClick() { }

    protected override void OnCreated()
    {
        _offer = new CoinLabel(MoneyType.Gold, CoinLabel.Small);
        _visual.With(
            StageArt.Create(StageArt.Investor),
            StageWidgets.Pin(HeadTop, StageWidgets.Bubble(_offer).Moving(IdleMotion.Bob).Blocking()),
            BoxCollider.Standing(new Vector3(1.3f, HeadTop, 1.3f))
        );
        Node.Add(_visual);
    }
}
