namespace Runtime.Characters;

/// <summary>A passer-by who follows a lane to its end and takes no part in the business.</summary>
public sealed class Dummy(Node visual) : BaseCharacter(visual)
{
    private GoByPath? _stroll;
    private DummyPath _lane = null!;

    public CharacterSpeedType CharacterSpeedType { get; init; } = CharacterSpeedType.Guest;

    public override float MoveSpeed => GetTotalStatValue(StatType.MoveSpeed);

    public void Initialize(DummyPath lane, float speed)
    {
        _lane = lane;
        PlaceAt(lane.StartPoint);
        InitStats((StatType.MoveSpeed, speed));
        BeginLife();
        SetTarget(lane.EndPoint);
        _stroll ??= new GoByPath(this, () => _lane.CurvePath);
        _stroll.EnterState();
    }

    protected override void Tick(float deltaTime) => _stroll!.UpdateState(deltaTime);
}
