/*
 * Checks the ads button on a running player's canvas: one test compares its icon with the ticket
 * balance, the other reads the analytics log after the button is bound to a placement.
 */
namespace Runtime.Tests;

public sealed class CommonAdsButtonTests
{
    [Fact]
    public void Shows_a_ticket_while_the_player_has_one_even_if_that_changed_while_it_was_hidden()
    {
        using var player = Player.Start();
        var resources = player.Saves.PlayerResourceOperation;
        var button = player.Host.Canvas.Add(Kit.AdsButton("free"));
        Assert.Same(Sprite.Load(IconIds.Ad), button.Icon.Sprite);

        resources.AddResource(MoneyType.AdsTicket, 1, ResourceEarnSourceType.AdsTicketReward);
        Assert.Same(Sprite.Load(UISpriteKeys.GetSpriteMoney(MoneyType.AdsTicket)), button.Icon.Sprite);

        // The balance drops from 1 to 0 while the button is inactive, so one that kept its old
        // icon would come back showing a ticket.
        button.IsActive = false;
        resources.RemoveResource(MoneyType.AdsTicket, 1, ResourceSpendSourceType.AdsTicketSpend);
        button.IsActive = true;
        Assert.Same(Sprite.Load(IconIds.Ad), button.Icon.Sprite);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_button_bound_as_its_window_opens_reports_its_appearance_once_if_it_can_be_used(
        bool isUsable,
        int reports
    )
    {
        using var player = Player.Start();
        var button = player.Host.Canvas.Add(Kit.AdsButton("free"));
        button.SetClickListener(() => { }, RewardAdsType.OfflineAds);
        // Usability is set after binding, so a report sent straight from the binding would break
        // the unusable case, which expects none.
        button.SetInteractable(isUsable);
        player.Step(3);

        Assert.Equal(
            Enumerable.Repeat("OfflineAds", reports),
            player
                .Host.Get<LocalAnalytics>()
                .Log.Read()
                .Where(entry => (string?)entry["name"] == "ads_appear")
                .Select(entry => (string?)entry["parameters"]!["ad_placement"])
        );
    }
}
