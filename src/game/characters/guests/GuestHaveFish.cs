/*
 * Keeps the fish models under the carried-fish node so that one at most is showing. Showing picks
 * a model and a size, and hiding clears that pick, which is what IsShown reads.
 */
namespace Runtime.Characters;

/// <summary>The catch that an angler holds on the way home: one fish of those in the hand, picked afresh each time.</summary>
public sealed class GuestHaveFish : Component
{
    private static readonly float[] Sizes = [1, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f];

    private readonly Node _hand;
    private readonly Node[] _fishes;
    private Node? _current;

    public GuestHaveFish(Node model)
    {
        // Call Fits first: a model without this child leaves the hand null, and reading its
        // children then throws.
        _hand = model.FindChild(Anglers.CarriedFish)!;
        _fishes = [.. _hand.Children];
        HideAllFish();
    }

    public bool IsShown => _current is not null;

    public static bool Fits(Node model) => model.FindChild(Anglers.CarriedFish) is not null;

    public void ShowRandomFish()
    {
        var pick = RandomSource.Cosmetic.Range(0, _fishes.Length);
        for (var index = 0; index < _fishes.Length; index++)
        {
            _fishes[index].IsActive = index == pick;
        }

        _current = _fishes[pick];
        // Sets the scale outright, so sizes don't build up: 1.5 followed by 1.1 gives 1.1, not
        // 1.65.
        _current.LocalScale = Vector3.One * RandomSource.Cosmetic.Pick(Sizes);
        _hand.IsActive = true;
    }

    public void HideFish()
    {
        _current?.IsActive = false;
        _current = null;
        _hand.IsActive = false;
    }

    public void HideAllFish()
    {
        Array.ForEach(_fishes, fish => fish.IsActive = false);
        _current = null;
        _hand.IsActive = false;
    }
}
