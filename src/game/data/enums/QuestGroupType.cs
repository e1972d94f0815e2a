/*
 * Groups quests by feature, with its own numbering: Moon is 5 in EventId, but 5 here is Bingo, so
 * never cast between them.
 */
namespace Runtime.Core;

/// <summary>The feature a quest belongs to.</summary>
public enum QuestGroupType : byte
{
    None = 0,
    SevenDays = 1,
    ChallengeEvent = 2,
    WorldEventMining = 3,
    WorldEventSeaport = 4,
    Bingo = 5,
    WorldEventMoon = 6,
    WorldEventOldWest = 7,
    BoatBreaker = 8,
    DailyBattlePass = 9,
    EasterEgg = 10,
    SlotMachine = 11,
    StageMission = 12,
}
