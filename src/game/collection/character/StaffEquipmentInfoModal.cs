/*
 * Shows one staff costume, found by its id. BuildView creates empty widgets and keeps them in the
 * fields, then BaseInitialize fills them from the costume's config row. Closing is the only action
 * wired here, and nothing the player owns is read or changed.
 */
namespace Runtime.Collection;

/// <summary>A staff costume that is on offer, and its bonus.</summary>
public sealed class StaffEquipmentInfoModal : BaseModal<StaffEquipmentInfoModal.Data>
{
    private Label _nameText = null!;
    private Button _closeButton = null!;
    private Showcase _showcase = null!;
    private ModelView _preview = null!;
    private Label _buffProfitText = null!;

    /// <summary>
    /// The preview is 450 high inside a showcase of 480, so the two heights have to be changed
    /// together.
    /// </summary>
    protected override Widget BuildView() =>
        Kit.Dialog(
            out _nameText,
            out _closeButton,
            new Showcase(StaffPreview.Create(450).As(out _preview), height: 480).As(out _showcase),
            Showcase.ProfitLine(out _buffProfitText),
            Kit.Body("staff_costume_description")
        );

    protected override void BaseInitialize(Data data)
    {
        var costume = DataConfigManager.Instance.Load<StaffCostumeConfig>().GetData(data.CostumeId);
        _closeButton.SetClickListener(Close);
        _nameText.Localize(LocalizeKeys.GetStaffCostumeName(data.CostumeId));
        _showcase.Show(costume.RarityType);
        _preview.ShowStaff(data.CostumeId);
        _buffProfitText.Text = CollectionTexts.Profit(costume.AllProfitBuffValue);
    }

    public sealed record Data(int CostumeId) : IModalData;
}
