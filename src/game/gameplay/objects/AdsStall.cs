namespace Runtime.Gameplay;

/// <summary>
/// Stands over a machine for as long as gems or an ad would open it at once, and shows the time that is left; when the
/// time is up it goes, with a puff.
/// </summary>
public sealed class AdsStall : Component, IClickable, IUpdateTime, IStageBound
{
    private const float Cooldown = Constants.CooldownOpenMachineGemAds;
    private const float MarkerHeight = 1.9f;

    private readonly Node _visual = new("offer");
    private ProgressBar _slider = null!;
    private bool _isCounting;

    /// <summary>Seconds of the countdown that are left.</summary>
    public float CurrentCooldown { get; private set; }

    public void Initialize()
    {
        if (_visual.Parent is null)
        {
            Node.Add(_visual.With(StageWidgets.Pin(MarkerHeight, BuildMarker())));
        }

        CurrentCooldown = Cooldown;
        _slider.Value = 1;
        _isCounting = true;
        _visual.SpringIn();
        TimeManager.Instance.RegisterUpdateTime(this);
    }

    public void UpdateTime(float deltaTime)
    {
        if (!_isCounting)
        {
            return;
        }

        if (CurrentCooldown > 0)
        {
            _slider.Value = Scalar.Clamp(CurrentCooldown / Cooldown, 0, 1);
            CurrentCooldown -= deltaTime;
            return;
        }

        var position = Node.Position;
        Despawn();
        StageEffects.Show(PrefabKeys.OpenNewBox, position);
    }

    public void Click()
    {
        _visual.IsActive = false;
        _visual.IsActive = true;
        _visual.SpringIn();
    }

    public void UnClick() { }

    /// <summary>Also when the map is taken down, which shows no puff.</summary>
    public void Despawn()
    {
        if (!_isCounting)
        {
            return;
        }

        _isCounting = false;
        TimeManager.Instance.UnRegisterUpdateTime(this);
        PoolManager.Instance.Return(Node);
    }

    private Widget BuildMarker() =>
        StageWidgets
            .Bubble(
                Kit.Column(
                        6,
                        Kit.Row(10, Kit.Icon(UISpriteKeys.GetSpriteMoney(MoneyType.Gem), 56), Kit.Icon(IconIds.Ad, 56)),
                        Kit.ProgressBar(Tone.Orange, 22).Named("countdown").Wide(150).As(out _slider)
                    )
                    .Padded(10)
            )
            .Named("gem-ads-offer")
            .Blocking();
}
