namespace Runtime.Gameplay;

/// <summary>The spot on a counter where a line's tips pile up until a tap or a pet collects them.</summary>
public sealed class TipPoint : Component, IClickable, IStagePart
{
    private const float LabelHeight = 0.6f;
    private const float GrowthBounce = 0.8f;

    private readonly Node _pile = new("tip");
    private CoinLabel _label = null!;
    private Action? _onCollect;

    /// <summary>The id of its line.</summary>
    public required int Id { get; init; }

    public bool HaveTip { get; private set; }

    /// <summary>Before boosts, which apply when it is collected.</summary>
    public BigInteger GoldTip { get; private set; }

    /// <summary>The amount over the pile while there is one, which the stall tags' layout keeps clear of them.</summary>
    public Widget? Label => HaveTip ? _label : null;

    public void Initialize()
    {
        _label = new CoinLabel(GameplayManager.Instance.GoldType, CoinLabel.Small);
        _label.PointedAtFor(TutorialId.CollectTip, TutorialConstants.UnlockVaultStage, LocalizeKeys.TutorialCollectTip);
        _pile.IsActive = false;
        _pile.With(
            StageArt.Create(StageArt.Tip),
            StageWidgets.Pin(LabelHeight, _label.Blocking()),
            BoxCollider.Standing(new Vector3(1.2f))
        );
        Node.Add(_pile);
    }

    public void DeInitialize() => _onCollect = null;

    /// <summary>Leaves a tip, or adds to the one that is there.</summary>
    public void AddGoldTip(BigInteger gold)
    {
        GoldTip += gold;
        _label.Amount = GoldTip;
        if (HaveTip)
        {
            _pile.SpringIn(GrowthBounce);
            return;
        }

        HaveTip = _pile.IsActive = true;
        _pile.SpringIn();
        WorldMessenger.Publish(new GenerateTipMessage(this));
    }

    /// <summary>Sets something to do at the next collection; null takes it back.</summary>
    public void SetClickAction(Action? action) => _onCollect = action;

    public void Click()
    {
        if (!HaveTip)
        {
            return;
        }

        var (gold, onCollect) = (GoldTip, _onCollect);
        (GoldTip, _onCollect) = (0, null);
        HaveTip = _pile.IsActive = false;

        QuestManager.Instance.UpdateQuests(QuestType.CollectTips, 0, 1);
        OrderProcessManager.Instance.ReceiveGold(gold, Node.Position, ResourceEarnSourceType.GetTip);
        onCollect?.Invoke();
    }

    public void UnClick() { }
}
