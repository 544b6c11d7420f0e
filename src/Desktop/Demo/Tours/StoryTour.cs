using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>The game scene on its first stage with a script that shows the story screens one after
/// another at three times the game's speed: the intro into its second part, the credits roll to its
/// end with the players' fighters, the thank-you screen and the teaser.</summary>
public static class StoryTour
{
    public const string sceneName = "StoryTour";

    public static Scene Build(LaunchOptions options)
    {
        Scene scene = GameSceneBuilder.Build(PanelType.Stage);
        GameLaunch.Apply(options);
        scene.CreateObject("StoryTourScript").AddComponent<StoryTourScript>();
        return scene;
    }
}
