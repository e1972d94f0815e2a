/*
 * Turns a mission track into what the player sees and where a tap leads. Titles and icons are
 * looked up among the home stage's stalls and upgrades through FoodOf, UpgradeOf and Home, whereas
 * NavigateAsync searches the stalls being played. Callers therefore check that no event world is
 * played, and that HasNavigateTarget holds, before they navigate. Rewards pass through the
 * operation's formula before they are shown, and claimed ones are split by how they are presented.
 */
namespace Runtime.Progression;

/// <summary>
/// What the mission box and the overview's rows have in common: titles, icons, rewards and the way there. A track names
/// the stalls and upgrades of the missions' own stage, also while an event world, whose stalls go by the same ids, is
/// played.
/// </summary>
public static class StageMissionTrackVisualHelper
{
    // A stall's quest target also carries the stage, in the thousands.
    private const int TargetsPerStage = 1000;

    private static GameplayManager Gameplay => GameplayManager.Instance;
    private static PlayerStageMissionOperation Missions => SaveLoadManager.Instance.PlayerStageMissionOperation;

    /// <summary>
    /// Built anew on each read, so it follows a change of world or stage. It takes its stalls from
    /// HomeStage, which keeps an upgrade's title and icon about the home stage during an event.
    /// </summary>
    private static UpgradeStage Home
    {
        get
        {
            var world = SaveLoadManager.Instance.PlayerWorldOperation;
            return new(world.VisualWorldId, world.CurrentStageId, Missions.HomeStage.Stalls);
        }
    }

    /// <summary>
    /// Gives an empty title for a level that the quest does not have. An UnlockUpgrade quest whose
    /// upgrade is not among the home stage's also ends up empty, but logs a warning first.
    /// </summary>
    public static string BuildDisplayTitle(StageMissionTrackConfigItem track, int level)
    {
        var quest = track.Quest;
        if (quest.Items.FirstOrDefault(item => item.QuestLevel == level) is not { } goal)
        {
            return "";
        }

        if (IsSharedTitleQuestType(quest.QuestType))
        {
            return DataUtils.GetQuestDescription(
                quest.QuestType,
                quest.QuestTargetId,
                goal.QuestRequireNumber,
                FoodOf(quest)
            );
        }

        if (UpgradeOf(quest) is { } upgrade)
        {
            return LocalizationManager.Format("mission_buy_upgrade", upgrade.GetTitle(Home));
        }

        Log.Warning(
            $"[Missions] Quest {quest.QuestId}, level {level}: nothing gives a title to a {quest.QuestType} quest."
        );
        return "";
    }

    /// <summary>
    /// Tries the stall's dish, then the upgrade's own icon, then a picture by quest type. HireStaff
    /// has neither of the first two and gets the cashier icon; a stall quest whose stall is not
    /// found falls through to the shop.
    /// </summary>
    public static string ResolveIconSpriteKey(StageMissionTrackConfigItem track) =>
        FoodOf(track.Quest) is not FoodType.None and var food
            ? UISpriteKeys.GetSpriteFood(food)
            : UpgradeOf(track.Quest)?.GetIcon(Home)
                ?? track.Quest.QuestType switch
                {
                    QuestType.HireStaff => UISpriteKeys.GetSpriteUpgradeIcon(UpgradeType.BonusCashier),
                    QuestType.ServeCustomer => UISpriteKeys.GetSpriteUpgradeIcon(UpgradeType.BonusCustomer),
                    QuestType.MaxAllStalls => IconIds.Trophy,
                    _ => IconIds.Shop,
                };

    /// <summary>The first reward of a level, as it would be paid now.</summary>
    public static ResourceData? GetRewardForLevel(StageMissionTrackConfigItem track, int level) =>
        PlayerStageMissionOperation.GetRewardsForLevel(track, level) is [var first, ..]
            ? Missions.ApplyRewardFormula([first])[0]
            : null;

