namespace Runtime.Gameplay;

// Where things are on the stage. Nothing here reserves what it finds.
public sealed partial class StageContainer
{
    private readonly HashSet<string> _reportedFaults = [];
    private readonly List<ProcessOrderPoint> _tills = [];

    public ReceiveOrderPoint? FindReceiveOrderPoint(int id, int rowId) => _orderPoints.GetValueOrDefault((id, rowId));

    public Line<WaitingReceiveOrderPoint> QueueOf(int orderId, int rowId) =>
        _queues.GetValueOrDefault((orderId, rowId), Line<WaitingReceiveOrderPoint>.Empty);

    public Line<CarWaitingPoint> CarLaneOf(int orderId) =>
        _carLanes.GetValueOrDefault(orderId, Line<CarWaitingPoint>.Empty);

    public ProcessOrderPoint? FindOrderTakingPoint(int lineId) => _orderTakingPoints.GetValueOrDefault(lineId);

    public ProcessOrderPoint? FindServingPoint(int lineId) => _servingPoints.GetValueOrDefault(lineId);

    /// <summary>What is reported when a line's dishes have no serving point; its guests wait on unserved.</summary>
    public string NoServingPointFault(int lineId) => $"line {lineId} has nowhere to serve its dishes";

    public bool HasCounters => _counters.Count > 0;

    /// <summary>Logs a fault in the stage's content the first time it is met, so that play goes on around it.</summary>
    public void ReportContentFault(string fault)
    {
        if (_reportedFaults.Add(fault))
        {
            Log.Error($"{Node.Name}: {fault}");
        }
    }

    /// <summary>The pieces of furniture that hold the places where orders are taken, each once.</summary>
    public HashSet<Node> Furniture()
    {
        var furniture = new HashSet<Node>();
        CollectFurniture(furniture);
        return furniture;
    }

    /// <summary>As <see cref="Furniture"/>, into a set that the caller reuses.</summary>
    public void CollectFurniture(HashSet<Node> furniture)
    {
        Node.CollectBelow(_tills);
        foreach (var till in _tills)
        {
            for (var node = till.Node.Parent; node is not null && node != Node; node = node.Parent)
            {
                if (HoldsFurniture(node))
                {
                    furniture.Add(node);
                    break;
                }
            }
        }

        _tills.Clear();

        static bool HoldsFurniture(Node node)
        {
            foreach (var child in node.Children)
            {
                if (child.Find<Obstacle>() is not null)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public Stall? FindStall(FoodType food) => Stalls.FirstOrDefault(stall => stall.FoodType == food);

    /// <summary>The line's own tip point, else the nearest; none on a stage without any.</summary>
    public TipPoint? FindTipPoint(int lineId, Vector3 near) =>
        _tipPointsByLine.GetValueOrDefault(lineId)
        ?? Nearest.To(near, TipPoints, static point => point.Node.IsActiveInScene);

    /// <summary>The nearest tip that is waiting to be collected.</summary>
    public TipPoint? FindTipNear(Vector3 position) => Nearest.To(position, TipPoints, static point => point.HaveTip);

    /// <summary>The nearest empty counter, else the nearest of all.</summary>
    public ReceiveFoodPoint? FindCounterToPlaceFood(Vector3 near) =>
        Nearest.To(near, _counters, static counter => counter.Node.IsActiveInScene && counter.FoodPlaceNumber == 0)
        ?? Nearest.To(near, _counters, static counter => counter.Node.IsActiveInScene);

    public ReceiveFoodPoint? FindFoodToServe() => _counters.Find(static counter => counter.CanSelectedToServeFood);

    /// <summary>The indices of the go paths between the home area and a stall, lowest first.</summary>
    public ReadOnlySpan<int> GoPathsTo(int stallId) => _goPathsByStall.GetValueOrDefault(stallId);

    public StaffTravelPath GetTravelGoPath(int goPathIndex) => _travelPaths[(IsBack: false, goPathIndex)];

    public StaffTravelPath GetTravelBackPath(int goPathIndex) =>
        _travelPaths[(IsBack: true, GetTravelGoPath(goPathIndex).OppositePathIndex)];
}
