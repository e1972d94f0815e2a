/*
 * Create makes a view 1.9 times as wide as it is high, and ShowStaff fills it with one model for
 * each staff role, dressed for the current visual world.
 */
namespace Runtime.Collection;

/// <summary>A cashier, a chef and a waiter side by side in one costume.</summary>
public static class StaffPreview
{
    public static ModelView Create(float height) =>
        Kit.Preview(height * 1.9f, height).Frame(height: 2.65f, centerY: 0.92f);

    public static void ShowStaff(this ModelView preview, int costumeId)
    {
        var crew = new Node();
        foreach (var (index, role) in Enum.GetValues<StaffVisualType>().Index())
        {
            // The layout counts on three roles: indexes 0, 1 and 2 give sides -1, 0 and 1, so x is
            // -1.4, 0 and 1.4, and the outer two get z -0.4.
            var side = index - 1;
            var address = PrefabKeys.GetStaffCostumeVisual(
                costumeId,
                GameplayManager.Instance.CurrentVisualWorldId,
                role
            );
            crew.Add(
                AssetCatalog.Current.Create(address).At(new Vector3(side * 1.4f, 0, -0.4f * Math.Abs(side)), side * -16)
            );
        }

        preview.Show(crew);
    }
}
