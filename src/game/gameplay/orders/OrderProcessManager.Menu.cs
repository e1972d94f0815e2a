namespace Runtime.Gameplay;

// What a guest orders.
public sealed partial class OrderProcessManager
{
    // A guest asks for fewer than this many of a dish: the bound starts low and rises with the stall's stars.
    private const int MinOrder = 2;
    private const int MaxOrder = 4;
    private const int MinGreedyDishes = 8;
    private const int MaxGreedyDishes = 11;
    private const int MinCarFoods = 2;
    private const int MaxCarFoods = 4;

    private readonly Dictionary<FoodType, int> _waitingGuestsByFood = [];

    /// <summary>How many guests are still owed this food. New guests prefer the food with the fewest.</summary>
    public int CountGuestsWaitingFor(FoodType food) => _waitingGuestsByFood.GetValueOrDefault(food);

    private List<GuestOrder> GenerateGuestOrders(Guest guest)
    {
        var open = _stage.Stalls.Where(stall => stall.IsAvailable).ToList();
        var picks =
            guest is CarGuest
                ? RandomSource.Game.Range(
                    Scalar.Clamp(open.Count, 1, MinCarFoods),
                    Scalar.Clamp(open.Count, 1, MaxCarFoods) + 1
                )
                : 1;

        if (!guest.IsGolden && Main.Roll(StatType.GoldenCustomerRate))
        {
            guest.ChangeToGolden();
            StageEffects.Show(PrefabKeys.EffectGolden, guest.Node.Position);
        }

        var isGreedy = Main.Roll(StatType.GreedyCustomerRate);
        if (isGreedy)
        {
            StageEffects.Show(PrefabKeys.EffectGreedy, guest.Node.Position, StageEffects.Beat);
        }

        List<GuestOrder> orders = [];
        List<FoodType> repeats = [];
        for (var pick = 0; pick < picks; pick++)
        {
            var stall = ChooseStall(open);
            CountOneMoreGuestFor(stall.FoodType);
            if (orders.Exists(order => order.Stall == stall))
            {
                repeats.Add(stall.FoodType);
            }

            var quantity = isGreedy
                ? RandomSource.Game.Range(MinGreedyDishes, MaxGreedyDishes + 1)
                : RandomSource.Game.Range(1, Math.Min(stall.PlayerData.Star + MinOrder, MaxOrder));
            AddDishes(orders, guest, stall, quantity);
        }

        // A repeated pick steered the later ones, but this is still only one guest waiting for that food.
        foreach (var food in repeats)
        {
            _waitingGuestsByFood[food]--;
        }

        return orders;
    }

    /// <summary>The dishes that the guest's accepted order still lacks.</summary>
    private List<GuestOrder> GenerateVIPGuestOrders(Guest guest)
    {
        List<GuestOrder> orders = [];
        var pending = Saves.PlayerGeneralOperation.PendingVIPOrders?.FirstOrDefault(order =>
            order.Id == guest.VIPOrderId
        );
        if (
            pending is not null
            && pending.CompletedQuantity < pending.Order.Quantity
            && _stage.FindStall(pending.Order.FoodType) is { } stall
        )
        {
            CountOneMoreGuestFor(stall.FoodType);
            AddDishes(orders, guest, stall, pending.Order.Quantity - pending.CompletedQuantity);
        }

        return orders;
    }

    private static void AddDishes(List<GuestOrder> orders, Guest guest, Stall stall, int quantity)
    {
        for (var dish = 0; dish < quantity; dish++)
        {
            orders.Add(new GuestOrder(guest, stall, guest.IsGolden));
        }
    }

    private void CountOneMoreGuestFor(FoodType food) => _waitingGuestsByFood[food] = CountGuestsWaitingFor(food) + 1;

    private Stall ChooseStall(List<Stall> open) =>
        (_gameplay.IsActivateFavoriteFood() ? ChooseWithFavorite(open) : null) ?? ChooseLeastOrdered(open);

    /// <summary>The favourite, unless someone already waits for it while another stall has no guest at all.</summary>
    private Stall? ChooseWithFavorite(List<Stall> open)
    {
        var favorite = _stage.FindStall(_gameplay.GetSelectedFavoriteFood());
        if (favorite is not null && CountGuestsWaitingFor(favorite.FoodType) == 0)
        {
            return favorite;
        }

        return open.Find(stall => CountGuestsWaitingFor(stall.FoodType) == 0) ?? favorite;
    }

    private Stall ChooseLeastOrdered(List<Stall> open)
    {
        if (open.Count == 0)
        {
            return _stage.Stalls.First(stall => stall.StallId == 1);
        }

        var fewest = open.Min(stall => CountGuestsWaitingFor(stall.FoodType));
        return RandomSource.Game.Pick(open.FindAll(stall => CountGuestsWaitingFor(stall.FoodType) == fewest));
    }
}
