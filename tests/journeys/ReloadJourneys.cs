/*
 * Deletes a signed-in player's data and follows the reload: the first stage is announced before
 * anything starts, and closing the announcement starts it exactly once.
 */
namespace Runtime.Tests;

public sealed class ReloadJourneys
{
    [Fact]
    public void Starting_afresh_announces_the_first_stage_and_starts_it_once_when_that_closes()
    {
        using var player = Player.At(1, 3);
        player.SignIn();
        player.Wait(3);
        player.DismissPopups();
        player.OpenAccount();
        var starts = 0;
        // Subscribed before the deletion, so that a start during the reload would be counted too.
        using var counting = WorldMessenger.Subscribe<StartStageMessage>(_ => starts++);

        player.Tap("save-load/delete_data");
        player.Tap("confirm-action/confirm");
        player.WaitForReload();

        Assert.Equal((ModalIds.NewStage, 0), (player.TopModal, starts));
        player.Tap("new-stage/start");
        player.Wait(5);
        Assert.Equal(1, starts);
        Assert.Single(player.OnStage<CharacterMain>());
    }
}
