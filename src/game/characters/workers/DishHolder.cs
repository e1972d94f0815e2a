namespace Runtime.Characters;

/// <summary>A hand, a pet's back or a counter top: shows at most one dish.</summary>
public sealed class DishHolder : Component
{
    public GuestProducedOrder? Dish { get; private set; }

    /// <summary>Replaces the dish, or with none takes it away.</summary>
    public void Show(GuestProducedOrder? dish)
    {
        if (dish == Dish)
        {
            return;
        }

        Dish = dish;
        PoolManager.Instance.ReturnChildren(Node);
        if (dish is not null)
        {
            PoolManager.Instance.RentUnder(PrefabKeys.GetFood(dish.GuestOrder.Type), Node).Get<Food>().SetData(dish);
        }
    }
}
