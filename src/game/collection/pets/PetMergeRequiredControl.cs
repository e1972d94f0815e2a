namespace Runtime.Collection;

/// <summary>A place in a merge: for the main pet, a companion or the result.</summary>
public sealed class PetMergeRequiredControl(float size, string emptyIcon) : BaseControl
{
    private PetControl _control = null!;

    /// <summary>Null empties the place.</summary>
    public void Select(PlayerPetData? pet, RarityType? rarity = null)
    {
        _control.IsActive = pet is not null;
        if (pet is not null)
        {
            _control.Picturing(pet, rarity);
        }
    }

    protected override Widget BuildView() =>
        Kit.Stack(
            ItemTile.Socket(size, Kit.Icon(emptyIcon, size * 0.45f).Faded(0.6f)),
            new PetControl(size).Hidden().As(out _control)
        );
}
