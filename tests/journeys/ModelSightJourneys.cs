using Runtime.Playtest;

namespace Runtime.Tests;

/// <summary>
/// Games in one process share their models and what the recipes make, but each sees only the models that its own
/// frames have built: how a stage fades its scenery, and so what the player sees of it, must not hang on what another
/// game, as a tool plays several side by side, has drawn or measured before or meanwhile.
/// </summary>
public sealed class ModelSightJourneys
{
    [Fact]
    public void A_stage_fades_its_scenery_on_the_same_frames_whatever_another_game_has_built()
    {
        var alone = Fading(GameLauncher.CreateAssets(ContentFolder.BesideExecutable), isBuiltBefore: false);
        var afterAnother = Fading(GameLauncher.CreateAssets(ContentFolder.BesideExecutable), isBuiltBefore: true);
        Assert.Equal(alone, afterAnother);
        Assert.True(alone[^1] > alone[0], "The scenery was never looked over again.");
    }

    /// <summary>How many times the stage has decided what hides what, after each frame.</summary>
    private static List<int> Fading(AssetCatalog assets, bool isBuiltBefore)
    {
        if (isBuiltBefore)
        {
            // Another game on the same catalogue, as one drawn beside this one, builds every model of its stage.
            using var other = Player.Start(new PlayerSetup { Assets = assets });
            using var scope = other.Host.Enter();
            foreach (var view in other.Host.Scene.Root.FindAllBelow<MeshView>(includeInactive: true))
            {
                view.Mesh?.BuildOnce();
            }
        }

        using var player = Player.Start(new PlayerSetup { Assets = assets });
        using var _ = player.Host.Enter();
        var fade = GameplayManager.Instance.StageContainer!.Fade!;
        var frames = new List<int>();
        for (var frame = 0; frame < 60; frame++)
        {
            player.Step();
            frames.Add(fade.Looks);
        }

        return frames;
    }
}
