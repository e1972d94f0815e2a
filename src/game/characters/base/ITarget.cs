namespace Runtime.Characters;

/// <summary>Something a character or a pet can walk to. It decides what happens when they get there.</summary>
public interface ITarget
{
    /// <summary>Where to stand, and which way to face on arrival.</summary>
    Node Transform { get; }

    /// <summary>Someone has made this their target.</summary>
    void SetSelected(Actor actor);

    /// <summary>Someone who had selected this target chose another.</summary>
    void UnSelect();

    void ProcessWhenReach(BaseCharacter character);

    /// <returns>False when there is nothing here for a pet, which then waits for its owner.</returns>
    bool ProcessWhenReach(Pet pet);
}

/// <summary>A place where a worker spends time.</summary>
public interface IShouldProcess
{
    float GetProcessTime(Character worker);

    void ProcessWhenFinished(Character worker);
}
