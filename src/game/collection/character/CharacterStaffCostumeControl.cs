/*
 * Lists the staff costumes and shows the chosen one with the action open to it: equip, watch ads,
 * claim, or just a note. Choose sets the costume on show and ends in UpdateVisual, which works out
 * the buttons from the saved collection and refreshes the grid. Equipping, finished ads and staff
 * equipment messages go through UpdateVisual as well, while a loop refreshes the ad button's wait
 * every second.
 */
namespace Runtime.Collection;

/// <summary>Chooses what the staff wear. Some costumes are earned here, by watching ads with a wait between them.</summary>
public sealed partial class CharacterStaffCostumeControl : BaseControl
{
    /// <summary>
    /// Stands for wearing no costume. It comes from no config row, and its id 0 counts as owned
    /// throughout.
    /// </summary>
    private static readonly StaffCostumeConfigItem DefaultLook = new() { RarityType = RarityType.Common };

    private List<StaffCostumeItemControl.Data> _cells = [];
    private StaffCostumeConfigItem _shown = DefaultLook;

    private int ShownId => _shown.StaffCostumeId;

    protected override void OnCreated()
    {
        _equipButton.SetClickListener(OnEquip);
        _watchAdsButton.SetClickListener(OnClickWatchAds);
        _claimButton.SetClickListener(OnClaim);
        this.Listen<UpdatedStaffEquipmentMessage>(_ => UpdateVisual());

        // Rarest first, with the default look put ahead of them all.
        var costumes = DataConfigManager
            .Instance.Load<StaffCostumeConfig>()
            .Items.OrderByDescending(row => row.RarityType)
            .Prepend(DefaultLook)
            .ToList();
        _cells = [.. costumes.Select(row => new StaffCostumeItemControl.Data(row, Choose))];
        _grid.Generate(_cells);
        // Comes after the cells are generated, since Choose marks one of them and refreshes the
        // grid. An equipped id without a config row falls back to the default look.
        Choose(costumes.Find(row => row.StaffCostumeId == Owned.Costumes.GetEquippedStaffCostumeId()) ?? DefaultLook);
        CountDown().Forget();
    }

    private async Task CountDown()
    {
        // Has no exit of its own: the control's LifeToken ends it through the wait.
        while (true)
        {
            await Wait.Seconds(1, LifeToken);
            UpdateWatchAdsButton();
        }
    }

    private void Choose(StaffCostumeConfigItem costume)
    {
        _shown = costume;
        _cells.ForEach(cell => cell.IsChosen = cell.Config == costume);
        _showcase.Show(costume.RarityType);
        _preview.ShowStaff(ShownId);
        _costumeText.Localize(LocalizeKeys.GetStaffCostumeName(ShownId));
        _buffProfitText.Text = CollectionTexts.Profit(costume.AllProfitBuffValue);
        UpdateVisual();
    }

    private void UpdateVisual()
    {
        // Comes before the grid refresh below, so that the chosen cell loses its "new" mark in the
        // same pass.
        MarkAsSeen();
        var isOwned = ShownId == 0 || Owned.Costumes.TryGetStaffCostume(ShownId, out _);
        var isWorn = ShownId == Owned.Costumes.GetEquippedStaffCostumeId();
        var watched = Owned.Costumes.GetNumberWatchAdsStaffClaim(ShownId);

        _equipButton.IsActive = isOwned && !isWorn;
        _requiredContainer.IsActive = !isOwned && _shown.CanReceivedByAds;
        // Exactly one of the three is visible. An owned costume not yet worn gets the button, an
        // unowned one that ads can earn gets the progress row, and the rest, the worn one
        // included, get the note.
        _note.IsActive = !_equipButton.IsActive && !_requiredContainer.IsActive;
        _note.Localize(isWorn ? "staff_costume_worn" : "staff_costume_from_events");
        _descriptionRequiredText.Localize(
            LocalizeKeys.UnlockStaffByAds,
            LocalizationManager.GetLocalize(LocalizeKeys.GetStaffCostumeName(ShownId))
        );
        _adsProgress.SetProgress(watched, _shown.NumberAdsRequired);
        // With 3 ads required, 2 watched leaves the watch button up and the third swaps it for the
        // claim button.
        _claimButton.IsActive = watched >= _shown.NumberAdsRequired;
        _watchAdsButton.IsActive = !_claimButton.IsActive;
        UpdateWatchAdsButton();
        _grid.Refresh();
    }

    private void MarkAsSeen()
    {
        if (!Owned.Costumes.IsSeenIntroduce(ShownId, _shown))
        {
            Owned.Costumes.SeenIntroduce(ShownId);
            Owned.Save();
        }

        // A separate mark from the introduction above: this one belongs to an owned costume, while
        // the other also covers costumes not yet earned.
        if (Owned.Costumes.TryGetStaffCostume(ShownId, out var outfit) && outfit.IsNew)
        {
            Owned.Costumes.TurnOffStaffNewEquipment(outfit);
            Owned.Save();
        }
    }

    private void UpdateWatchAdsButton()
    {
        var canWatch = Owned.Costumes.CanWatchAdsStaffClaim(ShownId, _shown);
        _watchAdsButton.SetInteractable(canWatch);
        _remainTime.IsActive = !canWatch;
        if (!canWatch)
        {
            _remainTime.Text = Owned.Costumes.GetRemainTimeToWatchAdsStaffClaim(ShownId, _shown).GetFormattedTime();
        }
    }

    private void OnEquip()
    {
        Owned.Costumes.EquipStaffCostume(ShownId);
        Owned.Save();
        UpdateVisual();
        _preview.Cheer();
    }

    private void OnClickWatchAds()
    {
        // Held in a local because the player may choose another costume before the ad ends; the ad
        // must count for the one it was started for.
        var costumeId = ShownId;
        var watched = Owned.Costumes.GetNumberWatchAdsStaffClaim(costumeId);
        if (
            !IAAManager.Instance.ShowAdsRewards(RewardAdsType.ClaimStaffCostume, OnWatchAdsCallBack, costumeId, watched)
        )
        {
            UIManager.Instance.ShowNoAdsToast();
        }

        void OnWatchAdsCallBack(IAACallbackData ad)
        {
            if (!ad.IsSucceed)
            {
                return;
            }

            Owned.Costumes.WatchAdsStaffCostume(costumeId);
            Owned.Save();
            // The ad may outlive this control. Its progress is saved either way, and only the
            // redraw is skipped.
            if (!IsDestroyed)
            {
                UpdateVisual();
            }
        }
    }

    private void OnClaim()
    {
        var costume = new ResourceId(ResourceType.StaffCostume, ShownId);
        Owned.Resources.AddResource(costume, 1, ResourceEarnSourceType.ClaimStaffWatchAds, $"{ShownId}");
        Owned.Save();
        AudioManager.Instance.PlaySfx(SoundIds.RewardClaim);
        _confetti.Play(60, _preview.Center);
        _preview.Cheer();
    }
}
