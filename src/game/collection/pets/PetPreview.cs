namespace Runtime.Collection;

/// <summary>A live pet or egg in a window.</summary>
public static class PetPreview
{
    /// <summary>A preview's width for each unit of its height.</summary>
    public const float Aspect = 1.3f;

    public static ModelView Create(float size) =>
        Kit.Preview(size * Aspect, size).Frame(height: 1.52f, centerY: 0.58f, pitch: 12);

    public static void ShowPet(this ModelView preview, int petId, RarityType rarity) =>
        preview.Show(AssetCatalog.Current.Create(PrefabKeys.GetPetVisual(petId, rarity))).Yaw = 18;

    /// <summary>Whoever is on show jumps for joy.</summary>
    public static void Cheer(this ModelView preview)
    {
        foreach (var animator in preview.Turntable.FindAllBelow<Animator>())
        {
            animator.Play(Anim.Present);
        }
    }
}
