namespace Runtime.Gameplay;

/// <summary>
/// One place at a stall where a worker makes a dish. The machine's model stands on this node. A machine gained
/// during play waits in a crate until the player opens it.
/// </summary>
public sealed partial class StallMachine : StagePoint
{
    private static readonly Vector3 SmallPulse = new(1.05f, 1.1f, 1.05f);
    private static readonly Vector3 IdlePulse = new(1.03f, 0.97f, 1.03f);
    private const float IdlePulseSeconds = 0.8f;

    private readonly Node _container = new("machine");
    private Node? _slot;
    private Tween? _pulse;
    private int _index;
    private bool _isSelected;
    private bool _isInCrate;

    /// <summary>Where the worker stands, facing the machine.</summary>
    public required Node WorkSpot { get; init; }

    /// <summary>A gentler bounce while it works, which suits a large model.</summary>
    public bool SmallScale { get; init; } = true;

    public Stall Stall { get; private set; } = null!;

    /// <summary>Open for work: bought, and out of its crate.</summary>
    public bool IsRealActive { get; private set; }

    public bool IsAvailable => IsRealActive && !_isSelected;

    public override Node Transform => WorkSpot;

    public void Initialize(Stall stall, int index)
    {
        Stall = stall;
        _index = index;
        Node.Add(_container);
    }

    public void DeInitialize() => PoolManager.Instance.ReturnChildren(_container);

    /// <summary>Takes the machine for a worker who is on the way. Finishing the dish frees it.</summary>
    public void ForceSelected() => _isSelected = true;

    /// <summary>Shows a machine that the stall has earned: open, or in its crate if it is new.</summary>
    public void Show()
    {
        if (IsRealActive || _isInCrate)
        {
            return;
        }

        if (Stall.PlayerData.JustOpenedMachines?.Contains(_index) == true)
        {
            _isInCrate = true;
            NewBox.Spawn(PrefabKeys.GetNewBox(isHuman: false, Stall.IsCustom), Node, NewBoxType.NewMachine, OnOpen);
        }
        else
        {
            Reveal();
        }
    }

    /// <summary>Puts the countdown of an offer to open the machine at once, for gems or an ad, over it.</summary>
    public AdsStall ShowGemAds()
    {
        var offer = PoolManager.Instance.Rent<AdsStall>(PrefabKeys.OpenStallAds);
        offer.Node.Position = _container.Position;
        offer.Initialize();
        return offer;
    }

    /// <summary>In a stall that is one building, marks on the ground whether this machine's place is open yet.</summary>
    public void ShowSlot()
    {
        _slot?.Destroy();
        _slot = Node.Add(StageArt.Create(IsRealActive ? StageArt.OpenMachineSlot : StageArt.LockedMachineSlot));
    }

    private void OnOpen()
    {
        _isInCrate = false;
        Stall.PlayerData.JustOpenedMachines!.RemoveAll(index => index == _index);
        SaveLoadManager.Instance.Save();
        Reveal()?.SpringIn();
        WorldMessenger.Publish(new AvailableStallMachinePointMessage(this));
    }

    /// <returns>The machine's own model, which a stall that is one building does not have.</returns>
    private Node? Reveal()
    {
        IsRealActive = true;
        Rest();
        if (!Stall.IsCustom)
        {
            return PoolManager.Instance.RentUnder(PrefabKeys.GetMachine(Stall.FoodType), _container);
        }

        ShowSlot();
        return null;
    }

    private void Rest()
    {
        _pulse?.Kill();
        _container.LocalScale = Vector3.One;
        _pulse = Stall.PlayAnimIdle ? _container.Pulse(IdlePulse, IdlePulseSeconds) : null;
    }

    private void StartWorking()
    {
        _pulse?.Kill();
        _pulse = _container.Pulse(SmallScale ? SmallPulse : Motions.WorkingPulse, Motions.WorkingPulseSeconds);
    }
}
