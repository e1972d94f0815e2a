namespace Runtime.Engine;

/// <summary>Something that a camera sees. It does its work when a picture is taken, and none in a step.</summary>
public abstract class Visual : Component
{
    protected internal abstract void Submit(RenderQueue queue);
}
