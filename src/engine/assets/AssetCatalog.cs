using System.Collections.Concurrent;
using System.Reflection;

namespace Runtime.Engine;

/// <summary>
/// Everything that has an address. A template builds a new node each time. Any other asset is built once, on first use,
/// and shared by all the games in the process, so it must never change. Each type has its own set of addresses.
/// </summary>
public sealed class AssetCatalog(ContentFolder content)
{
    private readonly Dictionary<string, Func<Node>> _templates = [];
    private readonly Dictionary<(Type Type, string Address), Lazy<object>> _assets = [];
    private readonly ConcurrentDictionary<(Type Type, string Key), Lazy<object>> _cache = new();
    private Lazy<bool>? _registration;

    // The packs' own registrations go straight in; anyone else waits until the packs are in.
    private int _registeringThread;

    public static AssetCatalog Current => GameHost.Current.Assets;

    public ContentFolder Content => content;

    public IEnumerable<string> TemplateAddresses
    {
        get
        {
            AwaitPacks();
            return _templates.Keys.Order(StringComparer.Ordinal);
        }
    }

    /// <summary>A catalogue of every <see cref="IAssetPack"/> in the assemblies.</summary>
    public static AssetCatalog FromPacks(ContentFolder content, params Assembly[] assemblies)
    {
        var catalog = WithPacksLater(content, assemblies);
        catalog.RegisterPacks();
        return catalog;
    }

    /// <summary>
    /// A catalogue of every <see cref="IAssetPack"/> in the assemblies, whose packs register when
    /// <see cref="RegisterPacks"/> is called or at the first look for an address, on any thread. Its content and its
    /// cache serve at once, so that a game can be set up and files parsed while another thread registers.
    /// </summary>
    public static AssetCatalog WithPacksLater(ContentFolder content, params Assembly[] assemblies)
    {
        var catalog = new AssetCatalog(content);
        catalog._registration = new Lazy<bool>(() => catalog.Register(assemblies));
        return catalog;
    }

    /// <summary>Registers the packs now, if that is still to be done. Another thread looking meanwhile waits.</summary>
    public void RegisterPacks() => _ = _registration?.Value;

    public void AddTemplate(string address, Func<Node> build)
    {
        AwaitPacks();
        if (!_templates.TryAdd(address, build))
        {
            throw new InvalidOperationException($"The template \"{address}\" is registered twice.");
        }
    }

    /// <summary>Puts another template at an address, for a game that is to run with something of its own there.</summary>
    public void ReplaceTemplate(string address, Func<Node> build)
    {
        AwaitPacks();
        _templates[address] = build;
    }

    public void Add<T>(string address, Func<T> build)
        where T : class
    {
        AwaitPacks();
        if (!_assets.TryAdd((typeof(T), address), new Lazy<object>(build)))
        {
            throw new InvalidOperationException($"The {typeof(T).Name} \"{address}\" is registered twice.");
        }
    }

    public bool HasTemplate(string address)
    {
        AwaitPacks();
        return _templates.ContainsKey(address);
    }

    public bool Has<T>(string address)
    {
        AwaitPacks();
        return _assets.ContainsKey((typeof(T), address));
    }

    public IEnumerable<string> AddressesOf<T>()
    {
        AwaitPacks();
        return _assets
            .Keys.Where(key => key.Type == typeof(T))
            .Select(key => key.Address)
            .Order(StringComparer.Ordinal);
    }

    /// <summary>Builds a template. The node is not in the scene yet; unless it named itself, it bears the address.</summary>
    public Node Create(string address)
    {
        AwaitPacks();
        var build = _templates.GetValueOrDefault(address) ?? throw new MissingAssetException("template", address);
        var node = build();
        if (node.Name.Length == 0)
        {
            node.Name = address;
        }

        return node;
    }

    /// <summary>Builds a template and returns its top node as a <typeparamref name="T"/>, or that node's component.</summary>
    public T Create<T>(string address)
        where T : class => Create(address).Get<T>();

    public T Load<T>(string address)
        where T : class
    {
        AwaitPacks();
        return _assets.TryGetValue((typeof(T), address), out var asset)
            ? (T)asset.Value
            : throw new MissingAssetException(typeof(T).Name, address);
    }

    /// <summary>Shares something that is dear to make but has no registered address, such as a parsed file.</summary>
    public T Cached<T>(string key, Func<T> build)
        where T : class =>
        (T)_cache.GetOrAdd((typeof(T), key), static (_, build) => new Lazy<object>(build), build).Value;

    private bool Register(Assembly[] assemblies)
    {
        _registeringThread = Environment.CurrentManagedThreadId;
        try
        {
            var packs = assemblies
                .SelectMany(assembly => assembly.GetTypes())
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IAssetPack)))
                .OrderBy(type => type.FullName, StringComparer.Ordinal);
            foreach (var pack in packs)
            {
                ((IAssetPack)Activator.CreateInstance(pack)!).Register(this);
            }

            return true;
        }
        finally
        {
            _registeringThread = 0;
        }
    }

    private void AwaitPacks()
    {
        if (
            _registration is { IsValueCreated: false } registration
            && _registeringThread != Environment.CurrentManagedThreadId
        )
        {
            _ = registration.Value;
        }
    }
}
