namespace Runtime.Gameplay;

/// <summary>
/// The prices that ride over dishes about the stage, in workers' hands or on counters, which the stall tags' layout
/// keeps clear of the tags and of each other.
/// </summary>
public sealed class CarriedPrices
{
    public static CarriedPrices Current => GameHost.Current.GetOrCreate<CarriedPrices>();

    public List<Widget> Shown { get; } = [];
}
