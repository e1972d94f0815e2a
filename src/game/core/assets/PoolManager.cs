namespace Runtime.Core;

/// <summary>
/// Lends out nodes made from templates and takes them back for reuse. A returned node keeps its field values; it is
/// only deactivated, so whatever must start afresh does so in its activation hook.
/// </summary>
public sealed class PoolManager : Component
{
    private readonly Dictionary<string, Stack<Loan>> _parked = [];

    public static PoolManager Instance => GameHost.Current.GetOrCreateInScene<PoolManager>();

    /// <summary>The node is named after its address and, without a parent, lies at the top level of the scene.</summary>
    public Node Rent(string address, Node? parent = null, bool isActive = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        var loan = TakeParked(address) ?? Create(address);
        var node = loan.Node;
        loan.IsOut = true;
        node.Name = address;
        node.SetParent(parent, keepWorldPose: false);
        node.IsActive = isActive;
        return node;
    }

    /// <summary>Rents a node that is already in its place when it is activated.</summary>
    public Node Rent(string address, Vector3 position)
    {
        var node = Rent(address, isActive: false);
        node.Position = position;
        node.IsActive = true;
        return node;
    }

    /// <summary>Rents a node and gives it as a <typeparamref name="T"/>, or gives that component of it.</summary>
    public T Rent<T>(string address, Node? parent = null, bool isActive = true)
        where T : class => Rent(address, parent, isActive).Get<T>();

    /// <summary>A second return is harmless. A node that was never rented is destroyed.</summary>
    public void Return(Node node)
    {
        if (node.Find<Loan>() is not { } loan || node.IsDestroyed || IsDestroyed)
        {
            node.Destroy();
            return;
        }

        if (!loan.IsOut)
        {
            return;
        }

        loan.IsOut = false;
        node.IsActive = false;
        node.SetParent(Node, keepWorldPose: false);
        PoolOf(loan.Address).Push(loan);
    }

    /// <summary>Destroys the parked nodes of an address beyond the given count.</summary>
    public void ReleaseInstances(string address, int keepCount)
    {
        var pool = PoolOf(address);
        while (pool.Count > keepCount)
        {
            pool.Pop().Node.Destroy();
        }
    }

    private static Loan Create(string address)
    {
        var node = AssetCatalog.Current.Create(address);
        node.IsActive = false;
        return node.Add(new Loan(address));
    }

    private Loan? TakeParked(string address)
    {
        var pool = PoolOf(address);
        while (pool.TryPop(out var loan))
        {
            if (!loan.IsDestroyed)
            {
                return loan;
            }
        }

        return null;
    }

    private Stack<Loan> PoolOf(string address) =>
        _parked.TryGetValue(address, out var pool) ? pool : _parked[address] = [];

    /// <summary>Remembers where a node came from, so that its borrower is free to rename it.</summary>
    private sealed class Loan(string address) : Component
    {
        public string Address => address;

        public bool IsOut { get; set; }
    }
}
