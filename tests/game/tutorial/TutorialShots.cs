namespace Runtime.Tests;

/// <summary>The guided start's gallery pictures, opened as a player in a window of a size and a language.</summary>
internal static class TutorialShots
{
    /// <summary>The game showing the step's picture (its name after "tutorial-"), settled as the gallery takes it.</summary>
    public static Player Shown(string name, int width, int height, string culture = "en")
    {
        var shot = new TutorialGallery().Shots.Single(shot => shot.Name == $"tutorial-{name}");
        var player = shot.Start(new PlayerSetup { Aspect = (float)width / height, Culture = culture });
        player.Host.Canvas.Fit(new Vector2(width, height));
        shot.Show(player);
        player.Wait(0.6f);
        return player;
    }
}
