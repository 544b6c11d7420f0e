using JusticeRoad.Engine;
using JusticeRoad.Game;

namespace JusticeRoad.Desktop;

/// <summary>The game scene on its first stage with a script that shows the talk box as the cut
/// scenes use it: the players are held, the area-2 boss talks with a line for each player, then
/// the area-1 boss asks his question. The players' keys drive the box: A or B goes on, held they
/// type faster, left and right move the choice, Start skips.</summary>
public static class TalkTour
{
    public const string sceneName = "TalkTour";

    public static Scene Build(LaunchOptions options)
    {
        Scene scene = GameSceneBuilder.Build(PanelType.Stage);
        GameLaunch.Apply(options);
        scene.CreateObject("TalkTourScript").AddComponent<TalkTourScript>();
        return scene;
    }
}
