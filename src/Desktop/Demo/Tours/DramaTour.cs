using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>The game scene on its first stage with a script that plays the cut scenes' walks and
/// curtain: the players are held and gathered at three posts on a slant, then a curtain of the
/// cut scene's own covers the screen, in black and then at half, and control goes back.</summary>
public static class DramaTour
{
    public const string sceneName = "DramaTour";

    public static Scene Build(LaunchOptions options)
    {
        Scene scene = GameSceneBuilder.Build(PanelType.Stage);
        GameLaunch.Apply(options);
        scene.CreateObject("DramaTourScript").AddComponent<DramaTourScript>();
        return scene;
    }
}
