/*
 * Pairs each shot's name with a start, which puts a player on a chosen stage, and an act, which
 * drives that player until the wanted marker or panel is up. The acts take stalls from the
 * GameplayManager singleton, so the start must have a stage in play before they run.
 */
namespace Runtime.Playtest;

/// <summary>The markers and panels over a running stage.</summary>
public sealed class StallGallery : IGallery
{
    public IEnumerable<Shot> Shots =>
        [
            new("stall-for-sale", ShowOffer) { Start = setup => Player.At(1, 1, setup: setup) },
            new("stall-panel", ShowLevelUp)
            {
                Start = setup => StageShortcuts.StartTrading(1, 3, stallLevel: 49, setup: setup),
            },
            new("stall-machine-guide", ShowGuide)
            {
                Start = setup => StageShortcuts.StartTrading(1, 1, stallLevel: 6, setup: setup),
            },
            new("stall-gem-ads", ShowGemAds) { Start = setup => StageShortcuts.StartTrading(1, 3, setup: setup) },
            new("stall-busy", ShowBusyStage)
            {
                Start = setup => StageShortcuts.StartTrading(1, 5, setup: setup),
                Delay = 0.3f,
            },
        ];

    private static void ShowOffer(Player player)
    {
        player.WaitFor("stall-1-tag");
        player.Wait(5);
        player.Tap(GameplayManager.Instance.CurrentStalls[0].Node);
    }

    private static void ShowLevelUp(Player player)
    {
        player.Wait(20);
        // Set after the wait, so sales made meanwhile don't alter the balance; the stall starts at
        // level 49, so one purchase brings it to 50.
        player.SetBalance(MoneyType.Gold, 1_000_000);
        player.Tap(GameplayManager.Instance.CurrentStalls[0].Node);
        player.Tap("stall-1/buy", wait: 0.1f);
    }

    private static void ShowGemAds(Player player)
    {
        player.Wait(2);
        // Called directly instead of waiting for play to bring it up; the first stall must already
        // have a machine, or the index throws.
        GameplayManager.Instance.CurrentStalls[0].Machines[0].ShowGemAds();
        player.Wait(4);
    }

    private static void ShowGuide(Player player)
    {
        player.Wait(12);
        player.Tap("machine-guide");
    }

    private static void ShowBusyStage(Player player)
    {
        var gameplay = GameplayManager.Instance;
        foreach (var luck in (StatType[])[StatType.TipRate, StatType.AllPerfectFoodRate, StatType.GoldenCustomerRate])
        {
            gameplay.CharacterMain.BuffStat(luck, 0.3f, StatModifyType.BaseBonus, EntityBuffSourceType.None, 0);
        }

        player.Wait(60);
        // Read only after the long wait, so the shot follows a fresh rise: from 500, 501 ends the
        // wait, 499 does not.
        var gold = player.Gold;
        player.WaitUntil(() => player.Gold > gold);
    }
}
