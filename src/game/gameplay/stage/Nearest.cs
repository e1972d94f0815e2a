namespace Runtime.Gameplay;

/// <summary>Keeps the nearest of the components it is offered; the first one wins a tie.</summary>
public struct Nearest<T>(Vector3 center)
    where T : Component
{
    private float _bestDistance = float.MaxValue;

    public T? Best { get; private set; }

    public void Offer(T candidate)
    {
        var distance = Vector3.DistanceSquared(candidate.Node.Position, center);
        if (distance < _bestDistance)
        {
            _bestDistance = distance;
            Best = candidate;
        }
    }
}

public static class Nearest
{
    /// <summary>The nearest of the candidates, counting only those that pass the filter if one is given.</summary>
    public static T? To<T>(Vector3 center, IReadOnlyList<T> candidates, Func<T, bool>? filter = null)
        where T : Component
    {
        var nearest = new Nearest<T>(center);
        for (var i = 0; i < candidates.Count; i++)
        {
            if (filter?.Invoke(candidates[i]) ?? true)
            {
                nearest.Offer(candidates[i]);
            }
        }

        return nearest.Best;
    }
}
