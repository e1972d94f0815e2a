namespace Runtime.Gameplay;

/// <summary>The workers' side of a counter: where a line's orders are taken and its dishes handed over.</summary>
public sealed class ProcessOrderPoint : StagePoint, IShouldProcess
{
    private Tween? _pulse;

    /// <summary>The id of the line it serves. Several points may share one and split the two jobs.</summary>
    public required int Id { get; init; }

    public bool CanProcess { get; init; } = true;
    public bool CanServeFood { get; init; } = true;

    /// <summary>A till or a bell that bounces while an order is being taken.</summary>
    public Node? Visual { get; init; }

    public override void ProcessWhenReach(BaseCharacter character)
    {
        var staff = (Character)character;
        switch (staff.CurrentState)
        {
            case CharacterStateType.WalkToProcessOrder:
                StopPulse();
                _pulse = Visual?.Pulse(Motions.WorkingPulse, Motions.WorkingPulseSeconds);
                staff.WorkAt(this, CharacterStateType.ProcessOrder);
                break;
            case CharacterStateType.WalkToServeFood:
                WorldMessenger.Publish(new CompletedOrderMessage(staff.ProducedOrder!, staff));
                break;
        }
    }

    public override bool ProcessWhenReach(Pet pet)
    {
        switch (pet.CurrentState)
        {
            case PetStateType.WalkToCollectTip:
                GameplayManager.Instance.StageContainer!.FindTipPoint(Id, Node.Position)?.Click();
                pet.CollectNextTip();
                return true;
            case PetStateType.WalkToBringFood:
                WorldMessenger.Publish(new CompletedOrderMessage(pet.ProducedOrder!, pet));
                return true;
            default:
                return false;
        }
    }

    public float GetProcessTime(Character worker) => GameplayManager.Instance.DefaultConfig.TimeReceiveOrder;

    public void ProcessWhenFinished(Character worker)
    {
        StopPulse();
        WorldMessenger.Publish(new FinishedProcessOrderMessage(worker));
    }

    private void StopPulse()
    {
        _pulse?.Kill();
        Visual?.LocalScale = Vector3.One;
    }
}
