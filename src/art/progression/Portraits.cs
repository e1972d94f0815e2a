/*
 * Makes a sprite of a figure's head by moving that child into a node of its own, and caches it
 * under the figure's address.
 */
using Runtime.Engine.UI;

namespace Runtime.Art;

public static class Portraits
{
    /// <summary>The head of the figure at an address.</summary>
    public static Sprite Of(string figure) =>
        AssetCatalog.Current.Cached(
            $"portrait of {figure}",
            () =>
                Sprite.FromModel(
                    () => new Node().With(AssetCatalog.Current.Create(figure).GetChild(Person.Head)),
                    12,
                    18
                )
        );
}