    /// <summary>
    /// Names only the types that lead nowhere, so a quest type added later counts as navigable and
    /// opens the upgrades unless it is listed here.
    /// </summary>
    public static bool HasNavigateTarget(StageMissionTrackConfigItem track) =>
        track.Quest.QuestType is not (QuestType.MaxAllStalls or QuestType.SellFoodOfStall or QuestType.ServeCustomer);

    /// <summary>Leads the player to where a track is advanced: its stall's panel, or the upgrades.</summary>
    public static async Task NavigateAsync(StageMissionTrackConfigItem track)
    {
        // HireStaff and UnlockUpgrade both take this branch. It does not test for types without a
        // target, which would open the upgrades too.
        if (!IsAboutStallLevel(track.Quest))
        {
            WorldMessenger.Publish(new ShowModalMessage(ModalIds.Upgrades));
            return;
        }

        // Drops the stage from the target: 2003 % 1000 gives stall 3. If no stall being played has
        // that id, nothing happens.
        var stallId = track.Quest.QuestTargetId % TargetsPerStage;
        if (Gameplay.CurrentStalls.FirstOrDefault(stall => stall.StallId == stallId) is { } target)
        {
            var input = InputManager.Instance;
            // Awaited so that the stall is clicked only after the scroll has ended.
            await input.ForceScrollToPosition(
                target.Node.Position,
                Gameplay.StageToken,
                InputManager.StageMissionFocusSpeedRatio
            );
            target.Click();
            input.RegisterClickable(target);
        }
    }

    /// <summary>Sends gold and gems flying to their counters, and presents whatever else was paid.</summary>
    public static void DisplayClaimFx(IReadOnlyList<ResourceData>? rewards, Vector2 from)
    {
        // A lookup gives an empty sequence for a key it lacks, so null or empty rewards send
        // nothing flying and pass an empty list to DisplayRewards.
        var byFlight = (rewards ?? []).ToLookup(reward =>
            PlayerStageMissionOperation.IsGoldReward(reward) || reward.ResourceId == MoneyType.Gem
        );
        foreach (var money in byFlight[true])
        {
            WorldMessenger.Publish(new DisplayCurrencyParticleMessage(money.ResourceNumber, from, (MoneyType)money.Id));
        }

        DataUtils.DisplayRewards([.. byFlight[false]], from);
    }

    /// <summary>
    /// A quest type missing here gets its title only if UpgradeOf finds an upgrade for it;
    /// otherwise BuildDisplayTitle warns and returns an empty one.
    /// </summary>
    private static bool IsSharedTitleQuestType(QuestType type) =>
        type
            is QuestType.HireStaff
                or QuestType.ServeCustomer
                or QuestType.UnlockStall
                or QuestType.UpgradeStallToLevel
                or QuestType.SellFoodOfStall
                or QuestType.MaxAllStalls;

    private static bool IsAboutStallLevel(QuestConfigItem quest) =>
        quest.QuestType is QuestType.UnlockStall or QuestType.UpgradeStallToLevel;

    /// <summary>
    /// None stands both for a quest that is not about a stall and for a stall that the home stage
    /// lacks. The icon lookup takes it as the sign to try the next source.
    /// </summary>
    private static FoodType FoodOf(QuestConfigItem quest) =>
        IsAboutStallLevel(quest) || quest.QuestType == QuestType.SellFoodOfStall
            ? Missions
                .HomeStage.Stalls.FirstOrDefault(stall => stall.StallId == quest.QuestTargetId % TargetsPerStage)
                ?.FoodType
                ?? FoodType.None
            : FoodType.None;

    /// <summary>
    /// An upgrade's target is compared whole, without the modulo used for stalls: 2003 means
    /// upgrade 2003, not 3. The operation looks up the same number among the bought upgrades.
    /// </summary>
    private static StageUpgradeConfigItem? UpgradeOf(QuestConfigItem quest) =>
        quest.QuestType == QuestType.UnlockUpgrade
            ? Missions.HomeStage.Upgrades.FirstOrDefault(upgrade => upgrade.UpgradeId == quest.QuestTargetId)
            : null;
}
