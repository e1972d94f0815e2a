namespace Runtime.Characters;

/// <summary>Something rented for one stage. Whatever is still out when the stage ends is sent back.</summary>
public interface IStageBound
{
    /// <summary>Stops it and returns it to its pool. A second call does nothing.</summary>
    void Despawn();
}
