using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>The game scene on its first stage with the enemies' brains held, so each stands where
/// it came in, as a practice dummy: the window tests that aim a throw at a foe in a known place
/// play here.</summary>
public static class StillFoes
{
    public const string sceneName = "StillFoes";

    public static Scene Build(LaunchOptions options)
    {
        Scene scene = GameSceneBuilder.Build(PanelType.Stage);
        GameLaunch.Apply(options);
        scene.CreateObject("StillFoesScript").AddComponent<StillFoesScript>();
        return scene;
    }
}
