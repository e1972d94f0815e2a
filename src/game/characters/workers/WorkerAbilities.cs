namespace Runtime.Characters;

/// <summary>What a worker may do on a stage. The default is everything.</summary>
public sealed record WorkerAbilities
{
    public bool CanOrderAndServe { get; init; } = true;
    public bool CanProduceAll { get; init; } = true;

    /// <summary>Foods allowed to a worker who cannot make them all.</summary>
    public FoodType[] FoodsCanProduce { get; init; } = [];

    /// <summary>If any are listed, a worker who cannot make them all may make every other food.</summary>
    public FoodType[] FoodsCantProduce { get; init; } = [];

    public StaffType StaffType =>
        CanOrderAndServe ? (CanProduceAll ? StaffType.CanDoBoth_Cashier : StaffType.CanOrderAndProduceSome_Waiter)
        : CanProduceAll || FoodsCanProduce.Length > 0 || FoodsCantProduce.Length > 0
            ? StaffType.CanProduceAllOrSome_Chef
        : StaffType.None;

    public bool CanProduce(FoodType food) =>
        CanProduceAll
        || Array.IndexOf(FoodsCanProduce, food) >= 0
        || (FoodsCantProduce.Length > 0 && Array.IndexOf(FoodsCantProduce, food) < 0);
}
