namespace Runtime.Services;

/// <summary>Serves the game's own house ad, which earns nothing.</summary>
/// <param name="play">Shows the ad, and answers whether it ran to its end.</param>
public sealed class LocalAdService(Func<Task<bool>> play) : IAdService
{
    private readonly HashSet<AdFormat> _loaded = [];

    public FaultSwitch Faults { get; } = new("ad service");

    public string? UserId { get; set; }

    public bool IsReady(AdFormat format) => _loaded.Contains(format);

    public async Task Load(AdFormat format)
    {
        await Faults.PassAsync();
        _loaded.Add(format);
    }

    public async Task<AdShowing> Show(AdFormat format)
    {
        _loaded.Remove(format);
        Faults.Pass();
        return new AdShowing(await play(), Network: "house", AdUnit: $"house-{format}", Revenue: 0);
    }
}
