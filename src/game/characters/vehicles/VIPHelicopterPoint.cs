namespace Runtime.Characters;

/// <summary>A landing pad. A served VIP who reaches it is picked up.</summary>
public sealed class VIPHelicopterPoint : StagePoint
{
    /// <summary>Where helicopters come from; the pad itself if there is none.</summary>
    public Node? StartPoint { get; init; }

    /// <summary>Where they fly off to; the pad itself if there is none.</summary>
    public Node? EndPoint { get; init; }

    /// <summary>If any are listed, the pad works only while one of them is shown.</summary>
    public IReadOnlyList<Node> Slots { get; init; } = [];

    public Vector3 StartPosition => (StartPoint ?? Node).Position;
    public Vector3 EndPosition => (EndPoint ?? Node).Position;
    public bool HasActiveSlot => Slots.Count == 0 || Slots.Any(slot => slot.IsActiveInScene);

    public override void ProcessWhenReach(BaseCharacter character)
    {
        character.SetAnimation(Anim.Idle);
        GameplayManager.Instance.PickUpVIPGuestWithHelicopter(character, this).Forget();
    }
}
