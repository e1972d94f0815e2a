namespace Runtime.Engine;

/// <summary>Advances one game's tweens in the order in which they were started.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public int AliveCount => _tweens.Count(tween => tween.IsAlive);

    /// <summary>The tweens that are running now, for tools that check that a change leaves them running.</summary>
    public IEnumerable<Tween> Alive => _tweens.Where(tween => tween.IsAlive);

    public void KillOwnedBy(SceneObject owner)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Owner == owner)
            {
                tween.Kill();
            }
        }
    }

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Advance(FrameTime time)
    {
        var count = _tweens.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            try
            {
                tween.Advance(time);
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception);
            }

            if (tween.IsAlive)
            {
                _tweens[kept++] = tween;
            }
            else
            {
                tween.ReleaseWaiter();
            }
        }

        _tweens.RemoveRange(kept, count - kept);
    }
}
