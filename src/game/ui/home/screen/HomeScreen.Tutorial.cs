/*
 * Connects the home buttons to the tutorials: four are registered under keys with the tutorial
 * manager, and the dock and boost buttons get hands and hints that point at them. JoinTutorial
 * reads button fields that BuildView assigns, so the view must be built first. The When conditions
 * are delegates, so they follow the game's state after this wiring has run.
 */
namespace Runtime.UI;

public sealed partial class HomeScreen
{
    private void JoinTutorial()
    {
        var tutorial = TutorialManager.Instance;
        tutorial.DefineButton(TutorialKey.HomeUpgradeButton, _upgradesBtn);
        tutorial.DefineButton(TutorialKey.HomeBoostAdsButton, _boostProfitAdsBtn);
        tutorial.DefineButton(TutorialKey.HomeCharacterButton, _characterBtn);
        tutorial.DefineButton(TutorialKey.HomeVaultButton, _buffBtn);

        // While the quick card offers an upgrade, the hand points at its price instead, which it would cover.
        _upgradesBtn.PointedAtOnFirstStage(
            new TutorialHand(HandRank.Feature) { When = () => _upgradesBtn.Dot.IsActive && !_quickUpgrade.IsActive }
        );
        _buffBtn.PointedAtFor(TutorialId.UnlockVault, TutorialConstants.UnlockVaultStage, "tutorial_open_vault");
        // One button carries three prompts: equipping an item, tied to the character unlock stage,
        // then the pet hint, then merging.
        _characterBtn
            .PointedAtFor(TutorialId.EquipItem, TutorialConstants.UnlockCharacterStage, "tutorial_open_character")
            .WithHint(new TutorialPetHand(TutorialSoftId.IntroduceEquipPet), new TutorialHand(HandRank.Feature))
            .PointedAtForMerging();
        // The int.MaxValue limits leave the hint without an upper world or stage.
        _shopBtn.WithHint(
            new HardAndSoftTutorialHand(
                PlayerPetOperation.PetWorldId,
                maxWorldId: int.MaxValue,
                maxStageId: int.MaxValue,
                [TutorialId.GachaPet],
                []
            ),
            new TutorialHand(HandRank.Step, "tutorial_visit_shop")
        );
        // The introduction hint is ordered after the next-map one, and its hand is limited to the
        // first stage; the ticket hint sets no such condition here.
        _boostProfitAdsBtn
            .WithHint(
                new SoftAndIgnoreSoftTutorialHand(
                    [TutorialSoftId.IntroduceBoostAds],
                    after: [TutorialSoftId.IntroduceNextMapButton]
                ),
                new TutorialHand(HandRank.Routine, LocalizeKeys.TutorialWatchAds) { When = () => IsOnFirstStage }
            )
            .WithHint(new AdTicketSoftTutorialHand(), new TutorialHand(HandRank.Routine, "tutorial_use_ticket"));
    }
}
