namespace Runtime.Gameplay;

public enum NewBoxType
{
    NewMachine = 0,
    NewStaff = 1,
    NewReceivePoint = 2,
}

/// <summary>A crate that hides a new machine, worker or counter until the player taps it.</summary>
public sealed class NewBox : Component, IClickable, IStageBound
{
    private Action? _onOpen;
    private Action? _afterOpen;
    private Widget? _ownBox;

    /// <summary>The crates standing on this game's stage now, waiting to be opened.</summary>
    public static IReadOnlyList<NewBox> Standing => StandingNow;

    private static List<NewBox> StandingNow => GameHost.Current.GetOrCreate<Out>().Crates;

    /// <summary>
    /// Where the crate's own box is drawn on the canvas, which the guide points at; empty while it is not shown. Taps a
    /// finger's length round it open the crate too.
    /// </summary>
    public Rect DrawnBox =>
        (_ownBox ??= Node.FindChild("crate") as Widget) is { IsActiveInScene: true } box ? box.Bounds : default;

    public NewBoxType Type { get; private set; }

    public static void Spawn(string address, Node spot, NewBoxType type, Action onOpen)
    {
        var box = PoolManager.Instance.Rent<NewBox>(address);
        box.Node.Position = spot.Position;
        box.Type = type;
        box._onOpen = onOpen;
        StandingNow.Add(box);
        box.Node.SpringIn();
        StageEffects.Show(PrefabKeys.NewBoxAppear, spot.Position);
        WorldMessenger.Publish(new InitializedNewBoxMessage(box));
    }

    /// <summary>Sets something to do once this crate has been opened; null takes it back.</summary>
    public void SetSubClickAction(Action? action) => _afterOpen = action;

    public void Click()
    {
        if (_onOpen is not { } open)
        {
            return;
        }

        QuestManager.Instance.UpdateQuests(QuestType.OpenCrates, 0, 1);
        AudioManager.Instance.PlaySfx(SoundIds.Unbox);
        AudioManager.Instance.PlayMediumVibrate();
        StageEffects.Show(PrefabKeys.OpenNewBox, Node.Position);
        var afterOpen = _afterOpen;
        Despawn();
        open();
        afterOpen?.Invoke();
    }

    public void UnClick() { }

    public void Despawn()
    {
        _onOpen = _afterOpen = null;
        StandingNow.Remove(this);
        PoolManager.Instance.Return(Node);
    }

    // Each game keeps its own.
    private sealed class Out
    {
        public readonly List<NewBox> Crates = [];
    }
}
