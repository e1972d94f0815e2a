/*
 * Draws a challenge quest's cell and pays out its claim at the level drawn for the player.
 */
using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>A challenge quest at the level drawn for the player. While under way it shows a disabled button.</summary>
public sealed class ChallengeEventQuestItemControl : QuestCell<QuestCellData>
{
    /// <summary>
    /// The claim is looked up by an id made from both quest and level index, the same pair that
    /// OnClaim records.
    /// </summary>
    protected override bool IsClaimed =>
        Saves.PlayerChallengeEventOperation.IsClaimedQuest(ControlData.Quest.GetSavedId(ControlData.LevelIndex));

    public override void Initialize(QuestCellData data)
    {
        base.Initialize(data);
        InProgressButton.Label.Localize("claim");
        InProgressButton.SetInteractable(false);
    }

    protected override void OnClaim()
    {
        var (quest, rewards) = (ControlData.Quest, ControlData.Level.Rewards);
        Wallet.AddResources(rewards, ResourceEarnSourceType.ChallengeEvent, $"{quest.QuestId}");
        EventQuestList.ShowClaimed(rewards, ClaimPosition);
        Saves.PlayerChallengeEventOperation.ClaimedQuest(quest, ControlData.LevelIndex);
        // Saved last, so that the rewards and the claim mark go into the same save.
        Saves.Save();
    }
}
