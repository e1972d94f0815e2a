/*
 * Shows a piece of equipment either as an owned item that can be managed or as a plain preview.
 * BaseInitialize first fills in what both have in common from the config, then passes an owned
 * item to Manage or hides the buttons and shows the level given in Data. While an owned item is
 * open, each UpdatedEquipmentMessage runs UpdateUI, so a change made in the upgrade window appears
 * here too. Both ways end in ShowLevel.
 */
namespace Runtime.Collection;

/// <summary>One piece of equipment and its buffs. An owned one can be worn, taken off and upgraded from here.</summary>
public sealed partial class EquipmentInfoModal : BaseModal<EquipmentInfoModal.Data>
{
    /// <summary>
    /// Set early in BaseInitialize, because UpdateUI takes the level cap from it and ShowLevel the
    /// rarity and the profit.
    /// </summary>
    private CostumeRarityConfigItem _rarityConfigItem = null!;

    protected override void BaseInitialize(Data data)
    {
        var piece = DataConfigManager.Instance.Load<CostumeConfig>().GetData(data.CostumeId);
        _rarityConfigItem = DataConfigManager.Instance.Load<CostumeRarityConfig>().GetData(piece.RarityType);
        _closeButton.SetClickListener(Close);
        _nameText.Localize(LocalizeKeys.GetEquipmentName(piece.CostumeId));
        _iconImage.Load(UISpriteKeys.GetEquipmentIcon(piece.CostumeId));
        Showcase.ListBuffs(_subStats, [.. piece.Buffs.Select(buff => buff.Describe())]);
        TryOn(piece.CostumeId);

        // A uid that is not found also ends in the preview below, at the level in Data, which is 0
        // when the window was opened through EquipmentControl.DetailsOf.
        if (!data.NoPlayerData && Owned.Costumes.TryGetData(data.CostumeUid, out var item))
        {
            Manage(item);
            return;
        }

        _buttonContainer.IsActive = false;
        ShowLevel(data.Level, CollectionTexts.Level(data.Level));
    }

    protected override void DidEnter()
    {
        base.DidEnter();
        WorldMessenger.Publish(new OpenedEquipmentInfoModalMessage());
    }

    private void TryOn(int costumeId)
    {
        var figure = CharacterEquipmentHolder.CreateFigure();
        _preview.Show(figure.Node);
        // Initialize is handed over as a clean-up step here; it is not run before the figure is
        // dressed below.
        OnCleanup(figure.Initialize);
        // The left hand is skipped. Each other position gets the piece if its costume type matches
        // and 0 if not, so for a hat the remaining positions are all given 0.
        foreach (var position in Enum.GetValues<CostumePositionType>().Except([CostumePositionType.LeftTool]))
        {
            figure.Equip(position, position.GetCostumeType() == costumeId.GetCostumeType() ? costumeId : 0, isUI: true);
        }
    }

    private void Manage(PlayerCostumeData item)
    {
        _equipButton.SetClickListener(() => CloseAfter(Owned.Costumes.Equip));
        _unequipButton.SetClickListener(() => CloseAfter(Owned.Costumes.UnEquip));
        _upgradeButton.SetClickListener(() =>
            WorldMessenger.Publish(
                new ShowModalMessage(ModalIds.EquipmentUpgrade, new EquipmentUpgradeModal.Data(item))
            )
        );
        // Defined only for an owned item, since a preview hides the whole button row.
        TutorialManager.Instance.DefineButton(TutorialKey.EquipEquipmentButton, _equipButton);
        _upgradeButton.WithHint(
            new SoftAndIgnoreHardTutorial([TutorialSoftId.IntroduceUpgradeItem], after: [TutorialId.EquipItem]),
            new TutorialHand(HandRank.Feature, "tutorial_upgrade_item") { Side = PositionType.Bottom }
        );
        // The closure keeps this item object, so the redraw relies on changes being made to that
        // same object.
        this.Listen<UpdatedEquipmentMessage>(_ => UpdateUI(item));
        UpdateUI(item);
        // Opening the details counts as having seen the item. The save happens only when the mark
        // was really set.
        if (item.IsNew)
        {
            Owned.Costumes.TurnOffNewEquipment(item);
            Owned.Save();
        }

        void CloseAfter(Action<long> change)
        {
            change(item.CostumeUid);
            Close();
        }
    }

    private void UpdateUI(PlayerCostumeData item)
    {
        // At the rarity's level cap the upgrade button disappears, and the words for the highest
        // level replace the number.
        var isMax = item.Level >= _rarityConfigItem.MaxLevel;
        (_equipButton.IsActive, _unequipButton.IsActive, _upgradeButton.IsActive) = (
            !item.IsEquipped,
            item.IsEquipped,
            !isMax
        );
        ShowLevel(
            item.Level,
            isMax ? LocalizationManager.GetLocalize(LocalizeKeys.LevelMax) : CollectionTexts.Level(item.Level)
        );
    }

    private void ShowLevel(int level, string inWords)
    {
        _showcase.Show(_rarityConfigItem.RarityType, inWords);
        _mainStatText.Text = CollectionTexts.Profit(_rarityConfigItem.GetBuffProfit(level));
    }

    /// <param name="NoPlayerData">A preview, at <paramref name="Level"/>, of an item that is not owned.</param>
    public sealed record Data(int CostumeId, long CostumeUid, bool NoPlayerData, int Level) : IModalData;
}
