namespace Runtime.DataPlayer;

/// <summary>Tells the player which parts of the saved game could not be read and so started afresh.</summary>
public static class ResetRecordsNotice
{
    // What each stored record holds, in the words of the screens that show it. Records that only remember which
    // windows were seen are not named: losing them costs the player nothing.
    private static readonly Dictionary<string, string[]> Shown = new()
    {
        ["player_auth"] = ["account"],
        ["player_general"] = ["missions_title", "helper_title"],
        ["player_resource"] = ["shop_section_gold", "shop_section_gems", "character_title", "tab_pets"],
        ["player_world"] = ["current_world_title", "upgrades"],
        ["player_shop"] = ["shop", "piggy_bank_title"],
        ["player_events"] = ["seven_days", "challenge_event", "merchant_event"],
        ["player_mini_game"] = ["mini_games"],
        ["player_mining_events"] = [LocalizeKeys.GetWorldEventName(EventId.Mining)],
        ["player_seaport_events"] = [LocalizeKeys.GetWorldEventName(EventId.Seaport)],
        ["player_moon_events"] = [LocalizeKeys.GetWorldEventName(EventId.Moon)],
        ["player_old_west_events"] = [LocalizeKeys.GetWorldEventName(EventId.OldWest)],
        ["player_daily_rewards"] = ["daily_rewards"],
        ["player_fishing_event"] = ["home_fishing"],
        [SaveLoadManager.SettingPrefKey] = ["settings"],
    };

    /// <param name="restoredKeys">The records taken back from the store's last good copy, as they were then.</param>
    public static async Task Tell(IReadOnlyList<string> resetKeys, IReadOnlyList<string> restoredKeys)
    {
        if (resetKeys.Concat(restoredKeys).Any(Shown.ContainsKey))
        {
            var hasCloudCopy =
                AuthenticationManager.Instance.IsAuthenticated
                && (await SaveLoadManager.Instance.GetCloudSnapshotTime()).Found;
            ConfirmActionModal.Inform(Text(resetKeys, hasCloudCopy, restoredKeys));
        }
    }

    /// <param name="hasCloudCopy">Whether the account has a copy in the cloud, which could be loaded instead.</param>
    public static string Text(
        IReadOnlyList<string> resetKeys,
        bool hasCloudCopy,
        IReadOnlyList<string>? restoredKeys = null
    )
    {
        var parts = new[] { ("saves_records_restored", restoredKeys ?? []), ("saves_records_reset", resetKeys) }
            .Select(part => (part.Item1, Names: Names(part.Item2)))
            .Where(part => part.Names.Length > 0)
            .Select(part => LocalizationManager.Format(part.Item1, part.Names))
            .ToList();
        if (hasCloudCopy)
        {
            parts.Add(LocalizationManager.GetLocalize("saves_records_reset_cloud"));
        }

        return string.Join("\n\n", parts);
    }

    private static string Names(IReadOnlyList<string> keys) =>
        keys.SelectMany(key => Shown.GetValueOrDefault(key) ?? [])
            .Distinct()
            .Select(LocalizationManager.GetLocalize)
            .ToListText();
}
