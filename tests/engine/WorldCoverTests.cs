/*
 * Checks when the display reports the world as hidden behind its cover widget. The theory assigns
 * a cover, then changes it or its holder, so the answer has to follow the widgets' current state
 * rather than the state at assignment. The other test sends the real loading screen's show and
 * hide messages and samples the same property as time passes.
 */
namespace Runtime.Tests;

public sealed class WorldCoverTests : IDisposable
{
    private readonly BareHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// "shown" has no case in the switch below: it is the untouched cover, and the only state that
    /// hides the world.
    /// </summary>
    public static TheoryData<string, bool> Covers =>
        new()
        {
            { "shown", true },
            { "fading", false },
            { "holder fading", false },
            { "switched off", false },
            { "destroyed", false },
            { "none", false },
        };

    [Theory]
    [MemberData(nameof(Covers))]
    public void The_world_is_hidden_only_while_its_cover_is_shown_in_full(string state, bool isHidden)
    {
        var holder = Canvas.Current.Add(new Widget());
        var cover = holder.Add(new Widget());
        Display.Current.WorldCover = cover;
        switch (state)
        {
            case "fading":
                // Just under full alpha: the smallest translucency must already reveal the world.
                cover.Alpha = 0.99f;
                break;
            case "holder fading":
                // The cover's own alpha stays 1, so this passes only if the holder's alpha is
                // taken into account.
                holder.Alpha = 0.5f;
                break;
            case "switched off":
                holder.IsActive = false;
                break;
            case "destroyed":
                cover.Destroy();
                break;
            case "none":
                Display.Current.WorldCover = null;
                break;
        }

        Assert.Equal(isHidden, Display.Current.IsWorldHidden);
    }

    [Fact]
    public void The_loading_screen_hides_the_world_until_it_starts_to_fade()
    {
        using var player = Player.At(1, 2);
        Assert.False(Display.Current.IsWorldHidden);

        WorldMessenger.Publish(new ShowActivityMessage(ActivityIds.Loading, PlayAnimation: false));
        player.Step();
        Assert.True(Display.Current.IsWorldHidden);

        // The bar fills first, and only then does the screen fade.
        WorldMessenger.Publish(new HideActivityMessage(ActivityIds.Loading, PlayAnimation: true));
        player.Wait(0.2f);
        Assert.True(Display.Current.IsWorldHidden);
        // At about 0.3 seconds the fade has begun: the screen is still seen, but no longer covers
        // in full.
        player.Wait(0.1f);
        Assert.True(player.Sees(ActivityIds.Loading));
        Assert.False(Display.Current.IsWorldHidden);
    }
}
