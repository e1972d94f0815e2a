using Runtime.Desktop;

namespace Runtime.Tests;

public sealed class GpuCacheTests
{
    private const int Idle = 300;

    [Theory]
    [InlineData(Idle - 1, false)]
    [InlineData(Idle + 60, true)]
    public void An_entry_is_freed_only_once_it_has_been_idle_long_enough(int frames, bool isFreed)
    {
        var (cache, made) = Cache();
        var first = cache["a"];
        var freed = RunFrames(cache, frames);

        Assert.Equal((isFreed, isFreed ? 1 : 0), (first.IsDisposed, freed));
        Assert.Equal(isFreed, cache["a"] != first);
        Assert.Equal(isFreed ? 2 : 1, made.Count);
    }

    [Fact]
    public void An_entry_in_use_every_frame_is_built_once_and_kept()
    {
        var (cache, made) = Cache();
        for (var frame = 0; frame < Idle * 10; frame++)
        {
            _ = cache["a"];
            cache.EndFrame();
        }

        Assert.Equal(["a"], made.Select(resource => resource.Key));
        Assert.False(made[0].IsDisposed);
    }

    [Fact]
    public void Keeping_holds_an_entry_for_the_shorter_time_given_and_never_builds_one()
    {
        var (cache, made) = Cache();
        var kept = cache["a"];
        cache.Keep("b", idle: 10);
        for (var frame = 0; frame < 100; frame++)
        {
            cache.Keep("a", idle: 10);
            cache.EndFrame();
        }

        Assert.False(kept.IsDisposed);
        RunFrames(cache, 80);
        Assert.True(kept.IsDisposed);
        Assert.Equal(0, cache.Count);
        Assert.Single(made);
    }

    [Fact]
    public void Asking_again_restores_the_full_idle_time_after_keeping()
    {
        var (cache, _) = Cache();
        var entry = cache["a"];
        cache.Keep("a", idle: 10);
        _ = cache["a"];
        RunFrames(cache, 120);

        Assert.False(entry.IsDisposed);
    }

    [Fact]
    public void A_value_made_elsewhere_is_handed_out_replaces_and_frees_the_old_one_and_idles_like_any()
    {
        var (cache, made) = Cache();
        var old = cache["a"];
        var (ahead, other) = (new Resource("a"), new Resource("b"));
        cache.Add("a", ahead);
        cache.Add("b", other);

        Assert.True(old.IsDisposed);
        Assert.Same(ahead, cache["a"]);
        Assert.True(cache.Contains("b"));
        Assert.Single(made);
        RunFrames(cache, Idle + 60);
        Assert.True(ahead.IsDisposed && other.IsDisposed);
        Assert.False(cache.Contains("b"));
    }

    [Fact]
    public void Freeing_the_idle_frees_those_not_asked_for_lately_whatever_they_were_to_be_kept_for()
    {
        var (cache, _) = Cache();
        var (old, kept, recent) = (cache["old"], cache["kept"], cache["recent"]);
        for (var frame = 0; frame < 100; frame++)
        {
            cache.Keep("kept", idle: Idle);
            _ = frame >= 90 ? cache["recent"] : null;
            cache.EndFrame();
        }

        Assert.Equal(1, cache.FreeIdle(frames: 20));
        Assert.Equal((true, false, false), (old.IsDisposed, kept.IsDisposed, recent.IsDisposed));
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void Clearing_frees_every_entry()
    {
        var (cache, made) = Cache();
        _ = (cache["a"], cache["b"]);
        cache.Clear();

        Assert.All(made, resource => Assert.True(resource.IsDisposed));
        Assert.Equal(0, cache.Count);
    }

    private static (GpuCache<string, Resource>, List<Resource>) Cache()
    {
        var made = new List<Resource>();
        return (new GpuCache<string, Resource>(key => Made(made, new Resource(key)), Idle), made);
    }

    private static Resource Made(List<Resource> made, Resource resource)
    {
        made.Add(resource);
        return resource;
    }

    /// <returns>How many entries the frames freed.</returns>
    private static int RunFrames(GpuCache<string, Resource> cache, int frames)
    {
        var freed = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            freed += cache.EndFrame();
        }

        return freed;
    }

    private sealed class Resource(string key) : IDisposable
    {
        public string Key => key;
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
