namespace Runtime.Characters;

/// <summary>Where a worker first appears, and where idle workers of the same role step aside to.</summary>
public abstract class RestPoint : StagePoint
{
    public bool IsSelected { get; private set; }

    public override void SetSelected(Actor actor) => IsSelected = true;

    public override void UnSelect() => IsSelected = false;

    public override void ProcessWhenReach(BaseCharacter character) =>
        (character as Character)?.ChangeToState(CharacterStateType.Idle);
}

/// <summary>The main character's place. A stage has one.</summary>
public sealed class MainSpawnPoint : RestPoint;
