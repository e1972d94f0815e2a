namespace Runtime.Core;

/// <summary>Something that <see cref="TimeManager"/> ticks once a frame.</summary>
public interface IUpdateTime
{
    /// <param name="deltaTime">The scaled seconds since the last frame.</param>
    void UpdateTime(float deltaTime);
}
