using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>The game scene on its first stage with a script that shows what the HUD and the end
/// screens draw: each player holds a thug of his own and strikes him three times, the players' bars
/// stand lower, a stage clear is shown, the game is paused (the pause tip) and the pause menu opened, then every
/// player is lost: the continue offer, then game over.</summary>
public static class HudTour
{
    public const string sceneName = "HudTour";

    public static Scene Build(LaunchOptions options)
    {
        Scene scene = GameSceneBuilder.Build(PanelType.Stage);
        GameLaunch.Apply(options);
        scene.CreateObject("HudTourScript").AddComponent<HudTourScript>();
        return scene;
    }
}
