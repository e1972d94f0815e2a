namespace Runtime.Characters;

/// <summary>Stays in place and plays a clip.</summary>
public class IdleState(Actor actor, string animation = Anim.Idle) : BaseState
{
    public override void EnterState() => actor.SetAnimation(animation);
}
