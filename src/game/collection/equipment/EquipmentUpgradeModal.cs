/*
 * Lets the player pick pieces to salvage, previews the outcome and carries it out. The selection
 * lives in the IsSelected flags of _candidates; cell taps and filters change those flags and then
 * call UpdateUI, which works out all figures afresh. Upgrade passes the picked pieces to
 * Owned.Costumes, saves, and rebuilds the list through LoadItems. It reads the new level from
 * _item afterwards, so it depends on that object being changed in place.
 */
namespace Runtime.Collection;

/// <summary>Levels an item up by salvaging others of its kind, and shows beforehand what the picked ones will bring.</summary>
public sealed partial class EquipmentUpgradeModal : BaseModal<EquipmentUpgradeModal.Data>
{
    private const string GainColor = "#8DD47C";
    /// <summary>
    /// Keeps a sliver of the present bar visible when the item has just begun its level: a progress
    /// of 0 is drawn as 0.075.
    /// </summary>
    private const float LeastShownProgress = 0.075f;

    private readonly HashSet<RarityType> _filters = [];
    private List<EquipmentUpgradeControl.Data> _candidates = [];
    private PlayerCostumeData _item = null!;

    private static CostumeRarityConfig Rarities => DataConfigManager.Instance.Load<CostumeRarityConfig>();
    private CostumeRarityConfigItem Curve => Rarities.GetData(_item.RarityType);
    /// <summary>
    /// Computed from _candidates at each call, so Upgrade has to take it before LoadItems replaces
    /// that list.
    /// </summary>
    private List<EquipmentControl.Data> Picked =>
        [.. _candidates.Where(cell => cell.IsSelected).Select(cell => cell.Piece)];

    protected override void BaseInitialize(Data data)
    {
        _item = data.Item;
        _closeButton.SetClickListener(Close);
        _upgradeButton.SetClickListener(Upgrade);
        _nameText.Localize(LocalizeKeys.GetEquipmentName(_item.CostumeId));
        _typeImage.Load(UISpriteKeys.GetEquipmentTypeIcon(_item.CostumeType));
        WorldMessenger.Publish(new ShowHeaderMessage(_headerContainer));
        this.Listen<OnToggleSelectUpgradeMessage>(message =>
        {
            message.Data.IsSelected = !message.Data.IsSelected;
            UpdateUI();
        });
        Owned.Discover(TutorialSoftId.IntroduceUpgradeItem);
        LoadItems();
    }

    private void LoadItems()
    {
        // The new candidates start unselected, so the filters have to be emptied with them, or the
        // next tap on one would switch it off.
        _filters.Clear();
        _equipmentControl.Initialize(new EquipmentControl.Data(_item) { ControlByOther = true });
        // The item being upgraded is left out. Other worn pieces stay in the list but can't be
        // picked.
        _candidates =
        [
            .. EquipmentControl
                .Inventory(_item.CostumeType)
                .Where(piece => piece.PlayerData != _item)
                .Select(piece => new EquipmentUpgradeControl.Data(piece)),
        ];
        _grid.Generate(_candidates);
        UpdateUI();
    }

    /// <summary>The filters then decide the whole selection: whatever was picked by hand is forgotten.</summary>
    private void SelectByRarity(RarityType rarity)
    {
        // Toggles one rarity: with Common on, a tap on Rare gives both, and another tap on Common
        // leaves Rare alone.
        _filters.SymmetricExceptWith([rarity]);
        _candidates.ForEach(cell => cell.IsSelected = cell.CanBePicked && _filters.Contains(cell.Piece.RarityType));
        UpdateUI();
    }

    private void UpdateUI()
    {
        var picked = Picked;
        // CurrentExp runs on across levels, so the gain is simply added and the curve gives the
        // level that the sum reaches.
        var exp = _item.CurrentExp + picked.Sum(ExpOf);
        var level = Curve.GetLevel(exp);
        var profit = Curve.GetBuffProfit(_item.Level);

        _grid.Refresh();
        _upgradeButton.SetInteractable(picked.Count > 0);
        _salvagedText.Localize(
            picked.Count > 0 ? LocalizeKeys.ItemsWillBeSalvaged : LocalizeKeys.SelectItemsToSalvage,
            picked.Count
        );
        _progressSlider.Value = level == Curve.MaxLevel ? 1 : ProgressAt(level, exp);
        // Once the picked pieces bring a new level, the present progress belongs to an earlier
        // one, so this bar is emptied and only the expected progress shows.
        _currentProgress.Value =
            level > _item.Level ? 0 : Math.Max(ProgressAt(level, _item.CurrentExp), LeastShownProgress);
        _levelText.Text = WithGain(CollectionTexts.Level(_item.Level), $"{level - _item.Level}");
        _profitText.Text = WithGain(
            CollectionTexts.Profit(profit),
            CollectionTexts.Percent(Curve.GetBuffProfit(level) - profit)
        );

        string WithGain(string now, string gain) =>
            level > _item.Level ? $"{now} <color={GainColor}>+{gain}</color>" : now;
    }

    /// <summary>
    /// An owned item yields an amount that depends on the exp already in it, while a blueprint
    /// yields a fixed amount for its rarity.
    /// </summary>
    private static int ExpOf(EquipmentControl.Data piece)
    {
        var rarity = Rarities.GetData(piece.RarityType);
        return piece.PlayerData is { } item ? rarity.GetSalvageExp(item.CurrentExp) : rarity.BlueprintUsedUpgradeExp;
    }

    /// <summary>
    /// With a previous milestone of 100, 50 exp needed for the next level and 120 exp, this gives
    /// 20 / 50 = 0.4. The cast comes before the division, which keeps the fraction.
    /// </summary>
    private float ProgressAt(int level, int exp) =>
        (float)(exp - Curve.GetPreviousMileStoneUpgrade(level)) / Curve.GetRequiredExpUpgradeToNext(level);

    private void Upgrade()
    {
        var (picked, levelBefore) = (Picked, _item.Level);
        var items = picked.Select(piece => piece.PlayerData).OfType<PlayerCostumeData>().ToList();
        // Each blueprint copy has its own cell, so equal ids are counted together: two picked
        // blueprints of costume 7 become the entry 7 with the value 2.
        var blueprints = picked.Where(piece => piece.IsBluePrint).CountBy(piece => piece.CostumeId).ToDictionary();
        var reachedMax = Owned.Costumes.Upgrade(_item.CostumeUid, items, blueprints);
        // Only owned items count for the quest; salvaged blueprints don't.
        QuestManager.Instance.UpdateQuests(QuestType.SalvageItem, 0, items.Count);
        Owned.Save();

        LoadItems();
        AudioManager.Instance.PlaySfx(SoundIds.UnlockUpgrade);
        _equipmentControl.Bounce();
        // At the maximum level the window closes, so the confetti is kept for a level gained below
        // it.
        if (reachedMax)
        {
            Close();
        }
        else if (_item.Level > levelBefore)
        {
            _confetti.Play(40, _equipmentControl.Center);
        }
    }

    public sealed record Data(PlayerCostumeData Item) : IModalData;
}
