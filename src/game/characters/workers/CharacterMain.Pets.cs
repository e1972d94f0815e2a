namespace Runtime.Characters;

// As a target, the main character is where a pet goes when every slot around them is taken.
public sealed partial class CharacterMain : ITarget
{
    private const float SecondsBeforePets = 1;

    // A probe of 0.2 against a body of about 0.3.
    private const float SlotClearance = 0.5f;

    private readonly List<Pet> _pets = [];

    /// <summary>Places beside the main character, on both sides, at which pets wait.</summary>
    public required CharacterMainPetTarget[] PetTargets { get; init; }

    /// <summary>Left, then right. A side without a pet still has its follower, unseen.</summary>
    public IReadOnlyList<Pet> Pets => _pets;

    Node ITarget.Transform => Node;

    /// <summary>Brings the pets in, a moment after everyone else.</summary>
    public async Task UpdateAfterInitStaffs(CancellationToken token)
    {
        await Wait.Seconds(SecondsBeforePets, token);
        foreach (var position in Enum.GetValues<PetPositionType>())
        {
            var pet = PoolManager.Instance.Rent<Pet>(PrefabKeys.Pet);
            pet.PlaceAt(GetPetPositionTarget(position, Node.Position, keepToSide: true).Transform);
            pet.Initialize(this, position);
            _pets.Add(pet);
        }
    }

    public override void ChangeToState(CharacterStateType state)
    {
        base.ChangeToState(state);
        foreach (var pet in _pets)
        {
            pet.UpdateStateWhenMainChangeState(atOnce: state.IsStandByState() || state.IsTravelState());
        }
    }

    /// <summary>The pet that would earn most by carrying a dish now, if any can.</summary>
    public Pet? FindPetToDeliver()
    {
        Pet? best = null;
        foreach (var pet in _pets)
        {
            if (
                pet.CanDeliverFood && (best is null || pet.BonusProfitWhenDeliverFood > best.BonusProfitWhenDeliverFood)
            )
            {
                best = pet;
            }
        }

        return best;
    }

    /// <summary>The free slot nearest a position, or the main character when there is none.</summary>
    /// <param name="position">The pet's side.</param>
    /// <param name="near">Where the pet is.</param>
    /// <param name="keepToSide">Whether only the slots on the pet's own side count, as when it first appears.</param>
    public ITarget GetPetPositionTarget(PetPositionType position, Vector3 near, bool keepToSide)
    {
        RandomSource.Game.Shuffle(PetTargets);
        var side = position == PetPositionType.Right ? 1 : -1;
        var nearest = new Nearest<CharacterMainPetTarget>(near);
        foreach (var slot in PetTargets)
        {
            var local = slot.Node.LocalPosition;
            if ((local.X * side >= 0 || (!keepToSide && local.Y * side >= 0)) && IsFree(slot.Node.Position))
            {
                nearest.Offer(slot);
            }
        }

        return nearest.Best ?? (ITarget)this;
    }

    void ITarget.SetSelected(Actor actor) { }

    void ITarget.UnSelect() { }

    void ITarget.ProcessWhenReach(BaseCharacter character) { }

    bool ITarget.ProcessWhenReach(Pet pet) => false;

    private bool IsFree(Vector3 slot)
    {
        foreach (var pet in _pets)
        {
            if (Vector3.Distance(pet.Node.Position, slot) < SlotClearance)
            {
                return false;
            }
        }

        return MapManager.Instance.IsWalkable(slot) && !Gameplay.IsHaveCharacterNearBy(this, slot, SlotClearance);
    }
}

/// <summary>A place beside the main character.</summary>
public sealed class CharacterMainPetTarget : StagePoint
{
    public override bool ProcessWhenReach(Pet pet)
    {
        if (pet.Main.CurrentState.IsStandByState())
        {
            pet.ChangeToState(PetStateType.IdleWaitingForMain);
        }
        else
        {
            pet.UpdateStateByMainState();
        }

        return true;
    }
}
