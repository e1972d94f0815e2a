namespace Runtime.Gameplay;

/// <summary>A component of a stage's template that starts and stops with the map, whether it is shown or not.</summary>
public interface IStagePart
{
    void Initialize();

    /// <summary>Also called when the map is torn down before it was finished, and so without the first call.</summary>
    void DeInitialize();
}
