namespace Runtime.Characters;

/// <summary>Shows the equipped pets on either side of a figure in a window's preview.</summary>
public sealed class PetHolder(Node leftHolder, Node rightHolder) : Component
{
    /// <summary>Empties both sides.</summary>
    public void Initialize()
    {
        PoolManager.Instance.ReturnChildren(leftHolder);
        PoolManager.Instance.ReturnChildren(rightHolder);
    }

    public void Equip(PetPositionType position, int petId, RarityType rarity, bool unEquip)
    {
        var holder = position == PetPositionType.Left ? leftHolder : rightHolder;
        PoolManager.Instance.ReturnChildren(holder);
        if (unEquip)
        {
            return;
        }

        var model = PoolManager.Instance.RentUnder(PrefabKeys.GetPetVisual(petId, rarity), holder, isUI: true);
        model.FindBelow<Animator>()?.PlayIfKnown(Anim.Idle, 1);
        model.SpringIn();
    }
}
