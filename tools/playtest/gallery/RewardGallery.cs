/*
 * Shows the received-items window twice from the same start, once with the whole list of rewards
 * and once with the first two alone, so that both a full and a nearly empty window are laid out.
 * Both go through Show, which hands the rewards to the game's own display call.
 */
namespace Runtime.Playtest;

public sealed class RewardGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
        [
            new(ModalIds.ReceivedItems, _ => Show(EveryKind))
            {
                Start = setup => Player.At(1, 3, setup: setup),
                Delay = 1.5f,
            },
            new($"{ModalIds.ReceivedItems}-few", _ => Show(EveryKind[..2]))
            {
                Start = setup => Player.At(1, 3, setup: setup),
            },
        ];

    /// <summary>
    /// Built anew at each read. The order matters: the short shot takes [..2], the 250 gems and the
    /// 1200 pet food. The egg and the random rewards carry a rarity, cast to int, as their id.
    /// </summary>
    private static ResourceData[] EveryKind =>
        [
            new(MoneyType.Gem, 250),
            new(MoneyType.PetFood, 1200),
            new(new ResourceId(ResourceType.GivingGold, 0), 60),
            new(new ResourceId(ResourceType.GachaBox, 2), 3),
            new(new ResourceId(ResourceType.Costume, 1005), 1),
            new(new ResourceId(ResourceType.Blueprint, 2008), 1),
            new(new ResourceId(ResourceType.StaffCostume, 2), 1),
            new(new ResourceId(ResourceType.Pet, 5), 1),
            new(new ResourceId(ResourceType.Egg, (int)RarityType.Epic), 1),
            new(new ResourceId(ResourceType.BoostProfit, 1), 3600),
            new(new ResourceId(ResourceType.RandomCostume, (int)RarityType.Rare), 1),
            new(new ResourceId(ResourceType.RandomBlueprint, (int)RarityType.Legendary), 1),
        ];

    private static void Show(ResourceData[] rewards) => DataUtils.DisplayRewards(rewards, Vector2.Zero);
}
