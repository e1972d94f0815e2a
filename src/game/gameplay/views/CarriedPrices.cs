namespace Runtime.Gameplay;

/// <summary>
/// The prices that ride over dishes about the stage, in workers' hands or on counters, which the stall tags' layout
/// keeps clear of the tags and of each other, and the guests' bubbles shown over their heads, which it keeps them clear
/// of in turn.
/// </summary>
public sealed class CarriedPrices
{
    public static CarriedPrices Current => GameHost.Current.GetOrCreate<CarriedPrices>();

    public List<Widget> Shown { get; } = [];

    /// <summary>The guests' bubbles now shown; the amounts make way for them, as they do for the tags.</summary>
    public List<Widget> Bubbles { get; } = [];

    /// <summary>The rings over workers' heads now filling; the amounts make way for them too.</summary>
    public List<Widget> Rings { get; } = [];

    /// <summary>
    /// The guests on the stage, bubble or none: a bubble that stands nearer another's head than its own guest's reads
    /// as that guest's.
    /// </summary>
    public List<GuestUI> Heads { get; } = [];
}
