/*
 * Numbers the one-time hints apart from TutorialId, and the two ranges overlap: 10 is
 * IntroduceMergePet here but UnlockStall there. Raw numbers of both kinds must therefore not be
 * mixed in one set. The numbering has gaps, so it cannot be walked as a range.
 */
namespace Runtime.Core;

/// <summary>A hint or an introduction that is shown once.</summary>
public enum TutorialSoftId : ushort
{
    None = 0,
    OpenNewMap = 1,
    OpenNewCashier = 2,
    UpgradeToNextMap = 3,
    SelectFavoriteFood = 4,
    IntroduceInviteHelper = 5,
    IntroduceInvestor = 6,
    IntroduceBoostAds = 7,
    IntroduceUpgradeItem = 8,
    IntroduceEquipPet = 9,
    IntroduceMergePet = 10,
    IntroduceBattlePass = 11,
    IntroduceNextMapButton = 12,
    IntroduceSkipAdsInvestor = 13,
    IntroduceBoatBreakerInfo = 14,
    IntroduceSlotMachineInfo = 15,
    IntroduceEasterEggInfo = 16,
    OpenedStarterPack = 50,
    OpenedPiggyBank = 52,
    OpenedRating = 53,
    OpenedSevenDays = 55,
    OpenedSpartaCostume = 56,
    OpenedBingo = 60,
    IntroduceLuckyDraw = 61,
    IntroduceOnlineStreak = 62,
    UsedAdTicket = 63,
    OpenedPetUnlockPack = 64,
    SeenPetUnlockPackChoice = 65,
}
