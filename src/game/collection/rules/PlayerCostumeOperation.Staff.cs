/*
 * Keeps the staff outfits the player owns, which one is worn, and the ads watched towards outfits
 * still to be claimed. Unlike equipment, an outfit carries its own saved worn flag, so there is no
 * position map to keep in step. EquipStaffCostume goes through UnequipStaffCostume first, which
 * leaves one outfit worn at most. Changes to an outfit are announced through AnnounceOutfit, while
 * ad progress is recorded silently.
 */
using System.Diagnostics.CodeAnalysis;

namespace Runtime.Collection;

public sealed partial class PlayerCostumeOperation
{
    public bool TryGetStaffCostume(int costumeId, [MaybeNullWhen(false)] out PlayerStaffCostumeData outfit) =>
        _data.StaffEquipments.TryGetValue(costumeId, out outfit);

    public bool HaveNewStaffCostume() => _data.StaffEquipments.Values.Any(outfit => outfit.IsNew);

    /// <summary>0 stands for the default look.</summary>
    public int GetEquippedStaffCostumeId() =>
        _data.StaffEquipments.Values.FirstOrDefault(outfit => outfit.IsEquipped)?.CostumeId ?? 0;

    /// <summary>
    /// An outfit that is already owned keeps its record and flags, and nothing is published for it.
    /// </summary>
    public void AddStaffCostume(int staffCostumeId, bool publishEvent = true)
    {
        if (
            _data.StaffEquipments.TryAdd(staffCostumeId, new() { CostumeId = staffCostumeId, IsNew = true })
            && publishEvent
        )
        {
            AnnounceOutfit(staffCostumeId);
        }
    }

    public void TurnOffStaffNewEquipment(PlayerStaffCostumeData outfit)
    {
        outfit.IsNew = false;
        AnnounceOutfit(outfit.CostumeId);
    }

    public void EquipStaffCostume(int staffCostumeId)
    {
        // Taking off comes first, so id 0 or an outfit that is not owned leaves the staff in the
        // default look.
        UnequipStaffCostume();
        if (staffCostumeId != 0 && TryGetStaffCostume(staffCostumeId, out var outfit))
        {
            outfit.IsEquipped = true;
            AnnounceOutfit(staffCostumeId, equipped: true);
        }
    }

    public void UnequipStaffCostume()
    {
        // The list is a snapshot, so a listener that adds outfits while handling the message does
        // not break the loop.
        foreach (var outfit in _data.StaffEquipments.Values.Where(outfit => outfit.IsEquipped).ToList())
        {
            outfit.IsEquipped = false;
            AnnounceOutfit(outfit.CostumeId, unequipped: true);
        }
    }

    public void WatchAdsStaffCostume(int costumeId)
    {
        // The first ad creates the record, and no message goes out, so the caller has to refresh
        // what it shows.
        var claim = _data.StaffClaimConditions.GetOrAdd(costumeId);
        claim.NumberOfWatchedAds++;
        claim.LastTimeWatchedAds = TimeManager.Instance.Now;
    }

    public bool TryGetStaffDataClaim(int costumeId, [MaybeNullWhen(false)] out PlayerStaffCostumeClaimData claim) =>
        _data.StaffClaimConditions.TryGetValue(costumeId, out claim);

    public int GetNumberWatchAdsStaffClaim(int costumeId) =>
        TryGetStaffDataClaim(costumeId, out var claim) ? claim.NumberOfWatchedAds : 0;

    /// <summary>
    /// With a delay of 300 seconds and an ad watched 100 seconds ago, 200 remain and the answer is
    /// false. Asking may also pull a stored time that lies ahead back to now.
    /// </summary>
    public bool CanWatchAdsStaffClaim(int costumeId, StaffCostumeConfigItem configItem) =>
        GetRemainTimeToWatchAdsStaffClaim(costumeId, configItem) <= 0;

    /// <summary>An ad watched while the clock was ahead counts from now, so that it holds the next back one delay at most.</summary>
    public double GetRemainTimeToWatchAdsStaffClaim(int costumeId, StaffCostumeConfigItem configItem) =>
        TryGetStaffDataClaim(costumeId, out var claim)
            ? configItem.DelayBetweenWatchAds
                - (claim.LastTimeWatchedAds = claim.LastTimeWatchedAds.NotAhead()).SecondsAgo()
            : 0;

    /// <summary>Only an outfit that is earned with ads has an introduction to see.</summary>
    public bool IsSeenIntroduce(int costumeId, StaffCostumeConfigItem configItem) =>
        !configItem.CanReceivedByAds || _data.SeenIntroduceStaffAds.Contains(costumeId);

    public void SeenIntroduce(int costumeId)
    {
        _data.SeenIntroduceStaffAds.Add(costumeId);
        AnnounceOutfit(costumeId);
    }

    /// <summary>
    /// With both flags false the message tells of some other change, such as a new outfit or a
    /// cleared mark.
    /// </summary>
    private static void AnnounceOutfit(int costumeId, bool equipped = false, bool unequipped = false) =>
        WorldMessenger.Publish(new UpdatedStaffEquipmentMessage(costumeId, equipped, unequipped));
}
