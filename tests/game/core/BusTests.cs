/*
 * Pins the delivery rules of the message bus: what handlers may change while a message is going
 * out, where their failures end up, and which group a quest claim reaches. Handlers write to one
 * shared list, whose order shows who ran and when.
 */
namespace Runtime.Tests;

public sealed class BusTests : IDisposable
{
    private readonly BareHost _game = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Handlers_may_publish_subscribe_and_unsubscribe_during_a_delivery()
    {
        IDisposable? removed = null;
        WorldMessenger.Subscribe<NewDayMessage>(_ => _heard.Add("nested"));
        // This handler runs first and changes the list of subscribers mid-delivery. The one it
        // removes is skipped though its turn had not come, the one it adds misses this message,
        // and the nested message is delivered before the outer one goes on.
        WorldMessenger.Subscribe<BackKeyMessage>(_ =>
        {
            WorldMessenger.Publish(new NewDayMessage());
            removed!.Dispose();
            WorldMessenger.Subscribe<BackKeyMessage>(_ => _heard.Add("added"));
        });
        removed = WorldMessenger.Subscribe<BackKeyMessage>(_ => _heard.Add("removed"));
        WorldMessenger.Subscribe<BackKeyMessage>(_ => _heard.Add("last"));

        WorldMessenger.Publish(new BackKeyMessage());

        Assert.Equal(["nested", "last"], _heard);
    }

    [Fact]
    public void A_failure_is_logged_by_a_plain_publish_and_passed_on_by_an_awaited_one()
    {
        WorldMessenger.Subscribe<BackKeyMessage>(void (_) => throw new InvalidOperationException("broken"));
        WorldMessenger.Subscribe<BackKeyMessage>(async _ =>
        {
            await Wait.Frames(2);
            _heard.Add("slow");
        });

        WorldMessenger.Publish(new BackKeyMessage());
        Assert.Equal(["broken"], _game.TakeErrors());

        var awaited = WorldMessenger.PublishAsync(new BackKeyMessage());
        // The first handler has already failed, yet the awaited publish ends only when the slow
        // one finishes, two frames on.
        _game.Step();
        Assert.False(awaited.IsCompleted);
        _game.Step();
        Assert.Equal("broken", awaited.Exception?.InnerException?.Message);
        // One entry comes from each publish, so the throwing handler stopped neither delivery.
        Assert.Equal(["slow", "slow"], _heard);
    }

    [Fact]
    public void Quest_claims_reach_only_their_own_group()
    {
        WorldMessenger.Subscribe(QuestGroupType.SevenDays, _ => _heard.Add("seven days"));
        WorldMessenger.Subscribe(QuestGroupType.StageMission, _ => _heard.Add("missions"));

        WorldMessenger.Publish(new UpdateQuestClaimStateMessage(QuestGroupType.StageMission, QuestType.Login, 0));

        Assert.Equal(["missions"], _heard);
    }
}
