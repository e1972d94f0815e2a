namespace Runtime.Characters;

/// <summary>A target fixed to a node, which ignores whatever a subclass does not answer.</summary>
public abstract class StagePoint : Component, ITarget
{
    public virtual Node Transform => Node;

    public virtual void SetSelected(Actor actor) { }

    public virtual void UnSelect() { }

    public virtual void ProcessWhenReach(BaseCharacter character) { }

    public virtual bool ProcessWhenReach(Pet pet) => false;
}
